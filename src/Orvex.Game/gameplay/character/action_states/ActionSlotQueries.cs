#nullable enable
namespace Orvex;

/// <summary>What a character's action slot holds, as the gun features ask it.</summary>
public static class ActionSlotQueries
{
    /// <summary>True while the character's action slot holds the un-equip state; false for an empty slot or any other action.</summary>
    public static bool IsUnEquiping(this GameEntity e, Contexts contexts) =>
        e.hasCharacterActionState
        && e.characterActionState.value is { isEnabled: true, hasCharacterState: true } slot
        && slot.characterState.value is UnEquipStateConfig;
}
