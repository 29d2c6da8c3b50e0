using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The buy button on a set of rims's buy panel; the price is the panel's own.</summary>
public class BuyRim : Behaviour
{
    public int RimIndex;
    public CarLocked? mySpecs;
    public int RimPrice;

    public void OnClick() => mySpecs?.BuyRim(RimIndex, RimPrice);
}
