using System.Globalization;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// One trigger of the race-position tracker across the track. A checkpoint object named by its sequence
/// number ("1", "2", …) holds one or more of these as children; each takes its numbers from its parent's
/// name and tells the racer that drives through it.
/// </summary>
public class CheckpointSensor : Behaviour
{
    public float thisPosition, lastPosition, nextPosition;

    /// <summary>This, previous and next checkpoint numbers from the parent's name: n, n − 1 and n + 1.</summary>
    public virtual void GetValuesFromParent()
    {
        string name = Transform.Parent?.GameObject.Name ?? GameObject.Name;
        if (!float.TryParse(name, NumberStyles.Float, CultureInfo.InvariantCulture, out float number))
        {
            Log.Warning($"Checkpoint '{name}' is not named by its number; its sensor '{GameObject.Name}' counts as 0");
            number = 0f;
        }
        thisPosition = number;
        lastPosition = number - 1f;
        nextPosition = number + 1f;
    }

    protected override void OnTriggerEnter(Collider other) => other.GetComponentInParent<RacerProgress>()?.Passed(this);
}
