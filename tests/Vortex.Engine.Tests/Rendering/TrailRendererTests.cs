/*
 * Drives a wheel with a trail along +Z at a set speed and checks where points are laid, when they
 * expire and how a pause is marked. Skid builds the pair, with points living 1 s and standing at
 * least 0.5 m apart; the cases then change speed or emission between runs.
 */
using Vortex.Engine;

namespace Vortex.Engine.Tests.Rendering;

public class TrailRendererTests
{
    sealed class Driver : Behaviour
    {
        public float Speed;
        protected internal override void Update() => Transform.Position += new Vector3(0, 0, Speed * Time.DeltaTime);
    }

    static (HeadlessHost host, TrailRenderer trail, Driver driver) Skid(float speed)
    {
        var host = new HeadlessHost();
        TrailRenderer trail = null!;
        Driver driver = null!;
        host.Runtime.Build(() =>
        {
            var wheel = new GameObject("Wheel");
            trail = wheel.AddComponent<TrailRenderer>();
            trail.Time = 1f;
            trail.MinVertexDistance = 0.5f;
            driver = wheel.AddComponent<Driver>();
            driver.Speed = speed;
        });
        return (host, trail, driver);
    }

    [Fact]
    public void A_point_is_laid_each_time_the_object_has_moved_the_minimum_distance()
    {
        var (host, trail, _) = Skid(speed: 6f);
        host.RunFor(0.5, fps: 60);
        // 3 m travelled in 0.1 m steps: a point every 0.5 m plus the first.
        Assert.InRange(trail.PointCount, 6, 7);
        for (int i = 1; i < trail.PointCount; i++)
            Assert.True(Vector3.Distance(trail.GetPoint(i).Position, trail.GetPoint(i - 1).Position) >= 0.5f - 1e-4f);
    }

    [Fact]
    public void Points_older_than_the_trail_time_vanish()
    {
        var (host, trail, driver) = Skid(speed: 6f);
        host.RunFor(0.5);
        driver.Speed = 0;
        host.RunFor(1.2);
        // Standing still for 1.2 s outlasts the 1 s life of the points laid on the way, so at most
        // one remains.
        Assert.True(trail.PointCount <= 1, $"{trail.PointCount} points left");
    }

    [Fact]
    public void Stopping_and_restarting_emission_leaves_a_gap()
    {
        var (host, trail, _) = Skid(speed: 6f);
        host.RunFor(0.3);
        trail.Emitting = false;
        host.RunFor(0.3);
        int before = trail.PointCount;
        trail.Emitting = true;
        host.RunFor(0.3);
        // The old count is the index of the first point laid after the restart. This holds because
        // the whole case lasts 0.9 s, less than the trail time, so no point has expired.
        Assert.True(trail.GetPoint(before).Break);
        // The pause covers 0.3 s × 6 m/s = 1.8 m without points.
        Assert.True(trail.GetPoint(before).Position.Z - trail.GetPoint(before - 1).Position.Z > 1.5f);
        Assert.False(trail.GetPoint(before + 1).Break);
    }
}
