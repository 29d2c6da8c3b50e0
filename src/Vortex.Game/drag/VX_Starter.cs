using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Stages the start of a drag race from the main camera: the intro shots while both cars roll in, the race
/// HUD, the first-play tutorial, the countdown that the first press of the gas pedal sets off, and at zero the
/// launch of both cars at once. The launch is always automatic; the player's only part in it is where the
/// pedal holds the needle when the count reaches zero.
/// </summary>
public class VX_Starter : Behaviour
{
    const float CountdownLead = 1.3f, CountStep = 0.9f, StartLineBlend = 0.6f;
    const float GearButtonDelay = 1f, NosButtonDelay = 2f, RaceViewLead = 0.2f, UserLaunchHold = 1.1f;
    const float PageTwoDelay = 3.5f;
    static readonly WaitForSeconds CountStepWait = new(CountStep);

    public int countMax;
    public int countDown;
    /// <summary>Entry n shows while the count stands at n; entry 0 is the launch.</summary>
    public GameObject[] LabelsObjs = [];
    /// <summary>Race HUD groups revealed after the intro; entry 0 is the gas-pedal panel.</summary>
    public GameObject[] UIContents = [];
    public GameObject? Player;
    public GameObject? Enemy;
    public GameObject? NosButton;
    public GameObject? GearButton;
    public GameObject? myMeter;
    /// <summary>0 to 3 the intro shots, 4 the start-line view, 5 the race view.</summary>
    public VirtualCamera[] CineCams = [];
    /// <summary>Length of intro shots 0 to 3; entry 0 is also the hold before the race view.</summary>
    public float[] CineCamTime = [];
    public AudioSource? EngineAudio;
    public AudioSource? EnemyEngineAudio;
    public RaceTimer? UITimer;
    public GameObject[] Tutorial = [];
    public bool F_pass, S_pass, T_pass;
    public GameObject? ReflectionCam;
    public TrafficManager? trafficManager;
    /// <summary>Shoulder offset of the race cameras per car index.</summary>
    public Vector3[] FollowCamY = [];
    public VirtualCamera? FollowCam;
    public VirtualCamera? FollowCamNOS;
    public int CarIndex;
    public bool isDelivery;
    public GameObject? HealthUI;
    /// <summary>0 the full intro, 1 a short one, anything else none.</summary>
    public int Scenario;

    protected override void Start()
    {
        Player = GameObject.FindWithTag("Player");
        isDelivery = GameManager.CarDelivery;
        foreach (var shot in CineCams)
        {
            shot.Follow = Player?.Transform;
            shot.LookAt = Player?.Transform;
        }
        CarIndex = CarActivator.PlayerIndex;
        Enemy = GameObject.FindWithTag("Enemy");
        EngineAudio = GameObject.FindWithTag("EngineAudio")?.GetComponent<AudioSource>();
        EnemyEngineAudio = GameObject.FindWithTag("EnemyAudio")?.GetComponent<AudioSource>();
        if (Player is not null) ReflectionCam?.Transform.SetParent(Player.Transform);
        SetShoulder(FollowCam);
        SetShoulder(FollowCamNOS);
    }

    void SetShoulder(VirtualCamera? camera)
    {
        if (camera?.GetComponent<ThirdPersonFollow>() is { } body) body.ShoulderOffset = FollowCamY[CarIndex];
    }

    /// <summary>The intro, started by the intro panel's continue button; every variant ends with the HUD up.</summary>
    public IEnumerator StartAnim()
    {
        if (Scenario == 0)
        {
            RollIn(true);
            yield return new WaitForSeconds(CineCamTime[0]);
            Cut(0, 1);
            yield return new WaitForSeconds(CineCamTime[1]);
            Cut(1, 2);
            yield return new WaitForSeconds(CineCamTime[2]);
            Cut(2, 3);
            yield return new WaitForSeconds(CineCamTime[3]);
            BlendToStartLine(3);
            HandOverToRaceRoad();
        }
        else if (Scenario == 1)
        {
            yield return new WaitForSeconds(1.5f);
            Cut(0, 1);
            yield return new WaitForSeconds(1f);
            BlendToStartLine(1);
        }

        if (EngineAudio is not null) EngineAudio.Mute = false;
        if (EnemyEngineAudio is not null) EnemyEngineAudio.Mute = false;
        foreach (var group in UIContents) group.SetActive(true);
        if (isDelivery) HealthUI?.SetActive(true);
        GameObject.SendMessage("StartMusic");
        yield return new WaitForSeconds(1f);
        if (!TutorialDone) CheckTutorial();
    }

    void Cut(int from, int to)
    {
        CineCams[from].GameObject.SetActive(false);
        CineCams[to].GameObject.SetActive(true);
    }

    void BlendToStartLine(int from)
    {
        CineCams[from].GameObject.SetActive(false);
        if (Camera.Main?.GetComponent<CameraBrain>() is { } brain) brain.DefaultBlend = StartLineBlend;
        CineCams[4].GameObject.SetActive(true);
    }

    void RollIn(bool rolling)
    {
        foreach (var racer in Racers())
        {
            racer.move = rolling;
            if (rolling) racer.AnimateWheels();
            else racer.StopWheels();
        }
    }

    /// <summary>Both cars stand at the start line: their race followers take over from the entry paths.</summary>
    void HandOverToRaceRoad()
    {
        foreach (var racer in Racers()) racer.SetNewFollower();
        RollIn(false);
    }

    IEnumerable<CarSplineController> Racers()
    {
        if (Player?.GetComponent<CarSplineController>() is { } player) yield return player;
        if (Enemy?.GetComponent<CarSplineController>() is { } enemy) yield return enemy;
    }

    /// <summary>The countdown and the launch, started by the gas pedal's first press.</summary>
    public IEnumerator StartRace()
    {
        yield return new WaitForSeconds(CountdownLead);
        countDown = countMax;
        while (countDown >= 0)
        {
            LabelsObjs[countDown].SetActive(true);
            if (countDown > 0) KickFieldOfView();
            else
            {
                // The tachometer judges the launch from the colour its gauge shows at this instant.
                myMeter?.SendMessage("StarterLaunched");
                AutoLaunchCar();
            }
            yield return CountStepWait;
            LabelsObjs[countDown].SetActive(false);
            countDown--;
        }
    }

    static void KickFieldOfView()
    {
        var animation = Camera.Main?.GetComponent<Animation>();
        if (animation is null || !animation.HasClip("CamStartFOV")) return;
        animation["CamStartFOV"].Speed = 2f;
        animation.Play("CamStartFOV");
    }

    /// <summary>Releases both cars in the same frame, starts the clock and the traffic, and takes the pedal away.</summary>
    public void AutoLaunchCar()
    {
        Log.Info("AutoLaunched");
        UITimer?.StartNow();
        StartCoroutine(EnableButtons());
        GetComponent<Animation>()?.Stop();
        ReleasePlayer();
        ReleaseOpponent();
        trafficManager?.AddTraffic();
        if (UIContents.Length > 0)
        {
            UIContents[0].SendMessage("NoPress");
            UIContents[0].SetActive(false);
        }
        StartCoroutine(StarterCam());
    }

    void ReleasePlayer()
    {
        if (Player is null) return;
        Player.SendMessage("EnableControls");
        if (Player.GetComponent<VX_DragCarController>() is not { } car) return;
        car.move = true;
        car.currentgear = 1;
        car.TireScreech?.Play();
        car.canControl = true;
    }

    // The same adjustments the opponent makes in its own launch, done here so both cars leave in this frame.
    void ReleaseOpponent()
    {
        if (Enemy?.GetComponent<VX_DragAIController>() is not { } opponent) return;
        opponent.isBurnout = false;
        opponent.MeterUp += opponent.isWin ? -3 : 8;
        opponent.ChangeGear();
        opponent.myMeter?.StarterLaunched();
        opponent.move = true;
    }

    /// <summary>Shows the race view once the launch has been seen from the start line.</summary>
    public IEnumerator StarterCam()
    {
        yield return new WaitForSeconds(RaceViewLead);
        yield return new WaitForSeconds(CineCamTime[0]);
        CineCams[4].GameObject.SetActive(false);
        CineCams[5].GameObject.SetActive(true);
    }

    /// <summary>The shift button a second after the launch (with the tutorial's second page on first play), nitro two seconds later.</summary>
    public IEnumerator EnableButtons()
    {
        yield return new WaitForSeconds(GearButtonDelay);
        GearButton?.SetActive(true);
        if (!TutorialDone) CheckTutorial();
        yield return new WaitForSeconds(NosButtonDelay);
        NosButton?.SetActive(true);
    }

    /// <summary>
    /// A launch the player sets off instead of the countdown. It leaves the tachometer, the clock and the
    /// traffic alone; the opponent makes its own launch adjustments when it hears "EnableControls".
    /// </summary>
    public IEnumerator Launch()
    {
        Log.Info("UserLaunched");
        Player?.SendMessage("EnableControls");
        Enemy?.SendMessage("EnableControls");
        if (UIContents.Length > 0) UIContents[0].SendMessage("ReverseAnim");
        Camera.Main?.GetComponent<Animation>()?.Stop();
        yield return new WaitForSeconds(UserLaunchHold);
        StartCoroutine(EnableButtons());
    }

    static bool TutorialDone => PlayerPrefs.HasKey(ProfileKeys.ShowTut);

    /// <summary>Shows the first page not yet dismissed and holds the game (and its sound) until it is.</summary>
    public void CheckTutorial()
    {
        var page = !F_pass ? Tutorial[0] : !S_pass ? Tutorial[1] : Tutorial[2];
        page.SetActive(true);
        Time.TimeScale = 0f;
        AudioListener.Pause = true;
    }

    /// <summary>Dismisses the page showing; the second page brings the third 3.5 s later.</summary>
    public IEnumerator PassTut()
    {
        if (!F_pass)
        {
            Resume(Tutorial[0]);
            F_pass = true;
            yield return new WaitForSeconds(0.1f);
        }
        else if (!S_pass)
        {
            Resume(Tutorial[1]);
            S_pass = true;
            yield return new WaitForSeconds(PageTwoDelay);
            CheckTutorial();
        }
        else if (!T_pass)
        {
            Resume(Tutorial[2]);
            T_pass = true;
            PlayerPrefs.SetString(ProfileKeys.ShowTut, "Done");
        }
    }

    static void Resume(GameObject page)
    {
        page.SetActive(false);
        Time.TimeScale = 1f;
        AudioListener.Pause = false;
    }
}
