using Orvex.Engine.Rendering;
using Orvex.Engine.Ui.Typography;

namespace Orvex.Engine.Raylib.Ui;

/// <summary>Measures UI text with the window's font (through the screen-text service while the host runs it).</summary>
internal sealed class ScreenTextMeasurer(World world) : ITextMeasurer
{
    // The font's vertical proportions, as the drawing places a line's glyphs from its top.
    internal const float Ascent = 0.78f;
    private const float CapHeight = 0.72f;
    private const float XHeight = 0.54f;

    private readonly ApproximateTextMeasurer fallback = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, string? font) =>
        world.Services.TryGet(out IScreenTextRenderer? renderer)
            ? renderer.MeasureText(text, fontSize).X
            : fallback.MeasureWidth(text, fontSize, font);

    public FontMetrics GetMetrics(float fontSize, string? font) =>
        new(fontSize, fontSize * Ascent, fontSize * CapHeight, fontSize * XHeight);
}
