using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Hosting;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Time;
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.Mechanisms;

/// <summary>Who was told what, in order, across processors.</summary>
public sealed class ProcessorJournal
{
    public List<string> Entries { get; } = new();

    public void Clear() => Entries.Clear();
}

/// <summary>A processor behaviour that writes "{label} created/destroyed" to the journal it finds on the container.</summary>
public sealed class RecordingProcessor : Behaviour, IGameObjectEntity
{
    public string Label = "";
    private ProcessorJournal? _journal;

    [Inject]
    public void Init(ProcessorJournal journal) => _journal = journal;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => _journal!.Entries.Add(Label + " created");

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => _journal!.Entries.Add(Label + " destroyed");
}

/// <summary>A shared plain processor, applied by its class name.</summary>
public sealed class NamedProcessor : IGameObjectEntity
{
    private readonly ProcessorJournal _journal;

    public NamedProcessor(ProcessorJournal journal) => _journal = journal;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => _journal.Entries.Add("named created");

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => _journal.Entries.Add("named destroyed");
}

/// <summary>Runs systems in every physics step as the scene controller does: frame timer, execute, cleanup.</summary>
public sealed class StepDriver : Behaviour
{
    public Feature? Systems;
    public FrameTimer? FrameTimer;

    protected override void FixedUpdate()
    {
        FrameTimer!.Update();
        Systems!.Execute();
        Systems.Cleanup();
    }
}

/// <summary>
/// A headless world with its own contexts root and a container that binds what the core's mechanisms ask for:
/// the contexts, clock, log, frame timer, the entity processors and the timer service.
/// </summary>
public sealed class EntityWorld
{
    public EntityWorld(float fixedDeltaTime = 0.02f)
    {
        Host = GameTestWorld.Host(out MemoryLogSink log);
        Log = log;
        World.Time.FixedDeltaTime = fixedDeltaTime;
        Container = new DiContainer(World);
        Container.BindInstance(Contexts);
        Container.BindInstance(Journal);
        Container.Bind<World>().FromInstance(World);
        Container.Bind<Clock>().FromInstance(World.Time);
        Container.Bind<EngineLog>().FromInstance(World.Log);
        FrameTimer = new FrameTimer(World.Time);
        Container.BindInstance(FrameTimer);
        Container.Bind<IGameObjectEntity>().To<NamedProcessor>().AsSingle();
        Container.Install<GameObjectEntityInstaller>();
        Container.Install<TimerInstaller>();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public MemoryLogSink Log { get; }
    public Contexts Contexts { get; } = new();
    public ProcessorJournal Journal { get; } = new();
    public DiContainer Container { get; }
    public FrameTimer FrameTimer { get; }

    /// <summary>A scene object with a bridge (named processors as given), injected.</summary>
    public GameObjectEntity CreateBridged(string name, Transform? parent = null, params string[] processors)
    {
        GameObject obj = World.CreateGameObject(name, parent);
        var bridge = obj.AddComponent<GameObjectEntity>();
        bridge.componentProcessors.AddRange(processors);
        Container.InjectGameObject(obj);
        return bridge;
    }

    public RecordingProcessor AddProcessor(GameObject obj, string label)
    {
        var processor = obj.AddComponent<RecordingProcessor>();
        processor.Label = label;
        Container.Inject(processor);
        return processor;
    }

    /// <summary>Runs the feature in every physics step from now on, injected through the container.</summary>
    public T Drive<T>(T systems) where T : InjectableFeature
    {
        systems.IncjectSelfAndChildren(Container);
        systems.Initialize();
        var driver = World.CreateGameObject("Systems").AddComponent<StepDriver>();
        driver.Systems = systems;
        driver.FrameTimer = FrameTimer;
        return systems;
    }

    /// <summary>Runs exactly one physics step (a frame as long as the step).</summary>
    public void Step() => Host.Step(World.Time.FixedDeltaTime);
}
