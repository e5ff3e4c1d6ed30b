using System.Numerics;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Rendering;

namespace Orvex.Common;

/// <summary>Shapes made of debug lines for one frame, in the x-y plane unless a 3D point is given.</summary>
public static class DebugExt
{
    public const int CircleSegments = 30;

    /// <summary>The outline of the rectangle of <paramref name="size"/> centred on <paramref name="origin"/>, in white.</summary>
    public static void DrawBox2D(this DebugDraw debug, Vector2 origin, Vector2 size) => debug.DrawBox2D(origin, size, Color.White);

    /// <summary>The outline of the rectangle of <paramref name="size"/> centred on <paramref name="origin"/>.</summary>
    public static void DrawBox2D(this DebugDraw debug, Vector2 origin, Vector2 size, Color color)
    {
        Vector2 half = size * 0.5f;
        var bottomLeft = new Vector3(origin.X - half.X, origin.Y - half.Y, 0f);
        var bottomRight = new Vector3(origin.X + half.X, origin.Y - half.Y, 0f);
        var topRight = new Vector3(origin.X + half.X, origin.Y + half.Y, 0f);
        var topLeft = new Vector3(origin.X - half.X, origin.Y + half.Y, 0f);
        debug.DrawLine(bottomLeft, bottomRight, color);
        debug.DrawLine(bottomRight, topRight, color);
        debug.DrawLine(topRight, topLeft, color);
        debug.DrawLine(topLeft, bottomLeft, color);
    }

    /// <summary>A cross on <paramref name="point"/>: <paramref name="size"/> each way along x, then along y.</summary>
    public static void DarwCross(this DebugDraw debug, Vector3 point, float size, Color color)
    {
        var alongX = new Vector3(size, 0f, 0f);
        var alongY = new Vector3(0f, size, 0f);
        debug.DrawLine(point - alongX, point + alongX, color);
        debug.DrawLine(point - alongY, point + alongY, color);
    }

    /// <summary>The circle of <paramref name="radius"/> around <paramref name="origin"/> as 30 segments, from the top round.</summary>
    public static void DrawCircle(this DebugDraw debug, Vector2 origin, float radius, Color color)
    {
        for (int i = 0; i < CircleSegments; i++)
        {
            debug.DrawCircleSegment(origin, radius, (float)i / CircleSegments, (float)(i + 1) / CircleSegments, color);
        }
    }

    /// <summary>
    /// The chord between the points of the circle at fractions <paramref name="start"/> and <paramref name="end"/>
    /// of a full turn about the z axis, counted from the point straight above <paramref name="origin"/>.
    /// </summary>
    public static void DrawCircleSegment(this DebugDraw debug, Vector2 origin, float radius, float start, float end, Color color) =>
        debug.DrawLine(PointOnCircle(origin, radius, start), PointOnCircle(origin, radius, end), color);

    /// <summary>The y axis at <paramref name="radius"/> turned by <paramref name="fraction"/> of a turn about z (a quarter lands on −x).</summary>
    private static Vector3 PointOnCircle(Vector2 origin, float radius, float fraction)
    {
        float angle = fraction * MathF.Tau;
        return new Vector3(origin.X - (radius * MathF.Sin(angle)), origin.Y + (radius * MathF.Cos(angle)), 0f);
    }
}
