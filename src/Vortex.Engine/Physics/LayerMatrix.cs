namespace Vortex.Engine;

/// <summary>Which pairs of the 32 layers collide; all do until told otherwise.</summary>
sealed class LayerMatrix
{
    readonly int[] collidesWith = new int[LayerMask.LayerCount];

    public LayerMatrix() => Array.Fill(collidesWith, -1);

    public bool Collide(int a, int b) => (collidesWith[a & 31] & (1 << (b & 31))) != 0;

    /// <summary>The layers that <paramref name="layer"/> collides with, as a mask.</summary>
    public int CollidesWithMask(int layer) => collidesWith[layer & 31];

    public void Ignore(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            collidesWith[a] &= ~(1 << b);
            collidesWith[b] &= ~(1 << a);
        }
        else
        {
            collidesWith[a] |= 1 << b;
            collidesWith[b] |= 1 << a;
        }
    }

    static void Check(int layer)
    {
        if (layer is < 0 or >= LayerMask.LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0..31");
    }
}
