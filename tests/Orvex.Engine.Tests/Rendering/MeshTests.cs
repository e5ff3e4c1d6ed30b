/*
 * Checks what a Mesh derives from its raw arrays and which arrays it refuses. FromTriangles has to
 * work out normals from the winding, while SetData and the constructor take normals as given and
 * must keep version, bounds and counts in step. The bad data cases go through the constructor.
 */
using System.Numerics;
using Orvex.Engine.Rendering;

namespace Orvex.Engine.Tests.Rendering;

public class MeshTests
{
    [Fact]
    public void NormalsOfAGeneratedMeshPointOutOfTheClockwiseSide()
    {
        // Seen from -z looking along +z: up, then down to the right, is clockwise, so the front faces -z.
        Mesh mesh = Mesh.FromTriangles("tri", [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], [0, 1, 2]);

        foreach (Vector3 normal in mesh.Normals)
        {
            Assert.Equal(-Vector3.UnitZ, normal);
        }
    }

    [Fact]
    public void SharedVertexNormalIsTheAreaWeightedAverage()
    {
        // A big triangle facing -z and a small one facing +y share vertex 0.
        Vector3[] vertices = [Vector3.Zero, new(0f, 2f, 0f), new(2f, 0f, 0f), new(0f, 0f, 1f), new(1f, 0f, 0f)];
        Mesh mesh = Mesh.FromTriangles("pair", vertices, [0, 1, 2, 0, 3, 4]);

        // The unnormalised cross products are (0, 0, -4) for the big triangle and (0, 1, 0) for
        // the small one. Their sum gives the weighting by area; averaging unit normals would give
        // (0, 1, -1) instead.
        Vector3 expected = Vector3.Normalize(new Vector3(0f, 1f, -4f));
        Assert.True(Vector3.Distance(expected, mesh.Normals[0]) < 1e-5f);
    }

    [Fact]
    public void ChangingTheDataMovesTheVersionAndBounds()
    {
        Mesh mesh = MeshPrimitives.Box(Vector3.One);
        int before = mesh.Version;

        mesh.SetData([new(-3f, 0f, 0f), new(0f, 5f, 0f), new(0f, 0f, 7f)], new Vector3[3], [0, 1, 2]);

        Assert.True(mesh.Version > before);
        Assert.Equal(new Vector3(-3f, 0f, 0f), mesh.BoundsMin);
        Assert.Equal(new Vector3(0f, 5f, 7f), mesh.BoundsMax);
        Assert.Equal(1, mesh.TriangleCount);
    }

    /// <summary>
    /// In order: two normals for three vertices, an index count that is not a multiple of 3, an
    /// index past the last vertex, and a negative index.
    /// </summary>
    public static TheoryData<Vector3[], Vector3[], int[]> BadData => new()
    {
        { new Vector3[3], new Vector3[2], new[] { 0, 1, 2 } },
        { new Vector3[3], new Vector3[3], new[] { 0, 1 } },
        { new Vector3[3], new Vector3[3], new[] { 0, 1, 3 } },
        { new Vector3[3], new Vector3[3], new[] { 0, -1, 2 } },
    };

    [Theory]
    [MemberData(nameof(BadData))]
    public void InconsistentDataIsRejected(Vector3[] vertices, Vector3[] normals, int[] indices)
    {
        // Assert.Throws wants this exact type, so a derived ArgumentOutOfRangeException would fail
        // the test.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", vertices, normals, indices));
    }
}
