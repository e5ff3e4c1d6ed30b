#nullable enable
namespace Orvex;

/// <summary>The un-equip: puts the equipped gun away on exit (hidden and kept, or destroyed when it drops on empty).</summary>
public class UnEquipStateConfig : CharacterActionStateConfig
{
    public string unEquipAnimatorAction = string.Empty;
}
