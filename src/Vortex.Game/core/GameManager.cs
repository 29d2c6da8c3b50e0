using System.Diagnostics.CodeAnalysis;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The race hand-over: what a menu tells the next race scene, plus a few counters that live for one launch.
/// The values are process-wide and outlive every scene; the component itself does nothing.
/// </summary>
public class GameManager : Behaviour
{
    /// <summary>The kind of race being set up or run; one of <see cref="GameTypes"/>.</summary>
    public static string GameType;
    public static bool isTimeTrial;
    /// <summary>The opponent's rating in a drag mission (the mission's required PR).</summary>
    public static int EnemyPR;
    /// <summary>The chosen mission's name, which is also its win-flag key.</summary>
    public static string? MissionName;
    public static int MissionIndex;
    public static bool isTestDrive;
    public static int TestDriveIndex;
    /// <summary>Paid spins of the prize wheel left in this launch.</summary>
    public static int SpinsAvailable;
    public static bool ShowEvent;
    /// <summary>A police chase: police cars take the place of the ordinary traffic.</summary>
    public static bool isCop;
    /// <summary>A delivery: the car must arrive undamaged.</summary>
    public static bool CarDelivery;
    /// <summary>The opponent's shifting for this race; empty leaves it to the race scene.</summary>
    public static string RivalDifficulty = "";
    public static string? Tagline;
    /// <summary>Drag races finished in this launch, counted up to 2.</summary>
    public static int DragPlayed;

    static GameManager() => ResetToLaunchDefaults();

    [MemberNotNull(nameof(GameType))]
    internal static void ResetToLaunchDefaults()
    {
        GameType = GameTypes.Mission;
        isTimeTrial = false;
        EnemyPR = 0;
        MissionName = null;
        MissionIndex = 0;
        isTestDrive = false;
        TestDriveIndex = 0;
        SpinsAvailable = 3;
        ShowEvent = false;
        isCop = false;
        CarDelivery = false;
        RivalDifficulty = "";
        Tagline = null;
        DragPlayed = 0;
    }
}
