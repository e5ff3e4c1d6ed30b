using System.Numerics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui.Typography;
using UiText = Orvex.Engine.Ui.Graphics.Text;

namespace Orvex.Engine.Raylib.Ui;

/// <summary>
/// Draws the laid-out lines of texts through the window's screen-text service: each line at its place in the
/// element (scaled with it), reversed by text elements for right-to-left texts, with an ellipsis where cut, and
/// an outline drawn as the text offset around itself in the outline colour.
/// </summary>
internal sealed class UiTextDrawer(UiSystem ui, UiQuads quads)
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-0.7071f, -0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, 0.7071f),
    ];

    private char[] buffer = new char[256];

    public void Draw(UiText text, IScreenTextRenderer renderer, float alpha, float screenHeight)
    {
        TextLayout layout = text.GetLayout(ui);
        if (layout.LineCount == 0) return;
        float scale = quads.PixelScale.Y;
        float size = text.FontSize * scale;
        if (size < 1) return;
        Color face = text.DrawColor.WithAlpha(alpha);
        Color outline = text.OutlineColor.WithAlpha(text.OutlineColor.A * alpha);
        float outlinePixels = text.OutlineWidth * scale;
        ReadOnlySpan<TextLine> lines = layout.Lines;
        for (int i = 0; i < lines.Length; i++)
        {
            TextLine line = lines[i];
            ReadOnlySpan<char> characters = Prepare(layout.Text.AsSpan(line.Start, line.Length), line.Ellipsis, text.RightToLeft);
            if (characters.IsEmpty) continue;
            Vector2 screen = quads.ToScreen(new Vector2(line.X, line.Baseline + layout.Metrics.Ascent));
            var topLeft = new Vector2(screen.X, screenHeight - screen.Y); // the service takes y up
            if (outlinePixels > 0)
            {
                foreach (Vector2 direction in OutlineDirections) renderer.DrawText(characters, topLeft + direction * outlinePixels, size, outline);
            }
            renderer.DrawText(characters, topLeft, size, face);
        }
    }

    /// <summary>Draws a floating label at its projected point, centred as its alignment says.</summary>
    public void DrawWorldText(WorldSpaceText label, Vector2 screenPoint, float pixelsPerUnit, IScreenTextRenderer renderer)
    {
        float size = label.FontSize * label.Transform.LossyScale.Y * pixelsPerUnit;
        if (size < 1 || label.Value.Length == 0) return;
        ReadOnlySpan<char> characters = Prepare(label.Value, false, label.RightToLeft);
        Vector2 measured = renderer.MeasureText(characters, size);
        int alignment = (int)label.Alignment;
        float x = screenPoint.X - measured.X * (alignment % 3) * 0.5f;
        float y = screenPoint.Y + measured.Y * 0.5f;
        if (alignment / 3 == 0) y = screenPoint.Y;
        else if (alignment / 3 == 2) y = screenPoint.Y + measured.Y;
        var topLeft = new Vector2(x, y);
        if (label.OutlineWidth > 0)
        {
            float outlinePixels = label.OutlineWidth * pixelsPerUnit;
            foreach (Vector2 direction in OutlineDirections) renderer.DrawText(characters, topLeft + direction * outlinePixels, size, label.OutlineColor);
        }
        renderer.DrawText(characters, topLeft, size, label.Color);
    }

    private ReadOnlySpan<char> Prepare(ReadOnlySpan<char> line, bool ellipsis, bool rightToLeft)
    {
        int needed = line.Length + TextLayout.EllipsisText.Length;
        if (buffer.Length < needed) buffer = new char[Math.Max(needed, buffer.Length * 2)];
        int length;
        if (rightToLeft)
        {
            // Text elements in reverse order; the ellipsis, at the logical end, comes first on the left.
            length = 0;
            if (ellipsis)
            {
                TextLayout.EllipsisText.AsSpan().CopyTo(buffer);
                length = TextLayout.EllipsisText.Length;
            }
            length += Graphemes.Reverse(line, buffer.AsSpan(length));
        }
        else
        {
            line.CopyTo(buffer);
            length = line.Length;
            if (ellipsis)
            {
                TextLayout.EllipsisText.AsSpan().CopyTo(buffer.AsSpan(length));
                length += TextLayout.EllipsisText.Length;
            }
        }
        return buffer.AsSpan(0, length);
    }
}
