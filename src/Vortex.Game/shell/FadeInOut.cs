using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A picture over the whole screen that fades away (<see cref="fadeIn"/>) or back in (<see cref="fadeOut"/>).
/// It sits on its own canvas, which takes −<see cref="drawDepth"/> as its sort order (a lower depth is drawn
/// nearer), and never catches the pointer, so the screen under it works while it fades.
/// </summary>
public class FadeInOut : Behaviour
{
    public Image? fadeOutTexture;
    /// <summary>Opacity gained or lost per second.</summary>
    public float fadeSpeed = 0.3f;
    public int drawDepth = -1000;
    float alpha = 1f;
    int fadeDir = -1;

    public void fadeIn() => fadeDir = -1;

    public void fadeOut() => fadeDir = 1;

    protected override void Start()
    {
        alpha = 1f;
        if (fadeOutTexture is null) return;
        fadeOutTexture.RaycastTarget = false;
        fadeOutTexture.RectTransform.Stretch();
        Draw(fadeOutTexture);
    }

    // Once per frame, after the frame's other changes, so the overlay drawn is this frame's.
    protected override void LateUpdate()
    {
        if (fadeOutTexture is null) return;
        alpha = Mathf.Clamp01(alpha + fadeDir * fadeSpeed * Time.DeltaTime);
        Draw(fadeOutTexture);
    }

    void Draw(Image picture)
    {
        picture.Color = picture.Color.WithAlpha(alpha);
        if (GetComponentInParent<Canvas>() is { } canvas) canvas.SortOrder = -drawDepth;
    }
}
