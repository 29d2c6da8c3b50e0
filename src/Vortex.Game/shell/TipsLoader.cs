using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Shows one of its tips, drawn afresh each time its label comes on screen.</summary>
public class TipsLoader : Behaviour
{
    public string[] Tips = [];

    protected override void OnEnable()
    {
        if (Tips.Length == 0 || GetComponent<Label>() is not { } label) return;
        label.Text = Tips[GameRandom.Range(0, Tips.Length)];
    }
}
