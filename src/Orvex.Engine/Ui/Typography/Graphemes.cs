using System.Globalization;

namespace Orvex.Engine.Ui.Typography;

/// <summary>Text elements (a base character with the combining marks after it; a surrogate pair) without allocating.</summary>
public static class Graphemes
{
    /// <summary>The length of the text element that starts at <paramref name="index"/>.</summary>
    public static int ElementLength(ReadOnlySpan<char> text, int index)
    {
        int end = index + (char.IsHighSurrogate(text[index]) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]) ? 2 : 1);
        while (end < text.Length && IsCombining(text, end, out int width)) end += width;
        return end - index;
    }

    private static bool IsCombining(ReadOnlySpan<char> text, int index, out int width)
    {
        UnicodeCategory category;
        if (char.IsHighSurrogate(text[index]) && index + 1 < text.Length)
        {
            category = CharUnicodeInfo.GetUnicodeCategory(char.ConvertToUtf32(text[index], text[index + 1]));
            width = 2;
        }
        else
        {
            category = CharUnicodeInfo.GetUnicodeCategory(text[index]);
            width = 1;
        }
        return category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark
            || text[index] == '\u200D';
    }

    /// <summary>Writes the code points of <paramref name="text"/> into <paramref name="codepoints"/>, text elements in reverse order when said; returns how many.</summary>
    public static int ToCodepoints(ReadOnlySpan<char> text, Span<int> codepoints, bool reverseElements)
    {
        int count = 0;
        if (!reverseElements)
        {
            for (int i = 0; i < text.Length && count < codepoints.Length; i++)
            {
                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                {
                    codepoints[count++] = char.ConvertToUtf32(text[i], text[i + 1]);
                    i++;
                }
                else
                {
                    codepoints[count++] = text[i];
                }
            }
            return count;
        }
        // Walk the elements backwards: find each element's start by scanning forward once per element boundary.
        int end = text.Length;
        while (end > 0 && count < codepoints.Length)
        {
            int start = ElementStartBefore(text, end);
            count += ToCodepoints(text[start..end], codepoints[count..], false);
            end = start;
        }
        return count;
    }

    private static int ElementStartBefore(ReadOnlySpan<char> text, int end)
    {
        int start = 0;
        int index = 0;
        while (index < end)
        {
            start = index;
            index += ElementLength(text, index);
        }
        return start;
    }

    /// <summary>Writes <paramref name="text"/> with its text elements in reverse order into <paramref name="destination"/>; returns the length.</summary>
    public static int Reverse(ReadOnlySpan<char> text, Span<char> destination)
    {
        if (destination.Length < text.Length) throw new ArgumentException("The destination is too short.", nameof(destination));
        int index = 0;
        while (index < text.Length)
        {
            int length = ElementLength(text, index);
            text.Slice(index, length).CopyTo(destination[(text.Length - index - length)..]);
            index += length;
        }
        return text.Length;
    }
}
