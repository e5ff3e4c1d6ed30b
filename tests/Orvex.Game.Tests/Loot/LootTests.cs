/*
 * Exercises loot drops in a running game flow whose object pool is replaced by one that records
 * what it hands out. The constructor binds that pool, installs the templates and adds the loot
 * step before it starts the flow. Tests then either call DropLoot directly on an entity with a
 * transform, or raise a drop request on the entity and step the flow so that the loot step answers
 * it. Either way a drop shows up as an entry in the pool's list, which the assertions count or
 * inspect.
 */
using System.Collections;
using System.Numerics;
using Orvex.Common;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Loot;

public sealed class LootTests : IDisposable
{
    private readonly FlowRig _flow = new();
    private readonly HandOutPool _pool;

    public LootTests()
    {
        _pool = new HandOutPool(_flow);
        _flow.Container.Bind<IObjectPoolService>().FromInstance(_pool);
        _flow.Container.Install<TemplatesInstaller>();
        _flow.Steps.Add(new LootSystem(_flow.Contexts));
        _flow.Start();
    }

    /// <summary>
    /// With no names given the list holds only PickupAmmo, so a test that ignores the kind of drop
    /// still has something to drop. The configuration is injected by hand because it is created
    /// here and not by the container.
    /// </summary>
    private DefaultLootConfig Loot(float chance, float deviation = 0f, params string[] objects)
    {
        var loot = new DefaultLootConfig { lootChance = chance, forceDeviation = deviation, startForce = new Vector3(0f, 6f, 2f) };
        loot.lootObjects.AddRange(objects.Length > 0 ? objects : ["PickupAmmo"]);
        _flow.Container.Inject(loot);
        return loot;
    }

    /// <summary>
    /// The transform is the entity's only component, and it is where a drop takes its position
    /// from.
    /// </summary>
    private GameEntity Dropper(Vector3 at)
    {
        var entity = _flow.Contexts.game.CreateEntity();
        var gameObject = _flow.World.CreateGameObject("Dropper");
        gameObject.Transform.Position = at;
        entity.AddTransform(gameObject.Transform);
        return entity;
    }

    [Theory]
    [InlineData(0f, 40)]
    [InlineData(1f, 0)]
    public void AChanceOfZeroAlwaysDropsAndAChanceOfOneNever(float chance, int drops)
    {
        // The value works as a threshold against dropping: 0 gives 40 drops in 40 calls and 1
        // gives none. Only the two ends are tested, since anything between would depend on chance.
        var loot = Loot(chance);
        var dropper = Dropper(Vector3.Zero);
        int dropped = 0;
        for (int i = 0; i < 40; i++)
        {
            dropped += loot.DropLoot(dropper) ? 1 : 0;
        }

        Assert.Equal(drops, dropped);
        // Each true result must match one object taken from the pool, so a refused drop takes
        // none.
        Assert.Equal(drops, _pool.HandedOut.Count);
    }

    [Fact]
    public void TheDropStandsWhereTheEntityStoodInTheArenaAndIsTossedByTheStartForceWithNoDeviation()
    {
        var arena = _flow.World.Scenes.CreateScene("Arena");
        // The arena is made the active scene before the drop, as the drop is expected to end up
        // there.
        _flow.Contexts.meta.ReplaceActiveScene(arena);
        var loot = Loot(0f, deviation: 0f);

        Assert.True(loot.DropLoot(Dropper(new Vector3(3f, 0f, -2f))));

        GameObject drop = _pool.HandedOut.Single();
        Assert.Equal(new Vector3(3f, 0f, -2f), drop.Transform.Position);
        Assert.Same(arena, drop.Scene);
        // The pool hands the object over under a holder, so a null parent shows that dropping
        // detached it.
        Assert.Null(drop.Transform.Parent);
        // The toss shows in the velocity only once physics has stepped. Dividing by the mass of 2
        // gives 6 / 2 = 3 upwards and 2 / 2 = 1 forwards.
        _flow.Step();
        // An impulse of (0, 6, 2) on a body of 2 kg with no gravity.
        Assert.Equal(new Vector3(0f, 3f, 1f), drop.GetComponent<RigidBody>()!.Velocity, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void NothingDropsFromAnEmptyListOrAnEntityWithNoPlace()
    {
        // A chance of 0 would always drop, so the refusal can only come from the empty list.
        var empty = new DefaultLootConfig { lootChance = 0f };
        _flow.Container.Inject(empty);
        Assert.False(empty.DropLoot(Dropper(Vector3.Zero)));
        // Here the list is filled and the chance is 0, but the entity has no transform.
        Assert.False(Loot(0f).DropLoot(_flow.Contexts.game.CreateEntity()));
        Assert.Empty(_pool.HandedOut);
    }

    [Fact]
    public void EachRequestDropsOnceEvenWhenRaisedAfterTheLootStep()
    {
        var dropper = Dropper(Vector3.Zero);
        dropper.AddLoot(Loot(0f));

        dropper.isDropLootRequest = true;
        _flow.Step();
        // The second step would hand out another object if the request outlived the first.
        _flow.Step();
        Assert.Single(_pool.HandedOut);

        // A request raised after the loot step (the cleanup clears it first) still drops in the next step.
        _flow.Steps.Add(new RaiseRequest(dropper));
        // The raising step was added after the loot step, so this step only leaves a request
        // behind and the next one answers it, bringing the count from 1 to 2.
        _flow.Step();
        _flow.Step();
        Assert.Equal(2, _pool.HandedOut.Count);
    }

    [Fact]
    public void TheLootInstallerHandsItsConfigurationsToTheContainer()
    {
        var assets = GameConfigurationAssets.Of(_flow.World);
        var installer = assets.Load<LootInstaller>(LootInstaller.AssetName);

        Assert.NotEmpty(installer.loots);
        Assert.All(installer.loots, loot => Assert.IsType<DefaultLootConfig>(loot));
        // Both loads must lead to the same instance, not to equal copies.
        Assert.Same(assets.Load<LootConfig>("EnemyLoot"), installer.loots[0]);
    }

    public void Dispose() => _flow.Dispose();

    /// <summary>Raises one drop request after the loot step of the first step it runs in.</summary>
    private sealed class RaiseRequest(GameEntity entity) : Orvex.Engine.Ecs.IExecuteSystem
    {
        /// <summary>
        /// The step stays in the flow and runs again, so this latch keeps it to a single request.
        /// </summary>
        private bool _raised;

        public void Execute()
        {
            if (!_raised)
            {
                entity.isDropLootRequest = true;
                _raised = true;
            }
        }
    }

    /// <summary>A pool that hands out a new loose 2 kg body bridged to an entity for every template.</summary>
    private sealed class HandOutPool(FlowRig flow) : IObjectPoolService
    {
        /// <summary>
        /// Destroying an object does not remove it here, so the count is of drops made, not of
        /// objects still alive.
        /// </summary>
        public List<GameObject> HandedOut { get; } = new();

        public GameObject Create(GameObject template, Vector3 position, Quaternion rotation)
        {
            // Gives the drop a parent, without which the test could not tell whether dropping
            // detaches it.
            var holder = flow.World.CreateGameObject("Holder");
            var drop = flow.World.CreateGameObject(template.Name, holder.Transform);
            drop.Transform.Position = position;
            var body = drop.AddComponent<RigidBody>();
            body.Mass = 2f;
            // Without gravity the velocity after a step comes from the start force alone.
            body.UseGravity = false;
            drop.AddComponent<SphereCollider>().Radius = 0.2f;
            var entity = flow.Contexts.game.CreateEntity();
            entity.AddRigidBody(body);
            // Links the object back to the entity that carries its body, so the entity can be
            // reached from the object.
            drop.AddComponent<GameObjectEntity>().Entity = entity;
            HandedOut.Add(drop);
            return drop;
        }

        public GameObject Create(GameObject template) => Create(template, Vector3.Zero, Quaternion.Identity);

        public void Destroy(GameObject obj) => EngineObject.Destroy(obj);

        public IEnumerator Destroy(GameObject obj, float delay)
        {
            // Ends at once without destroying the object; the yield is what makes the method an
            // iterator.
            yield break;
        }

        public void Prewarm(GameObject template, int count)
        {
        }

        public void Prewarm(PrewarmConfig config)
        {
        }

        public void Clear()
        {
        }

        public void Clean()
        {
        }
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash, which only a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
