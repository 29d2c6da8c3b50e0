/*
 * Pins the text of the keys under which the game saves its values. Stored profiles hold these
 * strings, so a changed key would leave the old value in place but unread, and the player would
 * appear to have lost it. Keys built from a car, part or level are compared pair by pair, and the
 * constant ones in a single joined string.
 */
namespace Vortex.Game.Tests;

public sealed class ProfileKeysTests
{
    /// <summary>
    /// Each row holds the key as built and the text expected. A car number goes in the middle, as
    /// in Car12EngineLvl, whereas a part key joins car, part and index without separators, as in
    /// RevidiTire11. The upgrade bars are stored under other words than their enum names: Power as
    /// RPM, Handling as Speed and Braking as Brake. Spellings such as BluePrrints are part of the
    /// stored format and must stay.
    /// </summary>
    public static TheoryData<string, string> BuiltKeys => new()
    {
        { ProfileKeys.EngineLvl(12), "Car12EngineLvl" },
        { ProfileKeys.EngineLvl(3), "Car3EngineLvl" },
        { ProfileKeys.GearLvl(0), "Car0GearLvl" },
        { ProfileKeys.NitroLvl(10), "Car10NitroLvl" },
        { ProfileKeys.CarPR(7), "Car7CarPR" },
        { ProfileKeys.Tier(1), "Car1Tier" },
        { ProfileKeys.CarLock("Revidi"), "Revidi" },
        { ProfileKeys.BluePrints("Falco"), "FalcoBluePrrints" },
        { ProfileKeys.Color("Revidi"), "Revidi_Color" },
        { ProfileKeys.Part("Revidi", CarPart.Kit, 0), "RevidiKit0" },
        { ProfileKeys.Part("Revidi", CarPart.Rim, 2), "RevidiRim2" },
        { ProfileKeys.Part("Revidi", CarPart.Tire, 11), "RevidiTire11" },
        { ProfileKeys.Part("Revidi", CarPart.Spoiler, 1), "RevidiSpoiler1" },
        { ProfileKeys.SelectedPart("Revidi", CarPart.Kit), "RevidiSelectedKit" },
        { ProfileKeys.SelectedPart("Revidi", CarPart.Rim), "RevidiSelectedRim" },
        { ProfileKeys.SelectedPart("Revidi", CarPart.Tire), "RevidiSelectedTire" },
        { ProfileKeys.SelectedPart("Revidi", CarPart.Spoiler), "RevidiSelectedSpoiler" },
        { ProfileKeys.BarFigure("Revidi", UpgradeBar.Power), "Revidi_RPM_New" },
        { ProfileKeys.BarFigure("Revidi", UpgradeBar.Handling), "Revidi_Speed_New" },
        { ProfileKeys.BarFigure("Revidi", UpgradeBar.Braking), "Revidi_Brake_New" },
        { ProfileKeys.BarValue("Revidi", UpgradeBar.Power), "Revidi_RPMSlider" },
        { ProfileKeys.BarValue("Revidi", UpgradeBar.Handling), "Revidi_SpeedSlider" },
        { ProfileKeys.BarValue("Revidi", UpgradeBar.Braking), "Revidi_BrakeSlider" },
        { ProfileKeys.BarPrice("Revidi", UpgradeBar.Power), "Revidi_RPMPrice" },
        { ProfileKeys.BarPrice("Revidi", UpgradeBar.Handling), "Revidi_SpeedPrice" },
        { ProfileKeys.BarPrice("Revidi", UpgradeBar.Braking), "Revidi_BrakePrice" },
        { ProfileKeys.MissionWin("Harbour Sprint 3"), "Harbour Sprint 3" },
        { ProfileKeys.UpdateNotice("update-1.4"), "update-1.4" },
    };

    /// <summary>
    /// Runs once per row, so a failure points to the one key that changed.
    /// </summary>
    [Theory]
    [MemberData(nameof(BuiltKeys))]
    public void Keys_are_built_exactly_as_stored_profiles_hold_them(string built, string expected) =>
        Assert.Equal(expected, built);

    [Fact]
    public void Literal_keys_keep_their_stored_spellings()
    {
        // The order must match the expected text below, so a new constant goes into both at the
        // same place. None of the names contains a space, which keeps the joined string
        // unambiguous.
        string[] literals =
        [
            ProfileKeys.Credits, ProfileKeys.SelectedIndex, ProfileKeys.CurrentMoney, ProfileKeys.CurrentPoints,
            ProfileKeys.CurrentTime, ProfileKeys.WinStatus, ProfileKeys.MissionTime, ProfileKeys.TrialTime,
            ProfileKeys.CurrentMission, ProfileKeys.DragCurrentMission, ProfileKeys.CurrentRank, ProfileKeys.PointsToNextRank,
            ProfileKeys.SliderVal, ProfileKeys.TotalPoints, ProfileKeys.LastPoints, ProfileKeys.PlayerName,
            ProfileKeys.PlayerImage, ProfileKeys.DataSavedNew, ProfileKeys.ShowTut, ProfileKeys.InfoShown,
            ProfileKeys.PauseAd, ProfileKeys.Ad_Status, ProfileKeys.Mute, ProfileKeys.Vol, ProfileKeys.Quality,
            ProfileKeys.Controls, ProfileKeys.Sensitivity,
        ];
        Assert.Equal(
            "Credits SelectedIndex CurrentMoney CurrentPoints CurrentTime WinStatus MissionTime TrialTime " +
            "CurrentMission DragCurrentMission CurrentRank PointsToNextRank SliderVal TotalPoints LastPoints PlayerName " +
            "PlayerImage DataSavedNew ShowTut InfoShown PauseAd Ad_Status Mute Vol Quality Controls Sensitivity",
            string.Join(' ', literals));
    }
}
