/*
 * Builds the finish card, hidden, and returns its root for the caller to activate. The headline
 * and time go to a FinishSummary on the card, while the overline, trophy and credits value go to
 * DragCityResults, which works on the same card. Race Again, by tap or the R key, leads to a
 * DragPlayButton that holds the scene name and a loading panel. Stat makes the value tiles and
 * LoadingPanel the cover.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The finish menu: the result and the time over the stopped race, and a button that runs the race again.
/// The results of the mission ladder (credits, rank bar, continue) are laid into the same card.
/// </summary>
public static class RaceFinishMenu
{
    public static GameObject Build(GameObject canvas, string raceScene)
    {
        var (menu, card) = RaceUi.CardPanel(canvas, "Finish Menu", new Vector2(760, 560), Vector2.Zero, RaceUi.Accent, 0.6f);

        var trophy = RaceUi.Box(card, "Trophy", new Vector2(0.5f), new Vector2(0, 205), new Vector2(80, 80)).GameObject;
        RaceUi.Plate(trophy, Color.FromHex("#FFD54F"), Icons.Trophy);
        var overline = RaceUi.Text(card, "Overline", "RACE OVER", 22f, new Vector2(0, 150), new Vector2(400, 30), RaceUi.Muted, bold: true);
        var summary = card.AddComponent<FinishSummary>();
        summary.Headline = RaceUi.Text(card, "Headline", "", 72f, new Vector2(0, 98), new Vector2(700, 90), Color.White, bold: true);
        summary.Headline.Outline = RaceUi.Ink.WithAlpha(0.8f);
        // The tiles are 270 wide and centred at x -150 and 150, which leaves 30 between them.
        summary.TimeLabel = Stat(card, "Time", "TIME", new Vector2(-150, -24), Color.White);
        var credits = Stat(card, "Credits", "CREDITS", new Vector2(150, -24), Color.FromHex("#FFC53D"));

        var again = RaceUi.BigButton(card, "Race Again", "RACE AGAIN", "R", new Vector2(-170, -200), new Vector2(300, 64), RaceUi.Accent);
        var play = again.GameObject.AddComponent<DragPlayButton>();
        play.LevelName = raceScene;
        // Parented to the canvas, not the card, and created after the menu, so it covers the whole
        // finish menu when shown.
        play.Loading = LoadingPanel(canvas);
        again.OnClick.AddListener(play.OnClick);
        again.GameObject.AddComponent<ButtonHotkey>().Key = KeyCode.R;
        DragCityResults.Build(new DragCityResults.Card(card, overline, trophy, credits));

        menu.SetActive(false);
        return menu;
    }

    static Label Stat(GameObject card, string name, string caption, Vector2 at, Color color)
    {
        var tile = RaceUi.Box(card, name, new Vector2(0.5f), at, new Vector2(270, 96)).GameObject;
        RaceUi.Plate(tile, new Color(1, 1, 1, 0.06f), Sprite.RoundedRect(18f));
        RaceUi.Text(tile, "Caption", caption, 20f, new Vector2(0, 26), new Vector2(250, 26), RaceUi.Muted, bold: true);
        // Returns the value label alone, still empty, for its owner to fill; the caption is fixed
        // here.
        return RaceUi.Text(tile, "Value", "", 44f, new Vector2(0, -12), new Vector2(250, 56), color, bold: true);
    }

    static GameObject LoadingPanel(GameObject canvas)
    {
        var panel = RaceUi.Fill(canvas, "Loading").GameObject;
        RaceUi.Plate(panel, RaceUi.Ink, catchesPointer: true);
        RaceUi.Text(panel, "Caption", "LOADING...", 48f, Vector2.Zero, new Vector2(600, 80), Color.White, bold: true);
        panel.SetActive(false);
        return panel;
    }
}
