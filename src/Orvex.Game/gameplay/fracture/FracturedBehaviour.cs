#nullable enable
using System.Numerics;
using Orvex.Common;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex;

/// <summary>
/// Replaces a breakable prop by its fractured template when its entity is marked fractured (in the event systems of
/// that fixed step): the prop is hidden, the template is taken from the pool at its place and moved into the arena's
/// scene, broken with the recorded impact (the struck body's velocity minus the relative velocity, at the recorded
/// contact points) or, without one, with <see cref="defaultInpuls"/> ("impulse"), and the prop is destroyed. Without a
/// template the prop ignores the flag.
/// </summary>
public sealed class FracturedBehaviour : Behaviour, IGameObjectEntity, IFracturedListener
{
    public GameObject? fracturedPrefab;
    public Vector3 defaultInpuls = new(0f, 5f, 0f);

    [Inject] private IObjectPoolService _objectPoolService = null!;

    [OwnedState] private Contexts? _contexts;
    [OwnedState] private GameEntity? _entity;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        _contexts = contexts;
        _entity = goe.Entity;
        _entity.AddFracturedListener(this);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
        Unregister();
        _entity = null;
    }

    protected override void OnDestroy() => Unregister();

    public void OnFractured(GameEntity entity)
    {
        if (fracturedPrefab == null || _contexts == null)
        {
            return;
        }

        GameObject.SetActive(false);
        GameObject instance = _objectPoolService.Create(fracturedPrefab, Transform.Position, Transform.Rotation);
        if (_contexts.meta.hasActiveScene && _contexts.meta.activeScene.scene is { } scene)
        {
            World.Scenes.MoveGameObjectToScene(instance, scene);
        }

        if (instance.GetComponent<FractureObject>() is { } fracture)
        {
            Log.Info($"{GameObject.Name} broke into {fracture.Chunks.Count} pieces.");
            if (entity.hasCollisionInfo)
            {
                fracture.ActivateFracture(entity.collisionInfo.velocity - entity.collisionInfo.relativeVelocity, entity.collisionInfo.contacts);
            }
            else
            {
                fracture.ActivateFracture(defaultInpuls, null);
            }
        }

        Destroy(GameObject);
    }

    private void Unregister()
    {
        if (_entity is { isEnabled: true } entity && entity.hasFracturedListener)
        {
            entity.RemoveFracturedListener(this, true);
        }
    }
}
