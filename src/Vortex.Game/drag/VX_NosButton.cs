using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The nitro button: one press per race. While the bar drains, every physics step makes the needle 1 %
/// faster, compounding, so the lasting gain is the quicker rhythm of the next shifts; the car's own boost
/// (its nitro factor) runs out long before the bar. The race view swaps to the nitro camera meanwhile.
/// </summary>
public class VX_NosButton : Behaviour
{
    public const string ClickClip = "NosClick";

    // A bar at or below the first value never drains; one below the second is spent.
    const float DrainsAbove = 0.148f, SpentBelow = 0.149f;
    const float NeedleGainPerStep = 1.01f;

    public bool Clicked;
    public VX_DragCarController? Player;
    /// <summary>Must start above 0.149, or the nitro never ends.</summary>
    public Image? Fillbar;
    /// <summary>Fill drained per second.</summary>
    public float FillSpeed = 0.15f;
    public bool StartNos;
    public MeterScript? myMeter;
    public AudioClip? NosAudio;
    public GameObject? NosEffect;
    public VirtualCamera? followCamera;
    public VirtualCamera? followCameraNOS;

    protected override void Awake() => Player = GameObject.FindWithTag("Player")?.GetComponent<VX_DragCarController>();

    /// <summary>Ignored before the launch, during a knock-out and after the first firing.</summary>
    public void OnClick()
    {
        if (Player is not { move: true } || Clicked) return;
        StartNos = true;
        NosEffect?.SetActive(true);
        GetComponent<Animation>().PlayClip(ClickClip, state => state.Speed = 1.5f);
        if (NosAudio is not null) GetComponent<AudioSource>()?.PlayOneShot(NosAudio);
        Clicked = true;
        Player.NosStarted = true;
        Log.Info("Clicked");
        if (followCamera is { GameObject.ActiveSelf: true })
        {
            followCamera.GameObject.SetActive(false);
            followCameraNOS?.GameObject.SetActive(true);
        }
    }

    protected override void FixedUpdate()
    {
        if (!StartNos || Fillbar is null || Fillbar.FillAmount <= DrainsAbove) return;
        SpeedUpNeedle(NeedleGainPerStep);
        Fillbar.FillAmount -= FillSpeed * Time.DeltaTime;
        if (Fillbar.FillAmount < SpentBelow) BurnOut();
    }

    void BurnOut()
    {
        StartNos = false;
        NosEffect?.SetActive(false);
        if (Player is not null) Player.NosStarted = false;
        if (GetComponent<AudioSource>() is { } audio) audio.Mute = true;
        SpeedUpNeedle(1f);
        GameObject.SetActive(false);
        if (followCamera is { GameObject.ActiveSelf: false })
        {
            followCamera.GameObject.SetActive(true);
            followCameraNOS?.GameObject.SetActive(false);
        }
    }

    void SpeedUpNeedle(float factor)
    {
        if (myMeter is null) return;
        myMeter.NosMultiplier = factor;
        myMeter.NOS_Effect();
    }
}
