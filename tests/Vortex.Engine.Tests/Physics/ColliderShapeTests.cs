namespace Vortex.Engine.Tests;

public class ColliderShapeTests
{
    public static TheoryData<string, Vector3, float> Surfaces => new()
    {
        // Collider kind, ray direction from 10 m out on that axis, expected distance to the surface.
        { "box", Vector3.UnitX, 10f - 2f },            // size 2 scaled by 2 on X
        { "box", Vector3.UnitY, 10f - 1.5f },          // size 3 on Y
        { "sphere", Vector3.UnitZ, 10f - 1.5f },       // radius 0.75 scaled by the largest axis, 2
        { "capsule along Z", Vector3.UnitZ, 10f - 2f },
        { "capsule along Z", Vector3.UnitX, 10f - 0.5f },
        { "capsule along Z", Vector3.UnitY, 10f - 0.5f },
        { "hull", Vector3.UnitX, 10f - 2f },           // a slab out to x = 1, scaled by 2
        { "hull", Vector3.UnitY, 10f - 1f },           // its top at y = 0.5
        { "offset box", Vector3.UnitY, 10f - 3.5f },   // centre 3 m up, half size 0.5
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void Each_collider_kind_has_the_size_and_placement_it_is_given(string kind, Vector3 axis, float expected)
    {
        new HeadlessHost();
        var o = new GameObject(kind);
        switch (kind)
        {
            case "box":
                o.Transform.LocalScale = new Vector3(2f, 1f, 1f);
                o.AddComponent<BoxCollider>().Size = new Vector3(2f, 3f, 1f);
                break;
            case "sphere":
                o.Transform.LocalScale = new Vector3(1f, 2f, 1f);
                o.AddComponent<SphereCollider>().Radius = 0.75f;
                break;
            case "capsule along Z":
                var capsule = o.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.5f;
                capsule.Height = 4f;
                capsule.Direction = 2;
                break;
            case "hull":
                o.Transform.LocalScale = new Vector3(2f, 2f, 2f);
                var corners = new List<Vector3>();
                foreach (float x in new[] { -1f, 1f })
                    foreach (float y in new[] { -1f, 0.5f })
                        foreach (float z in new[] { -1f, 1f }) corners.Add(new Vector3(x, y, z));
                o.AddComponent<MeshCollider>().Vertices = corners;
                break;
            default:
                o.AddComponent<BoxCollider>().Center = new Vector3(0f, 3f, 0f);
                break;
        }

        Assert.True(Physics.Raycast(axis * 10f, -axis, out var hit, 20f));
        Assert.Equal(expected, hit.Distance, 2);
        Assert.Equal(axis, hit.Normal);
    }

    [Fact]
    public void A_set_centre_of_mass_moves_neither_the_body_nor_where_a_push_there_turns_it()
    {
        var host = new HeadlessHost();
        var o = PhysicsScene.Box("Plank", new Vector3(0f, 5f, 0f), new Vector3(0.5f, 0.5f, 4f));
        var body = o.Body(gravity: false);
        body.AngularDrag = 0f;
        body.CenterOfMass = new Vector3(0f, 0f, 1f);
        host.Step(0.02f);
        Assert.Equal(new Vector3(0f, 5f, 0f), o.Transform.Position);
        Assert.Equal(new Vector3(0f, 5f, 1f), body.WorldCenterOfMass);

        body.AddForceAtPosition(Vector3.UnitX * 10f, body.WorldCenterOfMass, ForceMode.Impulse);
        host.Step(0.02f);
        Assert.Equal(0f, body.AngularVelocity.Length(), 4);

        body.AddForceAtPosition(Vector3.UnitX * 10f, o.Transform.Position, ForceMode.Impulse);
        host.Step(0.02f);
        // Pushed right behind its centre of mass, the plank's nose swings left: a negative turn about Y.
        Assert.True(body.AngularVelocity.Y < -0.1f, $"turning at {body.AngularVelocity}");
    }

    [Theory]
    [InlineData(0.00002f, false)]
    [InlineData(0.01f, true)]
    public void A_centre_of_mass_set_again_rebuilds_the_shapes_only_when_it_really_moved(float shift, bool rebuilt)
    {
        var host = new HeadlessHost();
        var o = PhysicsScene.Box("Car", new Vector3(0f, 0f, 400f), new Vector3(2f, 1f, 4f));
        var body = o.Body(gravity: false);
        body.CenterOfMass = new Vector3(0f, 0.3f, 0.1f);
        host.Step(0.02f);
        var collider = o.GetComponent<BoxCollider>()!;
        var shape = collider.Shape;

        body.CenterOfMass = new Vector3(0f, 0.3f, 0.1f + shift);
        host.Step(0.02f);

        Assert.Equal(rebuilt, !ReferenceEquals(shape, collider.Shape));
        Assert.Equal(rebuilt ? 0.1f + shift : 0.1f, body.CenterOfMass.Z);
    }

    /// <summary>
    /// A car's shapes, off its centre and turned on it, slid along, turned, slid again, then moved on the car: each
    /// step every shape's box is, to the bit, the one a shape built afresh works out for the body's pose.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("hull")]
    public void A_shape_box_follows_its_body_exactly_as_it_slides_and_turns(string kind)
    {
        var host = new HeadlessHost();
        var car = new GameObject("Car");
        var part = new GameObject("Part", car.Transform);
        part.Transform.LocalPosition = new Vector3(0.3f, 0.2f, 1.1f);
        part.Transform.LocalRotation = Quaternion.Euler(10f, 35f, 0f);
        Collider collider = kind switch
        {
            "box" => part.AddComponent<BoxCollider>(),
            "sphere" => part.AddComponent<SphereCollider>(),
            "capsule" => part.AddComponent<CapsuleCollider>(),
            _ => part.AddComponent<MeshCollider>(),
        };
        if (collider is BoxCollider box) box.Size = new Vector3(1.7f, 0.9f, 4.2f);
        if (collider is MeshCollider hull) hull.Vertices = [new(-1f, 0f, -2f), new(1f, 0f, -2f), new(0f, 1f, 2f), new(0f, -0.5f, 1f)];
        // Held low, away from the shape's own middle, so the shape sits off the body's origin.
        car.Body(kinematic: true).CenterOfMass = new Vector3(0f, -0.4f, -0.6f);
        host.RunFor(0.1);

        float heading = 0f, along = 0f;
        for (int step = 0; step < 60; step++)
        {
            along += 0.37f;
            if (step is >= 20 and < 30) heading += 3f;
            // A new shape, built while the car keeps its heading, sits elsewhere on it.
            if (step == 40) collider.Center = new Vector3(0.2f, 0.1f, -0.3f);
            car.Transform.SetPositionAndRotation(new Vector3(0.1f * step, 0.5f, along), Quaternion.Euler(0f, heading, 0f));
            host.Step(0.02f);

            var shape = collider.Shape!;
            var fresh = new Jitter2.Collision.Shapes.TransformedShape(shape.OriginalShape, shape.Translation, shape.Transformation);
            fresh.CalculateBoundingBox(shape.RigidBody.Orientation, shape.RigidBody.Position, out var expected);
            Assert.Equal(expected, shape.WorldBoundingBox);
        }
    }
}
