/*
 * Exercises buying, selecting and unlocking cars through GarageCar panels that use the shared
 * catalogue. Showing a panel makes the car read the profile, write its first defaults and select
 * itself if owned; BuyOrSelect then tries the purchase. Results are read back from PlayerPrefs, so
 * the tests cover what is stored as well as what the panel shows. The later tests swap in a
 * recording or a file-backed store to check how a purchase is written.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Garage;

/// <summary>Buying and selecting cars on their garage panels, against the real catalogue's prices.</summary>
public sealed class CarPurchaseTests : IDisposable
{
    /// <summary>
    /// Positions in the catalogue, which are also the values stored as the selected index.
    /// Reordering the catalogue breaks them.
    /// </summary>
    const int Pico = 1, Vela = 2, ApexNova = 16;
    readonly BareScene scene = new();

    public void Dispose() => scene.Dispose();

    static int Credits => PlayerPrefs.GetInt(ProfileKeys.Credits);

    [Fact]
    public void On_a_fresh_profile_only_the_starting_car_is_owned_and_the_others_show_their_price_and_buy_button()
    {
        var cars = Enumerable.Range(0, CarCatalogue.Shared.Count).Select(i => new GarageCar(i)).ToList();
        cars[0].Show();
        Assert.True(cars[0].Owned);
        Assert.False(cars[0].Car.locked);
        // Signature cars are left out because their panels show a blueprint count where the others
        // show a price.
        foreach (var car in cars.Skip(1).Where(c => !c.Entry.Signature))
        {
            car.Show();
            Assert.False(car.Owned);
            Assert.Equal(ProfileValues.Locked, PlayerPrefs.GetString(car.Entry.Name));
            Assert.True(car.Buy.ActiveSelf, car.Entry.Name);
            Assert.Equal(Plain.Number(car.Entry.Price), car.Price.Text);
        }
    }

    [Fact]
    public void A_balance_equal_to_the_price_buys_the_car_selects_it_and_leaves_nothing()
    {
        var pico = new GarageCar(Pico);
        pico.Show();
        // Set after the panel is shown, so the purchase has to read the balance at the tap.
        PlayerPrefs.SetInt(ProfileKeys.Credits, pico.Entry.Price);

        pico.Car.BuyOrSelect();

        Assert.Equal(0, Credits);
        Assert.True(pico.Owned);
        Assert.False(pico.Buy.ActiveSelf);
        Assert.False(pico.NoCoins.ActiveSelf);
        Assert.Equal(Pico, PlayerPrefs.GetInt(ProfileKeys.SelectedIndex));
        Assert.Equal(Pico, CarActivator.PlayerIndex);
    }

    [Fact]
    public void Two_purchases_in_a_row_are_each_charged_against_what_the_first_left()
    {
        var pico = new GarageCar(Pico);
        var vela = new GarageCar(Vela);
        // The 500 left over shows that both prices were taken. If the second purchase worked from
        // the starting balance, more would remain.
        int start = pico.Entry.Price + vela.Entry.Price + 500;
        PlayerPrefs.SetInt(ProfileKeys.Credits, start);

        pico.Show();
        pico.Car.BuyOrSelect();
        pico.Hide();
        vela.Show();
        vela.Car.BuyOrSelect();

        Assert.Equal(500, Credits);
        Assert.True(pico.Owned && vela.Owned);
        Assert.Equal(Vela, PlayerPrefs.GetInt(ProfileKeys.SelectedIndex));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_wallet_one_short_refuses_the_car_and_writes_nothing(int startCredits)
    {
        var vela = new GarageCar(Vela);
        // The argument only picks the case: -1 is used as a negative balance, while 1 stands for a
        // balance one below the price.
        int balance = startCredits < 0 ? startCredits : vela.Entry.Price - 1;
        PlayerPrefs.SetInt(ProfileKeys.Credits, balance);
        vela.Show();

        vela.Car.BuyOrSelect();

        Assert.Equal(balance, Credits);
        Assert.False(vela.Owned);
        Assert.True(vela.NoCoins.ActiveSelf);
        // Index 0 is the starting car, so the refused car was not selected.
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.SelectedIndex));
    }

    [Fact]
    public void A_signature_car_with_three_of_five_blueprints_reads_3_of_5_is_locked_and_is_never_sold()
    {
        // Blueprints are counted under the car's name, so this must match the catalogue entry.
        PlayerPrefs.SetInt(ProfileKeys.BluePrints("Apex Nova"), 3);
        PlayerPrefs.SetInt(ProfileKeys.Credits, 1_000_000);
        var apex = new GarageCar(ApexNova);
        apex.Show();

        Assert.Equal("3 / 5", apex.Price.Text);
        Assert.True(apex.Buy.ActiveSelf);
        Assert.True(apex.Car.locked);

        // Its catalogue price is 0: a tap on the buy button must not give it away.
        apex.Car.BuyOrSelect();
        // A million credits cover a price of 0, so the refusal has to come from the lock and not
        // from the balance.
        Assert.False(apex.Owned);
        Assert.Equal(1_000_000, Credits);
    }

    [Fact]
    public void The_last_blueprint_unlocks_a_signature_car_when_its_panel_is_shown()
    {
        var apex = new GarageCar(ApexNova);
        // Written after the panel object is made, so the count must be read when the panel is
        // shown.
        PlayerPrefs.SetInt(ProfileKeys.BluePrints("Apex Nova"), 5);
        apex.Show();
        Assert.True(apex.Owned);
        Assert.Equal(ApexNova, PlayerPrefs.GetInt(ProfileKeys.SelectedIndex));
    }

    [Fact]
    public void Browsing_to_an_owned_car_selects_it_and_browsing_to_a_locked_one_leaves_the_selection()
    {
        // Ownership is stored under the car's own name, so this makes the Vela owned without a
        // purchase.
        PlayerPrefs.SetString("Vela GT", ProfileValues.CarUnlocked);
        var revidi = new GarageCar(0);
        var pico = new GarageCar(Pico);
        var vela = new GarageCar(Vela);

        vela.Show();
        Assert.Equal(Vela, PlayerPrefs.GetInt(ProfileKeys.SelectedIndex));
        vela.Hide();
        pico.Show();
        // The Pico is locked, so showing it leaves the Vela's index in place.
        Assert.Equal(Vela, PlayerPrefs.GetInt(ProfileKeys.SelectedIndex));
        pico.Hide();
        revidi.Show();
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.SelectedIndex));
    }

    [Fact]
    public void After_the_first_load_rim_0_and_tire_0_are_owned_and_kit_0_and_spoiler_0_are_not()
    {
        // One owned car and one locked car, because the part defaults are written for both.
        foreach (int index in new[] { 0, Vela })
        {
            var car = new GarageCar(index);
            car.Show();
            string name = car.Entry.Name;
            Assert.Equal(ProfileValues.PartUnlocked, PlayerPrefs.GetString(ProfileKeys.Part(name, CarPart.Rim, 0)));
            Assert.Equal(ProfileValues.PartUnlocked, PlayerPrefs.GetString(ProfileKeys.Part(name, CarPart.Tire, 0)));
            Assert.Equal(ProfileValues.Locked, PlayerPrefs.GetString(ProfileKeys.Part(name, CarPart.Kit, 0)));
            Assert.Equal(ProfileValues.Locked, PlayerPrefs.GetString(ProfileKeys.Part(name, CarPart.Spoiler, 0)));
            Assert.Equal(ProfileValues.Locked, PlayerPrefs.GetString(ProfileKeys.Part(name, CarPart.Rim, 1)));
        }
    }

    [Fact]
    public void A_purchase_lands_in_one_write_with_the_new_balance_beside_what_it_bought()
    {
        var store = new RecordingStore();
        PlayerPrefs.Store = store;
        var pico = new GarageCar(Pico);
        pico.Show();
        PlayerPrefs.SetInt(ProfileKeys.Credits, 20_000);
        // Drops the batches saved so far, so that the check below looks at what the purchase
        // writes.
        store.Writes.Clear();

        pico.Car.BuyOrSelect();

        // Exactly one batch may hold the credits, and the car must be in that same batch. Split in
        // two, an interruption between them could take the money without giving the car.
        var purchase = Assert.Single(store.Writes, w => w.ContainsKey(ProfileKeys.Credits));
        Assert.Equal(20_000 - pico.Entry.Price, purchase[ProfileKeys.Credits].Int);
        Assert.Equal(ProfileValues.CarUnlocked, purchase["Pico Sprint"].String);
    }

    [Fact]
    public void A_purchase_survives_reopening_a_durable_profile_whole()
    {
        string file = Path.Combine(Path.GetTempPath(), $"vortex-garage-{Guid.NewGuid():N}.db");
        try
        {
            // The block closes the store before the file is opened again, so the second store can
            // only see what reached the disk.
            using (var durable = SqlitePreferenceStore.Open(file))
            {
                PlayerPrefs.Store = durable;
                var pico = new GarageCar(Pico);
                pico.Show();
                PlayerPrefs.SetInt(ProfileKeys.Credits, 15_000);
                pico.Car.BuyOrSelect();
            }
            using var reopened = SqlitePreferenceStore.Open(file);
            // 15,000 less the Pico's price of 12,000.
            Assert.Equal(3_000, reopened.GetInt(ProfileKeys.Credits));
            Assert.Equal(ProfileValues.CarUnlocked, reopened.GetString("Pico Sprint"));
        }
        finally
        {
            // The profile still points at the closed store, so it gets a fresh one before the file
            // goes.
            PlayerPrefs.Store = new MemoryPreferenceStore();
            // The wildcard also catches side files that SQLite may keep next to the database. The
            // reopened store is already closed, as its scope ends with the try block.
            foreach (var f in Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(file) + "*")) File.Delete(f);
        }
    }

    [Fact]
    public void The_garage_never_takes_a_wallet_below_zero_nor_pays_out_for_a_negative_price()
    {
        // At the largest int, taking away a price of -5 would overflow, so the refusal must come
        // before the arithmetic.
        PlayerPrefs.SetInt(ProfileKeys.Credits, int.MaxValue);
        Assert.False(GarageStore.TryPay(-5, GarageStore.Text("Pico Sprint", ProfileValues.CarUnlocked)));
        Assert.Equal(int.MaxValue, Credits);
        Assert.Equal("", PlayerPrefs.GetString("Pico Sprint"));

        // Paying the exact balance is allowed and leaves 0, after which even a price of 1 is
        // refused.
        Assert.True(GarageStore.TryPay(int.MaxValue));
        Assert.Equal(0, Credits);
        Assert.False(GarageStore.TryPay(1));
        Assert.Equal(0, Credits);
    }

    /// <summary>Keeps every batch the store is asked to make durable.</summary>
    sealed class RecordingStore : PreferenceStore
    {
        public List<Dictionary<string, PreferenceValue>> Writes { get; } = [];

        /// <summary>
        /// Copies each batch into a dictionary of its own, so a list reused by the caller cannot
        /// change what was recorded. A key that appeared twice in one batch would throw.
        /// </summary>
        protected override void Save(IReadOnlyList<KeyValuePair<string, PreferenceValue>> entries) =>
            Writes.Add(entries.ToDictionary(e => e.Key, e => e.Value));
    }
}
