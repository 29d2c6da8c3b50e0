using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Smoke at the rear tyres of the player's car, let out while it brakes at the finish.</summary>
public static class DragBrakeSmoke
{
    public static void AddTo(VX_DragCarController car)
    {
        var smokes = new List<VX_DriftParticles>();
        // The burnout smoke already sits where the rear tyres touch the road.
        foreach (var burnout in car.burnoutSmoke)
        {
            var o = new GameObject("Brake Smoke", burnout.Transform.Parent);
            o.Transform.LocalPosition = burnout.Transform.LocalPosition;
            o.Transform.LocalRotation = burnout.Transform.LocalRotation;
            DragParticles.TyreSmoke(o).PlayOnAwake = true;
            smokes.Add(o.AddComponent<VX_DriftParticles>());
        }
        var cue = car.GameObject.AddComponent<BrakeSmoke>();
        cue.Car = car;
        cue.Smokes = [.. smokes];
    }
}
