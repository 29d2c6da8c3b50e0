using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A camera that flies in to the car on its clip "CamToCar", then hands over to the orbit camera.</summary>
public class CamToOrbit : Behaviour
{
    public const string Clip = "CamToCar";

    public GameObject? OrbitCam;

    public IEnumerator MoveToCam()
    {
        var animation = GetComponent<Animation>();
        if (animation is not null && animation.HasClip(Clip))
        {
            animation.Play(Clip);
            yield return new WaitForSeconds(animation[Clip].Length);
        }
        OrbitCam?.SetActive(true);
        GameObject.SetActive(false);
    }
}
