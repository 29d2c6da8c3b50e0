namespace Vortex.Engine;

/// <summary>
/// Low-poly shapes made in code: boxes, wheels, ground planes, extruded car bodies and road strips
/// swept along a path. Shapes are centred on their local origin unless said otherwise; faces are flat
/// shaded except the round side of a cylinder.
/// </summary>
public static class ProceduralMesh
{
    /// <summary>A box of <paramref name="size"/> whose twelve edges are cut at 45° by <paramref name="bevel"/>.</summary>
    public static Mesh Box(Vector3 size, float bevel = 0f)
    {
        float hz = size.Z / 2, hy = size.Y / 2;
        float b = Math.Clamp(bevel, 0f, MathF.Min(MathF.Min(size.X, size.Y), size.Z) * 0.45f);
        Vector2[] profile = b <= 0
            ? [new(-hz, -hy), new(hz, -hy), new(hz, hy), new(-hz, hy)]
            : [new(-hz + b, -hy), new(hz - b, -hy), new(hz, -hy + b), new(hz, hy - b), new(hz - b, hy), new(-hz + b, hy), new(-hz, hy - b), new(-hz, -hy + b)];
        var mesh = Extrude(profile, size.X, b);
        mesh.Name = "Box";
        return mesh;
    }

    /// <summary>
    /// A solid of a side outline: <paramref name="sideProfile"/> lists points (Z forward, Y up) as seen
    /// from the +X side, in either order; the outline is pushed out <paramref name="width"/> along X,
    /// centred, and its rim is chamfered by <paramref name="bevel"/> on both sides. Car bodies and cabins are made this way.
    /// </summary>
    public static Mesh Extrude(IReadOnlyList<Vector2> sideProfile, float width, float bevel = 0f)
    {
        var outline = Polygon.CounterClockwise(sideProfile);
        float half = width / 2;
        float b = Math.Clamp(bevel, 0f, half * 0.9f);
        var inset = b > 0 ? Polygon.Inset(outline, b) : outline;
        var rings = b > 0
            ? new (Vector2[] shape, float x)[] { (inset, -half), (outline, -half + b), (outline, half - b), (inset, half) }
            : [(outline, -half), (outline, half)];

        var builder = new MeshBuilder();
        float perimeter = 0;
        for (int i = 0; i < outline.Length; i++) perimeter += Vector2.Distance(outline[i], outline[(i + 1) % outline.Length]);
        for (int r = 0; r + 1 < rings.Length; r++)
        {
            var (shapeA, xA) = rings[r];
            var (shapeB, xB) = rings[r + 1];
            float lean = r == 0 && rings.Length > 2 ? -1f : r == rings.Length - 2 && rings.Length > 2 ? 1f : 0f;
            float along = 0;
            for (int i = 0; i < outline.Length; i++)
            {
                int j = (i + 1) % outline.Length;
                var edge = outline[j] - outline[i];
                // Outward in the outline's plane is to the right of a counter-clockwise edge.
                var outward = Vector3.Normalize(new Vector3(lean, -edge.X, edge.Y));
                float next = along + edge.Length();
                builder.AddQuad(At(shapeA[i], xA), At(shapeA[j], xA), At(shapeB[j], xB), At(shapeB[i], xB), outward,
                    new(along / perimeter, (xA + half) / width), new(next / perimeter, (xA + half) / width),
                    new(next / perimeter, (xB + half) / width), new(along / perimeter, (xB + half) / width));
                along = next;
            }
        }

        var min = inset.Aggregate(Vector2.Min);
        var span = Vector2.Max(inset.Aggregate(Vector2.Max) - min, new Vector2(1e-6f));
        Vector2 CapUv(Vector2 p) => (p - min) / span;
        builder.AddPolygon(inset.Select(p => At(p, -half)).ToArray(), inset, -Vector3.UnitX, CapUv);
        builder.AddPolygon(inset.Select(p => At(p, half)).ToArray(), inset, Vector3.UnitX, CapUv);
        return builder.Build("Extrusion");
    }

    /// <summary>A wheel: a cylinder of <paramref name="radius"/> whose axis runs along X, <paramref name="width"/> wide.</summary>
    public static Mesh Cylinder(float radius, float width, int segments = 16)
    {
        segments = Math.Max(3, segments);
        float half = width / 2;
        var builder = new MeshBuilder();
        int[] left = new int[segments + 1], right = new int[segments + 1];
        for (int s = 0; s <= segments; s++)
        {
            float angle = MathF.Tau * s / segments;
            var radial = new Vector3(0, MathF.Cos(angle), MathF.Sin(angle));
            left[s] = builder.AddVertex(new Vector3(-half, 0, 0) + radial * radius, radial, new(s / (float)segments, 0));
            right[s] = builder.AddVertex(new Vector3(half, 0, 0) + radial * radius, radial, new(s / (float)segments, 1));
        }
        for (int s = 0; s < segments; s++)
        {
            float mid = MathF.Tau * (s + 0.5f) / segments;
            var outward = new Vector3(0, MathF.Cos(mid), MathF.Sin(mid));
            builder.AddTriangle(left[s], left[s + 1], right[s + 1], outward);
            builder.AddTriangle(left[s], right[s + 1], right[s], outward);
        }
        var rim = new Vector2[segments];
        for (int s = 0; s < segments; s++)
        {
            float angle = MathF.Tau * s / segments;
            rim[s] = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * radius;
        }
        Vector2 CapUv(Vector2 p) => p / (2 * radius) + new Vector2(0.5f);
        builder.AddPolygon(rim.Select(p => At(p, -half)).ToArray(), rim, -Vector3.UnitX, CapUv);
        builder.AddPolygon(rim.Select(p => At(p, half)).ToArray(), rim, Vector3.UnitX, CapUv);
        return builder.Build("Cylinder");
    }

    /// <summary>A flat rectangle facing up, <paramref name="width"/> along X and <paramref name="length"/> along Z.</summary>
    public static Mesh Plane(float width, float length)
    {
        float hx = width / 2, hz = length / 2;
        var builder = new MeshBuilder();
        builder.AddQuad(new(-hx, 0, -hz), new(hx, 0, -hz), new(hx, 0, hz), new(-hx, 0, hz), Vector3.UnitY,
            new(0, 0), new(1, 0), new(1, 1), new(0, 1));
        return builder.Build("Plane");
    }

    /// <summary>
    /// A flat strip facing up along <paramref name="path"/>, <paramref name="width"/> wide, its centre line
    /// moved <paramref name="lateralOffset"/> to the right. U runs 0..1 across from left to right; V counts
    /// one per <paramref name="uvTiling"/> world units along the path. Roads and lane marks are made this way.
    /// </summary>
    public static Mesh Sweep(IReadOnlyList<Vector3> path, float width, float uvTiling = 1f, float lateralOffset = 0f)
    {
        if (path.Count < 2) throw new ArgumentException("a swept strip needs at least two path points", nameof(path));
        if (path.Count * 2 > Mesh.MaxVertices) throw new ArgumentException($"a swept strip of {path.Count} points is too long for one mesh; split the path", nameof(path));
        int n = path.Count;
        var vertices = new Vector3[n * 2];
        var normals = new Vector3[n * 2];
        var uv = new Vector2[n * 2];
        var triangles = new int[(n - 1) * 6];
        float distance = 0;
        for (int i = 0; i < n; i++)
        {
            if (i > 0) distance += Vector3.Distance(path[i], path[i - 1]);
            var tangent = path[Math.Min(i + 1, n - 1)] - path[Math.Max(i - 1, 0)];
            tangent.Y = 0;
            if (tangent.LengthSquared() < 1e-12f) tangent = Vector3.UnitZ;
            var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, tangent));
            var centre = path[i] + right * lateralOffset;
            float v = distance / MathF.Max(uvTiling, 1e-6f);
            vertices[2 * i] = centre - right * (width / 2);
            vertices[2 * i + 1] = centre + right * (width / 2);
            normals[2 * i] = normals[2 * i + 1] = Vector3.UnitY;
            uv[2 * i] = new(0, v);
            uv[2 * i + 1] = new(1, v);
        }
        for (int i = 0; i < n - 1; i++)
        {
            int l0 = 2 * i, r0 = l0 + 1, l1 = l0 + 2, r1 = l0 + 3;
            // Clockwise seen from above: left, next left, next right.
            triangles[6 * i] = l0; triangles[6 * i + 1] = l1; triangles[6 * i + 2] = r1;
            triangles[6 * i + 3] = l0; triangles[6 * i + 4] = r1; triangles[6 * i + 5] = r0;
        }
        return new Mesh("Sweep") { Vertices = vertices, Normals = normals, Uv = uv, Triangles = triangles };
    }

    /// <summary>
    /// A flat patch facing up whose vertex alpha is 1 over <paramref name="core"/> (width along X, length
    /// along Z) and falls to 0 over <paramref name="fade"/> beyond it: with a dark transparent material,
    /// the soft shadow under a car.
    /// </summary>
    public static Mesh SoftPatch(Vector2 core, float fade)
    {
        Vector2 inner = core / 2, outer = inner + new Vector2(fade);
        static IEnumerable<Vector3> Corners(Vector2 half) => [new(-half.X, 0, -half.Y), new(half.X, 0, -half.Y), new(half.X, 0, half.Y), new(-half.X, 0, half.Y)];
        var vertices = Corners(inner).Concat(Corners(outer)).ToArray();
        var triangles = new List<int> { 0, 3, 2, 0, 2, 1 };
        for (int i = 0; i < 4; i++)
        {
            int j = (i + 1) % 4;
            triangles.AddRange([i, 4 + j, 4 + i, i, j, 4 + j]);
        }
        return new Mesh("Soft Patch")
        {
            Vertices = vertices,
            Normals = Enumerable.Repeat(Vector3.UnitY, 8).ToArray(),
            Uv = vertices.Select(v => new Vector2(v.X / (2 * outer.X) + 0.5f, v.Z / (2 * outer.Y) + 0.5f)).ToArray(),
            Colors = [.. Enumerable.Repeat(Color.White, 4), .. Enumerable.Repeat(Color.White.WithAlpha(0f), 4)],
            Triangles = triangles.ToArray(),
        };
    }

    /// <summary>
    /// One mesh made of many, each placed by its matrix (row-vector, as Transform.LocalToWorld): fewer
    /// draws for static scenery such as lane dashes or rows of posts. Scales should be uniform for the normals to stay true.
    /// </summary>
    public static Mesh Combine(IReadOnlyList<(Mesh mesh, Matrix4x4 placement)> parts)
    {
        int vertexCount = 0, indexCount = 0;
        foreach (var (mesh, _) in parts)
        {
            vertexCount += mesh.VertexCount;
            indexCount += mesh.Triangles.Length;
        }
        if (vertexCount > Mesh.MaxVertices) throw new ArgumentException($"{vertexCount} vertices are too many for one mesh; combine fewer parts", nameof(parts));
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uv = new Vector2[vertexCount];
        var colors = new Color[vertexCount];
        var triangles = new int[indexCount];
        int v = 0, t = 0;
        foreach (var (mesh, placement) in parts)
        {
            int first = v;
            for (int i = 0; i < mesh.VertexCount; i++, v++)
            {
                vertices[v] = Vector3.Transform(mesh.Vertices[i], placement);
                var n = mesh.Normals.Length > i ? Vector3.TransformNormal(mesh.Normals[i], placement) : Vector3.UnitY;
                normals[v] = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
                uv[v] = mesh.Uv.Length > i ? mesh.Uv[i] : Vector2.Zero;
                colors[v] = mesh.Colors.Length > i ? mesh.Colors[i] : Color.White;
            }
            // A mirroring placement turns every triangle inside out unless its winding is reversed too.
            bool mirrored = placement.GetDeterminant() < 0;
            var source = mesh.Triangles;
            for (int i = 0; i + 2 < source.Length; i += 3, t += 3)
            {
                triangles[t] = first + source[i];
                triangles[t + 1] = first + source[mirrored ? i + 2 : i + 1];
                triangles[t + 2] = first + source[mirrored ? i + 1 : i + 2];
            }
        }
        return new Mesh("Combined") { Vertices = vertices, Normals = normals, Uv = uv, Colors = colors, Triangles = triangles };
    }

    /// <summary>
    /// Only the faces of <paramref name="mesh"/> that look along one of <paramref name="directions"/> (within a
    /// few degrees), with the vertices they use: for pieces set against others (kerbstones in a row, a paint
    /// mark on the road) whose other faces nobody sees, but which a software rasteriser would still set up.
    /// </summary>
    public static Mesh Facing(Mesh mesh, params Vector3[] directions)
    {
        const float Within = 0.99f;
        var keep = new List<int>();
        var source = mesh.Triangles;
        var vertices = mesh.Vertices;
        for (int t = 0; t + 2 < source.Length; t += 3)
        {
            var a = vertices[source[t]];
            var face = Vector3.Cross(vertices[source[t + 1]] - a, vertices[source[t + 2]] - a);
            if (face.LengthSquared() <= 0f) continue;
            // With the engine's winding, the cross product of a front face's edges points out of it.
            face = Vector3.Normalize(face);
            foreach (var d in directions)
            {
                if (Vector3.Dot(face, Vector3.Normalize(d)) < Within) continue;
                keep.Add(source[t]); keep.Add(source[t + 1]); keep.Add(source[t + 2]);
                break;
            }
        }
        var renumbered = new int[mesh.VertexCount];
        Array.Fill(renumbered, -1);
        var used = new List<int>();
        foreach (int i in keep)
            if (renumbered[i] < 0)
            {
                renumbered[i] = used.Count;
                used.Add(i);
            }
        T[] Pick<T>(T[] all) => all.Length == vertices.Length ? used.Select(i => all[i]).ToArray() : [];
        return new Mesh(mesh.Name)
        {
            Vertices = Pick(vertices),
            Normals = Pick(mesh.Normals),
            Uv = Pick(mesh.Uv),
            Colors = Pick(mesh.Colors),
            Triangles = keep.Select(i => renumbered[i]).ToArray(),
        };
    }

    static Vector3 At(Vector2 sidePoint, float x) => new(x, sidePoint.Y, sidePoint.X);
}
