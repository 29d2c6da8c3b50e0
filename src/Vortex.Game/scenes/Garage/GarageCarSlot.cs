using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Makes a car's model and panel the first time the car is shown, just before the car's own component wakes.</summary>
public class GarageCarSlot : Behaviour
{
    public Action<CarLocked>? Fill;

    protected override void Awake()
    {
        if (GetComponent<CarLocked>() is { } car) Fill?.Invoke(car);
        Fill = null;
    }
}
