/*
 * Checks how forces, spin, kinematic moves and wake-ups show in a body's velocity and pose after
 * fixed steps on a headless host. PushOnce gives the force-mode theory one isolated push in a
 * fresh world, and the other tests build their own scenes. Bodies are set up first, stepped,
 * changed and stepped again, because results are read only after the world has advanced.
 */
namespace Vortex.Engine.Tests;

public class ForceTests
{
    const float Step = 0.02f;

    /// <summary>Velocity change of a free body of <paramref name="mass"/> after one push and one step.</summary>
    static float PushOnce(float mass, ForceMode mode, bool relative)
    {
        var host = new HeadlessHost();
        var o = new GameObject("Body");
        o.AddComponent<SphereCollider>();
        // Turned a quarter right, the body's own forward is world +X.
        o.Transform.Rotation = Quaternion.Euler(0f, 90f, 0f);
        var body = o.Body(mass: mass, gravity: false);
        // With drag and gravity both off, the push alone accounts for the velocity read at the
        // end.
        body.Drag = 0f;
        host.Step(Step);
        if (relative) body.AddRelativeForce(new Vector3(0f, 0f, 10f), mode);
        else body.AddForce(new Vector3(10f, 0f, 0f), mode);
        host.Step(Step);
        // A relative push along the body's own Z must come out wholly on world X, so anything left
        // on Z means the turn was not applied.
        Assert.Equal(0f, body.Velocity.Z, 4);
        return body.Velocity.X;
    }

    /// <summary>
    /// For a push of 10 and a 0.02 s step, Force gives 0.2 at mass 1 and 0.05 at mass 4,
    /// Acceleration 0.2 for both, Impulse 10 and 2.5, and VelocityChange 10 for both.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 10f * Step, false)]
    [InlineData(ForceMode.Acceleration, 10f * Step, true)]
    [InlineData(ForceMode.Impulse, 10f, false)]
    [InlineData(ForceMode.VelocityChange, 10f, true)]
    public void Each_force_mode_changes_velocity_by_its_own_rule(ForceMode mode, float changeForUnitMass, bool massFree)
    {
        foreach (bool relative in new[] { false, true })
        {
            float light = PushOnce(1f, mode, relative);
            float heavy = PushOnce(4f, mode, relative);
            Assert.Equal(changeForUnitMass, light, 3);
            Assert.Equal(massFree ? changeForUnitMass : changeForUnitMass / 4f, heavy, 3);
        }
    }

    [Fact]
    public void A_positive_turn_about_Y_swings_forward_towards_the_right()
    {
        var host = new HeadlessHost();
        var o = new GameObject("Spinner");
        o.AddComponent<BoxCollider>();
        var body = o.Body(gravity: false);
        body.AngularDrag = 0f;
        // A quarter turn per second, so one second takes forward from +Z to +X.
        body.AngularVelocity = new Vector3(0f, MathF.PI / 2f, 0f);

        host.RunFor(1.0, 50f);

        Assert.Equal(1f, o.Transform.Forward.X, 2);
        Assert.Equal(90f, o.Transform.EulerAngles.Y, 0);
    }

    [Fact]
    public void A_kinematic_body_ignores_forces_and_reports_the_speed_it_is_moved_at()
    {
        var host = new HeadlessHost();
        var o = new GameObject("Mover");
        o.AddComponent<BoxCollider>();
        var body = o.Body(kinematic: true);
        host.Step(Step);

        body.AddForce(Vector3.UnitY * 100f, ForceMode.VelocityChange);
        body.MovePosition(new Vector3(0f, 0f, 0.1f));
        host.Step(Step);

        Assert.Equal(new Vector3(0f, 0f, 0.1f), o.Transform.Position);
        // Moved 0.1 m in a 0.02 s step, which is 5 m/s; the upward push leaves no trace on Y.
        Assert.Equal(5f, body.Velocity.Z, 3);
        Assert.Equal(0f, body.Velocity.Y);
    }

    /// <summary>A car thrown by a hit and then put back on its path must not count that jump as speed.</summary>
    [Fact]
    public void A_body_made_kinematic_is_placed_where_it_is_next_put_then_reports_the_speed_it_is_moved_at()
    {
        var host = new HeadlessHost();
        var o = new GameObject("Thrown");
        o.AddComponent<BoxCollider>();
        var body = o.Body(gravity: false);
        body.Velocity = new Vector3(0f, 0f, 20f);
        host.Step(Step);

        body.IsKinematic = true;
        // Counted as motion, 30 m in one step would read as 1500 m/s. The first placement after
        // turning kinematic is a jump, so velocity reads zero, and the earlier 20 m/s is gone too.
        o.Transform.Position = new Vector3(30f, 0f, 0f);
        host.Step(Step);
        Assert.Equal(Vector3.Zero, body.Velocity);

        o.Transform.Position = new Vector3(30f, 0f, 0.1f);
        host.Step(Step);
        Assert.Equal(new Vector3(30f, 0f, 0.1f), o.Transform.Position);
        Assert.Equal(5f, body.Velocity.Z, 3);
        Assert.Equal(0f, body.Velocity.X, 3);
    }
}

public class WakeUpTests
{
    /// <summary>
    /// A crate the world has put to sleep, lifted and turned by script as a car is set back on its wheels: nothing
    /// pushes it, so only a wake-up brings it down again.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_sleeping_body_placed_in_the_air_falls_once_it_is_woken(bool woken, bool falls)
    {
        var host = new HeadlessHost();
        PhysicsScene.Ground();
        var crate = PhysicsScene.Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        var body = crate.Body(mass: 10f);
        host.RunFor(6.0);
        // Guards the premise: on a crate still awake, the case without WakeUp would prove nothing.
        Assert.False(body.IsAwake, "the crate never fell asleep");

        crate.Transform.SetPositionAndRotation(new Vector3(0f, 3f, 0f), Quaternion.Euler(0f, 40f, 0f));
        // Both cases zero the velocities, so the unwoken one shows that neither this nor the new
        // pose wakes the body.
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        if (woken) body.WakeUp();
        host.RunFor(1.5);
        // A unit crate rests with its centre at 0.5, below the limit of 1, while one still asleep
        // hangs at 3.
        Assert.Equal(falls, crate.Transform.Position.Y < 1f);
    }
}
