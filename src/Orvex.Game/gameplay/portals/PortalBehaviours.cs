/*
 * Ties a portal's game object to its entity. One behaviour flags the entity as a portal and sets
 * its starting active state; the other mirrors that state in the particles. They share only the
 * entity, so a later change of isActive, such as ActivePortalSystem makes on a success, reaches
 * the particles through the listener.
 */
#nullable enable
using Orvex.Engine.Particles;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Makes its object a portal, lit from the start or not.</summary>
public sealed class AddPortalComponent : Behaviour, IGameObjectEntity
{
    public bool autoActive;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        goe.Entity.isPortal = true;
        goe.Entity.isActive = autoActive;
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}

/// <summary>Plays the portal's particles while it is lit and stops them while it is not.</summary>
public sealed class PortalViewBehaviour : Behaviour, IGameObjectEntity, IActiveListener
{
    private GameEntity? _entity;

    public ParticleSystem? particleSystem;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        _entity = goe.Entity;
        _entity.AddActiveListener(this);
        // Shows the state the entity already has, without waiting for a call to the listener.
        Apply(_entity);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => _entity = null;

    public void OnActive(GameEntity entity) => Apply(entity);

    private void Apply(GameEntity entity)
    {
        if (particleSystem is null)
        {
            return;
        }

        if (entity.isActive)
        {
            particleSystem.Play();
        }
        else
        {
            particleSystem.Stop();
        }
    }

    protected override void OnDestroy()
    {
        // Once OnEntityDestroyed has cleared the field the pattern fails, so only a living entity
        // is touched.
        if (_entity is { isEnabled: true })
        {
            _entity.RemoveActiveListener(this);
        }

        _entity = null;
    }
}
