#nullable enable
using Orvex.Common;
using Orvex.Common.GUI;
using Orvex.Engine;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Input;

namespace Orvex;

/// <summary>A handler of the desktop's Escape key, which stands for a phone's back and pause buttons.</summary>
public abstract class HardwareButtonSystem : IExecuteSystem
{
    protected readonly Contexts _contexts;
    protected GameStateService _gameStateService = null!;
    protected UiConfig _uiConfig = null!;
    private float _nextEventTime;

    [Inject]
    private World _world = null!;

    [Inject(Optional = true)]
    private ModalService? _modalService;

    protected HardwareButtonSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    [Inject]
    public void Init(GameStateService gameStateService, UiConfig uiConfig)
    {
        _gameStateService = gameStateService;
        _uiConfig = uiConfig;
    }

    public abstract void Execute();

    /// <summary>Takes this frame's press of the key, unless a dialog is up, another handler took it or the cool-down runs.</summary>
    protected bool TryTakePress()
    {
        var state = HardwareButtonState.Of(_world);
        var input = InputSnapshot.Of(_world);
        if (!state.IsActive || !input.WasKeyPressed(Key.Escape) || state.IsTaken(input.FrameCount)
            || (_modalService != null && _modalService.Stack.Count > 0) || _world.Time.UnscaledTime < _nextEventTime)
        {
            return false;
        }

        state.Take(input.FrameCount);
        _nextEventTime = _world.Time.UnscaledTime + _uiConfig.hardwareButtonCooldown;
        return true;
    }
}

/// <summary>
/// The back key: with a window open it closes the current window, in any state. The press is then taken, so no
/// other back-key handler (the map's quit question) reacts to it too; while a dialog is up it is left to the dialog.
/// </summary>
public sealed class HardwareButtonCurrentWindowPanelCloseSystem : HardwareButtonSystem
{
    public HardwareButtonCurrentWindowPanelCloseSystem(Contexts contexts)
        : base(contexts)
    {
    }

    public override void Execute()
    {
        var window = _contexts.ui.currentWindowEntity;
        if (window != null && TryTakePress())
        {
            _contexts.input.CreateEntity().AddWindowCloseRequest(window);
        }
    }
}

/// <summary>The pause key: in gameplay, with no window open, it asks the pause window to open, the same request as the pause button.</summary>
public sealed class HardwareButtonPausePanelOpenSystem : HardwareButtonSystem
{
    public HardwareButtonPausePanelOpenSystem(Contexts contexts)
        : base(contexts)
    {
    }

    public override void Execute()
    {
        if (_gameStateService.CurrentState != GameState.Gameplay || _contexts.ui.currentWindowEntity != null || _uiConfig.pauseWindow == null)
        {
            return;
        }

        var pause = _contexts.ui.GetEntityWithSmartReference(_uiConfig.pauseWindow);
        if (pause != null && TryTakePress())
        {
            _contexts.input.CreateEntity().AddWindowOpenRequest(pause);
        }
    }
}
