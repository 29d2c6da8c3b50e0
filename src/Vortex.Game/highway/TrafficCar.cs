using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A car of the road's traffic, carried along the road spline by its own follower in the lane its lateral
/// offset gives. It stops for a while when a racer hits it and, in drag races, knocks that racer out.
/// A police car (<see cref="isCop"/>) waits until the player comes near along the road, swings into the
/// player's lane and stands there as a road block.
/// </summary>
public class TrafficCar : Behaviour
{
    public SplineFollower? splineFollower;
    public bool Gothit;
    public GameObject[] wheelsToRotate = [];
    public float rotationSpeed = 1000f;
    public bool isDrag;
    public Transform? COM;
    public Rigidbody? rigid;
    public AudioSource? HitAudio;
    public AudioClip[] HitClip = [];
    public bool isCop;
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
    public bool PlayerDetected;
    public SplineFollower? Player;
    public TrafficManager? trafficManager;
    public float PlayerDifference;
    public double PlayerPos;
    public double CurrentPos;
    public VX_DragCarController? DragPlayer;
    public bool changeonce;

    /// <summary>
    /// A drag race's traffic car on a dynamic body rides its path kinematic, which the physics world need not
    /// solve for; a hit hands it to the world to be thrown, and its follower takes it back afterwards.
    /// </summary>
    bool ridesKinematic;
    readonly RepeatedTurn wheelSpin = new();

    /// <summary>How near along the road, in spline percent, the player must come before a police car moves.</summary>
    const float DetectionDistance = 0.025f;
    const float StopSeconds = 3f;
    static readonly Vector3 PlayerHitPush = new(-500f, 0f, 2000f);
    static readonly Vector3 EnemyHitPush = new(1000f, 0f, 0f);

    protected override void Start()
    {
        splineFollower = GetComponent<SplineFollower>();
        rigid = GetComponent<Rigidbody>();
        HitAudio = GetComponent<AudioSource>();
        if (isDrag && rigid is { IsKinematic: false })
        {
            rigid.IsKinematic = true;
            ridesKinematic = true;
        }
        if (isDrag && isCop)
        {
            // Police cars stay inactive until the spawner places them, so its own set-up has run by now.
            Player = trafficManager?.Player;
            DragPlayer = Player?.GetComponent<VX_DragCarController>();
        }
    }

    protected override void Update()
    {
        if (splineFollower is { Follow: true })
        {
            var spin = wheelSpin.By(new Vector3(rotationSpeed * Time.DeltaTime, 0f, 0f));
            foreach (var wheel in wheelsToRotate) wheel.Transform.Rotate(spin);
        }
        if (!isDrag) return;
        if (rigid is not null && COM is not null) rigid.CenterOfMass = COM.PositionRelativeTo(Transform);
        if (!isCop) return;
        if (!changeonce) WatchForPlayer();
        if (ChangingLane) MoveIntoLane();
        else
        {
            if (AnimateOnce) LaneAnim?.SetBool(AnimName, false);
            AnimateOnce = false;
        }
    }

    void WatchForPlayer()
    {
        if (Player is null || splineFollower is null || DragPlayer is null) return;
        PlayerPos = Player.Percent;
        CurrentPos = splineFollower.Percent;
        // Narrowed to float on purpose: a player a hair's breadth away reads as level with the car and is not seen.
        float difference = (float)(CurrentPos - PlayerPos);
        PlayerDifference = MathF.Abs(difference);
        if (difference != 0f && PlayerDifference < DetectionDistance && !PlayerDetected)
        {
            PlayerDetected = true;
            Log.Info($"{PlayerDetected} PlayerDetected");
        }
        if (!canChangeLane || ChangingLane || !PlayerDetected) return;
        // Level lanes keep the car waiting, detected, until the player moves out of its lane.
        if (DragPlayer.CurrentLane > CurrentLane)
        {
            PlayerDetected = false;
            AnimName = "TurnRight";
            ChangeLane();
        }
        if (DragPlayer.CurrentLane < CurrentLane)
        {
            PlayerDetected = false;
            AnimName = "TurnLeft";
            ChangeLane();
        }
    }

    /// <summary>Heads for the lane the player is in now; a later lane change of the player does not move the target.</summary>
    void ChangeLane()
    {
        canChangeLane = false;
        ChangingLane = true;
        initialLaneValue = splineFollower!.MotionOffset.X;
        targetLaneValue = LaneValues[DragPlayer!.CurrentLane];
        laneChangeStartTime = Time.ScaledTime;
    }

    void MoveIntoLane()
    {
        float progress = (Time.ScaledTime - laneChangeStartTime) / laneTime;
        float t = Math.Clamp(progress, 0f, 1f);
        var offset = splineFollower!.MotionOffset;
        float lateral = t >= 1f ? targetLaneValue : initialLaneValue + (targetLaneValue - initialLaneValue) * t;
        splineFollower.MotionOffset = new Vector2(lateral, offset.Y);
        if (!AnimateOnce) LaneAnim?.SetBool(AnimName, true);
        AnimateOnce = true;
        if (progress < 1f) return;
        // The block is in place: the car stands in the player's lane for the rest of the race.
        changeonce = true;
        canChangeLane = true;
        ChangingLane = false;
        splineFollower.FollowSpeed = 0f;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        if (!RoadLayers.IsRacer(other.Layer) || Gothit) return;
        Gothit = true;
        if (splineFollower is not null) splineFollower.Enabled = false;
        StartCoroutine(resetTrafficCar());
        if (!isDrag) return;
        Unleash(collision);
        if (IsTagged(collision, "Player") || IsTagged(collision, "PlayerCar"))
        {
            other.GetComponentInParent<VX_DragCarController>()?.TrafficHit();
            Log.Info("PlayerHit");
            rigid?.AddForce(PlayerHitPush, ForceMode.Acceleration);
            PlayCrash();
        }
        if (IsTagged(collision, "Enemy"))
        {
            other.GetComponentInParent<VX_DragAIController>()?.TrafficHit();
            PlayCrash();
            rigid?.AddForce(EnemyHitPush, ForceMode.Impulse);
        }
    }

    /// <summary>
    /// The world takes the car over from its path as the racer runs into it, carrying it along at the racer's speed
    /// for the push to throw it from there.
    /// </summary>
    void Unleash(Collision collision)
    {
        if (!ridesKinematic || rigid is null) return;
        rigid.IsKinematic = false;
        rigid.Velocity = collision.Rigidbody?.Velocity ?? Vector3.Zero;
        rigid.AngularVelocity = Vector3.Zero;
    }

    /// <summary>A racer's tag sits on its root, which carries the body, or on the collider itself.</summary>
    static bool IsTagged(Collision collision, string tag) =>
        collision.GameObject.Tag == tag || collision.Rigidbody?.GameObject.Tag == tag;

    /// <summary>The draw stops short of the last clip, so with several clips the last one never plays.</summary>
    void PlayCrash()
    {
        if (HitClip.Length == 0) return;
        HitAudio?.PlayOneShot(HitClip[GameRandom.Range(0, HitClip.Length - 1)]);
    }

    /// <summary>Lets a hit car drive on, from where it stopped, after the stop has passed in game time.</summary>
    public IEnumerator resetTrafficCar()
    {
        yield return new WaitForSeconds(StopSeconds);
        Gothit = false;
        if (splineFollower is null) yield break;
        splineFollower.Enabled = true;
        splineFollower.Follow = true;
        if (!ridesKinematic || rigid is null) yield break;
        // Back on its path at once, so the body is put there rather than sent flying from where the hit left it.
        rigid.IsKinematic = true;
        splineFollower.SetPercent(splineFollower.Percent);
    }
}
