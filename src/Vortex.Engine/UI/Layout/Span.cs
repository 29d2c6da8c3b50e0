namespace Vortex.Engine;

/// <summary>
/// An edge position along one axis of a parent, as a fixed part in canvas units plus a part that grows with the
/// parent's length: <c>Units + Fraction * length</c>. Laying out with these instead of numbers is what lets a
/// layout made once keep its arrangement at every window size.
/// </summary>
internal readonly record struct Span(float Units, float Fraction)
{
    public static Span operator +(Span a, Span b) => new(a.Units + b.Units, a.Fraction + b.Fraction);

    public Span Flipped => new(-Units, 1f - Fraction);

    public float At(float length) => Units + Fraction * length;
}
