using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Puts the drag race controls into the DragCity scene: the pedal panel with the gas pedal and the
/// handbrake, the shift button's control and camera kick, the nitro button with its bar, overlay, sound
/// and nitro camera, the swipe reader and the lane zone on the road, the key and pad bindings, and the
/// camera kicks' clips.
/// </summary>
public static class DragCityControls
{
    public const string ClipFile = "animations/controls.json";
    const string KickClip = "CamKick";
    const float NitroWidening = 14f, NitroCloser = 1.3f;

    public static DragControls Build(DragHud hud, VX_DragCarController car, GameObject mainCamera, VirtualCamera followCamera, Spline road, DragCityLayout street)
    {
        var layout = DragControlsLayout.Load();
        var clips = ClipLibrary.Load(ClipFile);
        var kickTarget = AddCameraKicks(mainCamera, clips);
        var canvas = hud.Canvas;

        var nosEffect = DragControlsHud.NosOverlay(canvas);
        var (panel, pedal, handbrake) = PedalPanel(canvas, hud.Meter, clips);
        var shiftButton = ShiftControl(hud.Meter, layout, kickTarget);
        var nos = NosControl(canvas, hud.Meter, layout, clips, nosEffect, followCamera, car.Transform);
        DragControlsHud.DressHandbrakeLamp(hud.Meter.HandbrakeGlow!);

        var swipe = new GameObject("Swipe Controls").AddComponent<SwipeControls>();
        swipe.swipeRange = layout.SwipeRange;
        swipe.tapRange = layout.TapRange;
        // The lane zone switches the reader on.
        swipe.Enabled = false;
        var zone = LaneZone(road, street, layout, swipe);

        var keys = canvas.AddComponent<DragKeyBindings>();
        keys.GasPedal = pedal;
        keys.Handbrake = handbrake;
        keys.ShiftButton = shiftButton;
        keys.NosButton = nos.GetComponent<Button>();
        keys.LaneHint = DragControlsHud.LaneHint(canvas);

        return new DragControls(panel, hud.Meter.GearButton!, nos.GameObject, nos.followCameraNOS!, swipe, zone, keys);
    }

    /// <summary>The field-of-view kick on the main camera, and a child target for the shift kicks, each with its clip.</summary>
    static Transform AddCameraKicks(GameObject mainCamera, ClipLibrary clips)
    {
        mainCamera.AddComponent<CameraKick>();
        AddAnimation(mainCamera, clips[VX_ShiftGear.FieldOfViewKick]);
        var target = new GameObject("Camera Kick", mainCamera.Transform);
        target.AddComponent<CameraKick>();
        AddAnimation(target, clips[KickClip]);
        return target.Transform;
    }

    static (GameObject Panel, Button Pedal, Button Handbrake) PedalPanel(GameObject canvas, MeterScript meter, ClipLibrary clips)
    {
        var panel = DragControlsHud.PedalPanel(canvas);
        // The start sequence's "NoPress" goes to the panel, so the pedal's control lives on it.
        var gas = panel.AddComponent<GasPedal>();
        gas.myMeter = meter;

        var pedal = DragControlsHud.GasPedal(panel);
        var pedalAnim = pedal.GameObject.AddComponent<VX_PedalAnim>();
        pedalAnim.Anim = PedalAnimator(pedal.GameObject, clips);
        pedal.OnPress.AddListener(() => gas.OnPress(true));
        pedal.OnPress.AddListener(pedalAnim.PedalPressed);
        pedal.OnRelease.AddListener(() => gas.OnPress(false));
        pedal.OnRelease.AddListener(pedalAnim.PedalReleased);

        var handbrake = DragControlsHud.HandbrakeButton(panel);
        var lever = handbrake.GameObject.AddComponent<HandbrakeHUD>();
        AddAnimation(handbrake.GameObject, clips[HandbrakeHUD.Clip]);
        handbrake.OnPress.AddListener(() => lever.OnPress(true));
        handbrake.OnRelease.AddListener(() => lever.OnPress(false));
        return (panel, pedal, handbrake);
    }

    static Animator PedalAnimator(GameObject pedal, ClipLibrary clips)
    {
        var animator = pedal.AddComponent<Animator>();
        animator.AddState("Up", clips["PedalUp"]);
        animator.AddState("Down", clips["PedalDown"]);
        animator.AddTransition("Up", "Down", VX_PedalAnim.Pressed, true, 0.05f);
        animator.AddTransition("Down", "Up", VX_PedalAnim.Pressed, false, 0.09f);
        return animator;
    }

    static Button ShiftControl(MeterScript meter, DragControlsLayout layout, Transform kickTarget)
    {
        var gearButton = meter.GearButton!;
        var button = DragControlsHud.DressShiftButton(gearButton);
        var shift = gearButton.AddComponent<VX_ShiftGear>();
        shift.myMeter = meter;
        shift.shiftDelay = layout.ShiftDelay;
        shift.MaxGears = meter.MaxGears;
        var kick = gearButton.AddComponent<GearEffect>();
        kick.CamTarget = kickTarget;
        kick.maxGear = layout.KickCount;
        kick.speed = layout.KickSpeed;
        kick.anims = [KickClip];
        button.OnClick.AddListener(shift.OnClick);
        button.OnClick.AddListener(kick.OnClick);
        return button;
    }

    /// <summary>Hidden until the start sequence shows it, three seconds after the launch.</summary>
    static VX_NosButton NosControl(GameObject canvas, MeterScript meter, DragControlsLayout layout, ClipLibrary clips,
        GameObject nosEffect, VirtualCamera followCamera, Transform player)
    {
        var (button, bar) = DragControlsHud.NosButton(canvas);
        var o = button.GameObject;
        o.AddComponent<AudioSource>().PlayOnAwake = false;
        AddAnimation(o, clips[VX_NosButton.ClickClip]);
        var nos = o.AddComponent<VX_NosButton>();
        nos.Fillbar = bar;
        nos.FillSpeed = layout.NosFillSpeed;
        nos.myMeter = meter;
        nos.NosAudio = Synth.NitroBurst();
        nos.NosEffect = nosEffect;
        nos.followCamera = followCamera;
        nos.followCameraNOS = NitroCamera(followCamera, player);
        button.OnClick.AddListener(nos.OnClick);
        o.SetActive(false);
        return nos;
    }

    /// <summary>
    /// Closer, wider and lazier than the race view, so the car seems to pull away from it. The start
    /// sequence gives both race cameras the shoulder height that suits the player's car.
    /// </summary>
    static VirtualCamera NitroCamera(VirtualCamera followCamera, Transform player)
    {
        var race = followCamera.GetComponent<ThirdPersonFollow>()!;
        var o = new GameObject("FollowCamNOS");
        var view = o.AddComponent<VirtualCamera>();
        view.Follow = player;
        view.LookAt = player;
        view.Priority = followCamera.Priority;
        view.FieldOfView = followCamera.FieldOfView + NitroWidening;
        var body = o.AddComponent<ThirdPersonFollow>();
        body.ShoulderOffset = race.ShoulderOffset;
        body.CameraDistance = race.CameraDistance - NitroCloser;
        body.Damping = new Vector3(0.12f, 0.2f, 0.35f);
        o.SetActive(false);
        return view;
    }

    /// <summary>A trigger across the whole road, <see cref="DragControlsLayout.LaneZone"/> metres past the start line.</summary>
    /// <summary>The race staging hands the zone its start sequence, the source of the two cars.</summary>
    static EnableLaneControl LaneZone(Spline road, DragCityLayout street, DragControlsLayout layout, SwipeControls swipe)
    {
        var at = road.Evaluate(road.DistanceToPercent(street.StartArea + layout.LaneZone));
        var o = new GameObject("Lane Zone");
        o.Transform.SetPositionAndRotation(at.Position, at.Rotation);
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2f * street.HalfRoadWidth, 4f, layout.LaneZoneDepth);
        box.Center = new Vector3(0, 2f, 0);
        var zone = o.AddComponent<EnableLaneControl>();
        zone.swipeControls = swipe;
        return zone;
    }

    static void AddAnimation(GameObject o, AnimationClip clip)
    {
        var animation = o.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.AddClip(clip);
    }
}
