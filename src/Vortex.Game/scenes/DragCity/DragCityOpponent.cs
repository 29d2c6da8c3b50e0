using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The opponent of the DragCity race: the game state's rival car in its own lane, nose on the start line
/// beside the player, and its small tachometer at the top right of the HUD so the player can read the race.
/// </summary>
public static class DragCityOpponent
{
    const float GaugeSize = 150f, ArcSize = 128f, ArcThickness = 11f, ShiftFill = 0.72f;

    public static VX_DragAIController Build(DragCityLayout layout, DragCityRaceSettings settings, Spline road, VX_DragCarController player, DragHud hud)
    {
        var entry = CarCatalogue.Shared[CarActivator.EnemyIndex];
        var startPercent = road.DistanceToPercent(layout.StartArea - entry.Shape.Length / 2);
        var placement = new CarPlacement(road, startPercent, layout.Lanes, settings.Lane, layout.LaneTime);
        var ai = Car(entry, placement, player.GearSpeed.Length, settings);
        ai.myMeter = Gauge(hud.Canvas, Color.FromHex(layout.GaugeColor));
        ai.GasFill = ai.myMeter.GasFill;
        return ai;
    }

    static VX_DragAIController Car(CatalogueCar entry, CarPlacement placement, int playerGears, DragCityRaceSettings settings)
    {
        var model = CarModelBuilder.Build(entry);
        GetColor.Dress(model, entry, ai: true);
        var root = model.Root;
        root.Tag = "Enemy";
        root.Layer = RoadLayers.Enemy;
        AddBody(root, entry.Shape);

        var follower = root.AddComponent<SplineFollower>();
        follower.Spline = placement.Road;
        follower.MotionOffset = new Vector2(placement.Lanes[placement.Lane], 0);
        follower.Percent = placement.Percent;

        var ai = root.AddComponent<VX_DragAIController>();
        ai.LaneValues = [.. placement.Lanes];
        ai.CurrentLane = placement.Lane;
        ai.laneTime = placement.LaneTime;
        ai.follower = follower;
        ai.LaneAnim = CarBodyMotion.AddLean(model.Lean);
        ai.Anim = model.Body;
        CarBodyMotion.AddPitch(model.Body);
        ai.Wheeles = model.Wheels;
        ai.Rearwheels = model.RearWheels;
        ai.rotationSpeed = CarShape.WheelDegreesPerMetre(entry.Shape.WheelRadius);
        ai.BoostFlame = DragCarRig.Effects(model.Exhausts, "Boost Flame", DragParticles.ExhaustFlame);
        ai.burnoutSmoke = DragCarRig.Effects(model.RearContacts, "Tyre Smoke", DragParticles.TyreSmoke);

        // The caps are set against the player's car when the race starts; only their number is the rival's own.
        ai.GearSpeed = new int[Math.Min(entry.GearCount, playerGears)];
        ai.Early_multiplier = entry.EarlyMultiplier;
        ai.Perfect_multiplier = entry.PerfectMultiplier;
        ai.late_multiplier = entry.LateMultiplier;
        ai.MeterUp = entry.MeterUp;
        ai.BrakePower = entry.BrakePower;
        SetDifficulty(ai, GameManager.RivalDifficulty is { Length: > 0 } forRace ? forRace : settings.Difficulty);

        ai.inFront = LookOut(root, entry.Shape);
        ai.FrontRange = settings.FrontRange;
        // Everything but the rival's own body: only a car tagged as traffic, police or the player moves it.
        ai.TrafficLayer = ~(1 << RoadLayers.Enemy | 1 << Physics.IgnoreRaycastLayer);
        ai.EngineAudio = EngineSound(root);
        return ai;
    }

    /// <summary>A solid body that traffic runs into, and the tagged trigger that the finish line and lane zone see.</summary>
    static void AddBody(GameObject root, CarShape shape)
    {
        var rigidbody = root.AddComponent<Rigidbody>();
        rigidbody.IsKinematic = true;
        rigidbody.UseGravity = false;
        var size = new Vector3(shape.Width, shape.Height + shape.CabinHeight, shape.Length);
        var center = new Vector3(0, size.Y / 2, 0);
        var solid = root.AddComponent<BoxCollider>();
        solid.Size = size;
        solid.Center = center;
        var marker = new GameObject("Enemy Body", root.Transform) { Tag = "EnemyCar", Layer = RoadLayers.Enemy };
        var trigger = marker.AddComponent<BoxCollider>();
        trigger.Size = size;
        trigger.Center = center;
        trigger.IsTrigger = true;
    }

    /// <summary>The ray starts just past the nose, outside the car's own body.</summary>
    static Transform LookOut(GameObject root, CarShape shape)
    {
        var eye = new GameObject("In Front", root.Transform);
        eye.Transform.LocalPosition = new Vector3(0, shape.Height / 2, shape.Length / 2 + 0.3f);
        return eye.Transform;
    }

    /// <summary>Silent until the intro has run; the start sequence unmutes it by its tag.</summary>
    static AudioSource EngineSound(GameObject root)
    {
        var engine = new GameObject("Enemy Engine", root.Transform) { Tag = "EnemyAudio" };
        var source = engine.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = true;
        source.Mute = true;
        return source;
    }

    static void SetDifficulty(VX_DragAIController ai, string difficulty)
    {
        ai.isEasy = difficulty == "Easy";
        ai.isMedium = difficulty == "Medium";
        ai.isBoss = difficulty == "Boss";
        if (!(ai.isEasy || ai.isMedium || ai.isBoss))
            throw new InvalidDataException($"{DragCityRaceSettings.File}: difficulty '{difficulty}' is not Easy, Medium or Boss");
    }

    /// <summary>A small dial with the rival's revving arc and needle, top right.</summary>
    static EnemyMeterScript Gauge(GameObject canvas, Color gaugeColor)
    {
        var gauge = UiNode.Of(canvas).Node("Enemy Tachometer").At(Anchor.TopRight).Margin(30).Size(GaugeSize, GaugeSize);
        var meter = gauge.Add<EnemyMeterScript>();
        gauge.Image("Dial", Sprite.Circle, Theme.HudPlate.WithAlpha(0.8f));
        var fill = DragHudBuilder.RevvingArc(gauge, gaugeColor, ArcSize, ArcThickness, 0.25f);
        meter.GasFill = fill;

        var pivot = gauge.Node("Needle").Size(0, 0);
        var bar = pivot.Image("Needle Bar", null, Color.FromHex("#FF9100")).Pivot(Anchor.Bottom).Size(4, 60);
        // The needle turns a quarter slower than the arc grows, so it meets the arc's edge at one fill only: where the rival shifts.
        float shiftAngle = (ShiftFill - fill.FillAmount) / meter.fill_diff;
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, shiftAngle - (360f * ShiftFill - 180f));
        meter.Needle = pivot.Transform;
        gauge.Text("Caption", "RIVAL", Theme.Hud.Sized(20f).Colored(Theme.HudInk)).Offset(0, -34).Size(120, 26);
        return meter;
    }
}
