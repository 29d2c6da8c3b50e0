namespace Vortex.Engine;

/// <summary>Implemented by a component that wants to know when the pointer that went down on the object was lifted, wherever it is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData pointer);
}
