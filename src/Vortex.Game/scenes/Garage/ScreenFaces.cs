using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A car's panel carries a face for each garage screen (its price and specs, its part pickers, its upgrade
/// panels); each face shows while its screen does, so the panel itself stays up and keeps saying which car is shown.
/// </summary>
public class ScreenFaces : Behaviour
{
    public GameObject[] Faces = [];
    public GameObject[] Screens = [];

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        for (int i = 0; i < Faces.Length && i < Screens.Length; i++)
            if (Faces[i].ActiveSelf != Screens[i].ActiveSelf) Faces[i].SetActive(Screens[i].ActiveSelf);
    }
}
