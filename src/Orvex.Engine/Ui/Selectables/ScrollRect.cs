/*
 * Moves a content rectangle behind a viewport from drag events, wheel events and a per-frame glide
 * or spring. The event handlers write the content's anchored position at once, while LateUpdate
 * applies the movement after release, measures the drag's speed and tells listeners about changes.
 * Offset supplies the correction back to the edges for these paths, and SetContentPosition keeps
 * switched-off axes still. Edge and normalized calculations share Bounds, which puts both
 * rectangles into the viewport's space.
 */
using System.Numerics;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Events;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Engine.Ui.Selectables;

public enum ScrollMovement
{
    /// <summary>The content may move anywhere.</summary>
    Unrestricted,

    /// <summary>The content may be pulled past its edges and springs back.</summary>
    Elastic,

    /// <summary>The content stays within its edges.</summary>
    Clamped,
}

/// <summary>
/// A scroll view: the content rectangle moves inside the viewport when dragged (and, with inertia, glides on
/// after release, slowing down) or scrolled with the wheel; listeners hear the normalized position whenever the
/// content moved. Time is unscaled, so it scrolls while the game is paused.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? viewport;
    /// <summary>
    /// Taken in the viewport's space, which stays put while the content moves under the pointer.
    /// </summary>
    [OwnedState]
    private Vector2 pointerStart;
    [OwnedState]
    private Vector2 contentStart;
    /// <summary>
    /// The content position LateUpdate last handled, used both to measure drag speed and to detect
    /// a change; it means nothing until hasPrevious is set.
    /// </summary>
    [OwnedState]
    private Vector2 previousPosition;
    [OwnedState]
    private bool hasPrevious;
    [OwnedState]
    private bool dragging;
    /// <summary>
    /// Units per second, per axis; it feeds both the glide and the spring.
    /// </summary>
    [OwnedState]
    private Vector2 velocity;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area: its own rectangle unless set.</summary>
    public RectTransform Viewport
    {
        // With none set, this looks up the object's own rect transform on each read and adds one
        // if it is missing.
        get => viewport ?? RectTransform.Of(GameObject);
        set => viewport = value;
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the content takes to spring back inside its edges.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the glide's speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Units the content moves per unit of wheel.</summary>
    public float ScrollSensitivity { get; set; } = 40;

    [field: OwnedState]
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsDragging => dragging;

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>0 at the left and bottom, 1 at the right and top.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>
    /// Stops a running glide, so the speed measured during the new drag does not start from the old
    /// one.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Leaving dragging false here makes OnDrag ignore the rest of this gesture.
        if (Content == null) return;
        pointerStart = Viewport.ScreenToLocal(eventData.Position);
        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content == null) return;
        Vector2 pointer = Viewport.ScreenToLocal(eventData.Position);
        // Counted from the start of the drag rather than added step by step, so the rubber
        // resistance below does not build up from one event to the next.
        Vector2 position = contentStart + (pointer - pointerStart);
        // Bounds sees the content where it is now, so the wanted position is passed as a move from
        // there.
        Vector2 offset = Offset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            Vector2 view = Viewport.Rect.Size;
            // The offset has already put the content back at its edge; subtracting the smaller
            // rubber distance lets it stick out part of the way.
            if (offset.X != 0) position.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(position);
    }

    /// <summary>
    /// The velocity is kept, so LateUpdate can carry on with the glide.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null) return;
        Vector2 delta = eventData.ScrollDelta;
        // A view that scrolls along one axis accepts the wheel's other axis when that is the
        // stronger: (3, 0) scrolls a vertical view by 3.
        if (Vertical && !Horizontal && MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
        if (Horizontal && !Vertical && MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
        // The wheel turned away from the user shows what is above: the content moves down.
        Vector2 position = Content.AnchoredPosition + new Vector2(-delta.X, -delta.Y) * ScrollSensitivity;
        // Elastic content may pass its edge here; LateUpdate then springs it back.
        if (MovementType == ScrollMovement.Clamped) position += Offset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    protected override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (Content == null) return;
        float dt = Time.UnscaledDeltaTime;
        Vector2 position = Content.AnchoredPosition;
        // Guards the division by dt below; a change of position is still reported when no time has
        // passed.
        if (dt > 0)
        {
            Vector2 offset = Offset(Vector2.Zero);
            if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
            {
                for (int axis = 0; axis < 2; axis++)
                {
                    float o = Get(offset, axis);
                    float v = Get(velocity, axis);
                    float p = Get(position, axis);
                    if (MovementType == ScrollMovement.Elastic && o != 0)
                    {
                        // The spring's target, p + o, is the place where this axis is back within
                        // its edges.
                        p = SmoothDamp(p, p + o, ref v, Elasticity, dt);
                        if (MathF.Abs(v) < 1) v = 0;
                    }
                    else if (Inertia)
                    {
                        // The power makes the slowdown independent of frame rate: at 0.135, two
                        // half-second steps each keep about 0.367, together 0.135.
                        v *= MathF.Pow(DecelerationRate, dt);
                        // Decay alone only approaches zero, so speeds below 1 are cut off to end
                        // the glide.
                        if (MathF.Abs(v) < 1) v = 0;
                        p += v * dt;
                    }
                    else
                    {
                        v = 0;
                    }
                    Set(ref velocity, axis, v);
                    Set(ref position, axis, p);
                }
                if (MovementType == ScrollMovement.Clamped) position += Offset(position - Content.AnchoredPosition);
                SetContentPosition(position);
                // Read back because SetContentPosition may have refused the move on a switched-off
                // axis.
                position = Content.AnchoredPosition;
            }
            if (dragging && Inertia && hasPrevious)
            {
                Vector2 current = (position - previousPosition) / dt;
                // Blends in recent movement, a fifth of it at dt 0.02 and all of it from 0.1 up,
                // so holding still before release fades the glide.
                velocity = Vector2.Lerp(velocity, current, MathF.Min(1, dt * 10));
            }
        }
        if (!hasPrevious || position != previousPosition)
        {
            // The first pass only records a starting position, without calling listeners.
            if (hasPrevious) OnValueChanged.Invoke(NormalizedPosition);
            previousPosition = position;
            hasPrevious = true;
        }
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content == null) return;
        Vector2 current = Content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position != current) Content.AnchoredPosition = position;
    }

    /// <summary>Content and viewport bounds in the viewport's own space.</summary>
    private void Bounds(out Rect view, out Rect content)
    {
        RectTransform port = Viewport;
        // Reading Rect also resolves the viewport's transform, which must happen before its matrix
        // is taken below.
        view = port.Rect;
        if (Content == null)
        {
            // Equal bounds make the offset and the scroll range zero when there is no content.
            content = view;
            return;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        Matrix4x4 toView = port.Transform.WorldToLocalMatrix;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], toView);
        // The box around the transformed corners accounts for the content's scale and rotation.
        content = RectTransform.Bounds(corners);
    }

    /// <summary>How far the content (moved by <paramref name="delta"/>) must move back to stay within its edges.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (MovementType == ScrollMovement.Unrestricted) return Vector2.Zero;
        Bounds(out Rect view, out Rect content);
        Vector2 min = content.Min + delta, max = content.Max + delta;
        var offset = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if ((axis == 0 && !Horizontal) || (axis == 1 && !Vertical)) continue;
            float viewMin = Get(view.Min, axis), viewMax = Get(view.Max, axis);
            float cMin = Get(min, axis), cMax = Get(max, axis);
            float cSize = cMax - cMin, viewSize = viewMax - viewMin;
            // With a view from 0 to 200, content from 30 to 330 gives -30, and content from -150
            // to 150 gives 50.
            float o;
            if (cSize <= viewSize)
            {
                // Shorter content rests against the top (vertical) or the left (horizontal).
                o = axis == 1 ? viewMax - cMax : viewMin - cMin;
            }
            else if (cMin > viewMin) o = viewMin - cMin;
            else if (cMax < viewMax) o = viewMax - cMax;
            else o = 0;
            Set(ref offset, axis, o);
        }
        return offset;
    }

    private float Normalized(int axis)
    {
        Bounds(out Rect view, out Rect content);
        float range = Get(content.Size, axis) - Get(view.Size, axis);
        // Content that fits has no range to divide by; it reports 1 only when it starts below or
        // left of the view, otherwise 0.
        if (range <= 0) return Get(view.Min, axis) > Get(content.Min, axis) ? 1 : 0;
        // View minimum 0, content minimum -75 and range 100 give 0.75; clamping hides any elastic
        // overshoot.
        return Math.Clamp((Get(view.Min, axis) - Get(content.Min, axis)) / range, 0, 1);
    }

    /// <summary>
    /// Neither limits the value to 0 to 1 nor checks whether the axis is switched on.
    /// </summary>
    private void SetNormalized(int axis, float value)
    {
        if (Content == null) return;
        Bounds(out Rect view, out Rect content);
        float range = Get(content.Size, axis) - Get(view.Size, axis);
        if (range <= 0) return;
        // With view minimum 0 and range 100, a value of 0.25 puts the content's minimum at -25.
        float wantedMin = Get(view.Min, axis) - value * range;
        float shift = wantedMin - Get(content.Min, axis);
        Vector2 position = Content.AnchoredPosition;
        Set(ref position, axis, Get(position, axis) + shift);
        Content.AnchoredPosition = position;
        // LateUpdate then sees no change, so this move by itself neither calls listeners nor
        // counts as drag speed.
        previousPosition = position;
    }

    /// <summary>
    /// Grows ever more slowly towards the view size: a pull of 100 in a view of 200 shows about 43.
    /// </summary>
    private static float RubberDelta(float overStretch, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretch) * 0.55f / MathF.Max(viewSize, 1) + 1)) * MathF.Max(viewSize, 1) * MathF.Sign(overStretch);

    /// <summary>
    /// One step of a damped spring towards the target; the caller must keep the updated velocity
    /// for the next step.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // Keeps an elasticity of zero from dividing by zero.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return target + (change + temp) * exp;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
