namespace Vortex.Engine;

/// <summary>A backend that reads the devices: the desktop window's keyboard, mouse and pads, or a script.</summary>
public interface IInputSource
{
    /// <summary>
    /// Writes the devices' state as of now into <paramref name="state"/>. Called once at the start of every
    /// frame; held keys and buttons carry over from the last poll, per-frame parts (wheel, typed text) start empty.
    /// </summary>
    void Poll(InputState state);
}
