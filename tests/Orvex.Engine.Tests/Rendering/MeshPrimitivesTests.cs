/*
 * Checks the geometry of the meshes that MeshPrimitives builds: winding, normals, closed surfaces,
 * bounds and argument limits. Make turns a shape name from the theory data into a mesh of fixed
 * size, so one test body can run over several shapes. The plane has open edges, so it joins the
 * facing and size checks but not the watertight one. The bounds expected in ShapesHaveTheirSize
 * follow from the sizes in Make, so the two must change together.
 */
using System.Numerics;
using Orvex.Engine.Rendering;

namespace Orvex.Engine.Tests.Rendering;

public class MeshPrimitivesTests
{
    public static TheoryData<string> ClosedShapes => new() { "box", "sphere", "capsule", "cylinder" };

    private static Mesh Make(string shape) => shape switch
    {
        "box" => MeshPrimitives.Box(new Vector3(2f, 3f, 4f)),
        "sphere" => MeshPrimitives.Sphere(1.5f, 12, 8),
        "capsule" => MeshPrimitives.Capsule(0.5f, 3f, 12, 4),
        "cylinder" => MeshPrimitives.Cylinder(1f, 2f, 8),
        "plane" => MeshPrimitives.Plane(new Vector2(4f, 6f)),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    [InlineData("plane")]
    public void EveryTriangleFacesOutAlongItsNormals(string shape)
    {
        Mesh mesh = Make(shape);
        ReadOnlySpan<Vector3> v = mesh.Vertices;
        ReadOnlySpan<Vector3> n = mesh.Normals;
        ReadOnlySpan<int> idx = mesh.Indices;
        Assert.True(mesh.TriangleCount > 0);

        for (int i = 0; i < idx.Length; i += 3)
        {
            Vector3 a = v[idx[i]], b = v[idx[i + 1]], c = v[idx[i + 2]];
            // The cross product points to the side from which a, b, c run clockwise, and its
            // length is twice the triangle's area, so a zero length reveals a collapsed triangle.
            Vector3 front = Vector3.Cross(b - a, c - a);
            Vector3 centroid = (a + b + c) / 3f;
            Assert.True(front.LengthSquared() > 0f, $"triangle {i / 3} has no area");
            for (int k = 0; k < 3; k++)
            {
                // Only the sign is tested, because on a curved shape a vertex normal may tilt away
                // from the flat triangle's own direction.
                Assert.True(Vector3.Dot(front, n[idx[i + k]]) > 0f, $"triangle {i / 3} faces away from its normal");
            }

            // All shapes are convex and centred, so "out" is away from the origin (the plane's up counts as out).
            Vector3 outward = shape == "plane" ? Vector3.UnitY : centroid;
            Assert.True(Vector3.Dot(front, outward) > 0f, $"triangle {i / 3} faces inwards");
        }

        foreach (Vector3 normal in n)
        {
            Assert.Equal(1f, normal.Length(), 4);
        }
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void ClosedShapesAreWatertightAndConsistentlyWound(string shape)
    {
        Mesh mesh = Make(shape);
        ReadOnlySpan<Vector3> v = mesh.Vertices;
        ReadOnlySpan<int> idx = mesh.Indices;

        // Vertices are split at hard edges, so compare edges by position. Consistent winding means each
        // directed edge appears exactly once and is matched by its reverse in the neighbouring triangle.
        var directed = new Dictionary<(Vector3, Vector3), int>();
        for (int i = 0; i < idx.Length; i += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                // The modulo closes the triangle: k = 0, 1, 2 gives the edges 0-1, 1-2 and 2-0.
                // Rounding lets vertices that were computed separately but sit at the same spot
                // give equal dictionary keys.
                var edge = (Round(v[idx[i + k]]), Round(v[idx[i + ((k + 1) % 3)]]));
                directed[edge] = directed.GetValueOrDefault(edge) + 1;
            }
        }

        foreach (((Vector3 from, Vector3 to), int count) in directed)
        {
            Assert.Equal(1, count);
            // An edge without its reverse borders a hole, or a neighbour that is wound the other
            // way.
            Assert.True(directed.ContainsKey((to, from)), $"edge {from}->{to} has no neighbour");
        }
    }

    [Theory]
    [InlineData("box", -1f, -1.5f, -2f, 1f, 1.5f, 2f)]
    [InlineData("sphere", -1.5f, -1.5f, -1.5f, 1.5f, 1.5f, 1.5f)]
    [InlineData("capsule", -0.5f, -1.5f, -0.5f, 0.5f, 1.5f, 0.5f)]
    [InlineData("cylinder", -1f, -1f, -1f, 1f, 1f, 1f)]
    [InlineData("plane", -2f, 0f, -3f, 2f, 0f, 3f)]
    public void ShapesHaveTheirSize(string shape, float minX, float minY, float minZ, float maxX, float maxY, float maxZ)
    {
        // The round shapes are made with segment counts divisible by 4, so their rims reach the axes.
        Mesh mesh = Make(shape);
        AssertNear(new Vector3(minX, minY, minZ), mesh.BoundsMin);
        AssertNear(new Vector3(maxX, maxY, maxZ), mesh.BoundsMax);
    }

    [Fact]
    public void CapsuleShorterThanItsDiameterBecomesASphere()
    {
        // A height of 0.5 is less than the diameter of 2, so the height gives way and the bounds
        // are those of a sphere of radius 1.
        Mesh mesh = MeshPrimitives.Capsule(1f, 0.5f);
        AssertNear(new Vector3(-1f), mesh.BoundsMin);
        AssertNear(new Vector3(1f), mesh.BoundsMax);
    }

    /// <summary>
    /// One argument is too small in each row: 2 segments cannot enclose a volume, and 0 rings leave
    /// nothing between the poles.
    /// </summary>
    [Theory]
    [InlineData(2, 4)]
    [InlineData(8, 0)]
    public void RoundShapesRejectTooFewDivisions(int segments, int rings)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshPrimitives.Sphere(1f, segments, rings));
    }

    private static Vector3 Round(Vector3 p) => new(MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4));

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
