namespace Vortex.Game;

/// <summary>
/// One line of a time slip: a mark on the strip, metres past the start line, with the seconds since "GO" and the
/// speed (m/s) the car's nose crossed it at; both null while the car has not reached it.
/// </summary>
public readonly record struct SlipMark(string Name, double Metres, double? Time, float? Speed)
{
    public bool Reached => Time is not null;
}
