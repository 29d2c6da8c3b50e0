using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The trigger across the road at the end of the strip. The first car through it wins, except that a delivery
/// counts only with the car at full health. The player's arrival stops the car and the clock and writes the
/// result for the results screen; 2.5 s later the HUD gives way to the finish menu. Nothing is paid here: the
/// results screen banks the stored result.
/// </summary>
public class VX_FinishLine : Behaviour
{
    const float PromptDelay = 2.5f;
    const int FullHealth = 100, RacesBeforeReward = 2;

    public bool PlayerWin;
    public bool EnemyWin;
    /// <summary>Race HUD groups cleared when the result is shown.</summary>
    public GameObject[] UIElements = [];
    public GameObject? EndCam;
    public VX_DragCarController? Player;
    public VX_DragAIController? Enemy;
    public MeterScript? Meter;
    public EnemyMeterScript? EnemyMeter;
    public SwipeControls? swipeControls;
    public bool once;
    public string CurrentTime = "";
    public ScoreManager? scoreManager;
    /// <summary>The traffic's followers, stopped once the race is over.</summary>
    public SplineFollower[] TrafficCars = [];
    public GameObject? fullScreenAd;
    public GameObject? FinishMenu;
    public bool isDelivery;
    public GameObject? HealthUI;
    /// <summary>The object of the timed rewards, told when two drag races have been finished.</summary>
    public GameObject? rewardTimer;

    bool handedOver;

    protected override void Start()
    {
        Player = GameObject.FindWithTag("Player")?.GetComponent<VX_DragCarController>();
        Enemy = GameObject.FindWithTag("Enemy")?.GetComponent<VX_DragAIController>();
        fullScreenAd = GameObject.Find("Interstitial Ad");
        isDelivery = GameManager.CarDelivery;
        rewardTimer ??= GameObject.Find("RewardSystem");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("PlayerCar") || other.CompareTag("Player")) FinishGame();
        if (other.CompareTag("EnemyCar")) FinishEnemy();
    }

    /// <summary>The opponent arrived: it wins unless the player is already through.</summary>
    public void FinishEnemy()
    {
        if (!PlayerWin) EnemyWin = true;
        if (Enemy is not null) Enemy.canControl = false;
        if (EnemyMeter is not null)
        {
            EnemyMeter.isAccel = false;
            EnemyMeter.RaceEnded = true;
        }
        Enemy?.StopCar();
    }

    /// <summary>The player arrived: decide, stop car and clock, and store the result for the results screen.</summary>
    public void FinishGame()
    {
        if (isDelivery && Player?.CarHealth != FullHealth) PlayerWin = false;
        else if (!EnemyWin) PlayerWin = true;

        if (Player?.LaneAnim is { } lean) lean.Enabled = false;
        if (Player is not null) Player.isBurnout = false;
        EndCam?.SetActive(true);
        if (swipeControls is not null) swipeControls.Enabled = false;
        StartCoroutine(ShowPrompt());

        Player?.StopCar();
        if (Player is not null) Player.canControl = false;
        if (Meter is not null)
        {
            Meter.isAccel = false;
            Meter.RaceEnded = true;
        }
        StopClock();
        Player?.SpeedFx?.SetActive(false);

        // A second collider of the car crossing must not hand the race over again.
        if (handedOver) return;
        handedOver = true;
        RaceHandOver.Finish(PlayerWin, CurrentTime, scoreManager?.DragScore ?? 0);
    }

    void StopClock()
    {
        if (Meter?.Timer?.GetComponent<RaceTimer>() is not { } clock) return;
        clock.StopTimer();
        CurrentTime = clock.myTimerLabel?.Text ?? "";
    }

    /// <summary>Clears the race off the screen, counts the finished drag race and shows the finish menu.</summary>
    public IEnumerator ShowPrompt()
    {
        yield return new WaitForSeconds(PromptDelay);
        foreach (var element in UIElements) element.SetActive(false);
        foreach (var traffic in TrafficCars) traffic.Follow = false;
        if (isDelivery) HealthUI?.SetActive(false);
        if (!once)
        {
            fullScreenAd?.SendMessage("ShowBanner");
            once = true;
        }
        if (GameManager.GameType == GameTypes.Drag && GameManager.DragPlayed != RacesBeforeReward) GameManager.DragPlayed++;
        if (GameManager.DragPlayed == RacesBeforeReward) rewardTimer?.SendMessage("TimeTrialCompleted");
        FinishMenu?.SetActive(true);
    }
}
