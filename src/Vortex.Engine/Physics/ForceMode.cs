namespace Vortex.Engine;

/// <summary>How <see cref="Rigidbody.AddForce(Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, spread over one physics step; heavier bodies respond less.</summary>
    Force,
    /// <summary>Metres per second squared over one step, whatever the mass.</summary>
    Acceleration,
    /// <summary>Newton-seconds, at once; heavier bodies respond less.</summary>
    Impulse,
    /// <summary>Metres per second, at once, whatever the mass.</summary>
    VelocityChange,
}
