namespace Vortex.Engine;

/// <summary>Implemented by a component that wants to know when the pointer went down and up on the object without dragging something else.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData pointer);
}
