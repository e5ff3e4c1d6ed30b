namespace Orvex.Engine.Ui.Layout;

/// <summary>Space kept free inside a layout group's rectangle.</summary>
public readonly record struct Padding(float Left = 0, float Right = 0, float Top = 0, float Bottom = 0)
{
    public static Padding All(float value) => new(value, value, value, value);

    internal float Along(int axis) => axis == 0 ? Left + Right : Top + Bottom;

    internal float Start(int axis) => axis == 0 ? Left : Top;
}

/// <summary>Where a layout group puts its children when they do not fill it.</summary>
public enum ChildAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

internal static class ChildAlignmentExtensions
{
    /// <summary>0 at the start (left, top), 1 at the end (right, bottom).</summary>
    public static float Fraction(this ChildAlignment alignment, int axis) =>
        axis == 0 ? ((int)alignment % 3) * 0.5f : ((int)alignment / 3) * 0.5f;
}
