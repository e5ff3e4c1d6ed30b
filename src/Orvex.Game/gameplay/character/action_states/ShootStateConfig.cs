#nullable enable
namespace Orvex;

/// <summary>The shot: on entry it asks the equipped gun to fire (the gun keeps its own cadence); without a gun, nothing.</summary>
public class ShootStateConfig : CharacterActionStateConfig
{
    public override void OnEnter()
    {
        if (ActionStateSupport.EquippedGun(character) is { } gun)
        {
            gun.isGunShoot = true;
        }
    }
}
