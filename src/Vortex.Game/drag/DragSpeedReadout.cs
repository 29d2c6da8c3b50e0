using System.Globalization;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Shows the player's speed on the race HUD in km/h (the road is measured in metres).</summary>
public class DragSpeedReadout : Behaviour
{
    public VX_DragCarController? Player;
    public Label? Readout;

    const string Unit = " km/h";

    int shown = -1;

    protected override void Start() => Player ??= GameObject.FindWithTag("Player")?.GetComponent<VX_DragCarController>();

    protected override void Update()
    {
        if (Player is null || Readout is null) return;
        int kmh = (int)MathF.Round(Player.currentSpeed * 3.6f);
        if (kmh == shown) return;
        shown = kmh;
        // The number formatted on its own, not through an interpolated string, so even unoptimised code does not box it.
        Span<char> text = stackalloc char[24];
        kmh.TryFormat(text, out int length, provider: CultureInfo.InvariantCulture);
        Unit.CopyTo(text[length..]);
        Readout.SetText(text[..(length + Unit.Length)]);
    }
}
