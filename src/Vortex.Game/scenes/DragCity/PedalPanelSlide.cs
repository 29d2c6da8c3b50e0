using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The gas-pedal panel slides up into view when the start sequence shows it, and back down on "ReverseAnim".</summary>
public static class PedalPanelSlide
{
    public const string Clip = "PedalPanelIn";
    const float Below = -280f, Delay = 0.15f;

    public static VX_AnimSpeed AddTo(GameObject panel, ClipLibrary clips)
    {
        var animation = panel.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.AddClip(clips[Clip]);
        // Out of sight until the clip brings it up, so the delay before it shows nothing.
        panel.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, Below);

        var slide = panel.AddComponent<VX_AnimSpeed>();
        slide.Anim = Clip;
        slide.Speed = 1f;
        slide.myDelay = Delay;
        slide.RevSpeed = 1f;
        return slide;
    }
}
