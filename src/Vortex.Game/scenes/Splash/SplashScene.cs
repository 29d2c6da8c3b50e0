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
        var canvas = UiNode.Screen("Splash Canvas");
        var splash = canvas.Add<Splash>();
        splash.LevelName = MenuScene;
        splash.background = SplashArt.LogoCard(canvas).GameObject;
        splash.background2 = SplashArt.StudioCard(canvas).Hidden().GameObject;
        splash.UpdateGo = StartScreen(canvas, splash).Hidden().GameObject;
        splash.ProfileMain = ProfileScreen.Build(canvas, splash.UpdateGo).GameObject;
        splash.ProfileMain.SetActive(false);
        splash.LoadingGo = LoadingScreenArt.Build(canvas, "LoadingGo").Hidden().GameObject;
        FadeFromBlack();
        SceneAudio.Shell();
    }

    static UiNode StartScreen(UiNode canvas, Splash splash)
    {
        var screen = SplashArt.NightSky(canvas, "UpdateGo");
        SplashArt.Logo(screen, new Vector2(0, 90), 0.82f);
        var start = screen.Button("Start", "START", Theme.Call).Offset(0, -190).Size(340, 86);
        start.AsButton.OnClick.AddListener(splash.LoadLevel);
        var key = start.Add<ButtonHotkey>();
        key.Key = KeyCode.Return;
        key.Pad = GamepadButton.South;
        screen.Text("Hint", "Tap or press ENTER to start your engine", Theme.Hint.Sized(24f)).Offset(0, -262).Size(600, 36);
        return screen;
    }

    static void FadeFromBlack()
    {
        var overlay = UiNode.Screen("Fade");
        var fade = overlay.Add<FadeInOut>();
        fade.fadeOutTexture = overlay.Panel("Black", Color.Black).AsImage;
        // Quick enough that the logo card has most of its time in the clear.
        fade.fadeSpeed = 2.5f;
    }
}
