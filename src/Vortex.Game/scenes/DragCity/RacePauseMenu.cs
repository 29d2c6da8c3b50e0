using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The race's pause: a round button in the top-right corner and the card it opens over the frozen race,
/// with resume, restart and back to the menu. Esc, P and the pad's Start open and shut it as well.
/// </summary>
public static class RacePauseMenu
{
    const int PauseLayer = 20;
    const float TimerClearance = 190f;
    static readonly Vector2 ButtonSize = new(340, 64);

    public static GameObject Build(GameObject hudCanvas, DragKeyBindings raceKeys, params GameObject[] blockers)
    {
        var screen = UiNode.Screen("Pause Canvas", PauseLayer);
        var menu = screen.RaceCard("Pause Menu", new Vector2(560, 520), Theme.Accent, 0.7f, out var card);
        // Solid, so the race's own panels do not show through the menu.
        card.AsImage.Color = Theme.Card.WithAlpha(1f);
        card.Icon("Pause Icon", Icons.Pause, Theme.Accent).At(Anchor.Top).Margin(0, 36).Size(52, 52);
        card.Text("Heading", "PAUSED", Theme.Hud.Sized(Theme.FontSize.Title) with { Bold = true }).At(Anchor.Top).Margin(0, 96).Size(480, 56);

        var rows = card.VStack("Buttons", spacing: 34f).At(Anchor.Bottom).Margin(0, 56).Size(ButtonSize.X, 3 * ButtonSize.Y + 2 * 34f);
        var resume = rows.BigButton("Resume Button", "RESUME", "ESC", Theme.Accent, ButtonSize);
        var restart = rows.BigButton("Restart Button", "RESTART", "", Theme.Tile, ButtonSize);
        var mainMenu = rows.BigButton("Main Menu Button", "MAIN MENU", "", Theme.Tile, ButtonSize);
        // A first race has nothing to go back to; its skip button stands where the menu button would.
        var skip = rows.BigButton("Skip Button", "SKIP", "", Theme.Tile, ButtonSize).Floating().Covering(mainMenu).Hidden();
        menu.Hidden();

        // Beside the race clock, clear of the rival's dial in the corner.
        var pause = UiNode.Of(hudCanvas).Button("Pause Button", "", Theme.IconButton).At(Anchor.Top).Margin(0, 44).Offset(TimerClearance, 0).Size(56, 56);
        pause.Icon("Icon", Icons.Pause, Theme.Text).Size(28, 28);

        (UiNode Button, Action<PauseControl> Flag)[] actions =
        [
            (pause, c => c.isPause = true), (resume, c => c.isResume = true), (restart, c => c.isRestart = true),
            (mainMenu, c => c.isMainMenu = true), (skip, c => c.isMainMenu = true),
        ];
        foreach (var (button, flag) in actions)
        {
            var control = button.Add<PauseControl>();
            flag(control);
            control.PauseMenu = menu.GameObject;
            control.MainMenuButton = mainMenu.GameObject;
            control.RestartButton = restart.GameObject;
            control.SkipButton = skip.GameObject;
            button.AsButton.OnClick.AddListener(control.OnClick);
        }

        raceKeys.PauseMenu = menu.GameObject;
        var hotkeys = screen.Add<PauseHotkeys>();
        hotkeys.PauseButton = pause.AsButton;
        hotkeys.ResumeButton = resume.AsButton;
        hotkeys.PauseMenu = menu.GameObject;
        hotkeys.Blockers = blockers;
        return menu.GameObject;
    }
}
