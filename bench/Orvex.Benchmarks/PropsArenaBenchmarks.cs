using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Orvex.Common;
using Orvex.Engine;
using Orvex.Engine.Physics;
using Orvex.Engine.Ragdolls;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex.Benchmarks;

/// <summary>
/// Props, ragdolls and explosives in one arena: the real game booted headless into level 1, with 60 more grabbable
/// crates (stacked in rows, falling and settling), 6 more ragdoll dummies of 11 muscles each that are shoved off
/// their feet every two seconds and get up again, and a chain of 10 explosive barrels 1.5 m apart.
/// <see cref="PropsStep"/>: one physics step of the whole loop (every fixed-step system, the ragdoll muscles, the
/// physics and the contacts) with the barrels standing. <see cref="BarrelChain"/>: the chain set off from its first
/// barrel, run for the 100 steps (two seconds) in which it goes off barrel by barrel, blasts the crates and the
/// dummies about, and the pieces fly; each run starts from a fresh row of barrels. Targets: a step under 2 ms and
/// 0 B per step once warm.
/// </summary>
[MemoryDiagnoser]
public class PropsArenaBenchmarks
{
    public const int Crates = 60;
    public const int Dummies = 6;
    public const int Barrels = 10;
    public const int ChainSteps = 100;
    private const float Step = 0.02f;
    private const int ShoveEvery = 100;

    private readonly List<RagdollController> dummies = new();
    private readonly List<GameObject> barrels = new();
    private BootedGameRig rig = null!;
    private Scene arena = null!;
    private Orvex.Engine.Injection.DiContainer container = null!;
    private IObjectPoolService pool = null!;
    private GameObject barrelTemplate = null!;
    private int step;

    [GlobalSetup(Target = nameof(PropsStep))]
    public void Setup()
    {
        Build();
        rig.Warm(600);
        Check();
    }

    [GlobalSetup(Target = nameof(BarrelChain))]
    public void SetupChain()
    {
        Build();
        rig.Warm(300);
        Check();
    }

    /// <summary>How many barrels of the row have gone off (their entity marked, or gone with them).</summary>
    public int BarrelsGoneOff
    {
        get
        {
            int count = 0;
            for (int i = 0; i < barrels.Count; i++)
            {
                if (barrels[i].IsDestroyed || barrels[i].GetComponent<GameObjectEntity>()?.Entity is not { isEnabled: true, isExplode: false })
                {
                    count++;
                }
            }

            return count;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => rig.Dispose();

    /// <summary>One frame holding exactly one physics step; every 100th shoves the dummies.</summary>
    [Benchmark(Description = "step: 60 crates, 6 ragdolls, 10 barrels standing")]
    public void PropsStep()
    {
        if (++step % ShoveEvery == 0)
        {
            Shove();
        }

        rig.World.Loop.RunFrame(Step, Step);
    }

    [IterationSetup(Target = nameof(BarrelChain))]
    public void FreshBarrels()
    {
        PlaceBarrels();
        rig.World.Loop.RunFrame(Step, Step); // the new barrels' entities are made
    }

    /// <summary>The chain going off: its first barrel set off, then 100 physics steps.</summary>
    [Benchmark(Description = "chain of 10 barrels going off, 100 steps", OperationsPerInvoke = ChainSteps)]
    [InvocationCount(1)]
    [IterationCount(15)]
    [WarmupCount(3)]
    public void BarrelChain()
    {
        barrels[0].GetComponent<GameObjectEntity>()!.Entity.isExplode = true;
        for (int i = 0; i < ChainSteps; i++)
        {
            rig.World.Loop.RunFrame(Step, Step);
        }
    }

    private void Build()
    {
        rig = new BootedGameRig();
        rig.BootToTitle();
        rig.EnterMainMenu();
        rig.EnterLevel(0);
        var world = rig.World;
        arena = world.Scenes.GetSceneByName(BootedGameRig.ArenaOf(0))!;
        container = SceneContainers.Of(world, GameScenes.Core)!;
        pool = container.Resolve<IObjectPoolService>();

        var crateMesh = MeshPrimitives.Box(new Vector3(0.6f));
        for (int i = 0; i < Crates; i++)
        {
            var crate = arena.CreateGameObject("BenchCrate" + i);
            crate.Transform.Position = new Vector3(-6f + ((i % 10) * 1.2f), 0.3f + ((i / 10) * 0.65f), 6f);
            crate.AddComponent<MeshFilter>().Mesh = crateMesh;
            crate.AddComponent<MeshRenderer>().Color = Color.Gray;
            crate.AddComponent<BoxCollider>().Size = new Vector3(0.6f);
            crate.AddComponent<RigidBody>().Mass = 5f;
            GrabbableCrate.Make(world, container.Resolve<WeaponPrefabs>(), crate, 40);
            container.InjectGameObject(crate);
        }

        var ragdollRig = GameConfigurationAssets.Of(world).Load<RagdollRig>(RagdollDummies.RigAsset);
        int ragdollLayer = PhysicsWorld.Of(world).Layers.NameToLayer("Ragdoll");
        for (int i = 0; i < Dummies; i++)
        {
            var placement = new RagdollDummyPlacement { position = new[] { -5f + (i * 2f), 0f, -6f } };
            var dummy = RagdollDummies.Build(arena, world, ragdollRig, ragdollLayer, placement, "BenchDummy" + i);
            container.InjectGameObject(dummy);
            dummies.Add(dummy.GetComponent<RagdollController>()!);
        }

        barrelTemplate = container.Resolve<ExplosivePrefabs>().Prop("ExplosiveBarrel");
        PlaceBarrels();
    }

    /// <summary>A row of barrels from the pool along x at z = 2, 1.5 m apart; the last row goes back to the pool first.</summary>
    private void PlaceBarrels()
    {
        for (int i = 0; i < barrels.Count; i++)
        {
            pool.Destroy(barrels[i]);
        }

        barrels.Clear();
        for (int i = 0; i < Barrels; i++)
        {
            var barrel = pool.Create(barrelTemplate, new Vector3(-6.75f + (i * 1.5f), 0f, 2f), Quaternion.Identity);
            rig.World.Scenes.MoveGameObjectToScene(barrel, arena);
            barrels.Add(barrel);
        }
    }

    /// <summary>Each dummy knocked off its feet with a shove on every muscle; it gets up after its delay.</summary>
    private void Shove()
    {
        for (int i = 0; i < dummies.Count; i++)
        {
            var dummy = dummies[i];
            dummy.Puppet!.SetState(PuppetState.Unpinned);
            var muscles = dummy.Muscles;
            for (int m = 0; m < muscles.Count; m++)
            {
                muscles[m].RigidBody.AddForce(new Vector3(0f, 2f, 4f), ForceMode.VelocityChange);
            }
        }
    }

    private void Check()
    {
        int muscles = 0;
        for (int i = 0; i < dummies.Count; i++)
        {
            muscles += dummies[i].Muscles.Count;
        }

        if (muscles != Dummies * 11 || barrels.Count != Barrels)
        {
            throw new InvalidOperationException($"The props arena has {muscles} muscles and {barrels.Count} barrels, not {Dummies * 11} and {Barrels}.");
        }
    }
}
