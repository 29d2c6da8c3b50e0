/*
 * Builds the hub screen: a fixed-width column of entry buttons on the left and an empty area
 * beside it that frames the car. Build turns the available entries into buttons through Entry and
 * returns them in display order, which MenuHub hands to a FocusList. The returned window draws
 * nothing; the navigator passes its rectangle to the camera lens.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The menu hub: a column of every mode and screen down the left side, the player's car on the street beside it.</summary>
internal static class MenuHubScreen
{
    const float ColumnWidth = 460f, EntryHeight = 58f;

    /// <summary>Builds the hub under the top bar and returns it with its buttons and the window the car shows in.</summary>
    public static (UiNode Screen, Button[] Entries, UiNode CarWindow) Build(UiNode canvas, float top, MenuEntry[] entries)
    {
        var screen = canvas.Node("Hub");
        var column = screen.Panel("Hub Column", Theme.Panel, Theme.Radius.Panel).At(Anchor.Left).StretchY()
            .Margin(new Insets(Theme.Space.Edge, 0, top, Theme.Space.Edge)).Width(ColumnWidth);
        var rows = column.LayChildren(StackAxis.Vertical, spacing: 8f, padding: new Insets(Theme.Space.Edge, Theme.Space.Edge, 18, 18));
        rows.Text("Heading", "MAIN MENU", Theme.Caption.Colored(Theme.Accent)).Height(24).Margin(8f, 0);

        var buttons = new List<Button>();
        // Availability is asked once, while the hub is built. An entry that is not available gets
        // no button at all, so the returned array has no gaps to skip.
        foreach (var entry in entries.Where(e => e.Available()))
        {
            var button = Entry(rows, entry);
            button.OnClick.AddListener(() => entry.Open());
            buttons.Add(button);
        }
        rows.Node("Space").Flex();
        rows.Text("Keys Hint", "ARROWS / D-PAD  move     ENTER / A  choose     ESC / B  back", Theme.Hint.Sized(Theme.FontSize.Small)).Height(20);

        // The column starts one edge in and is 460 wide, so two edges plus 460 leaves a gap of one
        // edge between column and window.
        var window = screen.Node("Hub Car Window").Stretch(new Insets(ColumnWidth + 2 * Theme.Space.Edge, Theme.Space.Edge, top, Theme.Space.Edge));
        return (screen, buttons.ToArray(), window);
    }

    static Button Entry(UiNode rows, MenuEntry entry)
    {
        var row = rows.Button(entry.Name, "", Theme.RowButton).Height(EntryHeight);
        // Named by FocusList's own constant and hidden at first; keep the constant, as that list
        // is given these buttons.
        var focus = row.Image(FocusList.RingName, Sprite.RoundedRect(Theme.Radius.Control), Theme.Accent.WithAlpha(0.22f));
        focus.Image("Bar", Sprite.RoundedRect(2f), Theme.Accent).At(Anchor.Left).StretchY().Margin(0, 8f).Width(4);
        focus.Hidden();
        row.Image("Icon Plate", Sprite.Circle, Theme.Inset).At(Anchor.Left).Margin(10f, 0).Size(40, 40)
            .Icon("Icon", entry.Icon, Theme.Text).Size(22, 22);
        // The plate ends at 10 + 40 = 50, so text at 62 leaves 12 clear.
        row.Text("Caption", entry.Caption, Theme.Value.Sized(19f).Aligned(TextAlignment.MiddleLeft)).At(Anchor.TopLeft).Margin(62f, 7f).Size(330, 24);
        row.Text("Detail", entry.Detail, Theme.Caption.Sized(Theme.FontSize.Small).Aligned(TextAlignment.MiddleLeft)).At(Anchor.BottomLeft).Margin(62f, 7f).Size(330, 18);
        row.Icon("Arrow", Icons.ArrowRight, Theme.Muted).At(Anchor.Right).Margin(14f, 0).Size(18, 18);
        return row.AsButton;
    }
}
