#nullable enable
using System.Numerics;
using Orvex.Configs;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Physics;

namespace Orvex;

/// <summary>Blasts of the explosives flagged to explode.</summary>
public sealed class ExplosivesSystem : InjectableFeature
{
    public ExplosivesSystem(Contexts contexts)
    {
        Add(new ExplodeSystem(contexts));
    }
}

/// <summary>
/// The blast of each explosive that has just been flagged to explode: every entity in its radius that it can see
/// takes the damage of the distance, and one with a body is pushed outwards and keeps the push as its impact, so a
/// breakable prop breaks away from the blast. An entity is reached once per blast, through the first of its
/// colliders the blast can see: one that stands behind a blocking collider, or that no ray on the blast's layers
/// reaches, takes nothing. The explosive plays its destruction feedbacks whatever it reached; it is not destroyed
/// here.
/// </summary>
public sealed class ExplodeSystem : ReactiveSystem<GameEntity>
{
    private const float MinDistance = 1e-5f;

    private readonly Contexts _contexts;
    private readonly List<Collider> _overlaps = new();
    private readonly HashSet<GameEntity> _reached = new();

    [Inject] private ExplosivesConfig _config = null!;
    [Inject] private PhysicsWorld _physics = null!;

    public ExplodeSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Explode, GameMatcher.Explisive));

    protected override bool Filter(GameEntity entity) => entity.hasExplisive && entity.isExplode && entity.hasTransform;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            Explode(entities[i]);
        }
    }

    private void Explode(GameEntity explosive)
    {
        if (explosive.hasObstacleCollision)
        {
            explosive.RemoveObstacleCollision();
        }

        ExplisiveConfig kind = explosive.explisive.config;
        int layers = kind.overrideExplisiveLayer ? kind.explisiveLayer : _config.explisiveLayer;
        Vector3 origin = explosive.transform.instance.Position;

        _overlaps.Clear();
        _reached.Clear();
        _physics.OverlapSphere(origin, kind.explosionRadius, _overlaps, layers);
        for (int i = 0; i < _overlaps.Count; i++)
        {
            Reach(kind, origin, layers, _overlaps[i]);
        }

        _overlaps.Clear();
        _reached.Clear();
        FeedbackHelper.PlayFeedbacks(_contexts, explosive, FeedbackType.Destroy, 1f);
    }

    private void Reach(ExplisiveConfig kind, Vector3 origin, int layers, Collider collider)
    {
        if (collider.IsDestroyed
            || collider.GameObject.GetComponent<GameObjectEntity>()?.Entity is not { isEnabled: true } target
            || _reached.Contains(target))
        {
            return;
        }

        Vector3 position = collider.Transform.Position;
        var aim = new Vector3(position.X, collider.Bounds.Center.Y, position.Z);
        Vector3 toTarget = aim - origin;
        float distance = toTarget.Length();
        Vector3 direction = distance > MinDistance ? toTarget / distance : Vector3.Zero;
        if (_physics.Raycast(origin, direction, out _, distance, _config.blockingLayer)
            || !_physics.Raycast(origin, direction, out RaycastHit seen, distance, layers))
        {
            return;
        }

        _reached.Add(target);
        target.ReplaceDamage(kind.DamageAt(distance));
        if (!target.hasRigidBody || target.rigidBody.value is not { } body)
        {
            return;
        }

        float force = kind.ForceAt(distance);
        target.ReplaceCollisionInfo(body.Velocity, -force * direction, [seen.Point]);
        body.AddForce(force * direction, ForceMode.Force);
    }
}
