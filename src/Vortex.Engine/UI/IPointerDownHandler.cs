namespace Vortex.Engine;

/// <summary>Implemented by a component that wants to know when the pointer went down on the object or a graphic below it in the hierarchy.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData pointer);
}
