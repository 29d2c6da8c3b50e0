/*
 * Plays a circuit race through the real track scene and checks its milestones: the countdown, the
 * first-run instructions, the finish and the advert flag. The race tests let CircuitRace load the
 * scene and then advance simulated time in steps that land just past a change, so a check does not
 * sit on the boundary itself. The advert test needs no track and works on bare FinishGame
 * components. State is read back through PlayerPrefs, GameManager and Time, which are static and
 * shared with the code under test.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Circuit;

/// <summary>A circuit race from the intro to the finish, in the real track scene.</summary>
public class RaceFlowTests
{
    [Fact]
    public void The_countdown_shows_each_label_for_a_second_the_hud_with_2_and_releases_the_cars_after_4_seconds()
    {
        using var race = new CircuitRace("TestTrack", released: false);
        var starter = GameObject.FindObjectOfType<Starter>()!;
        var labels = starter.LabelsObjs;
        var hud = starter.UIContents.Single();
        Assert.Equal(4, labels.Length);
        // The labels run from index 3 down to 0. The two intro shots end at 5.5 s, so 5.6 s is in
        // the first second of the countdown; the later waits reach 6.6, 8.6 and 9.6 s.
        race.Seconds(5.5 + 0.1);
        Assert.True(labels[3].ActiveSelf);
        Assert.False(hud.ActiveSelf);
        race.Seconds(1);
        Assert.True(labels[2].ActiveSelf && !labels[3].ActiveSelf);
        Assert.True(hud.ActiveSelf);
        race.Seconds(2);
        Assert.True(labels[0].ActiveSelf);
        Assert.False(race.Player.canControl || race.Opponent.canControl);
        race.Seconds(1);
        Assert.True(race.Player.canControl && race.Opponent.canControl);
        Assert.False(labels[0].ActiveSelf);
        Assert.Null(GameObject.Find("Intro Camera"));
    }

    [Fact]
    public void The_first_race_waits_behind_its_instructions_until_they_are_closed()
    {
        using var race = new CircuitRace("TestTrack", released: false, instructionsSeen: false);
        var starter = GameObject.FindObjectOfType<Starter>()!;
        // Far longer than intro and countdown together (9.5 s), so the cars would have been
        // released by now if the instructions did not hold the race.
        race.Seconds(5.6 + 10);
        Assert.True(starter.InstructionMenu!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(race.Player.canControl);
        starter.InstructionMenu.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Got It").OnClick.Invoke();
        Assert.Equal("Done", PlayerPrefs.GetString(ProfileKeys.InfoShown));
        // Just over the four seconds of countdown: closing the page lets it run in full rather
        // than releasing the cars at once.
        race.Seconds(4.1);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(race.Player.canControl);
    }

    [Theory]
    [InlineData(GameTypes.Mission, "1", "Win")]
    [InlineData(GameTypes.Mission, "2", "Failed")]
    [InlineData(GameTypes.TimeTrial, "2", "Win")]
    public void The_finish_wins_by_first_place_in_a_mission_and_always_in_a_time_trial(string gameType, string place, string status)
    {
        using var race = new CircuitRace("TestTrack");
        GameManager.GameType = gameType;
        var finish = GameObject.FindObjectOfType<FinishGame>()!;
        // The finish takes the place from the label's text, so writing the text is enough to stage
        // a first or second place.
        finish.PositionLabel!.Text = place;
        // Sent just before the finish, so the checks at the end also cover a car whose reset was
        // asked for 1.3 s earlier.
        race.Player.GameObject.SendMessage("ResetCar");
        Camera.Main!.GameObject.SendMessage("FinishIt");
        Assert.Equal(status, PlayerPrefs.GetString(ProfileKeys.WinStatus));
        Assert.False(finish.FinishMenu!.ActiveSelf);
        race.Seconds(1.3);
        Assert.True(finish.FinishMenu.ActiveInHierarchy);
        Assert.False(race.Player.canControl);
        Assert.False(race.Player.GetComponent<CarResetAndWrongWay>()!.Enabled);
    }

    [Fact]
    public void The_finish_advert_alternates_over_three_races_and_a_finish_is_handed_over_once()
    {
        using var scene = new BareScene();
        PlayerPrefs.Store = new MemoryPreferenceStore();
        var seen = new List<int>();
        for (int n = 0; n < 3; n++)
        {
            var finish = new GameObject("Race Camera " + n).AddComponent<FinishGame>();
            // StartCoroutine runs the routine up to its first yield at once, so the stored flag
            // can be read without stepping the host.
            finish.StartCoroutine(finish.FinishIt());
            seen.Add(PlayerPrefs.GetInt(ProfileKeys.Ad_Status));
            // A marker no finish would write: if the second call on the same component settled the
            // result again, it would be overwritten.
            PlayerPrefs.SetString(ProfileKeys.WinStatus, "settled");
            finish.StartCoroutine(finish.FinishIt());
            Assert.Equal("settled", PlayerPrefs.GetString(ProfileKeys.WinStatus));
        }
        Assert.Equal([1, 0, 1], seen);
        PlayerPrefs.Store = new MemoryPreferenceStore();
    }
}
