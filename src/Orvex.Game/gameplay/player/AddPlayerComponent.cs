#nullable enable
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Flags its object's entity as the player while it exists. When the entity is made it also checks that the
/// player configuration, the character connector and the motor adapter name the same character configuration,
/// and logs an error naming them when they do not.
/// </summary>
public class AddPlayerComponent : Behaviour, IGameObjectEntity
{
    private PlayerConfig? _playerConfig;

    [Inject]
    public void Init(PlayerConfig playerConfig) => _playerConfig = playerConfig;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        goe.Entity.isPlayer = true;
        CheckCharacterConfigs();
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => goe.Entity.isPlayer = false;

    private void CheckCharacterConfigs()
    {
        var fromPlayer = _playerConfig?.characterConfig;
        var fromConnector = GetComponentInChildren<ConnectCharacterEntity>()?._characterConfig;
        var fromAdapter = GetComponentInChildren<KinematicCharacterController>()?.characterConfig;
        if (!ReferenceEquals(fromPlayer, fromConnector) || !ReferenceEquals(fromPlayer, fromAdapter))
        {
            Log.Error($"'{GameObject.Name}': the player's character configuration differs between the player configuration ({Describe(fromPlayer)}), the character connector ({Describe(fromConnector)}) and the motor adapter ({Describe(fromAdapter)}); the player asks for states of the first.");
        }
    }

    private static string Describe(CharacterConfig? config) => config is null ? "none" : config.GetHashCode().ToString("x8");
}
