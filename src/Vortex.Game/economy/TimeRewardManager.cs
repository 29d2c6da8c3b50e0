using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The menu's window on the timed reward: hands the run's <see cref="RewardTimer"/> this menu's blocker and
/// wallet, pops the reward panel up on the first menu visit of the run, and keeps the button's caption and the
/// countdown label current.
/// </summary>
public class TimeRewardManager : Behaviour
{
    public RewardTimer? rewardTimer;
    string timer = "";
    public Label? StatusTimerLabel;
    public GameObject? Blocker;
    public Label? CheckLabel;
    public bool Available;
    public CreditManager? creditManager;

    protected override void Start()
    {
        if (rewardTimer is null)
        {
            rewardTimer = GameObject.Find(RewardTimer.ObjectName)?.GetComponent<RewardTimer>();
            if (rewardTimer is null) return;
            rewardTimer.AssignBlocker(Blocker);
            rewardTimer.GetManager(this);
            rewardTimer.GetCreditManager(creditManager);
        }
        if (!rewardTimer.MenuShown) rewardTimer.ShowMenuOnce();
        Available = rewardTimer.ToClaim;
        CheckLabel.Show(Available ? RewardTimer.ClaimNow : RewardTimer.CheckStatus);
    }

    protected override void Update()
    {
        if (rewardTimer is null) return;
        timer = rewardTimer.TimerTxt;
        StatusTimerLabel.Show(timer);
    }

    /// <summary>The menu's reward button.</summary>
    public void ShowStatus() => rewardTimer?.ShowMenuOnCall();

    public void ToClaim() => CheckLabel.Show(RewardTimer.ClaimNow);

    public void ToReset() => CheckLabel.Show(RewardTimer.CheckStatus);
}
