using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Turns its object steadily about its own axes: <see cref="rate"/> degrees a second times <see cref="axis"/>.</summary>
public class Rotate : Behaviour
{
    public Vector3 axis = Vector3.UnitY;
    public float rate = 1f;

    protected override void Update() => Transform.Rotate(axis * Time.DeltaTime * rate);
}
