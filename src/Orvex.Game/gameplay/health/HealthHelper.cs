#nullable enable
namespace Orvex;

/// <summary>
/// How attacks address a target: the damage goes as a request on the entity struck, never straight to its health.
/// An entity that controls characters with health takes the request for them (the player passes it on); an
/// entity with health of its own takes it too. The last request written in a step wins.
/// </summary>
public static class HealthHelper
{
    public static void TryDealDamage(Contexts contexts, GameEntity entity, float damageValue)
    {
        if (entity.isControlsCharacter)
        {
            foreach (GameEntity character in contexts.game.GetEntityCharacters(entity))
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
