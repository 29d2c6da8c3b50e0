namespace Vortex.Engine;

/// <summary>A clip bound to the objects below one animated object: each curve resolved to its live float once.</summary>
sealed class BoundClip(AnimationClip clip, GameObject owner)
{
    IAnimatedProperty?[] targets = [];
    int boundVersion = -1;
    bool complete;

    public AnimationClip Clip => clip;

    /// <summary>Resolves curves not yet bound: the first time, after the clip changed, or when a target was missing.</summary>
    public void Bind()
    {
        if (complete && boundVersion == clip.Version) return;
        var curves = clip.Curves;
        if (targets.Length != curves.Count || boundVersion != clip.Version) targets = new IAnimatedProperty?[curves.Count];
        complete = true;
        for (int i = 0; i < curves.Count; i++)
        {
            targets[i] ??= AnimationBindings.Resolve(owner, curves[i].Binding);
            if (targets[i] is null) complete = false;
        }
        boundVersion = clip.Version;
    }

    /// <summary>Writes the clip's pose at curve time <paramref name="time"/>, blended over the current values by <paramref name="weight"/>.</summary>
    public void Sample(float time, float weight)
    {
        if (boundVersion != clip.Version) Bind();
        var curves = clip.Curves;
        for (int i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            if (target is null) continue;
            float value = curves[i].Curve.Evaluate(time);
            target.Value = weight >= 1f ? value : target.Value + (value - target.Value) * weight;
        }
    }
}
