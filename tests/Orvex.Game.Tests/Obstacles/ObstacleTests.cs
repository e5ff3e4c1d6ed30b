/*
 * Drives the obstacle systems through a flow rig in the Gameplay state and checks damage, fracture
 * data, destruction feedback and collision recording. Most tests write a collision record straight
 * onto an entity with Hit, run one step and read the result. Each step runs a probe, then the
 * obstacle systems, then a watch, and that order lets the tests see data before it is consumed and
 * before cleanup removes it. One test uses real falling bodies to cover the path that creates the
 * records.
 */
using System.Numerics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Feedbacks;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Obstacles;

public sealed class ObstacleTests : IDisposable
{
    private readonly FlowRig _flow = new();
    private readonly PlayerConfig _config = new();
    private readonly FeedbackWatch _watch;
    private readonly StepProbe _before = new();

    public ObstacleTests()
    {
        _watch = new FeedbackWatch(_flow.Contexts);
        // Only the World layer is listed, which is why striking things on other layers does not
        // hurt the obstacle itself.
        _config.obstacleCollisionLayers = PhysicsWorld.Of(_flow.World).Layers.GetMask("World");
        _flow.Container.BindInstance(_config);
        _flow.Container.Install<GameObjectEntityInstaller>();
        // The order of these three is essential: the probe must see collision records before the
        // obstacle systems consume them, and the watch must see what those systems produced.
        _flow.Steps.Add(_before);
        _flow.Steps.Add(new ObstacleSystems(_flow.Contexts));
        _flow.Steps.Add(_watch);
        _flow.Start();
        _flow.GameState.SetState(GameState.Gameplay);
    }

    /// <summary>
    /// Gravity is off so that the crate does not fall and make contacts of its own; the collisions
    /// come from Hit alone. The default mass of 20 is the factor behind the expected damage of 60
    /// at speed 3.
    /// </summary>
    private GameEntity Crate(float mass = 20f)
    {
        var body = _flow.World.CreateGameObject("Crate").AddComponent<RigidBody>();
        body.Mass = mass;
        body.UseGravity = false;
        var crate = _flow.Contexts.game.CreateEntity();
        crate.isObstacle = true;
        crate.ReplaceRigidBody(body);
        return crate;
    }

    private Transform Solid(string layer, GameEntity? entity = null)
    {
        var solid = _flow.World.CreateGameObject(layer + " thing");
        solid.Layer = PhysicsWorld.Of(_flow.World).Layers.NameToLayer(layer);
        if (entity != null)
        {
            // The link from the scene object back to its entity is how a struck transform leads to
            // the entity that takes the damage.
            var goe = solid.AddComponent<GameObjectEntity>();
            goe.Entity = entity;
        }

        return solid.Transform;
    }

    /// <summary>
    /// Stands in for the physics contact. The speed lies along Z, so the length of the relative
    /// velocity equals the speed passed in, and the single contact point is at (1, 1, 1).
    /// </summary>
    private static void Hit(GameEntity obstacle, Transform what, float speed) =>
        obstacle.ReplaceObstacleCollision(new CollisionData { transform = what, relativeVelocity = new Vector3(0f, 0f, speed), contacts = [new ContactPoint(Vector3.One, -Vector3.UnitZ, 0f)] });

    /// <summary>Damage requests as they stand at the end of the obstacle systems (the cleanup takes them afterwards).</summary>
    private float? DamageOn(GameEntity entity) => _watch.Damage.TryGetValue(entity, out float value) ? value : null;

    /// <summary>
    /// At speed 3 the damage is 20 * 3 = 60. A speed of 1 gives no request at all, not one of 20,
    /// so the impact has to be faster than that to count.
    /// </summary>
    [Theory]
    [InlineData(3f, 60f)]
    [InlineData(1f, null)]
    [InlineData(0.5f, null)]
    public void AnObstacleStrikingAListedLayerTakesItsMassTimesTheImpactSpeed(float speed, float? damage)
    {
        var crate = Crate();
        Hit(crate, Solid("World"), speed);
        _flow.Step();

        Assert.Equal(damage, DamageOn(crate));
    }

    [Fact]
    public void AThrownObstacleDamagesWhatItStrikesButNotWhileHeldAndNeverThePlayer()
    {
        var crate = Crate();
        var enemy = _flow.Contexts.game.CreateEntity();
        var player = _flow.Contexts.game.CreateEntity();
        player.isPlayer = true;
        Transform enemyBody = Solid("Enemy", enemy), playerBody = Solid("Player", player);

        Hit(crate, enemyBody, 3f);
        _flow.Step();
        Assert.Equal(60f, DamageOn(enemy));
        // The Enemy layer is not in the configured mask, so the crate damages the enemy but takes
        // nothing itself.
        Assert.Null(DamageOn(crate));

        crate.isGrabbed = true;
        Hit(crate, enemyBody, 3f);
        _flow.Step();
        // The watch clears its notes on each step, so the 60 from the first hit cannot leak into
        // this check.
        Assert.Null(DamageOn(enemy));

        crate.isGrabbed = false;
        Hit(crate, playerBody, 3f);
        _flow.Step();
        Assert.Null(DamageOn(player));
        Assert.Null(DamageOn(crate));
    }

    [Fact]
    public void AStruckBreakableRecordsTheImpactForItsFracture()
    {
        var crate = Crate();
        var barrel = Crate(30f);
        barrel.isFractureable = true;
        Hit(crate, Solid("Obstacle", barrel), 4f);
        _flow.Step();

        Assert.True(barrel.hasCollisionInfo);
        // The struck barrel gets the velocity unchanged, and of each contact only its point.
        Assert.Equal(new Vector3(0f, 0f, 4f), barrel.collisionInfo.relativeVelocity);
        Assert.Equal([Vector3.One], barrel.collisionInfo.contacts);
    }

    [Fact]
    public void AnImpactOutsideGameplayOrOfAnObstacleWithoutABodyDoesNothing()
    {
        var bodiless = _flow.Contexts.game.CreateEntity();
        bodiless.isObstacle = true;
        Hit(bodiless, Solid("World"), 5f);
        _flow.Step();
        // The record is consumed even though there is no mass to compute damage from.
        Assert.False(bodiless.hasObstacleCollision);
        Assert.Null(DamageOn(bodiless));

        var crate = Crate();
        _flow.GameState.SetState(GameState.MainMenu);
        Hit(crate, Solid("World"), 5f);
        _flow.Step();
        Assert.Null(DamageOn(crate));
        Assert.DoesNotContain(_flow.Log.Entries, e => e.Level >= Orvex.Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void ADeadObstaclePlaysItsDestructionOnceAndGoesTwoSecondsLater()
    {
        var crate = Crate();
        var player = _flow.World.CreateGameObject("DestroyFeedback").AddComponent<FeedbackPlayer>();
        var feedback = FeedbackHelper.CreateFeedbackEntity(_flow.Contexts, crate, player, FeedbackType.Destroy);
        _watch.Feedback = feedback;

        crate.isDead = true;
        // The flag is set twice and two steps follow, so a repeated play from either cause would
        // raise the count above 1.
        crate.isDead = true;
        _flow.Step();
        _flow.Step();

        Assert.Equal(1, _watch.Plays);
        Assert.Equal(2f, crate.duration.value);
    }

    [Fact]
    public void TheSetterRecordsCollisionsAndLeavesAnEntityTheBridgeHasDestroyedAlone()
    {
        var floor = _flow.World.CreateGameObject("Floor");
        floor.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
        var crate = _flow.Spawn<AddObstacleTriggerSetter>("Crate", o =>
        {
            o.Transform.Position = new Vector3(0f, 3f, 0f);
            o.AddComponent<RigidBody>().Mass = 20f;
            o.AddComponent<BoxCollider>();
            o.AddComponent<AddObstacleTriggerSetter>();
            o.AddComponent<GameObjectEntity>().componentProcessors.Add(nameof(AddObstacleComponent));
        });
        GameEntity? recorded = null;
        // Runs before the obstacle systems, since they would have consumed the record by the end
        // of the step. The ??= keeps the first entity found and ends the search from then on.
        _before.OnStep = () => recorded ??= _flow.Contexts.game.GetEntities().FirstOrDefault(e => e.hasObstacleCollision);
        Assert.True(_flow.Host.RunUntil(() => recorded != null, 3f, FlowRig.FixedStep));
        Assert.True(recorded!.isObstacle);

        // Destroying the scene object takes its entity along through the bridge. The step after
        // that must cope with the missing entity without so much as a warning.
        EngineObject.Destroy(crate.GameObject);
        _flow.Step();

        Assert.DoesNotContain(_flow.Log.Entries, e => e.Level >= Orvex.Engine.Diagnostics.LogLevel.Warning);
        Assert.DoesNotContain(_flow.TestLog.Lines, line => line.StartsWith("error", StringComparison.Ordinal) || line.StartsWith("exception", StringComparison.Ordinal));
    }

    public void Dispose() => _flow.Dispose();

    /// <summary>Runs before the obstacle systems, seeing the records the contacts of the last step left.</summary>
    private sealed class StepProbe : IExecuteSystem
    {
        public Action? OnStep { get; set; }

        public void Execute() => OnStep?.Invoke();
    }

    /// <summary>Runs after the obstacle systems: notes the step's damage requests and feedback plays.</summary>
    private sealed class FeedbackWatch(Contexts contexts) : IExecuteSystem
    {
        public Dictionary<GameEntity, float> Damage { get; } = new();

        public GameEntity? Feedback { get; set; }

        public int Plays { get; private set; }

        public void Execute()
        {
            Damage.Clear();
            foreach (var entity in contexts.game.GetEntities())
            {
                if (entity.hasDamage)
                {
                    Damage[entity] = entity.damage.value;
                }
            }

            if (Feedback is { hasFeedbackPlay: true })
            {
                Plays++;
            }
        }
    }
}
