#nullable enable
namespace Orvex;

/// <summary>The equip: pulls the animator trigger named by <see cref="animatorParameterName"/> on entry (none without an animator).</summary>
public class EquipGunStateConfig : CharacterActionStateConfig
{
    public string animatorParameterName = string.Empty;

    public override void OnEnter()
    {
        if (animatorParameterName.Length > 0)
        {
            ActionStateSupport.AnimatorOf(character)?.SetTrigger(animatorParameterName);
        }
    }
}
