using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Makes a screen slide: in from the side a moment after it is switched on, and back out on
/// <see cref="VX_AnimSpeed.ReverseAnim"/>, switching itself off at the end. The node it is put on must rest at
/// the origin of its parent (a stretched screen), since the clip moves it from <c>fromX</c> to 0.
/// </summary>
public static class PanelSlide
{
    public const string Clip = "PanelSlide";
    public const float Seconds = 0.28f;

    public static NewAnimSpeed AddTo(GameObject screen, float fromX, GameObject? backButton = null)
    {
        var clip = new AnimationClip(Clip).SetCurve("", "RectTransform", "AnchoredPosition.x",
            AnimationCurve.Smooth((0f, fromX), (Seconds * 0.8f, fromX * -0.02f), (Seconds, 0f)));
        var animation = screen.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.AddClip(clip);

        var slide = screen.AddComponent<NewAnimSpeed>();
        slide.Anim = Clip;
        slide.Speed = 1f;
        slide.RevSpeed = 1f;
        slide.BackButton = backButton;
        slide.StopBackButton = backButton is not null;
        return slide;
    }

    /// <summary>Puts a screen straight where it rests, for the one a scene opens on, which is there from the first frame.</summary>
    public static void Settle(GameObject screen)
    {
        screen.GetComponent<NewAnimSpeed>()?.StopAllCoroutines();
        screen.GetComponent<Animation>()?.Stop();
        if (screen.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = Vector2.Zero;
    }
}
