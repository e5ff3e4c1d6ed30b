#nullable enable
namespace Orvex;

/// <summary>The character entities of a target entity (in practice the player's), by the target's creation index.</summary>
public sealed class CharacterEntityIndex : TargetEntityIndex
{
    public CharacterEntityIndex(GameContext context)
        : base(Contexts.OrvexCharacterEntityIndex, context, GameMatcher.Character)
    {
    }

    /// <summary>The characters whose target is <paramref name="target"/>; read at once, do not change.</summary>
    public HashSet<GameEntity> GetEntityCharacters(GameEntity target) => GetEntities(target.creationIndex);
}
