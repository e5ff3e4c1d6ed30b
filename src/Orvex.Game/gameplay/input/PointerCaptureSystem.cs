#nullable enable
using Orvex.Engine;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Input;

namespace Orvex;

/// <summary>
/// Every frame, tells the host whether play wants the mouse pointer held in the window: only in gameplay, and not
/// while a window is open. The host frees it anyway while the console or another developer window is shown and
/// when the window loses the focus, so the pointer is free wherever something needs it.
/// </summary>
public sealed class PointerCaptureSystem : IExecuteSystem, ITearDownSystem
{
    private readonly Contexts _contexts;
    private GameStateService _gameStateService = null!;
    private PointerCapture? _capture;

    public PointerCaptureSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    [Inject]
    public void Init(GameStateService gameStateService, World world)
    {
        _gameStateService = gameStateService;
        _capture = PointerCapture.Of(world);
    }

    public void Execute()
    {
        if (_capture is not null)
        {
            _capture.Wanted = _gameStateService.CurrentState == GameState.Gameplay && _contexts.ui.currentWindowEntity is null;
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
