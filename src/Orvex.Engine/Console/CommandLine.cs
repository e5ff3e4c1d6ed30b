using System.Text;

namespace Orvex.Engine.DevConsole;

/// <summary>
/// A typed line split into words: words are separated by white space; double quotes group words with spaces
/// ("Level 2"), and inside quotes \" and \\ stand for a quote and a backslash. A quote may open in the middle of a
/// word (name="a b" gives name=a b).
/// </summary>
public sealed class CommandLine
{
    private CommandLine(string text, string[] words, int[] wordStarts, bool hasUnclosedQuote, bool endsBetweenWords)
    {
        Text = text;
        Words = words;
        WordStarts = wordStarts;
        HasUnclosedQuote = hasUnclosedQuote;
        EndsBetweenWords = endsBetweenWords;
    }

    public string Text { get; }

    public IReadOnlyList<string> Words { get; }

    /// <summary>Where each word begins in <see cref="Text"/>.</summary>
    public IReadOnlyList<int> WordStarts { get; }

    /// <summary>True when the line ends inside quotes; the last word then runs to the end of the line.</summary>
    public bool HasUnclosedQuote { get; }

    /// <summary>True when the line is empty or ends in white space outside quotes (the next word is not begun).</summary>
    public bool EndsBetweenWords { get; }

    public static CommandLine Split(string text)
    {
        text ??= string.Empty;
        var words = new List<string>();
        var starts = new List<int>();
        var word = new StringBuilder();
        bool inWord = false, quoted = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (quoted)
            {
                if (c == '"')
                {
                    quoted = false;
                }
                else if (c == '\\' && i + 1 < text.Length && text[i + 1] is '"' or '\\')
                {
                    word.Append(text[++i]);
                }
                else
                {
                    word.Append(c);
                }

                continue;
            }

            if (char.IsWhiteSpace(c))
            {
                if (inWord)
                {
                    words.Add(word.ToString());
                    word.Clear();
                    inWord = false;
                }

                continue;
            }

            if (!inWord)
            {
                starts.Add(i);
                inWord = true;
            }

            if (c == '"')
            {
                quoted = true;
            }
            else
            {
                word.Append(c);
            }
        }

        if (inWord)
        {
            words.Add(word.ToString());
        }

        return new CommandLine(text, words.ToArray(), starts.ToArray(), quoted, !inWord);
    }

    /// <summary>The word as it has to be typed to come back as itself: quoted when it is empty or holds spaces or quotes.</summary>
    public static string Quote(string word)
    {
        word ??= string.Empty;
        bool plain = word.Length > 0;
        foreach (char c in word)
        {
            if (char.IsWhiteSpace(c) || c == '"')
            {
                plain = false;
                break;
            }
        }

        return plain ? word : "\"" + word.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";
    }
}
