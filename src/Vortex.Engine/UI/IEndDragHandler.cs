namespace Vortex.Engine;

/// <summary>Implemented by a component that wants to know when the dragged pointer was lifted.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData pointer);
}
