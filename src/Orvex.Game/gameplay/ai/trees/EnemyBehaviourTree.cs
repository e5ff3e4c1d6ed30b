#nullable enable
using Orvex.Engine.BehaviourTrees;
using Orvex.Engine.Injection;
using Orvex.Engine.Navigation;

namespace Orvex;

/// <summary>
/// Runs an enemy's behaviour tree, built from its data file when the container injects the object, under the
/// arena's global blackboard. Every node and variable is injected; the tree's navigation-agent variables hold the
/// enemy's agent and a transform variable named <see cref="SelfVariable"/> holds its own transform. The entity
/// bridge's calls and the object's destruction are passed on to the nodes and variables that want them. A pooled
/// enemy handed out in a later arena rebuilds its tree under that arena's blackboard.
/// </summary>
public sealed class EnemyBehaviourTree : BehaviourTreeOwner, IGameObjectEntity
{
    public const string SelfVariable = "Self";

    private readonly List<object> _parts = new();
    private DiContainer? _container;

    /// <summary>Name of the tree file under content/behaviour_trees.</summary>
    public string treeName = string.Empty;

    [Inject]
    public void Init(DiContainer container)
    {
        _container = container;
        Build();
    }

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        if (Tree is null || !ReferenceEquals(Tree.Blackboard.Parent, BehaviourTreeRunner.Of(World).Global))
        {
            Build();
        }

        foreach (var part in _parts)
        {
            (part as IGameObjectEntity)?.OnEntityCreated(contexts, goe);
        }
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
        foreach (var part in _parts)
        {
            (part as IGameObjectEntity)?.OnEntityDestroyed(contexts, goe);
        }
    }

    protected override void OnDestroy()
    {
        Release();
        SetTree(null);
    }

    private void Build()
    {
        if (_container is null)
        {
            return;
        }

        var data = BehaviourTreeLibrary.Get(World, treeName);
        if (data is null)
        {
            return;
        }

        Release();
        var tree = BehaviourTreeFactory.Build(data, BehaviourTreeLibrary.Types, BehaviourTreeRunner.Of(World).Global, Log);
        foreach (var node in tree.Nodes)
        {
            _parts.Add(node);
        }

        foreach (var variable in tree.Blackboard.Variables)
        {
            _parts.Add(variable);
            Bind(variable);
        }

        foreach (var part in _parts)
        {
            _container.Inject(part);
        }

        SetTree(tree);
    }

    private void Bind(Variable variable)
    {
        switch (variable)
        {
            case NavMeshAgentVariable agent:
                agent.Store(GetComponent<NavMeshAgent>() ?? GameObject.GetComponentInChildren<NavMeshAgent>());
                break;
            case TransformVariable self when variable.Name == SelfVariable:
                self.Store(Transform);
                break;
        }
    }

    private void Release()
    {
        foreach (var part in _parts)
        {
            (part as ITreeObjectDestroyed)?.OnTreeObjectDestroyed();
        }

        _parts.Clear();
    }
}
