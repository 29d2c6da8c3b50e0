/*
 * Holds plain values that TrackLayout.Load fills from the "look" object of a track's JSON; a field
 * left out there keeps the default given here, so changing a default changes such tracks.
 */
namespace Vortex.Game;

/// <summary>A circuit's colours ("#RRGGBB") and light: sky, fog, sun, ground, road and trackside.</summary>
public sealed record TrackLook
{
    public string SkyTop { get; init; } = "#4F7FB0";
    public string SkyHorizon { get; init; } = "#D5E3EE";
    public string FogColor { get; init; } = "#C9D6E0";
    public float FogStart { get; init; } = 150f;
    public float FogEnd { get; init; } = 800f;
    public string Ambient { get; init; } = "#8A96A2";
    public string SunColor { get; init; } = "#FFFFFF";
    /// <summary>
    /// An array in the JSON replaces this one whole, so a track has to give all its entries, not
    /// just the changed one.
    /// </summary>
    public float[] SunEuler { get; init; } = [50f, 30f, 0f];
    public string Ground { get; init; } = "#5E6A58";
    public string Road { get; init; } = "#4B4D52";
    public string Lines { get; init; } = "#FFFFFF";
    public string[] Kerbs { get; init; } = ["#D32F2F", "#FFFFFF"];
    public string Barrier { get; init; } = "#9AA2AA";
    public string BarrierStripe { get; init; } = "#FFB300";
    public string Verge { get; init; } = "#6B7464";
}
