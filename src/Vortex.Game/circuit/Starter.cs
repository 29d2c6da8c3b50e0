using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Opens a circuit race from the intro camera: two intro shots (the car panels up in the second when there is
/// an opponent), the instructions the first time a circuit race is played, then the countdown, at whose end
/// the cars are released and the race clock starts. The intro camera goes with it when it is done.
/// </summary>
public class Starter : Behaviour
{
    public const string FirstShot = "CamAnimation1", SecondShot = "CamAnimation2";

    public int countMax = 3;
    public int countDown;
    /// <summary>Entry n shows while the count stands at n; entry 0 is the start.</summary>
    public GameObject[] LabelsObjs = [];
    public GameObject? Enemy, Player;
    public GameObject? FollowCamera;
    public Camera? myCam;
    public RaceTimer? UITimer;
    public GameObject[] UIContents = [];
    public GameObject[] CarInfos = [];
    public GameObject? StartCollider;
    public GameObject? InstructionMenu;
    public GameObject? FullScreenAd;

    /// <summary>The opponent takes part in missions and lobby races only.</summary>
    static bool Raced => GameManager.GameType is GameTypes.Mission or GameTypes.Multiplayer;

    protected override void Start()
    {
        Player = GameObject.FindWithTag("Player");
        if (GameManager.GameType != GameTypes.TimeTrial) Enemy = GameObject.FindWithTag("Enemy");
        EnablePlayerController();
        StartCoroutine(StartAnim());
        FullScreenAd = GameObject.Find(AdManager.ObjectName);
        FullScreenAd?.GetComponent<AdManager>()?.LoadBannerAd();
    }

    public IEnumerator StartAnim()
    {
        if (Raced) Enemy?.SendMessage("DisableControls");
        SetRaceCamera(false);
        Player?.SendMessage("DisableControls");
        yield return new WaitForSeconds(ClipLength(FirstShot));

        if (Raced) SetAll(CarInfos, true);
        GetComponent<Animation>()?.PlayQueued(SecondShot);
        yield return new WaitForSeconds(ClipLength(SecondShot));

        if (FollowCamera?.GetComponent<SmoothFollow>() is { } follow) follow.Enabled = true;
        if (Raced) SetAll(CarInfos, false);
        if (PlayerPrefs.HasKey(ProfileKeys.InfoShown)) StartCoroutine(StartRace());
        else ShowInstructionsAndStart();
    }

    /// <summary>The first circuit race of a profile stands still behind its instructions until they are closed.</summary>
    public void ShowInstructionsAndStart()
    {
        HandOverToRaceCamera();
        InstructionMenu?.SetActive(true);
        Time.TimeScale = 0f;
        AudioListener.Pause = true;
    }

    public IEnumerator StartRace()
    {
        HandOverToRaceCamera();
        return Countdown();
    }

    /// <summary>Sent by the instructions' close button.</summary>
    public IEnumerator StartAfterInstruction()
    {
        Time.TimeScale = 1f;
        AudioListener.Pause = false;
        return Countdown();
    }

    IEnumerator Countdown()
    {
        for (countDown = countMax; countDown >= 0; countDown--)
        {
            var label = countDown < LabelsObjs.Length ? LabelsObjs[countDown] : null;
            label?.SetActive(true);
            if (countDown == 2) SetAll(UIContents, true);
            yield return new WaitForSeconds(1f);
            label?.SetActive(false);
        }
        if (Raced) Enemy?.SendMessage("EnableControls");
        EnablePlayerController();
        Player?.SendMessage("EnableControls");
        StartCollider?.SetActive(false);
        UITimer?.StartNow();
        GameObject.Destroy(GameObject);
    }

    float ClipLength(string clip)
    {
        var animation = GetComponent<Animation>();
        return animation is not null && animation.HasClip(clip) ? animation[clip].Length : 0f;
    }

    void HandOverToRaceCamera()
    {
        SetRaceCamera(true);
        if (myCam is not null) myCam.Enabled = false;
        if (GetComponent<AudioListener>() is { } listener) GameObject.Destroy(listener);
    }

    void SetRaceCamera(bool on)
    {
        if (FollowCamera is null) return;
        if (FollowCamera.GetComponent<Camera>() is { } camera) camera.Enabled = on;
        if (FollowCamera.GetComponent<AudioListener>() is { } listener) listener.Enabled = on;
    }

    void EnablePlayerController()
    {
        if (Player?.GetComponent<RaceCarController>() is { } controller) controller.Enabled = true;
    }

    static void SetAll(GameObject[] objects, bool active)
    {
        foreach (var o in objects) o.SetActive(active);
    }
}
