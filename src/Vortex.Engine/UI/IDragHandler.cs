namespace Vortex.Engine;

/// <summary>Implemented by a component that wants to know when the dragged pointer moved this frame.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData pointer);
}
