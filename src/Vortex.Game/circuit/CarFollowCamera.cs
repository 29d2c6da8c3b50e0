using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The circuit car's chase camera: behind and above the car, swinging round after its heading with some lag,
/// looking a little over its roof, drawn back a few metres and widened while the car boosts.
/// </summary>
public class CarFollowCamera : Behaviour
{
    public Transform? playerCar;
    public float distance = 6.4f, height = 2.3f, lookHeight = 1.1f;
    /// <summary>How quickly, per second, the camera turns after the car's heading and settles its height.</summary>
    public float rotationDamping = 4f, heightDamping = 5f;
    /// <summary>Metres further back and degrees wider while boosting.</summary>
    public float boostPullBack = 2.2f, boostWiden = 10f;
    /// <summary>How quickly, per second, the pull-back comes and goes.</summary>
    public float boostEase = 2.5f;

    public bool boosting;
    float boostShare, heading, cameraHeight, baseFieldOfView;
    bool placed;
    Camera? view;

    protected override void Start()
    {
        playerCar ??= GameObject.FindWithTag("Player")?.Transform;
        view = GetComponent<Camera>();
        baseFieldOfView = view?.FieldOfView ?? 60f;
    }

    protected override void LateUpdate()
    {
        if (playerCar is null) return;
        float dt = Time.DeltaTime;
        var flat = playerCar.Forward with { Y = 0f };
        float wanted = flat.LengthSquared() > 1e-6f ? MathF.Atan2(flat.X, flat.Z) : heading;
        float wantedHeight = playerCar.Position.Y + height;
        if (!placed)
        {
            (heading, cameraHeight, placed) = (wanted, wantedHeight, true);
        }
        heading += WrapAngle(wanted - heading) * Math.Clamp(rotationDamping * dt, 0f, 1f);
        cameraHeight += (wantedHeight - cameraHeight) * Math.Clamp(heightDamping * dt, 0f, 1f);
        boostShare += ((boosting ? 1f : 0f) - boostShare) * Math.Clamp(boostEase * dt, 0f, 1f);

        float back = distance + boostPullBack * boostShare;
        var behind = new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading)) * back;
        Transform.Position = (playerCar.Position - behind) with { Y = cameraHeight };
        Transform.LookAt(playerCar.Position + new Vector3(0f, lookHeight, 0f));
        if (view is not null) view.FieldOfView = baseFieldOfView + boostWiden * boostShare;
    }

    static float WrapAngle(float radians)
    {
        radians %= MathF.Tau;
        if (radians > MathF.PI) radians -= MathF.Tau;
        else if (radians <= -MathF.PI) radians += MathF.Tau;
        return radians;
    }

    public virtual void BoostingEffect() => boosting = true;

    public virtual void NoBoostingEffect() => boosting = false;
}
