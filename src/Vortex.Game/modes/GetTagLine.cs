using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Shows the chosen mission's tag line on the intro panel.</summary>
public class GetTagLine : Behaviour
{
    public Label? Tagline;

    protected override void Start()
    {
        if (Tagline is not null) Tagline.Text = GameManager.Tagline ?? "";
    }
}
