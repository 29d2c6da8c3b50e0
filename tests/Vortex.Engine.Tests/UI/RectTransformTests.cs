/*
 * Checks how anchors, pivot, offset and size turn into a rectangle on the screen, and how
 * rotation, scale and direct moves of the transform affect it. The canvas has a reference size of
 * 1280 by 720 and is scaled by the smaller of the width and height ratios. Layout values are in
 * canvas units, while ScreenRect is in pixels; the two match only at scale 1. Positions are read
 * straight after a change, without running a frame.
 */
using Vortex.Engine;

namespace Vortex.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The pivot point lands at the anchor plus the anchored position, and the size is the anchor
    /// span plus the size delta. Top-right row: 1280 - 10 - 200 = 1070 and 1024 - 10 - 100 = 914.
    /// Stretched row: 1280 - 40 = 1240 and 720 - 40 = 680 units, times 1.5 gives 1860 by 1020, with
    /// insets of 20 * 1.5 = 30. At 2560 by 720 the ratios are 2 and 1, so the scale is 1.
    /// </summary>
    public static TheoryData<string, int, int, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        // case, screen w, h, anchor min, anchor max, pivot, anchored position, size delta, expected screen rect
        { "centred at reference size", 1280, 720, new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100, 50), new(590, 335, 100, 50) },
        { "centred on full HD scales by 1.5", 1920, 1080, new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100, 50), new(885, 502.5f, 150, 75) },
        { "top-right corner on 5:4 keeps the corner", 1280, 1024, new(1f), new(1f), new(1f), new(-10, -10), new(200, 100), new(1070, 914, 200, 100) },
        { "bottom-left offset on 5:4", 1280, 1024, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(20, 30), new(100, 100), new(20, 30, 100, 100) },
        { "stretched with insets on full HD", 1920, 1080, Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-40, -40), new(30, 30, 1860, 1020) },
        { "top bar stretched across 5:4", 1280, 1024, new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 80), new(0, 944, 1280, 80) },
        { "pivot at the right edge", 1280, 720, new(0.5f), new(0.5f), new(1f, 0.5f), new(0, 0), new(200, 100), new(440, 310, 200, 100) },
        { "wide screen scales by height", 2560, 720, new(1f, 0f), new(1f, 0f), new(1f, 0f), new(-20, 20), new(100, 100), new(2440, 20, 100, 100) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_and_offsets_place_the_rectangle_on_the_screen(
        string @case, int width, int height, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        using var ui = new UiScene(width, height);
        var rect = new GameObject(@case, ui.Canvas.Transform).AddComponent<RectTransform>();
        rect.SetAnchors(anchorMin, anchorMax);
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        AssertRect(expected, rect.ScreenRect);
    }

    [Fact]
    public void A_child_anchors_inside_its_parent_and_follows_it_when_the_screen_changes()
    {
        using var ui = new UiScene();
        var parent = new GameObject("Panel", ui.Canvas.Transform).AddComponent<RectTransform>();
        parent.SizeDelta = new Vector2(400, 200);
        var child = new GameObject("Badge", parent.Transform).AddComponent<RectTransform>();
        child.SetAnchors(new Vector2(0, 1), new Vector2(0, 1));
        child.Pivot = new Vector2(0, 1);
        child.AnchoredPosition = new Vector2(10, -10);
        child.SizeDelta = new Vector2(50, 50);
        // The parent is centred and spans x 440 to 840 and y 260 to 460. The child's top-left
        // corner is at (440 + 10, 460 - 10) = (450, 450), and 50 of height below that puts its
        // bottom at 400.
        AssertRect(new Rect(450, 400, 50, 50), child.Rect);

        Screen.SetSize(1920, 1080);
        // Both ratios are now 1.5, so 450, 400 and 50 become 675, 600 and 75.
        AssertRect(new Rect(675, 600, 75, 75), child.ScreenRect);
    }

    [Fact]
    public void A_needle_turns_counter_clockwise_about_its_pivot_with_positive_z()
    {
        using var ui = new UiScene();
        var needle = new GameObject("Needle", ui.Canvas.Transform).AddComponent<RectTransform>();
        // Puts the pivot in the middle of the left edge, so the needle sits with that end at the
        // screen centre and reaches 200 to the right.
        needle.Pivot = new Vector2(0, 0.5f);
        needle.SizeDelta = new Vector2(200, 10);
        var centre = new Vector2(640, 360);
        Assert.True(needle.ContainsScreenPoint(centre + new Vector2(150, 0)));

        needle.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.True(needle.ContainsScreenPoint(centre + new Vector2(0, 150)));
        // The old spot must no longer hit, which proves that the hit test uses the turned shape
        // and not a box around both positions.
        Assert.False(needle.ContainsScreenPoint(centre + new Vector2(150, 0)));

        needle.Transform.LocalEulerAngles = new Vector3(0, 0, -45);
        // Negative z turns clockwise, so the needle points down to the right. The point is about
        // 141 from the pivot, within the length of 200.
        Assert.True(needle.ContainsScreenPoint(centre + new Vector2(100, -100)));
    }

    [Fact]
    public void Scale_on_the_transform_grows_the_rectangle_and_its_children_about_the_pivot()
    {
        using var ui = new UiScene();
        var panel = new GameObject("Panel", ui.Canvas.Transform).AddComponent<RectTransform>();
        panel.SizeDelta = new Vector2(100, 100);
        var inner = new GameObject("Inner", panel.Transform).AddComponent<RectTransform>();
        inner.Stretch(10);
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        // The panel spans 590 to 690 across before scaling. Doubling about its centre at 640 gives
        // 540 to 740. The inner one is 80 wide after its inset of 10, so it doubles to 160 and its
        // inset to 20.
        AssertRect(new Rect(540, 260, 200, 200), panel.ScreenRect);
        AssertRect(new Rect(560, 280, 160, 160), inner.ScreenRect);
    }

    [Fact]
    public void Moving_a_ui_object_through_its_transform_moves_its_rectangle()
    {
        using var ui = new UiScene();
        var left = new GameObject("Brake", ui.Canvas.Transform).AddComponent<RectTransform>();
        left.SetAnchors(Vector2.Zero, Vector2.Zero);
        left.AnchoredPosition = new Vector2(100, 100);
        var right = new GameObject("BrakeRight", ui.Canvas.Transform).AddComponent<RectTransform>();
        right.SetAnchors(new Vector2(1, 0), new Vector2(1, 0));
        right.AnchoredPosition = new Vector2(-100, 100);

        // The two objects have different anchors, so copying the position must recompute the left
        // one's offset from its own anchor. The right one's pivot is at 1280 - 100 = 1180, and the
        // left anchor is at 0, so the offset becomes (1180, 100).
        left.Transform.Position = right.Transform.Position;
        AssertRect(right.ScreenRect, left.ScreenRect);
        Assert.Equal(new Vector2(1180, 100), left.AnchoredPosition);

        // A relative move goes through the same conversion: 1180 - 30 = 1150.
        left.Transform.LocalPosition -= new Vector3(30, 0, 0);
        Assert.Equal(new Vector2(1150, 100), left.AnchoredPosition);
    }

    /// <summary>
    /// Compares each component within 0.01, since scaling in floats rarely gives exact values.
    /// </summary>
    static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
        Assert.Equal(expected.Width, actual.Width, 0.01f);
        Assert.Equal(expected.Height, actual.Height, 0.01f);
    }
}
