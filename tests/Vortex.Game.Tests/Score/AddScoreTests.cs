/*
 * Checks that AddScore drops drift points until it has found its label, then keeps a running total
 * and stores it in whole hundreds. The label turns up about five seconds after the start, so the
 * test sends points on both sides of that moment.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Score;

/// <summary>Drift points of a circuit race, kept in hundreds once the label is known.</summary>
public sealed class AddScoreTests
{
    readonly HeadlessHost host = new();
    readonly AddScore drift;
    readonly Label points;

    public AddScoreTests()
    {
        PlayerPrefs.Store = new MemoryPreferenceStore();
        points = new GameObject("XPPointsLabel").AddComponent<Label>();
        drift = new GameObject("Drift Score").AddComponent<AddScore>();
        host.Step(0.02f);
    }

    [Fact]
    public void Points_sent_before_the_label_is_found_are_lost_and_later_ones_count_in_hundreds()
    {
        drift.SendMessage("AddDriftScore", 900);
        host.RunFor(4.9, 50f);
        drift.AddDriftScore(900);
        Assert.Null(drift.hudtext);
        host.RunFor(0.2, 50f);
        Assert.Same(points, drift.hudtext);
        Assert.False(PlayerPrefs.HasKey(ProfileKeys.CurrentPoints));

        var stored = new List<int>();
        foreach (int score in new[] { 250, 250, 40 })
        {
            drift.SendMessage("AddDriftScore", score);
            stored.Add(PlayerPrefs.GetInt(ProfileKeys.CurrentPoints));
        }

        // The running totals 250, 500 and 540 are divided by 100 and cut down, giving 2, 5 and 5.
        // The remainder is kept, and neither early 900 is in the total.
        Assert.Equal([2, 5, 5], stored);
        Assert.Equal(540, drift.totalscore);
        Assert.Equal("5", points.Text);
    }
}
