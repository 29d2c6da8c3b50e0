using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The menu's left column: the car the player races with.</summary>
internal static class MenuCarCard
{
    public static void Build(Transform frame, CarCatalogue catalogue)
    {
        var card = Ui.Panel(frame, "Car Card", new Rect(16, 16, 372, 620), MenuTheme.Panel, Sprite.RoundedRect(16)).Transform;
        var show = card.GameObject.AddComponent<SelectedCarCard>();
        show.Catalogue = catalogue;
        Ui.Text(card, "Heading", new Rect(24, 582, 200, 22), "YOUR CAR", 15, MenuTheme.Muted, bold: true);

        var stage = Ui.Panel(card, "Stage", new Rect(16, 352, 340, 220), MenuTheme.Inset, Sprite.RoundedRect(14)).Transform;
        Ui.Panel(stage, "Floor Glow", new Rect(40, 30, 260, 40), MenuTheme.Accent.WithAlpha(0.18f), Sprite.Circle).RaycastTarget = false;
        show.Silhouette = Ui.Icon(stage, "Silhouette", new Rect(30, 10, 280, 200), "car", MenuTheme.Text);

        show.NameLabel = Ui.Text(card, "Car Name", new Rect(24, 300, 330, 38), "", 32, MenuTheme.Text, bold: true);
        show.MakeLabel = Ui.Text(card, "Make", new Rect(24, 276, 200, 22), "", 16, MenuTheme.Muted, bold: true);

        var tier = Ui.Panel(card, "Tier Badge", new Rect(24, 226, 96, 34), MenuTheme.Accent, Sprite.RoundedRect(8)).Transform;
        show.TierLabel = Ui.Text(tier, "Tier", new Rect(0, 0, 96, 34), "", 17, MenuTheme.Text, TextAlignment.MiddleCenter, bold: true);
        Ui.Text(card, "PR Caption", new Rect(232, 230, 40, 26), "PR", 16, MenuTheme.Cyan, TextAlignment.MiddleRight, bold: true);
        show.PRLabel = Ui.Text(card, "PR", new Rect(276, 220, 80, 44), "", 38, MenuTheme.Text, TextAlignment.MiddleRight, bold: true);

        show.SpeedBar = Stat(card, "TOP SPEED", 176);
        show.AccelerationBar = Stat(card, "LAUNCH", 136);
        show.NitroBar = Stat(card, "NITRO", 96);

        Ui.Panel(card, "Divider", new Rect(24, 70, 324, 2), MenuTheme.PanelEdge).RaycastTarget = false;
        show.GearsLabel = Ui.Text(card, "Gears", new Rect(24, 40, 160, 22), "", 15, MenuTheme.Text, bold: true);
        show.UpgradesLabel = Ui.Text(card, "Upgrades", new Rect(24, 16, 330, 20), "", 13, MenuTheme.Muted);
    }

    static Image Stat(Transform card, string name, float y)
    {
        Ui.Text(card, name + " Caption", new Rect(24, y + 14, 200, 18), name, 13, MenuTheme.Muted, bold: true);
        return Ui.Bar(card, name, new Rect(24, y, 324, 10), MenuTheme.Inset, MenuTheme.Cyan, 0f);
    }
}
