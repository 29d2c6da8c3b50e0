using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Gives every button of its scene the bank's click, whichever builder made the button and whether or not
/// its panel is showing yet. Objects kept from earlier scenes were given theirs by the scene they came from.
/// A control that is held (the gas pedal, the handbrake) answers its press and release and gets no click:
/// it would click at every lift of the foot.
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
            if (o.GetComponent<Button>() is { } button && button.OnPress.ListenerCount == 0) button.OnClick.AddListener(bank.PlayClick);
        }
    }
}
