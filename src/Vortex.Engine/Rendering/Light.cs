namespace Vortex.Engine;

/// <summary>A sun or a lamp. The backend lights with one sun and the nearest few lamps (see <see cref="QualitySettings.PixelLightCount"/>).</summary>
public sealed class Light : Behaviour
{
    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    /// <summary>Distance at which a lamp's light has faded out.</summary>
    public float Range { get; set; } = 10f;

    protected internal override void OnEnable() => Runtime.Current.GetSystem<RenderWorld>().lights.Add(this);
    protected internal override void OnDisable() => Runtime.Current.GetSystem<RenderWorld>().lights.Remove(this);
}
