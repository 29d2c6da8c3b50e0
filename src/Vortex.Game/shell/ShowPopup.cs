using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A button that opens a popup.</summary>
public class ShowPopup : Behaviour
{
    public GameObject? PopUp;

    public void OnClick() => PopUp?.SetActive(true);
}
