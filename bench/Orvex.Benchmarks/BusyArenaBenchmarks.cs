using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvex.Common;
using Orvex.Engine.BehaviourTrees;
using Orvex.Engine.Injection;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;

namespace Orvex.Benchmarks;

/// <summary>
/// The busiest arena: the real game booted headless into level 2, with 30 close-combat enemies (trees, agents,
/// pinned ragdolls) going after the player's place, 60 loose crates on the floor and a steady 40 projectiles in the
/// air (one fired every fifth step, each living its four seconds). Three figures of one physics
/// step: the game's own step (the trees, then the fixed-step group), the whole step as the loop runs it (agents,
/// group, ragdoll muscles, physics and contacts), and Jitter2's step alone. Expected: 0 B per step once warm.
/// </summary>
[MemoryDiagnoser]
public class BusyArenaBenchmarks
{
    public const int Enemies = 30;
    public const int Props = 60;
    public const int Projectiles = 40;

    private BootedGameRig rig = null!;
    private GameController controller = null!;
    private BehaviourTreeRunner trees = null!;
    private PhysicsWorld physics = null!;

    [GlobalSetup]
    public void Setup()
    {
        rig = new BootedGameRig();
        rig.BootToTitle();
        rig.EnterMainMenu();
        rig.EnterArena();
        var world = rig.World;
        var core = SceneContainers.Of(world, GameScenes.Core)!;
        controller = core.Resolve<GameController>();
        var pool = core.Resolve<IObjectPoolService>();
        var arena = world.Scenes.GetSceneByName("Arena02")!;
        var target = world.Scenes.FindObjectOfType<KinematicCharacterController>()!.Transform;
        var template = core.Resolve<EnemyTemplates>().Get("MeleeGrunt");
        for (var i = 0; i < Enemies; i++)
        {
            var at = new Vector3(-10f + ((i % 6) * 4f), 0f, -6f + ((i / 6) * 3f));
            var enemy = pool.Create(template, at, Quaternion.Identity);
            world.Scenes.MoveGameObjectToScene(enemy, arena);
            enemy.GetComponent<GameObjectEntity>()!.Entity.ReplaceAITarget(target);
        }

        var layer = PhysicsWorld.Of(world).Layers.NameToLayer("Obstacle");
        var crate = MeshPrimitives.Box(new Vector3(0.6f));
        for (var i = 0; i < Props; i++)
        {
            var prop = arena.CreateGameObject("Crate" + i);
            prop.Layer = layer;
            prop.Transform.Position = new Vector3(-11f + ((i % 12) * 2f), 0.3f + ((i / 12) * 0.7f), 7f);
            prop.AddComponent<MeshFilter>().Mesh = crate;
            prop.AddComponent<MeshRenderer>().Color = Color.Gray;
            prop.AddComponent<BoxCollider>().Size = new Vector3(0.6f);
            prop.AddComponent<RigidBody>().Mass = 5f;
        }

        var bolt = GameConfigurationAssets.Of(world).Load<Configs.ProjectileConfig>("ProjectileEnemyBolt");
        core.Resolve<WeaponPrefabs>().Projectile(bolt);
        var volley = arena.CreateGameObject("Volley").AddComponent<Volley>();
        volley.Config = bolt;
        volley.Shooter = Contexts.sharedInstance.game.CreateEntity();
        volley.Shooter.AddTransform(volley.Transform);

        trees = BehaviourTreeRunner.Of(world);
        physics = PhysicsWorld.Of(world);
        rig.Warm(600);
        var flying = Contexts.sharedInstance.game.GetGroup(GameMatcher.Projectile).count;
        if (trees.Count < Enemies || physics.BodyCount < Props || flying < Projectiles - 2)
        {
            throw new InvalidOperationException($"The busy arena has {trees.Count} trees, {physics.BodyCount} bodies and {flying} projectiles, fewer than it was built with.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => rig.Dispose();

    /// <summary>The trees and the fixed-step group, as the game controller runs them each physics step.</summary>
    [Benchmark]
    public void GameFixedStep()
    {
        trees.TickAll();
        controller.FixedStepUpdate();
    }

    /// <summary>A frame that holds exactly one physics step: everything the loop does in it.</summary>
    [Benchmark]
    public void WholeStep() => rig.World.Loop.RunFrame(0.02f, 0.02f);

    /// <summary>Jitter2's own step of the same bodies.</summary>
    [Benchmark]
    public void JitterStep() => physics.Jitter.Step(0.02f, multiThread: false);
}

/// <summary>Fires a projectile straight up every fifth physics step, so about forty are always in the air.</summary>
public sealed class Volley : Orvex.Engine.Scenes.Behaviour
{
    public Configs.ProjectileConfig Config = null!;
    public GameEntity Shooter = null!;
    private int step;

    protected override void FixedUpdate()
    {
        if (++step % 5 != 0 || Shooter.hasProjectileSpawn)
        {
            return;
        }

        var x = -8f + ((step / 5) % 17);
        var up = Orvex.Engine.Mathematics.MathX.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        Shooter.AddProjectileSpawn(new Vector3(x, 4f, 0f), up, Config, Time.Time);
    }
}
