#nullable enable
namespace Orvex;

/// <summary>How the gun and melee features ask a character for an action state: a request the character systems weigh later in the step.</summary>
public static class CharacterActions
{
    public static void Request(GameEntity character, CharacterActionStateConfig? state)
    {
        if (state is not null && character.isEnabled && character.hasCharacter)
        {
            character.ReplaceCharacterRequestActionState(state);
        }
    }
}
