using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A wallet figure on a player card: the player's own credits, or a made-up fortune for an opponent.</summary>
public class GetCoins : Behaviour
{
    const int LeastRivalWallet = 999, RivalWalletBound = 895589514;

    public Label? MoneyLabel;
    public int TotalCredit;
    public bool isPlayer;

    protected override void OnEnable()
    {
        TotalCredit = isPlayer ? PlayerPrefs.GetInt(ProfileKeys.Credits) : GameRandom.Range(LeastRivalWallet, RivalWalletBound);
        MoneyLabel.Show(Plain.Number(TotalCredit));
    }
}
