using System.Numerics;
using Raylib_cs;
using EngineColor = Orvex.Engine.Rendering.Color;

namespace Orvex.Engine.Raylib.Ui;

/// <summary>
/// Emits the UI's triangles and quads into Raylib's batch, in screen pixels (y down), each element's own space
/// mapped through its transform so rotated and scaled elements draw as they are hit.
/// </summary>
internal sealed class UiQuads
{
    private Matrix4x4 toScreen;
    private Raylib_cs.Color color;

    /// <summary>Maps the element's own space (y up) to the screen (y down) of this height.</summary>
    public void Begin(Matrix4x4 localToWorld, float screenHeight, EngineColor tint, float alpha)
    {
        toScreen = localToWorld * Matrix4x4.CreateScale(1, -1, 1) * Matrix4x4.CreateTranslation(0, screenHeight, 0);
        color = ToRaylib(tint, alpha);
    }

    public Raylib_cs.Color Color => color;

    public Vector2 ToScreen(Vector2 local)
    {
        Vector3 p = Vector3.Transform(new Vector3(local, 0), toScreen);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The length in pixels of one unit along the element's own x and y axes.</summary>
    public Vector2 PixelScale => new(new Vector2(toScreen.M11, toScreen.M12).Length(), new Vector2(toScreen.M21, toScreen.M22).Length());

    /// <summary>A rectangle of the element's space with texture coordinates for its lower-left and upper-right corners.</summary>
    public void Quad(uint texture, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
    {
        if (max.X <= min.X || max.Y <= min.Y) return;
        Vector2 topLeft = ToScreen(new Vector2(min.X, max.Y));
        Vector2 bottomLeft = ToScreen(min);
        Vector2 bottomRight = ToScreen(new Vector2(max.X, min.Y));
        Vector2 topRight = ToScreen(max);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(topLeft, uvMin.X, uvMax.Y);
        Vertex(bottomLeft, uvMin.X, uvMin.Y);
        Vertex(bottomRight, uvMax.X, uvMin.Y);
        Vertex(topRight, uvMax.X, uvMax.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>One triangle of the element's space, each corner with its texture coordinate.</summary>
    public void Triangle(uint texture, Vector2 a, Vector2 uvA, Vector2 b, Vector2 uvB, Vector2 c, Vector2 uvC)
    {
        Rlgl.CheckRenderBatchLimit(3);
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(ToScreen(a), uvA.X, uvA.Y);
        Vertex(ToScreen(b), uvB.X, uvB.Y);
        Vertex(ToScreen(c), uvC.X, uvC.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The screen-space bounds (y down) of a rectangle of the element's space.</summary>
    public Rectangle ScreenBounds(Vector2 min, Vector2 max)
    {
        Vector2 a = ToScreen(min), b = ToScreen(max), c = ToScreen(new Vector2(min.X, max.Y)), d = ToScreen(new Vector2(max.X, min.Y));
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

    // Texture coordinates arrive y up (0 at the bottom row); Raylib's textures start at the top row.
    private static void Vertex(Vector2 position, float u, float v)
    {
        Rlgl.TexCoord2f(u, 1 - v);
        Rlgl.Vertex2f(position.X, position.Y);
    }

    public static Raylib_cs.Color ToRaylib(EngineColor tint, float alpha)
    {
        (byte r, byte g, byte b, _) = tint.ToBytes();
        return new Raylib_cs.Color(r, g, b, (byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f));
    }
}
