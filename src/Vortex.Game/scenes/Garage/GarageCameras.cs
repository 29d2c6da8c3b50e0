using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The garage's cameras: the showroom rig (its camera plays the shots as clips, its parent orbits in the free
/// view), the low rig of the mods screen, the fly-in that opens the garage and the free-look tour of the notice.
/// </summary>
internal sealed class GarageCameras
{
    public const string UpgradeShot = "ToUpgrade";
    static readonly Vector3 Target = new(0, 0.6f, 0);
    // The showroom shot sits the car right of centre, clear of the specs card on the left.
    static readonly Vector3 ShowroomAt = new(6.6f, 2.3f, 9.6f), ShowroomLook = new(1.1f, 0.5f, 0f);

    public required GameObject Rig { get; init; }
    public required Transform RigHome { get; init; }
    public required GameObject ModsRig { get; init; }
    public required GameObject FreeLook { get; init; }

    public static GarageCameras Build()
    {
        var home = new GameObject("Showroom Shot").Transform;
        var rig = new GameObject("Camera Rig");
        var orbit = rig.AddComponent<TouchOrbit>();
        orbit.Enabled = false;
        var main = Camera(rig.Transform, "Main Camera", ShowroomAt, ShowroomLook, 34f);
        var shots = main.AddComponent<Animation>();
        shots.PlayAutomatically = false;
        shots.AddClip(Shot(UpgradeShot, main.Transform, new Vector3(3.4f, 1.3f, 6.2f), new Vector3(1.3f, 0.5f, 0.8f), 0.7f));

        var mods = new GameObject("Mods Rig");
        Camera(mods.Transform, "Mods Camera", new Vector3(-7.2f, 1.5f, 3.6f), new Vector3(-0.4f, 0.45f, -1.6f), 34f);
        mods.SetActive(false);

        // The garage opens on a fly-in from across the room, which hands over to the showroom rig.
        rig.SetActive(false);
        var intro = new GameObject("Intro Rig");
        var flyIn = Camera(intro.Transform, "Intro Camera", new Vector3(12f, 4.6f, 15f), Target, 34f);
        flyIn.AddComponent<Animation>().PlayAutomatically = false;
        flyIn.GetComponent<Animation>()!.AddClip(Shot(CamToOrbit.Clip, flyIn.Transform, ShowroomAt, ShowroomLook, 1.3f));
        flyIn.AddComponent<CamToOrbit>().OrbitCam = rig;
        flyIn.AddComponent<FlyInOnStart>();

        var tour = new GameObject("Orbit Camera");
        var tourCamera = tour.AddComponent<Camera>();
        tourCamera.FieldOfView = 40f;
        tourCamera.Depth = 1;
        tour.AddComponent<CameraBrain>().DefaultBlend = 0f;
        var look = new GameObject("Free Look", tour.Transform);
        var view = look.AddComponent<VirtualCamera>();
        view.Follow = new GameObject("Orbit Target") { Transform = { Position = Target } }.Transform;
        view.FieldOfView = 40f;
        var free = look.AddComponent<FreeLookCamera>();
        free.Radius = 9.5f;
        free.Height = 2.3f;
        free.Yaw = 160f;
        look.AddComponent<FreeLookInput>();
        return new GarageCameras { Rig = rig, RigHome = home, ModsRig = mods, FreeLook = tour };
    }

    static GameObject Camera(Transform parent, string name, Vector3 at, Vector3 lookAt, float fieldOfView)
    {
        var o = new GameObject(name, parent) { Tag = "MainCamera" };
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.FarClipPlane = 120f;
        o.Transform.Position = at;
        o.Transform.LookAt(lookAt);
        return o;
    }

    /// <summary>A clip that eases the camera from where it stands to <paramref name="to"/>, looking at <paramref name="lookAt"/>.</summary>
    static AnimationClip Shot(string name, Transform camera, Vector3 to, Vector3 lookAt, float seconds)
    {
        var from = camera.LocalPosition;
        var fromAngles = camera.LocalEulerAngles;
        var probe = new GameObject("Shot Probe");
        probe.Transform.Position = to;
        probe.Transform.LookAt(lookAt);
        var toAngles = probe.Transform.EulerAngles;
        GameObject.DestroyImmediate(probe);
        var clip = new AnimationClip(name, WrapMode.ClampForever);
        string[] axes = ["x", "y", "z"];
        for (int i = 0; i < 3; i++)
        {
            clip.SetCurve("", "Transform", "LocalPosition." + axes[i], AnimationCurve.Smooth((0f, from[i]), (seconds, to[i])));
            // The short way round, so a turn through north does not spin the long way.
            float start = fromAngles[i], end = start + Mathf.WrapAngle(toAngles[i] - start);
            clip.SetCurve("", "Transform", "LocalEulerAngles." + axes[i], AnimationCurve.Smooth((0f, start), (seconds, end)));
        }
        return clip;
    }

    /// <summary>Starts the fly-in on the first frame.</summary>
    sealed class FlyInOnStart : Behaviour
    {
        protected override void Start()
        {
            var flyIn = GetComponent<CamToOrbit>()!;
            flyIn.StartCoroutine(flyIn.MoveToCam());
        }
    }
}
