/*
 * Checks what upgrades cost and what they change, with PlayerPrefs as the shared record of
 * credits, levels and ratings. The constructor stores a rating of 100 for car 0 and shows that
 * car, and the engine, gearbox and turbo tests then call its update methods directly and read back
 * the balance. The circuit test uses car 4 and a small controller of its own, while the tuning
 * test builds separate bars that know of each other only through the stored profile.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Garage;

/// <summary>Engine, gearbox and turbo levels, the circuit car's top speed and the tuning bars.</summary>
public sealed class UpgradeTests : IDisposable
{
    readonly BareScene scene = new();
    readonly GarageCar revidi;

    public UpgradeTests()
    {
        // Stored before the car is built and shown, so the later totals of 102 and 106 count up
        // from a known 100.
        PlayerPrefs.SetInt(ProfileKeys.CarPR(0), 100);
        revidi = new GarageCar(0);
        revidi.Show();
    }

    public void Dispose() => scene.Dispose();

    static int Credits => PlayerPrefs.GetInt(ProfileKeys.Credits);

    [Fact]
    public void Level_0_reads_its_price_and_level_and_level_2_reads_MAXED_with_a_full_bar_and_a_dead_button()
    {
        var car = revidi.Car;
        car.ShowEngineUpgrades();
        Assert.Equal(Plain.Number(car.UpdatePrice[0]), car.EnginePriceLabel!.Text);
        Assert.Equal("Level 0", car.EngineLevelLabel!.Text);
        Assert.Equal(GarageCar.Fill[0], car.EngineLvlFill!.FillAmount);
        Assert.True(car.EngineBase!.ActiveSelf && !car.GearboxBase!.ActiveSelf && !car.TurboBase!.ActiveSelf);

        // The extra 10,000 matters: after both levels are paid for there is still money left, so a
        // refused third purchase can only come from the level cap, not from a short wallet.
        PlayerPrefs.SetInt(ProfileKeys.Credits, car.UpdatePrice[0] + car.UpdatePrice[1] + 10_000);
        car.UpdateEngine();
        car.UpdateEngine();

        Assert.Equal("MAXED", car.EnginePriceLabel.Text);
        Assert.Equal("Level Maxed", car.EngineLevelLabel.Text);
        Assert.Equal(GarageCar.Fill[2], car.EngineLvlFill.FillAmount);
        Assert.False(car.EngineUpdateButton!.Interactable);
        // Calling the method goes round the disabled button, so this proves that the upgrade
        // itself stops at level 2 and charges nothing.
        car.UpdateEngine();
        Assert.Equal(10_000, Credits);
        Assert.Equal(2, PlayerPrefs.GetInt(ProfileKeys.EngineLvl(0)));
    }

    [Fact]
    public void Six_levels_take_a_base_rating_of_100_to_106_at_the_catalogue_prices()
    {
        var car = revidi.Car;
        // Three parts with two levels each make six purchases, and each adds 1 to the rating. The
        // wallet holds the exact sum, so the last purchase also shows that a balance equal to the
        // price is enough.
        int cost = 3 * (car.UpdatePrice[0] + car.UpdatePrice[1]);
        PlayerPrefs.SetInt(ProfileKeys.Credits, cost);
        for (int i = 0; i < 2; i++)
        {
            car.UpdateEngine();
            car.UpdateGearBox();
            car.UpdateTurbo();
        }
        Assert.Equal(106, PlayerPrefs.GetInt(ProfileKeys.CarPR(0)));
        Assert.Equal("106", car.TopBarSpecsPR!.Text);
        Assert.Equal(0, Credits);
        Assert.Equal([2, 2, 2], new[] { ProfileKeys.EngineLvl(0), ProfileKeys.GearLvl(0), ProfileKeys.NitroLvl(0) }.Select(PlayerPrefs.GetInt));
    }

    [Fact]
    public void An_engine_and_then_a_gearbox_level_are_charged_against_the_running_balance_and_a_short_wallet_buys_nothing()
    {
        var car = revidi.Car;
        int price = car.UpdatePrice[0];
        // One credit short of three first levels. With a price of 500 this is 1499, which falls to
        // 999 and then 499, so the turbo is refused and the rating stops at 102.
        PlayerPrefs.SetInt(ProfileKeys.Credits, 2 * price + price - 1);
        car.UpdateEngine();
        car.UpdateGearBox();
        Assert.Equal(price - 1, Credits);

        car.UpdateTurbo();
        Assert.Equal(price - 1, Credits);
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.NitroLvl(0)));
        Assert.Equal(102, PlayerPrefs.GetInt(ProfileKeys.CarPR(0)));
    }

    /// <summary>
    /// The gain is 3 times the engine and gearbox levels together, so 2 and 1 give 9. The turbo is
    /// at level 2 in each row, and the row with 0 and 0 shows that it adds nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 9f)]
    [InlineData(0, 0, 0f)]
    [InlineData(1, 2, 9f)]
    public void A_circuit_car_gains_3_top_speed_per_engine_and_gearbox_level_and_nothing_for_the_turbo(int engine, int gear, float gain)
    {
        PlayerPrefs.SetInt(ProfileKeys.EngineLvl(4), engine);
        PlayerPrefs.SetInt(ProfileKeys.GearLvl(4), gear);
        PlayerPrefs.SetInt(ProfileKeys.NitroLvl(4), 2);
        var car = new GameObject("Circuit Car");
        var controller = car.AddComponent<TestController>();
        controller.TopSpeed = 150f;
        car.AddComponent<GetCarUpgrades>().CarIndex = 4;

        // The levels and the starting speed of 150 must be in place before this frame, in which
        // the upgrades are added to the controller.
        scene.Frame();

        Assert.Equal(150f + gain, controller.TopSpeed);
    }

    [Fact]
    public void A_tuning_bar_at_0_9_is_not_maxed_fills_to_1_and_stays_usable_until_the_panel_starts_again()
    {
        PlayerPrefs.SetInt(ProfileKeys.Credits, 10_000);
        // Whether a bar is maxed is settled when it starts. This one starts at 0.9, so it still
        // sells after its fill reaches 1: 10,000 less 250 leaves 9,750, and the next price of 450
        // leaves 9,300.
        var bar = Bar(0.9f);
        scene.Frame();
        Assert.False(bar.Maxed);
        Assert.Equal("250", bar.Pricelabel!.Text);

        bar.UpgradeMyCar();
        Assert.Equal(1f, bar.mySlider!.FillAmount, 3);
        Assert.Equal(360f, PlayerPrefs.GetFloat(ProfileKeys.BarFigure("Revidi", UpgradeBar.Power)));
        Assert.Equal(450, PlayerPrefs.GetInt(ProfileKeys.BarPrice("Revidi", UpgradeBar.Power)));
        Assert.Equal(9_750, Credits);
        bar.UpgradeMyCar();
        Assert.Equal(9_300, Credits);

        // The default of 0.5 is ignored, because the full bar stored by the earlier purchases
        // wins. This new bar therefore starts maxed and refuses to sell.
        var again = Bar(0.5f);
        scene.Frame();
        Assert.True(again.Maxed);
        Assert.False(again.myButton!.Interactable);
        again.UpgradeMyCar();
        Assert.Equal(9_300, Credits);
    }

    UpgradeCar Bar(float start)
    {
        var o = new GameObject("Power Bar");
        return o.AddComponent(new UpgradeCar
        {
            isPower = true,
            DefaultRPM = 180f,
            DefaultRPMSlider = start,
            mySlider = new GameObject("Bar").AddComponent<Image>(),
            Pricelabel = new GameObject("Price").AddComponent<Label>(),
            myButton = new GameObject("Button").AddComponent<Button>(),
        });
    }

    /// <summary>
    /// Carries only the top speed, which is what GetCarUpgrades needs to find on the same object
    /// through ICircuitCarSpeed.
    /// </summary>
    sealed class TestController : Behaviour, ICircuitCarSpeed
    {
        public float TopSpeed { get; set; }
    }
}
