using System.Runtime.CompilerServices;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Vortex.Engine;

/// <summary>
/// Hands a kinematic body the velocities that take it to its target, leaving alone a zero it already holds: the
/// setters check locked axes, speculative contacts and wake-ups each time, and a body moved without turning asks for
/// no turn step after step. The vectors go over as the fields' own bytes: rebuilt from their three floats, they
/// would be read back wider than they were written, and the processor would wait for each of those writes to land.
/// Assumes: a velocity setter given the zero the body already holds, bit for bit, changes nothing.
/// </summary>
static class HeldZero
{
    public static void SetVelocities(JRigidBody body, ref Vector3 velocity, ref Vector3 angularVelocity)
    {
        if (!IsSameZero(velocity, body.Velocity)) body.Velocity = Unsafe.As<Vector3, JVector>(ref velocity);
        if (!IsSameZero(angularVelocity, body.AngularVelocity)) body.AngularVelocity = Unsafe.As<Vector3, JVector>(ref angularVelocity);
    }

    /// <summary>Whether <paramref name="wanted"/> is a zero the body already holds bit for bit, signs of zero included.</summary>
    static bool IsSameZero(Vector3 wanted, Vector3 held) => wanted == Vector3.Zero && SameBits.Of(wanted, held);
}
