using Orvex.Engine.Async;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.LifeCycle;
using Orvex.Engine.Scenes.Reflection;
using Orvex.Engine.Scenes.Routines;
using Orvex.Engine.Time;

namespace Orvex.Engine;

/// <summary>
/// One running engine: its clocks, scenes, loop, log, random source, application events and services.
/// Nothing is global; tests make as many worlds as they like, side by side. A world is used from one thread.
/// </summary>
public sealed class World
{
    private int lastInstanceId;

    public World(WorldOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Options = options;
        Log = new EngineLog(options.LogSinks ?? new ILogSink[] { new ConsoleLogSink() });
        Time = new Clock(options.FixedDeltaTime);
        Random = options.RandomSeed is { } seed ? new RandomSource(seed) : new RandomSource();
        Types = new TypeCache();
        Behaviours = new BehaviourScheduler(this);
        Destroyer = new DestroyQueue(this);
        Routines = new RoutineRunner();
        DelayedCalls = new DelayedCallScheduler(this);
        Awaiters = new LoopAwaiters(Time, Log);
        SynchronizationContext = new MainThreadSynchronizationContext(Log, this);
        Scenes = new SceneManager(this);
        Loop = new EngineLoop(this);
        Application = new ApplicationEvents(this);
        Services = new ServiceRegistry();
    }

    public WorldOptions Options { get; }

    public Clock Time { get; }

    public SceneManager Scenes { get; }

    public EngineLog Log { get; }

    public RandomSource Random { get; }

    public EngineLoop Loop { get; }

    public ApplicationEvents Application { get; }

    public ServiceRegistry Services { get; }

    /// <summary>The context the loop installs while it runs a frame; continuations posted to it run in loop step 4.</summary>
    public MainThreadSynchronizationContext SynchronizationContext { get; }

    internal TypeCache Types { get; }

    internal BehaviourScheduler Behaviours { get; }

    internal DestroyQueue Destroyer { get; }

    internal RoutineRunner Routines { get; }

    internal DelayedCallScheduler DelayedCalls { get; }

    internal LoopAwaiters Awaiters { get; }

    /// <summary>
    /// Creates an active, empty game object under <paramref name="parent"/> (in the parent's scene, or a template
    /// child when the parent is a template), or at the root of the active scene.
    /// </summary>
    public GameObject CreateGameObject(string name, Transform? parent = null)
    {
        if (parent is null)
        {
            return Scenes.SceneForNewObjects().CreateGameObject(name);
        }

        if (parent.IsDestroyed || !ReferenceEquals(parent.World, this))
        {
            throw new InvalidOperationException($"Cannot create '{name}' under '{parent.Name}': the parent is destroyed or of another world.");
        }

        var parentObject = parent.GameObject;
        var gameObject = new GameObject(this, name, parentObject.IsTemplate) { Scene = parentObject.Scene };
        parent.AppendChild(gameObject.Transform);
        gameObject.RefreshActivation();
        return gameObject;
    }

    /// <summary>Creates a template (prefab): an object in no scene that never gets life-cycle calls, only cloned by Instantiate.</summary>
    public GameObject CreateTemplate(string name) => new(this, name, isTemplate: true);

    /// <summary>Resumes in the next frame, in loop step 4.</summary>
    public LoopAwaitable NextFrame() => new(Awaiters, LoopAwaitable.LoopPoint.NextFrame);

    /// <summary>Resumes inside the next fixed step, after physics.</summary>
    public LoopAwaitable NextFixedStep() => new(Awaiters, LoopAwaitable.LoopPoint.NextFixedStep);

    /// <summary>Resumes at the end of this frame (or the next, when awaited after it), before deferred destroys.</summary>
    public LoopAwaitable EndOfFrame() => new(Awaiters, LoopAwaitable.LoopPoint.EndOfFrame);

    /// <summary>Resumes once <paramref name="scaledSeconds"/> of scaled time have passed, in loop step 4.</summary>
    public DelayAwaitable Delay(float scaledSeconds) =>
        new(Awaiters, Time.FrameTimeAsDouble + scaledSeconds, immediate: !(scaledSeconds > 0f));

    internal int NextInstanceId() => ++lastInstanceId;
}
