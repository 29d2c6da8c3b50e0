namespace Vortex.Engine;

/// <summary>One state of an <see cref="Animator"/>: a clip playing from its start while the state is entered.</summary>
sealed class AnimatorState(string name, BoundClip clip)
{
    public string Name { get; } = name;
    public BoundClip Clip { get; } = clip;
    public List<AnimatorTransition> Transitions { get; } = new();
    public float Time { get; set; }

    public void Enter()
    {
        Time = 0f;
        Clip.Bind();
    }

    public void Advance(float seconds, float weight)
    {
        Time += seconds;
        var clip = Clip.Clip;
        Clip.Sample(AnimationClip.WrapTime(Time, clip.Length, clip.WrapMode), weight);
    }
}
