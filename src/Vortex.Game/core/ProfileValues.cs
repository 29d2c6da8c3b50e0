namespace Vortex.Game;

/// <summary>The fixed words stored under profile keys, spelled once.</summary>
public static class ProfileValues
{
    /// <summary>The starting car, always owned; also the default car name of car components.</summary>
    public const string StartingCar = "Revidi";

    public const string Locked = "Locked";
    /// <summary>A car's owned state (lower-case l).</summary>
    public const string CarUnlocked = "Unlocked";
    /// <summary>A part's owned state (capital L).</summary>
    public const string PartUnlocked = "UnLocked";

    public const string Win = "Win";
    public const string Failed = "Failed";
    public const string Yes = "Yes";
    public const string Done = "Done";

    public const string High = "High";
    public const string Medium = "Medium";
    public const string Low = "Low";

    public const string Tilt = "Tilt";
    public const string Buttons = "Buttons";
}
