namespace Vortex.Engine;

/// <summary>Position, rotation and scale of an object relative to its parent.</summary>
public sealed class Transform : Component
{
    readonly List<Transform> children = new();
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;

    Vector3 localScale = Vector3.One;
    Matrix4x4 localToWorld = Matrix4x4.Identity, worldToLocal = Matrix4x4.Identity;
    bool dirty = true, inverseStale = true;

    /// <summary>
    /// The world rotation and scale, kept like the world matrix: physics, followers and wheels read them for a
    /// parts several times a step, and each read would otherwise go all the way up the hierarchy. The rotation goes
    /// stale with every move, the scale only when a scale or a parent changes.
    /// </summary>
    Quaternion rotation;
    Vector3 lossyScale;
    bool rotationStale = true, scaleStale = true;

    /// <summary>
    /// Set once a child has worked out its world matrix or rotation, which it only does after this transform's; until
    /// then every child is still stale, and a move here need not visit them. A vehicle's root has many parts nobody reads
    /// headless.
    /// </summary>
    bool childMayBeClean;
    int ownVersion;

    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    /// <summary>
    /// Bumped whenever the world pose may have changed; renderers and physics use it to skip work. It adds up the
    /// changes of this transform and of its parents, so a move of a vehicle's root need not visit all its parts.
    /// </summary>
    public int Version
    {
        get
        {
            // Summed in a loop: read for every collider and follower every step, a recursive call costs more than the sum.
            int version = ownVersion;
            for (var t = Parent; t is not null; t = t.Parent) version += t.ownVersion;
            return version;
        }
    }

    /// <summary>The changes of this transform and of its parents below <paramref name="ancestor"/>: what moves it within that ancestor.</summary>
    internal int VersionBelow(Transform ancestor)
    {
        int sum = 0;
        for (var t = this; t is not null && t != ancestor; t = t.Parent) sum += t.ownVersion;
        return sum;
    }

    /// <summary>Counts every change of any transform's parent, the only thing besides a pose that alters how versions add up.</summary>
    internal static int Reparentings { get; private set; }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            ForgetScale();
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Quaternion.ToEuler(localRotation);
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => FreshLocalToWorld().Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (rotationStale)
            {
                rotation = Parent is null ? localRotation : Quaternion.Normalize(Quaternion.Concatenate(localRotation, Parent.Rotation));
                if (Parent is not null) Parent.childMayBeClean = true;
                rotationStale = false;
            }
            return rotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    public Vector3 EulerAngles
    {
        get => Quaternion.ToEuler(Rotation);
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>Scale as seen in the world, ignoring any skew from rotated parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (scaleStale)
            {
                lossyScale = Parent is null ? localScale : localScale * Parent.LossyScale;
                scaleStale = false;
            }
            return lossyScale;
        }
    }

    public Vector3 Forward { get => Vector3.Transform(Vector3.UnitZ, Rotation); set => Rotation = Quaternion.LookRotation(value); }
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Matrix4x4 LocalToWorld => FreshLocalToWorld();

    /// <summary>Kept with the world matrix: placing children by world position reads it for every set.</summary>
    public Matrix4x4 WorldToLocal => FreshWorldToLocal();

    /// <summary>
    /// The world matrix brought up to date and handed out where it is kept: a position read every physics step for
    /// every body takes one row of it without copying all four.
    /// </summary>
    ref readonly Matrix4x4 FreshLocalToWorld()
    {
        if (dirty)
        {
            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
            localToWorld = Parent is null ? local : local * Parent.FreshLocalToWorld();
            if (Parent is not null) Parent.childMayBeClean = true;
            dirty = false;
            inverseStale = true;
        }
        return ref localToWorld;
    }

    ref readonly Matrix4x4 FreshWorldToLocal()
    {
        if (dirty || inverseStale)
        {
            worldToLocal = Matrix4x4.Invert(FreshLocalToWorld(), out var inverse) ? inverse : Matrix4x4.Identity;
            inverseStale = false;
        }
        return ref worldToLocal;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, FreshLocalToWorld());
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, FreshWorldToLocal());
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, FreshLocalToWorld());

    /// <summary>As setting <see cref="Position"/> then <see cref="Rotation"/>, telling what watches this transform once.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        if (Parent is null)
        {
            localPosition = position;
            localRotation = Quaternion.Normalize(rotation);
        }
        else
        {
            localPosition = Parent.InverseTransformPoint(position);
            localRotation = Quaternion.Normalize(Quaternion.Concatenate(rotation, Quaternion.Inverse(Parent.Rotation)));
        }
        MarkDirty();
    }

    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : TransformDirection(delta);

    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false) => Rotate(Quaternion.Euler(eulerDegrees), worldSpace);

    /// <summary>As <see cref="Rotate(Vector3, bool)"/>, for a turn worked out once and given to many transforms.</summary>
    public void Rotate(Quaternion turn, bool worldSpace = false)
    {
        if (worldSpace) Rotation = Quaternion.Concatenate(Rotation, turn);
        else LocalRotation = Quaternion.Concatenate(turn, localRotation);
    }

    /// <summary>
    /// Where this object's origin sits in the local space of <paramref name="ancestor"/>: for a part of a moving body
    /// it is worked out down the hierarchy, which the body's move leaves alone, instead of through the world.
    /// </summary>
    public Vector3 PositionRelativeTo(Transform ancestor)
    {
        var position = localPosition;
        for (var t = Parent; t != ancestor; t = t.Parent)
        {
            if (t is null) return ancestor.InverseTransformPoint(Position);
            position = Vector3.Transform(position * t.localScale, t.localRotation) + t.localPosition;
        }
        return position;
    }

    /// <summary>Turns the forward axis at a point, keeping up near world up.</summary>
    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var dir = worldPoint - Position;
        if (dir.LengthSquared() > 1e-12f) Rotation = Quaternion.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Re-parents; with <paramref name="keepWorldPose"/> the object stays where it is in the world.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("An object cannot be its own ancestor");
        bool wasActive = GameObject.ActiveInHierarchy;
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        int version = Version;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Reparentings++;
        GameObject.HierarchyChanged();
        // The new parents add up differently; the version carries on from where it was, so it still only rises.
        ownVersion += version - Version;
        ForgetKeptChain();
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = scale / parentScale;
        }
        MarkDirty();
        if (wasActive != GameObject.ActiveInHierarchy) Runtime.Current.OnHierarchyActiveChanged(GameObject, GameObject.ActiveInHierarchy);
    }

    /// <summary>A direct or deeper child by name; "A/B" walks a path.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current.children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? 0;

    public void SetAsLastSibling()
    {
        if (Parent is null) return;
        Parent.children.Remove(this);
        Parent.children.Add(this);
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    internal void DetachFromParent()
    {
        int version = Version;
        Parent?.children.Remove(this);
        Parent = null;
        ownVersion = version;
        Reparentings++;
        GameObject.HierarchyChanged();
        ForgetKeptChain();
    }

    /// <summary>Under another parent, or none, what was kept for this object and its parts added up a chain that is gone.</summary>
    void ForgetKeptChain()
    {
        rotationStale = scaleStale = true;
        for (int i = 0; i < children.Count; i++) children[i].ForgetKeptChain();
    }

    /// <summary>A stale scale has stale children (each is worked out after its parent's), so the walk stops there.</summary>
    void ForgetScale()
    {
        if (scaleStale) return;
        scaleStale = true;
        for (int i = 0; i < children.Count; i++) children[i].ForgetScale();
    }

    void MarkDirty()
    {
        ownVersion++;
        InvalidateWorldPose();
    }

    /// <summary>
    /// A transform whose world matrix and rotation are stale has stale children too (each is only ever worked out
    /// after its parent's), so the walk down stops at the first one already marked.
    /// </summary>
    void InvalidateWorldPose()
    {
        if (dirty && rotationStale) return;
        dirty = rotationStale = true;
        if (childMayBeClean) InvalidateChildren();
    }

    /// <summary>Apart from the check above, so that the check, made at every move, is small enough to be built in where it is made.</summary>
    void InvalidateChildren()
    {
        childMayBeClean = false;
        for (int i = 0; i < children.Count; i++) children[i].InvalidateWorldPose();
    }
}
