/*
 * Builds tweens of UI values by giving the runner of the element's own world the element, a cached
 * getter and setter pair, an end value and a duration. Colours travel as Vector4, so that their
 * four channels blend as one value. Material floats differ: the caller supplies the runner, and
 * the lambdas capture the material and the name, so the target is set afterwards. Tweens that
 * write the same property at the same time overwrite one another, except where a setter leaves the
 * other components as they are.
 */
using System.Numerics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui;

namespace Orvex.Engine.Tweening;

/// <summary>Tweens of UI elements: canvas-group alpha, rect placement, graphic and text colours, font sizes, material floats.</summary>
public static class UiTweens
{
    /// <summary>
    /// The delegates take object, so one pair without captures serves all elements of its type. The
    /// casts hold because the typed extension methods below pass the target in.
    /// </summary>
    private static readonly Func<object, float> GetGroupAlpha = static g => ((CanvasGroup)g).Alpha;
    private static readonly Action<object, float> SetGroupAlpha = static (g, v) => ((CanvasGroup)g).Alpha = v;
    private static readonly Func<object, Vector2> GetAnchored = static r => ((RectTransform)r).AnchoredPosition;
    private static readonly Action<object, Vector2> SetAnchored = static (r, v) => ((RectTransform)r).AnchoredPosition = v;
    private static readonly Func<object, float> GetAnchoredX = static r => ((RectTransform)r).AnchoredPosition.X;
    /// <summary>
    /// Reads the position again at each write and replaces only X, so a Y tween can run on the same
    /// rect at the same time: at (10, 20), writing 15 gives (15, 20).
    /// </summary>
    private static readonly Action<object, float> SetAnchoredX = static (r, v) =>
    {
        var rect = (RectTransform)r;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = v };
    };
    private static readonly Func<object, float> GetAnchoredY = static r => ((RectTransform)r).AnchoredPosition.Y;
    /// <summary>
    /// The counterpart for Y: X is taken from the rect at the moment of the write, so changes made
    /// to X during the tween survive.
    /// </summary>
    private static readonly Action<object, float> SetAnchoredY = static (r, v) =>
    {
        var rect = (RectTransform)r;
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = v };
    };
    private static readonly Func<object, Vector3> GetAnchored3D = static r => ((RectTransform)r).AnchoredPosition3D;
    private static readonly Action<object, Vector3> SetAnchored3D = static (r, v) => ((RectTransform)r).AnchoredPosition3D = v;
    private static readonly Func<object, Vector2> GetSize = static r => ((RectTransform)r).SizeDelta;
    private static readonly Action<object, Vector2> SetSize = static (r, v) => ((RectTransform)r).SizeDelta = v;
    /// <summary>
    /// The colour is converted on the way in and out because the runner blends vectors; TweenColor
    /// converts its end value to match.
    /// </summary>
    private static readonly Func<object, Vector4> GetColor = static g => ((Graphic)g).Color.ToVector4();
    private static readonly Action<object, Vector4> SetColor = static (g, v) => ((Graphic)g).Color = v.ToColor();
    private static readonly Func<object, float> GetAlpha = static g => ((Graphic)g).Color.A;
    /// <summary>
    /// Only alpha travels in this tween, so it holds no old red, green or blue that it could write
    /// back over a newer colour.
    /// </summary>
    private static readonly Action<object, float> SetAlpha = static (g, v) => ((Graphic)g).Alpha = v;
    private static readonly Func<object, float> GetFontSize = static t => ((Text)t).FontSize;
    private static readonly Action<object, float> SetFontSize = static (t, v) => ((Text)t).FontSize = v;
    /// <summary>
    /// A WorldSpaceText is reached through its own cast; the Graphic and Text delegates above are
    /// not used for it.
    /// </summary>
    private static readonly Func<object, Vector4> GetWorldTextColor = static t => ((WorldSpaceText)t).Color.ToVector4();
    private static readonly Action<object, Vector4> SetWorldTextColor = static (t, v) => ((WorldSpaceText)t).Color = v.ToColor();
    private static readonly Func<object, float> GetWorldTextAlpha = static t => ((WorldSpaceText)t).Color.A;
    private static readonly Action<object, float> SetWorldTextAlpha = static (t, v) => ((WorldSpaceText)t).Alpha = v;
    private static readonly Func<object, float> GetWorldFontSize = static t => ((WorldSpaceText)t).FontSize;
    private static readonly Action<object, float> SetWorldFontSize = static (t, v) => ((WorldSpaceText)t).FontSize = v;
    private static readonly Func<object, float> GetFill = static i => ((Image)i).FillAmount;
    private static readonly Action<object, float> SetFill = static (i, v) => ((Image)i).FillAmount = v;

    public static Tween TweenAlpha(this CanvasGroup group, float endValue, float duration) =>
        group.World.Tweens().To(group, GetGroupAlpha, SetGroupAlpha, endValue, duration);

    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 endValue, float duration) =>
        rect.World.Tweens().To(rect, GetAnchored, SetAnchored, endValue, duration);

    /// <summary>
    /// Moves X alone. The two-axis tween above writes both components, so running both on one rect
    /// makes them compete for X, and the later write of a frame stays.
    /// </summary>
    public static Tween TweenAnchoredPositionX(this RectTransform rect, float endValue, float duration) =>
        rect.World.Tweens().To(rect, GetAnchoredX, SetAnchoredX, endValue, duration);

    public static Tween TweenAnchoredPositionY(this RectTransform rect, float endValue, float duration) =>
        rect.World.Tweens().To(rect, GetAnchoredY, SetAnchoredY, endValue, duration);

    public static Tween TweenAnchoredPosition3D(this RectTransform rect, Vector3 endValue, float duration) =>
        rect.World.Tweens().To(rect, GetAnchored3D, SetAnchored3D, endValue, duration);

    public static Tween TweenSizeDelta(this RectTransform rect, Vector2 endValue, float duration) =>
        rect.World.Tweens().To(rect, GetSize, SetSize, endValue, duration);

    /// <summary>Tweens a graphic's colour (for a text, its face colour), alpha included.</summary>
    public static Tween TweenColor(this Graphic graphic, Color endValue, float duration) =>
        graphic.World.Tweens().To(graphic, GetColor, SetColor, endValue.ToVector4(), duration);

    /// <summary>Fades a graphic (or a text) by the alpha of its colour.</summary>
    public static Tween TweenAlpha(this Graphic graphic, float endValue, float duration) =>
        graphic.World.Tweens().To(graphic, GetAlpha, SetAlpha, endValue, duration);

    public static Tween TweenFontSize(this Text text, float endValue, float duration) =>
        text.World.Tweens().To(text, GetFontSize, SetFontSize, endValue, duration);

    public static Tween TweenFillAmount(this Image image, float endValue, float duration) =>
        image.World.Tweens().To(image, GetFill, SetFill, endValue, duration);

    /// <summary>
    /// The end colour is converted once, when the tween is made; the setter converts each blended
    /// vector back.
    /// </summary>
    public static Tween TweenColor(this WorldSpaceText text, Color endValue, float duration) =>
        text.World.Tweens().To(text, GetWorldTextColor, SetWorldTextColor, endValue.ToVector4(), duration);

    /// <summary>
    /// Fades alpha alone. Beside a running TweenColor on the same text both write alpha, since the
    /// colour includes it.
    /// </summary>
    public static Tween TweenAlpha(this WorldSpaceText text, float endValue, float duration) =>
        text.World.Tweens().To(text, GetWorldTextAlpha, SetWorldTextAlpha, endValue, duration);

    public static Tween TweenFontSize(this WorldSpaceText text, float endValue, float duration) =>
        text.World.Tweens().To(text, GetWorldFontSize, SetWorldFontSize, endValue, duration);

    /// <summary>Tweens a named float of a material (for example "_Transition"); the material is the target.</summary>
    public static Tween TweenFloat(this TweenRunner runner, UiMaterial material, string name, float endValue, float duration) =>
        runner.To(() => material.GetFloat(name), value => material.SetFloat(name, value), endValue, duration).SetTarget(material);
}
