using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The rank bar as the profile keeps it, and the pouring of points into it: each point adds 1 ÷ size to the
/// fill in single precision (reciprocal first); a full bar raises the rank, empties and grows by half.
/// </summary>
public readonly record struct RankBar(int Rank, int Size, int LastPoints, float Fill)
{
    /// <summary>The first rank's bar when neither the scene nor the profile says otherwise.</summary>
    public const int FirstBar = 1000;

    /// <summary>
    /// The bar as stored, every value checked: a bar size that cannot be (0 or less) falls back to
    /// <paramref name="firstBar"/>, negative counts to 0. Nothing is written.
    /// </summary>
    public static RankBar Read(PreferenceChanges profile, int firstBar)
    {
        int size = profile.HasKey(ProfileKeys.PointsToNextRank) ? profile.GetInt(ProfileKeys.PointsToNextRank) : firstBar;
        if (size <= 0)
        {
            Log.Warning($"Profile key '{ProfileKeys.PointsToNextRank}' holds {size}, which no bar can be; using {firstBar}.");
            size = Math.Max(1, firstBar);
        }
        float fill = profile.GetFloat(ProfileKeys.SliderVal);
        return new RankBar(
            Math.Max(0, profile.GetInt(ProfileKeys.CurrentRank)),
            size,
            Math.Max(0, profile.GetInt(ProfileKeys.LastPoints)),
            float.IsFinite(fill) ? Math.Clamp(fill, 0f, 1f) : 0f);
    }

    /// <summary>The bar after <paramref name="points"/> more, and how many ranks they raised.</summary>
    public RankBar Pour(int points, out int rankUps)
    {
        rankUps = 0;
        var bar = this;
        long left = Math.Max(0, points);
        while (left > 0)
        {
            long toFill = bar.PointsToFill();
            if (toFill > left)
            {
                int last = (int)Math.Min(int.MaxValue, bar.LastPoints + left);
                return bar with { LastPoints = last, Fill = bar.FillAt(last) };
            }
            left -= toFill;
            bar = bar.RankUp();
            rankUps++;
        }
        return bar;
    }

    /// <summary>One rank up: an empty bar half as long again, truncated, that stops growing at the largest int.</summary>
    public RankBar RankUp()
    {
        float grown = Size + Size * 0.5f;
        int next = grown >= int.MaxValue ? int.MaxValue : (int)grown;
        return new RankBar(Rank == int.MaxValue - 1 ? Rank : Rank + 1, next, 0, 0f);
    }

    /// <summary>The fill after the bar holds <paramref name="points"/>, as each poured point computes it.</summary>
    public float FillAt(long points) => 1f / Size * points;

    public void WriteTo(PreferenceChanges profile) => profile
        .SetInt(ProfileKeys.CurrentRank, Rank)
        .SetInt(ProfileKeys.PointsToNextRank, Size)
        .SetInt(ProfileKeys.LastPoints, LastPoints)
        .SetFloat(ProfileKeys.SliderVal, Fill);

    // The fewest points that make the fill reach 1; rounding may put it a point past the bar's size (41 → 42).
    long PointsToFill()
    {
        long n = Math.Max(1, (long)Size - LastPoints);
        while (FillAt(LastPoints + n) < 1f) n++;
        while (n > 1 && FillAt(LastPoints + n - 1) >= 1f) n--;
        return n;
    }
}
