/*
 * Names the kinds of moment a RunEvent records.
 */
namespace Vortex.Game;

/// <summary>
/// Launch is 0, so a default RunEvent reads as Launch.
/// </summary>
public enum RunEventKind { Launch, Shift, Nitro, TrafficHit }
