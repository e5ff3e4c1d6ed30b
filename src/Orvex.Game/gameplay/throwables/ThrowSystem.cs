/*
 * Handles each character with a throw request in two stages. Throw first releases and launches the
 * held objects that still name this character as their holder, then strips the character's own
 * grab state, which the loop needs until its end. AttachEffect adds the visual part, and only for
 * objects with a live game object. Player config, pool, effect templates and log are optional:
 * without them a throw still works, with default tuning, no effect or no log line.
 */
#nullable enable
using System.Numerics;
using Orvex.Common;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// A character with a hand that asks to throw while holding something lets go of it all: each held object with a
/// body falls again, is flung along the view (raised a little) at the throw speed, goes onto the thrown layer and
/// carries the throw effect; the log names it. An object without a body stays held. Then the character holds nothing.
/// </summary>
public sealed class ThrowSystem : ReactiveSystem<GameEntity>
{
    /// <summary>
    /// Stands in when no player or character config supplies a throw state; it is one shared
    /// instance, so treat it as read-only.
    /// </summary>
    private static readonly ThrowStateConfig Untuned = new();

    private readonly List<MeshRenderer> _renderers = new();

    [Inject] private PlayerConfig? _playerConfig;
    [Inject] private CameraService _cameraService = null!;
    [Inject] private PhysicsWorld _physics = null!;
    [Inject] private GrabService _grabService = null!;
    [Inject] private IObjectPoolService? _pool;
    [Inject] private GrabEffectTemplates? _effects;
    [Inject] private EngineLog? _log;

    public ThrowSystem(Contexts contexts) : base(contexts.game)
    {
    }

    private ThrowStateConfig Config => _playerConfig?.characterConfig?.actionStates.throwState ?? Untuned;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ThrowRequest);

    /// <summary>
    /// Checks the components again because they may have changed since the entity was collected;
    /// Throw reads the grab targets without a test of its own.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.isThrowRequest && entity.hasHand && entity.hasGrabTargets;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            Throw(entities[i]);
        }
    }

    private void Throw(GameEntity character)
    {
        ThrowStateConfig config = Config;
        int layer = _physics.Layers.NameToLayer(config.throwedLayerName);
        // The sum is not normalized, so the shift adds speed: force 10, view (0, 0, 1) and shift
        // (0, 0.2, 0) give (0, 2, 10), a length of about 10.2.
        Vector3 velocityChange = config.force * (_cameraService.CameraForward + config.directionShift);
        foreach (var held in character.grabTargets.targets)
        {
            // Skips, unchanged, whatever is disabled, has no body or is by now held by someone
            // else.
            if (!held.isEnabled || !held.hasRigidBody || held.rigidBody.value is not { } body
                || !held.hasGrabSource || held.grabSource.entity != character)
            {
                continue;
            }

            GrabSystem.SetPlayerGrabbing(character, false);
            // Without the grabbed flag, an obstacle can match the swipe force's candidates again.
            held.isGrabbed = false;
            held.RemoveGrabSource();
            if (held.hasGrabInfo)
            {
                held.RemoveGrabInfo();
            }

            body.UseGravity = true;
            // A velocity change ignores mass, so heavy and light objects gain the same speed, on
            // top of the velocity they already have.
            body.AddForce(velocityChange, ForceMode.VelocityChange);
            _log?.Debug($"Throw: {GrabSystem.NameOf(held)} thrown from {Vector3.Distance(body.Position, _cameraService.MainCameraPosition):0.0} m off the camera.");
            if (held.hasGameObject && held.gameObject.instance is { IsDestroyed: false } gameObject)
            {
                // A negative index means the configured layer name is unknown; the object then
                // keeps its layer.
                if (layer >= 0)
                {
                    Layers.ChangeLayer(gameObject, layer, true);
                }

                AttachEffect(config, gameObject);
            }
        }

        // Has to follow the loop, which walks the list owned by this component; it runs even if
        // every target was skipped.
        character.RemoveGrabTargets();
        character.RemoveGrabForcePosition();
        _grabService.ForgetHoldVelocity(character);
    }

    private void AttachEffect(ThrowStateConfig config, GameObject thrown)
    {
        // The template from the effects service wins, and the config's particle is the fallback;
        // with neither, or without a pool, the throw has no effect.
        if ((_effects?.ThrownEffect(config) ?? config.particle) is not { } template || _pool is null)
        {
            return;
        }

        _renderers.Clear();
        thrown.GetComponentsInChildren(_renderers);
        // Only the first renderer found sets the place; an object without one uses its own
        // position.
        Vector3 at = _renderers.Count > 0 ? RendererCentre(_renderers[0]) : thrown.Transform.Position;
        _renderers.Clear();
        var effect = _pool.Create(template, at, Quaternion.Identity);
        effect.Transform.SetParent(thrown.Transform, true);
        // Set again after parenting, so that the effect ends at this world position.
        effect.Transform.Position = at;
    }

    /// <summary>
    /// Mesh bounds are in local space, so their midpoint is transformed to the world: bounds from
    /// (0, 0, 0) to (2, 2, 2) give the local point (1, 1, 1), not the pivot. Without a mesh the
    /// pivot is used.
    /// </summary>
    private static Vector3 RendererCentre(MeshRenderer renderer) =>
        renderer.GameObject.GetComponent<MeshFilter>()?.Mesh is { } mesh
            ? renderer.Transform.TransformPoint((mesh.BoundsMin + mesh.BoundsMax) / 2f)
            : renderer.Transform.Position;
}
