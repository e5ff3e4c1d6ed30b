/*
 * Runs the explosives systems inside a FlowRig and checks which entities a blast damages and
 * pushes, and how often. The constructor binds the config and the physics world, then adds
 * ExplosivesSystem, ExplosivesDamageSystem and a DamageWatch, in that order, before it starts the
 * rig. A typical test places targets and an explosive, raises a flag such as isExplode, calls Step
 * and reads DamageOn or the watch's counters. The watch rebuilds its damage table whenever it
 * executes, so an assertion about damage speaks of the latest step alone.
 */
using System.Numerics;
using Orvex.Configs;
using Orvex.Engine.Ecs;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Explosives;

public sealed class ExplosionTests : IDisposable
{
    private const float Radius = 4f;

    private readonly FlowRig _flow = new();
    private readonly PhysicsWorld _physics;
    private readonly DamageWatch _watch;
    /// <summary>
    /// The damage curve is read at distance / radius, so 0 is the centre of the blast and 1 its
    /// edge: 2 units out of 4 gives 0.5, hence 50 damage.
    /// </summary>
    private readonly ExplisiveConfig _blast = new()
    {
        explosionRadius = Radius,
        explosionDamage = new Curve(new CurveKey(0f, 100f), new CurveKey(1f, 0f)),
        explosionForce = new Curve(new CurveKey(0f, 50f), new CurveKey(1f, 10f)),
    };

    public ExplosionTests()
    {
        _physics = PhysicsWorld.Of(_flow.World);
        _watch = new DamageWatch(_flow.Contexts);
        // Only the World layer is in the blocking mask. Targets sit on Obstacle by default, so
        // they can be hit but do not count as cover.
        _flow.Container.BindInstance(new ExplosivesConfig { explisiveLayer = PhysicsWorld.AllLayers, blockingLayer = _physics.Layers.GetMask("World") });
        _flow.Container.Bind<PhysicsWorld>().FromInstance(_physics);
        _flow.Steps.Add(new ExplosivesSystem(_flow.Contexts));
        _flow.Steps.Add(new ExplosivesDamageSystem(_flow.Contexts));
        // The watch has to follow both explosives systems to see the damage they wrote within the
        // same step.
        _flow.Steps.Add(_watch);
        _flow.Start();
    }

    /// <summary>
    /// The barrel gets no collider and no GameObjectEntity, so a physics query cannot lead back to
    /// its entity. The test of self-damage builds its own barrel for that reason.
    /// </summary>
    private GameEntity Explosive(Vector3 at)
    {
        var gameObject = _flow.World.CreateGameObject("Barrel");
        gameObject.Transform.Position = at;
        var entity = _flow.Contexts.game.CreateEntity();
        entity.AddTransform(gameObject.Transform);
        entity.AddExplisive(_blast);
        return entity;
    }

    /// <summary>A 1 m box standing on the ground at <paramref name="at"/>, bridged to a new entity.</summary>
    private GameEntity Target(Vector3 at, bool withBody = false, string layer = "Obstacle")
    {
        var gameObject = _flow.World.CreateGameObject("Target");
        gameObject.Layer = _physics.Layers.NameToLayer(layer);
        gameObject.Transform.Position = at;
        var entity = _flow.Contexts.game.CreateEntity();
        if (withBody)
        {
            var body = gameObject.AddComponent<RigidBody>();
            body.Mass = 2f;
            // Without gravity, a velocity found on the body afterwards comes from the blast.
            body.UseGravity = false;
            entity.AddRigidBody(body);
        }

        // The box is raised by half its height, so a target placed at y = -0.5 has its centre at y
        // = 0, level with a blast at the origin.
        gameObject.AddComponent<BoxCollider>().Center = new Vector3(0f, 0.5f, 0f);
        gameObject.AddComponent<GameObjectEntity>().Entity = entity;
        return entity;
    }

    private void Wall(Vector3 at)
    {
        var wall = _flow.World.CreateGameObject("Wall");
        wall.Layer = _physics.Layers.NameToLayer("World");
        wall.Transform.Position = at;
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 4f, 4f);
    }

    /// <summary>
    /// Null means no damage in the latest step, which keeps "not hit" apart from a hit of 0.
    /// </summary>
    private float? DamageOn(GameEntity entity) => _watch.Damage.TryGetValue(entity, out float value) ? value : null;

    /// <summary>
    /// The near box has its centre 2 units away, so 100 falls to 50; its surface (1.5) would give
    /// 62.5 instead. The wall at x = -1 stands between the blast and the box at x = -2, and the box
    /// at z = 6 begins at 5.5, beyond the radius of 4.
    /// </summary>
    [Fact]
    public void ABlastDamagesByDistanceWhatItSeesAndSparesWhatIsBehindAWallOrOutOfReach()
    {
        var near = Target(new Vector3(2f, -0.5f, 0f));
        var shielded = Target(new Vector3(-2f, -0.5f, 0f));
        var far = Target(new Vector3(0f, -0.5f, 6f));
        Wall(new Vector3(-1f, 0f, 0f));
        var barrel = Explosive(Vector3.Zero);
        _flow.Step();

        barrel.isExplode = true;
        _flow.Step();

        Assert.Equal(50f, DamageOn(near)!.Value, 3);
        Assert.Null(DamageOn(shielded));
        Assert.Null(DamageOn(far));
    }

    /// <summary>
    /// The lid is a second object with its own collider, bridged to the crate's entity, so the
    /// blast finds that entity twice and must merge the finds.
    /// </summary>
    [Fact]
    public void AnEntityWithSeveralCollidersIsHitAndPushedOnce()
    {
        var crate = Target(new Vector3(2f, -0.5f, 0f), withBody: true);
        var bridge = _flow.Contexts.game.GetEntities().Single(e => e == crate);
        var second = _flow.World.CreateGameObject("Lid");
        second.Layer = _physics.Layers.NameToLayer("Obstacle");
        second.Transform.Position = new Vector3(2f, 0.6f, 0f);
        second.AddComponent<SphereCollider>().Radius = 0.2f;
        second.AddComponent<GameObjectEntity>().Entity = bridge;
        var barrel = Explosive(Vector3.Zero);
        _flow.Step();

        barrel.isExplode = true;
        _flow.Step();

        // The count is needed because a second write would replace the damage value and leave no
        // trace in the Damage table.
        Assert.Equal(1, _watch.DamageWrites[crate]);
        Assert.True(crate.hasCollisionInfo);
        // Pushed outwards along +x with the force of the distance; the impact points back at the blast.
        Assert.Equal(-1f, Vector3.Normalize(crate.collisionInfo.relativeVelocity).X, 3);
        Assert.Single(crate.collisionInfo.contacts);
        Assert.True(crate.rigidBody.value.Velocity.X > 0f);
    }

    /// <summary>
    /// This barrel carries a collider and a bridge to its own entity and is the sole object in
    /// reach, so the blast finds nothing but itself. It must then end without damage and without a
    /// log entry of Warning or above.
    /// </summary>
    [Fact]
    public void TheExplosiveItselfIsNotReachedAndABlastThatReachesNothingStillEnds()
    {
        var gameObject = _flow.World.CreateGameObject("Barrel");
        gameObject.AddComponent<SphereCollider>().Radius = 0.5f;
        var barrel = _flow.Contexts.game.CreateEntity();
        barrel.AddTransform(gameObject.Transform);
        barrel.AddExplisive(_blast);
        gameObject.AddComponent<GameObjectEntity>().Entity = barrel;
        _flow.Step();

        barrel.isExplode = true;
        _flow.Step();

        Assert.Null(DamageOn(barrel));
        Assert.DoesNotContain(_flow.Log.Entries, e => e.Level >= Orvex.Engine.Diagnostics.LogLevel.Warning);
    }

    /// <summary>
    /// The first step merely turns isDead into isExplode; the target is created after it and is
    /// still hit, so the blast itself falls in the second step.
    /// </summary>
    [Fact]
    public void ADeadExplosiveGoesOffInTheNextStepAndExplodesOnce()
    {
        var barrel = Explosive(Vector3.Zero);
        barrel.isDead = true;
        _flow.Step();
        Assert.True(barrel.isExplode);

        var target = Target(new Vector3(1f, -0.5f, 0f));
        _flow.Step();
        Assert.NotNull(DamageOn(target));

        // Raising isDead afresh must not set off a second blast; the target still stands 1 unit
        // away and would show it.
        barrel.isDead = false;
        barrel.isDead = true;
        _flow.Step();
        Assert.Null(DamageOn(target));
    }

    /// <summary>
    /// The two barrels are 20 units apart, far beyond the radius, so each target can be hit by its
    /// own barrel alone. nearGoing appears after the first barrel went off, so damage on it would
    /// mean that barrel exploded again.
    /// </summary>
    [Fact]
    public void ExplodeAllFlagsOnlyTheExplosivesNotGoingOffAlready()
    {
        var going = Explosive(new Vector3(10f, 0f, 0f));
        going.isExplode = true;
        _flow.Step();
        var waiting = Explosive(new Vector3(-10f, 0f, 0f));
        var target = Target(new Vector3(-9f, -0.5f, 0f));
        var nearGoing = Target(new Vector3(9f, -0.5f, 0f));
        _flow.Step();

        new ExplosivesConsoleCommands(_flow.Contexts, _flow.World).ExplodeAll();
        _flow.Step();

        Assert.True(waiting.isExplode);
        Assert.NotNull(DamageOn(target));
        Assert.Null(DamageOn(nearGoing));
    }

    /// <summary>
    /// With a radius of 4, -1 gives -0.25, clamped to 0 (100 damage); 2 gives 0.5 (50); 8 gives 2,
    /// clamped to 1 (0 damage).
    /// </summary>
    [Theory]
    [InlineData(-1f, 100f)]
    [InlineData(2f, 50f)]
    [InlineData(8f, 0f)]
    public void TheCurvesAreReadAtTheDistanceOverTheRadiusClampedToTheRange(float distance, float damage) =>
        Assert.Equal(damage, _blast.DamageAt(distance), 3);

    public void Dispose() => _flow.Dispose();

    /// <summary>Runs after the explosives: notes the step's damage requests before the cleanup takes them, and counts every write.</summary>
    private sealed class DamageWatch : IExecuteSystem
    {
        private readonly IGroup<GameEntity> _damaged;

        public DamageWatch(Contexts contexts)
        {
            _damaged = contexts.game.GetGroup(GameMatcher.Damage);
            // A first write arrives as an add and a replacement as an update, so both events are
            // needed to count repeated damage.
            _damaged.OnEntityAdded += (_, entity, _, _) => Count(entity);
            _damaged.OnEntityUpdated += (_, entity, _, _, _) => Count(entity);
        }

        public Dictionary<GameEntity, float> Damage { get; } = new();

        public Dictionary<GameEntity, int> DamageWrites { get; } = new();

        public void Execute()
        {
            // Clearing first drops the entities that were hit in an earlier step but not in this
            // one. DamageWrites is not cleared and adds up over the whole test.
            Damage.Clear();
            foreach (var entity in _damaged.GetEntities())
            {
                Damage[entity] = entity.damage.value;
            }
        }

        private void Count(GameEntity entity) => DamageWrites[entity] = DamageWrites.GetValueOrDefault(entity) + 1;
    }
}
