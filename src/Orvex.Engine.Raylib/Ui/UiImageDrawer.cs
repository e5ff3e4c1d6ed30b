/*
 * Turns an image and its rectangle into textured quads, a triangle fan or Raylib shapes. Draw
 * picks the way by image type; plain and linearly filled images meet in Whole, which then goes by
 * the sprite's shape, while the sliced and radial ways emit their own geometry. Rectangles and
 * sprite fractions have y up, and Uv turns fractions into texture coordinates. Position, scale and
 * tint come from the shared UiQuads, so its Begin must have run for the graphic first.
 */
using Orvex.Engine.Raylib.Graphics;
using System.Numerics;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Image = Orvex.Engine.Ui.Graphics.Image;
using UiRect = Orvex.Engine.Ui.Rect;

namespace Orvex.Engine.Raylib.Ui;

/// <summary>Draws images (simple, nine-sliced, filled horizontally, vertically or radially) and raw images.</summary>
internal sealed class UiImageDrawer(UiQuads quads, GpuTextureCache textures)
{
    private const int RoundedSegments = 8;

    public void Draw(Image image, UiRect rect)
    {
        Sprite? sprite = image.ActiveSprite;
        // Sliced images keep the full rectangle, as their middle is meant to stretch.
        if (image.PreserveAspect && sprite != null && image.Type != ImageType.Sliced) rect = FitAspect(rect, sprite.Size);
        switch (image.Type)
        {
            // A sliced image without a texture sprite or without a border has nothing to slice and
            // falls through to the default, drawn whole.
            case ImageType.Sliced when sprite is { Shape: SpriteShape.Texture } && sprite.Border != Vector4.Zero:
                Sliced(sprite, rect);
                break;
            case ImageType.Filled when image.FillMethod == FillMethod.Radial360:
                Radial(sprite, rect, image.FillAmount, image.FillOrigin, image.FillClockwise);
                break;
            case ImageType.Filled:
                Linear(sprite, rect, image.FillAmount, image.FillMethod == FillMethod.Vertical ? 1 : 0, image.FillOrigin == 1);
                break;
            default:
                Whole(sprite, rect, UvOf(sprite, Vector2.Zero, Vector2.One));
                break;
        }
    }

    public void Draw(RawImage raw, UiRect rect)
    {
        TextureHandle texture = raw.Texture;
        if (!texture.IsValid) return;
        UiRect uv = raw.UvRect;
        Vector2 uvMin = uv.Min, uvMax = uv.Max;
        if (texture.FlipY)
        {
            // Both ends are mirrored, so the range also changes direction: 0.2 to 0.5 becomes 0.8
            // to 0.5, which turns the picture upright.
            uvMin.Y = 1 - uvMin.Y;
            uvMax.Y = 1 - uvMax.Y;
        }
        quads.Quad(textures.IdOf(texture), rect.Min, rect.Max, uvMin, uvMax);
    }

    private void Whole(Sprite? sprite, UiRect rect, (Vector2 Min, Vector2 Max) uv)
    {
        switch (sprite?.Shape)
        {
            case SpriteShape.RoundedRect:
                RoundedRect(rect, sprite.CornerRadius);
                break;
            case SpriteShape.Ellipse:
                // Raylib's shape calls bypass the quads, so they need screen bounds and the tint
                // passed in; the texture coordinates are not used.
                Rectangle bounds = quads.ScreenBounds(rect.Min, rect.Max);
                DrawEllipse((int)(bounds.X + bounds.Width / 2), (int)(bounds.Y + bounds.Height / 2), bounds.Width / 2, bounds.Height / 2, quads.Color);
                break;
            default:
                quads.Quad(TextureOf(sprite), rect.Min, rect.Max, uv.Min, uv.Max);
                break;
        }
    }

    private void RoundedRect(UiRect rect, float radius)
    {
        Rectangle bounds = quads.ScreenBounds(rect.Min, rect.Max);
        float shorter = MathF.Min(bounds.Width, bounds.Height);
        // Also keeps the division below from dividing by zero.
        if (shorter <= 0) return;
        float pixels = radius * quads.PixelScale.Y;
        // Raylib wants the radius as a share of half the shorter side: 10 pixels on a side of 80
        // give 2 * 10 / 80 = 0.25. At 1 the short ends are fully round, so larger radii are
        // clamped.
        DrawRectangleRounded(bounds, Math.Clamp(2 * pixels / shorter, 0, 1), RoundedSegments, quads.Color);
    }

    /// <summary>Nine pieces: the corners keep the border's size (shrunk together when the rectangle is smaller), the edges and the middle stretch.</summary>
    private void Sliced(Sprite sprite, UiRect rect)
    {
        Vector4 border = sprite.Border; // left, bottom, right, top
        // Borders of 20 and 20 in a width of 30 shrink by 30 / 40 = 0.75 to 15 each, so the
        // corners meet and do not overlap. Each axis shrinks on its own.
        float shrinkX = border.X + border.Z > rect.Width ? rect.Width / (border.X + border.Z) : 1;
        float shrinkY = border.Y + border.W > rect.Height ? rect.Height / (border.Y + border.W) : 1;
        Span<float> xs = [rect.XMin, rect.XMin + border.X * shrinkX, rect.XMax - border.Z * shrinkX, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + border.Y * shrinkY, rect.YMax - border.W * shrinkY, rect.YMax];
        Vector2 size = sprite.Region.Size;
        // Texture cuts use the unshrunk border, so a shrunk corner still shows its whole picture:
        // 20 of a region 100 wide cuts at 0.2.
        Span<float> us = [0, border.X / size.X, 1 - border.Z / size.X, 1];
        Span<float> vs = [0, border.Y / size.Y, 1 - border.W / size.Y, 1];
        uint texture = TextureOf(sprite);
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var uv = UvOf(sprite, new Vector2(us[column], vs[row]), new Vector2(us[column + 1], vs[row + 1]));
                quads.Quad(texture, new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]), uv.Min, uv.Max);
            }
        }
    }

    private void Linear(Sprite? sprite, UiRect rect, float amount, int axis, bool fromEnd)
    {
        if (amount <= 0) return;
        Vector2 min = rect.Min, max = rect.Max;
        Vector2 uvMin = Vector2.Zero, uvMax = Vector2.One;
        float size = axis == 0 ? rect.Width : rect.Height;
        if (axis == 0)
        {
            // Rectangle and texture are cut by the same share, so the picture is cropped and not
            // squeezed: 0.25 of a width of 200 from the end keeps the last 50 units and the
            // fractions 0.75 to 1.
            if (fromEnd) { min.X = max.X - size * amount; uvMin.X = 1 - amount; }
            else { max.X = min.X + size * amount; uvMax.X = amount; }
        }
        else
        {
            if (fromEnd) { min.Y = max.Y - size * amount; uvMin.Y = 1 - amount; }
            else { max.Y = min.Y + size * amount; uvMax.Y = amount; }
        }
        Whole(sprite, UiRect.FromMinMax(min, max), UvOf(sprite, uvMin, uvMax));
    }

    /// <summary>A fan about the centre from the origin side (bottom, right, top, left), clockwise unless said, out to the rectangle's edge.</summary>
    private void Radial(Sprite? sprite, UiRect rect, float amount, int origin, bool clockwise)
    {
        if (amount <= 0) return;
        const int steps = 48;
        // The mask wraps any origin to one of four sides, so 5 counts as 1 (right).
        float start = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f } * MathF.PI / 180f;
        // With y up a growing angle runs counterclockwise, so clockwise needs a negative sweep.
        float sweep = amount * MathF.PI * 2 * (clockwise ? -1 : 1);
        // The triangle count follows the amount, so a step spans at most 7.5 degrees: 0.25 gives
        // 12 triangles, and a tiny amount still gives one.
        int count = Math.Max(1, (int)MathF.Ceiling(steps * amount));
        Vector2 centre = rect.Center;
        Vector2 half = rect.Size / 2;
        uint texture = TextureOf(sprite);
        bool ellipse = sprite?.Shape == SpriteShape.Ellipse;
        Vector2 previous = Edge(start, half, ellipse);
        for (int i = 1; i <= count; i++)
        {
            // Each angle is worked out from the start, so rounding does not add up and the last
            // one lands on the end of the sweep.
            Vector2 next = Edge(start + sweep * i / count, half, ellipse);
            // Neighbouring triangles share an edge point, which leaves no gap. An offset from the
            // centre divided by the size lies within -0.5 to 0.5, so adding 0.5 gives the sprite
            // fraction.
            quads.Triangle(texture,
                centre, Uv(sprite, new Vector2(0.5f)),
                centre + previous, Uv(sprite, new Vector2(0.5f) + previous / rect.Size),
                centre + next, Uv(sprite, new Vector2(0.5f) + next / rect.Size));
            previous = next;
        }
    }

    /// <summary>
    /// Offset from the centre to the outline at this angle. For a rectangle the ray stops at the
    /// nearer wall: with half (100, 50) at 45 degrees the walls are about 141 and 71 away, so the
    /// result is (50, 50). A ray parallel to a wall gets a huge distance in place of a division by
    /// zero.
    /// </summary>
    private static Vector2 Edge(float angle, Vector2 half, bool ellipse)
    {
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        if (ellipse) return direction * half;
        float tx = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue;
        float ty = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue;
        return direction * MathF.Min(tx, ty);
    }

    private static UiRect FitAspect(UiRect rect, Vector2 spriteSize)
    {
        // Empty sizes have no usable aspect, so the rectangle comes back unchanged.
        if (spriteSize.X <= 0 || spriteSize.Y <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        float aspect = spriteSize.X / spriteSize.Y;
        // The longer side is cut and centred: a square sprite in 200 by 100 becomes 100 by 100,
        // moved in by 50.
        if (rect.Width / rect.Height > aspect)
        {
            float width = rect.Height * aspect;
            return new UiRect(rect.Center.X - width / 2, rect.Y, width, rect.Height);
        }
        float height = rect.Width / aspect;
        return new UiRect(rect.X, rect.Center.Y - height / 2, rect.Width, height);
    }

    /// <summary>
    /// Without a usable texture, Raylib's white default texture leaves just the tint. Uv tests the
    /// same condition, so the two must change together.
    /// </summary>
    private uint TextureOf(Sprite? sprite) =>
        sprite is { Shape: SpriteShape.Texture, Texture.IsValid: true } ? textures.IdOf(sprite.Texture) : Rlgl.GetTextureIdDefault();

    /// <summary>Fractions of the sprite (y up) turned into fractions of its texture.</summary>
    private static (Vector2 Min, Vector2 Max) UvOf(Sprite? sprite, Vector2 min, Vector2 max) => (Uv(sprite, min), Uv(sprite, max));

    private static Vector2 Uv(Sprite? sprite, Vector2 fraction)
    {
        if (sprite is not { Shape: SpriteShape.Texture, Texture.IsValid: true }) return fraction;
        TextureHandle texture = sprite.Texture;
        UiRect region = sprite.Region;
        // The fraction is placed in the sprite's region, then divided by the texture size: halfway
        // through a region at 64, 32 wide, in a texture of 256 is 80 / 256 = 0.3125.
        var uv = new Vector2((region.X + fraction.X * region.Width) / texture.Width, (region.Y + fraction.Y * region.Height) / texture.Height);
        if (texture.FlipY) uv.Y = 1 - uv.Y;
        return uv;
    }
}
