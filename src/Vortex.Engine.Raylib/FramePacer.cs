using System.Diagnostics;

namespace Vortex.Engine.Raylib;

/// <summary>
/// Holds the window to a frame rate by sleeping until each frame's slot, so a machine whose GL ignores vertical sync
/// (a software rasteriser, a remote display) does not draw frames nobody sees. The slots follow a fixed schedule, so
/// the rate is exact on average however the sleeps round; a frame that runs late starts the schedule again rather
/// than hurrying the ones after it. Sleeping, not spinning, leaves the cores to the rest of the machine.
/// </summary>
internal sealed class FramePacer
{
    long nextSlot;

    /// <summary>Waits for the next frame's slot at <paramref name="framesPerSecond"/>; 0 or less does not wait.</summary>
    public void Wait(int framesPerSecond)
    {
        if (framesPerSecond <= 0)
        {
            nextSlot = 0;
            return;
        }
        long period = Stopwatch.Frequency / framesPerSecond;
        long now = Stopwatch.GetTimestamp();
        if (nextSlot == 0 || now - nextSlot > period) nextSlot = now;
        long ahead = nextSlot - now;
        // Sleeps come in whole milliseconds; rounding up wakes a little late rather than before the slot.
        if (ahead > 0) Thread.Sleep((int)Math.Ceiling(ahead * 1000.0 / Stopwatch.Frequency));
        nextSlot += period;
    }
}
