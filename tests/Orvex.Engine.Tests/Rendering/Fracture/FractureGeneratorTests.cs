/*
 * Checks the geometry of the pieces FractureGenerator breaks a prop into: their volume, convexity,
 * neighbours, repeatability and limits on the settings. Most tests run over the shapes and seeds
 * in Props and measure the meshes with the helpers at the end, independently of the figures the
 * generator reports. Each piece is stored around its own centroid, so its corners need that
 * centroid added before they are compared with the prop or another piece.
 */
using System.Numerics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Rendering.Fracture;

namespace Orvex.Engine.Tests.Rendering.Fracture;

public class FractureGeneratorTests
{
    /// <summary>
    /// Shape name, number of chunks and seed. The counts include both ends of the allowed range, 8
    /// and 27.
    /// </summary>
    public static TheoryData<string, int, int> Props => new()
    {
        { "crate", 27, 1 },
        { "crate", 8, 2 },
        { "flat crate", 12, 3 },
        { "barrel", 16, 4 },
        { "barrel", 27, 5 },
        { "pillar", 12, 6 },
    };

    [Theory]
    [MemberData(nameof(Props))]
    public void ThePiecesFillTheIntactPropWithinOnePercent(string prop, int chunks, int seed)
    {
        FractureTemplateData template = FractureGenerator.Generate(new FractureSettings(Shape(prop), chunks, seed));

        float intact = ClosedVolume(template.IntactMesh);
        float pieces = 0f;
        foreach (FractureChunkData chunk in template.Chunks)
        {
            // Outer and inner faces enclose the piece only together; either mesh alone is open and
            // would give a meaningless volume.
            pieces += ClosedVolume(chunk.OuterMesh, chunk.InnerMesh);
        }

        Assert.Equal(chunks, template.Chunks.Count);
        Assert.InRange(pieces / intact, 0.99f, 1.01f);
        // Held closer than the sum of the pieces, as it compares two volumes of the same intact
        // shape and no cutting error comes in.
        Assert.InRange(template.Volume / intact, 0.999f, 1.001f);
    }

    [Theory]
    [MemberData(nameof(Props))]
    public void EveryPieceIsConvexInsideThePropAndKeepsPartOfItsSurface(string prop, int chunks, int seed)
    {
        FractureTemplateData template = FractureGenerator.Generate(new FractureSettings(Shape(prop), chunks, seed));
        float tolerance = 1e-4f;

        foreach (FractureChunkData chunk in template.Chunks)
        {
            // A piece made of inner faces alone would be buried inside the prop and show none of
            // its original surface.
            Assert.True(Area(chunk.OuterMesh) > 1e-3f, $"chunk {chunk.Index} has no outer face");
            Assert.InRange(ClosedVolume(chunk.OuterMesh, chunk.InnerMesh) / chunk.Volume, 0.999f, 1.001f);
            foreach (Mesh mesh in new[] { chunk.OuterMesh, chunk.InnerMesh })
            {
                ReadOnlySpan<Vector3> v = mesh.Vertices;
                ReadOnlySpan<int> t = mesh.Indices;
                for (int i = 0; i < t.Length; i += 3)
                {
                    // The cross product of two edges, taken in index order, points out of the
                    // front of the triangle, so the order of the indices is tested along with the
                    // shape.
                    Vector3 a = v[t[i]], front = Vector3.Cross(v[t[i + 1]] - a, v[t[i + 2]] - a);
                    Vector3 normal = Vector3.Normalize(front);
                    // Re-centred on its centre of mass, the piece's origin is inside it: every face looks away from it
                    // and every corner of the piece lies behind every face.
                    Assert.True(Vector3.Dot(normal, a) > 0f, $"chunk {chunk.Index} has a face turned inwards");
                    foreach (Vector3 corner in chunk.HullPoints)
                    {
                        // The dot product is the corner's distance in front of the face; corners
                        // on the face itself give about 0, hence the tolerance.
                        Assert.True(Vector3.Dot(normal, corner - a) < tolerance, $"chunk {chunk.Index} is not convex");
                    }
                }
            }

            foreach (Vector3 corner in chunk.HullPoints)
            {
                // Adding the centroid moves the corner from the piece's own space back to that of
                // the prop.
                Assert.True(InsideClosedMesh(template.IntactMesh, corner + chunk.Centroid, tolerance), $"chunk {chunk.Index} sticks out of the prop");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Props))]
    public void NeighboursShareAFaceAndSeeEachOtherOnOppositeSides(string prop, int chunks, int seed)
    {
        FractureTemplateData template = FractureGenerator.Generate(new FractureSettings(Shape(prop), chunks, seed));

        int links = 0;
        foreach (FractureChunkData chunk in template.Chunks)
        {
            foreach (ChunkSide side in Enum.GetValues<ChunkSide>())
            {
                foreach (int other in chunk.Neighbours(side))
                {
                    links++;
                    Assert.NotEqual(chunk.Index, other);
                    // The link must exist from the other piece too, on the opposite side: if B is
                    // on A's Top, A is on B's Bottom.
                    Assert.Contains(chunk.Index, template.Chunks[other].Neighbours(Opposite(side)));
                    // Three common corners are the least that span a face; two would be a shared
                    // edge.
                    Assert.True(SharedCorners(chunk, template.Chunks[other]) >= 3, $"chunks {chunk.Index} and {other} do not share a face");
                }
            }
        }

        // No piece is walled in on all six sides (the game would hold it still with its colliders off), and every
        // piece touches another.
        Assert.All(template.Chunks, c => Assert.Contains(Enum.GetValues<ChunkSide>(), s => c.Neighbours(s).Count == 0));
        // A touching pair is counted from both ends. Joining n pieces takes at least n - 1 pairs,
        // so 27 chunks need 2 · 26 = 52 links.
        Assert.True(links >= 2 * (chunks - 1));
        Assert.All(template.Chunks, c => Assert.Contains(Enum.GetValues<ChunkSide>(), s => c.Neighbours(s).Count > 0));
    }

    [Theory]
    [InlineData(1f, 0f, 0f, ChunkSide.Right)]
    [InlineData(-1f, 0.5f, 0.5f, ChunkSide.Left)]
    [InlineData(0.2f, 0.9f, -0.5f, ChunkSide.Top)]
    [InlineData(0f, -2f, 1f, ChunkSide.Bottom)]
    [InlineData(0.3f, 0.1f, 0.8f, ChunkSide.Forward)]
    [InlineData(0.3f, 0.1f, -0.8f, ChunkSide.Backward)]
    public void ANeighbourLiesOnTheSideOfTheLargestPartOfTheStepTowardsIt(float x, float y, float z, ChunkSide expected)
    {
        // The size of each part decides, not its sign, and the step need not have length 1: in (0,
        // -2, 1) the -2 is largest, which gives Bottom.
        Assert.Equal(expected, FractureGenerator.SideOf(new Vector3(x, y, z)));
    }

    [Fact]
    public void TheSameSettingsGiveTheSamePiecesAndAnotherSeedOthers()
    {
        var settings = new FractureSettings(Shape("crate"), 20, 42);
        FractureTemplateData first = FractureGenerator.Generate(settings);
        FractureTemplateData again = FractureGenerator.Generate(settings);
        FractureTemplateData other = FractureGenerator.Generate(settings with { Seed = 43 });

        // Compares the corners of every piece, since equal counts alone would not show that the
        // cuts are the same.
        for (int i = 0; i < first.Chunks.Count; i++)
        {
            Assert.Equal(first.Chunks[i].HullPoints, again.Chunks[i].HullPoints);
        }

        // One centroid is enough here: a different seed has to move the cuts.
        Assert.NotEqual(first.Chunks[0].Centroid, other.Chunks[0].Centroid);
    }

    [Theory]
    [InlineData(7, 1f, "8 to 27 chunks")]
    [InlineData(28, 1f, "8 to 27 chunks")]
    [InlineData(12, 0f, "positive, finite size")]
    [InlineData(12, float.NaN, "positive, finite size")]
    public void SettingsThatCannotBeBrokenAreRefusedSayingWhy(int chunks, float size, string reason)
    {
        // The one size fills all three edges of the box. 7 and 28 lie just outside the allowed
        // counts, and NaN must be refused like zero.
        var error = Assert.Throws<ArgumentException>(() => FractureGenerator.Generate(new FractureSettings(FractureShape.Box(new Vector3(size)), chunks, 1)));
        Assert.Contains(reason, error.Message);
    }

    /// <summary>
    /// Internal because the cache tests use it too. Any name not listed gives the pillar, so a
    /// misspelt one would not fail.
    /// </summary>
    internal static FractureShape Shape(string prop) => prop switch
    {
        "crate" => FractureShape.Box(new Vector3(1f, 1f, 1f)),
        "flat crate" => FractureShape.Box(new Vector3(1.6f, 0.5f, 1f)),
        "barrel" => FractureShape.Barrel(0.8f, 1.2f),
        _ => FractureShape.Pillar(0.6f, 3f),
    };

    /// <summary>Volume enclosed by the triangles (divergence theorem); only right for a closed, outward-facing surface.</summary>
    private static float ClosedVolume(params Mesh[] meshes)
    {
        float volume = 0f;
        foreach (Mesh mesh in meshes)
        {
            ReadOnlySpan<Vector3> v = mesh.Vertices;
            ReadOnlySpan<int> t = mesh.Indices;
            for (int i = 0; i < t.Length; i += 3)
            {
                // Signed volume of the tetrahedron from the origin to the triangle: (1,0,0),
                // (0,1,0), (0,0,1) gives 1/6. Triangles facing the origin count negative, so on a
                // closed surface the parts outside it cancel wherever the origin lies.
                volume += Vector3.Dot(v[t[i]], Vector3.Cross(v[t[i + 1]], v[t[i + 2]])) / 6f;
            }
        }

        return volume;
    }

    private static float Area(Mesh mesh)
    {
        float area = 0f;
        ReadOnlySpan<Vector3> v = mesh.Vertices;
        ReadOnlySpan<int> t = mesh.Indices;
        for (int i = 0; i < t.Length; i += 3)
        {
            // The cross product's length is the area of the parallelogram on two edges, so half of
            // it is the triangle.
            area += Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Length() * 0.5f;
        }

        return area;
    }

    /// <summary>
    /// Works for a convex mesh with outward faces only: there a point is inside exactly when it is
    /// behind the plane of every face. The tolerance lets points on the surface pass.
    /// </summary>
    private static bool InsideClosedMesh(Mesh convex, Vector3 point, float tolerance)
    {
        ReadOnlySpan<Vector3> v = convex.Vertices;
        ReadOnlySpan<int> t = convex.Indices;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 normal = Vector3.Normalize(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]));
            if (Vector3.Dot(normal, point - v[t[i]]) > tolerance)
            {
                return false;
            }
        }

        return true;
    }

    private static int SharedCorners(FractureChunkData a, FractureChunkData b)
    {
        int shared = 0;
        foreach (Vector3 p in a.HullPoints)
        {
            foreach (Vector3 q in b.HullPoints)
            {
                // Both corners are moved into the prop's space first, since each piece is stored
                // around a different centroid.
                if (Vector3.Distance(p + a.Centroid, q + b.Centroid) < 1e-3f)
                {
                    shared++;
                    // Stops at the first match, so a corner of the first piece counts once even if
                    // several of the second lie within reach.
                    break;
                }
            }
        }

        return shared;
    }

    /// <summary>
    /// The last arm answers for Right.
    /// </summary>
    private static ChunkSide Opposite(ChunkSide side) => side switch
    {
        ChunkSide.Top => ChunkSide.Bottom,
        ChunkSide.Bottom => ChunkSide.Top,
        ChunkSide.Forward => ChunkSide.Backward,
        ChunkSide.Backward => ChunkSide.Forward,
        ChunkSide.Left => ChunkSide.Right,
        _ => ChunkSide.Left,
    };
}
