/*
 * Fills the card's three labels each time its object is enabled, from the profile for the player
 * and from the tables set on the component for the opponent.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A name and rating card: the player's (driver name, selected car, its stored PR) or the opponent's.</summary>
public class GetCarDetails : Behaviour
{
    const string NoName = "Vortex Racer";

    public bool isPlayer;
    public Label? PlayerName;
    public Label? CarName;
    public Label? CarPower;
    public int SelectedIndex;
    public string[] CarNames = [];
    public string[] EnemyName = [];
    public int[] EnemyCarPower = [];

    protected override void OnEnable()
    {
        if (isPlayer)
        {
            SelectedIndex = ProfileRead.SelectedCar(CarNames.Length);
            PlayerName.Show(PlayerPrefs.HasKey(ProfileKeys.PlayerName) ? PlayerPrefs.GetString(ProfileKeys.PlayerName) : NoName);
            CarName.Show(At(CarNames, SelectedIndex, ""));
            CarPower.Show(Plain.Number(PlayerPrefs.GetInt(ProfileKeys.CarPR(SelectedIndex))));
            return;
        }
        // Read only here, so the rival must be chosen before the card is enabled; a later change
        // shows at the next enabling.
        int rival = CarActivator.EnemyIndex;
        CarName.Show(At(CarNames, rival, ""));
        PlayerName.Show(At(EnemyName, rival, ""));
        CarPower.Show(Plain.Number(At(EnemyCarPower, rival, 0)));
    }

    /// <summary>
    /// Tables may differ in length: index 3 in a table of three gives the fallback instead of
    /// throwing.
    /// </summary>
    static T At<T>(T[] table, int index, T missing) => index >= 0 && index < table.Length ? table[index] : missing;
}
