using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Rolls a drag car in along its entry spline before the race: the follower speeds up to a cap, the wheels
/// spin with it, the front wheels steer into the left turn onto the strip and back, smoke and skid marks
/// run while they are turned, and at the start line the car passes from the entry spline to the race spline.
/// </summary>
public class CarSplineController : Behaviour
{
    public SplineFollower? RaceFollower;
    public SplineFollower? EntryFollower;
    public float Entryspeed;
    public float acceleration = 1f;
    public float maxEntrySpeed = 10f;
    public bool rotateWheels;
    public float rotationSpeed = 1000f;
    public GameObject[] Wheels = [];
    public ParticleSystem[] Smokes = [];
    /// <summary>Entry i marks the road under <see cref="Smokes"/> entry i.</summary>
    public TrailRenderer[] Skids = [];
    public AudioSource? EntryAudio;
    public bool move;
    public float currentSteerAngle;
    public float SteerSpeed = 1f;
    public Transform? COM;
    public Rigidbody? rigid;
    public bool turnLeft;
    public WheelCollider? frontLeftWheelCollider;
    public WheelCollider? frontRightWheelCollider;
    public WheelCollider? rearLeftWheelCollider;
    public WheelCollider? rearRightWheelCollider;
    public Transform? frontLeftWheelTransform;
    public Transform? frontRightWheelTransform;
    public Transform? rearLeftWheelTransform;
    public Transform? rearRightWheelTransform;

    /// <summary>Full left lock; the wheels never steer right of straight.</summary>
    const float FullLock = -35f;

    /// <summary>
    /// The wheels that place their own meshes each frame (front left, front right, rear right, rear left), found once:
    /// looking them up every physics step would cost a search per wheel.
    /// </summary>
    readonly SplineWheelCollider?[] selfAligning = new SplineWheelCollider?[4];

    protected override void Awake() => rigid = GetComponent<Rigidbody>();

    protected override void Start()
    {
        selfAligning[0] = frontLeftWheelCollider?.GetComponent<SplineWheelCollider>();
        selfAligning[1] = frontRightWheelCollider?.GetComponent<SplineWheelCollider>();
        selfAligning[2] = rearRightWheelCollider?.GetComponent<SplineWheelCollider>();
        selfAligning[3] = rearLeftWheelCollider?.GetComponent<SplineWheelCollider>();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (move)
        {
            Entryspeed = Math.Clamp(Entryspeed + acceleration * dt, 0f, maxEntrySpeed);
            if (EntryFollower is not null) EntryFollower.FollowSpeed = Entryspeed;
        }
        if (!rotateWheels) return;
        // The speed is kept after the hand-over, so the start sequence switches the spin off there.
        var spin = Quaternion.Euler(new Vector3(dt * Entryspeed * rotationSpeed, 0f, 0f));
        foreach (var wheel in Wheels) wheel.Transform.Rotate(spin);
    }

    protected override void FixedUpdate()
    {
        if (rigid is not null && COM is not null) rigid.CenterOfMass = COM.PositionRelativeTo(Transform);
        UpdateWheels();
        HandleSteering();
        GetInput();
    }

    public void AnimateWheels() => rotateWheels = true;

    public void StopWheels() => rotateWheels = false;

    /// <summary>Hands the car from the entry spline to the race spline.</summary>
    public void SetNewFollower()
    {
        if (EntryFollower is not null) EntryFollower.Enabled = false;
        if (RaceFollower is not null) RaceFollower.Enabled = true;
    }

    public void WheelTurn()
    {
        for (int i = 0; i < Smokes.Length; i++)
        {
            Smokes[i].Play();
            Skids[i].Emitting = true;
        }
        turnLeft = true;
    }

    public void WheelTurnBack()
    {
        for (int i = 0; i < Smokes.Length; i++)
        {
            Smokes[i].Stop();
            Skids[i].Emitting = false;
        }
        turnLeft = false;
    }

    public void EnableSmoke()
    {
        EntryAudio?.Play();
        foreach (var smoke in Smokes) smoke.GameObject.SetActive(true);
    }

    void UpdateWheels()
    {
        UpdateSingleWheel(frontLeftWheelCollider, frontLeftWheelTransform, selfAligning[0]);
        UpdateSingleWheel(frontRightWheelCollider, frontRightWheelTransform, selfAligning[1]);
        UpdateSingleWheel(rearRightWheelCollider, rearRightWheelTransform, selfAligning[2]);
        UpdateSingleWheel(rearLeftWheelCollider, rearLeftWheelTransform, selfAligning[3]);
    }

    static void UpdateSingleWheel(WheelCollider? wheel, Transform? mesh, SplineWheelCollider? aligner)
    {
        if (wheel is null || mesh is null || AlignedEveryFrame(aligner, mesh)) return;
        wheel.GetWorldPose(out var position, out var rotation);
        mesh.Rotation = rotation;
        mesh.Position = position;
    }

    /// <summary>
    /// A wheel that places its own mesh does so in every frame's update, after the fixed steps, and nothing reads the
    /// mesh in between: a copy of the physics pose written here would only be overwritten.
    /// </summary>
    static bool AlignedEveryFrame(SplineWheelCollider? aligner, Transform mesh) =>
        aligner is { IsActiveAndEnabled: true, wheelModel: var model } && model == mesh;

    void HandleSteering()
    {
        if (frontLeftWheelCollider is not null) frontLeftWheelCollider.SteerAngle = currentSteerAngle;
        if (frontRightWheelCollider is not null) frontRightWheelCollider.SteerAngle = currentSteerAngle;
    }

    /// <summary>Moves the steer angle one step toward full lock or back to straight; the wheels take it next step.</summary>
    void GetInput()
    {
        float step = SteerSpeed * Time.FixedDeltaTime;
        currentSteerAngle += turnLeft ? -step : step;
        currentSteerAngle = Math.Clamp(currentSteerAngle, FullLock, 0f);
    }
}
