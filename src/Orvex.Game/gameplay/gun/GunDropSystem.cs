#nullable enable
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>
/// Carries out gun drops: a character still holding a gun is asked to put it away (once; the drop completes in a
/// later step), an empty-handed one takes up the first gun of its inventory again at once, without the equip
/// action. With no inventory, an empty one, or a first gun already gone, the drop request is simply cleared.
/// </summary>
public sealed class GunDropSystem : IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _group;
    private readonly List<GameEntity> _buffer = new();

    public GunDropSystem(Contexts contexts)
    {
        _contexts = contexts;
        _group = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.GunDrop).NoneOf(GameMatcher.MarkedToDestroy));
    }

    public void Execute()
    {
        _group.GetEntities(_buffer);
        for (int i = 0; i < _buffer.Count; i++)
        {
            Drop(_buffer[i]);
        }

        _buffer.Clear();
    }

    private void Drop(GameEntity character)
    {
        if (character.hasGunEquiped)
        {
            if (!character.IsUnEquiping(_contexts))
            {
                CharacterActions.Request(character, character.character.value.actionStates.unEquip);
            }

            return;
        }

        if (FirstGun(character) is { } first)
        {
            first.gameObject.instance.SetActive(true);
            GunInstances.SwapAnimationSet(character, first.gun.value);
            character.ReplaceGunEquiped(first);

            // The kept gun is in hand again: announcing its gun anew lets what shows the gun in hand (the HUD's
            // icon and ammunition) catch up, as it does for a gun just made.
            first.ReplaceGun(first.gun.value);
        }

        character.isGunDrop = false;
    }

    private static GameEntity? FirstGun(GameEntity character)
    {
        if (!character.hasGunInventory || character.gunInventory.value is not { Count: > 0 } inventory)
        {
            return null;
        }

        GameEntity first = inventory[0];
        return first is { isEnabled: true, isMarkedToDestroy: false, hasGun: true, hasGameObject: true } && first.gameObject.instance is { IsDestroyed: false }
            ? first
            : null;
    }
}
