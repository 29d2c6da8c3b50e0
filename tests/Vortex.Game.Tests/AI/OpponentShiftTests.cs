using Vortex.Engine;

namespace Vortex.Game.Tests.AI;

/// <summary>How the opponent decides its shifts: the odds of each difficulty, the rhythm of its needle, the last gear.</summary>
public sealed class OpponentShiftTests
{
    public enum Difficulty { None, Easy, Medium, Boss }

    static void Set(VX_DragAIController ai, Difficulty difficulty)
    {
        ai.isEasy = difficulty == Difficulty.Easy;
        ai.isMedium = difficulty == Difficulty.Medium;
        ai.isBoss = difficulty == Difficulty.Boss;
    }

    [Theory]
    [InlineData(Difficulty.Medium, 12, ShiftZones.Early)]
    [InlineData(Difficulty.Medium, 3, ShiftZones.Early)]
    [InlineData(Difficulty.Medium, 11, ShiftZones.Perfect)]
    [InlineData(Difficulty.Medium, 14, ShiftZones.Perfect)]
    [InlineData(Difficulty.Easy, 14, ShiftZones.Early)]
    [InlineData(Difficulty.Easy, 0, ShiftZones.Early)]
    [InlineData(Difficulty.Easy, 13, ShiftZones.Late)]
    [InlineData(Difficulty.Easy, 10, ShiftZones.Perfect)]
    [InlineData(Difficulty.None, 3, ShiftZones.None)]
    public void A_draw_gives_the_shift_of_its_difficulty(Difficulty difficulty, int draw, int shift)
    {
        var rig = OpponentRig.Build(ai => Set(ai, difficulty));
        Assert.Equal(shift, rig.Ai.ShiftFor(draw));
    }

    [Fact]
    public void The_boss_shifts_perfectly_whatever_the_draw()
    {
        var rig = OpponentRig.Build(ai => Set(ai, Difficulty.Boss));
        Assert.All(Enumerable.Range(0, 15), draw => Assert.Equal(ShiftZones.Perfect, rig.Ai.ShiftFor(draw)));
    }

    // 20,000 draws put one standard error of a share at 0.35 points at most, so a true share misses its
    // 1.5-point band about once in 30,000 runs. Moving one draw to the wrong kind shifts two shares by
    // 6.7 points, and drawing 0..13 instead of 0..14 moves early and late by 1.9 to 3.3 points: both fail.
    const int Trials = 20_000;
    const double Tolerance = 0.015;

    [Theory]
    [InlineData(Difficulty.Easy, 8, 3, 4, 11)]
    [InlineData(Difficulty.Medium, 4, 11, 0, 21)]
    [InlineData(Difficulty.Boss, 0, 15, 0, 31)]
    public void Over_many_seeded_shifts_each_difficulty_keeps_its_odds_in_fifteenths(
        Difficulty difficulty, int early, int perfect, int late, int seed)
    {
        var ai = OpponentRig.Build(ai => Set(ai, difficulty), playerPR: null, seed: seed).Ai;
        ai.Early_multiplier = 1f;
        ai.Perfect_multiplier = 2f;
        ai.late_multiplier = 3f;
        var counts = new int[3];

        for (int i = 0; i < Trials; i++)
        {
            ai.ChangeGear();
            counts[(int)ai.RMP_Multiplier - 1]++;
        }

        Assert.Equal(Trials, ai.currentgear);
        Assert.Equal(early / 15.0, counts[0] / (double)Trials, Tolerance);
        Assert.Equal(perfect / 15.0, counts[1] / (double)Trials, Tolerance);
        Assert.Equal(late / 15.0, counts[2] / (double)Trials, Tolerance);
    }

    [Fact]
    public void The_needle_climbs_from_rest_to_0_72_before_the_first_shift_and_the_last_gear_ends_the_decisions()
    {
        var rig = OpponentRig.Build(ai =>
        {
            Set(ai, Difficulty.Boss);
            ai.GearSpeed = new int[3];
        }, playerPR: null);
        var ai = rig.Ai;
        ai.EnableControls();
        Assert.Equal(38, rig.Meter.MeterUpSpeed);

        // From fill 0.25 to 0.72 is 135.3 deg at 38 deg/s, after a launch drop of 0.22 to 0.32 s and a 0.1 s blink.
        var toSecondGear = rig.RunUntil(() => ai.currentgear == 2, 10f);
        Assert.InRange(toSecondGear!.Value, 3.56f + 0.32f, 3.56f + 0.42f + 0.04f);
        Assert.Equal(2, rig.Meter.currentGear);
        Assert.NotNull(rig.RunUntil(() => ai.currentgear == 3, 10f));

        rig.RunFor(10.0);
        float angle = rig.Meter.RPMNeedleRotation;
        rig.RunFor(5.0);

        Assert.Equal(3, ai.currentgear);
        Assert.Equal(3, rig.Meter.currentGear);
        Assert.False(ai.changeNow, "no decision is pending at the last gear");
        Assert.Equal(1f, rig.Meter.GasFill.FillAmount);
        Assert.Equal(angle + 5f * 38f, rig.Meter.RPMNeedleRotation, 1);
    }

    [Fact]
    public void An_opponent_without_a_difficulty_makes_no_launch_shift_and_stays_at_rest()
    {
        var rig = OpponentRig.Build(ai => Set(ai, Difficulty.None));
        rig.Ai.EnableControls();
        rig.RunFor(3.0);

        Assert.Equal(0, rig.Ai.currentgear);
        Assert.Equal(0f, rig.Ai.currentSpeed);
        Assert.True(rig.Ai.changeNow, "the blocked decision is never cleared");
    }
}
