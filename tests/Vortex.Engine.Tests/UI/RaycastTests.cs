/*
 * Checks which graphic lies under a point, both through Raycast with an explicit position and
 * through the pointer state that a frame updates. The Raycast tests change order, flags or
 * visibility and ask again without a frame between, so the answer must follow the current scene at
 * once. Scenes are 1280 by 720 by default, with the origin at the bottom left.
 */
using Vortex.Engine;

namespace Vortex.Engine.Tests.UI;

public class RaycastTests
{
    [Fact]
    public void The_pointer_is_over_ui_on_a_panel_and_not_over_empty_space()
    {
        using var ui = new UiScene();
        ui.Panel("Panel", new Rect(100, 100, 300, 200));
        ui.Pointer.MovePointer(new Vector2(250, 200));
        ui.Frame();
        Assert.True(ui.Events.IsPointerOverUI());
        ui.Pointer.MovePointer(new Vector2(800, 200));
        ui.Frame();
        Assert.False(ui.Events.IsPointerOverUI());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_an_input_device_there_is_no_pointer_to_be_over_or_hover_anything(bool device)
    {
        using var ui = new UiScene();
        var button = ui.Widget<Button>("Cover", new Rect(0, 0, 1280, 720));
        ui.Pointer.MovePointer(Vector2.Zero);
        // Removes the input device after the pointer was placed, so a remembered position must not
        // count as a pointer.
        if (!device) Input.Install(null);
        ui.Frame();

        Assert.Equal(device, ui.Events.IsPointerOverUI());
        Assert.Equal(device ? SelectionState.Highlighted : SelectionState.Normal, button.State);
        // Holds in both cases: Raycast is given its point and does not depend on an input device.
        Assert.Same(button.GetComponent<Image>(), ui.Events.Raycast(Vector2.Zero));
    }

    [Fact]
    public void The_later_sibling_is_on_top_until_the_order_changes()
    {
        using var ui = new UiScene();
        var first = ui.Panel("First", new Rect(0, 0, 200, 200));
        var second = ui.Panel("Second", new Rect(100, 100, 200, 200));
        // The panels overlap from 100 to 200 on both axes, so this point lies in both, while (50,
        // 50) lies only in the first.
        var overlap = new Vector2(150, 150);
        Assert.Same(second, ui.Events.Raycast(overlap));
        Assert.Same(first, ui.Events.Raycast(new Vector2(50, 50)));
        first.Transform.SetAsLastSibling();
        Assert.Same(first, ui.Events.Raycast(overlap));
    }

    [Fact]
    public void A_child_is_above_its_parent_and_a_graphic_without_raycast_target_lets_the_ray_through()
    {
        using var ui = new UiScene();
        var back = ui.Panel("Back", new Rect(0, 0, 400, 400));
        // The point (100, 100) is inside both panels. Switching off the child's target flag
        // uncovers the parent, and switching off the parent's as well leaves nothing to hit.
        var child = ui.Panel("Child", new Rect(50, 50, 100, 100), back.Transform);
        Assert.Same(child, ui.Events.Raycast(new Vector2(100, 100)));
        child.RaycastTarget = false;
        Assert.Same(back, ui.Events.Raycast(new Vector2(100, 100)));
        back.RaycastTarget = false;
        Assert.Null(ui.Events.Raycast(new Vector2(100, 100)));
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_hit_first_whatever_the_creation_order()
    {
        using var ui = new UiScene();
        var overlay = new GameObject("Overlay").AddComponent<Canvas>();
        // The overlay is created after the scene's own canvas, yet -1 puts it underneath. This
        // shows that the sort order outweighs creation order; the names low and high describe this
        // starting state.
        overlay.SortOrder = -1;
        var low = ui.Panel("Low", new Rect(0, 0, 300, 300), overlay.Transform);
        var high = ui.Panel("High", new Rect(0, 0, 300, 300));
        Assert.Same(high, ui.Events.Raycast(new Vector2(10, 10)));
        overlay.SortOrder = 5;
        Assert.Same(low, ui.Events.Raycast(new Vector2(10, 10)));
        // A disabled canvas drops out of the raycast even though its sort order is still the
        // highest.
        overlay.Enabled = false;
        Assert.Same(high, ui.Events.Raycast(new Vector2(10, 10)));
    }

    [Fact]
    public void Hidden_objects_and_content_scrolled_out_of_its_view_are_not_hit()
    {
        using var ui = new UiScene();
        var view = ui.Widget<ScrollRect>("List", new Rect(0, 0, 200, 200));
        var content = new GameObject("Content", view.Transform).AddComponent<RectTransform>();
        // The content is 600 high in a view of 200, so most of it hangs outside and must be
        // clipped.
        UiScene.Place(content, new Rect(0, 0, 200, 600));
        view.Content = content;
        var farItem = ui.Panel("Far", new Rect(0, 400, 200, 100), content.Transform);
        var nearItem = ui.Panel("Near", new Rect(0, 0, 200, 100), content.Transform);
        // This point is inside the far item, which spans y 400 to 500, but outside the view, which
        // ends at 200. Clipping must remove it from the hit test.
        Assert.Null(ui.Events.Raycast(new Vector2(100, 450)));
        Assert.Same(nearItem, ui.Events.Raycast(new Vector2(100, 50)));
        nearItem.GameObject.SetActive(false);
        // With the near item hidden, the ray falls through to the scroll view's own image behind
        // it.
        Assert.Same(view.GetComponent<Image>(), ui.Events.Raycast(new Vector2(100, 50)));
        Assert.NotNull(farItem);
    }
}
