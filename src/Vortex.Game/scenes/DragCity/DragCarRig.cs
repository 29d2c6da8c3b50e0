/*
 * Assembles the player's drag car as one object tree and returns the controller that drives it.
 * PlayerCar runs the whole build: the model's root gets the physics body, spline follower and
 * controller, then the effects are hung on the model's exhausts, rear contacts and root. The
 * catalogue entry supplies tuning and body size, the placement supplies road, distance and lane.
 * Lane, gear and nitro figures are copied into collections of the car's own, so changing them
 * there leaves the catalogue and placement as they were.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Puts a catalogue car on the drag road: the generated model on a spline follower in its lane, its
/// body clips and lean animator, exhaust flames, tyre smoke, nitro and shift effects, and a body collider.
/// </summary>
public static class DragCarRig
{
    /// <summary>The physics layer of the racing cars.</summary>
    public const int RacingCarLayer = 13;

    public static VX_DragCarController PlayerCar(CatalogueCar entry, int carIndex, CarPlacement placement)
    {
        var model = CarModelBuilder.Build(entry);
        var root = model.Root;
        root.Tag = "Player";
        AddBody(model, entry, "PlayerCar");

        var follower = root.AddComponent<SplineFollower>();
        follower.Spline = placement.Road;
        // The lane number indexes the lane offsets, so it must lie within them: with lanes -2 and
        // 2, lane 1 starts the car 2 to the side. The controller gets the same lane below, so both
        // agree from the start.
        follower.MotionOffset = new Vector2(placement.Lanes[placement.Lane], 0);
        follower.Percent = placement.Percent;
        root.AddComponent<AudioSource>().PlayOnAwake = false;

        var car = root.AddComponent<VX_DragCarController>();
        car.CarIndex = carIndex;
        car.LaneValues = [.. placement.Lanes];
        car.CurrentLane = placement.Lane;
        car.laneTime = placement.LaneTime;
        car.follower = follower;
        car.LaneAnim = CarBodyMotion.AddLean(model.Lean);
        car.Anim = model.Body;
        CarBodyMotion.AddPitch(model.Body);
        car.Wheeles = model.Wheels;
        car.Rearwheels = model.RearWheels;
        car.rotationSpeed = CarShape.WheelDegreesPerMetre(entry.Shape.WheelRadius);

        car.StockPR = entry.StockPR;
        car.MaxSpeed = entry.MaxSpeed;
        car.MeterUp = entry.MeterUp;
        car.BrakePower = entry.BrakePower;
        car.GearSpeed = [.. entry.GearSpeed];
        car.Early_multiplier = entry.EarlyMultiplier;
        car.Perfect_multiplier = entry.PerfectMultiplier;
        car.late_multiplier = entry.LateMultiplier;
        // Until a shift is judged the car creeps off the line as after a late one.
        car.RMP_Multiplier = entry.LateMultiplier;
        car.Nos_Multiplier = [.. entry.NosMultiplier];

        car.BoostFlame = Effects(model.Exhausts, "Boost Flame", DragParticles.ExhaustFlame);
        car.NosEffect = Effects(model.Exhausts, "Nitro Flame", DragParticles.NitroFlame);
        car.burnoutSmoke = Effects(model.RearContacts, "Tyre Smoke", DragParticles.TyreSmoke);
        car.EarlyEffect = DragParticles.ShiftSparkle(new GameObject("Early Sparkle", root.Transform), Color.FromHex("#FFB300"));
        car.PerfectEffect = DragParticles.ShiftSparkle(new GameObject("Perfect Sparkle", root.Transform), Color.FromHex("#00E676"));
        car.SpeedFx = SpeedStreaks(root, entry);
        return car;
    }

    static void AddBody(CarModel model, CatalogueCar entry, string colliderTag)
    {
        var rigidbody = model.Root.AddComponent<Rigidbody>();
        // Kinematic and without gravity, the body leaves the car's position to the spline
        // follower.
        rigidbody.IsKinematic = true;
        rigidbody.UseGravity = false;
        var collider = new GameObject("Body Collider", model.Root.Transform) { Tag = colliderTag, Layer = RacingCarLayer };
        var box = collider.AddComponent<BoxCollider>();
        box.Size = new Vector3(entry.Shape.Width, entry.Shape.Height + entry.Shape.CabinHeight, entry.Shape.Length);
        // Half the height up, the box stands on the root's own level: body 0.8 plus cabin 0.5
        // spans 0 to 1.3, centred at 0.65.
        box.Center = new Vector3(0, box.Size.Y / 2, 0);
        model.Root.Layer = RacingCarLayer;
    }

    /// <summary>
    /// Makes one object per anchor, in anchor order, and none for an empty array. The particle
    /// system returned is dropped, so the look must set up the object it is given.
    /// </summary>
    internal static GameObject[] Effects(Transform[] anchors, string name, Func<GameObject, ParticleSystem> look)
    {
        var effects = new GameObject[anchors.Length];
        for (int i = 0; i < anchors.Length; i++)
        {
            effects[i] = new GameObject(name, anchors[i]);
            look(effects[i]);
        }
        return effects;
    }

    static GameObject SpeedStreaks(GameObject root, CatalogueCar entry)
    {
        var streaks = new GameObject("Speed Fx", root.Transform);
        // The root is mid-car, so a car 4.5 long has its nose at 2.25 and the streaks at 12.5. The
        // half turn below faces them back towards it.
        streaks.Transform.LocalPosition = new Vector3(0, 1.2f, entry.Shape.Length + 8f);
        streaks.Transform.LocalRotation = Quaternion.Euler(0, 180, 0);
        DragParticles.SpeedStreaks(streaks);
        streaks.SetActive(false);
        return streaks;
    }
}
