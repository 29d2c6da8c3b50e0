using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The menu's card of the car the player races with: name, make, tier, rating, upgrades and how it compares.</summary>
public class SelectedCarCard : Behaviour
{
    const int TopLevel = 2;

    public CarCatalogue Catalogue = CarCatalogue.Shared;
    public Label? NameLabel;
    public Label? MakeLabel;
    public Label? TierLabel;
    public Label? PRLabel;
    /// <summary>The car's top gear cap, acceleration after a perfect shift and first nitro factor, against the catalogue's best.</summary>
    public Image? SpeedBar;
    public Image? AccelerationBar;
    public Image? NitroBar;
    public Label? GearsLabel;
    public Label? UpgradesLabel;

    protected override void Start()
    {
        int index = ProfileRead.SelectedCar(Catalogue.Count);
        var car = Catalogue[index];
        NameLabel.Show(car.Name.ToUpperInvariant());
        MakeLabel.Show(car.Make.ToUpperInvariant());
        TierLabel.Show("TIER " + Plain.Number(PlayerPrefs.GetInt(ProfileKeys.Tier(index))));
        PRLabel.Show(Plain.Number(CarRating.Of(index, Catalogue)));
        GearsLabel.Show(Plain.Number(car.GearCount) + " GEARS");
        UpgradesLabel.Show("ENGINE " + Level(ProfileKeys.EngineLvl(index)) + "   GEARBOX " + Level(ProfileKeys.GearLvl(index))
            + "   TURBO " + Level(ProfileKeys.NitroLvl(index)));
        Fill(SpeedBar, car.GearSpeed[^1], Catalogue.Cars.Max(c => c.GearSpeed[^1]));
        Fill(AccelerationBar, car.PerfectMultiplier, Catalogue.Cars.Max(c => c.PerfectMultiplier));
        Fill(NitroBar, car.NosMultiplier[0], Catalogue.Cars.Max(c => c.NosMultiplier[0]));
    }

    static string Level(string key) => Plain.Number(PlayerPrefs.GetInt(key)) + "/" + Plain.Number(TopLevel);

    static void Fill(Image? bar, float value, float best)
    {
        if (bar is not null) bar.FillAmount = best > 0f ? value / best : 0f;
    }
}
