/*
 * Plays the car's drive from the side street to the start line in the real scene. The car is put
 * in the side street, set moving with its wheels animated, and switched to the race spline once
 * the entry spline is at its end. Its position before all this is the reference for both the
 * arrival and the hand-over.
 */
using Vortex.Engine;
using Vortex.Game.Tests.Start;

namespace Vortex.Game.Tests.Entry;

public sealed class DragCityEntryTests : GameTest
{
    readonly HeadlessHost host = new();
    readonly DragCityLayout layout = DragCityLayout.Load();
    readonly CarSplineController drive;

    /// <summary>
    /// Runs anew for each test, after the host field is created, so no test inherits a car that was
    /// already moved.
    /// </summary>
    public DragCityEntryTests()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadSceneNow(DragCityScene.Name);
        AfterTheIntro.Stage();
        drive = GameObject.FindWithTag("Player")!.GetComponent<CarSplineController>()!;
    }

    [Fact]
    public void Off_the_strip_the_entry_path_keeps_to_the_side_streets_opening()
    {
        var path = drive.EntryFollower!.Spline!;
        for (double d = 0; d <= path.Length; d += 0.5)
        {
            var p = path.Evaluate(path.DistanceToPercent(d)).Position;
            // Only the stretch beyond the road's edge is bound to the opening.
            if (p.X > -layout.HalfRoadWidth) continue;
            Assert.InRange(p.Z, layout.SideStreet[0] + 1.2f, layout.SideStreet[1] - 1.2f);
        }
    }

    [Fact]
    public void The_car_rolls_in_smoking_round_the_left_turn_and_hands_over_to_the_race_spline_where_it_stands()
    {
        var startLine = drive.Transform.Position;
        DragCityEntry.WaitInSideStreet(drive);
        host.Step(1f / 60f);
        Assert.True(drive.Transform.Position.X < -layout.HalfRoadWidth, "waits in the side street");

        drive.move = true;
        drive.AnimateWheels();
        var seen = new List<string>();
        void Note(string what)
        {
            // Smoke and turn can both be noted in one frame and so alternate in the list; Distinct
            // later keeps the order of first appearance.
            if (seen.LastOrDefault() != what) seen.Add(what);
        }
        host.RunUntil(() =>
        {
            if (drive.Smokes.All(s => s.GameObject.ActiveSelf)) Note("smoke");
            if (drive.turnLeft) Note("turn");
            // Needs an earlier turn, because turnLeft is also false before the car reaches the
            // corner.
            if (seen.Contains("turn") && !drive.turnLeft) Note("straight");
            return drive.EntryFollower!.Percent >= 1.0;
        }, 30);

        Assert.Equal(["smoke", "turn", "straight"], seen.Distinct());
        Assert.True(drive.Skids.All(s => !s.Emitting) && drive.Smokes.All(s => !s.IsPlaying), "still smoking on the strip");
        Assert.True(Vector3.Distance(startLine, drive.Transform.Position) < 0.01f, "the entry ends off the start line");

        drive.SetNewFollower();
        drive.move = false;
        drive.StopWheels();
        // Lets the race follower place the car itself, which would expose a jump.
        host.Step(1f / 60f);
        Assert.True(Vector3.Distance(startLine, drive.Transform.Position) < 0.01f, "the car jumped at the hand-over");
        Assert.True(drive.RaceFollower!.Enabled && !drive.EntryFollower!.Enabled);
    }
}
