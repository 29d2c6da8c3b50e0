/*
 * Answers which kind of value a profile key must hold, and words the refusal when an offered value
 * has another kind. The constructor turns car and mission names into a table of exact keys plus
 * one pattern for part keys; the fixed keys and the per-index pattern are shared by all schemas.
 * KindOf tries the exact tables before the patterns, and Refuse builds on its answer. Nothing here
 * reads or writes the store.
 */
using System.Text.RegularExpressions;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The kind of every key the game reads, so a value brought in from outside (an imported file) cannot sit under
/// a known key with a kind its readers would take for the default. Unknown keys may hold anything.
/// </summary>
public sealed partial class ProfileSchema
{
    /// <summary>
    /// A fixed key left out of this table counts as unknown unless a name or pattern covers it, and
    /// Refuse then lets any kind through. Matching is ordinal, so "credits" is not "Credits".
    /// </summary>
    static readonly Dictionary<string, PreferenceKind> literal = new(StringComparer.Ordinal)
    {
        [ProfileKeys.Credits] = PreferenceKind.Int,
        [ProfileKeys.SelectedIndex] = PreferenceKind.Int,
        [ProfileKeys.CurrentMoney] = PreferenceKind.Int,
        [ProfileKeys.CurrentPoints] = PreferenceKind.Int,
        [ProfileKeys.CurrentTime] = PreferenceKind.String,
        [ProfileKeys.WinStatus] = PreferenceKind.String,
        [ProfileKeys.MissionTime] = PreferenceKind.Int,
        [ProfileKeys.TrialTime] = PreferenceKind.Int,
        [ProfileKeys.CurrentMission] = PreferenceKind.Int,
        [ProfileKeys.DragCurrentMission] = PreferenceKind.Int,
        [ProfileKeys.CurrentRank] = PreferenceKind.Int,
        [ProfileKeys.PointsToNextRank] = PreferenceKind.Int,
        [ProfileKeys.SliderVal] = PreferenceKind.Float,
        [ProfileKeys.TotalPoints] = PreferenceKind.Int,
        [ProfileKeys.LastPoints] = PreferenceKind.Int,
        [ProfileKeys.PlayerName] = PreferenceKind.String,
        [ProfileKeys.PlayerImage] = PreferenceKind.Int,
        [ProfileKeys.DataSavedNew] = PreferenceKind.String,
        [ProfileKeys.ShowTut] = PreferenceKind.String,
        [ProfileKeys.InfoShown] = PreferenceKind.String,
        [ProfileKeys.PauseAd] = PreferenceKind.Int,
        [ProfileKeys.Ad_Status] = PreferenceKind.Int,
        [ProfileKeys.Mute] = PreferenceKind.Int,
        [ProfileKeys.Vol] = PreferenceKind.Float,
        [ProfileKeys.Quality] = PreferenceKind.String,
        [ProfileKeys.Controls] = PreferenceKind.String,
        [ProfileKeys.Sensitivity] = PreferenceKind.Float,
        [ProfileKeys.HandOverStage] = PreferenceKind.Int,
        [ProfileKeys.HandOverGameType] = PreferenceKind.String,
        [ProfileKeys.HandOverMission] = PreferenceKind.String,
        [ProfileKeys.HandOverIndex] = PreferenceKind.Int,
    };

    readonly Dictionary<string, PreferenceKind> named = new(StringComparer.Ordinal);

    /// <summary>
    /// Walks carNames twice, for the table and for the pattern, so the sequence must give the same
    /// names each time.
    /// </summary>
    public ProfileSchema(IEnumerable<string> carNames, IEnumerable<string> missionNames)
    {
        // Missions go in first: if a car bears the same name, its entry replaces the mission's.
        // Both are strings, so the kind stays the same.
        foreach (string mission in missionNames) named[ProfileKeys.MissionWin(mission)] = PreferenceKind.String;
        foreach (string car in carNames)
        {
            named[ProfileKeys.CarLock(car)] = PreferenceKind.String;
            named[ProfileKeys.BluePrints(car)] = PreferenceKind.Int;
            named[ProfileKeys.Color(car)] = PreferenceKind.Int;
            // Only the chosen index is an int; the lock state of a single part is a string,
            // matched by the pattern below.
            foreach (var part in Enum.GetValues<CarPart>()) named[ProfileKeys.SelectedPart(car, part)] = PreferenceKind.Int;
            foreach (var bar in Enum.GetValues<UpgradeBar>())
            {
                named[ProfileKeys.BarFigure(car, bar)] = PreferenceKind.Float;
                named[ProfileKeys.BarValue(car, bar)] = PreferenceKind.Float;
                named[ProfileKeys.BarPrice(car, bar)] = PreferenceKind.Int;
            }
        }
        // Part indexes have no upper bound here, so they need a pattern instead of table entries.
        // With the car "Revidi", "RevidiRim12" matches but "RevidiRim012" does not, as ProfileKeys
        // writes no leading zeros. Escaping keeps punctuation in a name literal. The four part
        // words repeat those in ProfileKeys and must change with them.
        carNamePattern = new Regex("^(?:" + string.Join("|", carNames.Select(Regex.Escape)) + ")(?:Kit|Rim|Tire|Spoiler)(?:0|[1-9][0-9]*)$", RegexOptions.CultureInvariant);
    }

    readonly Regex carNamePattern;

    /// <summary>The schema of the game as shipped: its catalogue and its ladder.</summary>
    public static ProfileSchema Shipped() =>
        new(CarCatalogue.Shared.Cars.Select(c => c.Name), DragLadder.Shared.Missions.Select(m => m.Name));

    /// <summary>The kind the game reads <paramref name="key"/> with, or null for a key it does not know.</summary>
    public PreferenceKind? KindOf(string key)
    {
        // Fixed keys win over a car or mission of the same name.
        if (literal.TryGetValue(key, out var kind) || named.TryGetValue(key, out kind)) return kind;
        if (CarIndexKey().IsMatch(key)) return PreferenceKind.Int;
        if (carNamePattern.IsMatch(key)) return PreferenceKind.String;
        return null;
    }

    /// <summary>Why <paramref name="value"/> may not be stored under <paramref name="key"/>, or null.</summary>
    public string? Refuse(string key, PreferenceValue value) =>
        KindOf(key) is { } kind && kind != value.Kind
            ? $"\"{key}\" is read as {Word(kind)}, not {Word(value.Kind)}"
            : null;

    static string Word(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "an int",
        PreferenceKind.Float => "a float",
        _ => "a string",
    };

    /// <summary>
    /// The suffixes must stay in step with the per-index keys of ProfileKeys: "Car3Tier" is an int,
    /// while "Car03Tier" falls through as unknown.
    /// </summary>
    [GeneratedRegex("^Car(?:0|[1-9][0-9]*)(?:EngineLvl|GearLvl|NitroLvl|CarPR|Tier)$", RegexOptions.CultureInvariant)]
    private static partial Regex CarIndexKey();
}
