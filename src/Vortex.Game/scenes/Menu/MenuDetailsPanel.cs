/*
 * Builds the race details column, whose contents are filled in by two parties. The returned object
 * exposes the icon, the title, three facts and the play button to whoever selects a race, while
 * the briefing component on the panel receives the kind badge, tagline, best, rival and odds
 * labels. Build makes the rows from top to bottom and wires both sides as it goes; Fact supplies
 * the caption-and-value lines.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The menu's right column: the selected drag race and its play button. The mission buttons fill it.</summary>
internal sealed class MenuDetailsPanel
{
    public const float Width = 400f;

    /// <summary>
    /// These members are required, so a panel cannot be created with one of them unassigned, and
    /// init keeps the references fixed afterwards.
    /// </summary>
    public required Image Icon { get; init; }
    public required Label Title { get; init; }
    public required Label RequiredPR { get; init; }
    public required Label Reward { get; init; }
    public required Label Tier { get; init; }
    public required Button Play { get; init; }

    public static MenuDetailsPanel Build(UiNode columns, CarCatalogue catalogue)
    {
        var panel = columns.Panel("Race Details", Theme.Panel, Theme.Radius.Panel).Width(Width);
        var briefing = panel.Add<MissionBriefing>();
        briefing.Catalogue = catalogue;
        var rows = panel.LayChildren(StackAxis.Vertical, spacing: 8f, padding: new Insets(Theme.Space.Pad, Theme.Space.Pad, 14, 20));

        var header = rows.Node("Header").Height(26);
        header.Text("Heading", "RACE DETAILS", Theme.Caption);
        var kind = header.Panel("Kind Badge", Theme.Accent, 13f).At(Anchor.Right).Size(132, 26);
        briefing.KindBadge = kind.AsImage;
        // The component gets its colours from the theme here, so the choice between them is made
        // there and the palette stays in one place.
        briefing.StreetColor = Theme.Accent;
        briefing.CopColor = Theme.Police;
        briefing.DeliveryColor = Theme.Win;
        briefing.KindLabel = kind.Text("Kind", "", Theme.Value.Sized(Theme.FontSize.Small)).AsLabel;

        var disc = rows.Node("Icon Row").Height(128).Panel("Icon Disc", Theme.Inset, Theme.Radius.Pill).Size(128, 128);
        disc.Image("Ring", Sprite.Ring(4), Theme.Accent);
        var icon = disc.Image("Icon", null, Theme.Text).Size(80, 80).AsImage;

        var title = rows.Text("Mission Title", "", Theme.Heading.Sized(32f)).Height(44).AsLabel;
        // The title is shared: the briefing gets the same label that the returned object exposes,
        // so replacing it means changing both references.
        briefing.MissionTitle = title;
        briefing.TaglineLabel = rows.Text("Tagline", "", Theme.Hint.Sized(Theme.FontSize.Caption)).Height(24).AsLabel;
        briefing.BestLabel = rows.Text("Best", "", Theme.Caption.Sized(16f).Colored(Theme.Cyan).Aligned(TextAlignment.MiddleCenter)).Height(22).AsLabel;
        // Together with the space below the odds line, this takes up the spare height, so the
        // facts float between the title block and the play button.
        rows.Node("Space Above").Flex();

        var reward = Fact(rows, "REWARD", Theme.Gold, coin: true);
        var requiredPR = Fact(rows, "RIVAL PR", Theme.Text);
        var tier = Fact(rows, "CAR TIER", Theme.Text);
        // Unlike the three facts above, this label goes to the briefing and is not part of the
        // returned object.
        briefing.RivalLabel = Fact(rows, "RIVAL CAR", Theme.Text);

        briefing.OddsLabel = rows.Text("Odds", "", Theme.Caption.Sized(14f).Aligned(TextAlignment.MiddleCenter)).Height(20).AsLabel;
        briefing.FavouredColor = Theme.Win;
        briefing.UnderdogColor = Theme.Loss;
        rows.Node("Space Below").Flex();

        // No click handler is attached here; the button is returned as Play for other code to
        // wire. The style is a copy of the primary one with a larger caption, so other primary
        // buttons keep theirs.
        var play = rows.Button("Play Button", "RACE", Theme.Primary with { Caption = Theme.Primary.Caption.Sized(30f) }).Height(72);
        var playKey = play.Add<ButtonHotkey>();
        playKey.Key = KeyCode.Return;
        playKey.Pad = GamepadButton.South;
        playKey.OnlyUncovered = true;
        play.Icon("Icon", Icons.Play, Theme.Text).At(Anchor.Right).Margin(54f, 0).Size(36, 36);
        // Nothing is chosen until a mission button selects itself or is tapped.
        play.AsButton.Interactable = false;
        return new MenuDetailsPanel { Icon = icon, Title = title, RequiredPR = requiredPR, Reward = reward, Tier = tier, Play = play.AsButton };
    }

    /// <summary>One line of the fact sheet: a caption on the left, the value on the right.</summary>
    static Label Fact(UiNode rows, string caption, Color valueColor, bool coin = false)
    {
        var row = rows.Panel(caption, Theme.Inset, 10f).Height(42);
        row.Text("Caption", caption, Theme.Caption).At(Anchor.Left).Margin(16f, 0).StretchY().Width(160);
        if (coin) row.Icon("Coin", Icons.Coin, Theme.Gold).At(Anchor.Right).Margin(16f, 0).Size(24, 24);
        var value = Theme.Value.Colored(valueColor).Aligned(TextAlignment.MiddleRight);
        // The coin ends 40 from the right edge, so a value beside it starts at 46. The widths make
        // up for the margins: 46 + 166 and 16 + 196 both give 212, so the left edges of the values
        // line up with or without a coin.
        return row.Text("Value", "", value).At(Anchor.Right).Margin(coin ? 46f : 16f, 0).StretchY().Width(coin ? 166f : 196f).AsLabel;
    }
}
