/*
 * Builds small layouts with UiNode on a UiScene canvas and compares the resulting rectangles with
 * sums worked out by hand. Expected values start from the canvas rectangle, not the window size,
 * because the canvas is scaled to the window. Y grows upwards and a rectangle's Y is its bottom
 * edge, so rows stacked from the top are found by subtracting. The last test taps the built
 * widgets instead of measuring them.
 */
using Vortex.Engine;

namespace Vortex.Engine.Tests.UI;

/// <summary>The layout builder's arithmetic, read back as canvas rectangles at the window shapes the game must fit.</summary>
public class LayoutBuilderTests
{
    // The canvas keeps the whole 1280x720 reference in view, so 16:10 and 4:3 windows give it extra height and 21:9 extra width.
    public static TheoryData<int, int> Windows => new() { { 1280, 720 }, { 1920, 1080 }, { 1280, 800 }, { 1024, 768 }, { 2560, 1080 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Pinned_nodes_hug_their_corner_and_edge_at_every_window_shape(int width, int height)
    {
        using var ui = new UiScene(width, height);
        var screen = UiNode.Of(ui.Canvas.GameObject);
        // The canvas area differs from the window: 1024x768 scales by 0.8 and gives 1280x960,
        // while 2560x1080 scales by 1.5 and gives about 1707x720.
        var area = ui.Canvas.Rect;
        var wallet = screen.Panel("Wallet", Color.White).At(Anchor.TopRight).Margin(16).Size(190, 40);
        var bar = screen.Panel("Bar", Color.White).At(Anchor.Top).StretchX().Height(60).Margin(Insets.Symmetric(16, 12));
        var badge = screen.Panel("Badge", Color.White).At(Anchor.Center).Offset(0, 40).Size(80, 80);

        // On a 1280x720 canvas the wallet sits at x = 1280 - 16 - 190 = 1074 and y = 720 - 16 - 40
        // = 664.
        AssertRect(new Rect(area.Width - 16 - 190, area.Height - 16 - 40, 190, 40), wallet.RectTransform.Rect);
        // The margin's first number applies left and right and its second above and below, so the
        // stretched bar loses 2 x 16 = 32 of the width.
        AssertRect(new Rect(16, area.Height - 12 - 60, area.Width - 32, 60), bar.RectTransform.Rect);
        AssertRect(new Rect(area.Width / 2 - 40, area.Height / 2 + 40 - 40, 80, 80), badge.RectTransform.Rect);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_vertical_stack_lays_fixed_rows_from_the_top_and_gives_the_rest_to_flexible_ones(int width, int height)
    {
        using var ui = new UiScene(width, height);
        var area = ui.Canvas.Rect;
        // The insets run left, right, top, bottom, as the sums below show; four different numbers
        // make a mix-up of sides visible.
        var column = UiNode.Of(ui.Canvas.GameObject).VStack("Column", spacing: 10, padding: new Insets(20, 30, 40, 50));
        var header = column.Panel("Header", Color.White).Height(60);
        var body = column.Panel("Body", Color.White).Flex(2);
        var spare = column.Panel("Spare", Color.White).Flex(1);
        var footer = column.Panel("Footer", Color.White).Height(70);

        float inner = area.Width - 20 - 30;
        // Flexible rows share what remains after padding, fixed rows and the three gaps. At a
        // height of 720 that is 720 - 40 - 50 - 60 - 70 - 30 = 470, so Body gets about 313 and
        // Spare about 157.
        float free = area.Height - 40 - 50 - 60 - 70 - 3 * 10;
        float top = area.Height - 40;
        AssertRect(new Rect(20, top - 60, inner, 60), header.RectTransform.Rect);
        AssertRect(new Rect(20, top - 70 - free * 2 / 3, inner, free * 2 / 3), body.RectTransform.Rect);
        AssertRect(new Rect(20, 50 + 70 + 10, inner, free / 3), spare.RectTransform.Rect);
        AssertRect(new Rect(20, 50, inner, 70), footer.RectTransform.Rect);
    }

    [Fact]
    public void A_horizontal_stack_without_flexible_children_centres_its_run_and_aligns_them_across()
    {
        using var ui = new UiScene();
        // The row is 800 wide and centred on a 1280 canvas, so its left edge is at 240, and the
        // margin lifts it 30 from the bottom. Align centres the buttons along the row and, with
        // across at 0, puts them on its lower edge despite their different heights.
        var row = UiNode.Of(ui.Canvas.GameObject).HStack("Buttons", spacing: 40).At(Anchor.Bottom).Margin(0, 30).Size(800, 100).Align(0.5f, across: 0f);
        var again = row.Panel("Again", Color.White).Size(300, 64);
        var next = row.Panel("Next", Color.White).Size(300, 80);

        // The run is 640 wide inside 800, so it starts 80 in; both sit on the row's bottom edge.
        AssertRect(new Rect(240 + 80, 30, 300, 64), again.RectTransform.Rect);
        // The second button starts one button and one gap further on: 300 + 40 = 340.
        AssertRect(new Rect(240 + 80 + 340, 30, 300, 80), next.RectTransform.Rect);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void A_grid_of_fixed_cells_is_centred_and_a_grid_without_cell_size_shares_its_area(int width, int height)
    {
        using var ui = new UiScene(width, height);
        var screen = UiNode.Of(ui.Canvas.GameObject);
        var pictures = screen.Grid("Pictures", columns: 4, cellSize: new Vector2(118, 118), spacing: new Vector2(30, 30)).At(Anchor.Center).Size(600, 300);
        var cells = Enumerable.Range(0, 8).Select(i => pictures.Panel($"Picture {i}", Color.White)).ToList();
        var centre = ui.Canvas.Rect.Center;
        // Four columns of 118 with 30 between make 562; two rows make 266; the block is centred on the grid.
        AssertRect(new Rect(centre.X - 281, centre.Y + 133 - 118, 118, 118), cells[0].RectTransform.Rect);
        // The eighth cell ends the second row, so the grid fills row by row from the top left.
        AssertRect(new Rect(centre.X + 281 - 118, centre.Y - 133, 118, 118), cells[7].RectTransform.Rect);

        // With a zero cell size the cells divide the area: (220 - 2 x 5 - 10) / 2 = 100 wide and
        // (120 - 2 x 5 - 10) / 2 = 50 high. The first tile is at the top, at y = 120 - 5 - 50 =
        // 65.
        var tiles = screen.Grid("Tiles", columns: 2, cellSize: Vector2.Zero, spacing: new Vector2(10, 10), padding: 5).At(Anchor.BottomLeft).Size(220, 120);
        var four = Enumerable.Range(0, 4).Select(i => tiles.Panel($"Tile {i}", Color.White)).ToList();
        AssertRect(new Rect(5, 65, 100, 50), four[0].RectTransform.Rect);
        AssertRect(new Rect(115, 5, 100, 50), four[3].RectTransform.Rect);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_card_stacks_its_rows_around_a_floating_trim_and_a_badge_covers_its_sibling(int width, int height)
    {
        using var ui = new UiScene(width, height);
        var screen = UiNode.Of(ui.Canvas.GameObject);
        var card = screen.Panel("Card", Color.White).At(Anchor.Center).Size(400, 300).LayChildren(StackAxis.Vertical, spacing: 10, padding: 20);
        // Floating takes the trim out of the stack, so it spans the full 400 and uses up no row or
        // gap; Trophy still starts right below the padding.
        var trim = card.Image("Trim", null, Color.White).At(Anchor.Top).StretchX().Height(4).Floating();
        var trophy = card.Panel("Trophy", Color.White).Height(80);
        var title = card.Panel("Title", Color.White).Height(40);
        // Covering gives the badge its sibling's rectangle and also keeps it out of the stack, or
        // Title would not follow Trophy directly.
        var lost = card.Image("Lost", null, Color.White).Covering(trophy);
        var half = screen.Panel("Half", Color.White).At(Anchor.Left).WidthFraction(0.5f).StretchY();

        var box = card.RectTransform.Rect;
        AssertRect(new Rect(box.X, box.YMax - 4, 400, 4), trim.RectTransform.Rect);
        AssertRect(new Rect(box.X + 20, box.YMax - 20 - 80, 360, 80), trophy.RectTransform.Rect);
        AssertRect(new Rect(box.X + 20, box.YMax - 20 - 80 - 10 - 40, 360, 40), title.RectTransform.Rect);
        AssertRect(trophy.RectTransform.Rect, lost.RectTransform.Rect);
        AssertRect(new Rect(0, 0, ui.Canvas.Rect.Width / 2, ui.Canvas.Rect.Height), half.RectTransform.Rect);
    }

    [Fact]
    public void A_scroll_list_grows_with_its_rows_and_clips_to_its_window()
    {
        using var ui = new UiScene();
        var list = UiNode.Of(ui.Canvas.GameObject).ScrollList("Missions", spacing: 6, out var content).At(Anchor.Center).Size(400, 200);
        for (int i = 0; i < 10; i++) content.Panel($"Row {i}", Color.White).Height(64);

        // Ten rows and nine gaps make 640 + 54 = 694, well over the 200 of the window, so there is
        // something to scroll.
        Assert.Equal(10 * 64 + 9 * 6, content.RectTransform.Rect.Height, 3);
        var firstRow = content.Transform.Children[0].GameObject.GetComponent<RectTransform>()!;
        // The 400x200 window is centred on 1280x720 and spans x 440 to 840 and y 260 to 460; the
        // first row hangs from its top edge.
        AssertRect(new Rect(440, 460 - 64, 400, 64), firstRow.Rect);
        // Position 0 is the end of the list, where the content's lower edge meets the window's at
        // 260.
        list.AsScroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(260, content.RectTransform.Rect.YMin, 3);
    }

    [Fact]
    public void The_builder_wires_its_widgets_so_they_work_by_touch()
    {
        using var ui = new UiScene();
        var screen = UiNode.Of(ui.Canvas.GameObject);
        int clicks = 0;
        var button = screen.Button("Go", "GO", new ButtonStyle(Color.White, new TextStyle(20, Color.Black), 12)).At(Anchor.BottomLeft).Size(100, 50);
        button.AsButton.OnClick.AddListener(() => clicks++);
        var toggle = screen.Toggle("Sound", new ToggleStyle(Color.White, Color.Black, 6), isOn: false).At(Anchor.BottomLeft).Offset(200, 0).Size(40, 40);
        var slider = screen.Slider("Volume", new SliderStyle(Color.White, Color.Black, Color.White, 8, 24), 0.5f).At(Anchor.BottomLeft).Offset(300, 0).Size(200, 40);
        var popup = screen.Popup("Prompt", new PopupStyle(Color.Black, Color.White, 18), out var card);
        card.Size(300, 200);
        // The popup has to be hidden for the first three taps, as the last part of the test shows
        // that it blocks them when active.
        popup.Hidden();

        ui.Tap(new Vector2(50, 25));
        ui.Tap(new Vector2(220, 20));
        // The slider covers x 300 to 500, so a tap at 450 is (450 - 300) / 200 = 0.75 of the way
        // along.
        ui.Tap(new Vector2(450, 20));
        Assert.Equal(1, clicks);
        Assert.True(toggle.AsToggle.IsOn);
        Assert.Equal(0.75f, slider.AsSlider.Value, 2);

        popup.GameObject.SetActive(true);
        // The same spot that clicked the button before now leaves the count at 1, because the open
        // popup keeps the tap from what lies under it.
        ui.Tap(new Vector2(50, 25));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Compares each side rounded to two decimals, since scaling and shared space give fractions
    /// that are not exact in floats.
    /// </summary>
    static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
