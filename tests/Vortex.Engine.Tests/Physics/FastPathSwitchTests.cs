namespace Vortex.Engine.Tests;

/// <summary>
/// The fast path, its roster sorted along any axis, and the plain path through the world's broad phase find the
/// same shapes: rays from above and along a row of crates, and a zone slid along the row through them.
/// </summary>
public class FastPathSwitchTests
{
    [Theory]
    [InlineData(true, Axis.X)]
    [InlineData(true, Axis.Y)]
    [InlineData(true, Axis.Z)]
    [InlineData(false, Axis.Z)]
    public void A_row_of_crates_along_X_is_found_by_rays_and_a_sliding_zone_whatever_the_sort_axis(bool fastPath, Axis sortAxis)
    {
        var host = new HeadlessHost();
        Physics.FastPath = fastPath;
        Physics.SortAxis = sortAxis;
        var crates = new GameObject[8];
        for (int i = 0; i < crates.Length; i++)
        {
            crates[i] = PhysicsScene.Box($"Crate {i}", new Vector3(10f * i, 0.5f, 0f), Vector3.One);
            if (i % 2 == 0) crates[i].Body(kinematic: true);
        }
        var zone = PhysicsScene.Box("Zone", new Vector3(-5f, 0.5f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        zone.Body(kinematic: true);
        var zoneLog = zone.Record();
        host.RunFor(0.1);

        for (int i = 0; i < crates.Length; i++)
        {
            Assert.True(Physics.Raycast(new Vector3(10f * i, 5f, 0f), -Vector3.UnitY, out var hit, 10f), $"no crate under the ray at {10 * i} m");
            Assert.Equal(crates[i].Name, hit.Collider!.Name);
            Assert.Equal(4f, hit.Distance, 3);
        }
        Assert.Equal(crates.Select(c => c.Name), Physics.RaycastAll(new Vector3(-3f, 0.5f, 0f), Vector3.UnitX, 100f).Select(h => h.Collider!.Name));

        for (int step = 1; step <= 40; step++)
        {
            zone.Transform.Position = new Vector3(-5f + 2f * step, 0.5f, 0f);
            host.Step(0.02f);
        }
        // Slid from -5 m to 75 m, the zone passed through every crate and out of it again.
        Assert.Equal(crates.SelectMany(c => new[] { "enter " + c.Name, "exit " + c.Name }), zoneLog.Events);
    }

    [Fact]
    public void The_fast_path_is_chosen_before_anything_joins_the_world()
    {
        new HeadlessHost();
        PhysicsScene.Box("Crate", Vector3.Zero, Vector3.One);
        var refused = Assert.Throws<InvalidOperationException>(() => Physics.FastPath = false);
        Assert.Contains("before the first collider or body joins", refused.Message);
        Assert.True(Physics.FastPath);
    }
}
