using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Follows a car's progress along the waypoints under "WayPoint Container" and measures how far it points
/// away from the road's direction at the last waypoint passed; the resets put a car back there.
/// </summary>
public abstract class WaypointWatch : Behaviour
{
    public const string ContainerName = "WayPoint Container";
    const float ResetLift = 0.3f;

    public GameObject? waypointContainer;
    public Transform[] waypoints = [];
    public int currentWaypoint;
    /// <summary>The last waypoint passed: the reset target and the direction reference.</summary>
    public Transform? wayPoint;
    /// <summary>Waypoints passed since the start; never wraps.</summary>
    public int myWayPoint;
    public float dist = 5f;
    public int angle;
    public int MaxAngle = 90;

    protected override void Start()
    {
        waypointContainer = GameObject.Find(ContainerName);
        GetWaypoints();
    }

    /// <summary>
    /// The container and everything under it in hierarchy order, less the container itself; the list keeps
    /// the length with the container, so its last waypoint stands twice at the end.
    /// </summary>
    public virtual void GetWaypoints()
    {
        if (waypointContainer is null) return;
        var all = new List<Transform>();
        Collect(waypointContainer.Transform, all);
        waypoints = new Transform[all.Count];
        int next = 0;
        foreach (var t in all)
            if (t != waypointContainer.Transform) waypoints[next++] = t;
        if (all.Count > 1) waypoints[^1] = all[^1];
        else waypoints = [];
    }

    static void Collect(Transform t, List<Transform> into)
    {
        into.Add(t);
        foreach (var child in t.Children) Collect(child, into);
    }

    /// <summary>Distance on the car's own level to the waypoint it drives towards; reaching it moves the target on.</summary>
    public virtual float NavigateTowardsWaypoint()
    {
        if (waypoints.Length == 0) return 0f;
        var target = waypoints[currentWaypoint].Position with { Y = Transform.Position.Y };
        float d = Transform.InverseTransformPoint(target).Length();
        wayPoint = waypoints[currentWaypoint > 0 ? currentWaypoint - 1 : 0];
        if (d < dist)
        {
            currentWaypoint++;
            myWayPoint++;
            if (currentWaypoint >= waypoints.Length) currentWaypoint = 0;
        }
        return d;
    }

    /// <summary>Whole degrees between the car's heading and the road's at the last waypoint passed.</summary>
    protected void MeasureAngle()
    {
        if (wayPoint is null) return;
        float cos = Math.Clamp(Vector3.Dot(Vector3.Normalize(wayPoint.Forward), Vector3.Normalize(Transform.Forward)), -1f, 1f);
        angle = (int)(MathF.Acos(cos) * 180f / MathF.PI);
    }

    /// <summary>
    /// Lifted a little so the wheels do not start in the road, and from rest: a car put back while sliding
    /// would otherwise carry its old speed off in whatever direction it was going.
    /// </summary>
    protected void PutBackOnWaypoint()
    {
        if (wayPoint is null) return;
        Transform.SetPositionAndRotation(wayPoint.Position + new Vector3(0f, ResetLift, 0f), wayPoint.Rotation);
        if (GetComponent<Rigidbody>() is not { } body) return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.WakeUp();
    }
}
