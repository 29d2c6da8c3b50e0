using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The slide-out of a garage screen on the message "ReverseAnim": it drops away and hides, ready to come back in place.</summary>
public class SlideOut : Behaviour
{
    /// <summary>
    /// Longer than the 0.2 s the opening button waits before it shows the next screen: that button sits on this
    /// screen, and hiding the screen first would stop its wait.
    /// </summary>
    public float Seconds = 0.24f;
    public float Distance = 60f;

    public void ReverseAnim() => StartCoroutine(Slide());

    IEnumerator Slide()
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null)
        {
            GameObject.SetActive(false);
            yield break;
        }
        var home = rect.AnchoredPosition;
        for (float t = 0f; t < Seconds; t += Time.DeltaTime)
        {
            rect.AnchoredPosition = home - new Vector2(0, Distance * t / Seconds);
            yield return null;
        }
        rect.AnchoredPosition = home;
        GameObject.SetActive(false);
    }
}
