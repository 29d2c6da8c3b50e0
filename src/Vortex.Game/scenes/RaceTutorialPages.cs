using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The three pages of the first-play tutorial: launch, shifting, nitro and lanes. Each holds the game until dismissed.</summary>
public static class RaceTutorialPages
{
    static readonly (Sprite icon, string title, string body)[] Pages =
    [
        (Icons.Gauge, "LAUNCH", "Press and hold the GAS pedal (SPACE) to start the countdown.\nKeep the needle in the GREEN zone when the count hits GO."),
        (Icons.Gear, "SHIFT", "Tap SHIFT (UP) each time the needle reaches the GREEN zone.\nToo early or too late and the car pulls less."),
        (Icons.Nitro, "NITRO AND LANES", "Fire NITRO (N) once for a burst of speed.\nSwipe or press LEFT / RIGHT to change lanes around traffic."),
    ];

    public static GameObject[] Build(GameObject canvas, VX_Starter starter) =>
        [.. Pages.Select((page, i) => Page(canvas, starter, i, page.icon, page.title, page.body))];

    static GameObject Page(GameObject canvas, VX_Starter starter, int index, Sprite icon, string title, string body)
    {
        var (page, card) = RaceUi.CardPanel(canvas, $"Tutorial {index + 1}", new Vector2(720, 380), new Vector2(0, 50), RaceUi.Go, 0.55f);

        var badge = RaceUi.Box(card, "Badge", new Vector2(0.5f), new Vector2(0, 120), new Vector2(92, 92)).GameObject;
        RaceUi.Plate(badge, RaceUi.Go.WithAlpha(0.18f), Sprite.Circle);
        var symbol = RaceUi.Box(badge, "Icon", new Vector2(0.5f), Vector2.Zero, new Vector2(60, 60)).GameObject;
        RaceUi.Plate(symbol, RaceUi.Go, icon);
        RaceUi.Text(card, "Step", $"HOW TO RACE  {index + 1}/3", 20f, new Vector2(0, 56), new Vector2(400, 28), RaceUi.Muted, bold: true);
        RaceUi.Text(card, "Title", title, 46f, new Vector2(0, 18), new Vector2(660, 56), Color.White, bold: true);
        RaceUi.Text(card, "Body", body, 24f, new Vector2(0, -52), new Vector2(660, 80), new Color(0.88f, 0.9f, 0.94f));

        // The first page comes before the launch, while Enter has nothing else to do; the later ones come with the
        // shift button up, which Enter also presses, so they take Space, free once the pedal has gone.
        var key = index == 0 ? KeyCode.Return : KeyCode.Space;
        var ok = RaceUi.BigButton(card, "Got It", "GOT IT", index == 0 ? "ENTER" : "SPACE", new Vector2(0, -134), new Vector2(260, 66), RaceUi.Go);
        ok.OnClick.AddListener(() => starter.StartCoroutine(nameof(VX_Starter.PassTut)));
        ok.GameObject.AddComponent<ButtonHotkey>().Key = key;
        page.SetActive(false);
        return page;
    }
}
