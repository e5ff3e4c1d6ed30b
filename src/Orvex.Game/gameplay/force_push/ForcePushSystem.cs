#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Characters;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Physics;
using Orvex.Engine.Ragdolls;

namespace Orvex;

/// <summary>
/// Carries out force pushes: the pushed entity's navigation agent stops, its ragdoll (if any) goes limp and its
/// muscles share twice the push, and its own body is made dynamic and takes the push. The direction gets a small
/// random positive nudge on each axis, so even a zero direction pushes. A body that a character motor drives is
/// never switched or pushed: the motor owns it. Each shoved body is named in the log.
/// </summary>
public sealed class ForcePushSystem : ReactiveSystem<GameEntity>
{
    public const float MuscleShareFactor = 2f;
    private const float MinLength = 1e-5f;

    [Inject] private World _world = null!;

    public ForcePushSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ForcePush);

    protected override bool Filter(GameEntity entity) => entity.hasForcePush;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            Push(entities[i]);
        }
    }

    private void Push(GameEntity entity)
    {
        if (entity.hasEnemyNavMeshAgent && entity.enemyNavMeshAgent.value is { IsDestroyed: false } agent)
        {
            agent.Enabled = false;
        }

        float force = entity.forcePush.force;
        Vector3 direction = Normalised(entity.forcePush.direction + Noise());

        if (entity.hasPuppetMaster && entity.puppetMaster.puppetMaster is { IsDestroyed: false } ragdoll)
        {
            entity.puppetMaster.behaviourPuppet?.SetState(PuppetState.Unpinned);
            IReadOnlyList<Muscle> muscles = ragdoll.Muscles;
            if (muscles.Count > 0)
            {
                Vector3 share = direction * (force * MuscleShareFactor / muscles.Count);
                for (int m = 0; m < muscles.Count; m++)
                {
                    muscles[m].RigidBody.AddForce(share, ForceMode.Impulse);
                }
            }
        }

        if (entity.hasRigidBody && entity.rigidBody.value is { IsDestroyed: false } body && body.GetComponent<CharacterMotor>() is null)
        {
            if (body.IsKinematic)
            {
                body.IsKinematic = false;
            }

            // Queued after the switch, so the now dynamic body takes it.
            body.AddForce(direction * force, ForceMode.Impulse);
            _world.Log.Debug($"Force push: {body.GameObject.Name} shoved with {force}.");
        }
    }

    /// <summary>Each axis grows by sin(a) for an angle a drawn from 2 to 5 degrees.</summary>
    private Vector3 Noise() => new(Lift(), Lift(), Lift());

    private float Lift() => MathF.Sin(_world.Random.Range(2f, 5f) * (MathF.PI / 180f));

    private static Vector3 Normalised(Vector3 value)
    {
        float length = value.Length();
        return length > MinLength ? value / length : Vector3.Zero;
    }
}
