/*
 * Gives a window's object optional reactions to opening and closing, and marks that other code
 * reads from its UI entity. The canvas group, sound and pause behaviours register as listeners on
 * that entity once it exists; the canvas group and the pause also apply the present open flag
 * there, so their starting state does not wait for a change. GameStateWindow runs the other way,
 * turning game-state changes into requests through its Window, which the window systems carry out
 * later. RectMaskOptimizer follows the Window's own opened and closed events instead.
 */
#nullable enable
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>Shows its canvas group while the window is open and hides it (letting the pointer through) while it is closed.</summary>
public class WindowCanvasGroup : Behaviour, IUiPostObjectEntityCreation, IUiOpenedListener, IUiOpenedRemovedListener
{
    public bool showOnOpened = true;
    public bool hideOnClosed = true;
    /// <summary>
    /// Independent of the two flags above: with hideOnClosed off and this on, a closed window stays
    /// visible but takes no input.
    /// </summary>
    public bool controlInteractableState = true;

    private CanvasGroup? _canvasGroup;

    public void OnPostEntityCreation(Contexts contexts, UiObjectEntity uoe)
    {
        _canvasGroup = GetComponent<CanvasGroup>();
        var entity = uoe.Entity!;
        entity.AddUiOpenedListener(this);
        entity.AddUiOpenedRemovedListener(this);
        // Runs the matching handler by hand, so the canvas group agrees with the open flag from
        // the start instead of keeping the values it was set up with until the first change.
        if (entity.isOpened)
        {
            OnOpened(entity);
        }
        else
        {
            OnOpenedRemoved(entity);
        }
    }

    public void OnOpened(UiEntity entity)
    {
        if (_canvasGroup == null)
        {
            return;
        }

        if (controlInteractableState)
        {
            _canvasGroup.Interactable = true;
            _canvasGroup.BlocksRaycasts = true;
        }

        if (showOnOpened)
        {
            _canvasGroup.Alpha = 1f;
        }
    }

    public void OnOpenedRemoved(UiEntity entity)
    {
        if (_canvasGroup == null)
        {
            return;
        }

        if (controlInteractableState)
        {
            _canvasGroup.Interactable = false;
            _canvasGroup.BlocksRaycasts = false;
        }

        if (hideOnClosed)
        {
            _canvasGroup.Alpha = 0f;
        }
    }
}

/// <summary>Plays the window-opened and window-closed sounds (or its own) as its window opens and closes.</summary>
public class WindowSfx : Behaviour, IUiPostObjectEntityCreation, IUiOpenedListener, IUiOpenedRemovedListener
{
    public Engine.Audio.AudioClip? customOpenOverride;
    public Engine.Audio.AudioClip? customCloseOverride;

    [Inject]
    private AudioConfig _audioConfig = null!;

    [Inject]
    private AudioService _audioService = null!;

    /// <summary>
    /// Only registers and does not look at the present flag, so a window that is already open at
    /// this point makes no opening sound from here.
    /// </summary>
    public void OnPostEntityCreation(Contexts contexts, UiObjectEntity uoe)
    {
        uoe.Entity!.AddUiOpenedListener(this);
        uoe.Entity!.AddUiOpenedRemovedListener(this);
    }

    /// <summary>
    /// The override wins when set; otherwise the shared clip from the audio config is used, or null
    /// when there is no config.
    /// </summary>
    public void OnOpened(UiEntity entity) => _audioService?.PlaySimple(customOpenOverride ?? _audioConfig?.clips.windowOpened);

    public void OnOpenedRemoved(UiEntity entity) => _audioService?.PlaySimple(customCloseOverride ?? _audioConfig?.clips.windowClosed);
}

/// <summary>Holds the game's pause while its window is open.</summary>
public class PauseWindow : Behaviour, IUiPostObjectEntityCreation, IUiOpenedListener, IUiOpenedRemovedListener
{
    [Inject]
    private PauseService _pauseService = null!;

    public void OnPostEntityCreation(Contexts contexts, UiObjectEntity uoe)
    {
        var entity = uoe.Entity!;
        entity.AddUiOpenedListener(this);
        entity.AddUiOpenedRemovedListener(this);
        // Sets the pause to match the present flag, for a window that is already open. This
        // behaviour passes itself as the holder here and in the later calls, so the release names
        // the same holder as the request.
        _pauseService.SetPause(entity.isOpened, this);
    }

    public void OnOpened(UiEntity entity) => _pauseService.SetPause(true, this);

    public void OnOpenedRemoved(UiEntity entity) => _pauseService.SetPause(false, this);

    protected override void OnDestroy()
    {
        // Releases the pause when the object goes while its window is open, as no closing event
        // may come to do it. The service is null if the object is destroyed before injection.
        if (_pauseService != null && _pauseService.IsPaused)
        {
            _pauseService.SetPause(false, this);
        }
    }
}

/// <summary>Keeps its window open across a change between two of the listed game states.</summary>
public class CrossGameStateWindow : Behaviour, IUiPostObjectEntityCreation
{
    public List<GameState> states = new();

    /// <summary>
    /// OnGameStateChangeWindowCloseSystem reads this list and needs both the old and the new state
    /// in it. With states A and B listed, a change from A to B leaves the window open, while A to C
    /// asks it to close.
    /// </summary>
    public void OnPostEntityCreation(Contexts contexts, UiObjectEntity uoe) => uoe.Entity!.ReplaceCrossGameStateWindow(states);
}

/// <summary>Opens its window in the listed game states and closes it in the others; it stays open across a change between two of them.</summary>
public class GameStateWindow : Behaviour, IUiPostObjectEntityCreation, IAnyGameStateListener
{
    public List<GameState> states = new();

    private Window? _window;
    [OwnedState]
    private MetaEntity? _listener;

    public void OnPostEntityCreation(Contexts contexts, UiObjectEntity uoe)
    {
        // Without this list the close system would ask the window to close on a change between two
        // listed states, although the handler below wants it open.
        uoe.Entity!.ReplaceCrossGameStateWindow(states);
        // Drops the listener of an earlier call first, so a repeated creation does not leave two
        // entities reporting to this behaviour.
        MetaListenerEntity.Destroy(ref _listener);
        _listener = contexts.meta.CreateEntity();
        _listener.AddAnyGameStateListener(this);
        _window = GetComponent<Window>();
        // Applies the state that already holds. Window.Open does nothing until the window has its
        // entity, so this must come after Window.OnEntityCreated.
        if (contexts.meta.hasGameState)
        {
            OnAnyGameState(contexts.meta.gameStateEntity, contexts.meta.gameState.current, contexts.meta.gameState.previous);
        }
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (_window == null)
        {
            return;
        }

        // The open flag is tested so that only a real change posts a request. Asking an open
        // window to open again would make WindowOpenSystem lift it to the top of the stack, over
        // windows opened since.
        bool listed = states.Contains(current);
        if (listed && !_window.IsOpened)
        {
            _window.Open();
        }
        else if (!listed && _window.IsOpened)
        {
            _window.Close();
        }
    }

    protected override void OnDestroy() => MetaListenerEntity.Destroy(ref _listener);
}

/// <summary>Marks its window as covering the screen.</summary>
public class FullScreenWindow : Behaviour, IUiObjectEntity
{
    /// <summary>
    /// FullScreenWindowCloseButton reads this mark only when the window stack changes, so it is set
    /// at creation, before the window can be pushed.
    /// </summary>
    public void OnEntityCreated(Contexts contexts, UiObjectEntity uoe) => uoe.Entity!.isFullScreenWindow = true;

    public void OnEntityDestroyed(Contexts contexts, UiObjectEntity uoe)
    {
    }
}

/// <summary>Marks its window as one that hides the main menu's top bar.</summary>
public class NoTopBarWindow : Behaviour, IUiObjectEntity
{
    public void OnEntityCreated(Contexts contexts, UiObjectEntity uoe) => uoe.Entity!.isNoTopBarWindow = true;

    public void OnEntityDestroyed(Contexts contexts, UiObjectEntity uoe)
    {
    }
}

/// <summary>Turns its object's clipping mask on only while the enclosing window is open.</summary>
public class RectMaskOptimizer : Behaviour
{
    private Engine.Ui.Graphics.RectMask? _mask;
    private Window? _window;

    [Inject]
    public void Init()
    {
        _mask = GetComponent<Engine.Ui.Graphics.RectMask>();
        _window = GetComponentInParent<Window>(includeInactive: true);
        // Both parts must be found before the handlers are added; that is what lets WindowOpened
        // and WindowClosed use the mask without a null test.
        if (_mask == null || _window == null)
        {
            return;
        }

        _window.opened.Add(WindowOpened);
        _window.closed.Add(WindowClosed);
        // IsOpened is false while the window has no entity yet, so the mask then starts off and
        // the opened event turns it on.
        _mask.Enabled = _window.IsOpened;
    }

    private void WindowOpened() => _mask!.Enabled = true;

    private void WindowClosed() => _mask!.Enabled = false;
}
