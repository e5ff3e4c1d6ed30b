/*
 * Finds routes across the cells of one NavMesh. FindPath settles the start cell, Search fills the
 * parent links, Trace turns them into an ordered cell list in raw, and Smooth writes the corners
 * into the caller's path; each step reads what the one before left in the buffers. All searches
 * share those buffers, so an instance can run one search at a time.
 */
using System.Numerics;

namespace Orvex.Engine.Navigation;

/// <summary>
/// A* over the cells of one mesh, eight neighbours (no corner cutting), with the octile distance as its estimate,
/// then line-of-sight smoothing down to the corners where the walk must turn. When the destination cannot be
/// reached, the path ends at the reachable cell nearest to it. Its buffers are sized to the mesh once and reused,
/// so a search allocates nothing.
/// </summary>
public sealed class NavMeshPathfinder
{
    /// <summary>
    /// The first four offsets are straight and the last four diagonal; Search relies on this order
    /// to price a step.
    /// </summary>
    private static readonly int[] NeighbourX = { 1, -1, 0, 0, 1, 1, -1, -1 };
    private static readonly int[] NeighbourZ = { 0, 0, 1, -1, 1, -1, 1, -1 };
    private static readonly float Diagonal = MathF.Sqrt(2f);

    private readonly NavMesh mesh;
    private readonly float[] cost;
    private readonly int[] parent;
    /// <summary>
    /// Number of the search that last reached the cell; cost and parent count only while it equals
    /// search, so old entries expire without clearing the arrays.
    /// </summary>
    private readonly int[] seen;
    private readonly int[] closed;
    private readonly int[] heap;
    private readonly float[] heapKey;
    private readonly int[] raw;
    private int heapCount;
    private int search;

    public NavMeshPathfinder(NavMesh mesh)
    {
        this.mesh = mesh ?? throw new ArgumentNullException(nameof(mesh));
        var cells = mesh.CellCount;
        cost = new float[cells];
        parent = new int[cells];
        seen = new int[cells];
        closed = new int[cells];
        // A cheaper route pushes a cell again instead of moving its entry. A cell is expanded once
        // per search and pushes at most eight neighbours, hence eight slots per cell.
        heap = new int[Math.Max(1, cells * 8)];
        heapKey = new float[heap.Length];
        raw = new int[Math.Max(1, cells)];
    }

    public NavMesh Mesh => mesh;

    /// <summary>Fills <paramref name="path"/> with a path from <paramref name="start"/> towards <paramref name="destination"/>; returns its status.</summary>
    public NavMeshPathStatus FindPath(Vector3 start, Vector3 destination, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        var startCell = mesh.CellAt(start);
        // A start off the walkable cells is moved to the mesh if some lies within one and a half
        // cells, 0.75 units for cells of 0.5.
        if (!mesh.IsWalkable(startCell))
        {
            var nearest = mesh.SamplePosition(start, mesh.CellSize * 1.5f);
            if (!nearest.Hit)
            {
                return path.Status = NavMeshPathStatus.Invalid;
            }

            start = nearest.Position;
            startCell = mesh.CellAt(start);
        }

        var goalCell = mesh.CellAt(destination);
        var reached = Search(startCell, goalCell, destination, out var endCell);
        var count = Trace(endCell);
        var corners = path.CornerList;
        var startGround = new Vector3(start.X, mesh.HeightOf(startCell), start.Z);
        // A complete path ends at the exact x and z asked for, at the cell's height; a partial one
        // ends at a cell centre.
        var end = reached ? new Vector3(destination.X, mesh.HeightOf(goalCell), destination.Z) : mesh.CellCentre(endCell);
        Smooth(startGround, end, count, corners);
        return path.Status = reached ? NavMeshPathStatus.Complete : NavMeshPathStatus.Partial;
    }

    private bool Search(int startCell, int goalCell, Vector3 destination, out int endCell)
    {
        search++;
        // Before the counter can overflow, the stamps are wiped and numbering restarts at 1, since
        // 0 marks untouched cells.
        if (search == int.MaxValue)
        {
            Array.Clear(seen);
            Array.Clear(closed);
            search = 1;
        }

        heapCount = 0;
        cost[startCell] = 0f;
        parent[startCell] = -1;
        seen[startCell] = search;
        Push(startCell, Estimate(startCell, destination));
        var best = startCell;
        var bestEstimate = Estimate(startCell, destination);
        var goalWalkable = mesh.IsWalkable(goalCell);
        while (heapCount > 0)
        {
            var current = Pop();
            // A cell pushed twice pops first with its lower key; the later entry is stale.
            if (closed[current] == search)
            {
                continue;
            }

            closed[current] = search;
            // Tested on popping rather than pushing, because a cheaper route may still turn up
            // while the goal waits in the heap.
            if (current == goalCell)
            {
                endCell = current;
                return true;
            }

            var estimate = Estimate(current, destination);
            // Remembers the expanded cell closest to the destination, ties going to the cheaper
            // one, as the end of a partial path.
            if (estimate < bestEstimate || (estimate == bestEstimate && cost[current] < cost[best]))
            {
                best = current;
                bestEstimate = estimate;
            }

            var x = mesh.CellX(current);
            var z = mesh.CellZ(current);
            for (var n = 0; n < 8; n++)
            {
                var next = mesh.CellIndex(x + NeighbourX[n], z + NeighbourZ[n]);
                if (next < 0 || closed[next] == search || !mesh.AreJoined(current, next) || !mesh.CornerIsOpen(current, next))
                {
                    continue;
                }

                var step = n < 4 ? 1f : Diagonal;
                var candidate = cost[current] + step;
                if (seen[next] == search && candidate >= cost[next])
                {
                    continue;
                }

                seen[next] = search;
                cost[next] = candidate;
                parent[next] = current;
                // An unwalkable goal gives nothing to steer for, so cost alone orders the heap and
                // the search spreads until the reachable cells run out.
                Push(next, candidate + (goalWalkable ? Octile(next, goalCell) : 0f));
            }
        }

        endCell = best;
        return false;
    }

    /// <summary>Straight-line distance in cells from a cell centre to the destination, which also ranks the partial ends.</summary>
    private float Estimate(int cell, Vector3 destination)
    {
        var centre = mesh.CellCentre(cell);
        var dx = (centre.X - destination.X) / mesh.CellSize;
        var dz = (centre.Z - destination.Z) / mesh.CellSize;
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }

    private float Octile(int from, int to)
    {
        var dx = Math.Abs(mesh.CellX(from) - mesh.CellX(to));
        var dz = Math.Abs(mesh.CellZ(from) - mesh.CellZ(to));
        // Takes diagonal steps for the shorter side and straight ones for the rest: 5 by 2 cells
        // cost 5 + 0.414 × 2, about 5.83.
        return Math.Max(dx, dz) + ((Diagonal - 1f) * Math.Min(dx, dz));
    }

    /// <summary>Writes the cells from the start to <paramref name="end"/> into the raw buffer; returns their number.</summary>
    private int Trace(int end)
    {
        var count = 0;
        // The start's parent is -1, which ends the walk; the cells come out backwards and are
        // reversed below.
        for (var cell = end; cell >= 0; cell = parent[cell])
        {
            raw[count++] = cell;
        }

        Array.Reverse(raw, 0, count);
        return count;
    }

    /// <summary>From each corner, skips ahead to the farthest cell still in straight walkable sight.</summary>
    private void Smooth(Vector3 start, Vector3 end, int count, List<Vector3> corners)
    {
        corners.Add(start);
        var anchor = start;
        var index = 1;
        while (index < count)
        {
            if (mesh.IsLineWalkable(anchor, end))
            {
                break;
            }

            var farthest = index;
            // The probe stops above index, so when nothing farther is in sight the route's next
            // cell is taken without a line test. That way each pass moves on by at least one cell.
            for (var probe = count - 1; probe > index; probe--)
            {
                if (mesh.IsLineWalkable(anchor, mesh.CellCentre(raw[probe])))
                {
                    farthest = probe;
                    break;
                }
            }

            anchor = mesh.CellCentre(raw[farthest]);
            corners.Add(anchor);
            index = farthest + 1;
        }

        // The last anchor may already be the end, as when a partial path runs out at its final
        // cell; this avoids a duplicate corner.
        if (Vector3.DistanceSquared(corners[^1], end) > 1e-8f)
        {
            corners.Add(end);
        }
    }

    private void Push(int cell, float key)
    {
        var i = heapCount++;
        heap[i] = cell;
        heapKey[i] = key;
        while (i > 0)
        {
            // The children of slot i sit at 2i + 1 and 2i + 2, so slots 3 and 4 both lead back to
            // 1.
            var up = (i - 1) >> 1;
            if (heapKey[up] <= heapKey[i])
            {
                break;
            }

            (heap[up], heap[i]) = (heap[i], heap[up]);
            (heapKey[up], heapKey[i]) = (heapKey[i], heapKey[up]);
            i = up;
        }
    }

    private int Pop()
    {
        // Needs a non-empty heap. The last entry fills the root and sinks, swapping with the
        // smaller child so that no parent's key exceeds its children's.
        var top = heap[0];
        heapCount--;
        heap[0] = heap[heapCount];
        heapKey[0] = heapKey[heapCount];
        var i = 0;
        while (true)
        {
            var left = (2 * i) + 1;
            if (left >= heapCount)
            {
                break;
            }

            var child = left + 1 < heapCount && heapKey[left + 1] < heapKey[left] ? left + 1 : left;
            if (heapKey[i] <= heapKey[child])
            {
                break;
            }

            (heap[child], heap[i]) = (heap[i], heap[child]);
            (heapKey[child], heapKey[i]) = (heapKey[i], heapKey[child]);
            i = child;
        }

        return top;
    }
}
