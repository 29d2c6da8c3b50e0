/*
 * Strings canisters round the lap and ties them to one NosManager, which is handed the HUD bar and
 * the array of canisters. Build makes the manager, its audio source and the shared body mesh and
 * materials, then calls Canister for each share of the lap. Every canister's CollectNos points
 * back at that manager and at the child object holding the visible parts.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Glowing nitro canisters on the racing line round the lap, each a trigger the player's car drives through.</summary>
public static class NitroCanisters
{
    /// <summary>Where round the lap they stand; the grid and the first bend are left clear.</summary>
    static readonly float[] Along = [0.14f, 0.3f, 0.46f, 0.62f, 0.78f, 0.92f];

    public static NosManager Build(TrackPath path, Image bar)
    {
        var holder = new GameObject("Nitro Canisters");
        var nitro = holder.AddComponent<NosManager>();
        nitro.NosBar = bar;
        var chime = holder.AddComponent<AudioSource>();
        (chime.Clip, chime.PlayOnAwake) = (Synth.NitroBurst(), false);

        var body = ProceduralMesh.Cylinder(0.45f, 1.3f);
        var glow = TrackArt.Glowing("Nitro Glow", "#B24DFF", 1.4f);
        var cap = TrackArt.Matte("Nitro Cap", "#E8E8F0", 0.6f);
        nitro.nosChilds = [.. Along.Select((share, n) => Canister(holder.Transform, path, share, n, nitro, body, glow, cap))];
        return nitro;
    }

    static GameObject Canister(Transform holder, TrackPath path, float share, int n, NosManager nitro, Mesh body, Material glow, Material cap)
    {
        // A share becomes metres and then a path sample: 0.3 of a 1000 m lap asks for the sample
        // at 300 m.
        int i = path.At(path.Length * share);
        var canister = new GameObject($"Canister {n + 1}", holder) { Layer = Physics.IgnoreRaycastLayer };
        canister.Transform.SetPositionAndRotation(path.Line(i) + new Vector3(0f, 1f, 0f), Quaternion.LookRotation(path.Forward[i]));
        var trigger = canister.AddComponent<BoxCollider>();
        (trigger.Size, trigger.IsTrigger) = (new Vector3(3.2f, 2.4f, 3.2f), true);

        // The visible parts hang on a child so that its quarter turn leaves the trigger box
        // upright.
        var effect = new GameObject("Effect", canister.Transform);
        effect.Transform.LocalRotation = Quaternion.Euler(0f, 0f, 90f);
        TrackArt.Solid(effect.Transform, "Body", body, glow);
        TrackArt.Solid(effect.Transform, "Cap", ProceduralMesh.Cylinder(0.3f, 1.5f), cap);
        var collect = canister.AddComponent<CollectNos>();
        (collect.myEffect, collect.nosManager) = (effect, nitro);
        return canister;
    }
}
