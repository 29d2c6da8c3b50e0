using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The buy button on a spoiler's buy panel; the price is the panel's own.</summary>
public class BuySpoiler : Behaviour
{
    public int SpoilerIndex;
    public CarLocked? mySpecs;
    public int SpoilerPrice;

    public void OnClick() => mySpecs?.BuySpoiler(SpoilerIndex, SpoilerPrice);
}
