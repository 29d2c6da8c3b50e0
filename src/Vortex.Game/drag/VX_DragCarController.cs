/*
 * Turns shifts, nitro, braking and traffic hits into one number, currentSpeed, that carries the
 * player's car down the strip. Awake loads upgrade levels and rating; EnableControls then sets
 * move, after which physics steps change the speed and frame updates pass it to the spline
 * follower, roll the wheels and slide the car between lanes. Shift picks the gear and acceleration
 * for later steps, while coroutines time its pause and flames. The move and isHandbrake flags
 * decide whether a step accelerates, brakes or does nothing.
 */
using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The player's drag car. It has no wheel physics: it rides the road spline on a follower whose
/// speed is <see cref="currentSpeed"/>, in a lane given by the follower's lateral offset. Each gear
/// has a speed cap; the quality of the last shift picks the acceleration; nitro multiplies it.
/// </summary>
public class VX_DragCarController : Behaviour
{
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
    public AudioSource? EngineAudio;
    public int CarIndex;
    public int StockPR;
    public int CarPR;
    public bool isWin;
    public bool move;
    public bool isHandbrake;
    public float BrakePower;
    public MeterScript? myMeter;
    public int MaxSpeed;
    public float currentSpeed;
    public float RMP_Multiplier;
    /// <summary>
    /// Entry i caps gear i + 1. The opponent derives its caps from these by index, so this array
    /// must be at least as long as the opponent's.
    /// </summary>
    public int[] GearSpeed = [];
    /// <summary>
    /// Stands at 0 before the launch. Acceleration reads GearSpeed[currentgear - 1], so the gear
    /// must then lie between 1 and GearSpeed.Length; Shift adds one without testing the upper end,
    /// which leaves that to its callers.
    /// </summary>
    public int currentgear;
    public GameObject[] Wheeles = [];
    public bool changingGear;
    public GameObject? Anim;
    public GameObject? SpeedFx;
    public bool showFx;
    public float Early_multiplier = 1.5f;
    public float Perfect_multiplier = 8f;
    public float late_multiplier = 0.5f;
    public ParticleSystem? PerfectEffect;
    public ParticleSystem? EarlyEffect;
    public float[] Nos_Multiplier = [];
    public int NosLevel;
    public bool NosStarted;
    public float NosSpeed = 3.2f;
    /// <summary>
    /// Scales acceleration only, not the gear's speed cap; 1 means no boost.
    /// </summary>
    public float NosValue = 1f;
    public GameObject[] NosEffect = [];
    public int MeterUp = 30;
    public AudioSource? TireScreech;
    int EngineLvl;
    int GearLvl;
    public int EnemyPR;
    /// <summary>
    /// True during the flash after a shift, when it keeps BurnNitro from putting the flames out.
    /// </summary>
    bool gearEffect;
    public int CarHealth = 100;
    bool isDelivery;
    public Label? HealthLabel;
    public GameObject? HitEffect;
    public GameObject? HitNotify;

    const float RestSpeed = 0.2f, SpeedFxFrom = 10f;

    protected override void Awake()
    {
        EngineLvl = PlayerPrefs.GetInt(ProfileKeys.EngineLvl(CarIndex));
        GearLvl = PlayerPrefs.GetInt(ProfileKeys.GearLvl(CarIndex));
        NosLevel = PlayerPrefs.GetInt(ProfileKeys.NitroLvl(CarIndex));
        CarPR = PlayerPrefs.GetInt(ProfileKeys.CarPR(CarIndex));
        // A stored rating of 0 counts as none. This must come before CheckWin, which compares the
        // rating.
        if (CarPR == 0) CarPR = StockPR;
        EnemyPR = GameManager.EnemyPR;
        CheckWin();
        isDelivery = GameManager.CarDelivery;
    }

    /// <summary>
    /// Applies the engine and gearbox bonuses and compares ratings. Every call adds the bonuses again;
    /// a race calls it twice (this car's creation and the opponent's start), so each level counts twice.
    /// </summary>
    public bool CheckWin()
    {
        // Engine level 2 with gearbox level 1 adds 3 to each cap, 0.4 to the early and 0.3 to the
        // perfect acceleration per call. Two calls take the defaults of 1.5 and 8 to 2.3 and 8.6.
        ApplyUpgrade(EngineLvl);
        ApplyUpgrade(GearLvl);
        isWin = CarPR >= EnemyPR;
        return isWin;
    }

    /// <summary>
    /// Changes the live caps and multipliers in place. Levels other than 1 and 2 add nothing, and
    /// late shifts gain nothing at any level.
    /// </summary>
    void ApplyUpgrade(int level)
    {
        if (level is not (1 or 2)) return;
        for (int i = 0; i < GearSpeed.Length; i++) GearSpeed[i] += level;
        Early_multiplier += 0.2f;
        Perfect_multiplier += level == 1 ? 0.1f : 0.2f;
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
        BurnNitro(dt);
        // The cap is tested before the gain is added, so the last step may end slightly above it.
        // Acceleration 8 without nitro gains 0.16 in a 0.02 s step. NosValue is already this
        // step's, because BurnNitro ran first.
        if (currentSpeed < GearSpeed[currentgear - 1] && !changingGear) currentSpeed += RMP_Multiplier * dt * NosValue;
        if (currentSpeed > SpeedFxFrom && !showFx)
        {
            SpeedFx?.SetActive(true);
            showFx = true;
        }
    }

    /// <summary>
    /// Sheds speed down to RestSpeed, then halts the follower; that is what stands the car still,
    /// as currentSpeed keeps a small remainder. A shift in progress holds the braking back.
    /// </summary>
    void Brake(float dt)
    {
        if (currentSpeed > RestSpeed && !changingGear) currentSpeed -= BrakePower * dt;
        if (currentSpeed >= RestSpeed) return;
        move = false;
        follower.Follow = false;
        if (EngineAudio is not null) EngineAudio.Mute = true;
    }

    /// <summary>The factor decays to 1 and is written back into its array entry, so a second burn in the same race ends at once.</summary>
    void BurnNitro(float dt)
    {
        if (NosStarted)
        {
            // A factor of 2.6 with NosSpeed 3.2 takes about half a second to reach 1. NosValue
            // takes the factor before the decay is stored, so the first step gets it in full.
            float factor = Nos_Multiplier[NosLevel];
            if (factor > 1f)
            {
                SetParticles(NosEffect, true);
                NosValue = factor;
                Nos_Multiplier[NosLevel] = factor - NosSpeed * dt;
            }
            else
            {
                NosStarted = false;
                SetParticles(NosEffect, false);
                // This last factor, 1 or less, stays in force until the branch below resets it,
                // which waits for any shift flash to end.
                NosValue = factor;
            }
        }
        else if (!gearEffect)
        {
            SetParticles(NosEffect, false);
            NosValue = 1f;
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (move)
        {
            follower.FollowSpeed = currentSpeed;
            WheelSpin.Roll(Wheeles, rotationSpeed * dt * currentSpeed);
            if (canChangeLane && !ChangingLane)
            {
                if (Input.GetKeyDown(KeyCode.LeftArrow)) ChangeLane(-1, "TurnLeft");
                else if (Input.GetKeyDown(KeyCode.RightArrow)) ChangeLane(1, "TurnRight");
            }
        }
        MoveBetweenLanes();
        if (!canControl) ShowBurnout(dt);
    }

    /// <summary>
    /// Slides the follower's sideways offset by the share of laneTime gone by. With laneTime 0.5, a
    /// slide from -2 to 2 is at t = 0.4 after 0.2 s, an offset of -0.4.
    /// </summary>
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

    /// <summary>
    /// The first boost flame stands for the whole burnout: its emitting particles show that the
    /// effects are already lit, so they are not restarted every frame.
    /// </summary>
    void ShowBurnout(float dt)
    {
        var flame = BoostFlame.Length > 0 ? BoostFlame[0].GetComponent<ParticleSystem>() : null;
        if (isBurnout)
        {
            WheelSpin.Roll(Rearwheels, BurnoutSpeed * dt);
            if (BoostFlame.Length > 0 && BoostFlame[0].ActiveInHierarchy && flame is { IsEmitting: true }) return;
            Ignite(BoostFlame);
            Ignite(burnoutSmoke);
        }
        else if (flame is { IsEmitting: true })
        {
            SetParticles(BoostFlame, false);
            SetParticles(burnoutSmoke, false);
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

    static void SetParticles(GameObject[] objects, bool playing)
    {
        foreach (var o in objects)
        {
            var particles = o.GetComponent<ParticleSystem>();
            if (particles is null) continue;
            if (playing) particles.Play();
            else particles.Stop();
        }
    }

    /// <summary>A lane change toward lane 0 (-1) or away from it (+1); ignored outside the lanes or while one runs.</summary>
    public void ChangeLane(int direction, string animName)
    {
        // Leaves AnimName alone during a slide, since MoveBetweenLanes needs the name it raised in
        // order to lower it.
        if (ChangingLane) return;
        AnimName = animName;
        int lane = CurrentLane + direction;
        if (lane < 0 || lane >= LaneValues.Length) return;
        canChangeLane = false;
        ChangingLane = true;
        CurrentLane = lane;
        // Starts from where the car really is, so the slide begins without a jump.
        initialLaneValue = follower.MotionOffset.X;
        targetLaneValue = LaneValues[lane];
        laneChangeStartTime = Time.ScaledTime;
    }

    /// <summary>The launch; also the message "EnableControls".</summary>
    public void EnableControls()
    {
        move = true;
        // A launch judged at "GO" has already raised the gear through Shift, so first gear is set
        // outright, not added. The acceleration that shift chose is kept.
        currentgear = 1;
        TireScreech?.Play();
        canControl = true;
    }

    public void EarlyShift() => Shift(Early_multiplier, EarlyEffect);

    public void PerfectShift() => Shift(Perfect_multiplier, PerfectEffect);

    public void LateShift() => Shift(late_multiplier, null);

    void Shift(float acceleration, ParticleSystem? effect)
    {
        StartCoroutine(ChangingGear());
        // RunTelemetry tells the judgement by exact equality with the perfect and early
        // multipliers, so the value is stored unscaled and nitro is applied apart, through
        // NosValue.
        RMP_Multiplier = acceleration;
        currentgear += 1;
        effect?.Play();
        GetComponent<AudioSource>()?.Play();
        StartCoroutine(GearEffects());
    }

    /// <summary>No acceleration for 0.8 s; the body rocks unless this is the launch.</summary>
    public IEnumerator ChangingGear()
    {
        changingGear = true;
        if (currentgear > 1) PlayClip("CarShift", 4.5f);
        yield return new WaitForSeconds(0.8f);
        changingGear = false;
    }

    /// <summary>Flashes the nitro flames for a second after every shift.</summary>
    public IEnumerator GearEffects()
    {
        gearEffect = true;
        SetParticles(NosEffect, true);
        yield return new WaitForSeconds(1f);
        gearEffect = false;
        // A nitro burn still running lights them again at its next physics step.
        SetParticles(NosEffect, false);
    }

    /// <summary>Brakes to rest at the finish.</summary>
    public void StopCar()
    {
        isHandbrake = true;
        SpeedFx?.SetActive(false);
        PlayClip("CarBrake", 0.35f);
    }

    void PlayClip(string clip, float speed)
    {
        var animation = Anim?.GetComponent<Animation>();
        if (animation is null || !animation.HasClip(clip)) return;
        animation[clip].Speed = speed;
        animation.Play(clip);
    }

    /// <summary>Hit by traffic: the car coasts for a second at its last follow speed, the needle falls, a delivery loses health.</summary>
    public void TrafficHit()
    {
        if (myMeter is not null) myMeter.isAccel = false;
        // With move cleared, neither update touches the speed, and isHandbrake brakes nothing
        // because the physics step returns before testing it. RunTelemetry reads this pair,
        // together with canControl, as a traffic hit.
        move = false;
        isHandbrake = true;
        if (isDelivery)
        {
            if (CarHealth > 0)
            {
                // The upper bound is excluded, so a hit costs 5 to 9.
                CarHealth -= GameRandom.Range(5, 10);
                ShowHealth();
            }
            HitEffect?.SetActive(true);
            HitNotify?.SetActive(true);
        }
        StartCoroutine(ResetRPM());
    }

    /// <summary>
    /// Undoes TrafficHit after a second. currentSpeed was left as it stood, so the car accelerates
    /// on from the speed it had when hit.
    /// </summary>
    public IEnumerator ResetRPM()
    {
        yield return new WaitForSeconds(1f);
        if (isDelivery)
        {
            HitEffect?.SetActive(false);
            HitNotify?.SetActive(false);
        }
        if (myMeter is not null) myMeter.isAccel = true;
        move = true;
        isHandbrake = false;
    }

    public void AddHealth()
    {
        if (CarHealth >= 100) return;
        CarHealth = 100;
        ShowHealth();
    }

    void ShowHealth()
    {
        if (HealthLabel is not null) HealthLabel.Text = CarHealth.ToString();
    }
}
