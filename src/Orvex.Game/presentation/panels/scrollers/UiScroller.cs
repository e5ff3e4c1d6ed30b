#nullable enable
using System.Numerics;
using Orvex.Engine.Input;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Events;

namespace Orvex;

/// <summary>
/// A scroller of its own fed by the pointer over its object: the press and the release from the UI's pointer
/// events (it takes the drags that start on it, so the strip's pointer area behind it does not), the pointer's position once a frame (in the late update, so whatever reads the scroller during the
/// frame's updates sees a release before the next feed clears it), and the wheel, which moves the position by
/// <see cref="scrollDistance"/> a notch. Positions are in pixels, or in fractions of the screen when
/// <see cref="useNormalizedScreenValues"/> is set (the drag threshold then is a hundredth of the screen).
/// </summary>
public class UiScroller : Behaviour, IPointerDownHandler, IPointerUpHandler, IScrollHandler, IDragHandler
{
    public const float DefaultDragTreshold = 10f;

    /// <summary>How fast the editor's keys would move the position; not read while the game runs.</summary>
    public float editorWSADspeed;
    public float deceleration = 0.25f;
    public float dragScale = 1f;
    public float scrollDistance = 1f;
    public bool useNormalizedScreenValues;

    private Scroller? _scroller;

    /// <summary>The scroller, made on first use.</summary>
    public Scroller Scroller => _scroller ??= new Scroller(Vector2.One, deceleration, dragScale, DragThreshold);

    private float DragThreshold => useNormalizedScreenValues ? 0.01f : DefaultDragTreshold;

    /// <summary>Copies the behaviour's settings to the scroller.</summary>
    public void ApplySettings()
    {
        Scroller.deceleration = deceleration;
        Scroller.dragScale = dragScale;
        Scroller.dragThreshold = DragThreshold;
    }

    /// <summary>Moves the position vertically by <paramref name="value"/>.</summary>
    public void Scroll(float value) => Scroller.SetPosition(Scroller.Position + new Vector2(0f, value));

    public void OnPointerDown(PointerEventData eventData) => Scroller.OnPointerDown(ToScroller(eventData.Position));

    public void OnPointerUp(PointerEventData eventData) => Scroller.OnPointerUp(ToScroller(eventData.Position), World.Time.DeltaTime);

    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnScroll(PointerEventData eventData) => Scroller.SetPosition(Scroller.Position + (eventData.ScrollDelta * scrollDistance));

    protected override void Start() => Scroller.dragThreshold = DragThreshold;

    protected override void LateUpdate() => Scroller.Update(ToScroller(InputSnapshot.Of(World).MousePosition), World.Time.DeltaTime);

    private Vector2 ToScroller(Vector2 screenPosition)
    {
        if (!useNormalizedScreenValues)
        {
            return screenPosition;
        }

        Vector2 size = InputSnapshot.Of(World).ScreenSize;
        return size.X > 0f && size.Y > 0f ? screenPosition / size : Vector2.Zero;
    }
}
