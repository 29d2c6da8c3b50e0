namespace Vortex.Engine;

/// <summary>
/// The runtime's systems by the hooks of the frame loop, each list in the order the systems were made. A hook a system
/// leaves at its empty default is not called: most systems use one or two of the four, and every frame would otherwise
/// make a dispatched call into nothing for each of the others.
/// </summary>
sealed class SystemHooks
{
    public List<IRuntimeSystem> BeginFrame { get; } = new();
    public List<IRuntimeSystem> AfterFixedUpdate { get; } = new();
    public List<IRuntimeSystem> Animate { get; } = new();
    public List<IRuntimeSystem> AfterLateUpdate { get; } = new();

    public void Add(IRuntimeSystem system)
    {
        var map = system.GetType().GetInterfaceMap(typeof(IRuntimeSystem));
        for (int i = 0; i < map.InterfaceMethods.Length; i++)
        {
            if (map.TargetMethods[i].DeclaringType == typeof(IRuntimeSystem)) continue;
            HookNamed(map.InterfaceMethods[i].Name).Add(system);
        }
    }

    List<IRuntimeSystem> HookNamed(string name) => name switch
    {
        nameof(IRuntimeSystem.BeginFrame) => BeginFrame,
        nameof(IRuntimeSystem.AfterFixedUpdate) => AfterFixedUpdate,
        nameof(IRuntimeSystem.Animate) => Animate,
        nameof(IRuntimeSystem.AfterLateUpdate) => AfterLateUpdate,
        _ => throw new InvalidOperationException($"The frame loop has no hook {name}"),
    };
}
