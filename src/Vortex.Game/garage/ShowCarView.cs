using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The view button: the panels step aside and the player orbits the car by dragging.</summary>
public class ShowCarView : Behaviour
{
    public GameObject? BottomBar;
    public GameObject? BackButton;
    public GameObject? Specs;

    public void OnClick()
    {
        BottomBar?.SetActive(false);
        var orbit = OrbitOfMainCamera();
        if (orbit is not null) orbit.Enabled = true;
        BackButton?.SetActive(true);
        Specs?.SetActive(false);
    }

    internal static TouchOrbit? OrbitOfMainCamera() => Camera.Main?.Transform.Parent?.GameObject.GetComponent<TouchOrbit>();
}
