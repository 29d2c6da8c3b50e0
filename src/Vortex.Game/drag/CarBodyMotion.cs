using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The drag car's body language: pitch clips on the body ("CarStart" squat, "CarShift" kick, "CarBrake"
/// dive) and a lean animator whose bools "TurnLeft" and "TurnRight" roll it through lane changes.
/// </summary>
public static class CarBodyMotion
{
    const string Pitch = "LocalEulerAngles.x", Roll = "LocalEulerAngles.z";

    public static Animation AddPitch(GameObject body)
    {
        var animation = body.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        // Nose up is a negative pitch.
        animation.AddClip(Clip("CarStart", WrapMode.ClampForever, Pitch, (0f, 0f), (1f, -2.4f)));
        animation.AddClip(Clip("CarShift", WrapMode.Once, Pitch, (0f, 0f), (0.35f, -1.8f), (0.75f, 0.5f), (1f, 0f)));
        animation.AddClip(Clip("CarBrake", WrapMode.Once, Pitch, (0f, 0f), (0.3f, 2.6f), (0.8f, 1.9f), (1f, 0f)));
        return animation;
    }

    public static Animator AddLean(GameObject lean)
    {
        var animator = lean.AddComponent<Animator>();
        animator.AddState("Straight", Clip("Straight", WrapMode.ClampForever, Roll, (0f, 0f), (0.1f, 0f)));
        animator.AddState("LeanLeft", Clip("LeanLeft", WrapMode.ClampForever, Roll, (0f, 2.2f), (0.1f, 2.2f)));
        animator.AddState("LeanRight", Clip("LeanRight", WrapMode.ClampForever, Roll, (0f, -2.2f), (0.1f, -2.2f)));
        foreach (var (state, parameter) in new[] { ("LeanLeft", "TurnLeft"), ("LeanRight", "TurnRight") })
        {
            animator.AddTransition("Straight", state, parameter, true, 0.15f);
            animator.AddTransition(state, "Straight", parameter, false, 0.25f);
        }
        return animator;
    }

    static AnimationClip Clip(string name, WrapMode wrap, string property, params (float time, float value)[] keys) =>
        new AnimationClip(name, wrap).SetCurve("", "Transform", property, AnimationCurve.Smooth(keys));
}
