#nullable disable // nulls in this file are not annotated yet
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The character entities of a target entity (in practice the player's), by the target's creation index.</summary>
public sealed class CharacterEntityIndex : EntityIndex<GameEntity, int>
{
    public CharacterEntityIndex(GameContext context)
        : base(
            Contexts.OrvexCharacterEntityIndex,
            context.GetGroup(GameMatcher.AllOf(GameMatcher.Target, GameMatcher.Character).NoneOf(GameMatcher.MarkedToDestroy)),
            null,
            null)
    {
    }

    /// <summary>The characters whose target is <paramref name="target"/>; read at once, do not change.</summary>
    public HashSet<GameEntity> GetEntityCharacters(GameEntity target) => GetEntities(target.creationIndex);

    protected override bool TryGetKey(GameEntity entity, IComponent component, out int key) =>
        TargetKey.TryGet(entity, component, out key);
}
