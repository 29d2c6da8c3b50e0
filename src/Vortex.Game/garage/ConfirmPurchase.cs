using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Stands between a buy button and the purchase: anything dearer than <see cref="ConfirmAbove"/> is first put
/// to the player with its price and the wallet beside it; cheaper things are bought at once.
/// </summary>
public class ConfirmPurchase : Behaviour
{
    public int ConfirmAbove = 5000;
    public GameObject? Dialog;
    public Label? Question;
    public Label? Wallet;

    Action? pending;

    public bool IsAsking => Dialog is { ActiveSelf: true };

    public void Ask(string what, int price, Action buy)
    {
        if (price <= ConfirmAbove)
        {
            buy();
            return;
        }
        pending = buy;
        Question.Show("Buy " + what + " for " + Plain.Number(price) + " credits?");
        Wallet.Show("You have " + Plain.Number(PlayerPrefs.GetInt(ProfileKeys.Credits)) + " credits");
        Dialog?.SetActive(true);
    }

    public void Yes()
    {
        var buy = pending;
        No();
        buy?.Invoke();
    }

    public void No()
    {
        pending = null;
        Dialog?.SetActive(false);
    }
}
