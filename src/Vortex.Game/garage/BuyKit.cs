using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The buy button on a body kit's buy panel; the price is the panel's own.</summary>
public class BuyKit : Behaviour
{
    public int KitIndex;
    public CarLocked? mySpecs;
    public int KitPrice;

    public void OnClick() => mySpecs?.BuyBodyKit(KitIndex, KitPrice);
}
