/*
 * Builds the drag road's pickups and the PickupManager that holds them. Build turns each placement
 * of the staging into an inactive object through Pickup, which adds a spline follower, a trigger
 * box, a sound and a spinning model made by Coin, Cross or Star. The manager gets followers for
 * both the normal and the delivery list, but positions for one list only, chosen by
 * GameManager.CarDelivery, so that flag must be set before Build runs.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The pickups of the drag road: gold coins (cash), green crosses (health) and blue stars (points), spinning over the lanes.</summary>
public static class DragRacePickups
{
    const float HoverHeight = 1.1f, TriggerSize = 1.8f, SpinDegreesPerSecond = 140f;

    public static PickupManager Build(DragCityRace.Parts parts, DragRaceStaging staging)
    {
        var layout = parts.Layout;
        var o = new GameObject("Pickup Manager");
        var manager = o.AddComponent<PickupManager>();
        manager.spline = parts.Road;
        manager.offSets = [.. layout.Lanes.Select(lane => new Vector2(lane, 0))];
        manager.Pickups = [.. staging.Pickups.Select((p, i) => Pickup(parts, p, $"Pickup {i + 1}"))];
        manager.DeliveryPickups = [.. staging.DeliveryPickups.Select((p, i) => Pickup(parts, p, $"Delivery Pickup {i + 1}"))];
        // Percents index the list in use, which is only known at start: a delivery lays its own list.
        var list = GameManager.CarDelivery ? staging.DeliveryPickups : staging.Pickups;
        // Percents pair with the chosen list's followers by index, so both keep the staging's
        // order. At counts from the start line, so StartArea is added first: an At of 50 is looked
        // up at StartArea + 50 along the road.
        manager.SplinePointsPercent = [.. list.Select(p => (float)parts.Road.DistanceToPercent(layout.StartArea + p.At))];
        return manager;
    }

    static SplineFollower Pickup(DragCityRace.Parts parts, DragRaceStaging.Pickup placement, string name)
    {
        var o = new GameObject($"{name} ({placement.Kind})");
        var follower = o.AddComponent<SplineFollower>();
        follower.Spline = parts.Road;
        follower.Follow = false;

        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(TriggerSize, TriggerSize, TriggerSize);
        // Raised to the model's height: the box reaches from 0.2 to 2.0 above the road point (1.1
        // plus or minus 0.9).
        box.Center = new Vector3(0, HoverHeight, 0);

        var pickup = o.AddComponent<Pickups>();
        // The match is exact and case-sensitive. Any other kind, the default empty one included,
        // leaves both flags false and gets the star.
        pickup.isReward = placement.Kind == "cash";
        pickup.isHealth = placement.Kind == "health";
        pickup.scoreManager = parts.Score;
        var sound = o.AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        sound.Clip = pickup.isReward ? Synth.CashChime() : Synth.UiClick();
        pickup.PickupSound = sound;

        // The spin sits on this child, so the trigger box on the parent does not turn with it.
        var model = new GameObject("Model", o.Transform);
        model.Transform.LocalPosition = new Vector3(0, HoverHeight, 0);
        model.AddComponent<PickupSpin>().DegreesPerSecond = SpinDegreesPerSecond;
        if (pickup.isReward) Coin(model);
        else if (pickup.isHealth) Cross(model);
        else Star(model);
        // Both lists are built whichever is in use, so every pickup starts hidden.
        o.SetActive(false);
        return follower;
    }

    static void Coin(GameObject model)
    {
        var gold = new Material("Coin Gold", Color.FromHex("#FFC629")) { Emission = Color.FromHex("#8A5A00"), Glossiness = 0.9f };
        var rim = new Material("Coin Rim", Color.FromHex("#E59A00")) { Emission = Color.FromHex("#5A3A00"), Glossiness = 0.8f };
        // The gold disc is narrower but thicker than the rim, so its faces stand out instead of
        // sharing a plane with it.
        Part(model, ProceduralMesh.Cylinder(0.62f, 0.16f, 28), rim, Vector3.Zero, 90f);
        Part(model, ProceduralMesh.Cylinder(0.48f, 0.2f, 28), gold, Vector3.Zero, 90f);
    }

    static void Cross(GameObject model)
    {
        var plate = new Material("Health Plate", Color.FromHex("#F5F5F5")) { Emission = Color.FromHex("#404040"), Glossiness = 0.6f };
        var green = new Material("Health Cross", Color.FromHex("#00E676")) { Emission = Color.FromHex("#007A3D"), Glossiness = 0.6f };
        // The bars are 0.3 deep against the plate's 0.22, so the cross stands 0.04 out on both
        // sides and reads from front and back.
        Part(model, ProceduralMesh.Box(new Vector3(1.1f, 1.1f, 0.22f), 0.08f), plate, Vector3.Zero, 0f);
        Part(model, ProceduralMesh.Box(new Vector3(0.8f, 0.26f, 0.3f), 0.03f), green, Vector3.Zero, 0f);
        Part(model, ProceduralMesh.Box(new Vector3(0.26f, 0.8f, 0.3f), 0.03f), green, Vector3.Zero, 0f);
    }

    static void Star(GameObject model)
    {
        var blue = new Material("Points Star", Color.FromHex("#40C4FF")) { Emission = Color.FromHex("#0A5C8A"), Glossiness = 0.85f };
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            // Ten points 36 degrees apart, starting at the top; even ones are tips, odd ones
            // notches. Point 0 is (0, 0.68), point 1 lies at 126 degrees with radius 0.3.
            float angle = MathF.PI / 2 + i * MathF.PI / 5;
            float radius = i % 2 == 0 ? 0.68f : 0.3f;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        // The outline is drawn in the Z-Y plane; turned a quarter it faces the oncoming car.
        Part(model, ProceduralMesh.Extrude(points, 0.22f, 0.05f), blue, Vector3.Zero, 90f);
    }

    static void Part(GameObject model, Mesh mesh, Material material, Vector3 at, float yaw)
    {
        var part = new GameObject(material.Name, model.Transform);
        part.Transform.LocalPosition = at;
        part.Transform.LocalRotation = Quaternion.Euler(0, yaw, 0);
        part.AddComponent<MeshFilter>().Mesh = mesh;
        part.AddComponent<MeshRenderer>().Material = material;
    }
}
