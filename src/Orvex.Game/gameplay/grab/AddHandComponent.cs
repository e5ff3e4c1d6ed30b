#nullable enable
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Gives the hand the hold point follows: to the entity itself when it is a character, otherwise to every
/// character of the entity (so it goes after the behaviour that makes the characters).
/// </summary>
public sealed class AddHandComponent : Behaviour, IGameObjectEntity
{
    public Transform? hand;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        if (hand is null)
        {
            return;
        }

        GameEntity entity = goe.Entity;
        if (entity.hasCharacter)
        {
            entity.ReplaceHand(hand);
            return;
        }

        foreach (var character in contexts.game.GetEntityCharacters(entity))
        {
            character.ReplaceHand(hand);
        }
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}
