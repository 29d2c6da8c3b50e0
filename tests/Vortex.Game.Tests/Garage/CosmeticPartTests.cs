/*
 * Runs the cosmetic shop of catalogue car 0 and checks, after each step, which model objects are
 * active, what PlayerPrefs holds and how many credits remain. The constructor shows a GarageCar on
 * a BareScene, so a test begins with its panel already running and acts through revidi.Car. The
 * last three tests build a separate model and dress it with GetColor, which reads the same stored
 * keys for a race. Stored values that are read on showing or dressing have to be written before
 * that call.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Garage;

/// <summary>Previewing, fitting and buying body kits, rims, tires and spoilers, and spraying the paint, on a shown car.</summary>
public sealed class CosmeticPartTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the scene exists by the time
    /// GarageCar creates its objects.
    /// </summary>
    readonly BareScene scene = new();
    readonly GarageCar revidi;

    public CosmeticPartTests()
    {
        revidi = new GarageCar(0);
        revidi.Show();
    }

    public void Dispose() => scene.Dispose();

    static int Credits => PlayerPrefs.GetInt(ProfileKeys.Credits);
    /// <summary>
    /// The key is built from the car's name, so "Revidi" has to stay the name of catalogue entry 0.
    /// </summary>
    static string RimKey => ProfileKeys.SelectedPart("Revidi", CarPart.Rim);

    [Fact]
    public void Tapping_an_owned_rim_fits_and_stores_it_while_a_locked_rim_is_previewed_with_its_buy_panel_and_nothing_stored()
    {
        // Written after the panel was shown, so the tap itself has to look up ownership for rim 2
        // to count as owned.
        PlayerPrefs.SetString(ProfileKeys.Part("Revidi", CarPart.Rim, 2), ProfileValues.PartUnlocked);

        revidi.Car.ShowOrSelectRims(2);
        Assert.Equal([2, 2, 2, 2], revidi.RimsShown());
        Assert.Equal(2, PlayerPrefs.GetInt(RimKey));
        // GarageCar passes white as SelectedColor and black as BasicColor, so white marks the
        // chosen button.
        Assert.Equal(Color.White, revidi.Car.RimButtons[2].Color);
        Assert.Equal(Color.Black, revidi.Car.RimButtons[0].Color);

        revidi.Car.ShowOrSelectRims(1);
        Assert.Equal([1, 1, 1, 1], revidi.RimsShown());
        Assert.True(revidi.Menus(CarPart.Rim)[1].ActiveSelf);
        // The wheels now show rim 1 while the store still holds 2: a preview touches the model
        // only.
        Assert.Equal(2, PlayerPrefs.GetInt(RimKey));
    }

    [Fact]
    public void Buying_a_previewed_rim_with_a_balance_equal_to_its_price_leaves_nothing_and_fits_it()
    {
        revidi.Car.ShowOrSelectRims(1);
        PlayerPrefs.SetInt(ProfileKeys.Credits, 1500);

        // The button carries its own rim index and price and reaches the car through mySpecs; 1500
        // - 1500 = 0 is the smallest balance that can pay.
        new GameObject("Buy").AddComponent(new BuyRim { RimIndex = 1, mySpecs = revidi.Car, RimPrice = 1500 }).OnClick();

        Assert.Equal(0, Credits);
        Assert.Equal(ProfileValues.PartUnlocked, PlayerPrefs.GetString(ProfileKeys.Part("Revidi", CarPart.Rim, 1)));
        Assert.Equal(1, PlayerPrefs.GetInt(RimKey));
        Assert.False(revidi.Menus(CarPart.Rim)[1].ActiveSelf);
        Assert.Equal([1, 1, 1, 1], revidi.RimsShown());
    }

    [Fact]
    public void A_wallet_short_of_a_part_shows_the_no_credits_panel_and_changes_nothing()
    {
        revidi.Car.ShowOrSelectKits(1);
        // One credit short of the price of 1000, the closest balance that has to be refused.
        PlayerPrefs.SetInt(ProfileKeys.Credits, 999);

        revidi.Car.BuyBodyKit(1, 1000);

        Assert.True(revidi.NoCoins.ActiveSelf);
        Assert.Equal(999, Credits);
        Assert.Equal(ProfileValues.Locked, PlayerPrefs.GetString(ProfileKeys.Part("Revidi", CarPart.Kit, 1)));
        // HasKey tells a choice that was never stored from a stored one; kit 0 is a valid index,
        // so comparing numbers could not.
        Assert.False(PlayerPrefs.HasKey(ProfileKeys.SelectedPart("Revidi", CarPart.Kit)));
    }

    [Fact]
    public void An_owned_part_is_never_charged_twice()
    {
        // The balance could cover the 1200, so a wrong charge would show as 3800.
        PlayerPrefs.SetInt(ProfileKeys.Credits, 5000);
        revidi.Car.BuyTires(0, 1200);
        Assert.Equal(5000, Credits);
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.SelectedPart("Revidi", CarPart.Tire)));
    }

    [Fact]
    public void Leaving_the_mods_screen_after_previewing_a_locked_kit_restores_no_kit_and_hides_the_buy_panel()
    {
        revidi.Car.ShowOrSelectKits(1);
        Assert.Equal(1, revidi.KitShown());

        // Applies the stored choice again. No kit was stored, so the previewed one comes off and
        // KitShown finds none, giving -1.
        revidi.Car.EvaluateMods();

        Assert.Equal(-1, revidi.KitShown());
        Assert.All(revidi.Menus(CarPart.Kit), menu => Assert.False(menu.ActiveSelf));
        // With no kit stored, button 0 is the one marked, although the model wears none.
        Assert.Equal(Color.White, revidi.Car.BodyKitButtons[0].Color);
    }

    [Fact]
    public void Spraying_paints_the_body_from_the_paint_table_for_free_and_stores_the_index()
    {
        PlayerPrefs.SetInt(ProfileKeys.Credits, 100);
        var seen = new HashSet<int>();
        // The test does not control which index a spray picks; the set drops repeats, so 40 sprays
        // must between them reach each paint in the table.
        for (int i = 0; i < 40; i++)
        {
            revidi.Car.ChangeColor();
            int index = PlayerPrefs.GetInt(ProfileKeys.Color("Revidi"));
            Assert.Equal(revidi.Car.Colors[index], revidi.Model.Paint.Color);
            seen.Add(index);
        }
        Assert.Equal(revidi.Car.Colors.Length, seen.Count);
        Assert.Equal(100, Credits);
    }

    [Fact]
    public void Stored_paint_and_part_indexes_outside_the_tables_fall_back_say_so_and_stay_stored()
    {
        // Cleared so that the messages found below come from this test's own steps.
        Log.Clear();
        PlayerPrefs.SetInt(ProfileKeys.Color("Pico Sprint"), 42);
        PlayerPrefs.SetInt(ProfileKeys.SelectedPart("Pico Sprint", CarPart.Rim), 9);
        PlayerPrefs.SetInt(ProfileKeys.SelectedPart("Pico Sprint", CarPart.Kit), -3);
        PlayerPrefs.SetString("Pico Sprint", ProfileValues.CarUnlocked);
        revidi.Hide();
        var pico = new GarageCar(1);

        // The panel reads the stored indexes when it is activated, so they are written before this
        // call.
        pico.Show();

        Assert.Equal(pico.Car.Colors[0], pico.Model.Paint.Color);
        Assert.Equal([0, 0, 0, 0], pico.RimsShown());
        // A bad kit index falls back to no kit, whereas bad paint and rim indexes fall back to
        // entry 0.
        Assert.Equal(-1, pico.KitShown());
        Assert.Contains(Log.Lines, line => line.StartsWith("Pico SprintSelectedRim holds 9", StringComparison.Ordinal));
        Assert.Contains(Log.Lines, line => line.StartsWith("Pico Sprint_Color holds 42", StringComparison.Ordinal));
        // The fallback changes only what is shown; the stored number is not corrected.
        Assert.Equal(42, PlayerPrefs.GetInt(ProfileKeys.Color("Pico Sprint")));
        Assert.Equal(9, PlayerPrefs.GetInt(ProfileKeys.SelectedPart("Pico Sprint", CarPart.Rim)));
    }

    [Fact]
    public void A_race_car_with_no_rim_chosen_wears_rim_0_on_all_four_wheels_and_the_stored_paint()
    {
        var entry = CarCatalogue.Shared[0];
        var model = CarModelBuilder.Build(entry);
        // Puts another rim on first, so rim 0 on the wheels afterwards is the work of Dress and
        // not a leftover of the build.
        model.FitRims(2);
        PlayerPrefs.SetInt(ProfileKeys.Color("Revidi"), 3);

        GetColor.Dress(model, entry, ai: false);

        // The model's array is indexed by wheel first and variant second.
        Assert.All(model.Rims, wheel => Assert.True(wheel[0].ActiveSelf && !wheel[2].ActiveSelf));
        Assert.Equal(Color.FromHex(entry.Paints[3]), model.Paint.Color);
    }

    [Fact]
    public void A_race_car_wears_the_kit_spoiler_and_tires_chosen_in_the_garage()
    {
        var entry = CarCatalogue.Shared[0];
        PlayerPrefs.SetInt(ProfileKeys.SelectedPart("Revidi", CarPart.Kit), 1);
        PlayerPrefs.SetInt(ProfileKeys.SelectedPart("Revidi", CarPart.Spoiler), 0);
        PlayerPrefs.SetInt(ProfileKeys.SelectedPart("Revidi", CarPart.Tire), 1);
        var model = CarModelBuilder.Build(entry);

        GetColor.Dress(model, entry, ai: false);

        Assert.True(model.BodyKits[1].ActiveSelf && !model.BodyKits[0].ActiveSelf);
        Assert.True(model.Spoilers[0].ActiveSelf);
        Assert.All(model.Tires, wheel => Assert.True(wheel[1].ActiveSelf && !wheel[0].ActiveSelf));
    }

    [Fact]
    public void An_ai_car_gets_a_random_paint_on_each_enable_whatever_the_player_stored()
    {
        var entry = CarCatalogue.Shared[0];
        PlayerPrefs.SetInt(ProfileKeys.Color("Revidi"), 0);
        var model = CarModelBuilder.Build(entry);
        var dress = GetColor.Dress(model, entry, ai: true);
        var seen = new HashSet<Color>();
        for (int i = 0; i < 30; i++)
        {
            // Switching the component off and on runs its enabling step again on the same model,
            // without building a new car.
            dress.Enabled = false;
            dress.Enabled = true;
            seen.Add(model.Paint.Color);
        }
        // The choice is random, so the test asks for at least three different paints and not an
        // exact count; using the stored paint 0 would give just one.
        Assert.True(seen.Count > 2, $"{seen.Count} paints in 30 enables");
    }
}
