namespace Orvex;

/// <summary>
/// The player's fixed-step systems, in this order: move (in gameplay), sprint, jump, crouch, shoot, punch, push,
/// grab, the dead character and the player's death, equip, swipe force, and the score on entering the main menu
/// and game over. They turn the input entity's values and flags into state requests on the player's characters.
/// </summary>
public sealed class PlayerFixedSystems : InjectableFeature
{
    public PlayerFixedSystems(Contexts contexts)
    {
        Add(new PlayerMoveSystem(contexts));
        Add(new PlayerSprintSystem(contexts));
        Add(new PlayerJumpSystem(contexts));
        Add(new PlayerCrouchSystem(contexts));
        Add(new PlayerShootSystem(contexts));
        Add(new PlayerPunchSystem(contexts));
        Add(new PlayerPushSystem(contexts));
        Add(new PlayerGrabSystem(contexts));
        Add(new PlayerDeadSystem(contexts));
        Add(new PlayerDeathSystem(contexts));
        Add(new PlayerEquipGunSystem(contexts));
        Add(new PlayerSwipeForceSystem(contexts));
        Add(new ResetScoreSystem(contexts));
        Add(new SetScoreSystem(contexts));
    }
}
