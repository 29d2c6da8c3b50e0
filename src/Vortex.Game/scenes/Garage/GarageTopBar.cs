/*
 * Lays out the bar in one call and hands back the two pieces other code has to drive: the back
 * button, which gets no click handler here, and the counter label, which starts empty. The wallet
 * is left out of the result because the component added to it receives its money label directly.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The bar over every garage screen: the way back to the menu, the title with the car counter, and the wallet.</summary>
internal static class GarageTopBar
{
    public sealed record Parts(Button Back, Label Counter);

    public static Parts Build(UiNode screen)
    {
        screen.Gradient("Shade", Theme.Ink.WithAlpha(0.7f), Theme.Ink.WithAlpha(0f)).At(Anchor.Top).StretchX().Height(150);
        var bar = screen.Panel("Top Bar", Theme.Panel, Theme.Radius.Panel).At(Anchor.Top).StretchX().Height(60).Margin(Theme.Space.Edge);
        bar.Stripe(Theme.Accent, inset: 18, thickness: 3);
        var back = bar.Button("Back", "", Theme.IconButton).At(Anchor.Left).Margin(10, 0).Size(44, 44);
        back.Icon("Icon", Icons.ArrowLeft, Theme.Text).Size(26, 26);
        bar.Text("Title", "GARAGE", Theme.Heading.Aligned(TextAlignment.MiddleLeft)).At(Anchor.Left).Margin(70, 0).Size(200, 40);
        var counter = bar.Text("Counter", "", Theme.Caption.Aligned(TextAlignment.MiddleCenter)).At(Anchor.Center).Size(200, 30).AsLabel;

        var wallet = bar.Panel(CreditManager.ObjectName, Theme.Inset, Theme.Radius.Pill).At(Anchor.Right).Margin(10, 0).Size(210, 44);
        var row = wallet.HStack("Row", spacing: 8, padding: new Insets(14, 16, 0, 0));
        row.Icon("Coin", Icons.Coin, Theme.Gold).Width(28);
        var money = row.Text("Credits", "", Theme.Value.Colored(Theme.Gold).Aligned(TextAlignment.MiddleRight)).Flex().AsLabel;
        // The label is set in the initializer, so the component already holds it when AddComponent
        // receives the instance; the label must therefore be built first.
        wallet.GameObject.AddComponent(new CreditManager { MoneyLabel = money });
        return new Parts(back.AsButton, counter);
    }
}
