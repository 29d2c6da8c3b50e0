using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The circuit chase camera: a set distance behind and height above the player's car, easing its heading
/// and height towards the car's, always looking at it, and pulling back while the nitro burns.
/// </summary>
public class SmoothFollow : Behaviour
{
    const float BoostDistance = 10f, RestDistance = 6.64f, PullStep = 0.02f, ReturnSeconds = 2f;

    public Transform? target;
    public float distance = 10f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;
    public AudioClip? boostClip;
    public bool boost;
    public bool boostBack;

    protected override void Start() => target = GameObject.FindWithTag("Player")?.Transform;

    protected override void LateUpdate()
    {
        if (target is null) return;
        float wantedHeading = target.EulerAngles.Y;
        float wantedHeight = target.Position.Y + height;
        float heading = Transform.EulerAngles.Y;
        float currentHeight = Transform.Position.Y;

        float turn = (wantedHeading - heading) % 360f;
        if (turn < 0f) turn += 360f;
        if (turn > 180f) turn -= 360f;
        heading += turn * Math.Clamp(rotationDamping * Time.DeltaTime, 0f, 1f);
        currentHeight += (wantedHeight - currentHeight) * Math.Clamp(heightDamping * Time.DeltaTime, 0f, 1f);

        var back = Vector3.Transform(Vector3.UnitZ, Quaternion.Euler(0f, heading, 0f)) * distance;
        Transform.Position = (target.Position - back) with { Y = currentHeight };
        Transform.LookAt(target.Position);

        // One step a frame, so how fast it pulls back follows the frame rate.
        if (boost) distance += (BoostDistance - distance) * PullStep;
        if (boostBack) distance += (RestDistance - distance) * PullStep;
    }

    /// <summary>A lower view, for a control that wants one.</summary>
    public virtual void ChangeHeight() => height = 1.43f;

    public virtual void BoostingEffect()
    {
        boost = true;
        if (boostClip is not null) (GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>()).PlayOneShot(boostClip);
    }

    public virtual IEnumerator NoBoostingEffect()
    {
        boostBack = true;
        boost = false;
        yield return new WaitForSeconds(ReturnSeconds);
        boostBack = false;
    }
}
