using System.Globalization;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>How a time slip writes its figures: seconds to the millisecond, speeds in the unit the player chose, "-" for a mark not reached.</summary>
public static class SlipFormat
{
    /// <summary>The game's own profile key: 1 shows slip speeds in mph, anything else in km/h.</summary>
    public const string UnitKey = "SlipSpeedInMph";

    const float KmhPerMps = 3.6f, MphPerMps = 2.2369363f;

    public static bool Mph
    {
        get => PlayerPrefs.GetInt(UnitKey) == 1;
        set => PlayerPrefs.SetInt(UnitKey, value ? 1 : 0);
    }

    public static string Unit(bool mph) => mph ? "mph" : "km/h";

    public static string Seconds(double? seconds) => seconds is { } s ? s.ToString("0.000", CultureInfo.InvariantCulture) : "-";

    public static string Speed(float? metresPerSecond, bool mph) =>
        metresPerSecond is { } v ? (v * (mph ? MphPerMps : KmhPerMps)).ToString("0.0", CultureInfo.InvariantCulture) : "-";
}
