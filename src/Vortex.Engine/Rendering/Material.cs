namespace Vortex.Engine;

/// <summary>
/// How a surface looks to the lit shader: main colour ("_Color"), emission ("_EmissionColor"), main
/// texture ("_MainTex"), glossiness ("_Glossiness"), transparency, plus named values and keywords that
/// effects hand to the shader. Materials are shared by reference: paint one and every renderer using it changes.
/// </summary>
public sealed class Material
{
    public const string ColorName = "_Color";
    public const string EmissionName = "_EmissionColor";
    public const string MainTextureName = "_MainTex";
    public const string GlossinessName = "_Glossiness";

    readonly Dictionary<string, Color> colors = new();
    readonly Dictionary<string, float> floats = new();
    readonly Dictionary<string, Vector4> vectors = new();
    readonly Dictionary<string, Matrix4x4> matrices = new();
    readonly Dictionary<string, Texture?> textures = new();
    readonly Dictionary<string, string> tags = new();
    readonly HashSet<string> keywords = new();

    public Material(string name = "Material")
    {
        Name = name;
        colors[ColorName] = Color.White;
        colors[EmissionName] = Color.Black;
        floats[GlossinessName] = 0.3f;
    }

    public Material(string name, Color color) : this(name) => Color = color;

    /// <summary>A copy with its own values, for a renderer that must not change the shared original.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Transparent = source.Transparent;
        Unlit = source.Unlit;
        foreach (var (k, v) in source.colors) colors[k] = v;
        foreach (var (k, v) in source.floats) floats[k] = v;
        foreach (var (k, v) in source.vectors) vectors[k] = v;
        foreach (var (k, v) in source.matrices) matrices[k] = v;
        foreach (var (k, v) in source.textures) textures[k] = v;
        foreach (var (k, v) in source.tags) tags[k] = v;
        keywords.UnionWith(source.keywords);
    }

    public string Name { get; set; }

    /// <summary>Goes up whenever a colour or number changes, so a renderer can tell it need not hand them over again.</summary>
    public int Version { get; private set; }

    public Color Color { get => colors[ColorName]; set => SetColor(ColorName, value); }

    /// <summary>Light the surface gives off itself, unaffected by lights and shade.</summary>
    public Color Emission { get => colors[EmissionName]; set => SetColor(EmissionName, value); }

    public Texture? Texture { get => GetTexture(MainTextureName); set => SetTexture(MainTextureName, value); }

    /// <summary>0 is matte, 1 is a sharp highlight.</summary>
    public float Glossiness { get => floats[GlossinessName]; set => SetFloat(GlossinessName, Math.Clamp(value, 0f, 1f)); }

    /// <summary>Drawn after the solid surfaces, blended by its colour's alpha.</summary>
    public bool Transparent { get; set; }

    /// <summary>Shows its colour as is, ignoring lights (sky props, glowing signs).</summary>
    public bool Unlit { get; set; }

    public bool HasProperty(string name) =>
        colors.ContainsKey(name) || floats.ContainsKey(name) || vectors.ContainsKey(name) || matrices.ContainsKey(name) || textures.ContainsKey(name);

    public void SetColor(string name, Color value)
    {
        colors[name] = value;
        Version++;
    }
    /// <summary>The named colour, or black when the material has none of that name.</summary>
    public Color GetColor(string name) => colors.TryGetValue(name, out var c) ? c : Color.Black;

    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        Version++;
    }
    public float GetFloat(string name) => floats.TryGetValue(name, out var f) ? f : 0f;

    public void SetVector(string name, Vector4 value) => vectors[name] = value;
    public Vector4 GetVector(string name) => vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;

    public void SetMatrix(string name, Matrix4x4 value) => matrices[name] = value;
    public Matrix4x4 GetMatrix(string name) => matrices.TryGetValue(name, out var m) ? m : Matrix4x4.Identity;

    public void SetTexture(string name, Texture? value) => textures[name] = value;
    public Texture? GetTexture(string name) => textures.TryGetValue(name, out var t) ? t : null;

    public void EnableKeyword(string keyword) => keywords.Add(keyword);
    public void DisableKeyword(string keyword) => keywords.Remove(keyword);
    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);
    public IReadOnlyCollection<string> Keywords => keywords;

    /// <summary>Labels that tell effects what the surface supports, such as "WATERMODE".</summary>
    public void SetOverrideTag(string tag, string value) => tags[tag] = value;
    /// <summary>The tag's value, or <paramref name="fallback"/> when it has none.</summary>
    public string GetTag(string tag, string fallback = "") => tags.TryGetValue(tag, out var v) ? v : fallback;

    public override string ToString() => Name;
}
