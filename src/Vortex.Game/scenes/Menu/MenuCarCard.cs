/*
 * Stacks a header, an open window and a fixed-height card, and returns the window so the caller
 * can line the camera's view up with it. The card's texts and bars start empty: Build gives them,
 * with the catalogue, to the card's component, which is added before the rows exist and receives
 * its references as they are made. Stat builds the three bar rows and returns the image that the
 * component drives.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The menu's left column: the car the player races with, seen through a window onto the street, and its card.</summary>
internal static class MenuCarCard
{
    public const float Width = 372f;

    /// <summary>Builds the column and returns its window, where the menu's camera shows the car itself; a taller window gives the car the room.</summary>
    public static UiNode Build(UiNode columns, CarCatalogue catalogue)
    {
        var column = columns.VStack("Car Column", spacing: 8f).Width(Width);
        column.Panel("Car Header", Theme.Panel, Theme.Radius.Panel).Height(52)
            .Text("Heading", "YOUR CAR", Theme.Caption).Margin(Theme.Space.Pad, 0);
        // Takes the height left by its neighbours: the header's 52, the card's 332 and two gaps of
        // 8 use 400, so a column 800 high gives a window of 400. It gets thin edges and no
        // background, which would hide the car.
        var window = column.Node("Car Window").Flex();
        var edge = Theme.Accent.WithAlpha(0.6f);
        window.Image("Left Edge", null, edge).At(Anchor.Left).StretchY().Width(3);
        window.Image("Right Edge", null, edge).At(Anchor.Right).StretchY().Width(3);
        window.Image("Floor Edge", null, edge).At(Anchor.Bottom).StretchX().Height(3);

        var card = column.Panel("Car Card", Theme.Panel, Theme.Radius.Panel).Height(332);
        var show = card.Add<SelectedCarCard>();
        show.Catalogue = catalogue;
        var rows = card.LayChildren(StackAxis.Vertical, spacing: 6f, padding: new Insets(Theme.Space.Pad, Theme.Space.Pad, 12, 16));
        show.NameLabel = rows.Text("Car Name", "", Theme.Heading.Sized(32f).Aligned(TextAlignment.MiddleLeft)).Height(38).AsLabel;
        show.MakeLabel = rows.Text("Make", "", Theme.Caption.Sized(16f)).Height(22).AsLabel;

        var rating = rows.Node("Rating").Height(44);
        show.TierLabel = rating.Panel("Tier Badge", Theme.Accent, 8f).At(Anchor.Left).Size(96, 34)
            .Text("Tier", "", Theme.Value.Sized(17f)).AsLabel;
        // The margin of 84 clears the 80-wide number at the right edge and leaves 4 between them.
        rating.Text("PR Caption", "PR", Theme.Caption.Sized(16f).Colored(Theme.Cyan).Aligned(TextAlignment.MiddleRight)).At(Anchor.Right).Margin(84f, 0).Size(40, 26);
        show.PRLabel = rating.Text("PR", "", Theme.Heading.Sized(38f).Aligned(TextAlignment.MiddleRight)).At(Anchor.Right).Size(80, 44).AsLabel;

        show.SpeedBar = Stat(rows, "TOP SPEED");
        show.AccelerationBar = Stat(rows, "LAUNCH");
        show.NitroBar = Stat(rows, "NITRO");

        // Takes up the slack and pushes the last rows to the bottom. The fixed rows need 244, nine
        // gaps 54 and the padding 28, which is 326 of the card's 332, so a new row needs a taller
        // card.
        rows.Node("Space").Flex();
        rows.Image("Divider", null, Theme.PanelEdge).Height(2);
        show.GearsLabel = rows.Text("Gears", "", Theme.Caption.Colored(Theme.Text)).Height(22).AsLabel;
        show.UpgradesLabel = rows.Text("Upgrades", "", Theme.Hint.Sized(Theme.FontSize.Small).Aligned(TextAlignment.MiddleLeft)).Height(20).AsLabel;
        return window;
    }

    /// <summary>A caption over a bar of one of the car's figures.</summary>
    static Image Stat(UiNode rows, string name)
    {
        // The caption's 18 at the top and the bar's 10 at the bottom leave 4 between them in a row
        // of 32.
        var stat = rows.Node(name + " Stat").Height(32);
        stat.Text(name + " Caption", name, Theme.Caption.Sized(Theme.FontSize.Small)).At(Anchor.Top).StretchX().Height(18);
        stat.ProgressBar(name, Theme.Inset, Theme.Cyan, 0f, out var bar).At(Anchor.Bottom).StretchX().Height(10);
        return bar;
    }
}
