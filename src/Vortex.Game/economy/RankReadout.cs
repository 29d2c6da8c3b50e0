using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The rank a rank bar stands at, shown one-based as the player counts it, rising as the bar fills.</summary>
public class RankReadout : Behaviour
{
    public RankManager? Bar;
    public Label? myLabel;

    int shown = -1;

    protected override void Update()
    {
        if (Bar is null || Bar.CurentRank == shown) return;
        shown = Bar.CurentRank;
        myLabel.Show("RANK " + Plain.Number(Counter.Add(shown, 1)));
    }
}
