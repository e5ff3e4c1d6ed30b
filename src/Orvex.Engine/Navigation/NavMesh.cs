using System.Numerics;

namespace Orvex.Engine.Navigation;

/// <summary>
/// The baked walkable grid: square cells over the x–z plane, each with one ground height and a walkable flag.
/// Neighbouring walkable cells are joined when their heights differ by no more than <see cref="MaxClimb"/>.
/// Built by <see cref="NavMeshBuilder"/>; read-only afterwards, so it is safe to share between agents.
/// </summary>
public sealed class NavMesh
{
    private readonly float[] heights;
    private readonly bool[] walkable;

    internal NavMesh(Vector2 origin, float cellSize, int sizeX, int sizeZ, float maxClimb, float[] heights, bool[] walkable)
    {
        Origin = origin;
        CellSize = cellSize;
        SizeX = sizeX;
        SizeZ = sizeZ;
        MaxClimb = maxClimb;
        this.heights = heights;
        this.walkable = walkable;
        for (var i = 0; i < walkable.Length; i++)
        {
            if (walkable[i])
            {
                WalkableCellCount++;
            }
        }
    }

    /// <summary>World x and z of the grid's lower corner.</summary>
    public Vector2 Origin { get; }

    public float CellSize { get; }

    public int SizeX { get; }

    public int SizeZ { get; }

    public int CellCount => SizeX * SizeZ;

    public int WalkableCellCount { get; }

    /// <summary>The largest height difference that still joins two neighbouring cells.</summary>
    public float MaxClimb { get; }

    public bool IsWalkable(int cell) => (uint)cell < (uint)walkable.Length && walkable[cell];

    public float HeightOf(int cell) => heights[cell];

    public int CellX(int cell) => cell % SizeX;

    public int CellZ(int cell) => cell / SizeX;

    public int CellIndex(int x, int z) => (uint)x < (uint)SizeX && (uint)z < (uint)SizeZ ? (z * SizeX) + x : -1;

    /// <summary>The cell under a world point (its height ignored), or -1 outside the grid.</summary>
    public int CellAt(Vector3 point)
    {
        var x = (int)MathF.Floor((point.X - Origin.X) / CellSize);
        var z = (int)MathF.Floor((point.Z - Origin.Y) / CellSize);
        return CellIndex(x, z);
    }

    /// <summary>The centre of a cell on its ground.</summary>
    public Vector3 CellCentre(int cell) =>
        new(Origin.X + ((CellX(cell) + 0.5f) * CellSize), heights[cell], Origin.Y + ((CellZ(cell) + 0.5f) * CellSize));

    /// <summary>Whether an agent steps from one cell to its neighbour.</summary>
    public bool AreJoined(int from, int to) =>
        IsWalkable(from) && IsWalkable(to) && MathF.Abs(heights[from] - heights[to]) <= MaxClimb;

    /// <summary>
    /// The nearest point of the mesh within <paramref name="maxDistance"/> (3D) of <paramref name="point"/>: the point
    /// itself brought down to the ground when it stands over a walkable cell close enough, else the nearest walkable cell centre.
    /// </summary>
    public NavMeshHit SamplePosition(Vector3 point, float maxDistance)
    {
        if (!(maxDistance >= 0f))
        {
            return default;
        }

        var own = CellAt(point);
        if (IsWalkable(own))
        {
            var ground = new Vector3(point.X, heights[own], point.Z);
            var rise = MathF.Abs(point.Y - ground.Y);
            if (rise <= maxDistance)
            {
                return new NavMeshHit(true, ground, rise);
            }
        }

        var reach = (int)MathF.Ceiling(Math.Min(maxDistance, (SizeX + SizeZ) * CellSize) / CellSize) + 1;
        var centreX = (int)MathF.Floor((point.X - Origin.X) / CellSize);
        var centreZ = (int)MathF.Floor((point.Z - Origin.Y) / CellSize);
        var minX = Math.Max(0, centreX - reach);
        var maxX = Math.Min(SizeX - 1, centreX + reach);
        var minZ = Math.Max(0, centreZ - reach);
        var maxZ = Math.Min(SizeZ - 1, centreZ + reach);
        var best = -1;
        var bestSquared = maxDistance * maxDistance;
        for (var z = minZ; z <= maxZ; z++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var cell = (z * SizeX) + x;
                if (!walkable[cell])
                {
                    continue;
                }

                var squared = Vector3.DistanceSquared(CellCentre(cell), point);
                if (squared <= bestSquared)
                {
                    bestSquared = squared;
                    best = cell;
                }
            }
        }

        return best < 0 ? default : new NavMeshHit(true, CellCentre(best), MathF.Sqrt(bestSquared));
    }

    /// <summary>The ground height under a point on the mesh, or false when it stands over no walkable cell.</summary>
    public bool TryGetGround(Vector3 point, out float height)
    {
        var cell = CellAt(point);
        if (IsWalkable(cell))
        {
            height = heights[cell];
            return true;
        }

        height = 0f;
        return false;
    }

    /// <summary>
    /// Whether the straight line between two points on the ground crosses only walkable cells, each joined to the
    /// one before (a walk without leaving the mesh or climbing too high).
    /// </summary>
    public bool IsLineWalkable(Vector3 from, Vector3 to)
    {
        var previous = CellAt(from);
        if (!IsWalkable(previous))
        {
            return false;
        }

        var delta = new Vector2(to.X - from.X, to.Z - from.Z);
        var length = delta.Length();
        var steps = (int)MathF.Ceiling(length / (CellSize * 0.25f));
        for (var i = 1; i <= steps; i++)
        {
            var t = (float)i / steps;
            var cell = CellAt(new Vector3(from.X + (delta.X * t), 0f, from.Z + (delta.Y * t)));
            if (cell == previous)
            {
                continue;
            }

            if (!AreJoined(previous, cell) || !CornerIsOpen(previous, cell))
            {
                return false;
            }

            previous = cell;
        }

        return true;
    }

    /// <summary>A diagonal step needs both cells beside it walkable, so a line never slips between two blocked corners.</summary>
    internal bool CornerIsOpen(int from, int to)
    {
        var dx = CellX(to) - CellX(from);
        var dz = CellZ(to) - CellZ(from);
        if (dx == 0 || dz == 0)
        {
            return true;
        }

        var side1 = CellIndex(CellX(from) + dx, CellZ(from));
        var side2 = CellIndex(CellX(from), CellZ(from) + dz);
        return AreJoined(from, side1) && AreJoined(from, side2);
    }
}
