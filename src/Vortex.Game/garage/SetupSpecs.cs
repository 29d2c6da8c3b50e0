using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A specs card: name, make, logo, tier and price. The rev and speed figures are taken and not shown.</summary>
public class SetupSpecs : Behaviour
{
    public Label? CarName;
    public Label? Make;
    public Image? Logo;
    public Label[] TierLabel = [];
    public Label? PriceLabel;
    public Label? RPMLabel;
    public Label? SpeedLabel;

    public void ChangeData(string carName, string make, Sprite? logo, string tier, int price, string rpm, string speed)
    {
        CarName.Show(carName);
        Make.Show(make);
        if (Logo is not null) Logo.Sprite = logo;
        foreach (var label in TierLabel) label.Text = tier;
        PriceLabel.Show(Plain.Number(price));
    }
}
