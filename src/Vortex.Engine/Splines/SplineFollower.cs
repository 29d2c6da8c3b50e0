namespace Vortex.Engine;

/// <summary>
/// Carries its object along a spline at a speed in world units per second measured along the path,
/// facing the way the path runs, optionally shifted sideways and up from it. Moves in the frame
/// update by the scaled frame time, so anything that follows the object (cameras) should update
/// later in the frame. An open spline holds the follower at its ends; a closed one wraps it round.
/// </summary>
public sealed class SplineFollower : Behaviour
{
    Spline? spline;
    double percent;
    int node = -1;
    Vector3 facedForward, facedUp;

    // What the object was last placed from; the same inputs would put it in the same pose again.
    Spline? placedOn;
    int placedBuild, placedVersion;
    double placedPercent;
    Vector2 placedOffset;
    bool placedApplyY;

    public Spline? Spline
    {
        get => spline;
        set { spline = value; percent = value?.NormalizePercent(percent) ?? percent; }
    }

    /// <summary>World units per second along the path; negative runs towards percent 0.</summary>
    public float FollowSpeed { get; set; }

    /// <summary>Off holds the follower where it is (still on the path, still offset); on lets it travel.</summary>
    public bool Follow { get; set; } = true;

    /// <summary>Offset from the path: x along the path's right, y along its up.</summary>
    public Vector2 MotionOffset { get; set; }

    /// <summary>Off leaves the object's height as it is, for objects that keep their own ground height.</summary>
    public bool ApplyY { get; set; } = true;

    /// <summary>The path sample the follower last stood on (without the motion offset).</summary>
    public SplineSample Result { get; private set; }

    /// <summary>Position along the spline, 0..1. Setting it places the object there at once and fires no triggers.</summary>
    public double Percent
    {
        get => percent;
        set
        {
            percent = spline?.NormalizePercent(value) ?? value;
            PlaceObject();
        }
    }

    public void SetPercent(double value) => Percent = value;

    protected internal override void Update()
    {
        if (spline is null) return;
        if (!Follow || FollowSpeed == 0f)
        {
            PlaceObject();
            return;
        }
        double from = percent, to = spline.Travel(percent, FollowSpeed * (double)Time.DeltaTime);
        percent = spline.NormalizePercent(to);
        PlaceObject();
        spline.FireCrossedTriggers(from, to, this);
    }

    void PlaceObject()
    {
        if (spline is null) return;
        var transform = Transform;
        // A follower held still re-places its object every frame; unless the path, the offset or the object
        // moved since, that would write the same pose and only make everything watching the object look again.
        int build = spline.Build, version = transform.Version;
        bool objectUntouched = placedOn == spline && placedVersion == version;
        if (objectUntouched && placedBuild == build && placedPercent.Equals(percent) && placedOffset.Equals(MotionOffset) && placedApplyY == ApplyY) return;
        var sample = spline.EvaluateBuilt(percent, ref node);
        var position = sample.Position + sample.Right * MotionOffset.X + sample.Up * MotionOffset.Y;
        if (!ApplyY) position.Y = transform.Position.Y;
        // Along a straight stretch the path's frame stays the same from frame to frame, and so does the facing.
        bool turned = sample.Forward != facedForward || sample.Up != facedUp;
        (facedForward, facedUp) = (sample.Forward, sample.Up);
        // Untouched since the last placement, the object already faces that way: setting the same facing again would
        // work its local rotation out to the same value.
        if (!turned && objectUntouched) transform.Position = position;
        else transform.SetPositionAndRotation(position, sample.Rotation);
        // Kept last: copied straight after the path wrote it, the copy would wait for those writes to land.
        Result = sample;
        (placedOn, placedBuild, placedVersion) = (spline, build, transform.Version);
        (placedPercent, placedOffset, placedApplyY) = (percent, MotionOffset, ApplyY);
    }
}
