using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The drag opponent. It runs the player's speed model on a car set against the player's at the start
/// of each race: a little weaker when the player's rating is at least the mission's, a little stronger
/// otherwise. It shifts whenever its own needle passes a fixed point, and draws the quality of each
/// shift with odds set by its difficulty. A look-ahead ray moves it out of the way of whatever is ahead.
/// </summary>
public class VX_DragAIController : Behaviour
{
    const float RestSpeed = 0.2f, ShiftFill = 0.72f;
    const int Draws = 15;
    static readonly string[] InTheWay = ["TrafficCar", "PlayerCar", "CopCar"];

    public int CurrentLane;
    public float[] LaneValues = [];
    public bool canChangeLane;
    public bool ChangingLane;
    public Animator? LaneAnim;
    public float laneTime;
    public float targetLaneValue;
    public float initialLaneValue;
    public float laneChangeStartTime;
    public bool AnimateOnce;
    public string AnimName = "";
    public SplineFollower follower = null!;
    public float rotationSpeed = 1000f;
    public bool canControl;
    public GameObject[] burnoutSmoke = [];
    public GameObject[] BoostFlame = [];
    public bool isBurnout;
    public float BurnoutSpeed = 2000f;
    public Transform[] Rearwheels = [];
    public bool move;
    public bool isHandbrake;
    public float BrakePower;
    public float currentSpeed;
    public float RMP_Multiplier;
    public int[] GearSpeed = [];
    public int currentgear;
    public GameObject[] Wheeles = [];
    public bool changingGear;
    public bool changeNow;
    public GameObject? Anim;
    public float Early_multiplier = 1.5f;
    public float Perfect_multiplier = 8f;
    public float late_multiplier = 0.5f;
    public bool isEasy;
    public bool isMedium;
    public bool isBoss;
    public Image GasFill = null!;
    public bool isWin;
    public int MeterUp = 30;
    public VX_DragCarController? PlayerCar;
    public EnemyMeterScript? myMeter;
    public AudioSource? EngineAudio;
    public Transform? inFront;
    public float FrontRange;
    public LayerMask TrafficLayer;

    /// <summary>Runs after every creation step of the scene, so the player's car has already loaded its upgrades.</summary>
    protected override void Start()
    {
        PlayerCar = GameObject.FindWithTag("Player")?.GetComponent<VX_DragCarController>();
        if (PlayerCar is null) return;
        MeterUp = PlayerCar.MeterUp;
        // The player's bonuses are applied a second time here, as every race does.
        isWin = PlayerCar.CheckWin();
        for (int i = 0; i < GearSpeed.Length; i++) GearSpeed[i] = PlayerCar.GearSpeed[i] + (isWin ? -1 : 1);
        if (isWin) return;
        Early_multiplier = PlayerCar.Early_multiplier + 0.2f;
        Perfect_multiplier = PlayerCar.Perfect_multiplier + 0.5f;
        late_multiplier = PlayerCar.late_multiplier;
    }

    /// <summary>The launch; also the message "EnableControls".</summary>
    public void EnableControls()
    {
        MeterUp += isWin ? -3 : 8;
        ChangeGear();
        myMeter?.StarterLaunched();
        move = true;
    }

    /// <summary>Decides one shift. Until it has run its course no other shift is decided.</summary>
    public void ChangeGear()
    {
        changeNow = true;
        switch (ShiftFor(GameRandom.Range(0, Draws)))
        {
            case ShiftZones.Early: EarlyShift(); break;
            case ShiftZones.Perfect: PerfectShift(); break;
            case ShiftZones.Late: LateShift(); break;
        }
        if (currentgear >= 2) myMeter?.ShiftNow(currentgear);
    }

    /// <summary>
    /// The shift a draw of 0..14 gives: easy is early 8/15, perfect 3/15, late 4/15; medium early 4/15,
    /// perfect 11/15; the boss is always perfect. With no difficulty set there is no shift at all.
    /// </summary>
    internal int ShiftFor(int draw)
    {
        if (isEasy)
            return draw switch
            {
                1 or 4 or 9 or 13 => ShiftZones.Late,
                3 or 7 or 10 => ShiftZones.Perfect,
                _ => ShiftZones.Early,
            };
        if (isMedium) return draw is 3 or 7 or 10 or 12 ? ShiftZones.Early : ShiftZones.Perfect;
        return isBoss ? ShiftZones.Perfect : ShiftZones.None;
    }

    public void EarlyShift() => Shift(Early_multiplier);

    public void PerfectShift() => Shift(Perfect_multiplier);

    public void LateShift() => Shift(late_multiplier);

    void Shift(float acceleration)
    {
        StartCoroutine(ChangingGear());
        RMP_Multiplier = acceleration;
        currentgear += 1;
    }

    /// <summary>No acceleration for 0.8 s; the body rocks unless this is the launch.</summary>
    public IEnumerator ChangingGear()
    {
        changingGear = true;
        if (currentgear > 1) PlayClip("CarShift", 4.5f);
        yield return new WaitForSeconds(0.8f);
        changingGear = false;
        changeNow = false;
    }

    protected override void FixedUpdate()
    {
        if (!move) return;
        float dt = Time.DeltaTime;
        if (isHandbrake)
        {
            Brake(dt);
            return;
        }
        // Gear 0 has no cap: an opponent that never made its launch shift stands still instead of failing every step.
        if (currentgear >= 1 && currentSpeed < GearSpeed[currentgear - 1] && !changingGear) currentSpeed += RMP_Multiplier * dt;
        if (GasFill.FillAmount > ShiftFill && !changeNow && currentgear < GearSpeed.Length) ChangeGear();
    }

    void Brake(float dt)
    {
        if (currentSpeed > RestSpeed && !changingGear) currentSpeed -= BrakePower * dt;
        if (currentSpeed >= RestSpeed) return;
        move = false;
        follower.Follow = false;
        if (EngineAudio is not null) EngineAudio.Mute = true;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (move)
        {
            follower.FollowSpeed = currentSpeed;
            WheelSpin.Roll(Wheeles, rotationSpeed * dt * currentSpeed);
            if (canChangeLane && !ChangingLane) LookAhead();
        }
        MoveBetweenLanes();
        if (!canControl) ShowBurnout(dt);
    }

    /// <summary>Something in the way: the inner lanes pass it on the right, lane 3 on the left; further out the car holds its lane.</summary>
    void LookAhead()
    {
        if (inFront is null) return;
        if (!Physics.Raycast(inFront.Position, inFront.Forward, out var hit, FrontRange, TrafficLayer, QueryTriggers.Ignore)) return;
        if (!InTheWay.Contains(hit.Collider.Tag)) return;
        if (CurrentLane is >= 0 and <= 2)
        {
            ChangeLane(1);
            AnimName = "TurnRight";
        }
        else if (CurrentLane == 3)
        {
            ChangeLane(-1);
            AnimName = "TurnLeft";
        }
    }

    void MoveBetweenLanes()
    {
        if (!ChangingLane)
        {
            if (AnimateOnce) LaneAnim?.SetBool(AnimName, false);
            AnimateOnce = false;
            return;
        }
        float t = Math.Clamp((Time.ScaledTime - laneChangeStartTime) / laneTime, 0f, 1f);
        var offset = follower.MotionOffset;
        follower.MotionOffset = new Vector2(initialLaneValue + (targetLaneValue - initialLaneValue) * t, offset.Y);
        if (!AnimateOnce)
        {
            LaneAnim?.SetBool(AnimName, true);
            AnimateOnce = true;
        }
        if (t >= 1f)
        {
            canChangeLane = true;
            ChangingLane = false;
        }
    }

    void ShowBurnout(float dt)
    {
        var flame = BoostFlame.Length > 0 ? BoostFlame[0].GetComponent<ParticleSystem>() : null;
        if (isBurnout)
        {
            WheelSpin.Roll(Rearwheels, BurnoutSpeed * dt);
            if (BoostFlame.Length > 0 && BoostFlame[0].ActiveInHierarchy && flame is { IsEmitting: true }) return;
            Ignite(BoostFlame);
            Ignite(burnoutSmoke);
            PlayClip("CarStart", 3f, state => state.Time);
        }
        else if (flame is { IsEmitting: true })
        {
            Extinguish(BoostFlame);
            Extinguish(burnoutSmoke);
            // The crouch of the burnout plays back out.
            PlayClip("CarStart", -3f, _ => 1f);
        }
    }

    static void Ignite(GameObject[] objects)
    {
        foreach (var o in objects)
        {
            o.SetActive(true);
            o.GetComponent<ParticleSystem>()?.Play();
        }
    }

    static void Extinguish(GameObject[] objects)
    {
        foreach (var o in objects) o.GetComponent<ParticleSystem>()?.Stop();
    }

    /// <summary>A lane change toward lane 0 (-1) or away from it (+1); ignored outside the lanes.</summary>
    public void ChangeLane(int direction)
    {
        int lane = CurrentLane + direction;
        if (lane < 0 || lane >= LaneValues.Length) return;
        canChangeLane = false;
        ChangingLane = true;
        CurrentLane = lane;
        initialLaneValue = follower.MotionOffset.X;
        targetLaneValue = LaneValues[lane];
        laneChangeStartTime = Time.ScaledTime;
    }

    public void ChangeLeft() => ChangeLane(-1);

    public void ChangeRight()
    {
        ChangeLane(1);
        AnimName = "TurnRight";
    }

    /// <summary>Brakes to rest at the finish.</summary>
    public void StopCar()
    {
        isHandbrake = true;
        PlayClip("CarBrake", 0.25f);
    }

    void PlayClip(string clip, float speed, Func<AnimationState, float>? normalizedTime = null)
    {
        var animation = Anim?.GetComponent<Animation>();
        if (animation is null || !animation.HasClip(clip)) return;
        var state = animation[clip];
        state.Speed = speed;
        if (normalizedTime is not null) state.NormalizedTime = normalizedTime(state);
        animation.Play(clip);
    }

    /// <summary>Hit by traffic: the car coasts for a second at its last follow speed and its needle falls.</summary>
    public void TrafficHit()
    {
        if (myMeter is not null) myMeter.isAccel = false;
        move = false;
        isHandbrake = true;
        StartCoroutine(ResetRPM());
    }

    public IEnumerator ResetRPM()
    {
        yield return new WaitForSeconds(1f);
        if (myMeter is not null) myMeter.isAccel = true;
        move = true;
        isHandbrake = false;
    }
}
