/*
 * Breaks a text into positioned lines for one rectangle. Update compares its inputs with the last
 * ones and, on a difference, runs Compute, whose steps depend on their order: BreakParagraph adds
 * the lines of each paragraph, Size is taken from all of them, CutToHeight drops or shortens
 * lines, and Place aligns what is left. The steps share the line array and LineCount. Lines refer
 * to the text by start and length and hold no characters of their own.
 */
using System.Numerics;

namespace Orvex.Engine.Ui.Typography;

/// <summary>One laid-out line: a stretch of the text, its width and where it stands in the element's own space.</summary>
public readonly record struct TextLine(int Start, int Length, float Width, float X, float Baseline, bool Ellipsis);

/// <summary>
/// The lines of a text broken to a width (at spaces, or anywhere in a word longer than the line), cut to the
/// rectangle's height as the overflow mode says, and aligned. Kept by its text and recomputed only when an input changes.
/// </summary>
public sealed class TextLayout
{
    public const string EllipsisText = "\u2026";

    private TextLine[] lines = new TextLine[4];
    private Key key;

    public int LineCount { get; private set; }

    /// <summary>
    /// A view of the reused array, so read it before the next Update, which may overwrite the lines
    /// or move them to a larger array.
    /// </summary>
    public ReadOnlySpan<TextLine> Lines => lines.AsSpan(0, LineCount);

    /// <summary>The widest line's width and the height of all lines (before cutting to the rectangle).</summary>
    public Vector2 Size { get; private set; }

    public FontMetrics Metrics { get; private set; }

    public string Text { get; private set; } = "";

    private readonly record struct Key(string Text, float FontSize, string? Font, Rect Rect, bool Wrap, TextOverflowMode Overflow,
        TextAlignment Alignment, float LineSpacing, ITextMeasurer Measurer);

    internal void Update(string text, float fontSize, string? font, Rect rect, bool wrap, TextOverflowMode overflow,
        TextAlignment alignment, float lineSpacing, ITextMeasurer measurer)
    {
        var next = new Key(text, fontSize, font, rect, wrap, overflow, alignment, lineSpacing, measurer);
        // Compares all inputs by value, the text included. The initial key has no text or
        // measurer, so the first call computes even for an empty text.
        if (next == key) return;
        key = next;
        Text = text;
        Compute(next);
    }

    private void Compute(in Key k)
    {
        LineCount = 0;
        FontMetrics metrics = k.Measurer.GetMetrics(k.FontSize, k.Font);
        Metrics = metrics;
        // Line spacing is a fraction of the font's line height: 24 with a spacing of 0.5 gives 36.
        float lineHeight = metrics.LineHeight * (1 + k.LineSpacing);
        ReadOnlySpan<char> text = k.Text;
        // Without wrapping, or in a rectangle with no width, only newlines break lines.
        float maxWidth = k.Wrap && k.Rect.Width > 0 ? k.Rect.Width : float.PositiveInfinity;
        float widest = 0;
        int paragraphStart = 0;
        // The bound includes the text's length so that an empty text gives one empty line and
        // "a\n" gives two.
        while (paragraphStart <= text.Length)
        {
            int newline = text[paragraphStart..].IndexOf('\n');
            int paragraphEnd = newline < 0 ? text.Length : paragraphStart + newline;
            BreakParagraph(text, paragraphStart, paragraphEnd, maxWidth, k, ref widest);
            if (newline < 0) break;
            paragraphStart = paragraphEnd + 1;
        }
        // Must come before CutToHeight, which lowers LineCount; Size reports what the whole text
        // needs.
        Size = new Vector2(widest, LineCount * lineHeight);
        CutToHeight(k, lineHeight);
        Place(k, metrics, lineHeight);
    }

    private void BreakParagraph(ReadOnlySpan<char> text, int start, int end, float maxWidth, in Key k, ref float widest)
    {
        if (start == end)
        {
            AddLine(start, 0, 0);
            return;
        }
        int lineStart = start;
        while (lineStart < end)
        {
            int lineEnd = end;
            float width = Measure(text, lineStart, lineEnd, k);
            if (width > maxWidth)
            {
                lineEnd = FitEnd(text, lineStart, end, maxWidth, k);
                // Spaces at the break are left out of the width, so they do not shift centred or
                // right-aligned lines.
                width = Measure(text, lineStart, TrimEnd(text, lineStart, lineEnd), k);
            }
            int visibleEnd = TrimEnd(text, lineStart, lineEnd);
            AddLine(lineStart, visibleEnd - lineStart, width);
            if (width > widest) widest = width;
            lineStart = lineEnd;
            while (lineStart < end && text[lineStart] == ' ') lineStart++; // a broken line does not start with spaces
        }
    }

    /// <summary>Where a line from <paramref name="start"/> must end to fit: after the last space that fits, or inside the word.</summary>
    private static int FitEnd(ReadOnlySpan<char> text, int start, int end, float maxWidth, in Key k)
    {
        // With 5 units per character and a width of 20, "aa bbb" fits up to "aa b"; the last break
        // is after the space, so 3 is returned and "bbb" starts the next line.
        int lastBreak = -1;
        int index = start;
        int fitting = start;
        while (index < end)
        {
            int next = index + Graphemes.ElementLength(text, index);
            // Trailing spaces are trimmed before measuring, so a space never pushes a fitting word
            // off its line.
            if (Measure(text, start, TrimEnd(text, start, next), k) > maxWidth) break;
            fitting = next;
            if (text[index] == ' ') lastBreak = next;
            index = next;
        }
        if (fitting >= end) return end;
        if (lastBreak > start) return lastBreak;
        // Takes at least one text element even when it is wider than the line; otherwise the loop
        // in BreakParagraph would never advance.
        return fitting > start ? fitting : start + Graphemes.ElementLength(text, start);
    }

    private static int TrimEnd(ReadOnlySpan<char> text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ') end--;
        return end;
    }

    private static float Measure(ReadOnlySpan<char> text, int start, int end, in Key k) =>
        end <= start ? 0 : k.Measurer.MeasureWidth(text[start..end], k.FontSize, k.Font);

    private void AddLine(int start, int length, float width)
    {
        if (LineCount == lines.Length) Array.Resize(ref lines, lines.Length * 2);
        // Position stays 0 until Place fills it in.
        lines[LineCount++] = new TextLine(start, length, width, 0, 0, false);
    }

    /// <summary>Truncate and ellipsis drop the lines below the rectangle; ellipsis also shortens the last kept (or an unwrapped too long) line.</summary>
    private void CutToHeight(in Key k, float lineHeight)
    {
        if (k.Overflow == TextOverflowMode.Overflow || LineCount == 0) return;
        // Whole lines that fit, but at least one: height 50 with lines of 24 keeps 2. The 0.01
        // forgives rounding when the height is an exact multiple. A rectangle without height keeps
        // all lines.
        int fitting = k.Rect.Height > 0 ? Math.Max(1, (int)((k.Rect.Height + 0.01f) / lineHeight)) : LineCount;
        bool cut = fitting < LineCount;
        if (cut) LineCount = fitting;
        if (k.Overflow != TextOverflowMode.Ellipsis) return;
        for (int i = 0; i < LineCount; i++)
        {
            bool last = i == LineCount - 1;
            // The width test catches unwrapped lines and single elements wider than the rectangle.
            if ((last && cut) || lines[i].Width > k.Rect.Width) AddEllipsis(i, k);
        }
    }

    private void AddEllipsis(int index, in Key k)
    {
        ReadOnlySpan<char> text = k.Text;
        float ellipsisWidth = k.Measurer.MeasureWidth(EllipsisText, k.FontSize, k.Font);
        TextLine line = lines[index];
        int end = line.Start + line.Length;
        // With a width of 30 and an ellipsis of 5, 25 is left, so eight characters of 5 shrink to
        // five. If the ellipsis alone is too wide, no text remains before it.
        float room = k.Rect.Width - ellipsisWidth;
        while (end > line.Start && Measure(text, line.Start, end, k) > room) end--;
        end = TrimEnd(text, line.Start, end);
        float width = Measure(text, line.Start, end, k) + ellipsisWidth;
        // The width counts the ellipsis but the length does not; the flag tells a reader of the
        // line that one follows.
        lines[index] = new TextLine(line.Start, end - line.Start, width, 0, 0, true);
    }

    private void Place(in Key k, FontMetrics metrics, float lineHeight)
    {
        Rect r = k.Rect;
        float blockHeight = LineCount * lineHeight;
        // Y points up, so the baseline lies one ascent below the block's top. For Middle, two
        // lines of 24 with ascent 19 around centre 0 give 24 - 19 = 5, and the second line lands
        // at -19. The last three cases place the first line alone, whatever the line count.
        float firstBaseline = VerticalPlace(k.Alignment) switch
        {
            VerticalAlign.Top => r.YMax - metrics.Ascent,
            VerticalAlign.Middle => r.Center.Y + blockHeight / 2 - metrics.Ascent,
            VerticalAlign.Bottom => r.YMin + blockHeight - metrics.Ascent,
            VerticalAlign.Baseline => r.Center.Y,
            VerticalAlign.Midline => r.Center.Y - metrics.XHeight / 2,
            _ => r.Center.Y - metrics.CapHeight / 2,
        };
        float horizontal = HorizontalFraction(k.Alignment);
        for (int i = 0; i < LineCount; i++)
        {
            TextLine line = lines[i];
            // The fraction shares out the free width: 100 - 40 centred starts 30 in. A line wider
            // than the rectangle gets a negative share and sticks out to the left unless
            // left-aligned.
            float x = r.XMin + (r.Width - line.Width) * horizontal;
            lines[i] = line with { X = x, Baseline = firstBaseline - i * lineHeight };
        }
    }

    /// <summary>
    /// The order must match the rows of three in TextAlignment, because VerticalPlace casts a row
    /// number to this enum.
    /// </summary>
    private enum VerticalAlign { Top, Middle, Bottom, Baseline, Midline, Capline }

    /// <summary>
    /// Three values per row: BottomRight is 8, so 8 / 3 = 2 is Bottom, and its remainder 2 gives
    /// the fraction 1, the right edge.
    /// </summary>
    private static VerticalAlign VerticalPlace(TextAlignment alignment) => (VerticalAlign)((int)alignment / 3);

    private static float HorizontalFraction(TextAlignment alignment) => ((int)alignment % 3) * 0.5f;
}
