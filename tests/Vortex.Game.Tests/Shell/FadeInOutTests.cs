/*
 * Follows the fade's alpha over time, from opaque to clear and back to opaque after fadeOut. The
 * expected values fit a change of 0.3 a second, held between 0 and 1.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Shell;

/// <summary>The full-screen fade: from opaque to clear at its speed, and back when asked.</summary>
public sealed class FadeInOutTests : IDisposable
{
    readonly ShellRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_fresh_fade_clears_in_about_33_seconds_stays_clear_and_fading_out_brings_it_back()
    {
        var overlay = new GameObject("Fade");
        var canvas = overlay.AddComponent<Canvas>();
        var fade = overlay.AddComponent<FadeInOut>();
        var picture = new GameObject("Black", overlay.Transform).AddComponent<Image>();
        picture.Color = Color.Black;
        fade.fadeOutTexture = picture;

        // 3.2 s at 0.3 a second takes 0.96 off, leaving about 0.04; the next 0.2 s passes zero.
        run.RunFor(3.2);
        Assert.InRange(picture.Color.a, 0.01f, 0.06f);
        Assert.Equal(1000, canvas.SortOrder);
        // With raycasts off, the full-screen picture does not take touches meant for the UI below.
        Assert.False(picture.RaycastTarget);
        run.RunFor(0.2);
        Assert.Equal(0f, picture.Color.a);
        run.RunFor(5.0);
        Assert.Equal(new Color(0, 0, 0, 0), picture.Color);

        fade.fadeOut();
        run.RunFor(1.0);
        Assert.InRange(picture.Color.a, 0.29f, 0.31f);
        // Four seconds would add 1.2, so the alpha must stop at 1.
        run.RunFor(3.0);
        Assert.Equal(Color.Black, picture.Color);
    }
}
