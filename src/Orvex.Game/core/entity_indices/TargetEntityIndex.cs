#nullable enable
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>
/// The entities of one kind (characters, feedbacks…) that point at a target entity, by the target's creation
/// index; entities marked to destroy leave the index. The indices over <c>Target</c> differ only in the kind.
/// An entity leaves under the key it went in with: its target may have been destroyed and handed out again by
/// then (a reused entity gets a new creation index, and an arena's reset starts the indices over), and reading the
/// key again would leave it behind under the old one, where the next entity given that index would find it.
/// </summary>
public abstract class TargetEntityIndex : EntityIndex<GameEntity, int>
{
    private readonly Dictionary<GameEntity, int> _indexedUnder = new(ReferenceEqualityComparer.Instance);

    protected TargetEntityIndex(string name, GameContext context, IMatcher<GameEntity> kind)
        : base(name, context.GetGroup(GameMatcher.AllOf(GameMatcher.Target, kind).NoneOf(GameMatcher.MarkedToDestroy)), null, null)
    {
    }

    protected override bool TryGetKey(GameEntity entity, IComponent? component, out int key) =>
        TargetKey.TryGet(entity, component, out key);

    protected override void AddEntity(int key, GameEntity entity)
    {
        _indexedUnder[entity] = key;
        base.AddEntity(key, entity);
    }

    protected override void RemoveEntity(int key, GameEntity entity)
    {
        if (_indexedUnder.Remove(entity, out int indexedUnder))
        {
            key = indexedUnder;
        }

        base.RemoveEntity(key, entity);
    }

    protected override void Clear()
    {
        _indexedUnder.Clear();
        base.Clear();
    }
}
