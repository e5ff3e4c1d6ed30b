using System.Numerics;
using Orvex.Engine.Input;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Input;

/// <summary>
/// Input capture on the flow rig: the input entity made, the capture system injected, and frames that script the
/// devices through the input snapshot before the frame runs, then capture as the variable step does.
/// </summary>
internal sealed class InputRig : IDisposable
{
    public InputRig(InputConfig? config = null)
    {
        Config = config ?? new InputConfig();
        Flow.Container.BindInstance(Config);
        Flow.Container.Bind<FrameTimer>().AsSingle();
        Flow.Start();
        new InputInitializeSystem(Flow.Contexts).Initialize();
        Capture = new CaptureInputSystem(Flow.Contexts);
        Flow.Container.Inject(Capture);
        Snapshot = InputSnapshot.Of(Flow.World);
    }

    public FlowRig Flow { get; } = new();

    public InputConfig Config { get; }

    public CaptureInputSystem Capture { get; }

    public InputSnapshot Snapshot { get; }

    public InputEntity Input => Flow.Contexts.input.inputEntity!;

    public PlayerInputActions.PlayerActions Actions => Capture.Actions!.Player;

    public void SetState(GameState state) => Flow.GameState.SetState(state);

    /// <summary>A frame without a physics step: the devices as <paramref name="devices"/> leaves them, then capture.</summary>
    public void Frame(Action<InputSnapshot>? devices = null)
    {
        Snapshot.BeginFrame();
        devices?.Invoke(Snapshot);
        Flow.Host.Step(0.001f);
        Flow.Container.Resolve<FrameTimer>().Update();
        Capture.Execute();
    }

    public void MoveMouse(Vector2 delta) => Snapshot.SetMouse(Snapshot.MousePosition + delta, delta);

    public void Dispose() => Flow.Dispose();
}
