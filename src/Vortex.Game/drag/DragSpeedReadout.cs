using System.Globalization;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Shows the player's speed on the race HUD in km/h (the road is measured in metres).</summary>
public class DragSpeedReadout : Behaviour
{
    public VX_DragCarController? Player;
    public Label? Readout;

    int shown = -1;

    protected override void Start() => Player ??= GameObject.FindWithTag("Player")?.GetComponent<VX_DragCarController>();

    protected override void Update()
    {
        if (Player is null || Readout is null) return;
        int kmh = (int)MathF.Round(Player.currentSpeed * 3.6f);
        if (kmh == shown) return;
        shown = kmh;
        Span<char> text = stackalloc char[16];
        text.TryWrite(CultureInfo.InvariantCulture, $"{kmh} km/h", out int length);
        Readout.SetText(text[..length]);
    }
}
