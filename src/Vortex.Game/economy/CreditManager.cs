using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The wallet: every credit paid in or out outside the garage goes through here, and the labels show the
/// balance as last read. Other objects reach it by its object name "CreditManager", and the video offers by
/// the messages "AddReward" and "AddChainReward".
/// </summary>
public class CreditManager : Behaviour
{
    /// <summary>The name menu scenes give its object.</summary>
    public const string ObjectName = "CreditManager";

    const int VideoPayment = 100, TimerReward = 3000, WheelSpinPrice = 1500;
    /// <summary>Past this many videos of a chain the chain is over and its payments come without a notice.</summary>
    const int LastChainVideo = 3;
    const int NeverSleep = -1;

    public int TotalCredit;
    public Label? MoneyLabel;
    public Label? WheelMoneyLabel;
    public bool isMenu;
    public GameObject? AdReward;
    public Label? RewardReceivedLabel;

    protected override void Awake() => Screen.SleepTimeout = NeverSleep;

    protected override void Start() => TotalCredit = PlayerPrefs.GetInt(ProfileKeys.Credits);

    protected override void Update() => ShowBalance();

    public void AddReward()
    {
        Pay(VideoPayment);
        AdReward?.SetActive(true);
    }

    public void AddChainReward(int Coins)
    {
        Pay(Coins);
        if (VideoReward.RewardCounter > LastChainVideo || RewardReceivedLabel is null) return;
        RewardReceivedLabel.Text = "Video Reward " + Plain.Number(Coins) + " Added, Tap Here and Move to Next Reward Level";
        RewardReceivedLabel.GameObject.SetActive(true);
    }

    public void AddTimerReward() => Pay(TimerReward);

    /// <summary>Charges a paid spin whatever the balance: the wheel checks the balance before it calls.</summary>
    public void PurchaseWheel() => Pay(-WheelSpinPrice);

    public void RewardPlayer(int amount) => Pay(amount);

    /// <summary>Re-reads the wallet after someone else changed it and shows it.</summary>
    public void UpdateCredits()
    {
        TotalCredit = PlayerPrefs.GetInt(ProfileKeys.Credits);
        ShowBalance();
    }

    void Pay(int credits)
    {
        PlayerPrefs.SetInt(ProfileKeys.Credits, Counter.Add(PlayerPrefs.GetInt(ProfileKeys.Credits), credits));
        UpdateCredits();
    }

    void ShowBalance()
    {
        string shown = Plain.Number(TotalCredit);
        MoneyLabel.Show(shown);
        if (isMenu && WheelMoneyLabel is not null) WheelMoneyLabel.Text = shown;
    }
}
