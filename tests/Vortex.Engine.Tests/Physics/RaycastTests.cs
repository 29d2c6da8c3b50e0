/*
 * Checks the static ray queries of Physics against small scenes whose hits can be worked out by
 * hand, and the layer names and masks of LayerMask. A ray test creates a HeadlessHost before
 * anything else, places colliders, mostly through PhysicsScene.Box, and casts along +Z. Some tests
 * run steps between a change and the ray and others run none, so adding or removing a step changes
 * what is being checked.
 */
namespace Vortex.Engine.Tests;

public class RaycastTests
{
    [Fact]
    public void A_ray_reports_the_collider_point_normal_and_distance()
    {
        new HeadlessHost();
        var wall = PhysicsScene.Box("Wall", new Vector3(0f, 0f, 10f), new Vector3(4f, 4f, 2f));

        // The direction is three units long, yet the expected distance is 9, the wall's centre at
        // 10 less half its depth of 2. A distance counted in lengths of the direction would be 3.
        Assert.True(Physics.Raycast(new Vector3(0.5f, 0f, 0f), Vector3.UnitZ * 3f, out var hit, 100f));

        Assert.Same(wall.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Same(wall.Transform, hit.Transform);
        Assert.Equal(9f, hit.Distance, 3);
        Assert.Equal(new Vector3(0.5f, 0f, 9f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        Assert.False(Physics.Raycast(new Vector3(0.5f, 0f, 0f), Vector3.UnitZ, out _, 8.5f), "the wall is beyond the ray's length");
        Assert.False(Physics.Raycast(new Vector3(0f, 0f, 10f), Vector3.UnitZ, out _, 100f), "a ray starting inside a collider does not hit it");
    }

    public enum Switch { ParentOff, SelfOff, ParentOffAndOn, MovedUnderAnInactiveParent, Disabled, DisabledAndEnabled }

    /// <summary>
    /// A wall on a sign post, found by a ray, then switched off or on by itself, its post, its own flag or a move
    /// under a post that is off: the very next ray, with no step between, and the ones after each step agree with it.
    /// </summary>
    [Theory]
    [InlineData(Switch.ParentOff, false)]
    [InlineData(Switch.SelfOff, false)]
    [InlineData(Switch.ParentOffAndOn, true)]
    [InlineData(Switch.MovedUnderAnInactiveParent, false)]
    [InlineData(Switch.Disabled, false)]
    [InlineData(Switch.DisabledAndEnabled, true)]
    public void A_ray_sees_a_wall_exactly_while_it_and_its_parents_are_on(Switch change, bool seen)
    {
        var host = new HeadlessHost();
        var post = new GameObject("Post");
        var otherPost = new GameObject("Other Post");
        otherPost.SetActive(false);
        var wall = PhysicsScene.Box("Wall", new Vector3(0f, 0f, 10f), new Vector3(4f, 4f, 2f));
        wall.Transform.SetParent(post.Transform);
        var box = wall.GetComponent<BoxCollider>()!;
        host.Step(0.02f);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f), "the wall is not found before the change");

        // The two cases that switch back on cast a ray while the wall is off, so a query has seen
        // the off state before it is undone.
        switch (change)
        {
            case Switch.ParentOff: post.SetActive(false); break;
            case Switch.SelfOff: wall.SetActive(false); break;
            case Switch.ParentOffAndOn: post.SetActive(false); Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f)); post.SetActive(true); break;
            case Switch.MovedUnderAnInactiveParent: wall.Transform.SetParent(otherPost.Transform); break;
            case Switch.Disabled: box.Enabled = false; break;
            case Switch.DisabledAndEnabled: box.Enabled = false; Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f)); box.Enabled = true; break;
        }
        // The first pass casts before any step has followed the change, the next two after one and
        // two steps, so an answer that is right only at once or only later fails.
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(seen, Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f));
            if (seen) Assert.Same(box, hit.Collider);
            host.Step(0.02f);
        }
    }

    [Theory]
    [InlineData(QueryTriggers.Ignore, "Wall")]
    [InlineData(QueryTriggers.Collide, "Zone")]
    public void A_ray_passes_triggers_only_when_told_to(QueryTriggers triggers, string expected)
    {
        new HeadlessHost();
        // The zone's front is at 4.5 and the wall's at 9.5, so the name of the hit tells whether
        // the trigger was passed through.
        PhysicsScene.Box("Zone", new Vector3(0f, 0f, 5f), Vector3.One, trigger: true);
        PhysicsScene.Box("Wall", new Vector3(0f, 0f, 10f), Vector3.One);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, Physics.AllLayers, triggers));
        Assert.Equal(expected, hit.Collider.Name);
    }

    /// <summary>
    /// A mask of -1 has all bits set and takes the nearer box, 1 &lt;&lt; 17 holds only the layer
    /// of Far, and 1 &lt;&lt; 13 holds a layer neither box is on, so nothing is hit. The default
    /// mask leaves out IgnoreRaycastLayer, so the ray goes through Near to Far.
    /// </summary>
    [Theory]
    [InlineData(-1, "Near")]
    [InlineData(1 << 17, "Far")]
    [InlineData(1 << 13, null)]
    [InlineData(Physics.DefaultRaycastLayers, "Far")]
    public void A_layer_mask_picks_which_colliders_a_ray_can_hit(int mask, string? expected)
    {
        new HeadlessHost();
        PhysicsScene.Box("Near", new Vector3(0f, 0f, 5f), Vector3.One, layer: Physics.IgnoreRaycastLayer);
        PhysicsScene.Box("Far", new Vector3(0f, 0f, 10f), Vector3.One, layer: 17);

        bool found = Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, mask);

        Assert.Equal(expected is not null, found);
        if (found) Assert.Equal(expected, hit.Collider.Name);
    }

    /// <summary>A static gate across the road, moved down it or swung round like a spinning pickup, is hit where it now stands.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_static_collider_put_somewhere_else_is_hit_there_and_no_longer_where_it_was(bool swung)
    {
        var host = new HeadlessHost();
        var gate = PhysicsScene.Box("Gate", new Vector3(0f, 0f, 10f), new Vector3(4f, 1f, 0.2f));
        host.RunFor(0.1);
        Assert.True(Physics.Raycast(new Vector3(1.5f, 0f, 0f), Vector3.UnitZ, out _, 100f));

        // Swung a quarter round, the gate lies along the road: a ray down the road 1.5 m off its middle now misses it.
        if (swung) gate.Transform.Rotation = Quaternion.Euler(0f, 90f, 0f);
        else gate.Transform.Position = new Vector3(0f, 0f, 30f);
        host.RunFor(0.1);

        // Moved, the gate's near face is at 30 - 0.1 = 29.9 for both rays. Swung, its 4 m length
        // runs along Z from 8 to 12, so the middle ray meets its end at 8.
        bool offMiddle = Physics.Raycast(new Vector3(1.5f, 0f, 0f), Vector3.UnitZ, out var offMiddleHit, 100f);
        Assert.Equal(!swung, offMiddle);
        if (offMiddle) Assert.Equal(29.9f, offMiddleHit.Distance, 3);
        Assert.True(Physics.Raycast(new Vector3(0f, 0f, 0f), Vector3.UnitZ, out var hit, 100f));
        Assert.Equal(swung ? 8f : 29.9f, hit.Distance, 3);
    }

    [Fact]
    public void A_ray_sees_a_moving_body_where_the_last_step_left_it_and_every_collider_along_it_in_order()
    {
        var host = new HeadlessHost();
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0f, 0f, 20f);
        ball.AddComponent<SphereCollider>().Radius = 1f;
        ball.Body(gravity: false).Velocity = new Vector3(0f, 0f, -5f);
        PhysicsScene.Box("Wall", new Vector3(0f, 0f, 30f), Vector3.One);
        // In one second at 5 m/s without gravity the ball goes from Z 20 to about 15, which puts
        // its near side about 14 from the origin.
        host.RunFor(1.0);

        var hits = Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f);

        Assert.Equal(["Ball", "Wall"], hits.Select(h => h.Collider.Name));
        Assert.Equal(ball.Transform.Position.Z - 1f, hits[0].Distance, 3);
        Assert.InRange(hits[0].Distance, 13.8f, 14.2f);
    }

    [Fact]
    public void In_a_crowded_world_a_ray_finds_the_nearest_collider_and_every_collider_along_it_in_order()
    {
        // 7919 shares no factor with 200, so each index gets its own sort key: 0, 1 and 2 get 0,
        // 119 and 38. The order is scrambled but the same on each run.
        new HeadlessHost();
        // Two hundred boxes in a row along Z, made in a scrambled order so the broad phase's tree is deep and uneven.
        foreach (int i in Enumerable.Range(0, 200).OrderBy(i => i * 7919 % 200))
            PhysicsScene.Box("Box" + i, new Vector3(0f, 0f, 2f * i), Vector3.One);

        // Each ray starts in the gap 1 m before a box's centre, so that box's face is 0.5 away,
        // and the boxes behind the start must not be reported.
        for (int first = 0; first < 200; first += 37)
        {
            Assert.True(Physics.Raycast(new Vector3(0f, 0.3f, 2f * first - 1f), Vector3.UnitZ, out var hit, 1000f));
            Assert.Equal("Box" + first, hit.Collider.Name);
            Assert.Equal(0.5f, hit.Distance, 3);
        }
        var all = Physics.RaycastAll(new Vector3(0f, 0f, -10f), Vector3.UnitZ, 1000f);
        Assert.Equal(Enumerable.Range(0, 200).Select(i => "Box" + i), all.Select(h => h.Collider.Name));
        Assert.False(Physics.Raycast(new Vector3(0f, 2f, -10f), Vector3.UnitZ, out _, 1000f), "a ray above the row misses every box");
    }

    [Fact]
    public void LayerMask_names_layers_and_builds_masks()
    {
        LayerMask.SetLayerName(13, "PlayerCar");
        Assert.Equal(13, LayerMask.NameToLayer("PlayerCar"));
        Assert.Equal(-1, LayerMask.NameToLayer("NoSuchLayer"));
        // Default is bit 0, so the mask is 8192 + 1 = 8193. The unknown name must add nothing: its
        // index of -1 used as a shift would set bit 31.
        Assert.Equal((1 << 13) | 1, LayerMask.GetMask("PlayerCar", "Default", "NoSuchLayer"));
    }
}
