using System.Numerics;

namespace Orvex.Engine.Ui;

/// <summary>Screen points (pixels, y up) against the rectangles of screen-space interface elements.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The screen point in the rectangle's own space (origin at its pivot, in its canvas's units); false when the
    /// element cannot map screen points (a zero scale, as a canvas on a zero-size window has).
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        float determinant = rect.Transform.LocalToWorldMatrix.GetDeterminant();
        if (determinant == 0f || !float.IsFinite(determinant))
        {
            localPoint = Vector2.Zero;
            return false;
        }

        localPoint = rect.ScreenToLocal(screenPoint);
        if (float.IsFinite(localPoint.X) && float.IsFinite(localPoint.Y))
        {
            return true;
        }

        localPoint = Vector2.Zero;
        return false;
    }

    /// <summary>Whether the screen point falls on the element's rectangle.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out Vector2 local) && rect.Rect.Contains(local);
}
