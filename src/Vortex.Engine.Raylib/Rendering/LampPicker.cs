namespace Vortex.Engine.Raylib;

/// <summary>Picks the few lamps nearest a surface that can reach it; the shader has room for only that many.</summary>
internal sealed class LampPicker
{
    readonly List<Light> lamps = new(64);
    readonly Light[] chosen = new Light[ShaderSources.MaxLamps];
    readonly float[] chosenDistance = new float[ShaderSources.MaxLamps];

    public void Gather(RenderWorld world)
    {
        lamps.Clear();
        foreach (var light in world.Lights)
            if (light.Type == LightType.Point && light.Intensity > 0 && light.GameObject.ActiveInHierarchy) lamps.Add(light);
    }

    public int LampCount => lamps.Count;

    /// <summary>Up to <paramref name="limit"/> lamps whose range reaches the sphere, nearest first.</summary>
    public ReadOnlySpan<Light> Pick(Vector3 center, float radius, int limit)
    {
        limit = Math.Min(limit, chosen.Length);
        int count = 0;
        foreach (var lamp in lamps)
        {
            float d = Vector3.Distance(lamp.Transform.Position, center) - radius;
            if (d > lamp.Range) continue;
            int slot = count < limit ? count++ : limit;
            if (slot == limit && (limit == 0 || d >= chosenDistance[limit - 1])) continue;
            if (slot == limit) slot = limit - 1;
            while (slot > 0 && chosenDistance[slot - 1] > d)
            {
                chosen[slot] = chosen[slot - 1];
                chosenDistance[slot] = chosenDistance[slot - 1];
                slot--;
            }
            chosen[slot] = lamp;
            chosenDistance[slot] = d;
        }
        return chosen.AsSpan(0, count);
    }
}
