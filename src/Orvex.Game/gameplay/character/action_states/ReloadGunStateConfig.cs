#nullable enable
using System.Text.Json.Serialization;

namespace Orvex;

/// <summary>
/// The reload, which no other action can replace while it runs. On entry it marks the equipped gun reloading and
/// sets when the reload completes (the gun's reload time later); with cartridges in reserve it plays the gun's
/// reload feedbacks and holds the animator bool <see cref="animatorParameterName"/>, with none it ends at once
/// and, for a gun that drops when empty, asks the character to drop it. Once the time has come it fills the clip
/// from the reserve (keeping the rounds still in it), once per entry, and ends. On exit the bool goes down, and a
/// gun that was not refilled stops counting as reloading so that it can be reloaded again. With no gun held at
/// entry it ends at once.
/// </summary>
public class ReloadGunStateConfig : CharacterActionStateConfig
{
    /// <summary>Animator bool held true while reloading.</summary>
    public string animatorParameterName = string.Empty;

    [JsonIgnore] public GameEntity? _equipedGun;
    [JsonIgnore] public float _reloadTime;
    [JsonIgnore] private bool _refilled;

    public override void OnEnter()
    {
        _refilled = false;
        _equipedGun = ActionStateSupport.EquippedGun(character);
        if (_equipedGun is not { } gun || character is not { } owner)
        {
            shouldExit = true;
            return;
        }

        gun.isGunReloading = true;
        canTransition = false;
        _reloadTime = ActionStateSupport.Now(this) + gun.gun.value.reloadTime;
        if (gun.hasGunMagazine && gun.gunMagazine.value != 0)
        {
            if (contexts is not null)
            {
                FeedbackHelper.PlayFeedbacks(contexts, gun, FeedbackType.Reload, 1f);
            }

            SetAnimatorBool(true);
        }
        else
        {
            owner.isGunDrop = gun.gun.value.dropOnEmpty;
            shouldExit = true;
        }
    }

    public override void Execute()
    {
        if (_refilled || shouldExit || _equipedGun is not { isEnabled: true } gun || !(ActionStateSupport.Now(this) > _reloadTime))
        {
            return;
        }

        GunAmmo.Refill(gun);
        gun.isGunReloading = false;
        ActionStateSupport.LogOf(this)?.Info($"Reloaded {gun.gun.value.name ?? "gun"}: {gun.gunClip.value} in the clip, {gun.gunMagazine.value} in reserve.");
        _refilled = true;
        shouldExit = true;
    }

    public override void OnExit()
    {
        SetAnimatorBool(false);
        if (!_refilled && _equipedGun is { isEnabled: true } gun)
        {
            gun.isGunReloading = false;
        }

        _equipedGun = null;
    }

    private void SetAnimatorBool(bool value)
    {
        if (animatorParameterName.Length > 0)
        {
            ActionStateSupport.AnimatorOf(character)?.SetBool(animatorParameterName, value);
        }
    }
}
