using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.BehaviourTrees;
using Orvex.Engine.Navigation;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Ai;

/// <summary>
/// The flow rig with entity bridges, for behaviour-tree nodes and variables: an enemy object whose bridge has made
/// its entity, trees of given nodes on it (injected, told of the entity), ticked by hand or with each physics step
/// before the rig's features, and a 20 × 20 navigation floor when asked for.
/// </summary>
internal sealed class AiRig : IDisposable
{
    private readonly List<BehaviourTree> _ticked = new();

    public AiRig(Action<AiRig>? addFeatures = null)
    {
        Flow.Container.Install<GameObjectEntityInstaller>();
        World.CreateGameObject("TreeTicker").AddComponent<TreeTicker>().Rig = this;
        addFeatures?.Invoke(this);
        Flow.Start();
    }

    public FlowRig Flow { get; } = new();

    public World World => Flow.World;

    public Contexts Contexts => Flow.Contexts;

    public GameContext Game => Contexts.game;

    public void Dispose() => Flow.Dispose();

    /// <summary>A scene object with an entity bridge, injected and started, so its entity exists.</summary>
    public GameObjectEntity Bridged(string name, Vector3 position = default)
    {
        var obj = World.CreateGameObject(name);
        obj.Transform.Position = position;
        var bridge = obj.AddComponent<GameObjectEntity>();
        Flow.Container.InjectGameObject(obj);
        Flow.Step();
        Assert.NotNull(bridge.Entity);
        return bridge;
    }

    /// <summary>A tree over <paramref name="top"/> on the bridged object: its nodes and blackboard variables injected and told of the entity.</summary>
    public BehaviourTree Tree(GameObjectEntity? owner, Node top, Blackboard? blackboard = null, bool tickWithSteps = false)
    {
        var root = new Root();
        root.AddChild(top);
        var tree = new BehaviourTree("Test", root, blackboard ?? new Blackboard(), World.Log) { World = World };
        foreach (var node in tree.Nodes)
        {
            BehaviourTreeFactory.BindReferences(node, tree.Blackboard);
            Flow.Container.Inject(node);
            if (owner is not null)
            {
                (node as IGameObjectEntity)?.OnEntityCreated(Contexts, owner);
            }
        }

        foreach (var variable in tree.Blackboard.Variables)
        {
            Flow.Container.Inject(variable);
            if (owner is not null)
            {
                (variable as IGameObjectEntity)?.OnEntityCreated(Contexts, owner);
            }
        }

        tree.Validate();
        if (tickWithSteps)
        {
            _ticked.Add(tree);
        }

        return tree;
    }

    /// <summary>One tick of the tree at the current time with the fixed step.</summary>
    public void Tick(BehaviourTree tree) => tree.Tick(FlowRig.FixedStep, World.Time.Time);

    public void Floor() => NavigationService.Of(World).SetMesh(NavMeshBuilder.Build(new NavMeshBuildSettings(), new[]
    {
        new NavMeshBuildSource(Matrix4x4.CreateTranslation(0f, -0.05f, 0f), new Vector3(20f, 0.1f, 20f), NavMeshSourceKind.Walkable),
    }));

    public Transform Point(string name, Vector3 position)
    {
        var obj = World.CreateGameObject(name);
        obj.Transform.Position = position;
        return obj.Transform;
    }

    /// <summary>Ticks the trees asked for before the rig's features in each physics step, as the game controller does.</summary>
    private sealed class TreeTicker : Behaviour
    {
        public AiRig Rig = null!;

        protected override void FixedUpdate()
        {
            BehaviourTreeRunner.Of(World).TickAll();
            foreach (var tree in Rig._ticked)
            {
                Rig.Tick(tree);
            }
        }
    }
}

/// <summary>A leaf that keeps running and counts how often it was entered and left.</summary>
internal sealed class BusyLeaf : Leaf
{
    public int Entered;
    public int Exited;

    public override void OnEnter() => Entered++;

    public override NodeResult Execute() => NodeResult.Running;

    public override void OnExit() => Exited++;
}

/// <summary>A leaf that always gives the same answer.</summary>
internal sealed class AnswerLeaf(bool success) : Leaf
{
    public override NodeResult Execute() => NodeResult.From(success);
}
