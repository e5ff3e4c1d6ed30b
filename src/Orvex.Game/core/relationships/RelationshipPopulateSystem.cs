using Orvex.Engine.Ecs;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Links a parent entity (one that was given <c>Children</c>) with the entities of the bridges beneath its scene
/// object, at any depth and active only: each gets <c>Parent</c>, and the parent's array lists them in
/// hierarchy order. Bridges without an entity yet are left out.
/// </summary>
public class RelationshipPopulateSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly List<GameObjectEntity> _bridges = new();
    private readonly List<GameEntity> _children = new();

    public RelationshipPopulateSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Children);

    protected override bool Filter(GameEntity entity) => entity.hasChildren;

    protected override void Execute(List<GameEntity> parents)
    {
        for (int i = 0; i < parents.Count; i++)
            CreateRealtionship(parents[i]);
    }

    public void CreateRealtionship(GameEntity parent)
    {
        GameObject parentObject = parent.gameObject.instance;
        parentObject.GetComponentsInChildren(_bridges);
        _children.Clear();
        for (int i = 0; i < _bridges.Count; i++)
        {
            GameObjectEntity bridge = _bridges[i];
            if (ReferenceEquals(bridge.GameObject, parentObject) || bridge.Entity == null || !bridge.Entity.isEnabled)
                continue;
            _children.Add(bridge.Entity);
        }

        GameEntity[] children = _children.ToArray();
        for (int i = 0; i < children.Length; i++)
            children[i].ReplaceParent(parent);
        parent.children.value = children;
        _bridges.Clear();
        _children.Clear();
    }
}
