using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Turns the cars slowly while the player only looks; it holds still while they fit parts or orbit the car.</summary>
public class Turntable : Behaviour
{
    public float DegreesPerSecond = 9f;
    public GameObject[] HoldWhileShown = [];

    protected override void Update()
    {
        foreach (var o in HoldWhileShown)
            if (o.ActiveInHierarchy) return;
        Transform.Rotate(new Vector3(0, DegreesPerSecond * Time.DeltaTime, 0));
    }
}
