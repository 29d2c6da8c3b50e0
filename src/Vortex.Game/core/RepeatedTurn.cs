using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A turn given by Euler angles that repeats frame after frame: at a steady frame rate it is the same turn each
/// time, and its sines and cosines are worked out once.
/// </summary>
public sealed class RepeatedTurn
{
    Vector3 degrees = new(float.NaN);
    Quaternion turn;

    public Quaternion By(Vector3 eulerDegrees)
    {
        if (eulerDegrees != degrees)
        {
            degrees = eulerDegrees;
            turn = Quaternion.Euler(eulerDegrees);
        }
        return turn;
    }
}
