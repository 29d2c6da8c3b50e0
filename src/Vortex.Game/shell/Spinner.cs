using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Turns its object on the screen at a steady rate, in real time so it keeps turning whatever the time scale.</summary>
public class Spinner : Behaviour
{
    /// <summary>Degrees per second; negative turns clockwise.</summary>
    public float speed = -240f;

    protected override void Update()
    {
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = angles with { Z = (angles.Z + speed * Time.UnscaledDeltaTime) % 360f };
    }
}
