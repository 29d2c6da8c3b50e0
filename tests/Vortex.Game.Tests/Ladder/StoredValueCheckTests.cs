/*
 * Plants impossible values in a profile and checks that the code reading them copes. The index
 * cases boot the whole menu through MenuScenario and look at the result after a simulated second.
 * The bar and name cases call RaceHandOver and PlayerNames directly, without opening a menu. xUnit
 * builds a new instance for each case, so every case gets its own scenario, disposed afterwards.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Ladder;

/// <summary>The menu on a profile holding values no writer stores: it opens, usable, and leaves the values as they were.</summary>
public sealed class StoredValueCheckTests : IDisposable
{
    readonly MenuScenario game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each row is a profile key and a value outside its range: too large, negative, or the largest
    /// int, where adding one would overflow.
    /// </summary>
    public static TheoryData<string, int> BadIndexes => new()
    {
        { ProfileKeys.SelectedIndex, 999 },
        { ProfileKeys.SelectedIndex, -1 },
        { ProfileKeys.DragCurrentMission, -3 },
        { ProfileKeys.Color(ProfileValues.StartingCar), 999 },
        { ProfileKeys.SelectedPart(ProfileValues.StartingCar, CarPart.Rim), 999 },
        { ProfileKeys.SelectedPart(ProfileValues.StartingCar, CarPart.Kit), -5 },
        { ProfileKeys.CurrentRank, int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(BadIndexes))]
    public void A_stored_index_outside_the_content_is_used_within_it_logged_once_and_kept(string key, int stored)
    {
        game.Profile.SetString(ProfileKeys.DataSavedNew, ProfileValues.Yes);
        game.Profile.SetInt(key, stored);
        // Emptied just before the menu opens, so the single line asserted below can only come from
        // reading the stored value.
        Log.Clear();

        game.Open();
        game.Host.RunFor(1);

        Assert.True(game.Find<Button>("Play Button").Interactable, "the first race cannot be started");
        // Falling back must not write back: the odd value is still in the profile after the menu
        // has used something else.
        Assert.Equal(stored, game.Profile.GetInt(key));
        // The rank is exempt because no log line is demanded for it; the other keys must report
        // exactly once, even if read several times.
        if (key != ProfileKeys.CurrentRank) Assert.Single(Log.Lines, l => l.StartsWith($"{key} holds {stored},", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-40)]
    public void An_impossible_bar_size_falls_back_to_the_first_bar(int stored)
    {
        var profile = PlayerPrefs.Store = new MemoryPreferenceStore();
        profile.SetInt(ProfileKeys.PointsToNextRank, stored);
        RaceHandOver.Finish(won: false, "", points: 1500);
        RaceHandOver.Settle(firstBar: 1000);
        // With the bar taken as 1000, the 1500 points fill it once: rank 1, 1500 - 1000 = 500
        // points carried over, and a next bar of 1500.
        Assert.Equal((1, 1500, 500), (profile.GetInt(ProfileKeys.CurrentRank), profile.GetInt(ProfileKeys.PointsToNextRank), profile.GetInt(ProfileKeys.LastPoints)));
    }

    /// <summary>
    /// Only the control characters go, so an escape sequence leaves its printable tail "[31m"; the
    /// Greek name is cut after 16 characters, the space included; a name of nothing but line breaks
    /// becomes empty.
    /// </summary>
    [Theory]
    [InlineData("Zoë\u0007\u001b[31m Racer", "Zoë[31m Racer")]
    [InlineData("Ελένη Κωνσταντίνου-Παπαδοπούλου", "Ελένη Κωνσταντίν")]
    [InlineData("\n\n\n", "")]
    public void A_stored_name_is_shown_without_control_characters_and_no_longer_than_the_editor_allows(string stored, string shown) =>
        Assert.Equal(shown, PlayerNames.Shown(stored));

    [Fact]
    public void A_name_of_ten_million_characters_costs_only_its_first_letters()
    {
        string huge = new('W', 10_000_000);
        Assert.Equal(new string('W', PlayerNames.Limit), PlayerNames.Shown(huge));
    }
}
