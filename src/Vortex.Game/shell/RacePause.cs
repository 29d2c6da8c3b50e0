using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The clock and the sound of a paused race, held and let go together; every way out of a pause lets go first.</summary>
public static class RacePause
{
    public static void Hold()
    {
        Time.TimeScale = 0f;
        AudioListener.Pause = true;
    }

    public static void Release()
    {
        Time.TimeScale = 1f;
        AudioListener.Pause = false;
    }
}
