/*
 * Checks what the game reads from a new profile and how stored strings decide which cars and parts
 * are owned. The tests use a SQLite file in a temporary folder, set as the global PlayerPrefs
 * store, so the rules and the saving are tested together. Reopen stands for a new launch: what is
 * asserted after it has come from the file. Dispose puts a memory store back for later tests.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests;

/// <summary>Fresh-profile defaults and the lock-state rules, on a real profile file.</summary>
public sealed class ProfileRulesTests : IDisposable
{
    readonly TempFolder folder = new();
    SqlitePreferenceStore store;

    /// <summary>
    /// Sets the field and the global store to the same object, so a test can look at the raw
    /// entries while the rules go through PlayerPrefs.
    /// </summary>
    public ProfileRulesTests() => PlayerPrefs.Store = store = SqlitePreferenceStore.Open(folder.File("profile.db"));

    public void Dispose()
    {
        // The file is closed before its folder is deleted, and the global is replaced so that it
        // doesn't keep pointing to a closed store.
        store.Dispose();
        PlayerPrefs.Store = new MemoryPreferenceStore();
        folder.Dispose();
    }

    /// <summary>
    /// Closes the store and opens the same path again, replacing the global too, since PlayerPrefs
    /// would otherwise go on using the closed one.
    /// </summary>
    void Reopen()
    {
        store.Dispose();
        PlayerPrefs.Store = store = SqlitePreferenceStore.Open(store.Path);
    }

    [Fact]
    public void A_fresh_profile_has_no_credits_races_the_first_car_and_has_every_level_at_zero()
    {
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.Credits));
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.SelectedIndex));
        // Nothing has been written, so these reads rely on a missing int being 0.
        foreach (int car in new[] { 0, 1, 12 })
        {
            Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.EngineLvl(car)));
            Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.GearLvl(car)));
            Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.NitroLvl(car)));
        }
    }

    [Fact]
    public void Quality_reads_as_High_on_a_fresh_profile_without_being_written()
    {
        Assert.Equal(ProfileValues.High, ProfileDefaults.ReadQuality());
        Reopen();
        Assert.False(PlayerPrefs.HasKey(ProfileKeys.Quality));
        // The default is given at reading time only; an entry of any kind here would mean that the
        // read had a side effect.
        Assert.Empty(store.Values);

        PlayerPrefs.SetString(ProfileKeys.Quality, ProfileValues.Low);
        Assert.Equal(ProfileValues.Low, ProfileDefaults.ReadQuality());
    }

    [Fact]
    public void An_upgrade_level_of_car_twelve_lives_under_Car12EngineLvl_across_launches()
    {
        PlayerPrefs.SetInt(ProfileKeys.EngineLvl(12), 2);
        Reopen();
        Assert.Equal(2, PlayerPrefs.GetInt("Car12EngineLvl"));
        // Car 1 must not pick up the level of car 12, whose key begins with the same characters.
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.EngineLvl(1)));
    }

    /// <summary>
    /// Null stands for a key that was never set. Asking for ownership turns a missing or empty
    /// entry into Locked in the profile, but leaves other texts as they are. The comparison is case
    /// sensitive, so UnLocked, the spelling used for parts, does not unlock a car.
    /// </summary>
    [Theory]
    [InlineData(null, false, "Locked")]
    [InlineData("", false, "Locked")]
    [InlineData("Locked", false, "Locked")]
    [InlineData("Unlocked", true, "Unlocked")]
    [InlineData("UnLocked", false, "UnLocked")]
    [InlineData("unlocked", false, "unlocked")]
    public void A_car_is_owned_only_through_the_exact_value_Unlocked(string? stored, bool owned, string storedAfter)
    {
        if (stored is not null) PlayerPrefs.SetString("Falco", stored);
        Assert.Equal(owned, Ownership.IsCarOwned("Falco"));
        Reopen();
        Assert.Equal(storedAfter, PlayerPrefs.GetString("Falco"));
    }

    /// <summary>
    /// The reverse of the car rule: only the exact text Locked denies a part, and unknown text
    /// counts as owned.
    /// </summary>
    [Theory]
    [InlineData("Locked", false)]
    [InlineData("UnLocked", true)]
    [InlineData("Unlocked", true)]
    [InlineData("anything else", true)]
    public void A_part_is_owned_through_any_value_other_than_Locked(string stored, bool owned)
    {
        PlayerPrefs.SetString("FalcoKit2", stored);
        Assert.Equal(owned, Ownership.IsPartOwned("Falco", CarPart.Kit, 2));
    }

    [Fact]
    public void After_the_first_garage_load_only_the_first_rim_and_first_tire_are_owned()
    {
        foreach (var part in new[] { CarPart.Kit, CarPart.Rim, CarPart.Tire, CarPart.Spoiler })
            Ownership.CreatePartEntries(ProfileValues.StartingCar, part, 3);
        Reopen();

        Assert.Equal("Locked", PlayerPrefs.GetString("RevidiKit0"));
        Assert.Equal("Locked", PlayerPrefs.GetString("RevidiSpoiler0"));
        Assert.Equal("UnLocked", PlayerPrefs.GetString("RevidiRim0"));
        Assert.Equal("UnLocked", PlayerPrefs.GetString("RevidiTire0"));
        Assert.Equal("Locked", PlayerPrefs.GetString("RevidiRim2"));
        // A count of 3 creates the indices 0 to 2, so index 3 must have no entry.
        Assert.False(PlayerPrefs.HasKey("RevidiRim3"));
        Assert.False(Ownership.IsPartOwned("Revidi", CarPart.Kit, 0));
        Assert.True(Ownership.IsPartOwned("Revidi", CarPart.Tire, 0));
    }

    [Fact]
    public void A_garage_load_keeps_bought_parts_and_always_restores_the_first_rim()
    {
        Ownership.UnlockPart("Revidi", CarPart.Kit, 1);
        // A locked first rim is put in place on purpose: the load overwrites this entry, whereas
        // the bought kit 1 is left alone.
        PlayerPrefs.SetString("RevidiRim0", "Locked");
        Ownership.CreatePartEntries("Revidi", CarPart.Kit, 2);
        Ownership.CreatePartEntries("Revidi", CarPart.Rim, 2);
        Assert.Equal(("Locked", "UnLocked", "UnLocked"), (PlayerPrefs.GetString("RevidiKit0"), PlayerPrefs.GetString("RevidiKit1"), PlayerPrefs.GetString("RevidiRim0")));
    }

    [Fact]
    public void An_initial_value_is_written_only_when_the_key_is_absent()
    {
        // Ensure returns the value in force, which is the given one on first use and the stored
        // one afterwards, so 0.8 is not set back to 0.3.
        Assert.Equal(0.3f, ProfileDefaults.Ensure(ProfileKeys.Vol, 0.3f));
        PlayerPrefs.SetFloat(ProfileKeys.Vol, 0.8f);
        Assert.Equal(0.8f, ProfileDefaults.Ensure(ProfileKeys.Vol, 0.3f));
        Assert.Equal(0, ProfileDefaults.Ensure(ProfileKeys.Mute, 0));
        Assert.Equal("Buttons", ProfileDefaults.Ensure(ProfileKeys.Controls, ProfileValues.Buttons));
        Reopen();
        // Mute is checked with HasKey because a missing int also reads as 0, so its value could
        // not show that the entry was written.
        Assert.Equal((0.8f, true, "Buttons"), (PlayerPrefs.GetFloat(ProfileKeys.Vol), PlayerPrefs.HasKey(ProfileKeys.Mute), PlayerPrefs.GetString(ProfileKeys.Controls)));
    }
}
