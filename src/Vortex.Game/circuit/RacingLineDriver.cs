using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The opponent's driver: steers for a point a speed-dependent way down the waypoints of the "WayPoint
/// Container", plans its speed for the bends ahead from how sharply they turn and how hard the car can
/// brake, and gets itself out of trouble: backs off a wall it is stuck against, and is put back on the
/// last waypoint it passed when it ends up far off the road. <see cref="strength"/> (0..1, data per race)
/// is how close to the tyres' limit it takes the bends.
/// </summary>
public class RacingLineDriver : Behaviour
{
    public const string ContainerName = "WayPoint Container";

    public RaceCarController? car;
    public float strength = 0.85f;
    /// <summary>The tyres' friction coefficient, from the car's handling.</summary>
    public float grip = 1.15f;
    /// <summary>Metres ahead the driver aims, plus seconds of speed.</summary>
    public float aimAhead = 7f, aimSeconds = 0.45f;
    /// <summary>Metres of road ahead the speed plan looks at.</summary>
    public float planAhead = 180f;
    /// <summary>Metres off the racing line past which the car counts as off the road.</summary>
    public float offRoad = 22f;

    /// <summary>
    /// The driver works the car's inputs itself; with it off it only plans them, for someone who works the
    /// controls (the scripted player) to follow.
    /// </summary>
    public bool drives = true;
    /// <summary>What the driver wants of the controls this step: steering −1..1, gas and brake 0..1.</summary>
    public float plannedSteer, plannedGas, plannedBrake;

    public Transform[] waypoints = [];
    public int currentWaypoint;

    // Seconds: going nowhere before backing off, backing off, and off the road before being put back.
    const float StuckAfter = 1.6f, ReverseFor = 1.3f, OffRoadFor = 2.5f, Gravity = 9.81f;
    /// <summary>Metres from its target waypoint past which the driver looks for the nearest again.</summary>
    const float LostDistance = 60f;
    float stuckFor, reversingLeft, offRoadFor;
    int recoveries;
    /// <summary>Metres ahead, behind and either side within which another car counts as in the way.</summary>
    const float RoomAhead = 14f, RoomAcross = 3.4f, RoomBehind = 4f;
    readonly List<RaceCarController> rivals = new();
    float[] turnRadius = [];
    float spacing = 10f;

    protected override void Start()
    {
        car ??= GetComponent<RaceCarController>();
        if (car is not null && drives) car.externalController = true;
        var container = GameObject.Find(ContainerName);
        if (container is null) return;
        waypoints = [.. container.Transform.Children];
        GameObject.FindObjectsOfType(rivals);
        MeasureBends();
        currentWaypoint = Nearest();
    }

    /// <summary>The radius of the bend at each waypoint, from the turn between it and the next.</summary>
    void MeasureBends()
    {
        int n = waypoints.Length;
        turnRadius = new float[n];
        if (n < 2) return;
        spacing = Vector3.Distance(waypoints[0].Position, waypoints[1].Position);
        for (int i = 0; i < n; i++)
        {
            var a = waypoints[(i - 1 + n) % n].Forward;
            var b = waypoints[(i + 1) % n].Forward;
            float turn = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f));
            turnRadius[i] = turn > 1e-4f ? 2f * spacing / turn : float.PositiveInfinity;
        }
    }

    int Nearest()
    {
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < waypoints.Length; i++)
        {
            float d = Vector3.DistanceSquared(waypoints[i].Position, Transform.Position);
            if (d < bestDistance) (best, bestDistance) = (i, d);
        }
        return best;
    }

    protected override void FixedUpdate()
    {
        if (car is null || waypoints.Length < 3) return;
        Advance();
        if (!car.canControl)
        {
            stuckFor = offRoadFor = 0f;
            return;
        }
        float speed = MathF.Max(0f, car.speed / 3.6f);
        if (Recovering(speed)) return;

        float aim = aimAhead + speed * aimSeconds;
        var target = PointAhead(aim);
        var local = Transform.InverseTransformPoint(target);
        float lift = GiveRoom(ref local, speed);
        float wanted = MathF.Atan2(local.X, MathF.Max(0.1f, local.Z)) * 180f / MathF.PI;
        float atSpeed = Math.Clamp(MathF.Abs(car.speed) / MathF.Max(1f, car.maxspeed), 0f, 1f);
        float reach = car.steerAngle + (car.highspeedsteerAngle - car.steerAngle) * atSpeed;
        float allowed = AllowedSpeed() * lift;
        float over = speed - allowed;
        Plan(Math.Clamp(wanted / MathF.Max(1f, reach), -1f, 1f), over > 0f ? 0f : Math.Clamp(-over / 3f, 0.35f, 1f), over > 1f ? Math.Clamp(over / 4f, 0.3f, 1f) : 0f);
    }

    void Plan(float steer, float gas, float brake)
    {
        (plannedSteer, plannedGas, plannedBrake) = (steer, gas, brake);
        if (!drives) return;
        car!.steerInput = steer;
        car.gasInput = gas;
        car.brakeInput = brake;
        car.handbrakeInput = 0f;
    }

    /// <summary>
    /// Another car close ahead or alongside in the way: aim past it on the side it leaves more of, and ease off while closing on
    /// it. Returns the share of the planned speed to keep.
    /// </summary>
    float GiveRoom(ref Vector3 aimLocal, float speed)
    {
        float keep = 1f;
        foreach (var other in rivals)
        {
            if (other == car || !other.GameObject.ActiveInHierarchy) continue;
            var at = Transform.InverseTransformPoint(other.Transform.Position);
            if (at.Z < -RoomBehind || at.Z > RoomAhead || MathF.Abs(at.X) > RoomAcross) continue;
            float side = at.X > 0f ? -1f : 1f;
            aimLocal.X += side * (RoomAcross - MathF.Abs(at.X)) * 1.2f;
            float closing = speed - MathF.Max(0f, Vector3.Dot(other.rigid?.Velocity ?? Vector3.Zero, Transform.Forward));
            if (closing > 2f && at.Z < RoomAhead * 0.6f) keep = MathF.Min(keep, 0.9f);
        }
        return keep;
    }

    /// <summary>
    /// Moves the target on past every waypoint the car has drawn level with; a car put somewhere else (a reset)
    /// takes up the waypoints from the nearest.
    /// </summary>
    void Advance()
    {
        if (Vector3.DistanceSquared(Transform.Position, waypoints[currentWaypoint].Position) > LostDistance * LostDistance)
            currentWaypoint = Nearest();
        for (int guard = 0; guard < waypoints.Length; guard++)
        {
            var waypoint = waypoints[currentWaypoint];
            var toCar = Transform.Position - waypoint.Position;
            bool passed = Vector3.Dot(toCar, waypoint.Forward) > -2f && toCar.LengthSquared() < 30f * 30f;
            if (!passed) return;
            currentWaypoint = (currentWaypoint + 1) % waypoints.Length;
        }
    }

    /// <summary>The point <paramref name="metres"/> down the waypoints from the next one, between two of them.</summary>
    Vector3 PointAhead(float metres)
    {
        var from = Transform.Position;
        int i = currentWaypoint;
        for (int guard = 0; guard < waypoints.Length; guard++)
        {
            var to = waypoints[i].Position;
            float leg = Vector3.Distance(from, to);
            if (leg >= metres) return from + (to - from) * (metres / MathF.Max(leg, 1e-3f));
            metres -= leg;
            from = to;
            i = (i + 1) % waypoints.Length;
        }
        return from;
    }

    /// <summary>The fastest speed, m/s, from which every bend within the plan can still be braked for.</summary>
    float AllowedSpeed()
    {
        float friction = grip * (0.6f + 0.3f * strength);
        float braking = friction * Gravity * 0.8f;
        float top = car!.maxspeed / 3.6f;
        float allowed = top;
        float ahead = Vector3.Distance(Transform.Position, waypoints[currentWaypoint].Position);
        int steps = (int)(planAhead / MathF.Max(1f, spacing));
        for (int k = 0; k < steps; k++)
        {
            int i = (currentWaypoint + k) % waypoints.Length;
            float corner = MathF.Sqrt(friction * Gravity * turnRadius[i] + CornerDownforce(turnRadius[i]));
            float fromHere = MathF.Sqrt(corner * corner + 2f * braking * ahead);
            allowed = MathF.Min(allowed, fromHere);
            ahead += spacing;
        }
        return allowed;
    }

    /// <summary>The extra cornering speed², m²/s², downforce buys in a bend of <paramref name="radius"/>: a little, kept modest.</summary>
    float CornerDownforce(float radius)
    {
        if (float.IsInfinity(radius) || car!.rigid is null) return 0f;
        float perSpeedSquared = car.downforce * grip / car.rigid.Mass;
        // v² = μgR + k v² R  →  v² = μgR / (1 − kR); only the part up to doubling is taken.
        float share = Math.Clamp(perSpeedSquared * radius, 0f, 0.5f);
        return grip * Gravity * radius * share / (1f - share) * 0.5f;
    }

    /// <summary>Backs off when stuck, and puts the car back on its last waypoint when it is far off the road.</summary>
    bool Recovering(float speed)
    {
        var last = waypoints[(currentWaypoint - 1 + waypoints.Length) % waypoints.Length];
        offRoadFor = Vector3.Distance(Transform.Position, last.Position) > offRoad + spacing ? offRoadFor + Time.FixedDeltaTime : 0f;
        if (drives && (offRoadFor > OffRoadFor || recoveries >= 3))
        {
            PutBack(last);
            return true;
        }
        if (reversingLeft > 0f)
        {
            reversingLeft -= Time.FixedDeltaTime;
            var local = Transform.InverseTransformPoint(waypoints[currentWaypoint].Position);
            Plan(-MathF.Sign(local.X), 0f, 0.7f);
            return true;
        }
        stuckFor = MathF.Abs(car!.speed) < 4f && plannedGas > 0.3f ? stuckFor + Time.FixedDeltaTime : 0f;
        if (stuckFor < StuckAfter) return false;
        stuckFor = 0f;
        reversingLeft = ReverseFor;
        recoveries++;
        return true;
    }

    void PutBack(Transform waypoint)
    {
        Log.Info("AI_CarReset");
        Transform.SetPositionAndRotation(waypoint.Position + new Vector3(0f, 0.3f, 0f), waypoint.Rotation);
        if (car!.rigid is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.WakeUp();
        }
        offRoadFor = stuckFor = reversingLeft = 0f;
        recoveries = 0;
    }

    /// <summary>Forgets the recoveries once the car is going properly again.</summary>
    protected override void Update()
    {
        if (car is not null && car.speed > 30f) recoveries = 0;
    }
}
