using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A car-name label. The player's shows the selected car and puts it in the race hand-over; the opponent's
/// draws a random car of the opponent list, which is how a race without a mission-given rival gets one.
/// </summary>
public class GetCarName : Behaviour
{
    public int SelectedIndex;
    public string[] CarNames = [];
    public Label? CarLabel;
    public string[] EnemyCarNames = [];
    public bool isPlayer;

    protected override void OnEnable()
    {
        if (isPlayer)
        {
            SelectedIndex = ProfileRead.SelectedCar(CarNames.Length);
            CarActivator.PlayerIndex = SelectedIndex;
        }
        else
        {
            SelectedIndex = GameRandom.Range(0, Math.Min(EnemyCarNames.Length, CarNames.Length));
            CarActivator.EnemyIndex = SelectedIndex;
        }
        if (SelectedIndex < CarNames.Length) CarLabel.Show(CarNames[SelectedIndex]);
    }
}
