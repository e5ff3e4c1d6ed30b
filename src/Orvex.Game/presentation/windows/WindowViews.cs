#nullable enable
using System.Numerics;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>
/// A close button outside the windows, shown only while a full-screen window is stacked: it waits below the
/// screen and slides to its place when the first such window is pushed, and away when the last one leaves.
/// </summary>
public class FullScreenWindowCloseButton : Behaviour, IUiObjectEntity, IAnyWindowStackListener
{
    public float showDuration = 0.3f;
    public float showDelay;
    public Ease showEase = Ease.OutBack;
    public float hideOffset = -300f;
    public float hideDuration = 0.3f;
    public float hideDelay;
    public Ease hideEase = Ease.InBack;

    private bool _hidden;
    private RectTransform? _rect;
    private Vector2 _defaultPos;

    public bool IsHidden => _hidden;

    public void OnEntityCreated(Contexts contexts, UiObjectEntity uoe)
    {
        uoe.Entity!.AddAnyWindowStackListener(this);
        _rect = GetComponent<RectTransform>();
        if (_rect != null)
        {
            _defaultPos = _rect.AnchoredPosition;
            _rect.AnchoredPosition = _defaultPos with { Y = hideOffset };
        }

        _hidden = true;
    }

    public void OnEntityDestroyed(Contexts contexts, UiObjectEntity uoe)
    {
    }

    public void OnAnyWindowStack(UiEntity entity, List<UiEntity> value)
    {
        bool anyFullScreen = false;
        for (int i = 0; i < value.Count && !anyFullScreen; i++)
        {
            anyFullScreen = value[i].isFullScreenWindow;
        }

        if (anyFullScreen && _hidden)
        {
            _hidden = false;
            Move(_defaultPos.Y, showDuration, showDelay, showEase);
        }
        else if (!anyFullScreen && !_hidden)
        {
            _hidden = true;
            Move(hideOffset, hideDuration, hideDelay, hideEase);
        }
    }

    private void Move(float y, float duration, float delay, Ease ease)
    {
        if (_rect == null)
        {
            return;
        }

        World.Tweens().Kill(_rect);
        _rect.TweenAnchoredPositionY(y, duration).SetDelay(delay).SetEase(ease).SetUnscaled().Play();
    }
}

/// <summary>
/// Opens its window while the game is over with the chosen result in one of the chosen modes, and asks it to close
/// on every change of state, result or mode that breaks that.
/// </summary>
public class GameOverWindow : Behaviour, IAnyGameResultListener, IAnyGameModeListener, IAnyGameStateListener
{
    public GameResult result;
    public List<GameMode> modes = new();

    private Window? _window;
    private GameStateService _gameStateService = null!;
    private GameModeService _gameModeService = null!;
    [OwnedState]
    private MetaEntity? _listener;

    [Inject]
    public void Init(Contexts contexts, GameStateService gameStateService, GameModeService gameModeService)
    {
        _gameStateService = gameStateService;
        _gameModeService = gameModeService;
        _window = GetComponent<Window>();
        MetaListenerEntity.Destroy(ref _listener);
        _listener = contexts.meta.CreateEntity();
        _listener.AddAnyGameResultListener(this);
        _listener.AddAnyGameModeListener(this);
        _listener.AddAnyGameStateListener(this);
        CloseWindow();
    }

    /// <summary>Asks the window to close unless the game is over as chosen; true when it asked.</summary>
    public bool CloseWindow()
    {
        if (_gameStateService.CurrentState == GameState.GameOver && _gameStateService.CurrentGameResult == result
            && modes.Contains(_gameModeService.CurrentGameMode))
        {
            return false;
        }

        _window?.Close();
        return true;
    }

    public void OnAnyGameResult(MetaEntity entity, GameResult value) => Evaluate();

    public void OnAnyGameMode(MetaEntity entity, GameMode current, GameMode previous) => Evaluate();

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous) => Evaluate();

    protected override void OnDestroy() => MetaListenerEntity.Destroy(ref _listener);

    private void Evaluate()
    {
        if (!CloseWindow())
        {
            _window?.Open();
        }
    }
}

/// <summary>Opens its window when the game's result becomes the chosen one; a window made after another result closes at start.</summary>
public class GameResultWindow : Behaviour, IAnyGameResultListener
{
    public GameResult result;

    private Window? _window;
    [OwnedState]
    private MetaEntity? _listener;

    [Inject]
    private Contexts _contexts = null!;

    public void OnAnyGameResult(MetaEntity entity, GameResult value)
    {
        if (value == result)
        {
            _window?.Open();
        }
    }

    protected override void Start()
    {
        _window = GetComponent<Window>();
        _listener = _contexts.meta.CreateEntity();
        _listener.AddAnyGameResultListener(this);
        if (_contexts.meta.hasGameResult && _contexts.meta.gameResult.value != result)
        {
            _window?.Close();
        }
    }

    protected override void OnDestroy() => MetaListenerEntity.Destroy(ref _listener);
}

/// <summary>Opens or closes its window on signals (a signal in both lists opens).</summary>
public sealed class SignalWindow : SignalListener
{
    public List<Signal> openSignals = new();
    public List<Signal> closeSignals = new();

    private Window? _window;

    protected override void Awake() => _window = GetComponent<Window>();

    public override void OnAnySignal(MetaEntity entity, Signal value)
    {
        if (openSignals.Contains(value))
        {
            _window?.Open();
        }
        else if (closeSignals.Contains(value))
        {
            _window?.Close();
        }
    }
}
