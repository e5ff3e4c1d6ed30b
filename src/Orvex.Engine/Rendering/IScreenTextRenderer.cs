using System.Numerics;

namespace Orvex.Engine.Rendering;

/// <summary>
/// Draws text over the picture in screen pixels (origin bottom-left, y up, like the input snapshot).
/// Call it from a the Draw phase hook ordered at or after <see cref="DrawOrder.ScreenUi"/>,
/// so the text lands above the 3D scene.
/// </summary>
public interface IScreenTextRenderer
{
    /// <summary>Draws <paramref name="text"/> with its top-left corner at <paramref name="topLeft"/>; <paramref name="size"/> is the line height in pixels. Lines break at '\n'.</summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float size, Color color);

    /// <summary>Width and height in pixels that <see cref="DrawText"/> would cover.</summary>
    Vector2 MeasureText(ReadOnlySpan<char> text, float size);
}
