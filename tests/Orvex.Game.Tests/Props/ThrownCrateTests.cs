using System.Numerics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Props;

/// <summary>
/// A crate of the arena grabbed and thrown for real: the physics reports its impact, the obstacle feature judges it,
/// the health feature applies it and the crate breaks and goes.
/// </summary>
public sealed class ThrownCrateTests : IDisposable
{
    private const float CrateMass = 5f;

    private readonly ImpactProbe _probe;
    private readonly PropsRig _rig;

    public ThrownCrateTests()
    {
        ImpactProbe? probe = null;
        _rig = new PropsRig(
            before: rig =>
            {
                rig.Flow.Steps.Add(new ObstacleSystems(rig.Flow.Contexts));
                probe = new ImpactProbe(rig.Flow.Contexts);
                rig.Flow.Steps.Add(probe);
            },
            after: rig =>
            {
                rig.Flow.Steps.Add(new HealthSystems(rig.Flow.Contexts));
                rig.Flow.Steps.Add(new CommonSystems(rig.Flow.Contexts));
            });
        _probe = probe!;
        _rig.Flow.GameState.SetState(GameState.Gameplay);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>A loose crate of the arena, floating at the aim until it is thrown.</summary>
    private GameObject Crate(int health)
    {
        var crate = _rig.Flow.World.CreateGameObject("Crate");
        crate.Transform.Position = new Vector3(0f, 1f, 2.2f);
        var size = new Vector3(0.6f);
        crate.AddComponent<MeshFilter>().Mesh = MeshPrimitives.Box(size);
        crate.AddComponent<MeshRenderer>().Color = Color.Gray;
        crate.AddComponent<BoxCollider>().Size = size;
        var body = crate.AddComponent<RigidBody>();
        body.Mass = CrateMass;
        body.UseGravity = false;
        GrabbableCrate.Make(_rig.Flow.World, _rig.Flow.Container.Resolve<WeaponPrefabs>(), crate, health);
        _rig.Flow.Container.InjectGameObject(crate);
        _rig.Step();
        return crate;
    }

    /// <summary>Grabs what is under the aim, lets it settle at the hold point, and throws it along the view.</summary>
    private void GrabAndThrow()
    {
        _rig.Character.isGrabRequest = true;
        _rig.Step();
        _rig.Run(40);
        _rig.Character.isThrowRequest = true;
        _rig.Step();
    }

    private bool RunUntil(Func<bool> condition, float seconds) => _rig.Flow.Host.RunUntil(condition, seconds, FlowRig.FixedStep);

    [Fact]
    public void AThrownCrateStrikingAWallTakesItsMassTimesTheImpactSpeedDiesAndVanishesTwoSecondsLater()
    {
        _rig.PlayerConfig.obstacleCollisionLayers = _rig.Physics.Layers.GetMask("World");
        _rig.Wall(new Vector3(0f, 1f, 5f));
        GameObject crate = Crate(health: 30);
        GameEntity entity = PropsRig.EntityOf(crate);

        GrabAndThrow();
        Assert.True(RunUntil(() => _probe.Impacts.Count > 0, 2f), "the crate never struck the wall");

        Impact impact = _probe.Impacts[0];
        Assert.Same(entity, impact.Obstacle);
        // Thrown at 10 along the view (and 3 up): the impact speed is about the throw speed.
        Assert.InRange(impact.Speed, 9f, 11f);
        Assert.Equal(CrateMass * impact.Speed, impact.DamageOnObstacle!.Value, 3);
        Assert.True(entity.isDead);
        float diedAt = _rig.Flow.World.Time.FixedTime;

        Assert.True(RunUntil(() => crate.IsDestroyed, 3f), "the dead crate never went");
        float goneAfter = _rig.Flow.World.Time.FixedTime - diedAt;
        Assert.InRange(goneAfter, 2f - FlowRig.FixedStep, 2f + 3 * FlowRig.FixedStep);
        Assert.False(entity.isEnabled);
    }

    [Fact]
    public void AThrownCrateStrikingTheTargetDummyHurtsItAndItselfByTheSameMassTimesSpeed()
    {
        _rig.PlayerConfig.obstacleCollisionLayers = GameConfigurationAssets.Of(_rig.Flow.World).Load<PlayerConfig>("PlayerConfig").obstacleCollisionLayers;
        GameObject dummy = _rig.Flow.Container.InstantiateTemplate(_rig.Flow.Container.Resolve<TargetPrefabs>().Target("TargetDummy"));
        dummy.Transform.Position = new Vector3(0f, 0f, 5f);
        GameObject crate = Crate(health: 1000);
        GameEntity dummyEntity = PropsRig.EntityOf(dummy);
        float dummyHealth = dummyEntity.health.value;

        GrabAndThrow();
        Assert.True(RunUntil(() => _probe.Impacts.Count > 0, 2f), "the crate never struck the dummy");

        Impact impact = _probe.Impacts[0];
        float damage = CrateMass * impact.Speed;
        Assert.InRange(impact.Speed, 9f, 11f);
        // The dummy stands on the obstacle layer, which the shipped tuning lists: the crate takes the blow as well.
        Assert.Equal(damage, impact.DamageOnStruck!.Value, 3);
        Assert.Equal(damage, impact.DamageOnObstacle!.Value, 3);
        Assert.Equal(dummyHealth - damage, dummyEntity.health.value, 2);
        Assert.Equal(1000f - damage, PropsRig.EntityOf(crate).health.value, 2);
        Assert.False(PropsRig.EntityOf(crate).isDead);
    }

    private readonly record struct Impact(GameEntity Obstacle, float Speed, float? DamageOnObstacle, float? DamageOnStruck);

    /// <summary>Runs after the obstacle feature: notes each impact it judged and the damage it asked for on both sides.</summary>
    private sealed class ImpactProbe(Contexts contexts) : IExecuteSystem
    {
        public List<Impact> Impacts { get; } = new();

        public void Execute()
        {
            foreach (var obstacle in contexts.game.GetEntities())
            {
                if (!obstacle.hasObstacleCollision || obstacle.obstacleCollision.collision is not { } record || record.relativeVelocity.Length() <= 1f)
                {
                    continue;
                }

                GameEntity? struck = record.transform?.GameObject.GetComponent<GameObjectEntity>()?.Entity;
                Impacts.Add(new Impact(
                    obstacle,
                    record.relativeVelocity.Length(),
                    obstacle.hasDamage ? obstacle.damage.value : null,
                    struck is { hasDamage: true } ? struck.damage.value : null));
            }
        }
    }
}
