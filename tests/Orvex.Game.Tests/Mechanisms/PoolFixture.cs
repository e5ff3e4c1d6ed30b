/*
 * Sets up a headless world in which an object pool can be watched from the inside. PoolFixture
 * builds the host, a container holding one PoolMarker, a root object and a template, then makes
 * the ObjectPoolManager from the root and the container. A PoolProbe sits on both the root and the
 * child of the template and appends what it is told to its own list, so a test can compare order
 * and count at both levels.
 */
using Orvex.Common;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.Mechanisms;

/// <summary>Something the container hands to pooled behaviours, to see that instances are injected.</summary>
public sealed class PoolMarker
{
}

/// <summary>Counts what a pooled object is told, in order.</summary>
public sealed class PoolProbe : Behaviour
{
    public readonly List<string> Calls = new();
    public PoolMarker? Marker;
    public bool InjectedBeforeAwake;

    [Inject]
    public void Init(PoolMarker marker) => Marker = marker;

    protected override void Awake()
    {
        // Read at the moment of waking: it is true only when Init has already run, so it records
        // whether injection came before Awake.
        InjectedBeforeAwake = Marker != null;
        Calls.Add("Awake");
    }

    protected override void OnEnable() => Calls.Add("OnEnable");

    protected override void OnDisable() => Calls.Add("OnDisable");

    public void StartPooled() => Calls.Add("StartPooled");

    public void DestroyPooled() => Calls.Add("DestroyPooled");

    public int CountOf(string call) => Calls.FindAll(c => c == call).Count;
}

/// <summary>A world with a container, a pool root and a template whose root and child carry probes.</summary>
public sealed class PoolFixture
{
    public PoolFixture()
    {
        // World reads through Host, so Host is assigned before anything that touches World.
        Host = GameTestWorld.Host(out MemoryLogSink log);
        Log = log;
        Container = new DiContainer(World);
        Container.BindInstance(new PoolMarker());
        Root = World.CreateGameObject("Pools").Transform;
        Template = CreateTemplate("Bullet");
        Pools = new ObjectPoolManager(Root, Container);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public MemoryLogSink Log { get; }
    public DiContainer Container { get; }
    public Transform Root { get; }
    public GameObject Template { get; }
    public ObjectPoolManager Pools { get; }

    public GameObject CreateTemplate(string name)
    {
        GameObject template = World.CreateTemplate(name);
        template.AddComponent<PoolProbe>();
        World.CreateGameObject("Child", template.Transform).AddComponent<PoolProbe>();
        return template;
    }

    public ObjectPool PoolOf(GameObject template) => Pools.PoolOf(template);

    /// <summary>
    /// Relies on CreateTemplate adding the probed object as the template's first child.
    /// </summary>
    public static PoolProbe ChildProbe(GameObject instance) => instance.Transform.GetChild(0).GameObject.GetComponent<PoolProbe>()!;
}
