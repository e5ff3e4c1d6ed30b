using System.Numerics;
using Raylib_cs;

namespace Orvex.Engine.Raylib.Text.Glyphs;

/// <summary>
/// Where a glyph is in its face's atlas and how it sits on a line, in line heights: drawn at line height h, its
/// bitmap covers <see cref="Size"/> × h with the top-left at <see cref="Offset"/> × h from the line box's top-left,
/// and the pen moves on by <see cref="Advance"/> × h. A glyph without ink (a space) has an empty <see cref="Size"/>.
/// </summary>
internal readonly record struct Glyph(float Advance, Vector2 Offset, Vector2 Size, Rectangle Source)
{
    public bool HasInk => Size.X > 0f && Size.Y > 0f;

    public static Glyph Blank(float advance) => new(advance, Vector2.Zero, Vector2.Zero, default);
}
