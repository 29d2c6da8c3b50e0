using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The player's tachometer and the judge of every gear change. The needle is a timing game, not an
/// engine: it never reads the car's speed. A shift is judged by the colour the gauge shows at that
/// instant, so a needle that has dropped out of a zone is still judged by the zone it last painted.
/// </summary>
public class MeterScript : Behaviour
{
    const float RestFill = 0.2f, RevLimitFill = 0.79f, LongLaunchDropFill = 0.65f;
    const double SameColour = 1e-10;
    static readonly int[] LaunchPoints = [25, 50, 15], RacePoints = [225, 450, 115];

    public bool isAccel;
    public Image GasFill = null!;
    public Transform? Needle;
    public float RPMNeedleRotation;
    public float MeterSpeed = 0.7f;
    public float MeterStartSpeed = 130f;
    public float MeterDownSpeed = 100f;
    public float MeterUpSpeed = 70f;
    public bool launched;
    public int currentGear;
    public float shiftDelay = 0.4f;
    public Label? GearLabel;
    public bool changingGear;
    public bool padelShift;
    public VX_DragCarController? Player;
    public Color[] FillColors = [];
    public GameObject?[] ShiftUI = [];
    /// <summary>The launch's own banners, by zone; without them the launch shows the shift banners.</summary>
    public GameObject?[] LaunchUI = [];
    public float NosMultiplier = 0.5f;
    public bool RaceEnded;
    public bool gearsEnd;
    public GameObject? GearButton;
    public GameObject? Launch_Zone;
    public GameObject? End_Zone;
    public float fill_diff = 0.003475f;
    public Image? Top_Glow;
    public GameObject? HandbrakeGlow;
    public Label? Timer;
    public ScoreManager? scoreManager;
    public int MaxGears;

    float Fill => GasFill.FillAmount;

    protected override void Start()
    {
        Player = GameObject.FindWithTag("Player")?.GetComponent<VX_DragCarController>();
        if (Player is null) return;
        MeterUpSpeed = Player.MeterUp;
        MeterStartSpeed = Player.MaxSpeed;
    }

    protected override void Update()
    {
        if (currentGear == MaxGears && !gearsEnd) RemoveGearButton();
        float before = RPMNeedleRotation;
        MoveNeedle(Time.DeltaTime);
        if (RPMNeedleRotation != before) ShowNeedle();
        PaintZone();
    }

    void RemoveGearButton()
    {
        // The shift control refuses clicks for good once it hears this.
        GearButton?.SendMessage("RefuseClicks");
        GearButton?.SetActive(false);
        gearsEnd = true;
    }

    // Limits are tested before the step, so one frame may carry the needle a little past them.
    void MoveNeedle(float dt)
    {
        bool rising = launched ? isAccel && !changingGear && !RaceEnded : isAccel && padelShift;
        if (rising)
        {
            if (Fill < RevLimitFill) RPMNeedleRotation += (launched ? MeterSpeed : MeterStartSpeed) * dt;
        }
        else if (Fill > RestFill) RPMNeedleRotation -= (launched ? MeterSpeed : MeterDownSpeed) * dt;
    }

    void ShowNeedle()
    {
        if (Needle is not null)
        {
            var euler = Needle.LocalEulerAngles;
            Needle.LocalEulerAngles = new Vector3(euler.X, euler.Y, -RPMNeedleRotation);
        }
        GasFill.FillAmount = RestFill + RPMNeedleRotation * fill_diff;
    }

    void PaintZone()
    {
        int zone = (launched ? ShiftZones.Race : ShiftZones.Countdown).ZoneOf(Fill);
        if (zone == ShiftZones.None)
        {
            Top_Glow?.GameObject.SetActive(false);
            return;
        }
        GasFill.Color = FillColors[zone];
        if (Top_Glow is null) return;
        Top_Glow.Color = FillColors[zone];
        if (zone == ShiftZones.Early) Top_Glow.GameObject.SetActive(true);
    }

    /// <summary>The launch, at the end of the countdown: judged by the colour the countdown left on the gauge.</summary>
    public void StarterLaunched()
    {
        currentGear = 1;
        padelShift = false;
        Launch_Zone?.SetActive(false);
        End_Zone?.SetActive(true);
        launched = true;
        isAccel = false;
        StartCoroutine(LaunchJudgement());
        ShowGear();
        StartCoroutine(ShiftSequence());
        GasFill.Color = FillColors[ShiftZones.Early];
    }

    /// <summary>An upshift to <paramref name="gear"/>, judged by the colour of this instant.</summary>
    public void ShiftNow(int gear)
    {
        isAccel = false;
        StartCoroutine(RaceJudgement());
        currentGear = gear;
        ShowGear();
        StartCoroutine(ShiftSequence());
    }

    public void NOS_Effect() => MeterSpeed *= NosMultiplier;

    void ShowGear()
    {
        if (GearLabel is not null) GearLabel.Text = currentGear.ToString();
    }

    /// <summary>The zone whose colour the gauge shows; equal zone colours resolve to the lower index.</summary>
    int JudgedZone()
    {
        var shown = GasFill.Color;
        for (int i = 0; i < FillColors.Length && i <= ShiftZones.Late; i++)
            if (SquaredDifference(shown, FillColors[i]) < SameColour) return i;
        return ShiftZones.None;
    }

    static double SquaredDifference(Color x, Color y)
    {
        double r = x.r - y.r, g = x.g - y.g, b = x.b - y.b, a = x.a - y.a;
        return r * r + g * g + b * b + a * a;
    }

    IEnumerator LaunchJudgement()
    {
        HideBanners();
        int zone = JudgedZone();
        if (zone == ShiftZones.None) yield break;
        TellCar(zone);
        if (zone == ShiftZones.Late) AddScore(LaunchPoints[zone]);
        var banners = LaunchUI.Length > 0 ? LaunchUI : ShiftUI;
        SetBanner(banners, zone, true);
        yield return new WaitForSeconds(1.5f);
        SetBanner(banners, zone, false);
        if (zone != ShiftZones.Late) AddScore(LaunchPoints[zone]);
    }

    IEnumerator RaceJudgement()
    {
        HideBanners();
        int zone = JudgedZone();
        if (zone == ShiftZones.None) yield break;
        SetBanner(ShiftUI, zone, true);
        if (zone == ShiftZones.Late) AddScore(RacePoints[zone]);
        TellCar(zone);
        yield return new WaitForSeconds(1.8f);
        SetBanner(ShiftUI, zone, false);
        if (zone != ShiftZones.Late) AddScore(RacePoints[zone]);
    }

    void TellCar(int zone)
    {
        if (Player is null) return;
        switch (zone)
        {
            case ShiftZones.Early: Player.EarlyShift(); break;
            case ShiftZones.Perfect: Player.PerfectShift(); break;
            default: Player.LateShift(); break;
        }
    }

    void AddScore(int points) => scoreManager?.AddScore(points);

    void HideBanners()
    {
        foreach (var banner in ShiftUI.Concat(LaunchUI)) banner?.SetActive(false);
    }

    static void SetBanner(GameObject?[] banners, int zone, bool shown)
    {
        if (zone < banners.Length) banners[zone]?.SetActive(shown);
    }

    /// <summary>The needle drops through every shift; the lamp blinks twice. The launch drops longer and harder.</summary>
    IEnumerator ShiftSequence()
    {
        bool launch = currentGear == 1;
        changingGear = true;
        MeterSpeed = launch ? 180f : 150f;
        shiftDelay = launch ? (Fill < LongLaunchDropFill ? 0.1f : 0.25f) : GameRandom.Range(0.22f, 0.32f);
        HandbrakeGlow?.SetActive(true);
        yield return new WaitForSeconds(shiftDelay);

        float blink = launch ? 0.1f : 0.05f;
        isAccel = true;
        HandbrakeGlow?.SetActive(false);
        yield return new WaitForSeconds(blink);
        isAccel = false;
        HandbrakeGlow?.SetActive(true);
        yield return new WaitForSeconds(blink);

        HandbrakeGlow?.SetActive(false);
        isAccel = true;
        changingGear = false;
        MeterSpeed = launch ? 45f : MeterUpSpeed;
    }
}
