namespace Vortex.Engine;

/// <summary>
/// Visits every drawn graphic in draw order: root canvases by ascending sort order (ties in the order they
/// were enabled), and inside a canvas depth first in hierarchy order, so a later sibling and a child are
/// drawn over what came before them. Painting and ray casts share this order; a ray cast takes the last hit.
/// </summary>
public sealed class UiWalker
{
    readonly List<Canvas> sorted = new();

    public void Walk(IUiVisitor visitor)
    {
        sorted.Clear();
        var enabled = Canvas.AllEnabled;
        for (int i = 0; i < enabled.Count; i++)
            if (enabled[i].IsActiveAndEnabled && enabled[i].IsRoot) sorted.Add(enabled[i]);
        // Insertion sort: stable, and the list is short and usually already in order.
        for (int i = 1; i < sorted.Count; i++)
        {
            var c = sorted[i];
            int j = i - 1;
            for (; j >= 0 && sorted[j].SortOrder > c.SortOrder; j--) sorted[j + 1] = sorted[j];
            sorted[j + 1] = c;
        }
        foreach (var canvas in sorted) Visit(canvas.Transform, null, visitor);
    }

    static void Visit(Transform node, Rect? clip, IUiVisitor visitor)
    {
        var components = node.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic) visitor.Visit(graphic, clip);
        if (node.GameObject.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true } scroll)
        {
            var window = scroll.ViewportRect.ScreenRect;
            clip = clip is { } outer ? outer.Intersect(window) : window;
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.GameObject.ActiveSelf) Visit(child, clip, visitor);
        }
    }
}
