#nullable enable
using Orvex.Engine.Animation;
using Orvex.Engine.Ecs;
using Orvex.Engine.Physics;

namespace Orvex;

/// <summary>
/// Puts a rigged model in animated mode (its ragdoll flag set: bone bodies kinematic, bone colliders off, animator on,
/// the entity's own body dynamic and its own collider on) or in ragdoll mode (the flag cleared: the other way round).
/// The bones' bodies and colliders count also where their objects are inactive. The entity's own collider ends as
/// the last step sets it, even when it lies in the rig.
/// </summary>
public sealed class RagdollStateSystem : ReactiveSystem<GameEntity>
{
    private readonly List<RigidBody> _bodies = new();
    private readonly List<Collider> _colliders = new();

    public RagdollStateSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.RagdollDisabled.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => entity.hasRig && entity.rig.value != null;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            Apply(entities[i]);
        }
    }

    private void Apply(GameEntity entity)
    {
        bool animated = entity.isRagdollDisabled;
        entity.rig.value.GetComponentsInChildren(_bodies, includeInactive: true);
        for (int i = 0; i < _bodies.Count; i++)
        {
            if (_bodies[i].IsKinematic != animated)
            {
                _bodies[i].IsKinematic = animated;
            }
        }

        entity.rig.value.GetComponentsInChildren(_colliders, includeInactive: true);
        for (int i = 0; i < _colliders.Count; i++)
        {
            _colliders[i].Enabled = !animated;
        }

        _bodies.Clear();
        _colliders.Clear();
        if (entity.hasAnimator && entity.animator.value is Animator animator)
        {
            animator.Enabled = animated;
        }

        if (entity.hasRigidBody && entity.rigidBody.value is RigidBody own && own.IsKinematic != !animated)
        {
            own.IsKinematic = !animated;
        }

        if (entity.hasCollider && entity.collider.value is Collider ownCollider)
        {
            ownCollider.Enabled = animated;
        }
    }
}
