using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Leaves the free view: orbiting stops, the camera goes back to its shot and the panels return.</summary>
public class BackFromView : Behaviour
{
    public Transform? CamPos;
    public GameObject? BottomBar;
    public GameObject? BackButton;
    public Transform? CamParent;
    public GameObject? Specs;

    public void OnClick()
    {
        var orbit = ShowCarView.OrbitOfMainCamera();
        if (orbit is not null) orbit.Enabled = false;
        MoveCam();
        BottomBar?.SetActive(true);
        Specs?.SetActive(true);
        BackButton?.SetActive(false);
    }

    public void MoveCam()
    {
        if (CamParent is not null && CamPos is not null) CamParent.SetPositionAndRotation(CamPos.Position, CamPos.Rotation);
    }
}
