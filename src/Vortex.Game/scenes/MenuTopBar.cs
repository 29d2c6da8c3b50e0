/*
 * Builds the bar across the top of the menu and fills two components with what they show.
 * PlayerBadge on the bar gets the helmet pictures, name, rank and rank bar; a CreditManager inside
 * the wallet gets the money label and is returned, so that MenuScene can pass it to the rewards.
 * The trophy button calls ShowPopup on the EventPopup handed in, which must therefore exist first.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The menu's top bar: the player's picture, name and rank on the left, the game's name, the wallet on the right.</summary>
internal static class MenuTopBar
{
    public static CreditManager Build(Transform frame, EventPopup eventPopup)
    {
        var bar = Ui.Panel(frame, "Top Bar", new Rect(16, 648, 1248, 60), MenuTheme.Panel, Sprite.RoundedRect(14)).Transform;
        Ui.Panel(bar, "Accent Line", new Rect(14, 0, 1220, 3), MenuTheme.Accent).RaycastTarget = false;

        var badge = bar.GameObject.AddComponent<PlayerBadge>();
        // Array position i matches entry i of ProfileScreen.Pictures, so the order must be kept.
        // The discs are stacked on one spot and are active when built.
        badge.Pictures = ProfileScreen.Pictures.Select((colours, i) => Helmet(bar, i, colours)).ToArray();
        badge.NameLabel = Ui.Text(bar, "Player Name", new Rect(66, 28, 260, 26), PlayerBadge.NoName, 21, MenuTheme.Text, bold: true);
        badge.RankLabel = Ui.Text(bar, "Rank", new Rect(66, 8, 70, 18), "RANK 1", 14, MenuTheme.Cyan, bold: true);
        badge.RankBar = Ui.Bar(bar, "Rank Bar", new Rect(138, 12, 150, 9), MenuTheme.PanelEdge, MenuTheme.Cyan, 0f);

        // Two labels make one name in two colours: the first is right-aligned and ends at x 634,
        // the second is left-aligned from 640, so the gap stays 6 whatever the text widths.
        Ui.Text(bar, "Title", new Rect(334, 10, 300, 40), "VORTEX", 30, MenuTheme.Text, TextAlignment.MiddleRight, bold: true);
        Ui.Text(bar, "Title Accent", new Rect(640, 10, 200, 40), "RACING", 30, MenuTheme.Accent, TextAlignment.MiddleLeft, bold: true);

        var events = Ui.Button(bar, "Event Button", new Rect(996, 10, 40, 40), MenuTheme.Inset, "", 0, MenuTheme.Text);
        Ui.Icon(events.Transform, "Icon", new Rect(8, 8, 24, 24), Icons.Trophy, MenuTheme.Gold);
        events.OnClick.AddListener(eventPopup.ShowPopup);

        var wallet = Ui.Panel(bar, "Wallet", new Rect(1046, 10, 190, 40), MenuTheme.Inset, Sprite.RoundedRect(20)).Transform;
        Ui.Icon(wallet, "Coin", new Rect(8, 6, 28, 28), Icons.Coin, MenuTheme.Gold);
        var credits = new GameObject(CreditManager.ObjectName, wallet).AddComponent<CreditManager>();
        credits.isMenu = true;
        credits.MoneyLabel = Ui.Text(wallet, "Credits", new Rect(44, 4, 136, 32), "0", 22, MenuTheme.Gold, bold: true);
        return credits;
    }

    /// <summary>The helmet the player picked on the profile screen, small.</summary>
    static GameObject Helmet(Transform bar, int index, (string Disc, string Shell, string Stripe) colours)
    {
        var disc = Ui.Panel(bar, "Picture " + Plain.Number(index), new Rect(12, 8, 44, 44), Color.FromHex(colours.Disc), Sprite.Circle);
        disc.RaycastTarget = false;
        // Shell and stripe use the same rect, so the two sprites line up as one helmet on the
        // disc.
        Ui.Panel(disc.Transform, "Shell", new Rect(4, 2, 36, 36), Color.FromHex(colours.Shell), ShellSprites.Helmet).RaycastTarget = false;
        Ui.Panel(disc.Transform, "Stripe", new Rect(4, 2, 36, 36), Color.FromHex(colours.Stripe), ShellSprites.HelmetStripe).RaycastTarget = false;
        return disc.GameObject;
    }
}
