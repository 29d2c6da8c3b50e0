using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Plays a clip on its object a moment after the object is switched on (a panel sliding in), and on
/// "ReverseAnim" plays it backwards and then switches the object, or a parent, off (the panel sliding out).
/// </summary>
public class VX_AnimSpeed : Behaviour
{
    const float OffEarly = 0.01f;

    public string Anim = "";
    public float Speed = 1f;
    public float myDelay;
    public bool SelfOff;
    /// <summary>Divides the clip length for the switch-off delay; must not be 0.</summary>
    public float RevSpeed = 1f;
    public bool StopBackButton;
    public GameObject? BackButton;
    public bool HasParentOff;
    public GameObject? Parent;
    /// <summary>The forward play never switches off, even with <see cref="SelfOff"/>.</summary>
    public bool StartSelfOff;

    Animation? Clips => GetComponent<Animation>();

    protected override void OnEnable() => StartCoroutine(AnimateNow());

    public IEnumerator AnimateNow()
    {
        yield return new WaitForSeconds(myDelay);
        Clips.PlayClip(Anim, state => state.Speed = Speed);
        if (SelfOff && !StartSelfOff) StartCoroutine(Offme());
    }

    public void ReverseAnim()
    {
        Clips.PlayClip(Anim, state =>
        {
            state.NormalizedTime = 1f;
            state.Speed = -Speed;
        });
        SetBackButton(false);
        StartCoroutine(Offme());
    }

    public IEnumerator Offme()
    {
        float length = Clips is { } clips && clips.HasClip(Anim) ? clips[Anim].Length : 0f;
        yield return new WaitForSeconds(length / RevSpeed - OffEarly);
        SetBackButton(true);
        (HasParentOff ? Parent : GameObject)?.SetActive(false);
    }

    void SetBackButton(bool enabled)
    {
        if (StopBackButton && BackButton?.GetComponent<Button>() is { } button) button.Enabled = enabled;
    }
}
