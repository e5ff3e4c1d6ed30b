using System.Numerics;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Selectables;

namespace Orvex.Utils;

public static class ScrollViewUtils
{
    public static Tween ScrollToIfNotVisible(this ScrollRect scrollRect, RectTransform targetItem, float duration = 0.5f,
        Ease ease = Ease.InOutSine, bool completeCurrentTweens = true) =>
        scrollRect.ScrollToIfNotVisible(targetItem, Vector4.Zero, duration, ease, completeCurrentTweens);

    /// <summary>
    /// Moves the content vertically, over <paramref name="duration"/>, just far enough that the item's top (or, if
    /// that is inside, its bottom) is inside the viewport; <paramref name="boundsOffset"/>.W widens the item at the
    /// top and .Y at the bottom. An item already inside leaves the content where it is.
    /// </summary>
    public static Tween ScrollToIfNotVisible(this ScrollRect scrollRect, RectTransform targetItem, Vector4 boundsOffset,
        float duration = 0.5f, Ease ease = Ease.InOutSine, bool completeCurrentTweens = true)
    {
        RectTransform? content = scrollRect.Content;
        if (content == null || targetItem == null)
            return default;
        scrollRect.World.Ui().Refresh();
        Vector3 position = content.Transform.Position;
        Vector4 view = GetRectTransformWorldBounds(scrollRect.Viewport);
        Vector4 item = GetRectTransformWorldBounds(targetItem);
        Vector3 shift = Vector3.Zero;
        if (view.W < item.W + boundsOffset.W)
            shift = Vector3.UnitY * (item.W + boundsOffset.W - view.W);
        else if (view.Y > item.Y + boundsOffset.Y)
            shift = -Vector3.UnitY * (view.Y - (item.Y + boundsOffset.Y));
        if (completeCurrentTweens)
            scrollRect.World.Tweens().Complete(content.Transform);
        return content.Transform.TweenPosition(position - shift, duration).SetEase(ease);
    }

    /// <summary>The rectangle's world-space bounds: smallest x, smallest y, largest x, largest y.</summary>
    public static Vector4 GetRectTransformWorldBounds(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        float minX = corners[0].X, minY = corners[0].Y, maxX = corners[0].X, maxY = corners[0].Y;
        for (int i = 1; i < 4; i++)
        {
            minX = MathF.Min(minX, corners[i].X);
            minY = MathF.Min(minY, corners[i].Y);
            maxX = MathF.Max(maxX, corners[i].X);
            maxY = MathF.Max(maxY, corners[i].Y);
        }
        return new Vector4(minX, minY, maxX, maxY);
    }
}
