using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Shows how far the signature car's blueprints have come, from the profile, while its panel is open.</summary>
public class BlueprintReadout : Behaviour
{
    public RewardTimer? rewardTimer;
    public Label? Label;

    protected override void Update()
    {
        if (rewardTimer is null) return;
        string car = rewardTimer.CarName.ToUpperInvariant();
        int found = PlayerPrefs.GetInt(ProfileKeys.BluePrints(rewardTimer.CarName));
        Label.Show(PlayerPrefs.GetString(rewardTimer.CarName) == ProfileValues.CarUnlocked
            ? car + " UNLOCKED"
            : car + " BLUEPRINTS  " + Plain.Number(found) + " / " + Plain.Number(rewardTimer.TotalBlueprints));
    }
}
