#nullable enable
namespace Orvex;

/// <summary>The action states of a character, one asset for each action the action slot can hold.</summary>
public sealed class CharacterActionStates
{
    public JumpStateConfig? jump;
    public ShootStateConfig? shoot;
    public PushStateConfig? push;
    public GrabStateConfig? grab;
    public ThrowStateConfig? throwState;
    public PunchStateConfig? punch;
    public ReloadGunStateConfig? reloadGun;
    public EquipGunStateConfig? equipGun;
    public UnEquipStateConfig? unEquip;
}
