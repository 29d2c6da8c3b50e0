namespace Vortex.Engine;

/// <summary>Picks, for one surface, the few lamps that reach it, nearest the camera first; the shader has room for only that many.</summary>
public sealed class LampPicker(int capacity)
{
    readonly List<Light> lamps = new(64);
    readonly Light[] chosen = new Light[capacity];
    readonly float[] chosenDistance = new float[capacity];

    public void Gather(RenderWorld world)
    {
        lamps.Clear();
        foreach (var light in world.Lights)
            if (light.Type == LightType.Point && light.Intensity > 0 && light.GameObject.ActiveInHierarchy) lamps.Add(light);
    }

    public int LampCount => lamps.Count;

    /// <summary>
    /// Up to <paramref name="limit"/> lamps whose range reaches the sphere, those nearest the camera first:
    /// on a long road the lamps that light what the player sees matter, not those at its far end.
    /// </summary>
    public ReadOnlySpan<Light> Pick(Vector3 center, float radius, Vector3 eye, int limit)
    {
        limit = Math.Min(limit, chosen.Length);
        int count = 0;
        foreach (var lamp in lamps)
        {
            var position = lamp.Transform.Position;
            if (Vector3.Distance(position, center) - radius > lamp.Range) continue;
            float d = Vector3.DistanceSquared(position, eye);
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
