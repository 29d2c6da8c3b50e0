using System.Reflection;
using System.Runtime.CompilerServices;
using Vortex.Engine;
using Vortex.Engine.Raylib;

namespace Vortex.Desktop.Tests;

/// <summary>The window backend reaches the engine through its public surface only, so another backend could do the same.</summary>
public class BackendSurfaceTests
{
    [Fact]
    public void EngineOpensItsInsidesToNoBackend()
    {
        var engine = typeof(Runtime).Assembly;
        var backend = typeof(DesktopHost).Assembly.GetName().Name!;
        var friends = engine.GetCustomAttributes<InternalsVisibleToAttribute>().Select(a => a.AssemblyName).ToList();
        Assert.DoesNotContain(backend, friends);
    }
}
