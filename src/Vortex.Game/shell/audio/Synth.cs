/*
 * Pairs each sound's name with a recipe that returns raw samples, and passes both to Make, which
 * turns the samples into a clip. The name is both the cache key and the clip's name, so two sounds
 * sharing one would both get whichever was rendered first. SoundExport walks All to write each
 * clip out, so a new sound must be listed there too.
 */
using System.Collections.Concurrent;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The game's sounds, synthesised on first use and kept, so asking again is free. The engine loops are meant
/// to be played looping with their pitch following the gauge; siren and music loop seamlessly too.
/// </summary>
public static class Synth
{
    /// <summary>
    /// GetOrAdd may run its factory twice when threads race, but only one Lazy is stored, and that
    /// one renders once while other callers wait.
    /// </summary>
    static readonly ConcurrentDictionary<string, Lazy<AudioClip>> made = new();

    public static AudioClip EngineIdle() => Make("EngineIdle", EngineSounds.Idle);
    public static AudioClip EngineBurnout() => Make("EngineBurnout", EngineSounds.Burnout);
    public static AudioClip EngineBlip() => Make("EngineBlip", EngineSounds.BeforeDrift);
    public static AudioClip EngineMain() => Make("EngineMain", EngineSounds.MainEngine);
    /// <summary>
    /// Wrapped in a lambda because a method with optional parameters doesn't convert to
    /// Func&lt;float[]&gt;.
    /// </summary>
    public static AudioClip GearClunk() => Make("GearClunk", static () => VehicleSounds.GearClunk());
    public static AudioClip GearClunkLow() => Make("GearClunkLow", static () => VehicleSounds.GearClunk(seed: 12, tone: 0.85f));
    public static AudioClip GearClunkHigh() => Make("GearClunkHigh", static () => VehicleSounds.GearClunk(seed: 13, tone: 1.2f));
    public static AudioClip Backfire() => Make("Backfire", static () => VehicleSounds.Backfire());
    public static AudioClip BackfireSingle() => Make("BackfireSingle", static () => VehicleSounds.Backfire(pops: 1, seed: 23));
    /// <summary>
    /// Pops start at 0, 0.08 and 0.16 s, at levels 1, 0.6 and 0.3 before the final normalising.
    /// </summary>
    public static AudioClip BackfireTriple() => Make("BackfireTriple", static () => VehicleSounds.Backfire(pops: 3, gap: 0.08f, seed: 29));
    public static AudioClip TireScreech() => Make("TireScreech", VehicleSounds.TireScreech);
    public static AudioClip Crash() => Make("Crash", VehicleSounds.Crash);
    public static AudioClip NitroBurst() => Make("NitroBurst", VehicleSounds.NitroBurst);
    public static AudioClip Siren() => Make("Siren", VehicleSounds.Siren);
    public static AudioClip UiClick() => Make("UiClick", InterfaceSounds.UiClick);
    public static AudioClip CountdownBeep() => Make("CountdownBeep", static () => InterfaceSounds.Beep(660f, 0.22f));
    /// <summary>
    /// Twice the countdown's 660 Hz, so an octave higher.
    /// </summary>
    public static AudioClip GoBeep() => Make("GoBeep", static () => InterfaceSounds.Beep(1320f, 0.6f));
    public static AudioClip CashChime() => Make("CashChime", InterfaceSounds.CashChime);
    public static AudioClip MenuTheme() => Make("MenuTheme", MenuMusic.Render);
    public static AudioClip RaceTheme() => Make("RaceTheme", RaceMusic.Render);

    /// <summary>Every recipe by its clip's name, for tools and checks that want them all.</summary>
    public static IReadOnlyList<Func<AudioClip>> All { get; } =
    [
        EngineIdle, EngineBurnout, EngineBlip, EngineMain, GearClunk, GearClunkLow, GearClunkHigh,
        Backfire, BackfireSingle, BackfireTriple, TireScreech, Crash, NitroBurst, Siren,
        UiClick, CountdownBeep, GoBeep, CashChime, MenuTheme, RaceTheme,
    ];

    /// <summary>
    /// The recipe travels as an argument, so a cache hit allocates no closure. If a recipe throws,
    /// the Lazy keeps the exception and rethrows it on later calls.
    /// </summary>
    static AudioClip Make(string name, Func<float[]> render) =>
        made.GetOrAdd(name, static (n, r) => new Lazy<AudioClip>(() => AudioClip.FromSamples(n, r())), render).Value;
}
