#nullable enable
using Orvex.Engine.Ecs;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Equips the guns characters are asked to take: a character still holding a gun is first asked to put it away
/// (once: not again while it is doing so) and the request waits; an empty-handed character gets the new gun made
/// under its gun holder, its animation set, and its equip action state.
/// </summary>
public sealed class GunEquipSystem : IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _group;
    private readonly List<GameEntity> _buffer = new();

    public GunEquipSystem(Contexts contexts)
    {
        _contexts = contexts;
        _group = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.GunEquip).NoneOf(GameMatcher.MarkedToDestroy));
    }

    public void Execute()
    {
        _group.GetEntities(_buffer);
        for (int i = 0; i < _buffer.Count; i++)
        {
            Equip(_buffer[i]);
        }

        _buffer.Clear();
    }

    private void Equip(GameEntity character)
    {
        if (character.hasGunEquiped)
        {
            if (!character.IsUnEquiping(_contexts))
            {
                CharacterActions.Request(character, character.character.value.actionStates.unEquip);
            }

            return;
        }

        GameObject? template = character.gunEquip.value;
        if (template is null || !character.hasGunHolder || character.gunHolder.value is not { IsDestroyed: false } holder)
        {
            character.RemoveGunEquip();
            return;
        }

        GameEntity gun = GunInstances.Create(_contexts, template, holder.Transform, character);
        character.ReplaceGunEquiped(gun);
        character.RemoveGunEquip();
        CharacterActions.Request(character, character.character.value.actionStates.equipGun);
    }
}
