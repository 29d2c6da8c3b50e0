using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A popup's OK button: the popup goes.</summary>
public class PopUpOkay : Behaviour
{
    public GameObject? PopUp;

    public void OnClick() => PopUp?.SetActive(false);
}
