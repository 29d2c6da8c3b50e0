using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Lets a popup go away the way players expect: Escape, the pad's B, or a click on the dimmed screen
/// around its card. Sits on the popup's dimmed backdrop.
/// </summary>
public class PopupDismiss : Behaviour, IPointerClickHandler
{
    public RectTransform? Card;
    /// <summary>How the popup closes; without it the popup is simply hidden.</summary>
    public Action? Close;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetGamepadButtonDown(GamepadButton.East)) Dismiss();
    }

    public void OnPointerClick(PointerEventData pointer)
    {
        if (Card is null || !Card.ScreenRect.Contains(pointer.Position)) Dismiss();
    }

    void Dismiss()
    {
        if (Close is not null) Close();
        else GameObject.SetActive(false);
    }
}
