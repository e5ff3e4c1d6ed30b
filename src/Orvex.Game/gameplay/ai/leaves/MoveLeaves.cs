#nullable enable
using System.Numerics;
using Orvex.Engine.BehaviourTrees;
using Orvex.Engine.Navigation;

namespace Orvex;

/// <summary>
/// Walks the enemy's agent to a destination, asking for a new path at most once per <see cref="updateInterval"/>
/// of tick time. Succeeds within <see cref="stopDistance"/>, runs while a path is walked, fails off the mesh or
/// without a path; leaving the leaf (done, failed or aborted) stops the agent.
/// </summary>
public abstract class MoveAgentLeaf : Leaf
{
    public NavMeshAgentReference agent = new();
    public float stopDistance = 2f;
    public float updateInterval = 1f;

    /// <summary>Tick time gathered since the last path request.</summary>
    public float timer;

    protected abstract bool TryGetDestination(out Vector3 destination);

    /// <summary>Whether the timer counts before the mesh and distance tests (the vector form) or after them.</summary>
    protected abstract bool CountsFirst { get; }

    public override void OnEnter()
    {
        if (agent.Value is not { } walker)
        {
            return;
        }

        timer = 0f;
        if (walker.isOnNavMesh && TryGetDestination(out var destination))
        {
            walker.isStopped = false;
            walker.SetDestination(destination);
        }
    }

    public override NodeResult Execute()
    {
        if (agent.Value is not { } walker)
        {
            return NodeResult.Failure;
        }

        if (CountsFirst)
        {
            timer += DeltaTime;
        }

        if (!walker.isOnNavMesh || !TryGetDestination(out var destination))
        {
            return NodeResult.Failure;
        }

        if (Vector3.Distance(destination, walker.Transform.Position) <= stopDistance)
        {
            return NodeResult.Success;
        }

        if (!CountsFirst)
        {
            timer += DeltaTime;
        }

        if (timer > updateInterval)
        {
            timer = 0f;
            walker.SetDestination(destination);
        }

        if (walker.remainingDistance < stopDistance)
        {
            return NodeResult.Success;
        }

        return walker.pathPending || walker.hasPath ? NodeResult.Running : NodeResult.Failure;
    }

    public override void OnExit()
    {
        if (agent.Value is { isOnNavMesh: true } walker)
        {
            walker.isStopped = true;
        }
    }
}

/// <summary>Walks the agent to a transform (its position read afresh at each re-path).</summary>
public sealed class MoveNavmeshAgent : MoveAgentLeaf
{
    public TransformReference destination = new();

    protected override bool CountsFirst => false;

    protected override bool TryGetDestination(out Vector3 point)
    {
        if (destination.Value is { IsDestroyed: false } target)
        {
            point = target.Position;
            return true;
        }

        point = default;
        return false;
    }

    public override bool IsValid() => destination.IsValid && agent is not null;
}

/// <summary>Walks the agent to a point of a vector variable.</summary>
public sealed class MoveNavmeshAgentToVector : MoveAgentLeaf
{
    public Vector3Reference destination = new();

    protected override bool CountsFirst => true;

    protected override bool TryGetDestination(out Vector3 point)
    {
        point = destination.Value;
        return true;
    }

    public override bool IsValid() => destination.IsValid && agent.IsValid;
}

/// <summary>
/// Picks a reachable point in a square ring around the source: each of |x| and |z| offset between
/// <see cref="minDistance"/> and <see cref="maxDistance"/>, sampled on the navigation mesh within 1 unit; up to 30
/// tries, then failure with the variable left as it was.
/// </summary>
public sealed class SetRandomPositionInRange : Leaf
{
    public const int Attempts = 30;

    public TransformReference source = new();
    public Vector3Reference blackboardVariable = new(ReferenceMode.Variable, allowsConstant: false);
    public float maxDistance = 10f;
    public float minDistance = 3f;

    public override NodeResult Execute()
    {
        if (source.Value is not { IsDestroyed: false } origin || Tree.World is not { } world)
        {
            return NodeResult.Failure;
        }

        var navigation = NavigationService.Of(world);
        var random = world.Random;
        var p = origin.Position;
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var x = Offset(random);
            var z = Offset(random);
            var hit = navigation.SamplePosition(new Vector3(p.X + x, p.Y, p.Z + z), 1f, NavigationService.AllAreas);
            if (hit.Hit)
            {
                blackboardVariable.Value = hit.Position;
                return NodeResult.Success;
            }
        }

        return NodeResult.Failure;
    }

    private float Offset(Engine.Mathematics.RandomSource random) =>
        random.Value > 0.5f ? random.Range(minDistance, maxDistance) : random.Range(-maxDistance, -minDistance);

    public override bool IsValid() => source.IsValid && blackboardVariable.IsValid;
}
