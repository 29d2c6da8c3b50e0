using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Pushes the pedal graphic down while it is held, through the animator bool "Pressed".</summary>
public class VX_PedalAnim : Behaviour
{
    public const string Pressed = "Pressed";

    public Animator? Anim;
    public bool isPressing;

    public void PedalPressed()
    {
        if (isPressing) return;
        isPressing = true;
        Anim?.SetBool(Pressed, true);
    }

    public void PedalReleased()
    {
        if (!isPressing) return;
        isPressing = false;
        Anim?.SetBool(Pressed, false);
    }
}
