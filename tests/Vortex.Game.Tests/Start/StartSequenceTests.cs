/*
 * Plays the drag race's start in the real scene and measures when each step happens on the level's
 * scaled clock. Tests either begin after the intro, with the cars already placed, or tap Continue
 * and sit through it; PressPedalFirstTime then starts the countdown that leads to the launch. Many
 * waits share one pattern: RunUntil steps frames until a condition holds, and the elapsed time is
 * compared with the expected delay plus a frame or so. An open tutorial page freezes that clock,
 * so timing tests mark the tutorial as done first or measure from the moment a page is closed.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Start;

/// <summary>The start sequence: the intro's camera shots, the countdown and launch, and the first-play tutorial.</summary>
public sealed class StartSequenceTests : GameTest
{
    /// <summary>
    /// Length of one step in seconds. An event is noticed only after the step in which it falls, so
    /// the time checks allow a few of these on the late side.
    /// </summary>
    const double Frame = 1.0 / StagedRace.Fps;

    public StartSequenceTests()
    {
        // The log is static, and lines left by an earlier test could satisfy the checks for
        // "AutoLaunched" or "UserLaunched".
        Log.Clear();
    }

    [Fact]
    public void At_start_every_shot_watches_the_player_and_the_race_cameras_sit_at_the_shoulder_set_for_the_car()
    {
        // Must be set before the race is built, because the starter takes its car index, and with
        // it the shoulder offset, while the scene starts.
        CarActivator.PlayerIndex = 3;
        var race = new StagedRace();
        Assert.All(race.Starter.CineCams, shot =>
        {
            Assert.Same(race.Car.Transform, shot.Follow);
            Assert.Same(race.Car.Transform, shot.LookAt);
        });
        Assert.Equal(3, race.Starter.CarIndex);
        Assert.Equal(race.Starter.FollowCamY[3], race.Starter.FollowCam!.GetComponent<ThirdPersonFollow>()!.ShoulderOffset);
        Assert.Equal(race.Starter.FollowCamY[3], race.Starter.FollowCamNOS!.GetComponent<ThirdPersonFollow>()!.ShoulderOffset);
        // The camera at index 5 is the race view; the launch test relies on that index when it
        // waits for the cut.
        Assert.Same(race.Starter.CineCams[5], race.Starter.FollowCam);
    }

    /// <summary>
    /// The first number comes at 1.3 s and each later one 0.9 s after the one before: from 3 that
    /// gives 1.3, 2.2, 3.1 and 4.0, with the launch at 4.0. Starting from 0 leaves only the lead,
    /// so the launch comes at 1.3.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1.3, 2.2, 3.1, 4.0 })]
    [InlineData(1, new[] { 1.3, 2.2 })]
    [InlineData(0, new[] { 1.3 })]
    public void Each_number_of_the_countdown_shows_for_0_9_s_after_a_1_3_s_lead_and_zero_launches(int countMax, double[] shownAfter)
    {
        PlayerPrefs.SetString(ProfileKeys.ShowTut, "Done");
        var race = new StagedRace();
        race.Starter.countMax = countMax;
        double pressed = StagedRace.Now;
        race.PressPedalFirstTime();

        var labels = race.Starter.LabelsObjs;
        var seen = new List<(int count, double at)>();
        double? launched = null;
        // The condition is never true, so this runs for its full length and serves as a sampler
        // called on each step. The extra second outlasts the 0.9 s of the last label, so all
        // labels must be off by the end.
        race.RunUntil(() =>
        {
            // Only the first sighting of each number is kept, so the recorded time is when it
            // appeared.
            for (int n = countMax; n >= 0; n--)
                if (labels[n].ActiveSelf && !seen.Exists(s => s.count == n)) seen.Add((n, StagedRace.Now - pressed));
            if (launched is null && race.Car.move) launched = StagedRace.Now - pressed;
            return false;
        }, shownAfter[^1] + 1.0);

        Assert.Equal(Enumerable.Range(0, countMax + 1).Reverse(), seen.Select(s => s.count));
        // The small minus absorbs rounding, and the upper bound allows one and a half frames, 25
        // ms, for an event that falls between two steps.
        for (int i = 0; i < shownAfter.Length; i++) Assert.InRange(seen[i].at, shownAfter[i] - 1e-6, shownAfter[i] + Frame * 1.5);
        Assert.NotNull(launched);
        Assert.InRange(launched.Value, shownAfter[^1] - 1e-6, shownAfter[^1] + Frame * 1.5);
        Assert.All(labels, label => Assert.False(label.ActiveSelf));
    }

    [Fact]
    public void At_zero_the_tachometer_and_the_car_launch_together_then_the_shift_button_and_the_race_view_follow()
    {
        var (race, rival, rivalClimb, traffic, clock) = RaceWithTutorialDone();
        race.PressPedalFirstTime();
        Assert.True(race.RunUntil(() => race.Car.move, 5.0));
        double launch = StagedRace.Now;

        Assert.True(race.Meter.launched);
        Assert.True(race.Car.canControl);
        Assert.Equal(1, race.Car.currentgear);
        Assert.True(rival.move);
        Assert.False(rival.isBurnout);
        Assert.Equal(1, rival.currentgear);
        Assert.True(rival.myMeter!.launched);
        // The rival's value shifts once at launch, by -3 if it is set to win and by +8 if not:
        // from 20 it would become 17 or 28.
        Assert.Equal(rivalClimb + (rival.isWin ? -3 : 8), rival.MeterUp);
        Assert.True(clock.start);
        Assert.All(traffic.TrafficCars, car => Assert.True(car.GameObject.ActiveSelf && car.Follow));
        Assert.False(race.Starter.UIContents[0].ActiveSelf);
        Assert.Contains("AutoLaunched", Log.Lines);
        Assert.False(race.Starter.GearButton!.ActiveSelf);

        var brain = Camera.Main!.GetComponent<CameraBrain>()!;
        // The waits from here on run one after another but are all measured from the launch, so
        // their order must follow the order of the events. A wait whose event had already passed
        // would return at once with too late a time.
        Assert.True(race.RunUntil(() => race.Starter.GearButton.ActiveSelf, 2.0));
        Assert.InRange(StagedRace.Now - launch, 1.0 - 1e-6, 1.0 + Frame * 1.5);
        Assert.True(race.RunUntil(() => brain.ActiveCamera == race.Starter.CineCams[5], 3.0));
        Assert.InRange(StagedRace.Now - launch, 0.2 + race.Starter.CineCamTime[0] - 1e-6, 0.2 + race.Starter.CineCamTime[0] + Frame * 2.5);
        Assert.False(race.Starter.CineCams[4].GameObject.ActiveSelf);
        Assert.True(race.RunUntil(() => race.Starter.NosButton!.ActiveSelf, 2.0));
        Assert.InRange(StagedRace.Now - launch, 3.0 - 1e-6, 3.0 + Frame * 2.5);
        // Checked again some 3 seconds after the launch, so a shift applied a second time would
        // show.
        Assert.Equal(rivalClimb + (rival.isWin ? -3 : 8), rival.MeterUp);
    }

    [Fact]
    public void A_launch_the_player_sets_off_releases_both_cars_but_leaves_the_tachometer_the_clock_and_the_traffic_alone()
    {
        var (race, rival, rivalClimb, traffic, clock) = RaceWithTutorialDone();

        // No frame runs between this call and the checks below, so the releases must happen in the
        // coroutine's first stretch, before it first yields.
        race.Starter.StartCoroutine(nameof(VX_Starter.Launch));
        Assert.Contains("UserLaunched", Log.Lines);
        Assert.True(race.Car.move && race.Car.canControl);
        Assert.True(rival.move);
        Assert.Equal(rivalClimb + (rival.isWin ? -3 : 8), rival.MeterUp);
        Assert.False(race.Meter.launched);
        Assert.False(clock.start);
        Assert.All(traffic.TrafficCars, car => Assert.False(car.GameObject.ActiveSelf));

        double launch = StagedRace.Now;
        Assert.True(race.RunUntil(() => race.Starter.GearButton!.ActiveSelf, 3.0));
        // The shift button comes 2.1 s after a launch of this kind, against 1.0 s after the
        // countdown's own.
        Assert.InRange(StagedRace.Now - launch, 1.1 + 1.0 - 1e-6, 1.1 + 1.0 + Frame * 2.5);
    }

    static (StagedRace race, VX_DragAIController rival, int rivalClimb, TrafficManager traffic, RaceTimer clock) RaceWithTutorialDone()
    {
        // Without this a tutorial page would open after the launch and stop the clock the callers
        // measure with.
        PlayerPrefs.SetString(ProfileKeys.ShowTut, "Done");
        var race = new StagedRace();
        // MeterUp is read here, before any launch, because the launch changes it and the callers
        // need the old value to compare.
        return (race, race.Opponent, race.Opponent.MeterUp, GameObject.FindObjectOfType<TrafficManager>()!, race.Meter.Timer!.GetComponent<RaceTimer>()!);
    }

    public static TheoryData<int, string[]> Scenarios() => new()
    {
        { 0, ["Intro Shot 0", "Intro Shot 1", "Intro Shot 2", "Intro Shot 3", "Start Line Cam"] },
        { 1, ["Intro Shot 0", "Intro Shot 1", "Start Line Cam"] },
        { 2, ["Intro Shot 0"] },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Each_intro_variant_cuts_its_shots_then_the_first_tutorial_page_comes_a_second_after_it(int scenario, string[] shots)
    {
        var race = new StagedRace(afterTheIntro: false);
        race.Starter.Scenario = scenario;
        // Variant 0 lasts as long as its first four shots together, variant 1 lasts 2.5 s and
        // variant 2 has no length. The page follows a second later, so for variant 1 it is due at
        // 3.5 s.
        double introLength = scenario switch { 0 => race.Starter.CineCamTime[..4].Sum(), 1 => 1.5 + 1.0, _ => 0.0 };
        var brain = Camera.Main!.GetComponent<CameraBrain>()!;
        var seen = new List<string>();
        double started = StagedRace.Now;
        race.Continue();
        Assert.Null(StagedRace.Shown("Intro Panel"));

        var page = race.Starter.Tutorial[0];
        race.RunUntil(() =>
        {
            // A name is added only when it differs from the last one, so the list holds the cuts
            // in order, and a return to an earlier shot would show as an extra entry.
            if (brain.ActiveCamera?.Name is { } name && (seen.Count == 0 || seen[^1] != name)) seen.Add(name);
            return page.ActiveSelf;
        }, introLength + 2.0);

        Assert.Equal(shots, seen);
        // The continue button's click lands one frame after the tap began.
        Assert.InRange(StagedRace.Now - started, introLength + 1.0, introLength + 1.0 + Frame * 3.5);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioListener.Pause);
    }

    [Fact]
    public void The_full_intro_rolls_both_cars_in_from_the_side_street_and_hands_them_to_the_race_road_where_they_stand()
    {
        PlayerPrefs.SetString(ProfileKeys.ShowTut, "Done");
        var race = new StagedRace(afterTheIntro: false);
        var drives = GameObject.FindObjectsOfType<CarSplineController>();
        Assert.Equal(2, drives.Count);
        var startLine = race.Starter.CineCams[4].GameObject;
        var waiting = drives.Select(d => d.Transform.Position).ToArray();

        race.Continue();
        // Overwritten on each step until the start line camera comes on, so it ends up holding the
        // positions from the last step before the hand-over.
        Vector3[] before = [];
        Assert.True(race.RunUntil(() =>
        {
            if (startLine.ActiveSelf) return true;
            before = [.. drives.Select(d => d.Transform.Position)];
            return false;
        }, 15.0));
        // One more step lets the race road's follower place the cars, so a jump caused by the
        // change of follower shows in the distances below.
        race.Step();

        for (int i = 0; i < drives.Count; i++)
        {
            var drive = drives[i];
            Assert.True(Vector3.Distance(waiting[i], drive.Transform.Position) > 50f, "the car never rolled in");
            Assert.True(Vector3.Distance(before[i], drive.Transform.Position) < 0.05f, $"{drive.GameObject.Tag} jumped at the hand-over");
            Assert.False(drive.move);
            Assert.False(drive.rotateWheels);
            Assert.False(drive.EntryFollower!.Enabled);
            Assert.True(drive.RaceFollower!.Enabled);
        }
    }

    [Fact]
    public void On_first_play_the_pages_come_after_the_intro_after_the_launch_and_after_page_two_and_each_holds_the_game()
    {
        var race = new StagedRace(afterTheIntro: false);
        // Variant 2 adds no intro time, so the first page is due about a second after Continue.
        race.Starter.Scenario = 2;
        race.Continue();
        var pages = race.Starter.Tutorial;
        Assert.True(race.RunUntil(() => pages[0].ActiveSelf, 2.0));
        double frozenAt = StagedRace.Now;
        race.RunFor(1.0);
        // The host ran for a whole second, yet the level's clock did not move while the page was
        // open.
        Assert.Equal(frozenAt, StagedRace.Now);

        race.Tap("Got It");
        Assert.False(pages[0].ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);

        race.PressPedalFirstTime();
        Assert.True(race.RunUntil(() => race.Car.move, 5.0));
        double launch = StagedRace.Now;
        Assert.True(race.RunUntil(() => pages[1].ActiveSelf, 2.0));
        Assert.InRange(StagedRace.Now - launch, 1.0 - 1e-6, 1.0 + Frame * 1.5);
        Assert.Equal(0f, Time.TimeScale);

        race.Tap("Got It");
        double dismissed = StagedRace.Now;
        Assert.True(race.RunUntil(() => pages[2].ActiveSelf, 5.0));
        // Page three is timed from the closing of page two, not from the launch, as the clock
        // stood still while page two was open.
        Assert.InRange(StagedRace.Now - dismissed, 3.5 - 1e-6, 3.5 + Frame * 1.5);
        // The tutorial counts as done only once the last page is closed, so the key must still be
        // missing while page three shows.
        Assert.False(PlayerPrefs.HasKey(ProfileKeys.ShowTut));

        race.Tap("Got It");
        Assert.Equal("Done", PlayerPrefs.GetString(ProfileKeys.ShowTut));
        Assert.Equal(1f, Time.TimeScale);
        Assert.All(pages, p => Assert.False(p.ActiveSelf));
    }

    [Fact]
    public void Enter_closes_every_page_and_the_press_that_closes_one_never_shifts_the_car()
    {
        var race = new StagedRace(afterTheIntro: false);
        race.Starter.Scenario = 2;
        race.Continue();
        var pages = race.Starter.Tutorial;
        Assert.True(race.RunUntil(() => pages[0].ActiveSelf, 2.0));
        PressEnter(race);
        Assert.False(pages[0].ActiveSelf);

        race.PressPedalFirstTime();
        Assert.True(race.RunUntil(() => pages[1].ActiveSelf, 6.0));
        var meter = GameObject.FindObjectOfType<MeterScript>()!;
        // Read while the page is still open, so that a shift caused by the closing press itself
        // would be caught.
        int gear = meter.currentGear;
        PressEnter(race);
        Assert.False(pages[1].ActiveSelf);
        // Twelve more frames give a late reaction to the same press time to show up as a gear
        // change.
        race.RunFor(0.2);
        Assert.Equal(gear, meter.currentGear);
        Assert.True(race.RunUntil(() => pages[2].ActiveSelf, 5.0));
        PressEnter(race);
        Assert.Equal("Done", PlayerPrefs.GetString(ProfileKeys.ShowTut));
    }

    /// <summary>
    /// The key stays down for two steps, so it is still held on the step after the one that first
    /// sees it. A page must close on the press, and the held key must not go on to shift the car.
    /// </summary>
    static void PressEnter(StagedRace race)
    {
        race.Pointer.Press(KeyCode.Return);
        race.Step();
        race.Step();
        race.Pointer.Release(KeyCode.Return);
        race.Step();
    }

    [Fact]
    public void With_the_tutorial_done_no_page_ever_shows_and_the_game_is_never_held()
    {
        PlayerPrefs.SetString(ProfileKeys.ShowTut, "Done");
        var race = new StagedRace(afterTheIntro: false);
        race.Continue();
        bool held = false, pressed = false;
        race.RunUntil(() =>
        {
            // Gathered on each step with |=, so a hold or a page lasting a single frame still
            // counts at the end.
            held |= Time.TimeScale != 1f || AudioListener.Pause || race.Starter.Tutorial.Any(p => p.ActiveSelf);
            // The pedal is pressed once the start line camera is up. The flag keeps it to one
            // press, as this runs on each step and would otherwise start a new countdown every
            // time.
            if (!pressed && StagedRace.Shown("Start Line Cam") is not null)
            {
                pressed = true;
                race.PressPedalFirstTime();
            }
            // Never stops early, so the check covers the intro, the launch and the stretch after
            // it where pages would otherwise open.
            return false;
        }, 20.0);
        Assert.True(race.Car.move, "the race never launched");
        Assert.False(held);
    }
}
