using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The looping fill of a pop-up bar: it climbs and starts again from 0.01 once past 0.98. Whether it
/// may climb is read from the fill the bar shows, not from the amount, so a step that lands the shown
/// fill on 0.99 or more leaves the bar frozen there for the rest of the race.
/// </summary>
internal static class BarAnimation
{
    const float FrozenFrom = 0.99f, LoopAbove = 0.98f, LoopFrom = 0.01f;

    /// <summary>One frame of the bar; returns the amount to carry into the next frame.</summary>
    public static float Step(Image? bar, float amount, float increment)
    {
        if (bar is null || bar.FillAmount >= FrozenFrom) return amount;
        amount += increment;
        bar.FillAmount = amount;
        return amount > LoopAbove ? LoopFrom : amount;
    }
}
