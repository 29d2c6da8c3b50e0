using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A scene binding: something to do on the scene's first frame, once everything in it exists.</summary>
internal sealed class StartEvent : Behaviour
{
    public Action? Run;

    protected override void Start() => Run?.Invoke();
}
