#nullable enable
namespace Orvex;

/// <summary>
/// The un-equip: pulls the trigger named by <see cref="unEquipAnimatorAction"/> on entry when a gun is held, and on
/// exit (also when replaced early) puts the gun away: a gun that drops when empty is destroyed and leaves the
/// inventory, any other is hidden and kept. Without a gun, nothing.
/// </summary>
public class UnEquipStateConfig : CharacterActionStateConfig
{
    public string unEquipAnimatorAction = string.Empty;

    public override void OnEnter()
    {
        if (ActionStateSupport.EquippedGun(character) is not null && unEquipAnimatorAction.Length > 0)
        {
            ActionStateSupport.AnimatorOf(character)?.SetTrigger(unEquipAnimatorAction);
        }
    }

    public override void OnExit()
    {
        if (character is not { isEnabled: true } owner || ActionStateSupport.EquippedGun(owner) is not { } gun)
        {
            return;
        }

        if (gun.gun.value.dropOnEmpty)
        {
            gun.isMarkedToDestroy = true;
            if (owner.hasGunInventory)
            {
                owner.gunInventory.value.Remove(gun);
            }
        }
        else if (gun.hasGameObject && gun.gameObject.instance is { IsDestroyed: false } obj)
        {
            obj.SetActive(false);
        }

        owner.RemoveGunEquiped();
    }
}
