/*
 * Checks that a breakable prop gives way to a copy of its fractured template, and how the pieces
 * of that copy move and are pooled. Prop spawns a whole prop and steps once so that its entity can
 * be read; a test then kills, damages or flags that entity, steps again and finds the copy through
 * Broken. DeathInStep acts inside the step, ahead of the health and fracture systems, which lets
 * the tests demand a replacement in the very step of the blow.
 */
using System.Numerics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Fracture;

public sealed class PropReplacementTests : IDisposable
{
    private readonly DeathInStep _death = new();
    private readonly FractureRig _rig;
    private readonly GameObject _template;

    public PropReplacementTests()
    {
        // The callback runs before the rig adds its fracture systems and starts the flow, which
        // gives the order death, health, fracture within a step. In another order a death would be
        // noticed only a step later. It uses r because _rig is not assigned until the constructor
        // returns.
        _rig = new FractureRig(r =>
        {
            r.Flow.Steps.Add(_death);
            r.Flow.Steps.Add(new HealthSystems(r.Flow.Contexts));
        });
        _template = Template();
    }

    /// <summary>A fractured template of four loose cubes in a row along x, at the origin of the template.</summary>
    private GameObject Template()
    {
        var world = _rig.Flow.World;
        var root = world.CreateTemplate("Crate Fractured");
        root.AddComponent<RigidBody>();
        root.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.5f, 0.5f);
        for (int i = 0; i < 4; i++)
        {
            var chunk = world.CreateGameObject($"Chunk {i}", root.Transform);
            // The centres come out at -0.75, -0.25, 0.25 and 0.75. With chunks 0.48 wide this
            // leaves gaps of 0.02, so neighbours do not touch, and the row ends at -0.99 and 0.99.
            chunk.Transform.LocalPosition = new Vector3(-0.75f + 0.5f * i, 0f, 0f);
            chunk.AddComponent<BoxCollider>().Size = new Vector3(0.48f);
            chunk.AddComponent<MeshRenderer>();
            chunk.AddComponent<ChunkRuntimeInfo>();
        }

        root.AddComponent<FractureObject>();
        return root;
    }

    /// <summary>
    /// With health left at 0 the prop gets no AddHealthBehaviour, which suits tests that set isDead
    /// or isFractured themselves. A null fractured gives a prop that has nothing to be replaced by.
    /// </summary>
    private (GameObject Prop, GameEntity Entity) Prop(Vector3 at, GameObject? fractured, int health = 0)
    {
        var prop = _rig.Flow.Spawn<FracturedBehaviour>("Crate", o =>
        {
            o.Transform.Position = at;
            if (health > 0)
            {
                o.AddComponent<AddHealthBehaviour>().health = health;
            }

            o.AddComponent<AddFractureableComponent>();
            o.AddComponent<FracturedBehaviour>().fracturedPrefab = fractured;
            o.AddComponent<GameObjectEntity>();
        });
        _rig.Flow.Step();
        return (prop.GameObject, prop.GameObject.GetComponent<GameObjectEntity>()!.Entity);
    }

    /// <summary>
    /// Returns a single copy, so it suits tests with one broken prop standing at a time; the
    /// missing copy is reported as a test failure with a message instead of a null reference later
    /// on.
    /// </summary>
    private FractureObject Broken() => _rig.Flow.World.Scenes.FindObjectOfType<FractureObject>()
        ?? throw new Xunit.Sdk.XunitException("no fractured copy in the scene");

    [Fact]
    public void APropKilledInAStepIsReplacedByItsPiecesInThatSameStep()
    {
        var (prop, entity) = Prop(new Vector3(0f, 5f, 0f), _template);

        _death.Kill = entity;
        _rig.Flow.Step();

        // Replaced within the step: the prop is gone (with its entity) at the end of that frame.
        Assert.False(prop.ActiveSelf);
        FractureObject broken = Broken();
        Assert.True(broken.fractureActivated);
        Assert.Equal(new Vector3(0f, 5f, 0f), broken.Transform.Position);
        // The prop is switched off in the step of its death, but IsDestroyed is checked only after
        // one more step. The log lines are attached to explain a failure.
        _rig.Flow.Step();
        Assert.True(prop.IsDestroyed, string.Join("\n", _rig.Flow.Log.Lines));
    }

    [Fact]
    public void APropDamagedToDeathIsReplacedInTheStepOfTheBlow()
    {
        // Of 30 health the first blow of 29 leaves 1, so the prop must still stand; the second
        // blow of 1 brings it to 0 and breaks it.
        var (prop, entity) = Prop(new Vector3(0f, 5f, 0f), _template, health: 30);
        _death.Damage = (entity, 29f);
        _rig.Flow.Step();
        Assert.True(prop.ActiveSelf);

        _death.Damage = (entity, 1f);
        _rig.Flow.Step();

        Assert.False(prop.ActiveSelf);
        Assert.True(Broken().fractureActivated);
    }

    [Fact]
    public void ARecordedImpactPushesThePiecesWithItsVelocityAtItsPointsAndWithoutOneThePropPopsUp()
    {
        var (_, struck) = Prop(new Vector3(0f, 5f, 0f), _template);
        var (_, plain) = Prop(new Vector3(10f, 5f, 0f), _template);
        // Struck at its right end while moving at 1 along x, by something 7 faster the other way.
        struck.ReplaceCollisionInfo(new Vector3(1f, 0f, 0f), new Vector3(7f, 0f, 0f), [new Vector3(0.99f, 5f, 0f)]);

        _rig.Commands.FractureAll();
        _rig.Flow.Step();
        _rig.Flow.Step();

        var copies = new List<FractureObject>();
        _rig.Flow.World.Scenes.FindObjectsOfType(copies);
        // The names do not follow the positions: right is the struck copy near x = 0 and left the
        // one without a record near x = 10. The bound of 5 lies midway between them.
        FractureObject right = copies.Single(c => c.Transform.Position.X < 5f);
        FractureObject left = copies.Single(c => c.Transform.Position.X > 5f);
        // Chunk 3 reaches from 0.51 to 0.99 and so holds the impact point, while chunk 0 at the
        // far end must stay at rest along x, to one decimal.
        var rightEnd = right.Chunks[3].GameObject.GetComponent<RigidBody>()!;
        var leftEnd = right.Chunks[0].GameObject.GetComponent<RigidBody>()!;
        Assert.True(rightEnd.Velocity.X < -2f, $"the struck end moves at {rightEnd.Velocity}");
        Assert.Equal(0f, leftEnd.Velocity.X, 1);
        // The expected entry pairs the prop's position with 6 along x, which is the recorded 7
        // less the recorded 1.
        Assert.Contains((new Vector3(0f, 5f, 0f), new Vector3(6f, 0f, 0f)), right.debugPoints);
        // No record: the default push of 5 up, at the prop's middle.
        Assert.All(left.Chunks.Skip(1).Take(2), c => Assert.True(c.GameObject.GetComponent<RigidBody>()!.Velocity.Y > 4f));
    }

    /// <summary>
    /// Guards the reuse of physics bodies: a body that came back asleep would leave its piece
    /// hanging at the spawn height of 5, which the two assertions at the end rule out for each
    /// chunk.
    /// </summary>
    [Fact]
    public void PiecesOfAPropBrokenAfterAnEarlierOnesPiecesWereClearedAwayFlyAndFallLikeTheFirstOnes()
    {
        var (_, first) = Prop(new Vector3(0f, 5f, 0f), _template);
        first.isFractured = true;
        _rig.Flow.Step();
        FractureObject earlier = Broken();
        _rig.Flow.Step();
        // Cleared away while still flying: their physics bodies are kept for the next pieces.
        EngineObject.Destroy(earlier.GameObject);
        _rig.Flow.Step();

        var (_, second) = Prop(new Vector3(10f, 5f, 0f), _template);
        second.isFractured = true;
        _rig.Flow.Step();
        FractureObject later = Broken();
        for (int i = 0; i < 10; i++)
        {
            _rig.Flow.Step();
        }

        foreach (ChunkRuntimeInfo chunk in later.Chunks)
        {
            var body = chunk.GameObject.GetComponent<RigidBody>()!;
            Assert.False(body.IsSleeping, $"{chunk.Name} sleeps at {chunk.Transform.Position}");
            Assert.NotEqual(5f, chunk.Transform.Position.Y, 2);
        }
    }

    [Fact]
    public void APropWithoutATemplateKeepsItsFlagAndStays()
    {
        var (prop, entity) = Prop(Vector3.Zero, null);

        entity.isFractured = true;
        _rig.Flow.Step();
        // A prop with a template is off after one step and destroyed after two, so two steps give
        // a wrong removal time to show.
        _rig.Flow.Step();

        Assert.True(prop.ActiveSelf);
        Assert.False(prop.IsDestroyed);
    }

    [Fact]
    public void TemplatesAndPropsDestroyedInsteadOfGivenBackLeaveNoEntryInThePool()
    {
        var (_, entity) = Prop(Vector3.Zero, _template);
        entity.isFractured = true;
        _rig.Flow.Step();
        FractureObject broken = Broken();
        Assert.True(_rig.Pools.IsObjectPoolable(broken.GameObject));

        // Destroys the copy directly instead of returning it to the pool; the reference to the
        // dead object still serves as the key for the lookup below.
        EngineObject.Destroy(broken.GameObject);
        _rig.Flow.Step();

        Assert.False(_rig.Pools.IsObjectPoolable(broken.GameObject));
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>Deals a blow (or stands in for the health feature, marking an entity dead) before the health and fracture features run.</summary>
    private sealed class DeathInStep : IExecuteSystem
    {
        public GameEntity? Kill { get; set; }

        public (GameEntity Entity, float Amount)? Damage { get; set; }

        public void Execute()
        {
            if (Damage is { } blow)
            {
                blow.Entity.ReplaceDamage(blow.Amount);
                // Cleared so that one assignment deals one blow; left in place, 29 would strike
                // again in the next step and kill a prop with 30 health.
                Damage = null;
            }

            if (Kill is { } entity)
            {
                entity.isDead = true;
                Kill = null;
            }
        }
    }
}
