using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Writes each car's base rating and tier the first time the game sees the car. A stored rating is never
/// touched again, so the upgrades added to it later survive.
/// </summary>
public class SetInitialPR : Behaviour
{
    public int[] CarIndexes = [];
    public int[] BasePR = [];
    public int[] Tier = [];

    protected override void Start()
    {
        for (int i = 0; i < CarIndexes.Length; i++)
        {
            int car = CarIndexes[i];
            if (PlayerPrefs.HasKey(ProfileKeys.CarPR(car))) continue;
            PlayerPrefs.SetInt(ProfileKeys.CarPR(car), BasePR[i]);
            PlayerPrefs.SetInt(ProfileKeys.Tier(car), Tier[i]);
        }
    }
}
