using Vortex.Engine;

namespace Vortex.Game.Tests.Physics;

/// <summary>
/// The physics fast path stands in for the world's own step, broad phase and narrow phase: a race run with it
/// and the same race run on the plain solver must come out the same. Racers thrown into traffic, the traffic
/// flying off and the triggers along the road cover every shortcut it takes.
/// </summary>
public sealed class FastPathOracleTests : IDisposable
{
    /// <summary>Metres and radians a body may end apart by: the plain solver may round a pose differently, never place it elsewhere.</summary>
    const float PoseTolerance = 1e-3f;

    public void Dispose()
    {
        GameState.ResetToLaunchDefaults();
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 7)]
    [InlineData(17, 1)]
    [InlineData(17, 7)]
    public void A_race_through_traffic_ends_the_same_with_the_fast_path_as_on_the_plain_solver(int carIndex, int seed)
    {
        var plain = RecordedRace.Run(carIndex, seed, fastPath: false);
        var fast = RecordedRace.Run(carIndex, seed, fastPath: true);

        // The race is a test of the shortcuts only if racers hit traffic and both cars reach the line.
        Assert.True(plain.Hits > 0, "no racer hit the traffic");
        Assert.NotNull(plain.PlayerFinish);
        Assert.NotNull(plain.EnemyFinish);

        Assert.Equal((plain.PlayerWon, plain.EnemyWon), (fast.PlayerWon, fast.EnemyWon));
        float step = Time.FixedDeltaTime;
        Assert.True(Math.Abs(plain.PlayerFinish!.Value - (fast.PlayerFinish ?? double.NaN)) <= step,
            $"the player finished at {fast.PlayerFinish:F3} s, on the plain solver at {plain.PlayerFinish:F3} s");
        Assert.True(Math.Abs(plain.EnemyFinish!.Value - (fast.EnemyFinish ?? double.NaN)) <= step,
            $"the rival finished at {fast.EnemyFinish:F3} s, on the plain solver at {plain.EnemyFinish:F3} s");

        int firstApart = Enumerable.Range(0, Math.Min(plain.Events.Count, fast.Events.Count))
            .FirstOrDefault(i => !SameEvent(plain.Events[i], fast.Events[i], step), -1);
        Assert.True(firstApart < 0 && plain.Events.Count == fast.Events.Count,
            firstApart < 0
                ? $"{fast.Events.Count} events against {plain.Events.Count} on the plain solver"
                : $"event {firstApart} was {fast.Events[firstApart]}, on the plain solver {plain.Events[firstApart]}");

        Assert.Equal(plain.Poses.Select(p => p.Body), fast.Poses.Select(p => p.Body));
        for (int i = 0; i < plain.Poses.Count; i++)
        {
            var (body, position, rotation) = fast.Poses[i];
            float drift = Vector3.Distance(position, plain.Poses[i].Position);
            float turn = 2f * MathF.Acos(Math.Min(1f, MathF.Abs(Quaternion.Dot(rotation, plain.Poses[i].Rotation))));
            Assert.True(drift <= PoseTolerance && turn <= PoseTolerance,
                $"{body} ended at {position} turned {rotation}, on the plain solver at {plain.Poses[i].Position} turned {plain.Poses[i].Rotation}");
        }
    }

    /// <summary>The same callback, heard by the same object of the same other, within a physics step.</summary>
    static bool SameEvent(ContactEvent a, ContactEvent b, float step) =>
        (a.Kind, a.Hearer, a.Other) == (b.Kind, b.Hearer, b.Other) && Math.Abs(a.Time - b.Time) <= step;
}
