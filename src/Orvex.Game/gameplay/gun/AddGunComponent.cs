#nullable enable
using Orvex.Configs;
using Orvex.Engine.Animation;
using Orvex.Engine.Feedbacks;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex;

/// <summary>
/// The gun side of a gun's scene object: <see cref="CreateGun"/> makes its game entity (configuration, a full clip,
/// the full reserve, where its projectiles start, its animator and object) and registers its shot feedback as
/// <see cref="FeedbackType.Instantiate"/> and its reload feedback as <see cref="FeedbackType.Reload"/>. When the
/// object is destroyed, the gun entity and both feedback entities go with it.
/// </summary>
public sealed class AddGunComponent : Behaviour
{
    public GunConfig? gunConfig;
    public Transform? projectileSpawnPoint;
    public FeedbackPlayer? shootFeedback;
    public FeedbackPlayer? reloadFeedback;

    [OwnedState] private GameEntity? _gameEntity;
    [OwnedState] private GameEntity? _shotFeedbackEntity;
    [OwnedState] private GameEntity? _reloadFeedbackEntity;

    /// <summary>The gun entity, once made.</summary>
    public GameEntity? Entity => _gameEntity;

    public GameEntity CreateGun(Contexts contexts)
    {
        GunConfig config = gunConfig ?? throw new InvalidOperationException($"The gun '{GameObject.Name}' has no gun configuration.");
        GameEntity gun = contexts.game.CreateEntity();
        gun.ReplaceGun(config);
        gun.ReplaceGunClip(config.clipSize);
        gun.ReplaceGunMagazine(config.magazineSize);
        gun.ReplaceProjectileSpawnPoint(projectileSpawnPoint ?? Transform);
        if (GetComponent<Animator>() is { } animator)
        {
            gun.ReplaceAnimator(animator);
        }

        gun.ReplaceGameObject(GameObject);
        _gameEntity = gun;
        if (shootFeedback is not null)
        {
            _shotFeedbackEntity = FeedbackHelper.CreateFeedbackEntity(contexts, gun, shootFeedback, FeedbackType.Instantiate);
        }

        if (reloadFeedback is not null)
        {
            _reloadFeedbackEntity = FeedbackHelper.CreateFeedbackEntity(contexts, gun, reloadFeedback, FeedbackType.Reload);
        }

        return gun;
    }

    protected override void OnDestroy()
    {
        DestroyIfAlive(_gameEntity);
        DestroyIfAlive(_shotFeedbackEntity);
        DestroyIfAlive(_reloadFeedbackEntity);
        _gameEntity = _shotFeedbackEntity = _reloadFeedbackEntity = null;
    }

    private static void DestroyIfAlive(GameEntity? entity)
    {
        if (entity is { isEnabled: true })
        {
            entity.Destroy();
        }
    }
}
