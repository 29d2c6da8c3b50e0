namespace Vortex.Engine;

/// <summary>Two colliders in a fixed order, so a pair found from either side is the same key.</summary>
readonly record struct ColliderPair
{
    public ColliderPair(Collider a, Collider b)
    {
        if (a.Id <= b.Id) { A = a; B = b; }
        else { A = b; B = a; }
    }

    public Collider A { get; }
    public Collider B { get; }
}
