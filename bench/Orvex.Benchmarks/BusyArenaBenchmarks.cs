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
/// pinned ragdolls) going after the player's place and 60 loose crates on the floor. Three figures of one physics
/// step: the game's own step (the trees, then the fixed-step group), the whole step as the loop runs it (agents,
/// group, ragdoll muscles, physics and contacts), and Jitter2's step alone. Expected: 0 B per step once warm.
/// </summary>
[MemoryDiagnoser]
public class BusyArenaBenchmarks
{
    public const int Enemies = 30;
    public const int Props = 60;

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
        var template = EnemyTemplates.Of(world).Get("MeleeGrunt");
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

        trees = BehaviourTreeRunner.Of(world);
        physics = PhysicsWorld.Of(world);
        rig.Warm(600);
        if (trees.Count < Enemies || physics.BodyCount < Props)
        {
            throw new InvalidOperationException($"The busy arena has {trees.Count} trees and {physics.BodyCount} bodies, fewer than it was built with.");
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
