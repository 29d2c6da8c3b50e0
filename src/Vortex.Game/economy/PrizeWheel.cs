using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A prize wheel: equal pieces round a disc under a pointer at the top. A spin draws the winner by the pieces'
/// chances first, then turns the disc several times round, easing out, to stop with the winner under the
/// pointer; it calls <see cref="SpinStarted"/> as it begins and <see cref="SpinEnded"/> with the winner.
/// </summary>
public class PrizeWheel : Behaviour
{
    const int WholeTurns = 5;
    /// <summary>How far from a piece's middle the disc may stop, as a share of half a piece, so stops look natural.</summary>
    const float StopSpread = 0.7f;

    public PrizePiece[] Pieces = [];
    /// <summary>The disc that turns; its pieces run clockwise from the pointer, piece 0 first.</summary>
    public Transform? Disc;
    public float SpinSeconds = 4.5f;
    public Action? SpinStarted;
    public Action<PrizePiece>? SpinEnded;

    float from, to, elapsed;
    int winner = -1;

    public bool IsSpinning => winner >= 0;
    /// <summary>Degrees the disc stands turned counter-clockwise, 0 to 360.</summary>
    public float Angle { get; private set; }
    public float PieceDegrees => 360f / Math.Max(1, Pieces.Length);

    /// <summary>Ignored while a spin is running or the wheel has no piece that can win.</summary>
    public void Spin()
    {
        if (IsSpinning) return;
        int drawn = Draw(Pieces, GameRandom.Value);
        if (drawn < 0) return;
        winner = drawn;
        from = Angle;
        to = StopAngle(drawn, from, GameRandom.Range(-StopSpread, StopSpread));
        elapsed = 0f;
        SpinStarted?.Invoke();
    }

    protected override void Update()
    {
        if (!IsSpinning) return;
        elapsed += Time.DeltaTime;
        float t = Math.Clamp(elapsed / SpinSeconds, 0f, 1f);
        Turn(from + (to - from) * EaseOut(t));
        if (t < 1f) return;
        var won = Pieces[winner];
        winner = -1;
        SpinEnded?.Invoke(won);
    }

    void Turn(float degrees)
    {
        Angle = ((degrees % 360f) + 360f) % 360f;
        if (Disc is not null) Disc.LocalEulerAngles = new Vector3(0f, 0f, Angle);
    }

    /// <summary>
    /// The piece a roll in 0..1 picks, each piece taking a share of the range as large as its chance; -1 when no
    /// piece has a chance.
    /// </summary>
    public static int Draw(IReadOnlyList<PrizePiece> pieces, float roll)
    {
        float total = 0f;
        foreach (var piece in pieces) total += Math.Max(0f, piece.Chance);
        if (total <= 0f) return -1;
        float target = roll * total, reached = 0f;
        int last = -1;
        for (int i = 0; i < pieces.Count; i++)
        {
            float chance = Math.Max(0f, pieces[i].Chance);
            if (chance <= 0f) continue;
            last = i;
            reached += chance;
            if (target < reached) return i;
        }
        // A roll of exactly 1 lands on the end of the range: the last piece that can win.
        return last;
    }

    /// <summary>
    /// Where the disc stops for <paramref name="piece"/> under the pointer, ahead of <paramref name="from"/> by
    /// some whole turns; <paramref name="spread"/> in -1..1 moves the stop off the piece's middle.
    /// </summary>
    public float StopAngle(int piece, float from, float spread)
    {
        // Turning the disc counter-clockwise by a brings the piece at a clockwise from the top under the pointer.
        float centre = (piece + 0.5f + spread * 0.5f) * PieceDegrees;
        float ahead = ((centre - from) % 360f + 360f) % 360f;
        return from + WholeTurns * 360f + ahead;
    }

    /// <summary>The piece under the pointer with the disc turned by <paramref name="degrees"/>.</summary>
    public int PieceAt(float degrees)
    {
        float a = ((degrees % 360f) + 360f) % 360f;
        return Math.Min(Pieces.Length - 1, (int)(a / PieceDegrees));
    }

    /// <summary>Fast at first and settling gently onto the stop.</summary>
    static float EaseOut(float t) => 1f - MathF.Pow(1f - t, 3f);
}
