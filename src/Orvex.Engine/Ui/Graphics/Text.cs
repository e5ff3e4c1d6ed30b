using System.Numerics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Ui.Typography;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Engine.Ui.Graphics;

/// <summary>
/// A text drawn in the element's rectangle with the system font: face colour (<see cref="Graphic.Color"/>), size,
/// alignment, an optional outline, word wrapping and what to do with lines that overflow. With
/// <see cref="RightToLeft"/> each line is drawn with its text elements in reverse order (letters are not joined).
/// </summary>
public sealed class Text : Graphic
{
    [OwnedState]
    private readonly TextLayout layout = new();
    [OwnedState]
    private readonly TextLayout measureLayout = new();
    private string value = "";

    public string Value
    {
        get => value;
        set => this.value = value ?? "";
    }

    /// <summary>Font name the backend resolves; none is the system font.</summary>
    public string? Font { get; set; }

    public float FontSize { get; set; } = 36;

    /// <summary>The colour of the letters: the graphic's colour.</summary>
    public Color FaceColor
    {
        get => Color;
        set => Color = value;
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.TopLeft;

    public bool WordWrap { get; set; } = true;

    public TextOverflowMode Overflow { get; set; } = TextOverflowMode.Overflow;

    /// <summary>Extra space between lines, as a fraction of the line height.</summary>
    public float LineSpacing { get; set; }

    /// <summary>Outline thickness in UI units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public bool RightToLeft { get; set; }

    /// <summary>The lines as they are drawn now, in the element's own space.</summary>
    public TextLayout GetLayout(UiSystem ui)
    {
        layout.Update(value, FontSize, Font, RectTransform.Rect, WordWrap, Overflow, Alignment, LineSpacing, ui.TextMeasurer);
        return layout;
    }

    /// <summary>Width: the text on unbroken lines; height: the lines at the rectangle's present width.</summary>
    public override Vector2 GetPreferredSize(UiSystem ui)
    {
        ITextMeasurer measurer = ui.TextMeasurer;
        float widest = 0;
        ReadOnlySpan<char> text = value;
        int start = 0;
        while (start <= text.Length)
        {
            int newline = text[start..].IndexOf('\n');
            int end = newline < 0 ? text.Length : start + newline;
            if (end > start) widest = MathF.Max(widest, measurer.MeasureWidth(text[start..end], FontSize, Font));
            if (newline < 0) break;
            start = end + 1;
        }
        TextLayout wrapped = GetLayoutForHeight(ui);
        return new Vector2(widest, wrapped.Size.Y);
    }

    private TextLayout GetLayoutForHeight(UiSystem ui)
    {
        Rect rect = RectTransform.Rect;
        measureLayout.Update(value, FontSize, Font, rect, WordWrap, TextOverflowMode.Overflow, Alignment, LineSpacing, ui.TextMeasurer);
        return measureLayout;
    }
}
