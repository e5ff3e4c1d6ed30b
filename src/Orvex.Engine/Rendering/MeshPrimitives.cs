using System.Numerics;

namespace Orvex.Engine.Rendering;

/// <summary>
/// Generated low-poly primitives, centred on the origin, round ones around the y axis.
/// Each call makes a new mesh: share one instance between renderers that look alike, the backend uploads it once.
/// </summary>
public static class MeshPrimitives
{
    public static Mesh Box(Vector3 size)
    {
        Vector3 h = size * 0.5f;
        var builder = new MeshBuilder();
        ReadOnlySpan<Vector3> faceNormals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (Vector3 normal in faceNormals)
        {
            // Two directions across the face, so that u, v and the normal span it.
            Vector3 u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            Vector3 v = Vector3.Cross(normal, u);
            Vector3 centre = normal * h;
            Vector3 du = u * h, dv = v * h;
            int a = builder.AddVertex(centre - du - dv, normal, new Vector2(0f, 0f));
            int b = builder.AddVertex(centre + du - dv, normal, new Vector2(1f, 0f));
            int c = builder.AddVertex(centre + du + dv, normal, new Vector2(1f, 1f));
            int d = builder.AddVertex(centre - du + dv, normal, new Vector2(0f, 1f));
            builder.AddQuad(a, b, c, d);
        }

        return builder.Build("Box");
    }

    /// <summary>
    /// An upright rectangle in the xy plane facing −z (towards a viewer in front of it looking along +z), textured
    /// the right way up: u runs along +x, v up +y, each across the whole texture.
    /// </summary>
    public static Mesh Quad(Vector2 size)
    {
        float hx = size.X * 0.5f, hy = size.Y * 0.5f;
        var builder = new MeshBuilder();
        int a = builder.AddVertex(new Vector3(-hx, -hy, 0f), -Vector3.UnitZ, new Vector2(0f, 0f));
        int b = builder.AddVertex(new Vector3(hx, -hy, 0f), -Vector3.UnitZ, new Vector2(1f, 0f));
        int c = builder.AddVertex(new Vector3(hx, hy, 0f), -Vector3.UnitZ, new Vector2(1f, 1f));
        int d = builder.AddVertex(new Vector3(-hx, hy, 0f), -Vector3.UnitZ, new Vector2(0f, 1f));
        builder.AddQuad(a, b, c, d);
        return builder.Build("Quad");
    }

    /// <summary>A flat rectangle in the xz plane facing up.</summary>
    public static Mesh Plane(Vector2 size)
    {
        float hx = size.X * 0.5f, hz = size.Y * 0.5f;
        var builder = new MeshBuilder();
        int a = builder.AddVertex(new Vector3(-hx, 0f, -hz), Vector3.UnitY, new Vector2(0f, 0f));
        int b = builder.AddVertex(new Vector3(hx, 0f, -hz), Vector3.UnitY, new Vector2(1f, 0f));
        int c = builder.AddVertex(new Vector3(hx, 0f, hz), Vector3.UnitY, new Vector2(1f, 1f));
        int d = builder.AddVertex(new Vector3(-hx, 0f, hz), Vector3.UnitY, new Vector2(0f, 1f));
        builder.AddQuad(a, b, c, d);
        return builder.Build("Plane");
    }

    public static Mesh Sphere(float radius, int segments = 16, int rings = 10)
    {
        RequireRound(segments, rings);
        var builder = new MeshBuilder();
        var rows = new int[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            rows[i] = AddRing(builder, radius, MathF.PI * i / rings, 0f, segments);
        }

        StitchRows(builder, rows, segments);
        return builder.Build("Sphere");
    }

    /// <summary>A capsule of the given total height (caps included; never shorter than its diameter).</summary>
    public static Mesh Capsule(float radius, float height, int segments = 16, int capRings = 5)
    {
        RequireRound(segments, capRings);
        float halfCylinder = MathF.Max(0f, (height * 0.5f) - radius);
        var builder = new MeshBuilder();
        var rows = new int[(capRings + 1) * 2];
        for (int i = 0; i <= capRings; i++)
        {
            float theta = MathF.PI * 0.5f * i / capRings;
            rows[i] = AddRing(builder, radius, theta, halfCylinder, segments);
            rows[capRings + 1 + i] = AddRing(builder, radius, (MathF.PI * 0.5f) + theta, -halfCylinder, segments);
        }

        StitchRows(builder, rows, segments);
        return builder.Build("Capsule");
    }

    public static Mesh Cylinder(float radius, float height, int segments = 16)
    {
        RequireRound(segments, 1);
        float hy = height * 0.5f;
        var builder = new MeshBuilder();

        int top = AddCircle(builder, radius, hy, segments, radialNormals: true);
        int bottom = AddCircle(builder, radius, -hy, segments, radialNormals: true);
        StitchRows(builder, [top, bottom], segments);

        foreach (float y in (ReadOnlySpan<float>)[hy, -hy])
        {
            Vector3 normal = new(0f, MathF.Sign(y), 0f);
            int centre = builder.AddVertex(new Vector3(0f, y, 0f), normal);
            int rim = AddCircle(builder, radius, y, segments, radialNormals: false);
            for (int j = 0; j < segments; j++)
            {
                builder.AddTriangle(centre, rim + j, rim + ((j + 1) % segments));
            }
        }

        return builder.Build("Cylinder");
    }

    /// <summary>Adds one ring of a sphere at polar angle <paramref name="theta"/> (0 at the top), raised by <paramref name="yOffset"/>.</summary>
    private static int AddRing(MeshBuilder builder, float radius, float theta, float yOffset, int segments)
    {
        int first = -1;
        for (int j = 0; j < segments; j++)
        {
            float phi = 2f * MathF.PI * j / segments;
            var direction = new Vector3(MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Cos(phi));
            int index = builder.AddVertex((direction * radius) + new Vector3(0f, yOffset, 0f), direction);
            if (j == 0)
            {
                first = index;
            }
        }

        return first;
    }

    private static int AddCircle(MeshBuilder builder, float radius, float y, int segments, bool radialNormals)
    {
        int first = -1;
        for (int j = 0; j < segments; j++)
        {
            float phi = 2f * MathF.PI * j / segments;
            var radial = new Vector3(MathF.Sin(phi), 0f, MathF.Cos(phi));
            Vector3 normal = radialNormals ? radial : new Vector3(0f, MathF.Sign(y), 0f);
            int index = builder.AddVertex((radial * radius) + new Vector3(0f, y, 0f), normal);
            if (j == 0)
            {
                first = index;
            }
        }

        return first;
    }

    /// <summary>Joins each ring to the next with a band of quads, wrapping round at the seam.</summary>
    private static void StitchRows(MeshBuilder builder, ReadOnlySpan<int> rows, int segments)
    {
        for (int i = 0; i + 1 < rows.Length; i++)
        {
            for (int j = 0; j < segments; j++)
            {
                int next = (j + 1) % segments;
                builder.AddQuad(rows[i] + j, rows[i] + next, rows[i + 1] + next, rows[i + 1] + j);
            }
        }
    }

    private static void RequireRound(int segments, int rings)
    {
        if (segments < 3)
        {
            throw new ArgumentOutOfRangeException(nameof(segments), segments, "A round mesh needs at least 3 segments.");
        }

        if (rings < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(rings), rings, "A round mesh needs at least 1 ring.");
        }
    }
}
