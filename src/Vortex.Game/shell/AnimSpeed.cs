using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A panel that plays its clip a moment after it is switched on, and on "ReverseAnim" plays it back at double speed and goes.</summary>
public class AnimSpeed : Behaviour
{
    /// <summary>The panel goes this long before the backward clip ends, so the last frame is never seen alone.</summary>
    const float OffEarly = 0.2f;

    public string Anim = "";
    public float Speed = 1f;
    public float myDelay;

    Animation? Clips => GetComponent<Animation>();

    protected override void OnEnable() => StartCoroutine(PlayIn());

    IEnumerator PlayIn()
    {
        yield return new WaitForSeconds(myDelay);
        Clips.PlayClip(Anim, state => state.Speed = Speed);
    }

    public IEnumerator ReverseAnim()
    {
        Clips.PlayClip(Anim, state =>
        {
            state.NormalizedTime = 1f;
            state.Speed = -2f * Speed;
        });
        float length = Clips is { } clips && clips.HasClip(Anim) ? clips[Anim].Length : 0f;
        yield return new WaitForSeconds(length - OffEarly);
        GameObject.SetActive(false);
    }
}
