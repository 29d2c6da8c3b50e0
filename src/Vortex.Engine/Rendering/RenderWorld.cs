namespace Vortex.Engine;

/// <summary>What the backend draws: the live renderers and the enabled lights of the running scene, read-only to it.</summary>
public sealed class RenderWorld : IRuntimeSystem
{
    internal readonly List<MeshRenderer> renderers = new(1024);
    internal readonly List<Light> lights = new(64);

    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<Light> Lights => lights;

    /// <summary>The first enabled directional light, which the shader treats as the sun.</summary>
    public Light? Sun
    {
        get
        {
            foreach (var light in lights)
                if (light.Type == LightType.Directional) return light;
            return null;
        }
    }
}
