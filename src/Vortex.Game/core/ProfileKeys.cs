using System.Globalization;

namespace Vortex.Game;

/// <summary>
/// Every profile key the game uses, so none is spelled by hand anywhere else. Keys come in four shapes:
/// literal keys, per car index ("Car" + index + suffix), per car name (name + suffix, or name + part word +
/// part index) and keys whose text is scene data. Several spellings ("BluePrrints", "Ad_Status") are kept
/// exactly as stored profiles hold them.
/// </summary>
public static class ProfileKeys
{
    // Wallet and race hand-over.
    public const string Credits = "Credits";
    public const string SelectedIndex = "SelectedIndex";
    public const string CurrentMoney = "CurrentMoney";
    public const string CurrentPoints = "CurrentPoints";
    public const string CurrentTime = "CurrentTime";
    public const string WinStatus = "WinStatus";
    public const string MissionTime = "MissionTime";
    public const string TrialTime = "TrialTime";

    // Progression.
    public const string CurrentMission = "CurrentMission";
    public const string DragCurrentMission = "DragCurrentMission";
    public const string CurrentRank = "CurrentRank";
    public const string PointsToNextRank = "PointsToNextRank";
    public const string SliderVal = "SliderVal";
    public const string TotalPoints = "TotalPoints";
    public const string LastPoints = "LastPoints";

    // The game's own record of a race's outcome on its way from the finish into the wallet, the ladder and the
    // rank bar: the stage reached and which race it was, so a launch after a crash can finish the hand-over.
    public const string HandOverStage = "RaceHandOver";
    public const string HandOverGameType = "RaceHandOverGameType";
    public const string HandOverMission = "RaceHandOverMission";
    public const string HandOverIndex = "RaceHandOverIndex";

    // Player profile and one-shot flags.
    public const string PlayerName = "PlayerName";
    public const string PlayerImage = "PlayerImage";
    public const string DataSavedNew = "DataSavedNew";
    public const string ShowTut = "ShowTut";
    public const string InfoShown = "InfoShown";

    // Which banner comes next.
    public const string PauseAd = "PauseAd";
    public const string Ad_Status = "Ad_Status";

    // Settings.
    public const string Mute = "Mute";
    public const string Vol = "Vol";
    public const string Quality = "Quality";
    public const string Controls = "Controls";
    public const string Sensitivity = "Sensitivity";

    // Per car index.
    public static string EngineLvl(int carIndex) => ForCarIndex(carIndex, "EngineLvl");
    public static string GearLvl(int carIndex) => ForCarIndex(carIndex, "GearLvl");
    public static string NitroLvl(int carIndex) => ForCarIndex(carIndex, "NitroLvl");
    public static string CarPR(int carIndex) => ForCarIndex(carIndex, "CarPR");
    public static string Tier(int carIndex) => ForCarIndex(carIndex, "Tier");

    // Per car name. The bare name holds the car's lock state.
    public static string CarLock(string carName) => carName;
    public static string BluePrints(string carName) => carName + "BluePrrints";
    public static string Color(string carName) => carName + "_Color";
    public static string Part(string carName, CarPart part, int index) => carName + PartWord(part) + Decimal(index);
    public static string SelectedPart(string carName, CarPart part) => carName + "Selected" + PartWord(part);
    public static string BarFigure(string carName, UpgradeBar bar) => carName + "_" + BarWord(bar) + "_New";
    public static string BarValue(string carName, UpgradeBar bar) => carName + "_" + BarWord(bar) + "Slider";
    public static string BarPrice(string carName, UpgradeBar bar) => carName + "_" + BarWord(bar) + "Price";

    // Keys whose text is scene data.
    public static string MissionWin(string missionName) => missionName;
    public static string UpdateNotice(string updateIdentifier) => updateIdentifier;

    static string ForCarIndex(int carIndex, string suffix) => "Car" + Decimal(carIndex) + suffix;

    // Plain decimal whatever the culture: no leading zeros, no group separators.
    static string Decimal(int index) => index.ToString(CultureInfo.InvariantCulture);

    static string PartWord(CarPart part) => part switch
    {
        CarPart.Kit => "Kit",
        CarPart.Rim => "Rim",
        CarPart.Tire => "Tire",
        CarPart.Spoiler => "Spoiler",
        _ => throw new ArgumentOutOfRangeException(nameof(part)),
    };

    static string BarWord(UpgradeBar bar) => bar switch
    {
        UpgradeBar.Power => "RPM",
        UpgradeBar.Handling => "Speed",
        UpgradeBar.Braking => "Brake",
        _ => throw new ArgumentOutOfRangeException(nameof(bar)),
    };
}
