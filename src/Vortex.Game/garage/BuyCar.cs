using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A car's buy button.</summary>
public class BuyCar : Behaviour
{
    public CarLocked? myCar;

    public void OnClick() => myCar?.BuyOrSelect();
}
