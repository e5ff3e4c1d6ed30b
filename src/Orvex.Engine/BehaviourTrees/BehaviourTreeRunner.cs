namespace Orvex.Engine.BehaviourTrees;

/// <summary>
/// The world's running trees: <see cref="TickAll"/> ticks each once with the fixed step and the scaled time. The
/// game calls it at every physics step just before its fixed-step group, so requests a tree writes are seen by the
/// group in the same step. Trees join while their owner is enabled; a tree that joins or leaves during a tick
/// waits for the next one.
/// </summary>
public sealed class BehaviourTreeRunner
{
    private readonly World world;
    private readonly List<BehaviourTree> trees = new();
    private BehaviourTree[] ticking = new BehaviourTree[16];

    private BehaviourTreeRunner(World world) => this.world = world;

    public static BehaviourTreeRunner Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Services.TryGet(out BehaviourTreeRunner? runner))
        {
            runner = new BehaviourTreeRunner(world);
            world.Services.Set(runner);
        }

        return runner;
    }

    public int Count => trees.Count;

    /// <summary>The arena's shared blackboard, parent of every tree's own; none outside an arena.</summary>
    public Blackboard? Global { get; set; }

    public void Add(BehaviourTree tree)
    {
        if (!trees.Contains(tree))
        {
            trees.Add(tree);
        }
    }

    public void Remove(BehaviourTree tree) => trees.Remove(tree);

    public void TickAll()
    {
        var count = trees.Count;
        if (ticking.Length < count)
        {
            ticking = new BehaviourTree[Math.Max(count, ticking.Length * 2)];
        }

        trees.CopyTo(ticking);
        var dt = world.Time.FixedDeltaTime;
        var now = world.Time.Time;
        for (var i = 0; i < count; i++)
        {
            var tree = ticking[i];
            ticking[i] = null!;
            if (trees.Contains(tree))
            {
                tree.Tick(dt, now);
            }
        }
    }
}
