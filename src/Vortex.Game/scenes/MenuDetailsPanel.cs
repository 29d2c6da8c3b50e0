/*
 * Lays out the race column of the menu and hands its parts to two users. Build creates the panel,
 * gives a MissionBriefing on it the labels and colours for kind, tagline, rival and odds, and
 * returns an instance with the icon, title, fact values and play button. MenuLadderPanel copies
 * those returned references into every DragMission row, so the rows share one set of controls. The
 * value texts start empty and the button starts disabled.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The menu's right column: the selected drag race and its play button. The mission buttons fill it.</summary>
internal sealed class MenuDetailsPanel
{
    public required Image Icon { get; init; }
    public required Label Title { get; init; }
    public required Label RequiredPR { get; init; }
    public required Label Reward { get; init; }
    public required Label Tier { get; init; }
    public required Button Play { get; init; }

    /// <summary>
    /// Rects count y upwards from the panel's bottom edge: the heading at 582 with height 22 ends
    /// at 604, near the top of the 620 high panel.
    /// </summary>
    public static MenuDetailsPanel Build(Transform frame, CarCatalogue catalogue)
    {
        var panel = Ui.Panel(frame, "Race Details", new Rect(864, 16, 400, 620), MenuTheme.Panel, Sprite.RoundedRect(16)).Transform;
        var briefing = panel.GameObject.AddComponent<MissionBriefing>();
        briefing.Catalogue = catalogue;
        Ui.Text(panel, "Heading", new Rect(24, 582, 200, 22), "RACE DETAILS", 15, MenuTheme.Muted, bold: true);

        var kind = Ui.Panel(panel, "Kind Badge", new Rect(244, 580, 132, 26), MenuTheme.Accent, Sprite.RoundedRect(13));
        briefing.KindBadge = kind;
        briefing.StreetColor = MenuTheme.Accent;
        briefing.CopColor = MenuTheme.Police;
        briefing.DeliveryColor = MenuTheme.Win;
        briefing.KindLabel = Ui.Text(kind.Transform, "Kind", new Rect(0, 0, 132, 26), "", 13, MenuTheme.Text, TextAlignment.MiddleCenter, bold: true);

        var disc = Ui.Panel(panel, "Icon Disc", new Rect(136, 430, 128, 128), MenuTheme.Inset, Sprite.Circle).Transform;
        Ui.Panel(disc, "Ring", new Rect(0, 0, 128, 128), MenuTheme.Accent, Sprite.Ring(4)).RaycastTarget = false;
        var icon = Ui.Panel(disc, "Icon", new Rect(24, 24, 80, 80), MenuTheme.Text);
        icon.RaycastTarget = false;

        var title = Ui.Text(panel, "Mission Title", new Rect(16, 372, 368, 44), "", 32, MenuTheme.Text, TextAlignment.MiddleCenter, bold: true);
        // The briefing and the returned panel hold the same title label, so replacing it means
        // changing both references.
        briefing.MissionTitle = title;
        briefing.TaglineLabel = Ui.Text(panel, "Tagline", new Rect(16, 344, 368, 24), "", 15, MenuTheme.Muted, TextAlignment.MiddleCenter);

        // The rows step down by 50 and are 42 high, which leaves gaps of 8 between them.
        var reward = Fact(panel, "REWARD", 268, MenuTheme.Gold, coin: true);
        var requiredPR = Fact(panel, "RIVAL PR", 218, MenuTheme.Text);
        var tier = Fact(panel, "CAR TIER", 168, MenuTheme.Text);
        briefing.RivalLabel = Fact(panel, "RIVAL CAR", 118, MenuTheme.Text);

        briefing.OddsLabel = Ui.Text(panel, "Odds", new Rect(24, 100, 352, 20), "", 14, MenuTheme.Muted, TextAlignment.MiddleCenter, bold: true);
        briefing.FavouredColor = MenuTheme.Win;
        briefing.UnderdogColor = MenuTheme.Loss;

        var play = Ui.Button(panel, "Play Button", new Rect(24, 20, 352, 72), MenuTheme.Accent, "RACE", 30, MenuTheme.Text);
        Ui.Icon(play.Transform, "Icon", new Rect(262, 18, 36, 36), Icons.Play, MenuTheme.Text);
        // Nothing is chosen until a mission button selects itself or is tapped.
        play.Interactable = false;
        return new MenuDetailsPanel { Icon = icon, Title = title, RequiredPR = requiredPR, Reward = reward, Tier = tier, Play = play };
    }

    /// <summary>One line of the fact sheet: a caption on the left, the value on the right.</summary>
    static Label Fact(Transform panel, string caption, float y, Color valueColor, bool coin = false)
    {
        var row = Ui.Panel(panel, caption, new Rect(24, y, 352, 42), MenuTheme.Inset, Sprite.RoundedRect(10)).Transform;
        Ui.Text(row, "Caption", new Rect(16, 0, 160, 42), caption, 15, MenuTheme.Muted, bold: true);
        if (coin) Ui.Icon(row, "Coin", new Rect(312, 9, 24, 24), Icons.Coin, MenuTheme.Gold);
        // A coin occupies x 312 to 336, so the value ends at 306, 6 short of it; without one it
        // ends at 336, 16 inside the row's right edge. The label starts at 140, so its width is
        // 166 or 196.
        float valueRight = coin ? 306 : 336;
        return Ui.Text(row, "Value", new Rect(140, 0, valueRight - 140, 42), "", 22, valueColor, TextAlignment.MiddleRight, bold: true);
    }
}
