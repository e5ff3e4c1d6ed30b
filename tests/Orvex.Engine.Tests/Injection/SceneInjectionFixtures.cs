using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.Injection;

/// <summary>A service the scene fixtures receive; records its creation.</summary>
internal sealed class ArenaService
{
    public ArenaService(World world)
    {
        Journal.Of(world).Add("create ArenaService");
    }
}

/// <summary>Records Awake (with whether its service already arrived), Init and Start under its object's name.</summary>
internal class InjectedProbe : Behaviour
{
    [Inject]
    private ArenaService? _service = null;

    public ArenaService? Service => _service;

    [Inject]
    private void Init(ArenaService service)
    {
        Journal.Of(World).Add($"{Name}.Init");
    }

    protected override void Awake() => Journal.Of(World).Add($"{Name}.Awake injected {_service is not null}");

    protected override void Start() => Journal.Of(World).Add($"{Name}.Start");

    protected override void OnDestroy() => Journal.Of(World).Add($"{Name}.OnDestroy");
}

/// <summary>A second probe type, to see component order on one object.</summary>
internal sealed class SecondProbe : InjectedProbe
{
    [Inject]
    private void Init(World world)
    {
        Journal.Of(world).Add($"{Name}.SecondProbe.Init");
    }
}

/// <summary>Binds the service, the world and the test's journal entries of an install.</summary>
internal sealed class ArenaInstaller : Installer
{
    public override void InstallBindings()
    {
        var world = Container.World!;
        Journal.Of(world).Add($"install type, installing {Container.IsInstalling}");
        Container.BindInstance(world);
        Container.Bind<ArenaService>().AsSingle().NonLazy();
        Container.QueueForInject(new QueuedRecorder("first queued"));
    }
}

internal sealed class QueuedRecorder
{
    private readonly string _name;

    public QueuedRecorder(string name)
    {
        _name = name;
    }

    [Inject]
    private void Init(World world) => Journal.Of(world).Add($"inject {_name}");
}

internal sealed class RecordingBehaviourInstaller : BehaviourInstaller
{
    public override void InstallBindings()
    {
        Journal.Of(World).Add("install behaviour");
        Container.QueueForInject(new QueuedRecorder("second queued"));
    }
}

internal sealed class RecordingAssetInstaller : AssetInstaller
{
    public override void InstallBindings()
    {
        Journal.Of(Container.World!).Add("install asset");
    }
}
