#nullable enable
namespace Orvex;

/// <summary>Where attacks that hit an entity (projectiles, melee) put their damage.</summary>
public static class HealthHelper
{
    /// <summary>
    /// Puts the damage request on <paramref name="entity"/> when it controls a character with health (the player
    /// feature passes it on to the characters) or has health of its own; an entity with neither gets nothing. The
    /// request replaces one already there, so the last value written in a step wins.
    /// </summary>
    public static void TryDealDamage(Contexts contexts, GameEntity entity, float damageValue)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        ArgumentNullException.ThrowIfNull(entity);
        if (entity.isControlsCharacter)
        {
            foreach (var character in contexts.game.GetEntityCharacters(entity))
            {
                if (character.hasHealth)
                {
                    entity.ReplaceDamage(damageValue);
                }
            }
        }

        if (entity.hasHealth)
        {
            entity.ReplaceDamage(damageValue);
        }
    }
}
