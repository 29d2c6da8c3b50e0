using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The handbrake lever on the HUD. Its clip ends with the lever pulled: a press jumps there, a release
/// lets the lever fall back at twice the speed.
/// </summary>
public class HandbrakeHUD : Behaviour
{
    public const string Clip = "HandbrakeHUD";

    public void OnPress(bool isPressed) =>
        GetComponent<Animation>().PlayClip(Clip, state =>
        {
            state.NormalizedTime = 1f;
            state.Speed = isPressed ? 1f : -2f;
        });
}
