/*
 * Lays out the time slip card and wires it to a TimeSlipBoard, which does the work afterwards.
 * Build hands the board its labels, table parts, chart area and banner, and points the two title
 * buttons at its toggles. The figures stay as placeholders until the board's first Update fills
 * them. The recorders are not set here; the board looks them up by tag in Start if they are still
 * null.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The time slip beside the finish card: the player's and the rival's figures line by line, the margin, and the km/h / mph switch.</summary>
public static class TimeSlipCard
{
    public static readonly Vector2 Size = new(460, 560);
    const float CaptionWidth = 150f, RowHeight = 38f;

    public static TimeSlipBoard Build(UiNode menu, float x)
    {
        var card = menu.Panel("Time Slip", Theme.Card, Theme.Radius.Card).At(Anchor.Center).Offset(x, 0).Size(Size);
        card.Stripe(Theme.Cyan, inset: 27f);
        var board = card.Add<TimeSlipBoard>();
        var rows = card.VStack("Rows", spacing: 4f, padding: Theme.Space.Pad + 8f);

        var top = rows.HStack("Title Row", spacing: 12f).Height(44);
        top.Text("Title", "TIME SLIP", Theme.Heading.Aligned(TextAlignment.MiddleLeft)).Flex();
        var view = top.Button("View", "", Theme.IconButton).Width(96);
        // The caption names the view a press leads to, so it starts as "CHART" while the table is
        // showing; ToggleView rewrites it.
        board.ViewCaption = view.Text("Caption", "CHART", Theme.Caption.Sized(16f).Colored(Theme.Accent).Aligned(TextAlignment.MiddleCenter)).AsLabel;
        view.AsButton.OnClick.AddListener(board.ToggleView);
        view.Add<ButtonHotkey>().Key = KeyCode.C;
        var unit = top.Button("Units", "", Theme.IconButton).Width(96);
        board.UnitCaption = unit.Text("Caption", "", Theme.Caption.Sized(16f).Colored(Theme.Cyan).Aligned(TextAlignment.MiddleCenter)).AsLabel;
        unit.AsButton.OnClick.AddListener(board.ToggleUnit);
        unit.Add<ButtonHotkey>().Key = KeyCode.U;

        // Gathers what ToggleView hides while the chart is up. The title row and the banner stay
        // out of it, so they keep their places in both views.
        var table = new List<GameObject>();
        var header = rows.HStack("Header", spacing: 8f).Height(30);
        table.Add(header.GameObject);
        header.Node("Blank").Width(CaptionWidth);
        header.Text("You", "YOU", Theme.Caption.Sized(16f).Colored(Theme.Accent).Aligned(TextAlignment.MiddleRight)).Flex();
        header.Text("Rival", "RIVAL", Theme.Caption.Sized(16f).Colored(Theme.Muted).Aligned(TextAlignment.MiddleRight)).Flex();

        var lines = TimeSlipBoard.Lines;
        // Cells are matched to TimeSlipBoard.Lines by index, so both arrays take its length and
        // are filled in its order.
        board.PlayerCells = new Label[lines.Length];
        board.RivalCells = new Label[lines.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var row = rows.Panel(line.Caption, i % 2 == 0 ? Theme.Row : Theme.Inset, Theme.Radius.Control).Height(RowHeight);
            row.AsImage.RaycastTarget = false;
            table.Add(row.GameObject);
            var cells = row.HStack("Cells", spacing: 8f, padding: 10f);
            // The row's own padding of 10 makes up the difference, so the caption column ends
            // where the header's blank of 150 does.
            cells.Text("Caption", line.Caption, Theme.Caption.Sized(16f).Colored(line.Headline ? Theme.Text : Theme.Muted)).Width(CaptionWidth - 10f);
            var value = Theme.Value.Sized(line.Headline ? 22f : 19f).Aligned(TextAlignment.MiddleRight);
            board.PlayerCells[i] = cells.Text("You", "-", value.Colored(line.Headline ? Theme.Accent : Theme.Text)).Flex().AsLabel;
            board.RivalCells[i] = cells.Text("Rival", "-", value.Colored(Theme.Muted)).Flex().AsLabel;
        }

        board.Margin = rows.Text("Margin", "", Theme.Value.Sized(20f).Colored(Theme.Gold).Aligned(TextAlignment.MiddleCenter)).Height(36).AsLabel;
        table.Add(board.Margin.GameObject);
        board.TableParts = [.. table];
        // The chart takes the table's room, between the title row and the banner.
        float inset = Theme.Space.Pad + 8f;
        // Takes off the title row with its spacing (44 + 4) and the banner with a gap (40 + 8): of
        // 560, 464 remain before the two insets. Change these numbers together with the row
        // heights.
        board.ChartSize = new Vector2(Size.X - 2 * inset, Size.Y - 2 * inset - 44 - 4 - 40 - 8);
        // A child of the card, not of the rows, so the stack does not lay it out; inset + 48 puts
        // it just under the title row.
        board.ChartArea = card.Node("Chart").At(Anchor.Top).Margin(new Insets(0, 0, inset + 48, 0)).Size(board.ChartSize);
        board.ChartArea.Hidden();

        var banner = rows.Panel("Record Banner", Theme.Gold, Theme.Radius.Pill).Height(40);
        banner.AsImage.RaycastTarget = false;
        banner.Icon("Trophy", Icons.Trophy, Theme.Ink).At(Anchor.Left).Margin(12, 0).Size(26, 26);
        // The left margin of 40 clears the trophy, which ends at 12 + 26 = 38.
        board.BannerText = banner.Text("Text", "", Theme.Value.Sized(17f).Colored(Theme.Ink)).Margin(new Insets(40, 12, 0, 0)).AsLabel;
        // Hidden until the board's Fill finds a beaten record.
        board.Banner = banner.Hidden().GameObject;
        return board;
    }
}
