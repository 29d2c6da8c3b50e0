using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The rear tyres smoke while the car brakes hard to rest after the line.</summary>
public class BrakeSmoke : Behaviour
{
    public VX_DragCarController? Car;
    public VX_DriftParticles[] Smokes = [];

    protected override void Update()
    {
        bool braking = Car is { move: true, isHandbrake: true };
        foreach (var smoke in Smokes) smoke.emit = braking;
    }
}
