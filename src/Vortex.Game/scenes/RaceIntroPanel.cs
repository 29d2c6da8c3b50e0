using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The panel before the intro: the mission's tag line over the waiting cars, and the button that starts the show.</summary>
public static class RaceIntroPanel
{
    public static GameObject Build(GameObject canvas, VX_Starter starter)
    {
        var (panel, card) = RaceUi.CardPanel(canvas, "Intro Panel", new Vector2(760, 360), new Vector2(0, 10), RaceUi.Accent, 0.45f);

        var flag = RaceUi.Box(card, "Flag", new Vector2(0.5f), new Vector2(-238, 118), new Vector2(40, 40)).GameObject;
        RaceUi.Plate(flag, RaceUi.Accent, Sprite.Icon("flag"));
        var overline = RaceUi.Text(card, "Overline", "DRAG RACE  ·  QUARTER MILE", 24f, new Vector2(30, 118), new Vector2(480, 36), RaceUi.Accent, bold: true);
        overline.Alignment = TextAlignment.MiddleLeft;

        var tagline = RaceUi.Text(card, "Tagline", "Beat the street king to the line", 44f, new Vector2(0, 42), new Vector2(680, 110), Color.White, bold: true);
        card.AddComponent<GetTagLine>().Tagline = tagline;
        RaceUi.Text(card, "Hint", "Hold the gas when the lights are up, keep the needle in the green.", 22f, new Vector2(0, -34), new Vector2(680, 34), RaceUi.Muted);

        var go = RaceUi.BigButton(card, "Continue", "CONTINUE", "ENTER", new Vector2(0, -110), new Vector2(320, 78), RaceUi.Accent);
        var continueButton = go.GameObject.AddComponent<RaceContinue>();
        continueButton.myMain = panel;
        continueButton.isDrag = true;
        continueButton.DragStarter = starter;
        go.OnClick.AddListener(continueButton.OnClick);
        go.GameObject.AddComponent<ButtonHotkey>().Key = KeyCode.Return;
        return panel;
    }
}
