using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jitter2.Collision.Shapes;
using MotionType = Jitter2.Dynamics.MotionType;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Physics;
using JVector = Jitter2.LinearMath.JVector;

namespace Orvex.Benchmarks;

/// <summary>
/// A busy arena headless: 300 dynamic boxes and balls settling on a floor among 60 static colliders, with 30
/// triggers crossed by 40 kinematic bodies going to and fro. The crates are dropped again from where they started
/// every <see cref="PhysicsArena.DropSteps"/> steps, so a measured step is one of a fall-settle-rest cycle. Measured:
/// one full fixed step of the engine's physics (sync in, Jitter's step, sync out, trigger pass, dispatch), Jitter's
/// own step on the same scene built without the engine, the same two with everything at rest, and batches of
/// 1,000 ray casts and 1,000 ball overlaps. Targets: the engine's share (full step minus Jitter's) at most 25 % of
/// Jitter's step; no allocation per step once warm; each batch of queries under 1 ms.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsBenchmarks
{
    private const float Step = 0.02f;
    private const int WarmSteps = 400;

    private World world = null!;
    private PhysicsWorld physics = null!;
    private RigidBody[] movers = null!;
    private RigidBody[] crates = null!;
    private int stepIndex;
    private bool dropping;
    private Jitter2.World raw = null!;
    private Jitter2.Dynamics.RigidBody[] rawMovers = null!;
    private Jitter2.Dynamics.RigidBody[] rawCrates = null!;
    private Vector3[] probes = null!;
    private readonly List<Collider> overlaps = new();

    [GlobalSetup(Targets = new[] { nameof(EngineStep), nameof(RayCasts), nameof(SphereOverlaps) })]
    public void SetupEngine() => BuildEngine(drop: true);

    [GlobalSetup(Target = nameof(EngineStepAtRest))]
    public void SetupEngineAtRest() => BuildEngine(drop: false);

    [GlobalSetup(Target = nameof(JitterStep))]
    public void SetupJitter() => BuildJitter(drop: true);

    [GlobalSetup(Target = nameof(JitterStepAtRest))]
    public void SetupJitterAtRest() => BuildJitter(drop: false);

    [Benchmark(Description = "engine physics: one full fixed step")]
    public void EngineStep()
    {
        int step = stepIndex++;
        if (dropping && step % PhysicsArena.DropSteps == 0)
        {
            for (int i = 0; i < crates.Length; i++)
            {
                crates[i].Transform.Position = PhysicsArena.CrateStart(i);
                crates[i].Velocity = Vector3.Zero;
            }
        }

        float sign = (step / PhysicsArena.LegSteps) % 2 == 0 ? 1f : -1f;
        for (int i = 0; i < movers.Length; i++)
        {
            movers[i].MovePosition(movers[i].Position + new Vector3(sign * PhysicsArena.MoverSpeed * Step, 0f, 0f));
        }

        physics.Step(Step);
    }

    [Benchmark(Baseline = true, Description = "Jitter's own step, same scene")]
    public void JitterStep()
    {
        int step = stepIndex++;
        if (dropping && step % PhysicsArena.DropSteps == 0)
        {
            for (int i = 0; i < rawCrates.Length; i++)
            {
                var start = PhysicsArena.CrateStart(i);
                rawCrates[i].Position = new JVector(start.X, start.Y, start.Z);
                rawCrates[i].Velocity = JVector.Zero;
            }
        }

        float sign = (step / PhysicsArena.LegSteps) % 2 == 0 ? 1f : -1f;
        var velocity = new JVector(sign * PhysicsArena.MoverSpeed, 0f, 0f);
        for (int i = 0; i < rawMovers.Length; i++)
        {
            rawMovers[i].Velocity = velocity;
        }

        raw.Step(Step, multiThread: false);
    }

    [Benchmark(Description = "engine physics: one full fixed step, crates at rest")]
    public void EngineStepAtRest() => EngineStep();

    [Benchmark(Description = "Jitter's own step, crates at rest")]
    public void JitterStepAtRest() => JitterStep();

    private void BuildEngine(bool drop)
    {
        world = new World(new WorldOptions { FixedDeltaTime = Step, LogSinks = Array.Empty<ILogSink>(), RandomSeed = 1 });
        physics = PhysicsWorld.Of(world);
        (movers, crates) = PhysicsArena.Build(world);
        probes = PhysicsArena.Probes(1000);
        for (int i = 0; i < WarmSteps; i++)
        {
            EngineStep();
        }

        dropping = drop;
        stepIndex = 0;
    }

    private void BuildJitter(bool drop)
    {
        (raw, rawMovers, rawCrates) = PhysicsArena.BuildRaw();
        for (int i = 0; i < WarmSteps; i++)
        {
            JitterStep();
        }

        dropping = drop;
        stepIndex = 0;
    }

    [Benchmark(Description = "1,000 ray casts")]
    public int RayCasts()
    {
        int hits = 0;
        for (int i = 0; i < probes.Length; i++)
        {
            if (physics.Raycast(probes[i] + new Vector3(0f, 10f, 0f), -Vector3.UnitY, out _, 20f))
            {
                hits++;
            }
        }

        return hits;
    }

    [Benchmark(Description = "1,000 sphere overlaps")]
    public int SphereOverlaps()
    {
        int found = 0;
        for (int i = 0; i < probes.Length; i++)
        {
            physics.OverlapSphere(probes[i], 0.75f, overlaps);
            found += overlaps.Count;
        }

        return found;
    }
}

/// <summary>The benchmark's arena, built through the engine or straight in Jitter with the same layout.</summary>
public static class PhysicsArena
{
    public const int Dynamics = 300;
    public const int Statics = 60;
    public const int Triggers = 30;
    public const int Movers = 40;
    public const float MoverSpeed = 4f;
    public const int LegSteps = 150;

    /// <summary>Steps between two drops of the crates: they fall, tumble and come to rest in between.</summary>
    public const int DropSteps = 200;

    private const float TriggerHeight = 8f;
    private const float TriggerRowZ = -24f;

    /// <summary>Builds the scene in the world's active scene; returns the kinematic movers and the crates.</summary>
    public static (RigidBody[] Movers, RigidBody[] Crates) Build(World world)
    {
        var crates = new RigidBody[Dynamics];
        foreach (var (position, size) in StaticBoxes())
        {
            var wall = world.CreateGameObject("Static");
            wall.Transform.Position = position;
            wall.AddComponent<BoxCollider>().Size = size;
        }

        for (int i = 0; i < Dynamics; i++)
        {
            var (position, isBall) = DynamicPlace(i);
            var crate = world.CreateGameObject("Dynamic");
            crate.Transform.Position = position;
            crates[i] = crate.AddComponent<RigidBody>();
            if (isBall)
            {
                crate.AddComponent<SphereCollider>().Radius = 0.4f;
            }
            else
            {
                crate.AddComponent<BoxCollider>().Size = new Vector3(0.8f);
            }
        }

        for (int i = 0; i < Triggers; i++)
        {
            var zone = world.CreateGameObject("Trigger");
            zone.Transform.Position = TriggerPlace(i);
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector3(1.5f);
            box.IsTrigger = true;
        }

        var movers = new RigidBody[Movers];
        for (int i = 0; i < Movers; i++)
        {
            var mover = world.CreateGameObject("Mover");
            mover.Transform.Position = MoverPlace(i);
            var body = mover.AddComponent<RigidBody>();
            body.IsKinematic = true;
            mover.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
            movers[i] = body;
        }

        return (movers, crates);
    }

    /// <summary>The same scene straight in Jitter: no layers, no triggers pass, no contact events.</summary>
    public static (Jitter2.World World, Jitter2.Dynamics.RigidBody[] Movers, Jitter2.Dynamics.RigidBody[] Crates) BuildRaw()
    {
        var crates = new Jitter2.Dynamics.RigidBody[Dynamics];
        var world = new Jitter2.World { Gravity = new JVector(0f, -9.81f, 0f) };
        foreach (var (position, size) in StaticBoxes())
        {
            var body = world.CreateRigidBody();
            body.AddShape(new BoxShape(size.X, size.Y, size.Z));
            body.Position = new JVector(position.X, position.Y, position.Z);
            body.MotionType = MotionType.Static;
        }

        for (int i = 0; i < Dynamics; i++)
        {
            var (position, isBall) = DynamicPlace(i);
            var body = world.CreateRigidBody();
            body.AddShape(isBall ? new SphereShape(0.4f) : new BoxShape(0.8f));
            body.SetMassInertia(1f);
            body.Damping = (0f, 0.001f);
            body.Position = new JVector(position.X, position.Y, position.Z);
            crates[i] = body;
        }

        for (int i = 0; i < Triggers; i++)
        {
            var position = TriggerPlace(i);
            var body = world.CreateRigidBody();
            body.AddShape(new BoxShape(1.5f));
            body.Position = new JVector(position.X, position.Y, position.Z);
            body.MotionType = MotionType.Static;
        }

        var movers = new Jitter2.Dynamics.RigidBody[Movers];
        for (int i = 0; i < Movers; i++)
        {
            var position = MoverPlace(i);
            var body = world.CreateRigidBody();
            body.AddShape(new BoxShape(0.5f));
            body.Position = new JVector(position.X, position.Y, position.Z);
            body.MotionType = MotionType.Kinematic;
            movers[i] = body;
        }

        return (world, movers, crates);
    }

    /// <summary>Points spread over the floor where the crates lie, the same every run.</summary>
    public static Vector3[] Probes(int count)
    {
        var random = new Random(7);
        var probes = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            probes[i] = new Vector3((float)(random.NextDouble() * 30.0 - 15.0), (float)(random.NextDouble() * 2.0), (float)(random.NextDouble() * 36.0 - 18.0));
        }

        return probes;
    }

    /// <summary>The floor and 59 pillars, posts and low walls around the crates.</summary>
    private static IEnumerable<(Vector3 Position, Vector3 Size)> StaticBoxes()
    {
        yield return (new Vector3(0f, -0.5f, 0f), new Vector3(70f, 1f, 70f));
        for (int i = 0; i < Statics - 1; i++)
        {
            float angle = i * MathF.Tau / (Statics - 1);
            var at = new Vector3(MathF.Cos(angle) * 22f, 1.5f, MathF.Sin(angle) * 22f);
            yield return (at, i % 3 == 0 ? new Vector3(3f, 3f, 0.5f) : new Vector3(1f, 3f, 1f));
        }
    }

    /// <summary>Where crate <paramref name="index"/> starts, and is dropped from again.</summary>
    public static Vector3 CrateStart(int index) => DynamicPlace(index).Position;

    /// <summary>A grid of 15 by 20 crates and balls, staggered in height so they tumble onto each other.</summary>
    private static (Vector3 Position, bool IsBall) DynamicPlace(int index)
    {
        int x = index % 15;
        int z = index / 15;
        return (new Vector3((x - 7) * 1.6f, 0.5f + (index % 4) * 1.2f, (z - 10) * 1.6f), index % 3 == 0);
    }

    private static Vector3 TriggerPlace(int index) => new((index - 15) * 2f, TriggerHeight, TriggerRowZ);

    private static Vector3 MoverPlace(int index) => new((index % 10 - 5) * 3f, TriggerHeight + ((index / 10) % 2 == 0 ? -0.4f : 0.4f), TriggerRowZ + ((index / 10) - 1.5f) * 0.3f);
}
