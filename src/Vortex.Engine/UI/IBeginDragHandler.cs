namespace Vortex.Engine;

/// <summary>Implemented by a component that wants to know when a press on the object has moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData pointer);
}
