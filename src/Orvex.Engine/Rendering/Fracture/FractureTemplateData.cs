using System.Numerics;

namespace Orvex.Engine.Rendering.Fracture;

/// <summary>
/// The six sides a chunk's neighbours lie on, judged by the largest part of the step from the chunk's centre to
/// the neighbour's centre in the prop's own frame.
/// </summary>
public enum ChunkSide
{
    Top = 0,
    Bottom = 1,
    Forward = 2,
    Backward = 3,
    Left = 4,
    Right = 5,
}

/// <summary>
/// One piece of a broken prop. Its meshes and hull points are centred on <see cref="Centroid"/>, so a body placed
/// there has its centre of mass at its origin. <see cref="OuterMesh"/> is the part of the prop's surface the piece
/// keeps (drawn in the prop's material); <see cref="InnerMesh"/> is the broken inside (drawn in the interior
/// material). Meshes are shared by every instance of the template.
/// </summary>
public sealed class FractureChunkData
{
    private readonly int[][] neighbours;

    internal FractureChunkData(int index, Vector3 centroid, float volume, Mesh outerMesh, Mesh innerMesh, Vector3[] hullPoints, int[][] neighbours)
    {
        Index = index;
        Centroid = centroid;
        Volume = volume;
        OuterMesh = outerMesh;
        InnerMesh = innerMesh;
        HullPoints = hullPoints;
        this.neighbours = neighbours;
    }

    public int Index { get; }

    /// <summary>Centre of mass in the prop's frame.</summary>
    public Vector3 Centroid { get; }

    public float Volume { get; }

    public Mesh OuterMesh { get; }

    public Mesh InnerMesh { get; }

    /// <summary>The piece's corners, centred on <see cref="Centroid"/>: the points of its convex collider.</summary>
    public IReadOnlyList<Vector3> HullPoints { get; }

    /// <summary>Local bounds of the piece (centred on <see cref="Centroid"/>).</summary>
    public Vector3 BoundsMin => Vector3.Min(OuterMesh.BoundsMin, InnerMesh.VertexCount > 0 ? InnerMesh.BoundsMin : OuterMesh.BoundsMin);

    public Vector3 BoundsMax => Vector3.Max(OuterMesh.BoundsMax, InnerMesh.VertexCount > 0 ? InnerMesh.BoundsMax : OuterMesh.BoundsMax);

    /// <summary>Indices of the pieces sharing a face with this one on <paramref name="side"/>.</summary>
    public IReadOnlyList<int> Neighbours(ChunkSide side) => neighbours[(int)side];
}

/// <summary>A prop's broken form: its intact mesh and its pieces, which together fill it exactly.</summary>
public sealed class FractureTemplateData
{
    internal FractureTemplateData(FractureSettings settings, Mesh intactMesh, float volume, FractureChunkData[] chunks)
    {
        Settings = settings;
        IntactMesh = intactMesh;
        Volume = volume;
        Chunks = chunks;
    }

    public FractureSettings Settings { get; }

    public Mesh IntactMesh { get; }

    /// <summary>Volume of the intact prop.</summary>
    public float Volume { get; }

    public IReadOnlyList<FractureChunkData> Chunks { get; }
}

/// <summary>What to break and how: the prop's shape, the number of pieces (8 to 27) and the seed of the layout.</summary>
public readonly record struct FractureSettings(FractureShape Shape, int ChunkCount, int Seed)
{
    public const int MinChunks = 8;
    public const int MaxChunks = 27;

    /// <summary>What is wrong with the settings, or null when they can be used.</summary>
    public string? Problem()
    {
        if (ChunkCount is < MinChunks or > MaxChunks)
        {
            return $"a fractured {Shape.Kind} needs {MinChunks} to {MaxChunks} chunks, not {ChunkCount}";
        }

        return Shape.Problem();
    }
}
