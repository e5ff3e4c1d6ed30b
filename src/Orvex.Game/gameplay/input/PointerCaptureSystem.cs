#nullable enable
using Orvex.Engine;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Input;
using Orvex.Engine.Input.Touch;

namespace Orvex;

/// <summary>
/// Every frame, tells the host whether play wants the mouse pointer held in the window: only in gameplay, not
/// while a window is open, and never while the mouse stands in for a finger (it must reach the on-screen
/// controls). The host frees it anyway while the console or another developer window is shown and when the window
/// loses the focus, so the pointer is free wherever something needs it.
/// </summary>
public sealed class PointerCaptureSystem : IExecuteSystem, ITearDownSystem
{
    private readonly Contexts _contexts;
    private GameStateService _gameStateService = null!;
    private PointerCapture? _capture;
    private FingerTracking? _fingers;

    public PointerCaptureSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    [Inject]
    public void Init(GameStateService gameStateService, World world)
    {
        _gameStateService = gameStateService;
        _capture = PointerCapture.Of(world);
        _fingers = FingerTracking.Of(world);
    }

    public void Execute()
    {
        if (_capture is not null)
        {
            _capture.Wanted = _gameStateService.CurrentState == GameState.Gameplay && _contexts.ui.currentWindowEntity is null
                && _fingers is not { MouseAsFinger: true };
        }
    }

    public void TearDown()
    {
        if (_capture is not null)
        {
            _capture.Wanted = false;
        }
    }
}
