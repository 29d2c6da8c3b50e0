/*
 * Lays out a loading screen under a given parent and returns its root object, so a scene of its
 * own and an overlay can use the same picture. Build adds the pieces from back to front and leaves
 * the changing parts to components: a Spinner on the wheel, a LoadingBar on the progress track and
 * a TipsLoader on the tip label.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The loading screen shared by the loading scene and the splash's overlay: logo, turning wheel, progress bar and a tip.</summary>
static class LoadingScreenArt
{
    public static GameObject Build(GameObject parent, string name)
    {
        var screen = ShellUi.Layer(parent, name);
        ShellUi.Backdrop(screen, "Backdrop", SplashArt.Night, Color.FromHex("#1A0C2A"));
        SplashArt.Logo(screen, new Vector2(0, 200), 0.5f);

        var wheel = ShellUi.Picture(screen, "Wheel", ShellSprites.Wheel, Color.FromHex("#D5DCE4"), new Vector2(0, -10), new Vector2(150, 150));
        wheel.GameObject.AddComponent<Spinner>();
        ShellUi.Text(screen, "Caption", "L O A D I N G", 28f, Color.White, new Vector2(0, -118), new Vector2(500, 40), bold: true);

        var track = ShellUi.Picture(screen, "Progress", Sprite.RoundedRect(7f), Color.FromHex("#2A2F45"), new Vector2(0, -160), new Vector2(620, 14));
        // The bar is a child of the track with the same 620 by 14 size, so a full bar covers the
        // track; filled from the left, a half fill shows the left 310 units.
        var bar = ShellUi.Picture(track.GameObject, "Bar", Sprite.RoundedRect(7f), SplashArt.Flame, Vector2.Zero, new Vector2(620, 14));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        track.GameObject.AddComponent<LoadingBar>().Bar = bar;

        Tip(screen);
        return screen;
    }

    static void Tip(GameObject screen)
    {
        var plate = ShellUi.Picture(screen, "Tip Plate", Sprite.RoundedRect(16f), new Color(1, 1, 1, 0.06f), new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(1120, 72));
        var chip = ShellUi.Picture(plate.GameObject, "Tip Chip", Sprite.RoundedRect(12f), SplashArt.Gold, new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(84, 36));
        ShellUi.Text(chip.GameObject, "Chip Caption", "TIP", 22f, Color.FromHex("#1A1208"), Vector2.Zero, new Vector2(84, 36), bold: true);
        // Moved 50 right of the centre to leave room for the chip at the plate's left end. The
        // text starts empty because the TipsLoader below gets the list of tips.
        var tip = ShellUi.Text(plate.GameObject, "Tip", "", 26f, Color.FromHex("#E8ECF4"), new Vector2(50, 0), new Vector2(980, 60));
        tip.Alignment = TextAlignment.MiddleLeft;
        tip.GameObject.AddComponent<TipsLoader>().Tips = LoadingTips.Shared.Tips;
    }
}
