using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A settings button that shows a race control's key and, once tapped, takes the next key pressed as its new one; Esc gives up.</summary>
public class KeyRebindButton : Behaviour
{
    public const string Waiting = "PRESS A KEY";

    public RaceKey Control;
    public Label? Caption;

    bool listening;
    int settledFrame = -1;

    /// <summary>Waiting for a key, or took one this frame: keys this frame are its, not the screen's.</summary>
    public bool HasTheKeys => listening || settledFrame == Time.FrameCount;

    protected override void OnEnable()
    {
        listening = false;
        Show();
    }

    public void OnClick()
    {
        listening = true;
        if (Caption is not null) Caption.Text = Waiting;
    }

    protected override void Update()
    {
        if (!listening) return;
        foreach (var key in Enum.GetValues<KeyCode>())
        {
            if (!Input.GetKeyDown(key)) continue;
            if (key == KeyCode.Escape || RaceKeys.Set(Control, key))
            {
                listening = false;
                settledFrame = Time.FrameCount;
                Show();
            }
            return;
        }
    }

    void Show()
    {
        if (Caption is not null) Caption.Text = Short(Control) + "  " + Short(RaceKeys.Get(Control));
    }

    /// <summary>Names short enough for a button: "BRAKE", "UP", "7".</summary>
    static string Short(RaceKey control) => control == RaceKey.Handbrake ? "BRAKE" : control.ToString().ToUpperInvariant();

    static string Short(KeyCode key) => key.ToString().Replace("Arrow", "").Replace("Alpha", "").ToUpperInvariant();
}
