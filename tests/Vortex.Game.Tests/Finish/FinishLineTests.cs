/*
 * Drives cars over the finish line of a staged drag race and checks what the finish decides,
 * stores and shows. A test sets the shared GameManager values and builds a StagedRace that starts
 * under them. DrivePlayerThrough and DriveOpponentThrough then put a car just short of the line
 * and run the race until its handbrake goes on. The verdict is read from the profile and from the
 * finish trigger, and the menu tests run on past the delay before the menu shows.
 */
using Vortex.Engine;
using Vortex.Game.Tests.Start;

namespace Vortex.Game.Tests.Finish;

/// <summary>The finish trigger decides the race by arrival order and hands the result to the results screen.</summary>
public sealed class FinishLineTests : GameTest
{
    public FinishLineTests()
    {
        // The base constructor has already installed an empty profile, so this value lands in the
        // store that the test will use.
        PlayerPrefs.SetString(ProfileKeys.ShowTut, "Done");
    }

    [Theory]
    [InlineData(false, 100, false, "Win")]
    [InlineData(false, 100, true, "Failed")]
    [InlineData(true, 95, false, "Failed")]
    [InlineData(true, 100, false, "Win")]
    public void The_first_car_through_wins_and_a_delivery_needs_full_health(bool delivery, int health, bool opponentFirst, string status)
    {
        // Set before the race is built, so the race never runs under the launch value.
        GameManager.CarDelivery = delivery;
        var race = new StagedRace();
        race.Car.CarHealth = health;
        if (opponentFirst) DriveOpponentThrough(race);

        DrivePlayerThrough(race);
        Assert.Equal(status, PlayerPrefs.GetString(ProfileKeys.WinStatus));
        Assert.Equal(opponentFirst, race.Finish.EnemyWin);
        if (!opponentFirst)
        {
            // A later arrival takes nothing from a win, but a delivery the player failed goes to the opponent.
            DriveOpponentThrough(race);
            // A delivery at health 95 stores Failed with EnemyWin still false, and the opponent's
            // arrival then turns it true. At health 100 the status is Win, so the same arrival
            // leaves it false.
            Assert.Equal(status != "Win", race.Finish.EnemyWin);
            Assert.Equal(status, PlayerPrefs.GetString(ProfileKeys.WinStatus));
        }
    }

    [Fact]
    public void The_players_arrival_stops_car_and_clock_and_stores_the_time_and_points_then_the_menu_follows()
    {
        var race = new StagedRace();
        var clock = race.Meter.Timer!.GetComponent<RaceTimer>()!;
        clock.StartNow();
        // The label must still begin with 00:02 at the line, so these two seconds and the crossing
        // together have to stay under three.
        race.RunFor(2.0);
        DrivePlayerThrough(race);
        double arrived = StagedRace.Now;

        Assert.False(clock.start);
        Assert.Equal(clock.myTimerLabel!.Text, PlayerPrefs.GetString(ProfileKeys.CurrentTime));
        Assert.StartsWith("00:02", PlayerPrefs.GetString(ProfileKeys.CurrentTime));
        Assert.True(race.Car.isHandbrake);
        Assert.False(race.Car.canControl);
        Assert.True(race.Meter.RaceEnded);
        Assert.True(StagedRace.Shown("End Cam") is not null);

        Assert.True(race.RunUntil(() => StagedRace.Shown("Finish Menu") is not null, 3.0));
        // The menu is due 2.5 seconds after arrival. The race advances in frames, so the upper
        // bound allows a frame and a half of lateness.
        Assert.InRange(StagedRace.Now - arrived, 2.5 - 1e-4, 2.5 + 1.5 / StagedRace.Fps);
        Assert.Null(StagedRace.Shown("Tachometer"));
        Assert.True(race.RunUntil(() => race.Car.currentSpeed < 0.2f, 10.0), "the car never came to rest");
    }

    /// <summary>
    /// A Drag finish takes the count from 0 to 1 or from 1 to 2, and 2 stays 2. A TimeTrial finish
    /// leaves the count alone. The rewards are told when the count stands at two after the finish,
    /// whatever the race type.
    /// </summary>
    [Theory]
    [InlineData("Drag", 0, 1, false)]
    [InlineData("Drag", 1, 2, true)]
    [InlineData("Drag", 2, 2, true)]
    [InlineData("TimeTrial", 2, 2, true)]
    [InlineData("TimeTrial", 1, 1, false)]
    public void Finished_drag_races_are_counted_up_to_two_and_then_the_timed_rewards_hear_of_it(string gameType, int playedBefore, int playedAfter, bool rewardTold)
    {
        GameManager.GameType = gameType;
        GameManager.DragPlayed = playedBefore;
        var race = new StagedRace();
        var rewards = new GameObject("RewardSystem").AddComponent<RewardListener>();
        race.Finish.rewardTimer = rewards.GameObject;
        DrivePlayerThrough(race);
        // Just past the 2.5 seconds that the finish waits before it shows the menu.
        race.RunFor(2.6);
        Assert.Equal(playedAfter, GameManager.DragPlayed);
        Assert.Equal(rewardTold ? 1 : 0, rewards.Calls);
    }

    [Fact]
    public void Without_the_ad_service_and_timed_rewards_the_finish_menu_still_shows()
    {
        GameManager.GameType = GameTypes.Drag;
        // One earlier race makes this finish the second, which is the case where the rewards would
        // be told if there were any.
        GameManager.DragPlayed = 1;
        var race = new StagedRace();
        Assert.Null(race.Finish.fullScreenAd);
        Assert.Null(race.Finish.rewardTimer);
        DrivePlayerThrough(race);
        race.RunFor(2.6);
        Assert.NotNull(StagedRace.Shown("Finish Menu"));
        Assert.True(race.Finish.once);
    }

    [Fact]
    public void Race_again_on_the_finish_menu_shows_the_loading_panel_and_opens_the_race_afresh()
    {
        var race = new StagedRace();
        DrivePlayerThrough(race);
        race.RunFor(2.6);
        var before = race.Starter;
        var again = GameObject.Find("Race Again")!;
        // Fetched before the tap, because the tap replaces the scene that holds the button and its
        // panel.
        var loading = again.GetComponent<DragPlayButton>()!.Loading!;
        bool loadingShown = false;
        // Heard after the play button's own click, before the scene is replaced at the end of that frame.
        again.GetComponent<Button>()!.OnClick.AddListener(() => loadingShown = loading.ActiveInHierarchy);

        race.Tap("Race Again");
        Assert.True(loadingShown);

        Assert.Equal(DragCityScene.Name, SceneManager.ActiveSceneName);
        var after = Camera.Main!.GetComponent<VX_Starter>()!;
        // A different starter object shows that the scene was built again and not merely reset.
        Assert.NotSame(before, after);
        Assert.NotNull(StagedRace.Shown("Intro Panel"));
        Assert.Null(StagedRace.Shown("Finish Menu"));
    }

    /// <summary>Puts the car 10 m short of the line at speed and lets it cross.</summary>
    static void DrivePlayerThrough(StagedRace race)
    {
        race.Car.EnableControls();
        // Gear 0 gets a speed of 40, above the 30 given to the car on the next line.
        race.Car.GearSpeed[0] = 40;
        race.Car.currentSpeed = 30f;
        race.Car.follower.Percent = race.Car.follower.Spline!.DistanceToPercent(LineDistance - 10);
        // The handbrake going on is taken as the sign of arrival, and the time limit turns a
        // missed trigger into a failure with a message.
        Assert.True(race.RunUntil(() => race.Car.isHandbrake, 2.0), "the player's car never reached the line");
    }

    /// <summary>Puts the opponent's car 10 m short of the line at speed and lets it cross.</summary>
    static void DriveOpponentThrough(StagedRace race)
    {
        var opponent = race.Opponent;
        opponent.move = true;
        opponent.currentgear = 1;
        opponent.currentSpeed = 30f;
        opponent.follower.Percent = opponent.follower.Spline!.DistanceToPercent(LineDistance - 10);
        Assert.True(race.RunUntil(() => opponent.isHandbrake, 2.0), "the opponent never reached the line");
        Assert.False(opponent.canControl);
    }

    /// <summary>
    /// The var pattern matches anything and only names the layout, so one load serves both terms of
    /// the sum.
    /// </summary>
    static float LineDistance => DragCityLayout.Load() is var layout ? layout.StartArea + layout.Strip : 0;

    /// <summary>
    /// The game cannot know this private type, so it reaches the method below by name. Renaming
    /// TimeTrialCompleted would leave the count at zero.
    /// </summary>
    sealed class RewardListener : Behaviour
    {
        public int Calls;
        public void TimeTrialCompleted() => Calls++;
    }
}
