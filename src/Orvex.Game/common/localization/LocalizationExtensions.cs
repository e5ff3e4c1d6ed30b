using System.Globalization;
using System.Text;

namespace Orvex.Common;

/// <summary>Text elements of a text, for showing right-to-left languages with a renderer that writes left to right.</summary>
public static class LocalizationExtensions
{
    /// <summary>
    /// The text elements of the text, in order, produced as they are read: a letter with the combining marks
    /// after it, a surrogate pair, or any other user-perceived character, each as one text.
    /// </summary>
    public static IEnumerable<string> GraphemeClusters(this string text)
    {
        if (string.IsNullOrEmpty(text))
            yield break;
        TextElementEnumerator elements = StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
            yield return elements.GetTextElement();
    }

    /// <summary>The text elements in reverse order, joined with nothing between them; empty for no text.</summary>
    public static string ReverseGraphemeClusters(this string text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var reversed = new StringBuilder(text.Length);
        TextElementEnumerator elements = StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
            reversed.Insert(0, elements.GetTextElement());
        return reversed.ToString();
    }
}
