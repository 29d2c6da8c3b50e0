using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The three pages of the first-play tutorial: launch, shifting, nitro and lanes. Each holds the game until dismissed.</summary>
public static class RaceTutorialPages
{
    static readonly (Sprite icon, string title, string body)[] Pages =
    [
        (Icons.Gauge, "LAUNCH", "Press GAS (SPACE) to start the countdown, then feather it:\nhold the needle in the GREEN zone until the count hits GO."),
        (Icons.Gear, "SHIFT", "Press SHIFT (ENTER) each time the needle reaches the GREEN zone.\nToo early or too late and the car pulls less."),
        (Icons.Nitro, "NITRO AND LANES", "Fire NITRO (N) once for a burst of speed.\nSwipe or press LEFT / RIGHT to change lanes around traffic."),
    ];

    public static GameObject[] Build(GameObject canvas, VX_Starter starter) =>
        [.. Pages.Select((page, i) => Page(UiNode.Of(canvas), starter, i, page.icon, page.title, page.body))];

    static GameObject Page(UiNode canvas, VX_Starter starter, int index, Sprite icon, string title, string body)
    {
        var page = canvas.RaceCard($"Tutorial {index + 1}", new Vector2(720, 380), Theme.Go, 0.55f, out var card);
        card.Offset(0, 50).LayChildren(StackAxis.Vertical, spacing: 2f, padding: new Insets(0, 0, 26, 0)).Align(0f, across: 0.5f);

        card.Image("Badge", Sprite.Circle, Theme.Go.WithAlpha(0.18f)).Size(92, 92).Icon("Icon", icon, Theme.Go).Size(60, 60);
        card.Text("Step", $"HOW TO RACE  {index + 1}/3", Theme.Hud.Sized(20f).Colored(Theme.Muted) with { Bold = true }).Size(400, 28);
        card.Text("Title", title, Theme.Hud.Sized(46f) with { Bold = true }).Size(660, 56);
        card.Text("Body", body, Theme.Hud.Sized(24f).Colored(new Color(0.88f, 0.9f, 0.94f))).Size(660, 80);

        // Enter on every page. The later pages come with the shift button up, which Enter also presses: the page
        // covers it while the key goes down and closes only as the key comes up, so the race never sees the press.
        var ok = card.BigButton("Got It", "GOT IT", "ENTER", Theme.Go, new Vector2(260, 66));
        ok.AsButton.OnClick.AddListener(() => starter.StartCoroutine(nameof(VX_Starter.PassTut)));
        var hotkey = ok.Add<ButtonHotkey>();
        hotkey.Key = KeyCode.Return;
        hotkey.OnRelease = true;
        return page.Hidden().GameObject;
    }
}
