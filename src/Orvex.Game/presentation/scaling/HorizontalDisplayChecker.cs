#nullable enable
using System.Numerics;

namespace Orvex;

/// <summary>
/// A screen wider than tall is landscape (a square one is not): canvases then use 800×600 as their reference and
/// edge-aware rects keep 40 units clear at the sides and 20 at the top and bottom. The size starts as the screen's
/// pixels when the checker is made; the scalers keep it in step with the window (<see cref="DisplayFollower"/>).
/// </summary>
public sealed class HorizontalDisplayChecker : IDisplayChecker
{
    private float _width;
    private float _height;

    public HorizontalDisplayChecker(float width, float height)
    {
        _width = width;
        _height = height;
    }

    public float Width
    {
        set => _width = value;
    }

    public float Height
    {
        set => _height = value;
    }

    public Vector2 sizeDelta => new(-80f, -40f);

    public Vector2 defaultSizeDelta => Vector2.Zero;

    public Vector2 refResolution => new(800f, 600f);

    public bool Check() => _width > _height;
}
