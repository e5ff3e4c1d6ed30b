/*
 * Prepares an object for being carried once its entity has both a grab source and the grabbed
 * mark, which GrabSystem sets together for each target. The layer name comes from the grab tuning
 * and is looked up once per batch.
 */
#nullable enable
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Physics;

namespace Orvex;

/// <summary>A newly held object goes onto the held layer and floats: its body's gravity is switched off.</summary>
public sealed class GrabbedSetupSystem : ReactiveSystem<GameEntity>
{
    [Inject] private GrabService _grabService = null!;
    [Inject] private PhysicsWorld _physics = null!;

    public GrabbedSetupSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.GrabSource, GameMatcher.Grabbed));

    /// <summary>
    /// Both are checked again because an entity may lose either one between being collected and
    /// being executed.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasGrabSource && entity.isGrabbed;

    protected override void Execute(List<GameEntity> entities)
    {
        int layer = _physics.Layers.NameToLayer(_grabService.Config.grabedLayerName);
        for (int i = 0; i < entities.Count; i++)
        {
            GameEntity held = entities[i];
            // With a negative layer index the object keeps its layer, and its gravity is still
            // switched off below.
            if (layer >= 0 && held.hasGameObject && held.gameObject.instance is { IsDestroyed: false } gameObject)
            {
                Layers.ChangeLayer(gameObject, layer, true);
            }

            if (held.hasRigidBody && held.rigidBody.value is { } body)
            {
                body.UseGravity = false;
            }
        }
    }
}
