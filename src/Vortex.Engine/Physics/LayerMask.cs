namespace Vortex.Engine;

/// <summary>A set of physics layers as bits; layers are named once for the whole game.</summary>
public readonly record struct LayerMask(int Value)
{
    public const int LayerCount = 32;
    static readonly string[] names = DefaultNames();

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);

    public static string LayerToName(int layer) => layer is >= 0 and < LayerCount ? names[layer] : "";

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string name) => string.IsNullOrEmpty(name) ? -1 : Array.IndexOf(names, name);

    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Names a layer, as the game's project settings would.</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer is < 0 or >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer));
        names[layer] = name;
    }

    public bool Contains(int layer) => (Value & (1 << layer)) != 0;

    static string[] DefaultNames()
    {
        var defaults = new string[LayerCount];
        Array.Fill(defaults, "");
        defaults[0] = "Default";
        defaults[1] = "TransparentFX";
        defaults[Physics.IgnoreRaycastLayer] = "Ignore Raycast";
        defaults[4] = "Water";
        defaults[5] = "UI";
        return defaults;
    }
}
