using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The buy button on a set of tires's buy panel; the price is the panel's own.</summary>
public class BuyTires : Behaviour
{
    public int TireIndex;
    public CarLocked? mySpecs;
    public int TirePrice;

    public void OnClick() => mySpecs?.BuyTires(TireIndex, TirePrice);
}
