using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Plays finger gestures on a <see cref="ScriptedInput"/> one frame at a time: taps, holds and swipes, each
/// step becoming visible to the game in the frame after it is made, as a real touch would be.
/// </summary>
public sealed class ScriptedGestures(ScriptedInput input)
{
    readonly Queue<Action> steps = new();

    /// <summary>A gesture is still playing out.</summary>
    public bool Busy => steps.Count > 0;

    /// <summary>The finger is on the screen.</summary>
    public bool Holding { get; private set; }

    /// <summary>Makes the next step of the gesture under way; call once a frame.</summary>
    public void Step()
    {
        if (steps.TryDequeue(out var step)) step();
    }

    /// <summary>Down on <paramref name="at"/> one frame, up the next: a click.</summary>
    public void Tap(Vector2 at)
    {
        steps.Enqueue(() => Press(at));
        steps.Enqueue(Lift);
    }

    /// <summary>Puts the finger down on <paramref name="at"/> and keeps it there.</summary>
    public void Hold(Vector2 at) => steps.Enqueue(() => Press(at));

    public void Release() => steps.Enqueue(Lift);

    /// <summary>Down on <paramref name="from"/>, a drag to <paramref name="to"/> over a few frames, then up.</summary>
    public void Swipe(Vector2 from, Vector2 to, int frames = 4)
    {
        steps.Enqueue(() => Press(from));
        for (int i = 1; i <= frames; i++)
        {
            var point = Vector2.Lerp(from, to, i / (float)frames);
            steps.Enqueue(() => input.MovePointer(point));
        }
        steps.Enqueue(Lift);
    }

    void Press(Vector2 at)
    {
        input.PressPointer(at);
        Holding = true;
    }

    void Lift()
    {
        input.ReleasePointer();
        Holding = false;
    }
}
