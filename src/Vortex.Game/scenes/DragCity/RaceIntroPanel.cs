using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The panel before the intro: a card in the bottom-left corner with the mission's tag line and the button that
/// starts the show, leaving the waiting cars in view above it and the tachometer beside it.
/// </summary>
public static class RaceIntroPanel
{
    const string DefaultTagline = "Beat the street king to the line";

    public static GameObject Build(GameObject canvas, VX_Starter starter)
    {
        var panel = UiNode.Of(canvas).Node("Intro Panel");
        var card = panel.Panel("Card", Theme.Card, Theme.Radius.Card).At(Anchor.BottomLeft).Margin(30).Size(880, 200);
        card.Stripe(Theme.Accent, inset: 27f);

        var words = card.VStack("Words", spacing: 6f, padding: new Insets(16, 0, 37, 0)).At(Anchor.Left).StretchY().Width(620);
        var overline = words.HStack("Overline Row", spacing: 8f, padding: new Insets(8, 0, 0, 0)).Height(30).Align(0f, across: 0.5f);
        overline.Icon("Flag", Icons.Flag, Theme.Accent).Size(32, 32);
        overline.Text("Overline", "DRAG RACE  ·  QUARTER MILE", Theme.Hud.Sized(21f).Colored(Theme.Accent).Aligned(TextAlignment.MiddleLeft) with { Bold = true }).Size(580, 30);
        var tagline = words.Text("Tagline", DefaultTagline, Theme.Hud.Sized(34f).Aligned(TextAlignment.MiddleLeft) with { Bold = true }).Height(50);
        card.Add<GetTagLine>().Tagline = tagline.AsLabel;
        words.Text("Hint", "Hold the gas through the countdown, keep the needle in the green.", Theme.Hud.Sized(18f).Colored(Theme.Muted).Aligned(TextAlignment.MiddleLeft)).Height(28);

        var go = card.BigButton("Continue", "CONTINUE", "ENTER", Theme.Accent, new Vector2(230, 70)).At(Anchor.Right).Margin(25, 0).Offset(0, 8);
        var continueButton = go.Add<RaceContinue>();
        continueButton.myMain = panel.GameObject;
        continueButton.isDrag = true;
        continueButton.DragStarter = starter;
        go.AsButton.OnClick.AddListener(continueButton.OnClick);
        go.Add<ButtonHotkey>().Key = KeyCode.Return;
        return panel.GameObject;
    }
}
