using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The first scene of a launch: the logo card, the studio card, then the profile editor (first run) or the
/// start screen, whose button loads the menu behind a loading overlay. A fade from black opens it.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";

    /// <summary>Where the start button leads.</summary>
    public const string MenuScene = "Menu";

    public static void Build()
    {
        RunServices.ForSplash();
        var canvas = ShellUi.Canvas("Splash Canvas");
        var splash = canvas.AddComponent<Splash>();
        splash.LevelName = MenuScene;
        splash.background = SplashArt.LogoCard(canvas);
        splash.background2 = Hidden(SplashArt.StudioCard(canvas));
        splash.UpdateGo = Hidden(StartScreen(canvas, splash));
        splash.ProfileMain = Hidden(ProfileScreen.Build(canvas, splash.UpdateGo).GameObject);
        splash.LoadingGo = Hidden(LoadingScreenArt.Build(UiNode.Of(canvas), "LoadingGo").GameObject);
        FadeFromBlack();
    }

    static GameObject StartScreen(GameObject canvas, Splash splash)
    {
        var screen = SplashArt.NightSky(canvas, "UpdateGo");
        SplashArt.Logo(screen, new Vector2(0, 90), 0.82f);
        var start = ShellUi.Button(screen, "Start", "START", SplashArt.Flame, new Vector2(0, -190), new Vector2(340, 86));
        start.OnClick.AddListener(splash.LoadLevel);
        ShellUi.Text(screen, "Hint", "Tap to start your engine", 24f, Color.FromHex("#9AA3B8"), new Vector2(0, -262), new Vector2(600, 36));
        return screen;
    }

    static void FadeFromBlack()
    {
        var overlay = ShellUi.Canvas("Fade");
        var fade = overlay.AddComponent<FadeInOut>();
        fade.fadeOutTexture = ShellUi.Layer(overlay, "Black").AddComponent<Image>();
        fade.fadeOutTexture.Color = Color.Black;
        // Quick enough that the logo card has most of its time in the clear.
        fade.fadeSpeed = 2.5f;
    }

    static GameObject Hidden(GameObject screen)
    {
        screen.SetActive(false);
        return screen;
    }
}
