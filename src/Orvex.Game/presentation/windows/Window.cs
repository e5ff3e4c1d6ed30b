#nullable enable
using Orvex.Common;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>
/// A screen that opens over what lies below it. It opens and closes only through requests, which the window
/// systems handle once a frame; <see cref="opened"/> and <see cref="closed"/> follow the entity's open flag, and
/// the graphic raycaster of its object takes pointer input only while it is open (unless told not to manage it).
/// </summary>
public class Window : Behaviour, IUiObjectEntity, IUiOpenedListener, IUiOpenedRemovedListener
{
    public BetterEvent opened = new(10);
    public BetterEvent closed = new(10);
    public bool autoManageGraphicRaycaster = true;

    private Contexts? _contexts;
    private UiEntity? _entity;
    private GraphicRaycaster? _graphicRaycaster;

    public UiEntity? Entity => _entity;

    public bool IsOpened => _entity != null && _entity.isOpened;

    /// <summary>Asks the window to open; nothing before its entity exists.</summary>
    public void Open()
    {
        if (_entity != null && _contexts != null)
        {
            _contexts.input.CreateEntity().AddWindowOpenRequest(_entity);
        }
    }

    /// <summary>Asks the window to close; nothing before its entity exists.</summary>
    public void Close()
    {
        if (_entity != null && _contexts != null)
        {
            _contexts.input.CreateEntity().AddWindowCloseRequest(_entity);
        }
    }

    public void OnEntityCreated(Contexts contexts, UiObjectEntity uoe)
    {
        _contexts = contexts;
        _entity = uoe.Entity!;
        _entity.isWindow = true;
        _entity.AddUiOpenedListener(this);
        _entity.AddUiOpenedRemovedListener(this);
        _graphicRaycaster = GetComponent<GraphicRaycaster>();
        SetRaycaster(_entity.isOpened);
    }

    /// <summary>A window that goes while it is open (its scene unloads) leaves the stack, and the window below it becomes current.</summary>
    public void OnEntityDestroyed(Contexts contexts, UiObjectEntity uoe)
    {
        if (_entity != null && contexts.ui.hasWindowStack && contexts.ui.windowStack.value.Remove(_entity))
        {
            Log.Info($"Window {Name} goes while open: it leaves the window stack.");
            var stack = contexts.ui.windowStack.value;
            if (_entity.isCurrentWindow)
            {
                _entity.isCurrentWindow = false;
                if (stack.Count > 0)
                {
                    stack[^1].isCurrentWindow = true;
                }
            }

            contexts.ui.ReplaceWindowStack(stack);
        }

        _entity = null;
    }

    public void OnOpened(UiEntity entity)
    {
        Log.Info($"Window {Name} opened.");
        SetRaycaster(true);
        opened.Invoke();
    }

    public void OnOpenedRemoved(UiEntity entity)
    {
        Log.Info($"Window {Name} closed.");
        SetRaycaster(false);
        closed.Invoke();
    }

    private void SetRaycaster(bool enabled)
    {
        if (autoManageGraphicRaycaster && _graphicRaycaster != null)
        {
            _graphicRaycaster.Enabled = enabled;
        }
    }
}
