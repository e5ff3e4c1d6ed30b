/*
 * Turns boxes of scene geometry into the height and walkable arrays of a NavMesh grid. Build
 * converts each source to an oriented Box and joins the footprints of the walkable ones, which
 * fixes the grid's origin and size. For each cell centre TryGround then finds the height to stand
 * on, and IsBlocked tests the agent's column from that height up, so the ground has to be known
 * first. Nothing is kept between calls.
 */
using System.Numerics;

namespace Orvex.Engine.Navigation;

/// <summary>
/// Bakes a <see cref="NavMesh"/> from boxes of static geometry. The grid covers the walkable boxes' footprint; a
/// cell's ground is the highest walkable top face above its centre, and a cell is blocked when an obstacle, grown
/// by the agent radius, reaches into the agent's column above that ground. Deterministic: the same boxes give the same grid.
/// </summary>
public static class NavMeshBuilder
{
    private const float ColumnFloor = 0.05f;

    public static NavMesh Build(NavMeshBuildSettings settings, ReadOnlySpan<NavMeshBuildSource> sources)
    {
        ArgumentNullException.ThrowIfNull(settings);
        // The negated test also rejects NaN, for which any > is false.
        if (!(settings.CellSize > 0f))
        {
            throw new ArgumentException($"The navigation bake needs a positive cell size, not {settings.CellSize}.", nameof(settings));
        }

        var boxes = new Box[sources.Length];
        // The bounds start inside out, so the first walkable box replaces both. Their Y holds
        // world z.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var anyWalkable = false;
        for (var i = 0; i < sources.Length; i++)
        {
            boxes[i] = Box.From(sources[i]);
            if (sources[i].Kind == NavMeshSourceKind.Walkable)
            {
                anyWalkable = true;
                min = Vector2.Min(min, boxes[i].FootprintMin);
                max = Vector2.Max(max, boxes[i].FootprintMax);
            }
        }

        if (!anyWalkable)
        {
            return new NavMesh(Vector2.Zero, settings.CellSize, 0, 0, settings.MaxClimb, Array.Empty<float>(), Array.Empty<bool>());
        }

        var cellSize = settings.CellSize;
        // Taking off 1e-4 keeps rounding from adding a cell: 10 units in cells of 0.5 may come out
        // as 20.00001 and still give 20. A real remainder rounds up, so 10.2 units give 21, and a
        // footprint of no width gets one cell.
        var sizeX = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize - 1e-4f));
        var sizeZ = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cellSize - 1e-4f));
        var heights = new float[sizeX * sizeZ];
        var walkable = new bool[sizeX * sizeZ];
        for (var z = 0; z < sizeZ; z++)
        {
            for (var x = 0; x < sizeX; x++)
            {
                var cell = (z * sizeX) + x;
                var column = new Vector2(min.X + ((x + 0.5f) * cellSize), min.Y + ((z + 0.5f) * cellSize));
                // A cell without ground keeps the arrays' initial values, height 0 and not
                // walkable.
                if (!TryGround(boxes, column, out var ground))
                {
                    continue;
                }

                heights[cell] = ground;
                walkable[cell] = !IsBlocked(boxes, new Vector3(column.X, ground, column.Y), settings);
            }
        }

        return new NavMesh(min, cellSize, sizeX, sizeZ, settings.MaxClimb, heights, walkable);
    }

    /// <summary>
    /// A cell holds one height, so where walkable boxes overlap in plan the upper one wins: a floor
    /// at 0 under a bridge at 3 gives 3.
    /// </summary>
    private static bool TryGround(Box[] boxes, Vector2 column, out float ground)
    {
        ground = float.MinValue;
        var found = false;
        foreach (ref readonly var box in boxes.AsSpan())
        {
            // The footprint of a turned box is its bounding rectangle, so this is a quick
            // rejection and TopAt decides.
            if (box.Kind != NavMeshSourceKind.Walkable || !box.FootprintContains(column))
            {
                continue;
            }

            if (box.TopAt(column, out var top) && top > ground)
            {
                ground = top;
                found = true;
            }
        }

        return found;
    }

    /// <summary>
    /// Samples the column at three heights: 0.05, 0.9 and 1.8 for an agent 1.8 high. Contains grows
    /// the box vertically too, so with radius 0.4 a level beam with its underside at 2.1 blocks the
    /// cell, because the grown underside is at 1.7.
    /// </summary>
    private static bool IsBlocked(Box[] boxes, Vector3 ground, NavMeshBuildSettings settings)
    {
        var low = ground + new Vector3(0f, ColumnFloor, 0f);
        var middle = ground + new Vector3(0f, settings.AgentHeight * 0.5f, 0f);
        var high = ground + new Vector3(0f, settings.AgentHeight, 0f);
        foreach (ref readonly var box in boxes.AsSpan())
        {
            if (box.Kind != NavMeshSourceKind.Obstacle)
            {
                continue;
            }

            if (box.Contains(low, settings.AgentRadius) || box.Contains(middle, settings.AgentRadius) || box.Contains(high, settings.AgentRadius))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>An oriented box: centre, unit axes and half extents in world units.</summary>
    private readonly struct Box
    {
        private readonly Vector3 centre;
        private readonly Vector3 axisX;
        private readonly Vector3 axisY;
        private readonly Vector3 axisZ;
        private readonly Vector3 half;

        private Box(Vector3 centre, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half, NavMeshSourceKind kind)
        {
            this.centre = centre;
            this.axisX = axisX;
            this.axisY = axisY;
            this.axisZ = axisZ;
            this.half = half;
            Kind = kind;
            // Sums each axis's reach along world x and z. Half sizes 2 and 1 turned 45 degrees
            // about y reach (2 + 1) × 0.707, about 2.12, both ways.
            var extent = new Vector3(
                (MathF.Abs(axisX.X) * half.X) + (MathF.Abs(axisY.X) * half.Y) + (MathF.Abs(axisZ.X) * half.Z),
                0f,
                (MathF.Abs(axisX.Z) * half.X) + (MathF.Abs(axisY.Z) * half.Y) + (MathF.Abs(axisZ.Z) * half.Z));
            FootprintMin = new Vector2(centre.X - extent.X, centre.Z - extent.Z);
            FootprintMax = new Vector2(centre.X + extent.X, centre.Z + extent.Z);
        }

        public NavMeshSourceKind Kind { get; }

        public Vector2 FootprintMin { get; }

        public Vector2 FootprintMax { get; }

        public static Box From(in NavMeshBuildSource source)
        {
            // The matrix rows are the box's axes in world space and their lengths its scale: size
            // 2 under scale 3 gives a half extent of 3.
            var m = source.LocalToWorld;
            var x = new Vector3(m.M11, m.M12, m.M13);
            var y = new Vector3(m.M21, m.M22, m.M23);
            var z = new Vector3(m.M31, m.M32, m.M33);
            var half = new Vector3(x.Length() * source.Size.X, y.Length() * source.Size.Y, z.Length() * source.Size.Z) * 0.5f;
            return new Box(m.Translation, Unit(x, Vector3.UnitX), Unit(y, Vector3.UnitY), Unit(z, Vector3.UnitZ), half, source.Kind);
        }

        public bool FootprintContains(Vector2 point) =>
            point.X >= FootprintMin.X && point.X <= FootprintMax.X && point.Y >= FootprintMin.Y && point.Y <= FootprintMax.Y;

        public bool Contains(Vector3 point, float grow)
        {
            var d = point - centre;
            return MathF.Abs(Vector3.Dot(d, axisX)) <= half.X + grow
                && MathF.Abs(Vector3.Dot(d, axisY)) <= half.Y + grow
                && MathF.Abs(Vector3.Dot(d, axisZ)) <= half.Z + grow;
        }

        /// <summary>The height where a ray straight down the column first meets the box (slab test in box space).</summary>
        public bool TopAt(Vector2 column, out float top)
        {
            // No corner lies farther from the centre than the half diagonal, so the ray starts
            // above the box however it is turned.
            var origin = new Vector3(column.X, centre.Y + half.Length() + 1f, column.Y) - centre;
            var direction = -Vector3.UnitY;
            var enter = float.MinValue;
            var exit = float.MaxValue;
            top = 0f;
            if (!Slab(Vector3.Dot(origin, axisX), Vector3.Dot(direction, axisX), half.X, ref enter, ref exit)
                || !Slab(Vector3.Dot(origin, axisY), Vector3.Dot(direction, axisY), half.Y, ref enter, ref exit)
                || !Slab(Vector3.Dot(origin, axisZ), Vector3.Dot(direction, axisZ), half.Z, ref enter, ref exit))
            {
                return false;
            }

            if (enter > exit || exit < 0f)
            {
                return false;
            }

            // The direction has unit length, so enter is in world units. A level box centred at y
            // 1 with half extents 2, 0.5, 2 has origin.Y 3.87 and enter 3.37, so its top is 1.5.
            top = centre.Y + origin.Y - Math.Max(enter, 0f);
            return true;
        }

        private static bool Slab(float origin, float direction, float half, ref float enter, ref float exit)
        {
            // A ray parallel to the faces never crosses them: it runs between them all the way or
            // misses, and dividing by its direction would give no usable distance.
            if (MathF.Abs(direction) < 1e-8f)
            {
                return MathF.Abs(origin) <= half;
            }

            var t1 = (-half - origin) / direction;
            var t2 = (half - origin) / direction;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            enter = Math.Max(enter, t1);
            exit = Math.Min(exit, t2);
            return true;
        }

        private static Vector3 Unit(Vector3 axis, Vector3 fallback)
        {
            // An axis scaled to nothing has no direction; the fallback avoids a division by zero,
            // and the matching half extent is close to zero as well.
            var length = axis.Length();
            return length > 1e-8f ? axis / length : fallback;
        }
    }
}
