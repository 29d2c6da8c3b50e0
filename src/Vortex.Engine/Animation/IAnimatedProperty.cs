namespace Vortex.Engine;

/// <summary>One float of one live object that a curve writes; resolved once when a clip is bound.</summary>
public interface IAnimatedProperty
{
    float Value { get; set; }
}
