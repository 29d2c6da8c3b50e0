/*
 * Checks the components that show a car's name, rating and specs, using a bare scene with no real
 * menu behind it. State goes in first, through PlayerPrefs or the static fields of GameManager,
 * because the components read it as they come to life. The player card and opponent label are
 * filled as soon as they are added to an active object, the base ratings need a frame to run, and
 * the specs card waits for ChangeData.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Garage;

/// <summary>The name and rating cards, the car-name labels, the results screen's car and the one-time base ratings.</summary>
public sealed class SpecsDisplayTests : IDisposable
{
    readonly BareScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The cars start inactive, so one found active later can only have been switched on by the
    /// component under test.
    /// </summary>
    static GameObject[] Hidden(int count) =>
        [.. Enumerable.Range(0, count).Select(i => { var o = new GameObject($"Car {i}"); o.SetActive(false); return o; })];

    [Fact]
    public void The_results_screen_shows_the_test_drive_car_once_and_then_the_selected_car()
    {
        PlayerPrefs.SetInt(ProfileKeys.SelectedIndex, 1);
        GameManager.isTestDrive = true;
        GameManager.TestDriveIndex = 2;
        var cars = Hidden(3);
        var holder = new GameObject("Stats");
        // The holder is inactive while the component is added, which holds back its choice of car
        // until SetActive(true). Hiding and showing it again makes it choose a second time: index
        // 2 from the test drive first, then the selected index 1.
        holder.SetActive(false);
        holder.AddComponent(new StatsCarManager { CarInUse = cars });

        holder.SetActive(true);
        Assert.Equal([false, false, true], cars.Select(c => c.ActiveSelf));
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.Equal([false, true, false], cars.Select(c => c.ActiveSelf));
    }

    [Theory]
    [InlineData(null, "Vortex Racer")]
    [InlineData("Mara", "Mara")]
    public void The_player_card_shows_the_driver_the_selected_car_and_its_stored_rating(string? name, string shown)
    {
        // A null name leaves the key unset, so that row covers the fallback to "Vortex Racer".
        if (name is not null) PlayerPrefs.SetString(ProfileKeys.PlayerName, name);
        PlayerPrefs.SetInt(ProfileKeys.SelectedIndex, 1);
        PlayerPrefs.SetInt(ProfileKeys.CarPR(1), 133);
        var card = new GameObject("Card").AddComponent(new GetCarDetails
        {
            isPlayer = true,
            CarNames = ["Revidi", "Pico Sprint"],
            PlayerName = scene.Label("Driver"),
            CarName = scene.Label("Car"),
            CarPower = scene.Label("PR"),
        });
        Assert.Equal((shown, "Pico Sprint", "133"), (card.PlayerName!.Text, card.CarName!.Text, card.CarPower!.Text));
    }

    [Fact]
    public void The_opponent_label_draws_its_car_from_the_opponent_list_and_hands_it_to_the_race()
    {
        var drawn = new HashSet<int>();
        // Forty draws make it very unlikely that one of three cars is missed by chance. "D" is in
        // CarNames but not in EnemyCarNames, so index 3 turning up would mean the draw used the
        // wrong list.
        for (int i = 0; i < 40; i++)
        {
            var label = new GameObject("Rival").AddComponent(new GetCarName { CarNames = ["A", "B", "C", "D"], EnemyCarNames = ["A", "B", "C"], CarLabel = scene.Label() });
            drawn.Add(CarActivator.EnemyIndex);
            Assert.Equal(label.CarNames[CarActivator.EnemyIndex], label.CarLabel!.Text);
        }
        Assert.Equal([0, 1, 2], drawn.Order());
    }

    [Fact]
    public void A_second_run_of_the_base_ratings_changes_nothing_even_with_new_figures()
    {
        new GameObject("Ratings").AddComponent(new SetInitialPR { CarIndexes = [0, 1], BasePR = [100, 130], Tier = [1, 1] });
        scene.Frame();
        // Moves car 0 from its base of 100 to 103, as upgrades would. A second run that wrote
        // again would put 500 over it.
        PlayerPrefs.SetInt(ProfileKeys.CarPR(0), 103);
        new GameObject("Ratings Again").AddComponent(new SetInitialPR { CarIndexes = [0, 1], BasePR = [500, 500], Tier = [4, 4] });
        scene.Frame();
        Assert.Equal((103, 130, 1), (PlayerPrefs.GetInt(ProfileKeys.CarPR(0)), PlayerPrefs.GetInt(ProfileKeys.CarPR(1)), PlayerPrefs.GetInt(ProfileKeys.Tier(1))));
    }

    [Fact]
    public void A_specs_card_shows_its_data_with_the_tier_on_every_tier_label()
    {
        var card = new GameObject("Specs").AddComponent(new SetupSpecs
        {
            CarName = scene.Label("Name"),
            Make = scene.Label("Make"),
            TierLabel = [scene.Label("Tier A"), scene.Label("Tier B")],
            PriceLabel = scene.Label("Price"),
        });
        // The tier is passed once and must reach both labels; the price arrives as a number and is
        // shown without separators.
        card.ChangeData("Vela GT", "Orsa", null, "2", 18000, "7000", "250");
        Assert.Equal(("Vela GT", "Orsa", "2", "2", "18000"), (card.CarName!.Text, card.Make!.Text, card.TierLabel[0].Text, card.TierLabel[1].Text, card.PriceLabel!.Text));
    }
}
