/*
 * Builds a private world once, then times a method that steers each character, executes and cleans
 * up the character systems and runs the motors. Setup must go in order: world and contexts, then
 * arena and characters, then injected and initialised systems, then warm-up. The warm-up calls the
 * measured method itself, so both share one step counter and the timed runs carry on from the
 * state it leaves. Physics is stepped only in setup and stays out of the measured time.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvex.Engine;
using Orvex.Engine.Characters;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Injection;
using Orvex.Engine.Physics;

namespace Orvex.Benchmarks;

/// <summary>
/// Twenty characters of the shipped player configuration on their motors in a walled arena with forty crates and
/// pillars (some of them dynamic), each steered in its own slowly turning direction and switching between walking
/// and standing. Measured: one fixed step of the character systems (move input, ground following, state requests,
/// state execution) and the twenty motor ticks together. Targets: under 0.25 ms; no allocation per step once warm.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CharacterBenchmarks
{
    private const int Characters = 20;
    private const float Step = 0.02f;

    private World world = null!;
    private Contexts contexts = null!;
    private CharacterFixedSystems systems = null!;
    private CharacterMotorSystem motors = null!;
    private GameEntity[] characters = null!;
    private CharacterConfig config = null!;
    /// <summary>
    /// Never reset: 500 warm-up steps come first, so the first call after setup sees step 500.
    /// </summary>
    private int stepIndex;

    [GlobalSetup]
    public void Setup()
    {
        var host = new HeadlessHost(new WorldOptions { LogSinks = new ILogSink[] { new MemoryLogSink() }, FixedDeltaTime = Step, RandomSeed = 3 });
        world = host.World;
        contexts = new Contexts();
        config = GameConfigurationAssets.Of(world).Load<PlayerConfig>(PlayerRigBuilder.PlayerConfigAsset).characterConfig!;
        var physics = PhysicsWorld.Of(world);
        BuildArena(physics);

        characters = new GameEntity[Characters];
        for (int i = 0; i < Characters; i++)
        {
            characters[i] = Character(i);
        }

        var container = new DiContainer(world);
        container.Bind<Orvex.Engine.Time.Clock>().FromInstance(world.Time);
        container.Bind<FrameTimer>().AsSingle();
        systems = new CharacterFixedSystems(contexts);
        // Injection comes before Initialize, so the bindings above must already be in the
        // container.
        systems.IncjectSelfAndChildren(container);
        systems.Initialize();
        motors = CharacterMotorSystem.Of(world);

        // Start the behaviours and let the characters settle on the floor, then warm every path up.
        host.RunFrames(5, Step);
        // 500 steps cover two full 200-step walk and stand cycles, so both states have run before
        // timing starts.
        for (int i = 0; i < 500; i++)
        {
            CharacterStep();
            physics.Step(Step);
        }
    }

    [Benchmark(Description = "20 characters: systems and motors, one fixed step")]
    public void CharacterStep()
    {
        int step = stepIndex++;
        // Integer division cuts time into blocks of 50 steps and the fourth block stands: steps 0
        // to 149 walk, 150 to 199 stand, 200 walks again. All characters switch together.
        bool walking = (step / 50) % 4 != 3;
        for (int i = 0; i < characters.Length; i++)
        {
            // Radians: each step turns the heading by 0.01, a full circle in about 628 steps, and
            // the index keeps neighbours one radian apart. At step 100, character 3 has angle 4.
            float angle = (step * 0.01f) + i;
            var character = characters[i];
            character.ReplaceCharacterControllerData(walking ? new Vector2(MathF.Sin(angle), MathF.Cos(angle)) : Vector2.Zero);
            character.ReplaceCharacterRequestHorizontalState(walking ? config.horizontalStates.walk! : config.horizontalStates.idle!);
        }

        // The inputs and state requests set in the loop are consumed here, so they must be
        // replaced before Execute; the motors run last, after the systems have acted.
        systems.Execute();
        systems.Cleanup();
        motors.Run(world);
    }

    private GameEntity Character(int index)
    {
        var gameObject = world.CreateGameObject("Character" + index);
        // Five per row, 3 apart: index 7 gives x = 2 * 3 - 6 = 0 and z = 1 * 3 - 4.5 = -1.5. The
        // height starts just above the floor's top at 0.
        gameObject.Transform.Position = new Vector3(((index % 5) * 3f) - 6f, 0.05f, ((index / 5) * 3f) - 4.5f);
        var capsule = gameObject.AddComponent<CapsuleCollider>();
        capsule.Radius = PlayerRigBuilder.CapsuleRadius;
        capsule.Height = PlayerRigBuilder.CapsuleHeight;
        // Raised by half its height, so the object's position marks the capsule's foot, not its
        // middle.
        capsule.Center = new Vector3(0f, PlayerRigBuilder.CapsuleHeight / 2f, 0f);
        gameObject.AddComponent<CharacterMotor>();
        var adapter = gameObject.AddComponent<KinematicCharacterController>();
        adapter.characterConfig = config;

        var owner = contexts.game.CreateEntity();
        var character = contexts.game.CreateEntity();
        character.AddCharacter(config);
        character.AddCharacterController(adapter);
        character.AddTarget(owner);
        CharacterStateFactory.InitializeBaseStates(contexts, character);
        adapter.CreateStateInstances(config, contexts);
        return character;
    }

    private void BuildArena(PhysicsWorld physics)
    {
        StaticBox(physics, new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f));
        StaticBox(physics, new Vector3(0f, 1.5f, 15f), new Vector3(30f, 3f, 0.5f));
        StaticBox(physics, new Vector3(0f, 1.5f, -15f), new Vector3(30f, 3f, 0.5f));
        StaticBox(physics, new Vector3(15f, 1.5f, 0f), new Vector3(0.5f, 3f, 30f));
        StaticBox(physics, new Vector3(-15f, 1.5f, 0f), new Vector3(0.5f, 3f, 30f));
        // The fixed seed gives the same layout on every run, which keeps results comparable.
        var random = new Random(7);
        for (int i = 0; i < 40; i++)
        {
            var position = new Vector3((float)(random.NextDouble() * 24 - 12), 0.5f, (float)(random.NextDouble() * 24 - 12));
            var box = StaticBox(physics, position, new Vector3(1f));
            // Indices 0, 4 up to 36 get a body, so 10 of the 40 boxes are dynamic.
            if (i % 4 == 0)
            {
                var body = box.GameObject.AddComponent<RigidBody>();
                body.Mass = 5f;
            }
        }
    }

    /// <summary>
    /// Adds a collider without a rigid body; a caller makes the box dynamic by adding one to the
    /// returned collider's object.
    /// </summary>
    private BoxCollider StaticBox(PhysicsWorld physics, Vector3 position, Vector3 size)
    {
        var gameObject = world.CreateGameObject("Prop");
        gameObject.Layer = physics.Layers.NameToLayer("World");
        gameObject.Transform.Position = position;
        var box = gameObject.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }
}
