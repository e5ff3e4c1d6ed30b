using Orvex.Common;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Hosting;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Storage;
using Orvex.Engine.Time;
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.GameFlow;

/// <summary>
/// A headless world with fresh contexts, a data folder of its own and a container that binds the game-flow
/// services. The features added to <see cref="Steps"/> run on every physics step as the fixed-step group runs its
/// members: the execute phase, then the cleanup phase. A physics step is 0.02 s, and <see cref="Step"/> runs
/// exactly one.
/// </summary>
internal sealed class FlowRig : IDisposable
{
    public const float FixedStep = 0.02f;

    private readonly TempFolder _folder = new();
    private bool _started;

    public FlowRig()
    {
        Host = new HeadlessHost(new WorldOptions
        {
            LogSinks = new ILogSink[] { Log },
            DataDirectory = _folder.Path,
            FixedDeltaTime = FixedStep,
            RandomSeed = 1,
        });
        Contexts = new Contexts();
        TestLog = new ModelLog(Contexts);
        Storage = new PreferenceStorage(World.Preferences(), World.Log);
        Container = new DiContainer(World);
        Container.BindInstance(Contexts);
        Container.Bind<World>().FromInstance(World);
        Container.Bind<Clock>().FromInstance(World.Time);
        Container.Bind<EngineLog>().FromInstance(World.Log);
        Container.Bind<IStorageService>().FromInstance(Storage);
        Container.Bind<GameStateService>().AsSingle();
        Container.Bind<GameModeService>().AsSingle();
        Container.Bind<ActionQueueService>().AsSingle();
    }

    public MemoryLogSink Log { get; } = new();

    public ModelLog TestLog { get; }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Contexts Contexts { get; }

    public MetaContext Meta => Contexts.meta;

    public PreferenceStorage Storage { get; }

    public DiContainer Container { get; }

    public RigSteps Steps { get; } = new();

    public GameStateService GameState => Container.Resolve<GameStateService>();

    public GameModeService GameMode => Container.Resolve<GameModeService>();

    public ActionQueueService Queues => Container.Resolve<ActionQueueService>();

    /// <summary>A new object in the active scene carrying <typeparamref name="T"/>, injected by the rig's container.</summary>
    public T Spawn<T>(string name, Action<GameObject>? prepare = null)
        where T : Component
    {
        var gameObject = World.CreateGameObject(name);
        prepare?.Invoke(gameObject);
        var component = gameObject.GetComponent<T>() ?? gameObject.AddComponent<T>();
        Container.InjectGameObject(gameObject);
        return component;
    }

    /// <summary>What a later run of the game reads from the preference file.</summary>
    public PreferenceStore PreferencesOnDisk() => new(_folder.Path, World.Log);

    public string DataFolder => _folder.Path;

    /// <summary>Adds the generated event and cleanup features after the added features, injects and initializes, and starts the steps.</summary>
    public FlowRig Start()
    {
        Steps.Add(new GameEventSystems(Contexts));
        Steps.Add(new MetaEventSystems(Contexts));
        Steps.Add(new InputCleanupSystems(Contexts));
        Steps.Add(new GameCleanupSystems(Contexts));
        Steps.Add(new MetaCleanupSystems(Contexts));
        Steps.IncjectSelfAndChildren(Container);
        Steps.Initialize();
        var driver = World.CreateGameObject("StepDriver").AddComponent<StepDriver>();
        driver.Steps = Steps;
        _started = true;
        return this;
    }

    /// <summary>One frame that holds exactly one physics step.</summary>
    public void Step()
    {
        if (!_started)
        {
            throw new InvalidOperationException("Start the rig first.");
        }

        Host.Step(FixedStep);
    }

    public void Run(int physicsSteps)
    {
        for (var i = 0; i < physicsSteps; i++)
        {
            Step();
        }
    }

    public void Dispose() => _folder.Dispose();
}

/// <summary>The features of the rig, injected as the step groups inject theirs.</summary>
internal sealed class RigSteps : InjectableFeature
{
}

/// <summary>Runs the rig's features on every physics step as the scene controller does: execute, then cleanup even after a failure.</summary>
internal sealed class StepDriver : Behaviour
{
    public Feature Steps = null!;

    protected override void FixedUpdate()
    {
        try
        {
            Steps.Execute();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "Execute phase of the fixed step");
        }

        Steps.Cleanup();
    }
}

/// <summary>What the entity framework reports, kept for the tests.</summary>
internal sealed class ModelLog : IEcsLog
{
    public ModelLog(Contexts contexts)
    {
        foreach (var context in contexts.allContexts)
        {
            context.log = this;
        }
    }

    public List<string> Lines { get; } = new();

    public void Warning(string message) => Lines.Add("warning: " + message);

    public void Error(string message) => Lines.Add("error: " + message);

    public void Exception(Exception exception, string context) => Lines.Add("exception in " + context + ": " + exception.Message);
}
