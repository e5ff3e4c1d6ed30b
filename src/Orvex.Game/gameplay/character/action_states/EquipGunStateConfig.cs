#nullable enable
namespace Orvex;

/// <summary>The equip: pulls the animator trigger named by <see cref="animatorParameterName"/>.</summary>
public class EquipGunStateConfig : CharacterActionStateConfig
{
    public string animatorParameterName = string.Empty;
}
