namespace Vortex.Game.Tests.AI;

/// <summary>The opponent is set against the player's car at the start of every race.</summary>
public sealed class OpponentSetUpTests
{
    public static TheoryData<int, int, bool, int[], float, float, float, int> Ratings => new()
    {
        // The player at least as strong: caps one below the player's, own accelerations, needle 3 deg/s slower.
        { 500, 0, true, [12, 22, 32, 42, 52], 1.5f, 8f, 0.5f, 27 },
        // The player one short: caps one above, early +0.2 and perfect +0.5 over the player's, late as the player's, needle 8 faster.
        { 499, 0, false, [14, 24, 34, 44, 54], 1.9f, 8.9f, 0.6f, 38 },
        // Engine level 2 counts twice by the time the opponent starts: the player's caps are +4, its early and perfect +0.4.
        { 499, 2, false, [18, 28, 38, 48, 58], 2.3f, 9.3f, 0.6f, 38 },
    };

    [Theory]
    [MemberData(nameof(Ratings))]
    public void Against_a_mission_rating_of_500(int playerPR, int engineLevel, bool playerAtLeastAsStrong, int[] caps,
        float early, float perfect, float late, int needleAfterLaunch)
    {
        var rig = OpponentRig.Build(ai => ai.isBoss = true, playerPR, engineLevelOfPlayer: engineLevel);
        var ai = rig.Ai;

        Assert.Equal(playerAtLeastAsStrong, ai.isWin);
        Assert.Equal(caps, ai.GearSpeed);
        Assert.Equal(early, ai.Early_multiplier, 4);
        Assert.Equal(perfect, ai.Perfect_multiplier, 4);
        Assert.Equal(late, ai.late_multiplier, 4);
        Assert.Equal(30, ai.MeterUp);

        ai.EnableControls();

        Assert.Equal(needleAfterLaunch, ai.MeterUp);
        Assert.Equal(needleAfterLaunch, rig.Meter.MeterUpSpeed);
        Assert.Equal(1, ai.currentgear);
        Assert.True(ai.move);
        Assert.True(rig.Meter.launched);
    }
}
