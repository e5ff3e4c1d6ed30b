/*
 * Turns presses and drags into a number and shows it by moving anchors. Pointer events reach
 * MoveTo, which makes a 0 to 1 fraction of the screen position and assigns NormalizedValue; that
 * maps the fraction onto the range and ends, like the Value and bound setters, in Set. Set alone
 * writes the stored value: it limits it, places the rectangles through ShowValue, then runs the
 * listeners.
 */
using System.Numerics;
using Orvex.Engine.Ui.Events;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Engine.Ui.Selectables;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along it; it shows the value by the
/// anchors of its fill rectangle (stretched from the start to the value) and its handle (at the value).
/// </summary>
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private float minValue;
    private float maxValue = 1;
    private float value;

    [field: OwnedState]
    public UiEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => minValue;
        set
        {
            // The stored value passes through Set again under the new bound: with a maximum of 10,
            // raising the minimum from 0 to 5 lifts a value of 3 to 5 and runs the listeners.
            minValue = value;
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
        }
    }

    /// <summary>Kept inside the range (and whole when said); a change runs the listeners.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // Equal bounds give 0 instead of dividing by zero. Swapped bounds work too: from 10 down
        // to 0, a value of 7.5 gives -2.5 / -10 = 0.25.
        get => maxValue == minValue ? 0 : Math.Clamp((value - minValue) / (maxValue - minValue), 0, 1);
        set => Value = minValue + (maxValue - minValue) * value;
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    private void Set(float newValue, bool notify)
    {
        // Math.Clamp throws when its lower limit is above the upper, so the bounds are ordered
        // first.
        float low = MathF.Min(minValue, maxValue), high = MathF.Max(minValue, maxValue);
        newValue = Math.Clamp(newValue, low, high);
        // MathF.Round takes halves to the even neighbour: 2.5 becomes 2, 3.5 becomes 4.
        if (WholeNumbers) newValue = MathF.Round(newValue);
        bool changed = newValue != value;
        value = newValue;
        // Needed even when the value stays the same, because a moved bound changes its fraction.
        // It runs before the listeners, so they find the anchors up to date.
        ShowValue();
        if (changed && notify) OnValueChanged.Invoke(newValue);
    }

    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void ShowValue()
    {
        float t = NormalizedValue;
        int axis = Axis;
        if (FillRect != null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // At 0.3 a reversed fill spans 0.7 to 1, a forward one 0 to 0.3.
            if (Reversed) SetAxis(ref min, axis, 1 - t);
            else SetAxis(ref max, axis, t);
            FillRect.SetAnchors(min, max);
        }
        if (HandleRect != null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            float at = Reversed ? 1 - t : t;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            HandleRect.SetAnchors(min, max);
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        MoveTo(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData) => MoveTo(eventData);

    private void MoveTo(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        RectTransform area = HandleRect?.ParentRect ?? FillRect?.ParentRect ?? RectTransform.Of(GameObject);
        Rect rect = area.Rect;
        Vector2 local = area.ScreenToLocal(eventData.Position);
        int axis = Axis;
        float size = axis == 0 ? rect.Width : rect.Height;
        if (size <= 0) return;
        // The rectangle's own minimum is subtracted because local zero need not be its edge: XMin
        // -50, width 200 and local X 0 give 0.25.
        float t = Math.Clamp(axis == 0 ? (local.X - rect.XMin) / size : (local.Y - rect.YMin) / size, 0, 1);
        NormalizedValue = Reversed ? 1 - t : t;
    }
}
