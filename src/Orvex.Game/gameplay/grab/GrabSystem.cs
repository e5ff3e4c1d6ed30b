#nullable enable
using System.Numerics;
using Orvex.Common;
using Orvex.Engine.Animation;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// A character with a hand that asks to grab while holding nothing takes everything grabbable in its aim at once:
/// each target plays its appearing feedbacks and is marked held by it, the hold point starts at their mean
/// position, the player's animator shows the grab and the grab effect appears there (the log names what is taken).
/// With nothing in reach nothing happens.
/// </summary>
public sealed class GrabSystem : ReactiveSystem<GameEntity>
{
    public static readonly int ForceGrab = Animator.StringToHash("ForceGrab");

    private readonly Contexts _contexts;

    [Inject] private GrabService _grabService = null!;
    [Inject] private CameraService _cameraService = null!;
    [Inject] private IObjectPoolService? _pool;
    [Inject] private GrabEffectTemplates? _effects;
    [Inject] private EngineLog? _log;

    public GrabSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.GrabRequest);

    protected override bool Filter(GameEntity entity) => entity.isGrabRequest && entity.hasHand && !entity.hasGrabTargets;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            Grab(entities[i]);
        }
    }

    private void Grab(GameEntity character)
    {
        // The set is kept by the character until the throw: one per grab.
        var targets = _grabService.GetGrabTarget(_cameraService.MainCameraPosition, _cameraService.CameraForward);
        if (targets.Count == 0)
        {
            return;
        }

        Vector3 sum = Vector3.Zero;
        foreach (var target in targets)
        {
            FeedbackHelper.PlayFeedbacks(_contexts, target, FeedbackType.Instantiate, 1f);
            _log?.Debug($"Grab: {NameOf(target)} taken.");
            target.ReplaceGrabSource(character);
            target.isGrabbed = true;
            // Each grab starts its own smoothing and spin.
            if (target.hasGrabInfo)
            {
                target.RemoveGrabInfo();
            }

            sum += target.hasTransform ? target.transform.instance.Position : Vector3.Zero;
        }

        SetPlayerGrabbing(character, true);
        Vector3 mean = sum / targets.Count;
        character.ReplaceGrabTargets(targets);
        character.ReplaceGrabForcePosition(mean);
        _grabService.ResetHoldVelocity(character);

        GameObject? template = _effects?.HeldEffect(_grabService.Config) ?? _grabService.Config.grabParticle;
        if (template is not null && _pool is not null)
        {
            var effect = _pool.Create(template, mean, Quaternion.Identity);
            effect.GetComponent<GrabParticleBehaviour>()?.Init(character);
        }
    }

    /// <summary>The name of the entity's object, for the log.</summary>
    public static string NameOf(GameEntity entity) => entity.hasGameObject && entity.gameObject.instance is { } gameObject ? gameObject.Name : "an object";

    /// <summary>Sets the player's "ForceGrab" animator flag when the character is the player's.</summary>
    public static void SetPlayerGrabbing(GameEntity character, bool grabbing)
    {
        if (character.hasTarget && character.target.value is { isPlayer: true, hasAnimator: true } player && player.animator.value is { } animator)
        {
            animator.SetBool(ForceGrab, grabbing);
        }
    }
}
