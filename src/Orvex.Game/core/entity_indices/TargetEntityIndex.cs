#nullable enable
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>
/// The entities of one kind (characters, feedbacks…) that point at a target entity, by the target's creation
/// index; entities marked to destroy leave the index. The indices over <c>Target</c> differ only in the kind.
/// An entity leaves under the key it was filed under: by then its target may have been destroyed and its object
/// handed to a new entity with another number (as when a scene unloads the player before its feedbacks).
/// </summary>
public abstract class TargetEntityIndex : EntityIndex<GameEntity, int>
{
    protected TargetEntityIndex(string name, GameContext context, IMatcher<GameEntity> kind)
        : base(name, context.GetGroup(GameMatcher.AllOf(GameMatcher.Target, kind).NoneOf(GameMatcher.MarkedToDestroy)), null, null)
    {
    }

    private readonly Dictionary<GameEntity, int> _filedUnder = new(ReferenceEqualityComparer.Instance);

    protected override bool TryGetKey(GameEntity entity, IComponent? component, out int key) =>
        TargetKey.TryGet(entity, component, out key);

    protected override void AddEntity(int key, GameEntity entity)
    {
        _filedUnder[entity] = key;
        base.AddEntity(key, entity);
    }

    protected override void RemoveEntity(int key, GameEntity entity)
    {
        if (_filedUnder.Remove(entity, out var filed))
        {
            key = filed;
        }

        base.RemoveEntity(key, entity);
    }

    protected override void Clear()
    {
        _filedUnder.Clear();
        base.Clear();
    }
}
