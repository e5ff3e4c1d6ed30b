using System.Numerics;
using Orvex.Engine.Characters;
using Orvex.Engine.Ecs;
using Orvex.Engine.Input;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Player;

/// <summary>
/// The player of the shipped content standing on a floor, on the flow rig: the player's and the characters' fixed
/// systems run every physics step, input capture and the look every frame, and each frame holds exactly one
/// physics step of 0.02 s. Devices are scripted through the input snapshot before each frame, as a desktop host
/// fills it. The game is in gameplay.
/// </summary>
internal sealed class PlayerRig : IDisposable
{
    public const float Frame = FlowRig.FixedStep;

    private readonly HashSet<Key> _held = new();
    private Vector2 _mouse;

    public PlayerRig(Vector3? spawn = null, float yaw = 0f, Action<PlayerRig>? shape = null)
    {
        var assets = GameConfigurationAssets.Of(World);
        PlayerConfig = assets.Load<PlayerConfig>(PlayerRigBuilder.PlayerConfigAsset);
        InputConfig = assets.Load<InputConfig>(nameof(InputConfig));
        Flow.Container.BindInstance(PlayerConfig);
        Flow.Container.BindInstance(InputConfig);
        Flow.Container.Bind<FrameTimer>().AsSingle();
        Flow.Container.BindInstance(new EntityProcessorService(new List<IGameObjectEntity>()));
        Flow.Steps.Add(new FrameTimerRefresh());
        Flow.Steps.Add(new PlayerFixedSystems(Flow.Contexts));
        Flow.Steps.Add(new CharacterFixedSystems(Flow.Contexts));
        Flow.Start();
        Variable = new VariableSteps(Flow.Contexts);
        Variable.IncjectSelfAndChildren(Flow.Container);
        Variable.Initialize();
        Flow.World.CreateGameObject("VariableDriver").AddComponent<VariableDriver>().Steps = Variable;

        Physics = PhysicsWorld.Of(World);
        Floor = StaticBox("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f));
        shape?.Invoke(this);
        var scene = World.Scenes.ActiveScene!;
        Flow.Container.Install<TemplatesInstaller>();
        PlayerObject = PlayerRigBuilder.Build(scene, World, Flow.Container.Resolve<WeaponPrefabs>(), spawn ?? Vector3.Zero, yaw, 70f, Engine.Rendering.Color.White);
        var roots = new List<GameObject>();
        scene.GetRootGameObjects(roots);
        foreach (var root in roots)
        {
            Flow.Container.InjectGameObject(root);
        }

        Flow.GameState.SetState(GameState.Gameplay);
        Snapshot = InputSnapshot.Of(World);
        Step();
    }

    public FlowRig Flow { get; } = new();

    public Engine.World World => Flow.World;

    public PhysicsWorld Physics { get; }

    public BoxCollider Floor { get; }

    public PlayerConfig PlayerConfig { get; }

    public InputConfig InputConfig { get; }

    public VariableSteps Variable { get; }

    public InputSnapshot Snapshot { get; }

    public GameObject PlayerObject { get; }

    public CharacterMotor Motor => PlayerObject.GetComponent<CharacterMotor>()!;

    public KinematicCharacterController Adapter => PlayerObject.GetComponent<KinematicCharacterController>()!;

    public PlayerCameraLook Look => PlayerObject.GetComponent<PlayerCameraLook>()!;

    public Transform FollowTarget => Look.cameraFollowTarget!;

    public GameEntity Player => Flow.Contexts.game.GetGroup(GameMatcher.Player).GetSingleEntity()!;

    public GameEntity Character => Flow.Contexts.game.GetEntityCharacters(Player).Single();

    public CharacterStateConfig? Horizontal => Slot(Character.characterHorizontalState.value);

    public CharacterStateConfig? Vertical => Slot(Character.characterVerticalState.value);

    public CharacterStateConfig? ActionState => Slot(Character.characterActionState.value);

    public Vector3 Position => Motor.TransientPosition;

    public BoxCollider StaticBox(string name, Vector3 center, Vector3 size)
    {
        var box = World.CreateGameObject(name);
        box.Layer = Physics.Layers.NameToLayer("World");
        box.Transform.Position = center;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        return collider;
    }

    public void Hold(params Key[] keys) => _held.UnionWith(keys);

    public void Release(params Key[] keys) => _held.ExceptWith(keys);

    /// <summary>Mouse movement in pixels, spread over the next frame.</summary>
    public void MoveMouse(Vector2 pixels) => _mouse += pixels;

    /// <summary>One frame with exactly one physics step.</summary>
    public void Step()
    {
        Snapshot.BeginFrame();
        foreach (Key key in Enum.GetValues<Key>())
        {
            Snapshot.SetKey(key, _held.Contains(key));
        }

        Snapshot.SetMouse(Snapshot.MousePosition + _mouse, _mouse);
        _mouse = Vector2.Zero;
        Flow.Host.Step(Frame);
    }

    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Runs frames until the condition holds (true) or the time is up (false).</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    public void Dispose() => Flow.Dispose();

    private static CharacterStateConfig? Slot(GameEntity slot) => slot.hasCharacterState ? slot.characterState.value : null;
}

/// <summary>The per-frame systems the player needs: input capture and the look.</summary>
internal sealed class VariableSteps : InjectableFeature
{
    public VariableSteps(Contexts contexts)
    {
        Add(new FrameTimerRefresh());
        Add(new InputSystems(contexts));
        Add(new PlayerVariableSystems(contexts));
    }
}

/// <summary>Refreshes the frame timer before the systems of a step read it, as the scene controller does.</summary>
internal sealed class FrameTimerRefresh : IExecuteSystem
{
    private FrameTimer _frameTimer = null!;

    [Orvex.Engine.Injection.Inject]
    public void Init(FrameTimer frameTimer) => _frameTimer = frameTimer;

    public void Execute() => _frameTimer.Update();
}

/// <summary>Runs the per-frame systems in every frame update, as the scene controller does.</summary>
internal sealed class VariableDriver : Behaviour
{
    public Feature Steps = null!;

    protected override void Update()
    {
        Steps.Execute();
        Steps.Cleanup();
    }
}
