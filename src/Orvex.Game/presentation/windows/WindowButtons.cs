#nullable enable
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Opens the window its reference names when its button submits. A reference that names no window logs a warning and opens nothing.</summary>
public class WindowOpenButton : Behaviour
{
    public UiEntityReference windowToOpen = new();

    private Contexts _contexts = null!;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        GetComponent<ButtonWrapper>()?.onSubmit.Add(OpenWindow);
    }

    private void OpenWindow()
    {
        var window = windowToOpen.Resolve(_contexts, Log, "open");
        if (window != null)
        {
            _contexts.input.CreateEntity().AddWindowOpenRequest(window);
        }
    }
}

/// <summary>A window button that adds its action to the submits of the button on its object when its entity is made.</summary>
public abstract class WindowButtonAction : Behaviour, IUiObjectEntity
{
    protected Contexts _contexts = null!;
    protected UiObjectEntity? _bridge;
    private Action? _onSubmit;

    public void OnEntityCreated(Contexts contexts, UiObjectEntity uoe)
    {
        _contexts = contexts;
        _bridge = uoe;
        GetComponent<ButtonWrapper>()?.onSubmit.Add(_onSubmit ??= OnSubmit);
    }

    public void OnEntityDestroyed(Contexts contexts, UiObjectEntity uoe)
    {
        if (_onSubmit != null)
        {
            GetComponent<ButtonWrapper>()?.onSubmit.Remove(_onSubmit);
        }
    }

    /// <summary>The panel or window that encloses the button, or null.</summary>
    protected UiEntity? ParentContainer => _bridge?.Entity is { hasParentContainer: true } own ? own.parentContainer.value : null;

    protected abstract void OnSubmit();
}

/// <summary>Closes the window its reference names, or else the panel or window that encloses it, when its button submits.</summary>
public class WindowCloseButton : WindowButtonAction
{
    public UiEntityReference windowToClose = new();

    protected override void OnSubmit()
    {
        var window = windowToClose.IsSet ? windowToClose.Resolve(_contexts, Log, "close") : ParentContainer;
        if (window != null)
        {
            _contexts.input.CreateEntity().AddWindowCloseRequest(window);
        }
    }
}

/// <summary>Closes the current window when its button submits.</summary>
public class CurrentWindowCloseButton : WindowButtonAction
{
    protected override void OnSubmit()
    {
        var current = _contexts.ui.currentWindowEntity;
        if (current != null)
        {
            _contexts.input.CreateEntity().AddWindowCloseRequest(current);
        }
    }
}

/// <summary>
/// Closes its enclosing window a moment after its button submits, counted in real time (also while the game is
/// paused), when the window is still open then. The wait stops, posting nothing, when the button goes first.
/// </summary>
public class WindowDelayedCloseButton : WindowButtonAction
{
    public float closeDelay = 0.1f;

    protected override void OnSubmit()
    {
        if (ParentContainer is { } window)
        {
            StartRoutine(DelayedCloseRequest(_contexts, window, closeDelay));
        }
    }

    private static System.Collections.IEnumerator DelayedCloseRequest(Contexts contexts, UiEntity window, float closeDelay)
    {
        yield return new WaitRealSeconds(closeDelay);
        if (window.isEnabled && window.isOpened)
        {
            contexts.input.CreateEntity().AddWindowCloseRequest(window);
        }
    }
}
