using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Writes each car's base rating and tier the first time the game sees the car, all cars in one change, so a
/// first launch cut short leaves either every rating and tier or none. A stored rating is never touched again,
/// so the upgrades added to it later survive; a car found with a rating but no tier (a profile cut short by an
/// older build) gets its tier.
/// </summary>
public class SetInitialPR : Behaviour
{
    public int[] CarIndexes = [];
    public int[] BasePR = [];
    public int[] Tier = [];

    protected override void Start()
    {
        var change = PlayerPrefs.Changes();
        for (int i = 0; i < Math.Min(CarIndexes.Length, Math.Min(BasePR.Length, Tier.Length)); i++)
        {
            int car = CarIndexes[i];
            if (!PlayerPrefs.HasKey(ProfileKeys.CarPR(car))) change.SetInt(ProfileKeys.CarPR(car), BasePR[i]);
            if (!PlayerPrefs.HasKey(ProfileKeys.Tier(car))) change.SetInt(ProfileKeys.Tier(car), Tier[i]);
        }
        change.Commit();
    }
}
