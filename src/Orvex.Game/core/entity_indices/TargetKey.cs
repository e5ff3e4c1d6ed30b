using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The key of the indices over <c>Target</c>: the creation index of the entity it holds.</summary>
static class TargetKey
{
    /// <summary>
    /// Reads the target from the changed component when it is the target, so a replaced target leaves the
    /// index under its old key. An entity whose target holds no entity is not indexed.
    /// </summary>
    public static bool TryGet(GameEntity entity, IComponent? component, out int key)
    {
        var target = (component as TargetComponent ?? entity.target).value;
        key = target?.creationIndex ?? 0;
        return target != null;
    }
}
