/*
 * Builds the card shown before a race starts and returns the full-screen panel that holds it.
 * GetTagLine receives the tagline label, and RaceContinue, reached by the button or Enter,
 * receives the panel and the VX_Starter. The panel around the card has no plate, so it neither
 * dims the view nor catches taps.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The panel before the intro: a card in the bottom-left corner with the mission's tag line and the button that
/// starts the show, leaving the waiting cars in view above it and the tachometer beside it.
/// </summary>
public static class RaceIntroPanel
{
    const string DefaultTagline = "Beat the street king to the line";
    static readonly Vector2 Size = new(880, 200);

    public static GameObject Build(GameObject canvas, VX_Starter starter)
    {
        var panel = RaceUi.Fill(canvas, "Intro Panel").GameObject;
        // The box is placed by its centre from the bottom-left corner, so half the size is added
        // to a margin of 30, giving (470, 130).
        var card = RaceUi.Box(panel, "Card", new Vector2(0f, 0f), new Vector2(30 + Size.X / 2, 30 + Size.Y / 2), Size).GameObject;
        RaceUi.Plate(card, RaceUi.Card, Sprite.RoundedRect(26f), catchesPointer: true);
        RaceUi.Stripe(card, RaceUi.Accent, -3, Size.X - 54);

        var flag = RaceUi.Box(card, "Flag", new Vector2(0.5f), new Vector2(-400, 52), new Vector2(32, 32)).GameObject;
        RaceUi.Plate(flag, RaceUi.Accent, Icons.Flag);
        // This text starts at x -374, just right of the flag, which ends at -384; the two lines
        // below start at -424.
        Left(RaceUi.Text(card, "Overline", "DRAG RACE  ·  QUARTER MILE", 21f, new Vector2(-84, 52), new Vector2(580, 30), RaceUi.Accent, bold: true));
        var tagline = Left(RaceUi.Text(card, "Tagline", DefaultTagline, 34f, new Vector2(-114, 8), new Vector2(620, 50), Color.White, bold: true));
        card.AddComponent<GetTagLine>().Tagline = tagline;
        Left(RaceUi.Text(card, "Hint", "Hold the gas through the countdown, keep the needle in the green.", 18f, new Vector2(-114, -40), new Vector2(620, 28), RaceUi.Muted));

        var go = RaceUi.BigButton(card, "Continue", "CONTINUE", "ENTER", new Vector2(300, 8), new Vector2(230, 70), RaceUi.Accent);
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
        // Changes the label it was given and returns that same label, so it can wrap a RaceUi.Text
        // call.
        label.Alignment = TextAlignment.MiddleLeft;
        return label;
    }
}
