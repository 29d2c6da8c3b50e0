using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Plays a clip by name on an animation that may be absent or lack the clip; both are skipped quietly.</summary>
public static class AnimationPlayback
{
    /// <summary>Sets the clip's state up (speed, layer, time) and plays it; false when there is nothing to play.</summary>
    public static bool PlayClip(this Animation? animation, string clip, Action<AnimationState> setUp)
    {
        if (animation is null || !animation.HasClip(clip)) return false;
        setUp(animation[clip]);
        return animation.Play(clip);
    }
}
