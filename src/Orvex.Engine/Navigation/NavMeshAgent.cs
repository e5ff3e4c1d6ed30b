using System.Numerics;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Navigation;

/// <summary>
/// Walks its object over the world's navigation mesh. <see cref="SetDestination"/> searches the path at once, so
/// <see cref="pathPending"/> is false after the call. Every physics step the agent steers towards its next corner
/// with its speed and acceleration, slows down to stop <see cref="stoppingDistance"/> short of the end, turns its
/// object towards where it moves at <see cref="angularSpeed"/>, and keeps it on the ground of the mesh. When it is
/// enabled (a pool hands its object out, too) it snaps to the mesh within <see cref="PlacementRange"/>; otherwise
/// it is off the mesh and stands still. A disabled agent is frozen and off the mesh. Agents that overlap push each
/// other apart.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    /// <summary>How far an agent looks for the mesh when it is enabled or placed.</summary>
    public const float PlacementRange = 2f;

    private const float CornerReach = 0.05f;

    private readonly NavMeshPath path = new();
    private NavigationService? navigation;
    private int nextCorner;
    private Vector3 steering;
    private bool placed;

    /// <summary>Top speed in units per second.</summary>
    public float speed = 3.5f;

    /// <summary>How fast the speed changes, in units per second squared.</summary>
    public float acceleration = 8f;

    /// <summary>How fast the object turns towards where it moves, in degrees per second.</summary>
    public float angularSpeed = 120f;

    /// <summary>The agent stops when it is this close to the end of its path.</summary>
    public float stoppingDistance;

    /// <summary>The agent's body radius (the bake grows obstacles by the mesh's own radius).</summary>
    public float radius = 0.4f;

    /// <summary>Whether the agent turns its object towards its motion.</summary>
    public bool updateRotation = true;

    /// <summary>Enabled and standing on the mesh.</summary>
    public bool isOnNavMesh => IsActiveAndEnabled && placed && navigation?.Mesh is not null;

    /// <summary>While set the agent slows to a stop and keeps its path.</summary>
    public bool isStopped { get; set; }

    /// <summary>Always false: paths are searched at once.</summary>
    public bool pathPending => false;

    /// <summary>Whether the agent holds a path (complete or partial).</summary>
    public bool hasPath => path.Status != NavMeshPathStatus.Invalid && path.CornerCount > 0;

    public NavMeshPathStatus pathStatus => path.Status;

    /// <summary>The distance left along the path's corners; 0 on arrival, +∞ without a path.</summary>
    public float remainingDistance
    {
        get
        {
            if (!hasPath)
            {
                return float.PositiveInfinity;
            }

            var corners = path.Corners;
            if (nextCorner >= corners.Count)
            {
                return 0f;
            }

            var distance = Vector3.Distance(Transform.Position, corners[nextCorner]);
            for (var i = nextCorner + 1; i < corners.Count; i++)
            {
                distance += Vector3.Distance(corners[i - 1], corners[i]);
            }

            return distance;
        }
    }

    /// <summary>The agent's displacement in the last physics step divided by the step.</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>Where the agent's path ends, or its own position without a path.</summary>
    public Vector3 destination => hasPath ? path.Corners[^1] : Transform.Position;

    public NavMeshPath Path => path;

    /// <summary>Searches a path from where the agent stands; false (and no path) when it is off the mesh.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!isOnNavMesh)
        {
            path.Clear();
            return false;
        }

        navigation!.Pathfinder!.FindPath(Transform.Position, target, path);
        nextCorner = path.CornerCount > 1 ? 1 : path.CornerCount;
        return hasPath;
    }

    public void ResetPath()
    {
        path.Clear();
        nextCorner = 0;
    }

    /// <summary>Places the agent on the mesh point nearest to <paramref name="position"/> (within <see cref="PlacementRange"/>); drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        Transform.Position = position;
        ResetPath();
        velocity = Vector3.Zero;
        steering = Vector3.Zero;
        return Place();
    }

    protected override void OnEnable()
    {
        navigation = NavigationService.Of(World);
        navigation.Register(this);
        ResetPath();
        velocity = Vector3.Zero;
        steering = Vector3.Zero;
        Place();
    }

    protected override void OnDisable()
    {
        navigation?.Unregister(this);
        placed = false;
        velocity = Vector3.Zero;
        steering = Vector3.Zero;
    }

    internal void OnMeshChanged()
    {
        ResetPath();
        Place();
    }

    private bool Place()
    {
        placed = false;
        if (navigation?.Mesh is not { } mesh)
        {
            return false;
        }

        var hit = mesh.SamplePosition(Transform.Position, PlacementRange);
        if (hit.Hit)
        {
            Transform.Position = hit.Position;
            placed = true;
        }

        return placed;
    }

    protected override void FixedUpdate()
    {
        if (!placed && navigation?.Mesh is not null)
        {
            Place();
        }

        var dt = Time.DeltaTime;
        if (!isOnNavMesh || !(dt > 0f))
        {
            velocity = Vector3.Zero;
            return;
        }

        Step(navigation!.Mesh!, dt);
    }

    private void Step(NavMesh mesh, float dt)
    {
        var position = Transform.Position;
        var desired = Vector3.Zero;
        if (!isStopped && hasPath)
        {
            AdvanceCorners(position);
            var remaining = remainingDistance;
            if (nextCorner < path.CornerCount && remaining > stoppingDistance)
            {
                var toCorner = path.Corners[nextCorner] - position;
                toCorner.Y = 0f;
                var length = toCorner.Length();
                if (length > 1e-5f)
                {
                    var braking = MathF.Sqrt(2f * acceleration * MathF.Max(0f, remaining - stoppingDistance));
                    desired = toCorner / length * MathF.Min(speed, braking);
                }
            }
        }

        desired += Separation(position);
        var change = desired - steering;
        var maxChange = acceleration * dt;
        steering = change.LengthSquared() > maxChange * maxChange ? steering + (Vector3.Normalize(change) * maxChange) : desired;

        var next = position + (steering * dt);
        if (!mesh.TryGetGround(next, out var ground) || !mesh.AreJoined(mesh.CellAt(position), mesh.CellAt(next)))
        {
            next = Slide(mesh, position, steering * dt, out ground);
        }

        next.Y = ground;
        Transform.Position = next;
        velocity = (next - position) / dt;
        if (updateRotation)
        {
            Turn(dt);
        }
    }

    /// <summary>A push away from the other agents this one overlaps, so a group closing in spreads around its target.</summary>
    private Vector3 Separation(Vector3 position)
    {
        var push = Vector3.Zero;
        var agents = navigation!.Agents;
        for (var i = 0; i < agents.Count; i++)
        {
            var other = agents[i];
            if (ReferenceEquals(other, this))
            {
                continue;
            }

            var away = position - other.Transform.Position;
            away.Y = 0f;
            var reach = radius + other.radius;
            var distance = away.Length();
            if (distance >= reach || distance < 1e-4f)
            {
                continue;
            }

            push += away / distance * ((reach - distance) / reach * speed);
        }

        return push;
    }

    /// <summary>Keeps the part of a move along x or z that stays on the mesh; stands still when neither does.</summary>
    private static Vector3 Slide(NavMesh mesh, Vector3 position, Vector3 move, out float ground)
    {
        var from = mesh.CellAt(position);
        var alongX = position + new Vector3(move.X, 0f, 0f);
        if (mesh.AreJoined(from, mesh.CellAt(alongX)) && mesh.TryGetGround(alongX, out ground))
        {
            return alongX;
        }

        var alongZ = position + new Vector3(0f, 0f, move.Z);
        if (mesh.AreJoined(from, mesh.CellAt(alongZ)) && mesh.TryGetGround(alongZ, out ground))
        {
            return alongZ;
        }

        mesh.TryGetGround(position, out ground);
        return position;
    }

    private void AdvanceCorners(Vector3 position)
    {
        var corners = path.Corners;
        while (nextCorner < corners.Count)
        {
            var offset = corners[nextCorner] - position;
            offset.Y = 0f;
            if (offset.LengthSquared() > CornerReach * CornerReach)
            {
                break;
            }

            nextCorner++;
        }
    }

    private void Turn(float dt)
    {
        var flat = new Vector3(velocity.X, 0f, velocity.Z);
        if (flat.LengthSquared() < 1e-6f)
        {
            return;
        }

        var goal = MathX.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        var current = Transform.Rotation;
        var angle = QuaternionAngle(current, goal);
        var step = angularSpeed * dt;
        Transform.Rotation = angle <= step || angle < 1e-3f ? goal : Quaternion.Slerp(current, goal, step / angle);
    }

    private static float QuaternionAngle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return 2f * MathF.Acos(dot) * MathX.Rad2Deg;
    }

    internal void DrawPath(GizmoDrawer gizmos)
    {
        if (!hasPath)
        {
            return;
        }

        var from = Transform.Position;
        for (var i = nextCorner; i < path.CornerCount; i++)
        {
            gizmos.DrawLine(from + new Vector3(0f, 0.1f, 0f), path.Corners[i] + new Vector3(0f, 0.1f, 0f));
            from = path.Corners[i];
        }
    }
}
