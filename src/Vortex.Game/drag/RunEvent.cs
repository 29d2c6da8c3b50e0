namespace Vortex.Game;

/// <summary>Something that happened to the player's car in a drag race, seconds after "GO"; a shift carries its <see cref="ShiftZones"/> judgement.</summary>
public readonly record struct RunEvent(double Time, RunEventKind Kind, int Judgement = ShiftZones.None);
