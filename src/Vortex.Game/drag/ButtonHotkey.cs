using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Lets a key click the button on this object, the same as a tap would, while the button is on screen.</summary>
public class ButtonHotkey : Behaviour
{
    public KeyCode Key = KeyCode.Return;
    /// <summary>Clicks as the key comes up, so the press that closes a page over the race never reaches the race.</summary>
    public bool OnRelease;

    Button? button;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void Update()
    {
        if (button is { Interactable: true } && (OnRelease ? Input.GetKeyUp(Key) : Input.GetKeyDown(Key))) button.OnClick.Invoke();
    }
}
