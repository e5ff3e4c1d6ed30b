#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Common;

/// <summary>
/// A window on a canvas group: visible while the group's opacity is above 0, hidden from its <see cref="Init"/>
/// until <see cref="Open"/>. It raises events around opening and closing and passes the per-frame call on to its
/// subscribers only while it is visible; a window inside another window gets its call from that window, so it
/// runs only while every window above it is visible.
/// </summary>
public sealed class WindowOld : Behaviour, IUpdateable
{
    private CanvasGroup _canvasGroup;
    private GraphicRaycaster _raycaster;
    [OwnedState]
    private List<IUpdateable> _updateListeners;
    [OwnedState]
    private BetterEvent<WindowOld> _openedEvent;
    [OwnedState]
    private BetterEvent<WindowOld> _closedEvent;
    [OwnedState]
    private BetterEvent<WindowOld> _preOpenedEvent;
    [OwnedState]
    private BetterEvent<WindowOld> _preClosedEvent;

    [Inject] private UpdateManager _updateManager;

    private bool _initialized;
    private WindowOld _parentWindow;
    [OwnedState]
    private IUpdateable[] _pass = new IUpdateable[4];
    [OwnedState]
    private bool _passing;

    public BetterEvent<WindowOld> Opened => _openedEvent ??= new BetterEvent<WindowOld>(10);

    public BetterEvent<WindowOld> Closed => _closedEvent ??= new BetterEvent<WindowOld>(10);

    public BetterEvent<WindowOld> PreOpened => _preOpenedEvent ??= new BetterEvent<WindowOld>(10);

    public BetterEvent<WindowOld> PreClosed => _preClosedEvent ??= new BetterEvent<WindowOld>(10);

    /// <summary>Visible: the canvas group is not fully transparent.</summary>
    public bool IsActive => Group != null && Group.Alpha > 0f;

    public int ListenerCount => _updateListeners?.Count ?? 0;

    private CanvasGroup Group => _canvasGroup ??= GetComponent<CanvasGroup>();

    /// <summary>Takes its update source (the window above it, else the update manager) and hides the window; once.</summary>
    [Inject]
    public void Init()
    {
        if (_initialized)
            return;
        _canvasGroup = GetComponent<CanvasGroup>();
        _raycaster = GetComponent<GraphicRaycaster>();
        FindParentUpdateManager();
        SetActive(false);
        _initialized = true;
    }

    public void Open()
    {
        _preOpenedEvent?.Invoke(this);
        SetActive(true);
        _openedEvent?.Invoke(this);
    }

    /// <summary>Closes a visible window; a hidden one stays as it is, without events.</summary>
    public void Close()
    {
        if (!IsActive)
            return;
        _preClosedEvent?.Invoke(this);
        SetActive(false);
        _closedEvent?.Invoke(this);
    }

    public void SetActive(bool isActive)
    {
        CanvasGroup group = Group;
        if (group != null)
        {
            group.Interactable = isActive;
            group.BlocksRaycasts = isActive;
            group.Alpha = isActive ? 1f : 0f;
        }
        if (_raycaster != null)
            _raycaster.Enabled = isActive;
    }

    public void Subscribe(IUpdateable listener) => (_updateListeners ??= new List<IUpdateable>()).Add(listener);

    public void Unsubscribe(IUpdateable listener) => _updateListeners?.Remove(listener);

    /// <summary>
    /// While visible, calls every subscriber in subscription order. Subscribers may come and go during the call:
    /// one that leaves is not called any more, one that joins waits for the next frame.
    /// </summary>
    public void UpdateCallback()
    {
        if (!IsActive || _updateListeners == null || _updateListeners.Count == 0)
            return;
        int count = _updateListeners.Count;
        IUpdateable[] pass = _passing ? new IUpdateable[count] : Reserve(count);
        _updateListeners.CopyTo(pass);
        bool outer = !_passing;
        _passing = true;
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (_updateListeners.Contains(pass[i]))
                    pass[i].UpdateCallback();
            }
        }
        finally
        {
            if (outer)
            {
                _passing = false;
                Array.Clear(pass, 0, count);
            }
        }
    }

    private IUpdateable[] Reserve(int count)
    {
        if (_pass.Length < count)
            _pass = new IUpdateable[Math.Max(count, _pass.Length * 2)];
        return _pass;
    }

    private void FindParentUpdateManager()
    {
        _parentWindow = Transform.Parent?.GameObject.GetComponentInParent<WindowOld>(includeInactive: true);
        if (_parentWindow != null)
            _parentWindow.Subscribe(this);
        else
            _updateManager?.Subscribe(this);
    }

    protected override void OnDestroy()
    {
        if (_parentWindow != null)
            _parentWindow.Unsubscribe(this);
        else
            _updateManager?.UnSubscribe(this);
    }
}
