using System.Numerics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Ui.Layout;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its own element to its content (its layout group's or graphic's size), width first, every UI refresh.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    internal void Fit(RectTransform rect, Vector2 parentSize, UiSystem ui)
    {
        FitAxis(rect, 0, HorizontalFit, parentSize, ui);
        FitAxis(rect, 1, VerticalFit, parentSize, ui);
    }

    private static void FitAxis(RectTransform rect, int axis, FitMode mode, Vector2 parentSize, UiSystem ui)
    {
        if (mode == FitMode.Unconstrained) return;
        LayoutSize size = LayoutSizes.Of(rect, axis, ui);
        rect.SetDrivenSize(axis, mode == FitMode.MinSize ? size.Min : size.Preferred, parentSize);
    }
}
