using System.Numerics;
using Orvex.Common;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.Fracture;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Props;

/// <summary>
/// A headless arena for the props: physics, a general object pool, a camera at eye height (0, 1, 0) looking along
/// +z, the player's grab and throw tuning, and the throwing and grabbing features in the group's order (with the
/// features a test adds before and after them). A player owns one character whose hand rides on the camera.
/// </summary>
internal sealed class PropsRig : IDisposable
{
    public PropsRig(Action<PropsRig>? before = null, Action<PropsRig>? after = null)
    {
        Physics = PhysicsWorld.Of(Flow.World);
        Flow.Container.Bind<PhysicsWorld>().FromInstance(Physics);
        Pools = new ObjectPoolManager(Flow.World.CreateGameObject("Pools").Transform, Flow.Container);
        Flow.Container.Bind<IObjectPoolService>().FromInstance(Pools);
        Camera = Flow.World.CreateGameObject("Camera").AddComponent<Camera>();
        Camera.Transform.Position = new Vector3(0f, 1f, 0f);
        Flow.Container.Bind<CameraService>().FromInstance(new CameraService(Flow.World, Flow.Contexts));
        PlayerConfig = new PlayerConfig { characterConfig = new CharacterConfig { actionStates = new CharacterActionStates { grab = Grab, throwState = Throw } } };
        Flow.Container.BindInstance(PlayerConfig);
        Flow.Container.Bind<FrameTimer>().AsSingle();
        Flow.Container.Install<GameObjectEntityInstaller>();
        Flow.Container.Install<TemplatesInstaller>();
        Flow.Container.Install<GrabablesInstaller>();
        Flow.Steps.Add(new TimerRefreshSystem(Flow.Container.Resolve<FrameTimer>()));
        before?.Invoke(this);
        Flow.Steps.Add(new ThrowableSystem(Flow.Contexts));
        Flow.Steps.Add(new GrabablesSystem(Flow.Contexts));
        after?.Invoke(this);
        Flow.Start();

        Player = Game.CreateEntity();
        Player.isPlayer = true;
        Character = NewCharacter();
    }

    public FlowRig Flow { get; } = new();

    public PhysicsWorld Physics { get; }

    public PlayerConfig PlayerConfig { get; }

    public ObjectPoolManager Pools { get; }

    public Camera Camera { get; }

    public GameContext Game => Flow.Contexts.game;

    public GameEntity Player { get; }

    public GameEntity Character { get; }

    public GrabStateConfig Grab { get; } = new()
    {
        maxGrabDistance = 6f,
        grabRaycastLayer = (1 << 11) | (1 << 13),
        grabBlockingLayer = 1 << 8,
        grabedLayerName = "Grabbed",
        rotationForce = 30f,
        grabHandOffset = new Vector3(0f, 0f, 1.5f),
    };

    public ThrowStateConfig Throw { get; } = new() { force = 10f, throwedLayerName = "Thrown" };

    public int Layer(string name) => Physics.Layers.NameToLayer(name);

    /// <summary>A character of the player with its hand on the camera.</summary>
    public GameEntity NewCharacter()
    {
        var character = Game.CreateEntity();
        character.AddTarget(Player);
        character.AddCharacter(new CharacterConfig());
        character.AddHand(Camera.Transform);
        return character;
    }

    /// <summary>A floating grabbable crate (no gravity until thrown) with the grab highlight, centred at <paramref name="at"/>; one step runs so its entity exists.</summary>
    public GameObject Crate(Vector3 at, float size = 0.6f, float mass = 5f, bool withBody = true)
    {
        var crate = Flow.World.CreateGameObject("Crate");
        crate.Layer = Layer("Obstacle");
        crate.Transform.Position = at;
        crate.AddComponent<MeshFilter>().Mesh = MeshPrimitives.Box(new Vector3(size));
        crate.AddComponent<MeshRenderer>().Color = Color.Gray;
        crate.AddComponent<BoxCollider>().Size = new Vector3(size);
        if (withBody)
        {
            var body = crate.AddComponent<RigidBody>();
            body.Mass = mass;
            body.UseGravity = false;
        }

        crate.AddComponent<GameObjectEntity>().componentProcessors.AddRange([nameof(AddRigidBodyComponent), nameof(AddObstacleComponent)]);
        crate.AddComponent<AddGrabableComponent>();
        crate.AddComponent<GrabHilightBehaviour>();
        Flow.Container.InjectGameObject(crate);
        Step(); // the bridge makes the entity when the object starts
        return crate;
    }

    public void Wall(Vector3 at)
    {
        var wall = Flow.World.CreateGameObject("Wall");
        wall.Layer = Layer("World");
        wall.Transform.Position = at;
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.2f);
    }

    public static GameEntity EntityOf(GameObject gameObject) => gameObject.GetComponent<GameObjectEntity>()!.Entity;

    public void Step() => Flow.Step();

    public void Run(int steps) => Flow.Run(steps);

    public void Dispose() => Flow.Dispose();
}
