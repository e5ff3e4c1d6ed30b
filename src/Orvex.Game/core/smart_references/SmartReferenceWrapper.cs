#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Ecs;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex;

/// <summary>
/// Tags its object's game-world entity with a smart reference, so the entity can be found by the asset through
/// the context's "SmartReference" index; the same for its user-interface entity. The wrapper remembers each
/// entity until it is destroyed.
/// </summary>
public class SmartReferenceWrapper : Behaviour, IGameObjectEntity, IUiObjectEntity
{
    public SmartReference smartReference;

    [OwnedState]
    private EntityEvent _forgetGameEntity;

    /// <summary>The entity it tagged, until that entity is destroyed.</summary>
    [field: OwnedState]
    public GameEntity GameEntity { get; private set; }

    public bool HasGameEntity => GameEntity != null;

    [OwnedState]
    private EntityEvent _forgetUiEntity;

    /// <summary>The user-interface entity it tagged, until that entity is destroyed.</summary>
    [field: OwnedState]
    public UiEntity UiEntity { get; private set; }

    public bool HasUiEntity => UiEntity != null;

    public virtual void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        GameEntity = goe.Entity;
        GameEntity.AddSmartReference(smartReference);
        GameEntity.OnDestroyEntity += _forgetGameEntity ??= ForgetGameEntity;
    }

    public virtual void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }

    public virtual void OnEntityCreated(Contexts contexts, UiObjectEntity uoe)
    {
        UiEntity = uoe.Entity;
        UiEntity.AddSmartReference(smartReference);
        UiEntity.OnDestroyEntity += _forgetUiEntity ??= ForgetUiEntity;
    }

    public virtual void OnEntityDestroyed(Contexts contexts, UiObjectEntity uoe)
    {
    }

    private void ForgetUiEntity(IEntity entity)
    {
        if (ReferenceEquals(entity, UiEntity))
            UiEntity = null;
    }

    private void ForgetGameEntity(IEntity entity)
    {
        if (ReferenceEquals(entity, GameEntity))
            GameEntity = null;
    }
}
