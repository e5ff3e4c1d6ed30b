using System.Numerics;
using Orvex.Engine.Audio;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Presentation;

/// <summary>
/// The user interface on the manual clock: the rig's physics steps run the game state, the action queues, the
/// timers and the generated event and cleanup systems (as the fixed-step group does), and every frame runs the
/// user interface's systems, then its event and cleanup systems (as the variable-step group does). A frame is one
/// physics step long unless a test steps otherwise. Windows and buttons are real scene objects with their bridges.
/// </summary>
internal sealed class UiRig : IDisposable
{
    public const float Frame = FlowRig.FixedStep;

    /// <param name="panels">Also runs the panel strip's per-frame systems after the user interface's, as the variable-step group does.</param>
    public UiRig(bool panels = false)
    {
        Flow.Container.BindInstance(Config);
        Flow.Container.BindInstance(Audio.Mixer);
        Flow.Container.BindInstance(AudioConfig);
        Flow.Container.Bind<AudioService>().AsSingle();
        Flow.Container.Bind<FrameTimer>().AsSingle();
        Flow.Container.Bind<TimerService>().AsSingle();
        Flow.Container.Bind<UiService>().AsSingle();
        Flow.Steps.Add(new FrameTimerRefresh());
        Flow.Steps.Add(new GameStateSystem(Flow.Contexts));
        Flow.Steps.Add(new TimerSystem(Flow.Contexts));
        Flow.Steps.Add(new ActionQueueSystem(Flow.Contexts));
        Flow.Start();
        FrameSteps.Add(new Orvex.Presentation.UiSystem(Flow.Contexts));
        if (panels)
        {
            FrameSteps.Add(new UiVariableStepSystem(Flow.Contexts));
        }

        FrameSteps.Add(new UiEventSystems(Flow.Contexts));
        FrameSteps.Add(new UiCleanupSystems(Flow.Contexts));
        FrameSteps.IncjectSelfAndChildren(Flow.Container);
        FrameSteps.Initialize();
        Driver = World.CreateGameObject("FrameDriver").AddComponent<FrameDriver>();
        Driver.Steps = FrameSteps;
        var pool = Flow.World.CreateGameObject("AudioPool");
        pool.AddComponent<AudioPoolService>().prewarmCount = 2;
        Flow.Container.InjectGameObject(pool);
        Pool = pool.GetComponent<AudioPoolService>()!;
    }

    public FlowRig Flow { get; } = new();

    public UiConfig Config { get; } = new();

    public AudioConfig AudioConfig { get; } = MakeAudioConfig();

    public Engine.World World => Flow.World;

    public Contexts Contexts => Flow.Contexts;

    public UiContext Ui => Flow.Contexts.ui;

    public AudioEngine Audio => AudioEngine.Of(Flow.World);

    public NullAudioBackend Sound => (NullAudioBackend)Audio.Backend;

    public RigSteps FrameSteps { get; } = new();

    public AudioPoolService Pool { get; }

    public FrameDriver Driver { get; }

    public List<UiEntity> Stack => Ui.windowStack.value;

    public void Dispose() => Flow.Dispose();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Flow.Step();
        }
    }

    public void RunFor(float seconds) => Flow.Host.RunFor(seconds, Frame);

    public void SetState(GameState state)
    {
        Flow.GameState.SetState(state);
        Step();
    }

    /// <summary>A window object with its bridge, injected; its entity exists after the next frame.</summary>
    public Window Window(string name, Action<GameObject>? prepare = null, Transform? parent = null)
    {
        var gameObject = World.CreateGameObject(name, parent);
        RectTransform.Of(gameObject);
        gameObject.AddComponent<UiObjectEntity>();
        var window = gameObject.AddComponent<Window>();
        prepare?.Invoke(gameObject);
        Flow.Container.InjectGameObject(gameObject);
        return window;
    }

    /// <summary>A button object with its bridge and wrapper, injected.</summary>
    public ButtonWrapper Button(string name, Transform? parent = null, Action<GameObject>? prepare = null)
    {
        var gameObject = World.CreateGameObject(name, parent);
        RectTransform.Of(gameObject);
        gameObject.AddComponent<UiObjectEntity>();
        var button = gameObject.AddComponent<ButtonWrapper>();
        prepare?.Invoke(gameObject);
        Flow.Container.InjectGameObject(gameObject);
        return button;
    }

    public void Open(Window window)
    {
        window.Open();
        Step();
    }

    public void Close(Window window)
    {
        window.Close();
        Step();
    }

    private static AudioConfig MakeAudioConfig()
    {
        var sounds = new GameSounds();
        var config = new AudioConfig { Sounds = sounds };
        config.clips.buttonClick = sounds.Get(GameSounds.ButtonClick);
        config.clips.buttonClickError = sounds.Get(GameSounds.ButtonClickError);
        config.clips.windowOpened = sounds.Get(GameSounds.WindowOpened);
        config.clips.windowClosed = sounds.Get(GameSounds.WindowClosed);
        config.clips.playerWin = sounds.Get(GameSounds.PlayerWin);
        config.clips.playerLose = sounds.Get(GameSounds.PlayerLose);
        return config;
    }
}

/// <summary>Refreshes the frame timer before the rig's physics-step systems, as the scene controller does before each run.</summary>
internal sealed class FrameTimerRefresh : Orvex.Engine.Ecs.IExecuteSystem
{
    [Orvex.Engine.Injection.Inject]
    private FrameTimer _frameTimer = null!;

    public void Execute() => _frameTimer.Update();
}

/// <summary>Runs the rig's frame systems in every frame update, as the scene controller runs the variable-step group.</summary>
internal sealed class FrameDriver : Behaviour
{
    public Orvex.Engine.Ecs.Feature Steps = null!;

    protected override void Update()
    {
        Steps.Execute();
        Steps.Cleanup();
    }
}

/// <summary>Writes down each call of the window stack's listeners, with the stack as it stood.</summary>
internal sealed class StackJournal : IAnyWindowStackListener, IUiOpenedListener, IUiOpenedRemovedListener
{
    public List<string> Lines { get; } = new();

    public void OnAnyWindowStack(UiEntity entity, List<UiEntity> value) => Lines.Add("stack " + value.Count);

    public void OnOpened(UiEntity entity) => Lines.Add("opened");

    public void OnOpenedRemoved(UiEntity entity) => Lines.Add("closed");
}
