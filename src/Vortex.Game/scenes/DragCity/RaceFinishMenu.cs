using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The finish menu: the result and the time over the stopped race, and a button that runs the race again.
/// The results of the mission ladder (credits, rank bar, continue) are laid into the same card.
/// </summary>
public static class RaceFinishMenu
{
    const float CardWidth = 760f, SlipGap = 20f;

    public static GameObject Build(GameObject canvas, string raceScene)
    {
        var screen = UiNode.Of(canvas);
        var menu = screen.RaceCard("Finish Menu", new Vector2(CardWidth, 560), Theme.Accent, 0.6f, out var card);
        // The card steps left to make room for the time slip; the pair is centred on the screen.
        float spread = (CardWidth + SlipGap + TimeSlipCard.Size.X) / 2;
        card.Offset(CardWidth / 2 - spread, 0);
        TimeSlipCard.Build(menu, spread - TimeSlipCard.Size.X / 2);

        // Rows hang from the card's top edge; the two stat tiles share one.
        var trophy = card.Icon("Trophy", Icons.Trophy, Theme.Gold).At(Anchor.Top).Margin(0, 30).Size(80, 80);
        var overline = card.Text("Overline", "RACE OVER", Theme.Hud.Sized(22f).Colored(Theme.Muted) with { Bold = true }).At(Anchor.Top).Margin(0, 116).Size(400, 30);
        var summary = card.Add<FinishSummary>();
        summary.Headline = card.Text("Headline", "", Theme.Hud.Sized(Theme.FontSize.Display) with { Bold = true, Outline = Theme.Ink.WithAlpha(0.8f) })
            .At(Anchor.Top).Margin(0, 146).Size(700, 80).AsLabel;
        var slogan = card.Text("Slogan", "", Theme.Hud.Sized(18f).Colored(Theme.Muted)).At(Anchor.Top).Margin(0, 224).Size(700, 26);
        summary.TimeLabel = Stat(card, "Time", "TIME", Color.White, -150f);
        var credits = Stat(card, "Credits", "CREDITS", Theme.Gold, 150f);
        var rank = card.HStack("Rank Row").At(Anchor.Top).Margin(0, 372).Size(680, 40).Align(0f, across: 0.5f);

        var buttons = card.HStack("Buttons", spacing: 40f).At(Anchor.Bottom).Margin(0, 48).Size(640, 64);
        var again = buttons.BigButton("Race Again", "RACE AGAIN", "R", Theme.Accent, new Vector2(300, 64));
        var play = again.Add<DragPlayButton>();
        play.LevelName = raceScene;
        play.Loading = LoadingPanel(screen);
        // The finished race is handed over before it is run again, or its win would be overwritten.
        again.AsButton.OnClick.AddListener(() => RaceHandOver.SettleForRestart(DragLadder.Shared));
        again.AsButton.OnClick.AddListener(play.OnClick);
        again.Add<ButtonHotkey>().Key = KeyCode.R;
        SceneAudio.BackToMenuMusic(DragCityResults.Build(new DragCityResults.Card(card, overline.AsLabel, trophy.GameObject, credits, slogan.AsLabel, rank, buttons)));

        return menu.Hidden().GameObject;
    }

    static Label Stat(UiNode card, string name, string caption, Color color, float x)
    {
        var tile = card.Panel(name, Theme.Tile, 18f).At(Anchor.Top).Margin(0, 256).Offset(x, 0).Size(270, 96);
        tile.AsImage.RaycastTarget = false;
        tile.Text("Caption", caption, Theme.Hud.Sized(20f).Colored(Theme.Muted) with { Bold = true }).Offset(0, 26).Size(250, 26);
        return tile.Text("Value", "", Theme.Hud.Sized(44f).Colored(color) with { Bold = true }).Offset(0, -12).Size(250, 56).AsLabel;
    }

    static GameObject LoadingPanel(UiNode screen)
    {
        var panel = screen.Panel("Loading", Theme.Ink);
        panel.Text("Caption", "LOADING...", Theme.Hud.Sized(48f) with { Bold = true }).Size(600, 80);
        return panel.Hidden().GameObject;
    }
}
