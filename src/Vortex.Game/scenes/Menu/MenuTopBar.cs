/*
 * Builds the top bar and hands its moving parts to the components that keep them current:
 * PlayerBadge gets the pictures, name, rank and rank bar, and CreditManager gets the money label.
 * The texts set here are only starting values. The events button calls the popup passed in, whose
 * content MenuScene attaches later. The CreditManager is returned so that MenuScene can pass it on
 * to the rewards.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The menu's top bar across the window: the player's picture, name and rank on the left, the game's name in the middle, the events and the wallet on the right.</summary>
internal static class MenuTopBar
{
    public static CreditManager Build(UiNode canvas, float height, EventPopup eventPopup)
    {
        // The 12 above the bar matches MenuScene's TopBarGap, from which the screens below get
        // their top of 12 + 60 + 12 = 84; change them together.
        var bar = canvas.Panel("Top Bar", Theme.Panel, 14f).At(Anchor.Top).StretchX().Height(height).Margin(Theme.Space.Edge, 12f);
        bar.Image("Accent Line", null, Theme.Accent).At(Anchor.Bottom).StretchX().Height(3).Margin(14f, 0);

        var badge = bar.Add<PlayerBadge>();
        // The pictures lie on the same spot, in the order of HelmetPictures.Colours, so the array
        // index is the helmet's index.
        badge.Pictures = HelmetPictures.Colours.Select((colours, i) => Helmet(bar, i, colours.Disc)).ToArray();
        badge.NameLabel = bar.Text("Player Name", PlayerBadge.NoName, Theme.Value.Sized(21f).Aligned(TextAlignment.MiddleLeft)).At(Anchor.TopLeft).Margin(66f, 6f).Size(260, 26).AsLabel;
        badge.RankLabel = bar.Text("Rank", "RANK 1", Theme.Caption.Sized(14f).Colored(Theme.Cyan)).At(Anchor.BottomLeft).Margin(66f, 8f).Size(70, 18).AsLabel;
        bar.ProgressBar("Rank Bar", Theme.PanelEdge, Theme.Cyan, 0f, out var rankBar).At(Anchor.BottomLeft).Margin(138f, 12f).Size(150, 9);
        badge.RankBar = rankBar;

        // The two words meet in the middle of the bar.
        var title = Theme.Heading.Sized(30f);
        // Right edge 3 left of centre, and the next word's left edge 3 right of it, so the gap
        // stays 6 whatever the words' widths.
        bar.Text("Title", "VORTEX", title.Aligned(TextAlignment.MiddleRight)).Pivot(Anchor.Right).Offset(-3, 0).Size(300, 40);
        bar.Text("Title Accent", "RACING", title.Colored(Theme.Accent).Aligned(TextAlignment.MiddleLeft)).Pivot(Anchor.Left).Offset(3, 0).Size(200, 40);

        // The wallet reaches 12 + 190 = 202 from the right, so 212 leaves 10 between them.
        var events = bar.Button("Event Button", "", Theme.IconButton).At(Anchor.Right).Margin(212f, 0).Size(40, 40);
        events.Icon("Icon", Icons.Trophy, Theme.Gold).Size(24, 24);
        events.AsButton.OnClick.AddListener(eventPopup.ShowPopup);

        var wallet = bar.Image("Wallet", Sprite.RoundedRect(20f), Theme.Inset).At(Anchor.Right).Margin(12f, 0).Size(190, 40);
        wallet.Icon("Coin", Icons.Coin, Theme.Gold).At(Anchor.Left).Margin(8f, 0).Size(28, 28);
        var credits = new GameObject(CreditManager.ObjectName, wallet.Transform).AddComponent<CreditManager>();
        credits.isMenu = true;
        credits.MoneyLabel = wallet.Text("Credits", "0", Theme.Value.Colored(Theme.Gold).Aligned(TextAlignment.MiddleLeft)).At(Anchor.Left).Margin(44f, 0).Size(136, 32).AsLabel;
        return credits;
    }

    /// <summary>The helmet the player picked on the profile screen, small.</summary>
    static GameObject Helmet(UiNode bar, int index, string disc)
    {
        var picture = bar.Image("Picture " + Plain.Number(index), Sprite.Circle, Color.FromHex(disc)).At(Anchor.Left).Margin(12f, 0).Size(44, 44);
        // The 44 repeats the disc's size above; change both together.
        HelmetPictures.Dress(picture, index, 44f);
        return picture.GameObject;
    }
}
