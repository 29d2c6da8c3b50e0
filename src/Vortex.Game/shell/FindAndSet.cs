using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The music volume slider: drags go straight to the music player, which stores them.</summary>
public class FindAndSet : Behaviour
{
    public GameObject? musicManager;
    public Slider? mySlider;

    protected override void Awake()
    {
        musicManager = GameObject.Find(MusicManager.ObjectName);
        mySlider = GetComponent<Slider>();
    }

    public void ChangeVol()
    {
        if (musicManager?.GetComponent<MusicManager>() is { } music && mySlider is not null) music.SetVol(mySlider.Value);
        // A player made after this screen is found for the next drag.
        else musicManager = GameObject.Find(MusicManager.ObjectName);
    }
}
