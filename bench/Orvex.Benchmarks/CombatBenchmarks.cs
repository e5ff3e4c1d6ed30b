/*
 * Builds a room, its guns and the combat systems by hand around one DI container, then drives
 * those systems directly instead of through the world's loop. Setup binds the shared services, has
 * BuildRoom fill the world, creates the guns, and injects and initializes the systems. It ends by
 * calling FixedStep 600 times, so the measured method is also its own warm-up. State carries over
 * from step to step in the timer, the contexts and the physics world, so a measured step continues
 * the same fight and does not start a new one.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvex.Common;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Time;

namespace Orvex.Benchmarks;

/// <summary>
/// A busy arena's combat in one physics step, once warm: 20 guns along one wall fire the shipped bullet across a
/// room of 20 crates with health and hit feedbacks, keeping about 100 projectiles in flight (spawned from the pool,
/// swept against the crates and walls, hitting, standing and going back to the pool). One step runs the systems
/// of the fixed step that combat goes through, in the group's order: the common systems (lifetimes and marked
/// objects), guns, melee, projectiles and feedback requests, then the game-world cleanup.
/// Targets: under 0.2 ms and 0 B per step.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CombatBenchmarks
{
    /// <summary>
    /// Seconds per step. The world's fixed delta and the hand-driven timer both take it from here,
    /// so the two cannot drift apart.
    /// </summary>
    private const float Step = 0.02f;
    private const int Shooters = 20;
    private const int Crates = 20;

    private readonly GameEntity[] guns = new GameEntity[Shooters];
    private World world = null!;
    private Contexts contexts = null!;
    private FrameTimer timer = null!;
    private InjectableFeature combat = null!;
    private IGroup<GameEntity> projectiles = null!;

    /// <summary>Projectiles in flight or standing after a hit, averaged over the warm-up's last second.</summary>
    public double ProjectilesInFlight { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        // The fixed seed gives random choices the same start in each run, and the empty sink list
        // keeps log output out of the timings.
        world = new World(new WorldOptions { FixedDeltaTime = Step, LogSinks = Array.Empty<ILogSink>(), RandomSeed = 1 });
        contexts = new Contexts();
        // The bindings come before BuildRoom and the system injection, because both resolve their
        // dependencies from this container.
        var container = new DiContainer(world);
        container.BindInstance(contexts);
        container.Bind<World>().FromInstance(world);
        container.Bind<Clock>().FromInstance(world.Time);
        container.Bind<EngineLog>().FromInstance(world.Log);
        timer = new FrameTimer(world.Time);
        container.BindInstance(timer);
        container.Install<GameObjectEntityInstaller>();
        container.Bind<IObjectPoolService>().FromInstance(new ObjectPoolManager(world.CreateGameObject("Pools").Transform, container));
        container.Bind<PhysicsWorld>().FromInstance(PhysicsWorld.Of(world));
        world.CreateGameObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0f, 1.6f, -11f);
        container.Bind<CameraService>().FromInstance(new CameraService(world));

        var assets = GameConfigurationAssets.Create(GameConfigurationAssets.DefaultContentRoot);
        var effects = new EffectLibrary(world, assets);
        var weapons = new WeaponPrefabs(world, assets, effects);
        BuildRoom(container, weapons);
        var pistol = assets.Load<Configs.GunConfig>("GunPistol");
        // Takes only the projectile from the shipped pistol. The two int.MaxValue sizes keep
        // ammunition from running out however many steps the benchmark runs.
        var gunConfig = new Configs.GunConfig
        {
            projectile = pistol.projectile,
            shootFrequency = 300f,
            clipSize = int.MaxValue,
            magazineSize = int.MaxValue,
        };
        weapons.Projectile(gunConfig.projectile!);
        for (int i = 0; i < Shooters; i++)
        {
            GameObject gun = world.CreateGameObject("Gun" + i);
            // Gun i stands at x = -9.5 + i, the same x as crate i, and 0.75 m inside the inner
            // face of the south wall (z = -11.75).
            gun.Transform.Position = new Vector3(-9.5f + i, 1.2f, -11f);
            var adder = gun.AddComponent<AddGunComponent>();
            adder.gunConfig = gunConfig;
            adder.projectileSpawnPoint = gun.Transform;
            guns[i] = adder.CreateGun(contexts);
            // Gun 0 gets 0 and gun 19 gets -0.1425, so the last-shot times span about seven steps
            // of 0.02 s.
            guns[i].ReplaceGunLastShoot(-i * 0.0075f); // staggered, so the shots of a step are spread
        }

        // The order of the Add calls is the order in which the systems run within a step, so
        // moving one changes what the later ones see.
        combat = new InjectableFeature();
        combat.Add(new CommonSystems(contexts));
        combat.Add(new GunFixedSystems(contexts));
        combat.Add(new MeleeFixedSystems(contexts));
        combat.Add(new ProjectileSystems(contexts));
        combat.Add(new FeedbackSystems(contexts));
        combat.Add(new GameCleanupSystems(contexts));
        // Injection comes before Initialize, so that the systems have their services when they
        // initialize.
        combat.IncjectSelfAndChildren(container);
        combat.Initialize();
        projectiles = contexts.game.GetGroup(GameMatcher.Projectile);

        double sum = 0;
        for (int i = 0; i < 600; i++)
        {
            FixedStep();
            // Samples steps 550 to 599, which are 50 steps of 0.02 s or one second, hence the
            // division by 50 below.
            if (i >= 550)
            {
                sum += projectiles.count;
            }
        }

        ProjectilesInFlight = sum / 50;
        Console.WriteLine($"// projectiles in flight once warm: {ProjectilesInFlight:F0}");
    }

    [Benchmark(Description = "fixed step: 20 guns, ~100 projectiles, 20 crates")]
    public void FixedStep()
    {
        // The world's loop does not run here, so the timer has to be advanced by hand; without
        // this no game time would pass between shots.
        timer.ScaledTime += Step;
        timer.FixedStep = Step;
        for (int i = 0; i < guns.Length; i++)
        {
            // Set again on each step, so the trigger counts as held even if a system cleared the
            // flag during the last one.
            guns[i].isGunShoot = true;
        }

        // Cleanup comes after the whole Execute pass, so that marks made during the step are still
        // there for the systems that read them.
        combat.Execute();
        combat.Cleanup();
    }

    /// <summary>
    /// Needs the container's bindings and the weapon prefabs to be ready, since each crate gets a
    /// feedback and is then injected.
    /// </summary>
    private void BuildRoom(DiContainer container, WeaponPrefabs weapons)
    {
        // The floor's top lies at y = 0 (-0.05 plus half of 0.1), and the 3 m walls centred at 1.5
        // stand on it.
        Solid("Floor", new Vector3(0f, -0.05f, 0f), new Vector3(24f, 0.1f, 24f));
        Solid("WallNorth", new Vector3(0f, 1.5f, 12f), new Vector3(24f, 3f, 0.5f));
        Solid("WallSouth", new Vector3(0f, 1.5f, -12f), new Vector3(24f, 3f, 0.5f));
        Solid("WallEast", new Vector3(12f, 1.5f, 0f), new Vector3(0.5f, 3f, 24f));
        Solid("WallWest", new Vector3(-12f, 1.5f, 0f), new Vector3(0.5f, 3f, 24f));
        for (int i = 0; i < Crates; i++)
        {
            GameObject crate = world.CreateGameObject("Crate" + i);
            crate.Layer = PhysicsWorld.Of(world).Layers.NameToLayer("Obstacle");
            // Even crates stand at z = 0 and odd ones at z = 4, so shots travel two different
            // distances. The turn of i * 17 gives each crate its own angle to be swept against.
            crate.Transform.Position = new Vector3(-9.5f + i, 0.5f, (i % 2 == 0) ? 0f : 4f);
            crate.Transform.Rotation = MathX.Euler(0f, i * 17f, 0f);
            crate.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1f, 0.6f);
            crate.AddComponent<GameObjectEntity>();
            weapons.AddFeedback(crate, "FeedbackPropHit", FeedbackType.Hit, "HitFeedback");
            container.InjectGameObject(crate);
        }

        world.Loop.RunFrame(Step, Step); // the bridges make their entities
        foreach (GameObjectEntity bridge in FindBridges())
        {
            // Skips bridges without an entity and leaves existing health alone, as health is added
            // only where there is none. The million points let crates take hits throughout the run
            // without being destroyed.
            if (bridge.Entity is { } entity && !entity.hasHealth)
            {
                entity.AddHealth(1_000_000f);
                entity.AddHealthMax(1_000_000f);
            }
        }
    }

    private List<GameObjectEntity> FindBridges()
    {
        // The search fills the list passed to it and covers the whole world, not only the crates
        // made above.
        var found = new List<GameObjectEntity>();
        world.Scenes.FindObjectsOfType(found);
        return found;
    }

    private void Solid(string name, Vector3 position, Vector3 size)
    {
        GameObject solid = world.CreateGameObject(name);
        solid.Layer = PhysicsWorld.Of(world).Layers.NameToLayer("World");
        solid.Transform.Position = position;
        solid.AddComponent<BoxCollider>().Size = size;
    }
}
