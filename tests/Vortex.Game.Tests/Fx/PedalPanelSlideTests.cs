/*
 * Follows the pedal panel through a staged start, from its rise after the intro to its slide away
 * at launch. The profile is filled before the race is built, and Dispose puts the shared state
 * back.
 */
using Vortex.Engine;
using Vortex.Game.Tests.Start;

namespace Vortex.Game.Tests.Fx;

/// <summary>The gas-pedal panel of a real DragCity start.</summary>
public sealed class PedalPanelSlideTests : IDisposable
{
    public void Dispose()
    {
        Input.Install(null);
        PlayerPrefs.Store = new MemoryPreferenceStore();
        GameState.ResetToLaunchDefaults();
    }

    [Fact]
    public void The_pedal_panel_rises_into_view_after_the_intro_and_slides_away_on_a_player_launch()
    {
        PlayerPrefs.Store = new MemoryPreferenceStore();
        PlayerPrefs.SetString(ProfileKeys.ShowTut, "Done");
        var race = new StagedRace(afterTheIntro: false);
        race.Continue();
        Assert.True(race.RunUntil(() => GameObject.Find("Pedal Panel") is not null, 20.0));
        var panel = GameObject.Find("Pedal Panel")!.GetComponent<RectTransform>()!;
        // Caught as soon as it can be found, the panel is still far below its resting height of 0.
        Assert.True(panel.AnchoredPosition.Y < -200f);

        race.RunFor(0.7);
        Assert.Equal(0f, panel.AnchoredPosition.Y, 1);

        race.Starter.StartCoroutine(nameof(VX_Starter.Launch));
        race.RunFor(0.2);
        Assert.True(panel.AnchoredPosition.Y < -20f);
        // Half a second after the launch the panel must be switched off, not just out of view.
        race.RunFor(0.3);
        Assert.False(panel.GameObject.ActiveSelf);
    }
}
