using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Holds the game still while the platform's own screens are up, as a phone does when an ad covers the app:
/// no scaled time, no sound. Letting go puts back the time scale and the audio pause the game had set itself.
/// </summary>
sealed class GamePause
{
    int holds;
    float timeScale;
    bool audioPaused;

    public bool Holding => holds > 0;

    public void Hold()
    {
        if (holds++ > 0) return;
        timeScale = Time.TimeScale;
        audioPaused = AudioListener.Pause;
        Time.TimeScale = 0f;
        AudioListener.Pause = true;
    }

    public void Release()
    {
        if (holds == 0 || --holds > 0) return;
        Time.TimeScale = timeScale;
        AudioListener.Pause = audioPaused;
    }
}
