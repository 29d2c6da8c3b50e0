namespace Vortex.Game;

/// <summary>The four kinds of cosmetic part a car can be fitted with.</summary>
public enum CarPart { Kit, Rim, Tire, Spoiler }
