namespace Orvex.Engine.Ui.Typography;

/// <summary>Vertical measures of a font at one size, in UI units, taken from the top of a line.</summary>
public readonly record struct FontMetrics(float LineHeight, float Ascent, float CapHeight, float XHeight);

/// <summary>
/// Measures text for layout. The desktop backend installs one over its loaded font; headless, a fixed-advance
/// approximation stands in, so layout runs and is deterministic without a font.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of <paramref name="text"/> on one line.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, string? font);

    FontMetrics GetMetrics(float fontSize, string? font);
}

/// <summary>Every character half an em wide; lines 1.2 em high.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, string? font)
    {
        int count = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (!char.IsLowSurrogate(text[i])) count++;
        }
        return count * fontSize * 0.5f;
    }

    public FontMetrics GetMetrics(float fontSize, string? font) =>
        new(fontSize * 1.2f, fontSize * 0.95f, fontSize * 0.7f, fontSize * 0.5f);
}
