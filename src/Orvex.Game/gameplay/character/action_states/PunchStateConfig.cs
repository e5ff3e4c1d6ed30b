#nullable enable
namespace Orvex;

/// <summary>The punch: on entry it asks the character's melee ability to strike; without one, nothing.</summary>
public class PunchStateConfig : CharacterActionStateConfig
{
    public override void OnEnter()
    {
        if (ActionStateSupport.EquippedMelee(character) is { } melee)
        {
            melee.isMeleeUse = true;
        }
    }
}
