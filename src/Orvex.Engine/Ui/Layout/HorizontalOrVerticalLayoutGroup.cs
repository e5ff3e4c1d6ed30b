/*
 * Lines children up along MainAxis, which the two sealed classes choose, and fits each one
 * separately on the other axis. ChildSize is the common source of sizes: GetSizes adds them up to
 * report the group's own size, while Arrange runs a main pass that shares out the room and then a
 * cross pass. Axis 0 is horizontal and 1 vertical throughout, and children are read afresh at each
 * call.
 */
namespace Orvex.Engine.Ui.Layout;

/// <summary>Places its children in a row or a column, with spacing; it may set their sizes and stretch them over free space.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>The group sets its children's widths (from their sizes) instead of leaving them.</summary>
    public bool ChildControlWidth { get; set; } = true;

    public bool ChildControlHeight { get; set; } = true;

    /// <summary>Children share free width as if each were flexible.</summary>
    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    protected abstract int MainAxis { get; }

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    /// <summary>
    /// A child whose size the group doesn't control reports its current size as both minimum and
    /// preferred, so it can't be shrunk. Forced expansion raises the flexible share to at least 1
    /// but keeps a larger one.
    /// </summary>
    private LayoutSize ChildSize(RectTransform child, int axis, UiSystem ui, float parentSize)
    {
        LayoutSize size;
        if (Controls(axis))
        {
            size = LayoutSizes.Of(child, axis, ui);
        }
        else
        {
            float current = child.SizeIn(axis, parentSize);
            size = new LayoutSize(current, current, 0);
        }
        return Expands(axis) ? size with { Flexible = MathF.Max(size.Flexible, 1) } : size;
    }

    /// <summary>
    /// Along the main axis sizes and gaps add up; across it the largest child decides. Children of
    /// 50 and 80 with spacing 10 need 140 along and 80 across, plus padding.
    /// </summary>
    internal override LayoutSize GetSizes(RectTransform self, int axis, UiSystem ui)
    {
        var children = CollectChildren(self);
        float parentSize = axis == 0 ? self.Rect.Width : self.Rect.Height;
        float min = 0, preferred = 0, flexible = 0;
        bool main = axis == MainAxis;
        for (int i = 0; i < children.Count; i++)
        {
            LayoutSize size = ChildSize(children[i], axis, ui, parentSize);
            if (main)
            {
                float gap = i > 0 ? Spacing : 0;
                min += size.Min + gap;
                preferred += size.Preferred + gap;
                flexible += size.Flexible;
            }
            else
            {
                min = MathF.Max(min, size.Min);
                preferred = MathF.Max(preferred, size.Preferred);
                flexible = MathF.Max(flexible, size.Flexible);
            }
        }
        float padding = Padding.Along(axis);
        return new LayoutSize(min + padding, preferred + padding, flexible);
    }

    internal override void Arrange(RectTransform self, UiSystem ui)
    {
        var children = CollectChildren(self);
        if (children.Count == 0) return;
        Rect rect = self.Rect;
        ArrangeMain(children, rect, ui);
        ArrangeCross(children, rect, ui);
    }

    /// <summary>
    /// Works in passes because a slot depends on the totals: first the sums, then the length used,
    /// which alignment needs, then the placing.
    /// </summary>
    private void ArrangeMain(List<RectTransform> children, Rect rect, UiSystem ui)
    {
        int axis = MainAxis;
        float parentSize = axis == 0 ? rect.Width : rect.Height;
        float available = parentSize - Padding.Along(axis);
        float sumMin = 0, sumPreferred = 0, sumFlexible = 0;
        for (int i = 0; i < children.Count; i++)
        {
            LayoutSize size = ChildSize(children[i], axis, ui, parentSize);
            sumMin += size.Min;
            sumPreferred += size.Preferred;
            sumFlexible += size.Flexible;
        }
        float gaps = Spacing * (children.Count - 1);
        float room = available - gaps;
        float shrink = 1; // 0..1 between minimum and preferred sizes when the preferred do not fit
        // With minimums totalling 100, preferred sizes 300 and room 250, shrink is 150 / 200 =
        // 0.75, so each child keeps three quarters of its range above the minimum. The second test
        // avoids dividing by zero when no child can shrink; children then overflow.
        if (sumPreferred > room && sumPreferred > sumMin) shrink = Math.Clamp((room - sumMin) / (sumPreferred - sumMin), 0, 1);
        float extra = MathF.Max(0, room - sumPreferred);
        bool spreads = sumFlexible > 0 && extra > 0;
        float used = gaps;
        for (int i = 0; i < children.Count; i++)
        {
            LayoutSize size = ChildSize(children[i], axis, ui, parentSize);
            used += SlotSize(size, shrink, spreads, extra, sumFlexible);
        }
        // Spreading uses up the free space, so alignment matters only without it. Children that
        // overflow start at the padding, whatever the alignment.
        float position = Padding.Start(axis) + (spreads ? 0 : MathF.Max(0, available - used) * ChildAlignment.Fraction(axis));
        for (int i = 0; i < children.Count; i++)
        {
            RectTransform child = children[i];
            LayoutSize size = ChildSize(child, axis, ui, parentSize);
            float slot = SlotSize(size, shrink, spreads, extra, sumFlexible);
            // An uncontrolled child keeps its size and is aligned inside its slot: 100 wide in a
            // centred slot of 150, it moves by 25.
            float childSize = Controls(axis) ? slot : size.Preferred;
            float offset = (slot - childSize) * ChildAlignment.Fraction(axis);
            child.SetDrivenAxis(axis, position + offset, childSize);
            position += slot + Spacing;
        }
    }

    private static float SlotSize(LayoutSize size, float shrink, bool spreads, float extra, float sumFlexible)
    {
        float slot = size.Min + (size.Preferred - size.Min) * shrink;
        // Free space is split by flexible share: 100 extra between shares of 1 and 3 gives 25 and
        // 75. Here sumFlexible is above zero, since spreads requires it.
        if (spreads) slot += extra * size.Flexible / sumFlexible;
        return slot;
    }

    private void ArrangeCross(List<RectTransform> children, Rect rect, UiSystem ui)
    {
        int axis = 1 - MainAxis;
        float parentSize = axis == 0 ? rect.Width : rect.Height;
        float available = parentSize - Padding.Along(axis);
        for (int i = 0; i < children.Count; i++)
        {
            RectTransform child = children[i];
            LayoutSize size = ChildSize(child, axis, ui, parentSize);
            // A flexible child fills the available space; others stop at their preferred size, and
            // none goes below its minimum. With minimum 50 and preferred 120, 200 available gives
            // 120, or 200 if flexible, and 30 available gives 50. The upper bound is never below
            // the minimum because Math.Clamp throws when the bounds cross.
            float childSize = Controls(axis)
                ? Math.Clamp(available, size.Min, size.Flexible > 0 ? MathF.Max(size.Min, available) : MathF.Max(size.Min, size.Preferred))
                : size.Preferred;
            // When the child is larger than the space the difference is negative, so a centred
            // child sticks out equally on both sides.
            float position = Padding.Start(axis) + (available - childSize) * ChildAlignment.Fraction(axis);
            child.SetDrivenAxis(axis, position, childSize);
        }
    }
}

/// <summary>Places its children left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 0;
}

/// <summary>Places its children top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 1;
}
