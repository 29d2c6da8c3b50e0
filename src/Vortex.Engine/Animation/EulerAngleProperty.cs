using System.Runtime.CompilerServices;

namespace Vortex.Engine;

/// <summary>
/// One local Euler angle of a transform. Angles read back from a rotation can come out as a different but
/// equivalent triple (100,30,0 as 80,210,180), so the angles last written are remembered and the untouched
/// axes keep them, unless something else has rotated the transform since.
/// </summary>
sealed class EulerAngleProperty(Transform transform, int axis) : IAnimatedProperty
{
    sealed class Angles
    {
        public Vector3 Euler;
        public Quaternion Written;
        public bool Known;
        /// <summary><see cref="Written"/> is what <see cref="Euler"/> makes, not a rotation read back into angles.</summary>
        public bool FromAngles;
    }

    static readonly ConditionalWeakTable<Transform, Angles> anglesOf = new();
    readonly Angles angles = anglesOf.GetOrCreateValue(transform);

    public float Value
    {
        get
        {
            Sync();
            return Component(angles.Euler);
        }
        set
        {
            Sync();
            // A clip holding its pose writes the same angle every frame; the rotation it would make is the one there.
            if (angles.FromAngles && SameBits.Of(Component(angles.Euler), value) && SameBits.Of(transform.LocalRotation, angles.Written)) return;
            angles.Euler = WithComponent(angles.Euler, value);
            transform.LocalEulerAngles = angles.Euler;
            angles.Written = transform.LocalRotation;
            angles.FromAngles = true;
        }
    }

    void Sync()
    {
        if (angles.Known && transform.LocalRotation == angles.Written) return;
        angles.Euler = transform.LocalEulerAngles;
        angles.Written = transform.LocalRotation;
        angles.Known = true;
        angles.FromAngles = false;
    }

    float Component(Vector3 v) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    Vector3 WithComponent(Vector3 v, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
