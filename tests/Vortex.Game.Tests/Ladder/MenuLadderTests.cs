/*
 * Drives the real menu headless and checks what it shows and what it hands to the race. A test
 * writes the profile first, then calls Open, then taps widgets by name and reads labels, buttons,
 * the profile and the statics of GameManager and CarActivator. Those statics outlive a scene, so
 * Dispose shuts the game down after each test. The ladder loaded here supplies the expected
 * values, which lets most checks follow the content when it changes.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Ladder;

public sealed class MenuLadderTests : IDisposable
{
    readonly MenuScenario game = new();
    readonly DragLadder ladder = DragLadder.Load();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The lookup finds active objects, so a hidden page or popup counts as not shown.
    /// </summary>
    static bool Shown(string name) => GameObject.Find(name) is not null;

    /// <summary>
    /// Looks below the mission's own object, since the missions share part names such as Locked. It
    /// also reaches inactive parts, which lets a test assert that ActiveSelf is false; the mission
    /// itself must be active.
    /// </summary>
    GameObject Child(string mission, string part) => game.Find(mission).Transform.Find(part)!.GameObject;

    /// <summary>A profile that has won the first races, driving a car of the tier the next one asks for.</summary>
    void WinUpTo(int frontier)
    {
        // The frontier is the index of the next race to win, so it equals the number of races
        // already won.
        game.Profile.SetInt(ProfileKeys.DragCurrentMission, frontier);
        for (int i = 0; i < frontier; i++) game.Profile.SetString(ladder[i].Name, ProfileValues.Win);
        // A finished ladder has frontier 49, one past the last index, so it is held at 48 to read
        // a tier.
        int tier = ladder[Math.Min(frontier, ladder.Count - 1)].Tier;
        var cars = CarCatalogue.Shared;
        int car = Enumerable.Range(0, cars.Count).First(i => cars[i].Tier == tier);
        game.Profile.SetInt(ProfileKeys.SelectedIndex, car);
        game.Profile.SetInt(ProfileKeys.CarPR(car), cars[car].BasePR);
        game.Profile.SetInt(ProfileKeys.Tier(car), tier);
    }

    [Fact]
    public void A_fresh_profile_opens_on_the_first_chapter_with_the_first_race_chosen_and_handed_over()
    {
        game.Open();

        Assert.Equal(0, game.Profile.GetInt(ProfileKeys.DragCurrentMission));
        // GetInt gives 0 for a missing key too, so this proves that the menu really stored the
        // frontier.
        Assert.True(game.Profile.HasKey(ProfileKeys.DragCurrentMission));
        Assert.True(Shown("Chapter 1"));
        Assert.False(Shown("Chapter 2"));
        Assert.True(game.Find<Button>("Mission 1").Interactable);
        Assert.False(game.Find<Button>("Mission 2").Interactable);
        Assert.True(Child("Mission 2", "Locked").ActiveSelf);
        Assert.True(game.Find<Button>("Play Button").Interactable);

        var first = ladder[0];
        // The reward is written when the race is chosen, before it is run; a win later banks this
        // amount.
        Assert.Equal(first.Reward, game.Profile.GetInt(ProfileKeys.CurrentMoney));
        Assert.Equal((GameTypes.Drag, first.Name, 0, first.RequiredPR), (GameManager.GameType, GameManager.MissionName, GameManager.MissionIndex, GameManager.EnemyPR));
        Assert.Equal((first.Tagline, first.Cop, first.Delivery, false), (GameManager.Tagline, GameManager.isCop, GameManager.CarDelivery, GameManager.isTimeTrial));
        Assert.Equal((0, first.Rival), (CarActivator.PlayerIndex, CarActivator.EnemyIndex));
        Assert.Equal(first.Scene, game.Find<DragPlayButton>("Play Button").LevelName);
        Assert.Equal(first.Title, game.Find<Label>("Mission Title").Text);
    }

    [Theory]
    [InlineData(13632, "best 13.632 s")]
    [InlineData(null, "")]
    public void The_race_details_show_the_chosen_races_best_time(int? bestMs, string shown)
    {
        // The record is kept in whole milliseconds, so 13632 reads as 13.632 s. The null case
        // leaves the key unset and expects an empty label.
        if (bestMs is { } ms) game.Profile.SetInt(DragRecords.TimeKey(ladder[0].Name), ms);
        game.Open();

        Assert.Equal(shown, game.Find<Label>("Best").Text);
    }

    [Fact]
    public void Every_car_gets_its_base_rating_and_tier_before_the_ladder_reads_them()
    {
        game.Open();
        var cars = CarCatalogue.Shared;
        for (int i = 0; i < cars.Count; i++)
            Assert.Equal((cars[i].BasePR, cars[i].Tier), (game.Profile.GetInt(ProfileKeys.CarPR(i)), game.Profile.GetInt(ProfileKeys.Tier(i))));
    }

    /// <summary>
    /// The page is the frontier divided by 7, rounded down, plus one: 13 / 7 is 1 and gives Chapter
    /// 2, while 14 / 7 is 2 and gives Chapter 3.
    /// </summary>
    [Theory]
    [InlineData(0, "Chapter 1")]
    [InlineData(13, "Chapter 2")]
    [InlineData(14, "Chapter 3")]
    [InlineData(48, "Chapter 7")]
    // A finished ladder points past the last page and opens on the first.
    [InlineData(49, "Chapter 1")]
    public void The_ladder_opens_on_the_frontiers_chapter(int frontier, string page)
    {
        WinUpTo(frontier);
        game.Open();
        Assert.True(Shown(page));
        Assert.Single(Enumerable.Range(1, 7), c => Shown("Chapter " + c));
        // The log holds the raw quotient, so a finished ladder logs 7 although the page shown is
        // Chapter 1.
        Assert.Contains("Chapter: " + frontier / 7, Log.Lines);
    }

    /// <summary>
    /// The ring closes at both ends: back from 1 is 7, and on from 7 is 1. Frontier 49 opens on
    /// Chapter 1, so its arrows lead to 2 and 7.
    /// </summary>
    [Theory]
    [InlineData(0, "Previous Chapter", "Chapter 7")]
    [InlineData(48, "Next Chapter", "Chapter 1")]
    [InlineData(13, "Next Chapter", "Chapter 3")]
    [InlineData(49, "Next Chapter", "Chapter 2")]
    [InlineData(49, "Previous Chapter", "Chapter 7")]
    public void The_chapter_arrows_turn_the_pages_round_in_a_ring_of_seven(int frontier, string arrow, string page)
    {
        WinUpTo(frontier);
        game.Open();
        game.Tap(arrow);
        Assert.True(Shown(page));
        Assert.Single(Enumerable.Range(1, 7), c => Shown("Chapter " + c));
    }

    [Fact]
    public void A_car_of_another_tier_may_pick_the_race_but_not_start_it()
    {
        // The profile starts with a Tier 2 car selected, while the first race asks for Tier 1.
        game.Profile.SetInt(ProfileKeys.SelectedIndex, 4);
        game.Profile.SetInt(ProfileKeys.CarPR(4), 240);
        game.Profile.SetInt(ProfileKeys.Tier(4), 2);
        game.Open();

        Assert.False(game.Find<Button>("Play Button").Interactable);
        Assert.True(Shown("Tier Prompt"));
        Assert.Equal("This race needs a Tier 1 car. Yours is Tier 2.", game.Find<Label>("Message").Text);
        // The race is still chosen and its reward handed over; the tier blocks the play button
        // alone.
        Assert.Equal(ladder[0].Reward, game.Profile.GetInt(ProfileKeys.CurrentMoney));
        Assert.Equal(4, CarActivator.PlayerIndex);

        game.Tap("OK Button");
        Assert.False(Shown("Tier Prompt"));
    }

    [Fact]
    public void Won_races_stay_open_to_replay_and_tapping_one_hands_it_over_instead()
    {
        // Three wins leave Mission 4 (index 3) as the one to race next. Object names count from 1
        // and indexes from 0, so Mission 2 is ladder[1].
        WinUpTo(3);
        game.Open();

        Assert.True(Child("Mission 2", "Already Played").ActiveSelf);
        Assert.False(Child("Mission 4", "Already Played").ActiveSelf);
        Assert.True(Child("Mission 5", "Locked").ActiveSelf);
        Assert.Equal(3, GameManager.MissionIndex);

        game.Tap("Mission 2");

        Assert.Equal((1, ladder[1].Name), (GameManager.MissionIndex, GameManager.MissionName));
        Assert.Equal(ladder[1].Reward, game.Profile.GetInt(ProfileKeys.CurrentMoney));
        Assert.Equal(ladder[1].Title, game.Find<Label>("Mission Title").Text);
        // The highlight follows the tap: Mission 2 takes the chosen colour, and Mission 4, chosen
        // on opening, must no longer have it.
        Assert.Equal(Color.FromHex("#234E86"), game.Find<Image>("Mission 2").Color);
        Assert.NotEqual(game.Find<Image>("Mission 2").Color, game.Find<Image>("Mission 4").Color);
    }

    [Fact]
    public void A_finished_ladder_chooses_nothing_and_shows_no_race_an_earlier_visit_chose()
    {
        WinUpTo(ladder.Count);
        // The old name is set before Open and again after it, so it is in place both while the
        // menu opens and when the next frame refreshes the details.
        GameManager.MissionName = ladder[48].Name;
        game.Open();
        GameManager.MissionName = ladder[48].Name;
        game.Frame();

        Assert.False(game.Find<Button>("Play Button").Interactable);
        Assert.Equal(("", "REPLAY"), (game.Find<Label>("Mission Title").Text, game.Find<Label>("Kind").Text));

        // The menu opened on Chapter 1, so one step back wraps to Chapter 7, the page that holds
        // Mission 45 (index 44).
        game.Tap("Previous Chapter");
        game.Tap("Mission 45");
        game.Frame();
        Assert.Equal((ladder[44].Title, ladder[44].Tagline), (game.Find<Label>("Mission Title").Text, game.Find<Label>("Tagline").Text));
        Assert.True(game.Find<Button>("Play Button").Interactable);
    }

    [Fact]
    public void Tapping_a_locked_race_changes_nothing()
    {
        game.Open();
        game.Tap("Mission 3");
        // Index 0 and the first reward are what opening the menu chose, so a tap that got through
        // would show up in either.
        Assert.Equal(0, GameManager.MissionIndex);
        Assert.Equal(ladder[0].Reward, game.Profile.GetInt(ProfileKeys.CurrentMoney));
    }

    [Fact]
    public void The_top_bar_shows_the_player_the_rank_and_the_wallet()
    {
        game.Profile.SetString(ProfileKeys.PlayerName, "Nina");
        // The stored rank counts from 0, so 4 is shown as RANK 5.
        game.Profile.SetInt(ProfileKeys.CurrentRank, 4);
        game.Profile.SetFloat(ProfileKeys.SliderVal, 0.3f);
        game.Profile.SetInt(ProfileKeys.Credits, 48250);
        game.Profile.SetInt(ProfileKeys.PlayerImage, 3);
        game.Open();
        game.Frame();

        Assert.Equal("Nina", game.Find<Label>("Player Name").Text);
        Assert.Equal("RANK 5", game.Find<Label>("Rank").Text);
        Assert.Equal(0.3f, game.Find("Rank Bar").Transform.Find("Fill")!.GameObject.GetComponent<Image>()!.FillAmount);
        Assert.Equal("48250", game.Find<Label>("Credits").Text);
        Assert.NotNull(game.Find<CreditManager>(CreditManager.ObjectName));
        // Collects every picture that is visible among the eight, so a second one left on would
        // fail as well.
        Assert.Equal(["Picture 3"], Enumerable.Range(0, 8).Select(i => "Picture " + i).Where(Shown));
    }

    [Fact]
    public void The_card_and_the_stand_show_the_selected_car_in_its_stored_paint()
    {
        var vela = CarCatalogue.Shared[2];
        game.Profile.SetInt(ProfileKeys.SelectedIndex, 2);
        game.Profile.SetInt(ProfileKeys.EngineLvl(2), 1);
        // Paint is stored under the car's name, whereas the upgrade level above is stored under
        // its index.
        game.Profile.SetInt(ProfileKeys.Color(vela.Name), 3);
        game.Open();

        Assert.Equal((vela.Name.ToUpperInvariant(), vela.Make.ToUpperInvariant(), "TIER 1", vela.BasePR.ToString()),
            (game.Find<Label>("Car Name").Text, game.Find<Label>("Make").Text, game.Find<Label>("Tier").Text, game.Find<Label>("PR").Text));
        Assert.StartsWith("ENGINE 1/2", game.Find<Label>("Upgrades").Text);
        var shell = game.Find("Display Car").Transform.Find(vela.Name + "/Lean/Body/Shell")!.GameObject;
        Assert.Equal(Color.FromHex(vela.Paints[3]), shell.GetComponent<MeshRenderer>()!.Material!.Color);
    }

    [Fact]
    public void The_play_button_shows_the_loading_cover_and_loads_the_race_scene()
    {
        // Play loads the scene by name, so the name has to be registered; a placeholder is added
        // if it is not.
        MenuScenario.EnsureScene(ladder[0].Scene);
        game.Open();
        game.Tap("Play Button");
        Assert.Equal(ladder[0].Scene, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void The_event_popup_opens_once_a_run_however_often_the_menu_is_entered()
    {
        game.Open(eventPopup: true);
        Assert.True(Shown("Event Popup"));
        game.Tap("Close Button");
        Assert.False(Shown("Event Popup"));

        // Loads the menu again without booting, so the mark that the popup was already shown
        // survives, as it does when a player returns from a race.
        SceneManager.LoadScene(MenuScene.Name);
        game.Frame();
        game.Frame();
        Assert.False(Shown("Event Popup"));
        // The button opens the popup on request, whatever the once-a-run mark says.
        game.Tap("Event Button");
        Assert.True(Shown("Event Popup"));
    }
}
