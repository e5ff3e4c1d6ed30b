using System.Numerics;
using Orvex.Engine.Mathematics;

namespace Orvex.Engine.Rendering.Fracture;

/// <summary>
/// Breaks a convex prop into convex pieces that fill it exactly, the same way every time for the same settings.
/// The pieces are the Voronoi cells of seed points scattered just under the prop's surface, each cut out of the
/// prop by the planes halfway to the other seeds. Every piece must keep part of the prop's surface (a piece shut
/// inside the others could never be hit): a layout that leaves one enclosed is thrown away and the next one tried,
/// from seeds derived from the same seed.
/// </summary>
public static class FractureGenerator
{
    /// <summary>Raised when the output format or layout rule changes, so that cached templates are remade.</summary>
    public const int Version = 2;

    private const int MaxLayouts = 32;

    public static FractureTemplateData Generate(FractureSettings settings) => Assemble(settings, CutLayout(settings));

    /// <summary>The pieces as cells, before meshes are made of them (what the cache keeps).</summary>
    internal static ConvexCell[] CutLayout(FractureSettings settings)
    {
        string? problem = settings.Problem();
        if (problem != null)
        {
            throw new ArgumentException($"Cannot break the prop: {problem}.", nameof(settings));
        }

        ConvexCell solid = settings.Shape.BuildCell();
        for (int layout = 0; layout < MaxLayouts; layout++)
        {
            var random = new RandomSource(unchecked(settings.Seed * 7919 + layout * 104729 + 17));
            Vector3[] seeds = PlaceSeeds(solid, settings, random);
            ConvexCell[]? cells = CutCells(solid, seeds, Epsilon(settings), MinArea(settings));
            if (cells != null && !AnyWalledIn(cells, MinArea(settings)))
            {
                return cells;
            }
        }

        throw new InvalidOperationException(
            $"Cannot break the {settings.Shape.Kind} of size {settings.Shape.Size} into {settings.ChunkCount} chunks with seed {settings.Seed}: " +
            $"every one of {MaxLayouts} layouts left a chunk with no outer face.");
    }

    /// <summary>The template made of cut cells: meshes, hull points, centres, volumes and neighbours.</summary>
    internal static FractureTemplateData Assemble(FractureSettings settings, ConvexCell[] cells) =>
        Build(settings, settings.Shape.BuildCell(), cells, Epsilon(settings), MinArea(settings));

    private static float Scale(FractureSettings settings) =>
        MathF.Max(settings.Shape.Size.X, MathF.Max(settings.Shape.Size.Y, settings.Shape.Size.Z));

    private static float Epsilon(FractureSettings settings) => 1e-5f * Scale(settings);

    private static float MinArea(FractureSettings settings) => 1e-4f * Scale(settings) * Scale(settings);

    /// <summary>Seeds on randomly chosen points of the surface, pushed a little inside, kept apart from each other.</summary>
    private static Vector3[] PlaceSeeds(ConvexCell solid, FractureSettings settings, RandomSource random)
    {
        var outer = new List<CellFace>();
        var cumulative = new List<float>();
        float surface = 0f;
        foreach (CellFace face in solid.Faces)
        {
            surface += face.Area();
            outer.Add(face);
            cumulative.Add(surface);
        }

        Vector3 half = settings.Shape.Size * 0.5f;
        float thinnest = MathF.Min(half.X, MathF.Min(half.Y, half.Z));
        float spacing = 0.75f * MathF.Sqrt(surface / settings.ChunkCount);
        var seeds = new Vector3[settings.ChunkCount];
        int placed = 0, tries = 0;
        while (placed < seeds.Length)
        {
            if (++tries % 64 == 0)
            {
                spacing *= 0.9f;
            }

            float pick = random.Value * surface;
            int index = 0;
            while (index < cumulative.Count - 1 && cumulative[index] < pick)
            {
                index++;
            }

            Vector3 point = PointOnFace(outer[index], random) - outer[index].Normal * (thinnest * random.Range(0.1f, 0.45f));
            if (!solid.Contains(point, -thinnest * 0.02f))
            {
                continue;
            }

            bool crowded = false;
            for (int i = 0; i < placed && !crowded; i++)
            {
                crowded = Vector3.DistanceSquared(seeds[i], point) < spacing * spacing;
            }

            if (!crowded)
            {
                seeds[placed++] = point;
            }
        }

        return seeds;
    }

    private static Vector3 PointOnFace(CellFace face, RandomSource random)
    {
        Vector3[] c = face.Corners;
        float total = face.Area();
        float pick = random.Value * total;
        int triangle = 1;
        for (; triangle + 2 < c.Length; triangle++)
        {
            float area = Vector3.Cross(c[triangle] - c[0], c[triangle + 1] - c[0]).Length() * 0.5f;
            if (pick <= area)
            {
                break;
            }

            pick -= area;
        }

        float u = random.Value, v = random.Value;
        if (u + v > 1f)
        {
            u = 1f - u;
            v = 1f - v;
        }

        return c[0] + (c[triangle] - c[0]) * u + (c[triangle + 1] - c[0]) * v;
    }

    /// <summary>Each seed's cell, or null when some cell came out empty or without a piece of the surface.</summary>
    private static ConvexCell[]? CutCells(ConvexCell solid, Vector3[] seeds, float epsilon, float minArea)
    {
        var cells = new ConvexCell[seeds.Length];
        var order = new int[seeds.Length];
        var distances = new float[seeds.Length];
        for (int i = 0; i < seeds.Length; i++)
        {
            for (int j = 0; j < seeds.Length; j++)
            {
                order[j] = j;
                distances[j] = Vector3.DistanceSquared(seeds[i], seeds[j]);
            }

            // Nearest seeds first: their planes shrink the cell most, so later cuts mostly miss it.
            Array.Sort(distances, order);
            ConvexCell cell = solid;
            foreach (int j in order)
            {
                if (j == i)
                {
                    continue;
                }

                Vector3 normal = Vector3.Normalize(seeds[j] - seeds[i]);
                float offset = Vector3.Dot(normal, (seeds[i] + seeds[j]) * 0.5f);
                cell = cell.Clip(normal, offset, j, epsilon);
                if (cell.IsEmpty)
                {
                    return null;
                }
            }

            if (!HasOuterFace(cell, minArea))
            {
                return null;
            }

            cells[i] = cell;
        }

        return cells;
    }

    /// <summary>
    /// Whether some cell has neighbours on all six sides: such a chunk counts as enclosed in the game (it is held
    /// still with its colliders off), so the layout must not make one even where the cell reaches the surface.
    /// </summary>
    private static bool AnyWalledIn(ConvexCell[] cells, float minArea)
    {
        var centroids = new Vector3[cells.Length];
        for (int i = 0; i < cells.Length; i++)
        {
            centroids[i] = cells[i].MassProperties().Centroid;
        }

        HashSet<int>[] touching = Touching(cells, minArea);
        for (int i = 0; i < cells.Length; i++)
        {
            int sides = 0;
            foreach (int j in touching[i])
            {
                sides |= 1 << (int)SideOf(centroids[j] - centroids[i]);
            }

            if (sides == 0b111111)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>For each cell, the cells it shares a face with.</summary>
    private static HashSet<int>[] Touching(ConvexCell[] cells, float minArea)
    {
        var touching = new HashSet<int>[cells.Length];
        for (int i = 0; i < cells.Length; i++)
        {
            touching[i] = [];
        }

        for (int i = 0; i < cells.Length; i++)
        {
            foreach (CellFace face in cells[i].Faces)
            {
                if (!face.IsOuter && face.Area() > minArea)
                {
                    // Contact is mutual: a face one side sees but the other lost to rounding still joins them.
                    touching[i].Add(face.Source);
                    touching[face.Source].Add(i);
                }
            }
        }

        return touching;
    }

    private static bool HasOuterFace(ConvexCell cell, float minArea)
    {
        foreach (CellFace face in cell.Faces)
        {
            if (face.IsOuter && face.Area() > minArea)
            {
                return true;
            }
        }

        return false;
    }

    private static FractureTemplateData Build(FractureSettings settings, ConvexCell solid, ConvexCell[] cells, float epsilon, float minArea)
    {
        string name = settings.Shape.Kind.ToString();
        var centroids = new Vector3[cells.Length];
        var volumes = new float[cells.Length];
        for (int i = 0; i < cells.Length; i++)
        {
            (volumes[i], centroids[i]) = cells[i].MassProperties();
        }

        HashSet<int>[] touching = Touching(cells, minArea);
        var chunks = new FractureChunkData[cells.Length];
        for (int i = 0; i < cells.Length; i++)
        {
            var sides = new List<int>[6];
            for (int s = 0; s < 6; s++)
            {
                sides[s] = [];
            }

            foreach (int j in touching[i])
            {
                sides[(int)SideOf(centroids[j] - centroids[i])].Add(j);
            }

            var neighbours = new int[6][];
            for (int s = 0; s < 6; s++)
            {
                sides[s].Sort();
                neighbours[s] = [.. sides[s]];
            }

            Vector3[] hull = cells[i].DistinctCorners(epsilon);
            for (int k = 0; k < hull.Length; k++)
            {
                hull[k] -= centroids[i];
            }

            chunks[i] = new FractureChunkData(
                i,
                centroids[i],
                volumes[i],
                FaceMesh($"{name} chunk {i}", cells[i], centroids[i], outer: true),
                FaceMesh($"{name} chunk {i} inside", cells[i], centroids[i], outer: false),
                hull,
                neighbours);
        }

        return new FractureTemplateData(settings, FaceMesh(name, solid, Vector3.Zero, outer: true), solid.MassProperties().Volume, chunks);
    }

    /// <summary>Which side a neighbour lies on: the largest component of the step towards it, and its sign.</summary>
    public static ChunkSide SideOf(Vector3 delta)
    {
        float ax = MathF.Abs(delta.X), ay = MathF.Abs(delta.Y), az = MathF.Abs(delta.Z);
        if (ay >= ax && ay >= az)
        {
            return delta.Y >= 0f ? ChunkSide.Top : ChunkSide.Bottom;
        }

        if (az >= ax)
        {
            return delta.Z >= 0f ? ChunkSide.Forward : ChunkSide.Backward;
        }

        return delta.X >= 0f ? ChunkSide.Right : ChunkSide.Left;
    }

    /// <summary>A flat-shaded mesh of the cell's outer or inner faces, moved so that <paramref name="origin"/> becomes its origin.</summary>
    private static Mesh FaceMesh(string name, ConvexCell cell, Vector3 origin, bool outer)
    {
        var builder = new MeshBuilder();
        foreach (CellFace face in cell.Faces)
        {
            if (face.IsOuter != outer)
            {
                continue;
            }

            int first = -1, previous = -1;
            foreach (Vector3 corner in face.Corners)
            {
                int index = builder.AddVertex(corner - origin, face.Normal);
                if (first < 0)
                {
                    first = index;
                }
                else if (previous != first)
                {
                    builder.AddTriangle(first, previous, index);
                }

                previous = index;
            }
        }

        return builder.Build(name);
    }
}
