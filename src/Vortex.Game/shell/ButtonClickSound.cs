using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Gives every button of its scene the bank's click, whichever builder made the button and whether or not
/// its panel is showing yet. Objects kept from earlier scenes were given theirs by the scene they came from.
/// </summary>
public class ButtonClickSound : Behaviour
{
    public AudioManager? bank;

    protected override void Start()
    {
        if (bank is null) return;
        foreach (var o in Runtime.Current.AllObjects)
        {
            if (o.IsDestroyed || o.SurvivesSceneLoad) continue;
            if (o.GetComponent<Button>() is { } button) button.OnClick.AddListener(bank.PlayClick);
        }
    }
}
