using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The ad platform's own screens, drawn over everything the game shows.</summary>
internal static class AdScreens
{
    const int FullScreenOrder = 1000, BannerOrder = 900;

    public static GameObject ConsentDialog(AdPlatform platform)
    {
        var canvas = Ui.Canvas("Ad Consent", FullScreenOrder);
        canvas.GameObject.SurvivesSceneLoad = true;
        Ui.Cover(canvas.Transform, "Dim", MenuTheme.Shade);
        var accept = Ui.Button(canvas.Transform, "Consent Accept", new Rect(660, 200, 220, 60), MenuTheme.Accent, "ACCEPT", 22, MenuTheme.Text);
        accept.OnClick.AddListener(() => platform.AnswerConsent(true));
        var decline = Ui.Button(canvas.Transform, "Consent Decline", new Rect(400, 200, 220, 60), MenuTheme.Inset, "DECLINE", 22, MenuTheme.Text);
        decline.OnClick.AddListener(() => platform.AnswerConsent(false));
        return canvas.GameObject;
    }

    public static GameObject FullScreen(AdPresentation presentation)
    {
        var canvas = Ui.Canvas(presentation.IsRewarded ? "Rewarded Ad" : "Interstitial Ad Card", FullScreenOrder);
        canvas.GameObject.SurvivesSceneLoad = true;
        Ui.Cover(canvas.Transform, "Backdrop", MenuTheme.Shade);
        var close = Ui.Button(canvas.Transform, "Ad Close", new Rect(1180, 620, 60, 60), MenuTheme.Inset, "X", 24, MenuTheme.Text);
        close.OnClick.AddListener(presentation.Close);
        var skip = Ui.Button(canvas.Transform, "Ad Skip", new Rect(1060, 40, 180, 56), MenuTheme.Inset, "SKIP", 22, MenuTheme.Text);
        skip.OnClick.AddListener(presentation.Skip);
        return canvas.GameObject;
    }

    public static GameObject Banner(BannerView banner)
    {
        var canvas = Ui.Canvas("Ad Banner", BannerOrder);
        canvas.GameObject.SurvivesSceneLoad = true;
        return canvas.GameObject;
    }

    public static GameObject Inspector(AdPlatform platform, Action close)
    {
        var canvas = Ui.Canvas("Ad Inspector", FullScreenOrder);
        canvas.GameObject.SurvivesSceneLoad = true;
        var button = Ui.Button(canvas.Transform, "Inspector Close", new Rect(1180, 620, 60, 60), MenuTheme.Inset, "X", 24, MenuTheme.Text);
        button.OnClick.AddListener(close);
        return canvas.GameObject;
    }
}
