using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Shows the chosen mission's tag line on the intro panel; a race opened without a mission keeps the label's own line.</summary>
public class GetTagLine : Behaviour
{
    public Label? Tagline;

    protected override void Start()
    {
        if (Tagline is not null && GameManager.Tagline is { } line) Tagline.Text = line;
    }
}
