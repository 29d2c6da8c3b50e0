using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Plays finger gestures on a <see cref="ScriptedInput"/> one frame at a time: taps, holds and swipes, each
/// step becoming visible to the game in the frame after it is made, as a real touch would be.
/// </summary>
public sealed class ScriptedGestures(ScriptedInput input)
{
    // Steps are values, so queueing a gesture costs no garbage in the middle of a race.
    readonly Queue<FingerStep> steps = new();

    /// <summary>A gesture is still playing out.</summary>
    public bool Busy => steps.Count > 0;

    /// <summary>The finger is on the screen.</summary>
    public bool Holding { get; private set; }

    /// <summary>Makes the next step of the gesture under way; call once a frame.</summary>
    public void Step()
    {
        if (!steps.TryDequeue(out var step)) return;
        switch (step.Finger)
        {
            case Finger.Down: Press(step.At); break;
            case Finger.Move: input.MovePointer(step.At); break;
            case Finger.Up: Lift(); break;
        }
    }

    /// <summary>Down on <paramref name="at"/> one frame, up the next: a click.</summary>
    public void Tap(Vector2 at)
    {
        steps.Enqueue(new FingerStep(Finger.Down, at));
        steps.Enqueue(new FingerStep(Finger.Up, default));
    }

    /// <summary>Puts the finger down on <paramref name="at"/> and keeps it there.</summary>
    public void Hold(Vector2 at) => steps.Enqueue(new FingerStep(Finger.Down, at));

    public void Release() => steps.Enqueue(new FingerStep(Finger.Up, default));

    /// <summary>Down on <paramref name="from"/>, a drag to <paramref name="to"/> over a few frames, then up.</summary>
    public void Swipe(Vector2 from, Vector2 to, int frames = 4)
    {
        steps.Enqueue(new FingerStep(Finger.Down, from));
        for (int i = 1; i <= frames; i++) steps.Enqueue(new FingerStep(Finger.Move, Vector2.Lerp(from, to, i / (float)frames)));
        steps.Enqueue(new FingerStep(Finger.Up, default));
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

    enum Finger { Down, Move, Up }

    readonly record struct FingerStep(Finger Finger, Vector2 At);
}
