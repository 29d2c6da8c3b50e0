namespace Vortex.Game;

/// <summary>The steering-mode toggle of the older screens: the same as <see cref="MyControls"/>, except that a profile with no choice yet gets Tilt.</summary>
public class ControlsButton : MyControls
{
    protected override string FirstMode => SteeringSettings.Tilt;
}
