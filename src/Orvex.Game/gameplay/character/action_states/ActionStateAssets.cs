/*
 * Registers one reader per action state class that CharacterActionStates has a field for, passing
 * the concrete class as the type argument.
 */
#nullable enable
namespace Orvex;

/// <summary>The readers of the action-state assets, each with its blocking lists.</summary>
public static class ActionStateAssets
{
    public static void RegisterReaders(ConfigurationAssets assets)
    {
        // These calls name each class outright, so a new action state gets no reader here until it
        // has its own call.
        CharacterConfigReaders.Action<JumpStateConfig>(assets);
        CharacterConfigReaders.Action<ShootStateConfig>(assets);
        CharacterConfigReaders.Action<PushStateConfig>(assets);
        CharacterConfigReaders.Action<GrabStateConfig>(assets);
        CharacterConfigReaders.Action<ThrowStateConfig>(assets);
        CharacterConfigReaders.Action<PunchStateConfig>(assets);
        CharacterConfigReaders.Action<ReloadGunStateConfig>(assets);
        CharacterConfigReaders.Action<EquipGunStateConfig>(assets);
        CharacterConfigReaders.Action<UnEquipStateConfig>(assets);
    }
}
