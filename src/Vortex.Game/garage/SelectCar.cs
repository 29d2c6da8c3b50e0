using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A card of the garage's car list: a tap shows its car. Like the arrows, it never selects the car by itself.</summary>
public class SelectCar : Behaviour
{
    public int myIndex;
    public CarManager? carManager;
    public ScrollRect? scrollview;

    public void OnClick() => carManager?.SelectIt(myIndex);
}
