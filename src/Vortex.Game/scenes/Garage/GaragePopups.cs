/*
 * Builds the garage's dialogs as hidden nodes under the node passed in and hands back what the
 * caller needs to show or wire them. The two plain messages share one builder and close themselves
 * from their OK button. The purchase question is driven by a ConfirmPurchase component on its own
 * popup, while the notice and tour come back unwired, so the caller must attach listeners to their
 * buttons.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The garage's popups: too few credits, a purchase to confirm, a car that comes as it is, and the one-time notice.</summary>
internal static class GaragePopups
{
    public static GameObject NoCoins(UiNode screen) =>
        Message(screen, "No Coins", Icons.Coin, Theme.Gold, "NOT ENOUGH CREDITS", "Win races to fill your wallet, then come back.");

    public static GameObject FixedCar(UiNode screen) =>
        Message(screen, "Fixed Car Popup", Icons.Lock, Theme.Cyan, "THIS ONE COMES AS IT IS", "Top cars leave the factory finished: no parts, no paint.");

    /// <summary>
    /// The question and wallet labels start empty and go to the component as references, so their
    /// text is set at run time. GarageKeys calls the same Yes and No methods, so a key press and a
    /// click take one path.
    /// </summary>
    public static ConfirmPurchase Confirm(UiNode screen, int confirmAbove)
    {
        var popup = screen.Popup("Confirm Purchase", Theme.Popup, out var card);
        card.Size(500, 280);
        card.Stripe(Theme.Gold, inset: 24, thickness: 4);
        // Padding leaves 280 - 30 - 24 = 226 in height; the fixed rows take 168 and four gaps 40,
        // so the flexible space gets 18 and holds the buttons at the bottom.
        var rows = card.VStack("Rows", spacing: 10, padding: new Insets(30, 30, 30, 24));
        rows.Icon("Coin", Icons.Coin, Theme.Gold).Height(52);
        var question = rows.Text("Question", "", Theme.Value).Height(34).AsLabel;
        var wallet = rows.Text("Wallet", "", Theme.Hint).Height(26).AsLabel;
        rows.Node("Space").Flex();
        var buttons = rows.HStack("Buttons", spacing: 16).Height(56);
        var no = buttons.Button("No", "NOT NOW", Theme.RowButton).Flex();
        var yes = buttons.Button("Yes", "BUY", Theme.Primary).Flex();
        var confirm = popup.GameObject.AddComponent(new ConfirmPurchase { ConfirmAbove = confirmAbove, Question = question, Wallet = wallet });
        confirm.Dialog = popup.GameObject;
        yes.AsButton.OnClick.AddListener(confirm.Yes);
        no.AsButton.OnClick.AddListener(confirm.No);
        popup.Hidden();
        return confirm;
    }

    /// <summary>The notice card and, after it, the short tour's hint with the way into the garage.</summary>
    public static (GameObject Notice, GameObject Tour, Button Done, Button Enter) Update(UiNode screen, GarageContent.Notice notice)
    {
        var popup = screen.Popup("Update Notice", Theme.Popup with { Dim = Theme.Veil }, out var card);
        card.Size(560, 300);
        card.Stripe(Theme.Accent, inset: 24, thickness: 4);
        // Here the fixed rows (196) and four gaps (48) use up the whole 300 - 30 - 26 = 244, so a
        // taller row needs a taller card.
        var rows = card.VStack("Rows", spacing: 12, padding: new Insets(34, 34, 30, 26));
        rows.Icon("Car", Icons.Car, Theme.Accent).Height(52);
        rows.Text("Heading", notice.Heading, Theme.Heading).Height(36);
        rows.Text("Body", notice.Body, Theme.Hint.Sized(17)).Height(52);
        rows.Node("Space").Flex();
        var done = rows.Button("Take A Look", "TAKE A LOOK", Theme.Primary).Height(56);
        popup.Hidden();

        // The tour is a sibling of the notice popup, not its child, so it can be on screen while
        // the notice is hidden.
        var tour = screen.Node("Show Car").Hidden();
        tour.Text("Hint", "DRAG TO LOOK AROUND", Theme.Heading.Colored(Theme.Text) with { Shadow = Theme.TextShadow }).At(Anchor.Top).Margin(0, 100).Size(600, 40);
        var enter = tour.Button("Enter Garage", "ENTER THE GARAGE", Theme.Call).At(Anchor.Bottom).Margin(0, 40).Size(380, 72);
        return (popup.GameObject, tour.GameObject, done.AsButton, enter.AsButton);
    }

    static GameObject Message(UiNode screen, string name, Sprite icon, Color tint, string heading, string body)
    {
        var popup = screen.Popup(name, Theme.Popup, out var card);
        card.Size(480, 270);
        card.Stripe(tint, inset: 24, thickness: 4);
        var rows = card.VStack("Rows", spacing: 10, padding: new Insets(30, 30, 30, 24));
        rows.Icon("Icon", icon, tint).Height(52);
        rows.Text("Heading", heading, Theme.Heading).Height(36);
        rows.Text("Body", body, Theme.Hint.Sized(17)).Height(26);
        rows.Node("Space").Flex();
        var ok = rows.Button("OK", "OK", Theme.Primary).Height(54);
        // The lambda captures this popup, so each message closes itself without a component.
        ok.AsButton.OnClick.AddListener(() => popup.GameObject.SetActive(false));
        popup.Hidden();
        return popup.GameObject;
    }
}
