/*
 * Switches pieces of the interface on and off as the game state, the window stack or a subclass's
 * condition changes. The two state listeners work alike: Init creates an entity, registers the
 * behaviour on it, then applies the present state by calling the callback itself, and OnDestroy
 * destroys that entity. The top bar fades through Show and Hide, which share one flag, while the
 * other types switch their target directly. MonoEnabler only carries out a switch; deciding when
 * is left to its subclasses.
 */
#nullable enable
using Orvex.Common;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>
/// The main menu's top bar: shown in the main menu unless the top window hides it, hidden in every other state,
/// fading over 0.5 s on the unscaled clock. Hidden, it neither takes taps nor blocks them.
/// </summary>
public class TopBarVisibilityController : Behaviour, IAnyWindowStackListener, IAnyGameStateListener
{
    public const float FadeSeconds = 0.5f;

    private CanvasGroup? _canvasGroup;
    private Contexts _contexts = null!;
    /// <summary>
    /// The side the bar was last sent to, not what is on screen: it flips as a fade starts, so it
    /// is already false while the bar is still fading out.
    /// </summary>
    private bool _state;
    [OwnedState]
    private UiEntity? _uiListener;
    [OwnedState]
    private MetaEntity? _metaListener;

    public bool IsShown => _state;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        _canvasGroup = GetComponent<CanvasGroup>();
        // Taken as shown, so a start outside the main menu passes Hide's guard and fades the bar
        // out, while a start in the main menu returns from Show at once and leaves the canvas
        // group as it stands.
        _state = true;
        // Should Init run again, the old listener entities must go first, or the bar would stay
        // registered through them too.
        MetaListenerEntity.Destroy(ref _uiListener);
        MetaListenerEntity.Destroy(ref _metaListener);
        _uiListener = contexts.ui.CreateEntity();
        _uiListener.AddAnyWindowStackListener(this);
        _metaListener = contexts.meta.CreateEntity();
        _metaListener.AddAnyGameStateListener(this);
        var state = contexts.meta.hasGameState ? contexts.meta.gameState.current : GameState.None;
        OnAnyGameState(_metaListener, state, state);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current == GameState.MainMenu)
        {
            Show();
        }
        else
        {
            Hide();
        }
    }

    public void OnAnyWindowStack(UiEntity entity, List<UiEntity> value)
    {
        bool mainMenu = _contexts.meta.gameState is { current: GameState.MainMenu };
        // The last entry is the top window. With A below B and only B marked isNoTopBarWindow, the
        // bar hides; once B is gone, A is last and the bar shows. The count is tested first
        // because indexing an empty list from its end throws.
        if (mainMenu && (value.Count == 0 || !value[^1].isNoTopBarWindow))
        {
            Show();
        }
        else
        {
            Hide();
        }
    }

    public void Show()
    {
        if (_state || _canvasGroup == null)
        {
            return;
        }

        _state = true;
        // Ends a fade-out that is still running, which would otherwise go on writing the alpha
        // against this fade.
        World.Tweens().Kill(_canvasGroup);
        _canvasGroup.Interactable = true;
        _canvasGroup.BlocksRaycasts = true;
        _canvasGroup.TweenAlpha(1f, FadeSeconds).SetUnscaled().Play();
    }

    public void Hide()
    {
        if (!_state || _canvasGroup == null)
        {
            return;
        }

        _state = false;
        World.Tweens().Kill(_canvasGroup);
        // Input goes off before the fade, so the bar takes no taps during the half second in which
        // it can still be seen.
        _canvasGroup.Interactable = false;
        _canvasGroup.BlocksRaycasts = false;
        _canvasGroup.TweenAlpha(0f, FadeSeconds).SetUnscaled().Play();
    }

    protected override void OnDestroy()
    {
        MetaListenerEntity.Destroy(ref _uiListener);
        MetaListenerEntity.Destroy(ref _metaListener);
    }
}

/// <summary>Shows its canvas group exactly in the listed game states.</summary>
public class GameStateCanvasGroup : Behaviour, IAnyGameStateListener
{
    public List<GameState> states = new();

    private CanvasGroup? _canvasGroup;
    [OwnedState]
    private MetaEntity? _listener;

    [Inject]
    public void Init(Contexts contexts)
    {
        _canvasGroup = GetComponent<CanvasGroup>();
        MetaListenerEntity.Destroy(ref _listener);
        _listener = contexts.meta.CreateEntity();
        _listener.AddAnyGameStateListener(this);
        // Without a game state the canvas group stays as it is until the listener is first called.
        if (contexts.meta.hasGameState)
        {
            OnAnyGameState(_listener, contexts.meta.gameState.current, contexts.meta.gameState.previous);
        }
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous) => _canvasGroup?.SetActive(states.Contains(current));

    protected override void OnDestroy() => MetaListenerEntity.Destroy(ref _listener);
}

/// <summary>Closes the legacy window on its object when the game starts, after switching its object on.</summary>
public class CloseWindowOnGameStart : Behaviour
{
    [Inject]
    public void Init()
    {
        GameObject.SetActive(true);
        GetComponent<WindowOld>()?.Close();
    }
}

/// <summary>Switches a scene object, a behaviour, a canvas group or a button on when its conditions hold (or off, with <see cref="disableInstead"/>).</summary>
public abstract class MonoEnabler : Behaviour
{
    public enum Mode
    {
        GameObject = 0,
        Behaviour = 1,
        CanvasGroup = 2,
        Button = 3,
    }

    public Mode mode;
    public GameObject? objectToEnable;
    public Behaviour? behaviourToEnable;
    public CanvasGroup? canvasGroupToEnable;
    public ButtonWrapper? buttonToEnable;
    public bool disableInstead;

    /// <summary>
    /// Looked up on the own object at first need and kept; while none is found, each call searches
    /// again.
    /// </summary>
    private CanvasGroup? _ownCanvasGroup;
    private ButtonWrapper? _ownButton;

    /// <summary>
    /// With disableInstead set, a met condition gives SetState(false) and an unmet one
    /// SetState(true). SetState itself ignores that flag.
    /// </summary>
    public void UpdateState(bool matchesConditions) => SetState(disableInstead ? !matchesConditions : matchesConditions);

    public void SetState(bool newState)
    {
        switch (mode)
        {
            // With no object given, the behaviour's own object is switched, so false also turns
            // off the object this component sits on.
            case Mode.GameObject:
                (objectToEnable ?? GameObject).SetActive(newState);
                break;
            case Mode.Behaviour:
                if (behaviourToEnable != null)
                {
                    behaviourToEnable.Enabled = newState;
                }

                break;
            case Mode.CanvasGroup:
                (canvasGroupToEnable ?? (_ownCanvasGroup ??= GetComponent<CanvasGroup>()))?.SetActive(newState);
                break;
            case Mode.Button:
                if ((buttonToEnable ?? (_ownButton ??= GetComponent<ButtonWrapper>())) is { } button)
                {
                    button.Interactable = newState;
                }

                break;
        }
    }
}
