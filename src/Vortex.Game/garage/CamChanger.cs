using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Switches from one camera rig to another, unless the car on show may not be customized.</summary>
public class CamChanger : Behaviour
{
    public GameObject? PreviosCam;
    public GameObject? NextCam;
    public bool NotToChange;

    public void OnClick()
    {
        if (NotToChange) return;
        PreviosCam?.SetActive(false);
        NextCam?.SetActive(true);
    }
}
