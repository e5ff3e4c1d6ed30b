#nullable enable
using Orvex.Configs;
using Orvex.Engine.Animation;
using Orvex.Engine.Rendering;

namespace Orvex;

/// <summary>
/// On the player's push state: once per entry, when the state has played past <see cref="spawnTime"/> (normalised),
/// asks for the force projectile named by <see cref="projectile"/> on the entity of the animator's object (or of its
/// nearest ancestor that has one), a little ahead of the main camera and along its view, so the push shoves the
/// props it flies through.
/// </summary>
public sealed class ForcePushShotBehaviour : AnimatorStateBehaviour
{
    /// <summary>How far ahead of the camera the push starts, clear of the player's own capsule.</summary>
    public const float StartAhead = 0.8f;

    public float spawnTime;
    public string projectile = string.Empty;

    private GameObjectEntity? _gameObjectEntity;
    private ProjectileConfig? _config;
    private bool _pushedAlready;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _gameObjectEntity = animator.GetComponentInParent<GameObjectEntity>(includeInactive: true);
        _pushedAlready = false;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (_pushedAlready || !(stateInfo.NormalizedTime > spawnTime))
        {
            return;
        }

        _pushedAlready = true;
        if (_gameObjectEntity?.Entity is not { isEnabled: true, hasProjectileSpawn: false } pusher
            || RenderRegistry.Of(animator.World).ActiveCamera is not { IsDestroyed: false } camera
            || Config(animator) is not { } config)
        {
            return;
        }

        var view = camera.Transform;
        pusher.AddProjectileSpawn(view.Position + view.Forward * StartAhead, view.Rotation, config, animator.World.Time.Time);
    }

    private ProjectileConfig? Config(Animator animator)
    {
        if (_config is null && !string.IsNullOrEmpty(projectile))
        {
            var config = GameConfigurationAssets.Of(animator.World).Load<ProjectileConfig>(projectile);
            if (config.prefab is not { IsDestroyed: false })
            {
                // The projectile's template comes from the running game's weapon library, in the core scene's container.
                if (SceneContainers.Of(animator.World, GameScenes.Core)?.TryResolve<WeaponPrefabs>() is not { } weapons)
                {
                    return null;
                }

                weapons.Projectile(config);
            }

            _config = config;
        }

        return _config;
    }
}
