using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The menu's event announcement: once per app run when the menu opens, and whenever its button asks.</summary>
public class EventPopup : Behaviour
{
    public GameObject? PopUp;

    public void ShowStartPopup()
    {
        if (GameManager.ShowEvent) return;
        GameManager.ShowEvent = true;
        PopUp?.SetActive(true);
    }

    public void ShowPopup() => PopUp?.SetActive(true);
}
