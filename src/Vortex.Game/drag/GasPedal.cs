using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The gas pedal of the countdown. Holding it revs the needle and spins the rear wheels; its first press
/// sets off the countdown. The start sequence takes it away at the launch.
/// </summary>
public class GasPedal : Behaviour
{
    public const string SquatClip = "CarStart";
    const float BlipSeconds = 0.2f, SquatSpeed = 3f;

    /// <summary>The pedal is held; cleared by the message "NoPress" when the pedal is taken away.</summary>
    public bool pressing;
    /// <summary>The countdown has been set off.</summary>
    public bool once;
    public MeterScript? myMeter;
    public VX_DragCarController? Player;
    public VX_DragAIController? Enemy;

    protected override void Start()
    {
        Player = GameObject.FindWithTag("Player")?.GetComponent<VX_DragCarController>();
        Enemy = GameObject.FindWithTag("Enemy")?.GetComponent<VX_DragAIController>();
        StartCoroutine(Blip());
    }

    /// <summary>A short rev as the pedal appears.</summary>
    IEnumerator Blip()
    {
        Throttle(true);
        yield return new WaitForSeconds(BlipSeconds);
        Throttle(false);
    }

    /// <summary>True on touch-down, false on release.</summary>
    public void OnPress(bool isPressed)
    {
        pressing = isPressed;
        if (isPressed && !once)
        {
            Camera.Main?.GetComponent<VX_Starter>()?.StartCoroutine(nameof(VX_Starter.StartRace));
            if (Enemy is not null) Enemy.isBurnout = true;
            once = true;
        }
        Throttle(isPressed);
        if (Player is not null) Player.isBurnout = isPressed;
        Squat(isPressed);
    }

    public void NoPress() => pressing = false;

    void Throttle(bool open)
    {
        if (myMeter is null) return;
        myMeter.padelShift = open;
        myMeter.isAccel = open;
    }

    /// <summary>The body squats on the throttle and rises back, backwards through the same clip, when it is let go.</summary>
    void Squat(bool down) => Player?.Anim?.GetComponent<Animation>().PlayClip(SquatClip, down ? SquatDown : RiseBack);

    // Made once: a pedal ridden through the countdown is pressed and let go many times.
    static readonly Action<AnimationState> SquatDown = state =>
    {
        state.Speed = SquatSpeed;
        // Seconds written as a fraction of the clip, as the squat has always been timed.
        state.NormalizedTime = state.Time;
    };

    static readonly Action<AnimationState> RiseBack = state =>
    {
        state.NormalizedTime = 1f;
        state.Speed = -SquatSpeed;
    };
}
