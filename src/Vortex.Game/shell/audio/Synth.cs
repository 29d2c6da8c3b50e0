using System.Collections.Concurrent;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The game's sounds, synthesised on first use and kept, so asking again is free. The engine loop is meant to
/// be played looping with its pitch following the gauge; siren and music loop seamlessly too.
/// </summary>
public static class Synth
{
    static readonly ConcurrentDictionary<string, Lazy<AudioClip>> made = new();

    public static AudioClip EngineLoop() => Make("EngineLoop", VehicleSounds.EngineLoop);
    public static AudioClip GearClunk() => Make("GearClunk", VehicleSounds.GearClunk);
    public static AudioClip Backfire() => Make("Backfire", VehicleSounds.Backfire);
    public static AudioClip TireScreech() => Make("TireScreech", VehicleSounds.TireScreech);
    public static AudioClip Crash() => Make("Crash", VehicleSounds.Crash);
    public static AudioClip NitroBurst() => Make("NitroBurst", VehicleSounds.NitroBurst);
    public static AudioClip Siren() => Make("Siren", VehicleSounds.Siren);
    public static AudioClip UiClick() => Make("UiClick", InterfaceSounds.UiClick);
    public static AudioClip CountdownBeep() => Make("CountdownBeep", static () => InterfaceSounds.Beep(660f, 0.22f));
    public static AudioClip GoBeep() => Make("GoBeep", static () => InterfaceSounds.Beep(1320f, 0.6f));
    public static AudioClip CashChime() => Make("CashChime", InterfaceSounds.CashChime);
    public static AudioClip MusicLoop() => Make("MusicLoop", SynthMusic.Loop);

    static AudioClip Make(string name, Func<float[]> render) =>
        made.GetOrAdd(name, static (n, r) => new Lazy<AudioClip>(() => AudioClip.FromSamples(n, r())), render).Value;
}
