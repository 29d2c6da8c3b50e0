using Vortex.Engine;

namespace Vortex.Game;

/// <summary>An item of a scroll list that, tapped, brings itself to the list's origin.</summary>
public class CenterInScrollRect : Behaviour, IPointerClickHandler
{
    ScrollRect? scrollRect;

    protected override void Awake() => scrollRect = Transform.Parent?.GameObject.GetComponentInParent<ScrollRect>();

    public void OnPointerClick(PointerEventData pointer)
    {
        if (scrollRect?.Content is { } content) content.Transform.LocalPosition = -Transform.LocalPosition;
    }
}
