using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The driver's rank on a car panel: the player's own from the profile, the opponent's a scene value.</summary>
public class GetRank : Behaviour
{
    public int CurentRank;
    public Label? RankLabel;
    public int RankLebelText;
    public bool isEnemy;

    protected override void OnEnable()
    {
        if (!isEnemy) CurentRank = PlayerPrefs.GetInt(ProfileKeys.CurrentRank);
        RankLebelText = CurentRank + 1;
        RankLabel.Show(RankLebelText);
    }
}
