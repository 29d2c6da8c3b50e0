using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A race scene's reading of the steering mode as it starts: tilt only when the profile says so.</summary>
public class GetControls : Behaviour
{
    public SteeringSettings mySettings = SteeringSettings.Shared;

    protected override void OnEnable() =>
        mySettings.useAccelerometerForSteering = PlayerPrefs.GetString(ProfileKeys.Controls) == SteeringSettings.Tilt;
}
