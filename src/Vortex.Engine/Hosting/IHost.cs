namespace Vortex.Engine;

/// <summary>What runs the frame loop: the headless host on a virtual clock or the desktop window on real time.</summary>
public interface IHost
{
    Runtime Runtime { get; }

    /// <summary>Runs frames until the app quits or <paramref name="seconds"/> of game time have passed (null: no limit).</summary>
    void Run(double? seconds);
}
