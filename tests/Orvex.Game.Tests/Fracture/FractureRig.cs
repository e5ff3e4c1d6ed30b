using Orvex.Common;
using Orvex.Configs;
using Orvex.Engine.Ecs;
using Orvex.Engine.Time;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Fracture;

/// <summary>
/// The fracture feature on the flow rig: the clocks refreshed before each step as the scene controller does, the
/// fracture configuration (pieces live 10 s), the console commands, then the fracture systems and the event systems.
/// </summary>
internal sealed class FractureRig : IDisposable
{
    public FractureRig(Action<FractureRig>? before = null)
    {
        Pools = new ObjectPoolManager(Flow.World.CreateGameObject("Pools").Transform, Flow.Container);
        Flow.Container.Bind<IObjectPoolService>().FromInstance(Pools);
        Flow.Container.Bind<CameraService>().FromInstance(new CameraService(Flow.World, Flow.Contexts));
        Flow.Container.BindInstance(Config);
        Flow.Container.Bind<FrameTimer>().AsSingle();
        Flow.Container.Bind<FracuredConsoleCommands>().AsSingle();
        Flow.Container.Install<GameObjectEntityInstaller>();
        Flow.Steps.Add(new TimerRefreshSystem(Flow.Container.Resolve<FrameTimer>()));
        before?.Invoke(this);
        Flow.Steps.Add(new FracturedSystems(Flow.Contexts));
        Flow.Start();
    }

    public FlowRig Flow { get; } = new();

    public ObjectPoolManager Pools { get; }

    public FracturedConfig Config { get; } = new() { destroyTime = 10f };

    public GameContext Game => Flow.Contexts.game;

    public FrameTimer Timer => Flow.Container.Resolve<FrameTimer>();

    public FracuredConsoleCommands Commands => Flow.Container.Resolve<FracuredConsoleCommands>();

    public void Play() => Flow.GameState.SetState(GameState.Gameplay);

    public void Dispose() => Flow.Dispose();
}

/// <summary>Samples the clocks before the step's systems, as the scene controller does before each run of the group.</summary>
internal sealed class TimerRefreshSystem(FrameTimer timer) : IExecuteSystem
{
    public void Execute() => timer.Update();
}
