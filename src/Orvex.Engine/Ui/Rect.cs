/*
 * Stores one corner and a size and works out edges, center, hit test and overlap from them on
 * access, so no derived value can go stale.
 */
using System.Numerics;

namespace Orvex.Engine.Ui;

/// <summary>An axis-aligned rectangle, y up: (X, Y) is its lower-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public float XMin => X;

    public float YMin => Y;

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    /// <summary>
    /// The edges count as inside, so a point on the border shared by two neighbours is in both.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not overlap.</summary>
    public Rect Intersect(Rect other)
    {
        float xMin = MathF.Max(X, other.X);
        float yMin = MathF.Max(Y, other.Y);
        float xMax = MathF.Min(XMax, other.XMax);
        float yMax = MathF.Min(YMax, other.YMax);
        // Rectangles that only touch give the empty result, placed at the larger minimums: x 0 to
        // 10 against x 20 to 30 gives x 20, width 0.
        return xMax <= xMin || yMax <= yMin ? new Rect(xMin, yMin, 0, 0) : new Rect(xMin, yMin, xMax - xMin, yMax - yMin);
    }

    public override string ToString() => FormattableString.Invariant($"(x {X}, y {Y}, w {Width}, h {Height})");
}
