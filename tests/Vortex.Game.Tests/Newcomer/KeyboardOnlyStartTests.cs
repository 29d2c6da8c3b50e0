/*
 * Boots the game at the splash scene on an unused profile and presses Return once per simulated
 * second until the drag scene is active. Reaching it within 60 rounds is the pass condition, and
 * the player name must then be the default, since nothing was typed.
 */
using Vortex.Engine;
using Vortex.Game.Tests.Ladder;
using Xunit.Abstractions;

namespace Vortex.Game.Tests.Newcomer;

/// <summary>A first run played with the keyboard alone: from the title screen to a race under way, no pointer ever used.</summary>
public sealed class KeyboardOnlyStartTests(ITestOutputHelper output) : GameTest
{
    [Fact]
    public void A_newcomer_gets_from_the_title_to_a_race_with_the_keyboard_alone()
    {
        using var game = new MenuScenario();
        VortexGame.Boot(game.Host, new BootOptions { Store = game.Profile, Scene = SplashScene.Name, Seed = 5 });
        Input.Install(game.Pointer);
        bool racing = false;
        for (int step = 0; step < 60 && !racing; step++)
        {
            game.Host.RunFor(1.0, 60f);
            // Checked between the wait and the press, so no Return is sent into the race once it
            // is up.
            racing = SceneManager.ActiveSceneName == DragCityScene.Name;
            if (racing) break;
            // Traces the scene and which of these objects exist, to show where a failed run got
            // stuck.
            output.WriteLine($"{step}: {SceneManager.ActiveSceneName} {string.Join(",", new[] { "Ad Consent", "UpdateGo", "ProfileMain", "Start" }.Where(n => GameObject.Find(n) is not null))}");
            Press(game, KeyCode.Return);
        }
        Assert.True(racing, $"stuck in {SceneManager.ActiveSceneName}");
        Assert.Equal(SaveUserDetails.DefaultName, game.Profile.GetString(ProfileKeys.PlayerName));
    }

    /// <summary>
    /// Runs a frame with the key down and another after its release, so the game sees both edges
    /// and the next press counts as new.
    /// </summary>
    static void Press(MenuScenario game, KeyCode key)
    {
        game.Pointer.Press(key);
        game.Frame();
        game.Pointer.Release(key);
        game.Frame();
    }
}
