/*
 * Each click flips the mute on the music source and in the static flag that MusicManager's Update
 * later stores; Start first copies that flag into the toggle.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The music on/off toggle; the music player persists the choice on its next frame.</summary>
public class ClickMute : Behaviour
{
    public Toggle? toggle;
    public MusicManager? musicManager;
    /// <summary>The music is on.</summary>
    public bool myVal;

    AudioSource? Music => musicManager?.GetComponent<AudioSource>();

    protected override void Awake() => musicManager = GameObject.Find(MusicManager.ObjectName)?.GetComponent<MusicManager>();

    protected override void Start()
    {
        // Set silently, so that showing the state does not run the toggle's own listeners.
        toggle?.SetIsOnWithoutNotify(!MusicManager.isMute);
        myVal = !MusicManager.isMute;
    }

    public void OnClick()
    {
        if (myVal)
        {
            Log.Info("Checked");
            if (Music is { } music) music.Mute = true;
            myVal = false;
            // MusicManager copies this flag to the source every frame, so muting the source alone
            // would not last.
            MusicManager.isMute = true;
        }
        else
        {
            if (Music is { } music) music.Mute = false;
            MusicManager.isMute = false;
            myVal = true;
        }
    }
}
