using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A menu button that forwards a named message to a panel, after a short press effect when it has one.</summary>
public class msgToParent : Behaviour
{
    public const string EffectClip = "ButtonEffect";

    public GameObject? Parent;
    public string msg = "";
    public bool HasEffect;
    public GameObject? ButtonEffect;

    public void ClickButton() => StartCoroutine(Deliver());

    IEnumerator Deliver()
    {
        if (HasEffect && ButtonEffect is not null)
        {
            ButtonEffect.SetActive(true);
            var clips = ButtonEffect.GetComponent<Animation>();
            float length = clips is not null && clips.HasClip(EffectClip) ? clips[EffectClip].Length : 0f;
            // The message goes once the press has visibly landed, a sixth into the effect.
            yield return new WaitForSeconds(length / 6f);
        }
        Parent?.SendMessage(msg);
    }
}
