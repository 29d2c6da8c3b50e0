/*
 * Builds the left column in fixed rectangles measured from the bottom: a card of 332, a window of
 * 220 and a header of 52, with gaps of 8, which fill the column's 620. The card's labels and bars
 * are created empty and handed to one SelectedCarCard along with the catalogue. Build returns the
 * window so that the scene can fit its camera to it.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The menu's left column: the car the player races with, seen through a window onto the street, and its card.</summary>
internal static class MenuCarCard
{
    /// <summary>Builds the card and returns its window, where the menu's camera shows the car itself.</summary>
    public static RectTransform Build(Transform frame, CarCatalogue catalogue)
    {
        var column = Ui.Group(frame, "Car Column", new Rect(16, 16, 372, 620)).Transform;
        var header = Ui.Panel(column, "Car Header", new Rect(0, 568, 372, 52), MenuTheme.Panel, Sprite.RoundedRect(16)).Transform;
        Ui.Text(header, "Heading", new Rect(24, 14, 200, 22), "YOUR CAR", 15, MenuTheme.Muted, bold: true);
        var window = Ui.Group(column, "Car Window", new Rect(0, 340, 372, 220));
        // No panel is laid inside the window, as it would cover the car. The top edge is left out
        // of the list because the header sits just above it.
        foreach (var (name, edge) in new[] { ("Left", new Rect(0, 0, 3, 220)), ("Right", new Rect(369, 0, 3, 220)), ("Floor", new Rect(0, 0, 372, 3)) })
            Ui.Panel(window.Transform, name + " Edge", edge, MenuTheme.Accent.WithAlpha(0.6f)).RaycastTarget = false;

        var card = Ui.Panel(column, "Car Card", new Rect(0, 0, 372, 332), MenuTheme.Panel, Sprite.RoundedRect(16)).Transform;
        var show = card.GameObject.AddComponent<SelectedCarCard>();
        // The labels start with empty text and the bars at 0. A new one must also be assigned to
        // this component, which is the only holder of these references.
        show.Catalogue = catalogue;

        show.NameLabel = Ui.Text(card, "Car Name", new Rect(24, 282, 330, 38), "", 32, MenuTheme.Text, bold: true);
        show.MakeLabel = Ui.Text(card, "Make", new Rect(24, 258, 200, 22), "", 16, MenuTheme.Muted, bold: true);

        var tier = Ui.Panel(card, "Tier Badge", new Rect(24, 210, 96, 34), MenuTheme.Accent, Sprite.RoundedRect(8)).Transform;
        show.TierLabel = Ui.Text(tier, "Tier", new Rect(0, 0, 96, 34), "", 17, MenuTheme.Text, TextAlignment.MiddleCenter, bold: true);
        Ui.Text(card, "PR Caption", new Rect(232, 214, 40, 26), "PR", 16, MenuTheme.Cyan, TextAlignment.MiddleRight, bold: true);
        show.PRLabel = Ui.Text(card, "PR", new Rect(276, 204, 80, 44), "", 38, MenuTheme.Text, TextAlignment.MiddleRight, bold: true);

        show.SpeedBar = Stat(card, "TOP SPEED", 164);
        show.AccelerationBar = Stat(card, "LAUNCH", 126);
        show.NitroBar = Stat(card, "NITRO", 88);

        Ui.Panel(card, "Divider", new Rect(24, 68, 324, 2), MenuTheme.PanelEdge).RaycastTarget = false;
        show.GearsLabel = Ui.Text(card, "Gears", new Rect(24, 40, 160, 22), "", 15, MenuTheme.Text, bold: true);
        show.UpgradesLabel = Ui.Text(card, "Upgrades", new Rect(24, 16, 330, 20), "", 13, MenuTheme.Muted);
        return window;
    }

    /// <summary>
    /// Makes a caption with a bar under it and returns the bar's image for the caller to keep. The
    /// bar's bottom edge is at y; the callers' rows are 38 apart, and a caption ends at y + 32,
    /// which leaves 6 to the next bar up.
    /// </summary>
    static Image Stat(Transform card, string name, float y)
    {
        Ui.Text(card, name + " Caption", new Rect(24, y + 14, 200, 18), name, 13, MenuTheme.Muted, bold: true);
        return Ui.Bar(card, name, new Rect(24, y, 324, 10), MenuTheme.Inset, MenuTheme.Cyan, 0f);
    }
}
