namespace Vortex.Engine;

/// <summary>A component the animation step drives once a frame.</summary>
interface IAnimated
{
    void Animate(float seconds);
}
