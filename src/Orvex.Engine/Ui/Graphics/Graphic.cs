using System.Numerics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Ui.Graphics;

/// <summary>
/// Something a canvas draws in its element's rectangle: tinted by <see cref="Color"/> (with alpha) and faded by
/// the canvas groups above it. A graphic with <see cref="RaycastTarget"/> set is what the pointer hits.
/// </summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? rectTransform;

    public Color Color { get; set; } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>A colour multiplied into <see cref="Color"/> when drawn: how controls show their state.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The colour as drawn, before the canvas groups' alpha.</summary>
    public Color DrawColor => Color.Multiply(Tint);

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The shader and its parameters; none draws with the plain UI shader.</summary>
    public UiMaterial? Material { get; set; }

    public RectTransform RectTransform => rectTransform ??= RectTransform.Of(GameObject);

    /// <summary>False for graphics that only catch the pointer.</summary>
    public virtual bool IsVisible => true;

    /// <summary>The size the graphic would like, for layout (zero when it has none).</summary>
    public virtual Vector2 GetPreferredSize(UiSystem ui) => Vector2.Zero;

    protected override void Awake() => _ = RectTransform;
}
