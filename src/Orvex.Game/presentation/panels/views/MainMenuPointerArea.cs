#nullable enable
using System.Numerics;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Events;

namespace Orvex;

/// <summary>
/// Feeds the strip's scroller from the pointer, in screen pixels: it spans the main menu behind the panels'
/// contents and takes the press wherever it lands, on a button too (as the drag handler of everything under it),
/// then the pointer's position once a frame and its release. A press starts where the strip stands. The per-frame
/// feed runs in the late update, after the frame's panel systems, so the horizontal scroll system sees a release
/// (the scroller's just-stopped frame) before the next feed clears it.
/// </summary>
public class MainMenuPointerArea : Behaviour, IInitializePotentialDragHandler, IDragHandler
{
    private Contexts? _contexts;
    private PointerEventData? _press;

    /// <summary>True from a press until the feed has passed on its release.</summary>
    public bool IsFeedingPress => _press != null;

    [Inject]
    public void Init(Contexts contexts) => _contexts = contexts;

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (!TryGetScroller(out var scroller) || _press != null)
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

    public void OnDrag(PointerEventData eventData)
    {
    }

    protected override void LateUpdate()
    {
        if (!TryGetScroller(out var scroller))
        {
            _press = null;
            return;
        }

        float deltaTime = World.Time.DeltaTime;
        if (_press != null && !_press.IsPressed)
        {
            scroller.OnPointerUp(_press.Position, deltaTime);
            _press = null;
            return;
        }

        scroller.Update(_press?.Position ?? Vector2.Zero, deltaTime);
    }

    protected override void OnDisable() => _press = null;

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
