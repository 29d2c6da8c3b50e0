using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Flashes a police car's light bar, red and blue in turn, in game time so it holds still while paused.</summary>
public class PoliceLightBar : Behaviour
{
    public Material? Red;
    public Material? Blue;
    public float FlashSeconds = 0.22f;

    static readonly Color RedGlow = Color.FromHex("#FF1A1A"), BlueGlow = Color.FromHex("#1A5CFF"), Off = Color.FromHex("#140808");

    protected override void Update()
    {
        bool redTurn = (int)(Time.ScaledTime / FlashSeconds) % 2 == 0;
        if (Red is not null) Red.Emission = redTurn ? RedGlow : Off;
        if (Blue is not null) Blue.Emission = redTurn ? Off : BlueGlow;
    }
}
