namespace Vortex.Engine;

/// <summary>What the backend draws: the live renderers and the enabled lights of the running scene.</summary>
internal sealed class RenderWorld : IRuntimeSystem
{
    public readonly List<MeshRenderer> Renderers = new(1024);
    public readonly List<Light> Lights = new(64);

    /// <summary>The first enabled directional light, which the shader treats as the sun.</summary>
    public Light? Sun
    {
        get
        {
            foreach (var light in Lights)
                if (light.Type == LightType.Directional) return light;
            return null;
        }
    }
}
