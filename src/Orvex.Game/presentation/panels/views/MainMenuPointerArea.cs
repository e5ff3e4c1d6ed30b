#nullable enable
using System.Numerics;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Events;

namespace Orvex;

/// <summary>
/// Feeds the strip's scroller from the pointer, in screen pixels. It spans the main menu behind the panels'
/// contents and is the drag handler of everything under it, so it takes the press wherever it lands, on a button
/// too; a press starts where the strip stands. The release comes as the UI reports it (the end of a drag, or the
/// pointer lifted from the area itself), or, for a press on a button that never became a drag, when the pointer is
/// seen lifted. The per-frame feed runs in the late update, after the frame's panel systems: the horizontal scroll
/// system must see the release (the scroller's just-stopped frame) before the next feed clears it.
/// </summary>
public class MainMenuPointerArea : Behaviour, IPointerDownHandler, IPointerUpHandler, IInitializePotentialDragHandler, IDragHandler, IEndDragHandler
{
    private Contexts? _contexts;
    private PointerEventData? _press;

    /// <summary>True from a press until its release has been passed on.</summary>
    public bool IsFeedingPress => _press != null;

    [Inject]
    public void Init(Contexts contexts) => _contexts = contexts;

    public void OnPointerDown(PointerEventData eventData) => Press(eventData);

    public void OnInitializePotentialDrag(PointerEventData eventData) => Press(eventData);

    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData) => Release(eventData);

    public void OnPointerUp(PointerEventData eventData) => Release(eventData);

    protected override void LateUpdate()
    {
        if (!TryGetScroller(out var scroller))
        {
            _press = null;
            return;
        }

        if (_press is { IsPressed: false })
        {
            Release(_press);
            return;
        }

        scroller.Update(_press?.Position ?? Vector2.Zero, World.Time.DeltaTime);
    }

    protected override void OnDisable() => _press = null;

    private void Press(PointerEventData eventData)
    {
        if (_press != null || !TryGetScroller(out var scroller))
        {
            return;
        }

        _press = eventData;
        if (_contexts!.ui.hasPanelHorizontalScrollPosition)
        {
            scroller.Position = new Vector2(_contexts.ui.panelHorizontalScrollPosition.value, 0f);
        }

        scroller.OnPointerDown(eventData.Position);
    }

    private void Release(PointerEventData eventData)
    {
        if (_press == null || eventData.PointerId != _press.PointerId)
        {
            return;
        }

        _press = null;
        if (TryGetScroller(out var scroller))
        {
            scroller.OnPointerUp(eventData.Position, World.Time.DeltaTime);
        }
    }

    private bool TryGetScroller(out Scroller scroller)
    {
        scroller = null!;
        if (_contexts is not { ui.hasPanelHorizontalScroller: true })
        {
            return false;
        }

        scroller = _contexts.ui.panelHorizontalScroller.value;
        return scroller != null;
    }
}
