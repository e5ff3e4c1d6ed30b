#nullable enable
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>
/// The entities of one kind (characters, feedbacks…) that point at a target entity, by the target's creation
/// index; entities marked to destroy leave the index. The indices over <c>Target</c> differ only in the kind.
/// </summary>
public abstract class TargetEntityIndex : EntityIndex<GameEntity, int>
{
    protected TargetEntityIndex(string name, GameContext context, IMatcher<GameEntity> kind)
        : base(name, context.GetGroup(GameMatcher.AllOf(GameMatcher.Target, kind).NoneOf(GameMatcher.MarkedToDestroy)), null, null)
    {
    }

    protected override bool TryGetKey(GameEntity entity, IComponent? component, out int key) =>
        TargetKey.TryGet(entity, component, out key);
}
