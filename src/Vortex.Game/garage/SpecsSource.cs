using System.Globalization;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The data for one specs card, put on the card's <see cref="SetupSpecs"/> when the card is shown.</summary>
public class SpecsSource : Behaviour
{
    public string CarSpecsCardName = "";
    public string CarName = "";
    public string Make = "";
    public Sprite? Logo;
    public string Tier = "";
    public string Price = "";

    protected override void OnEnable()
    {
        // A price that is no whole number shows as 0 rather than failing the card.
        int.TryParse(Price, NumberStyles.None, CultureInfo.InvariantCulture, out var price);
        GetComponent<SetupSpecs>()?.ChangeData(CarName, Make, Logo, Tier, price, "", "");
    }
}
