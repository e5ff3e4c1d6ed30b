using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;

namespace Orvex.Engine.Rendering;

/// <summary>
/// A perspective view from the object's position along its forward axis, drawn into its <see cref="Viewport"/> of
/// the window. Of the enabled cameras, the one with the highest <see cref="Depth"/> is the main camera (the one the
/// game looks through); every enabled camera draws, lowest depth first, so a camera that covers the window hides
/// those below it, and cameras with smaller viewports (the main menu's panel cameras) draw side by side.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The whole window.</summary>
    public static readonly Rect FullViewport = new(0f, 0f, 1f, 1f);

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 500f;

    public Color ClearColor { get; set; } = new(0.62f, 0.70f, 0.80f);

    public float Depth { get; set; }

    /// <summary>
    /// Where the camera draws, in fractions of the window: (0, 0) is the lower-left corner, (1, 1) the upper-right.
    /// Parts outside the window are cut off; the picture keeps the aspect of the part left, so a narrower viewport
    /// shows a narrower slice of the world rather than a squeezed one.
    /// </summary>
    public Rect Viewport { get; set; } = FullViewport;

    /// <summary>True when the viewport reaches every edge of the window.</summary>
    public bool CoversWindow => Viewport.X <= 0f && Viewport.Y <= 0f && Viewport.XMax >= 1f && Viewport.YMax >= 1f;

    /// <summary>
    /// The viewport in whole pixels of a window this size, cut to the window (y up from the bottom edge); empty
    /// (zero width or height) when nothing of it is on the window or the window has no area.
    /// </summary>
    public PixelRect PixelViewport(int windowWidth, int windowHeight) => PixelRect.Of(Viewport, windowWidth, windowHeight);

    /// <summary>Width over height of the picture in a window this size: that of its pixel viewport, 1 when empty.</summary>
    public float Aspect(int windowWidth, int windowHeight)
    {
        PixelRect pixels = PixelViewport(windowWidth, windowHeight);
        return pixels.IsEmpty ? 1f : (float)pixels.Width / pixels.Height;
    }

    protected override void OnEnable() => RenderRegistry.Of(World).Add(this);

    protected override void OnDisable() => RenderRegistry.Of(World).Remove(this);
}

/// <summary>A rectangle of whole window pixels, y up: (X, Y) is its lower-left corner.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The normalised rectangle in pixels of a window this size, its edges rounded to the nearest pixel and cut to the window.</summary>
    public static PixelRect Of(Rect normalised, int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || !IsFinite(normalised))
        {
            return default;
        }

        int xMin = Edge(normalised.XMin, windowWidth);
        int xMax = Edge(normalised.XMax, windowWidth);
        int yMin = Edge(normalised.YMin, windowHeight);
        int yMax = Edge(normalised.YMax, windowHeight);
        return xMax <= xMin || yMax <= yMin ? default : new PixelRect(xMin, yMin, xMax - xMin, yMax - yMin);
    }

    public bool Covers(int windowWidth, int windowHeight) => X <= 0 && Y <= 0 && X + Width >= windowWidth && Y + Height >= windowHeight;

    private static int Edge(float fraction, int size) => (int)MathF.Round(Math.Clamp(fraction, 0f, 1f) * size);

    private static bool IsFinite(Rect rect) =>
        float.IsFinite(rect.X) && float.IsFinite(rect.Y) && float.IsFinite(rect.Width) && float.IsFinite(rect.Height);
}
