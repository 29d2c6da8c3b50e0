namespace Vortex.Engine;

/// <summary>
/// A pressable widget. <see cref="OnPress"/> fires when the pointer goes down on it, <see cref="OnRelease"/>
/// when that same press is lifted (wherever the pointer is by then), and <see cref="OnClick"/> after the release
/// when the pointer came up on the button too. A button that is not interactable ignores new presses and clicks,
/// but a press it accepted still gets its release, so a held button is never left stuck down.
/// </summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    bool pressAccepted;

    public UiEvent OnClick { get; } = new();
    public UiEvent OnPress { get; } = new();
    public UiEvent OnRelease { get; } = new();

    void IPointerDownHandler.OnPointerDown(PointerEventData pointer)
    {
        if (!Interactable) return;
        pressAccepted = true;
        OnPress.Invoke();
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData pointer)
    {
        if (!pressAccepted) return;
        pressAccepted = false;
        OnRelease.Invoke();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData pointer)
    {
        if (Interactable) OnClick.Invoke();
    }

    protected internal override void OnDisable()
    {
        pressAccepted = false;
        base.OnDisable();
    }
}
