using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The panel before the intro: a strip along the bottom of the screen with the mission's tag line and the button
/// that starts the show, leaving the waiting cars in view above it.
/// </summary>
public static class RaceIntroPanel
{
    const string DefaultTagline = "Beat the street king to the line";

    public static GameObject Build(GameObject canvas, VX_Starter starter)
    {
        var panel = RaceUi.Fill(canvas, "Intro Panel").GameObject;
        RaceUi.Plate(panel, RaceUi.Ink.WithAlpha(0.2f), catchesPointer: true);
        var card = RaceUi.Box(panel, "Card", new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(1000, 190)).GameObject;
        RaceUi.Plate(card, RaceUi.Card, Sprite.RoundedRect(26f));
        RaceUi.Stripe(card, RaceUi.Accent, -3, 1000 - 54);

        var flag = RaceUi.Box(card, "Flag", new Vector2(0.5f), new Vector2(-448, 46), new Vector2(34, 34)).GameObject;
        RaceUi.Plate(flag, RaceUi.Accent, Sprite.Icon("flag"));
        Left(RaceUi.Text(card, "Overline", "DRAG RACE  ·  QUARTER MILE", 22f, new Vector2(-150, 46), new Vector2(560, 32), RaceUi.Accent, bold: true));
        var tagline = Left(RaceUi.Text(card, "Tagline", DefaultTagline, 40f, new Vector2(-130, 2), new Vector2(600, 56), Color.White, bold: true));
        card.AddComponent<GetTagLine>().Tagline = tagline;
        Left(RaceUi.Text(card, "Hint", "Hold the gas through the countdown and keep the needle in the green.", 20f, new Vector2(-130, -46), new Vector2(600, 30), RaceUi.Muted));

        var go = RaceUi.BigButton(card, "Continue", "CONTINUE", "ENTER", new Vector2(318, 8), new Vector2(300, 84), RaceUi.Accent);
        var continueButton = go.GameObject.AddComponent<RaceContinue>();
        continueButton.myMain = panel;
        continueButton.isDrag = true;
        continueButton.DragStarter = starter;
        go.OnClick.AddListener(continueButton.OnClick);
        go.GameObject.AddComponent<ButtonHotkey>().Key = KeyCode.Return;
        return panel;
    }

    static Label Left(Label label)
    {
        label.Alignment = TextAlignment.MiddleLeft;
        return label;
    }
}
