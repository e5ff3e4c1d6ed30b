#nullable enable
namespace Orvex;

/// <summary>Queries and lookups on character entities.</summary>
public static class CharacterEntityExtensions
{
    /// <summary>The character's own run-time copy of a state asset (the asset itself for a character without an adapter).</summary>
    public static CharacterStateConfig StateInstanceOf(this GameEntity character, CharacterStateConfig asset, Contexts contexts)
    {
        if (character.hasCharacterController && character.characterController.value is { } adapter)
        {
            return adapter.InstanceOf(asset, contexts);
        }

        return asset;
    }

    /// <summary>The asset the slot's state comes from, or null for an empty slot.</summary>
    public static CharacterStateConfig? CurrentStateAsset(this GameEntity slot) =>
        slot.hasCharacterState ? slot.characterState.value.Source : null;

    /// <summary>True when the slot holds a state made from one of the listed assets; an empty slot matches nothing.</summary>
    public static bool HoldsAnyOf<T>(this GameEntity slot, List<T> assets)
        where T : CharacterStateConfig
    {
        var current = slot.CurrentStateAsset();
        if (current is null)
        {
            return false;
        }

        for (int i = 0; i < assets.Count; i++)
        {
            if (ReferenceEquals(assets[i]?.Source, current))
            {
                return true;
            }
        }

        return false;
    }
}
