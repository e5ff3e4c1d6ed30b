#nullable enable
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Selectables;

namespace Orvex;

/// <summary>Keeps a scroller inside a panel from fighting the strip: once the strip is dragged sideways, the inner drag ends.</summary>
public class PanelUiScrollerController : Behaviour
{
    private UiScroller? _uiScroller;
    private Contexts? _contexts;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        _uiScroller = GetComponent<UiScroller>();
    }

    protected override void Update()
    {
        if (_contexts is not { ui.hasPanelHorizontalScroller: true } || _uiScroller == null)
        {
            return;
        }

        var own = _uiScroller.Scroller;
        if (own.IsDragging && _contexts.ui.panelHorizontalScroller.value is { IsDraggingHorizontally: true })
        {
            own.StopDrag(World.Time.DeltaTime);
        }
    }
}

/// <summary>Keeps a scroll view inside a panel from fighting the strip: it scrolls only while the strip is not dragged sideways.</summary>
public class PanelScrollRectController : Behaviour
{
    private ScrollRect? _scrollRect;
    private Contexts? _contexts;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        _scrollRect = GetComponent<ScrollRect>();
    }

    protected override void Update()
    {
        if (_contexts is not { ui.hasPanelHorizontalScroller: true } || _scrollRect == null)
        {
            return;
        }

        _scrollRect.Enabled = _contexts.ui.panelHorizontalScroller.value is not { IsDraggingHorizontally: true };
    }
}
