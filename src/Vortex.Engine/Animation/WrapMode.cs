namespace Vortex.Engine;

/// <summary>What a clip does when its time runs past either end.</summary>
public enum WrapMode
{
    /// <summary>Plays once and stops at the end it ran into, keeping that pose.</summary>
    Once,
    Loop,
    PingPong,
    /// <summary>Holds the end pose and keeps counting as playing.</summary>
    ClampForever,
}
