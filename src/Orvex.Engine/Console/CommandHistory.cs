namespace Orvex.Engine.DevConsole;

/// <summary>
/// The lines entered in the console, oldest first, at most <see cref="Capacity"/> of them, browsed with up and
/// down: <see cref="Previous"/> steps back from the line being typed (kept as the draft), <see cref="Next"/> steps
/// forward and, past the newest entry, gives the draft back. Entering a line ends the browsing.
/// </summary>
public sealed class CommandHistory
{
    private readonly List<string> entries = new();
    private int cursor;
    private string draft = string.Empty;

    public CommandHistory(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        Capacity = capacity;
    }

    public int Capacity { get; }

    public int Count => entries.Count;

    /// <summary>The entry at <paramref name="index"/>, 0 being the oldest.</summary>
    public string this[int index] => entries[index];

    /// <summary>Adds an entered line; blank lines and a repeat of the newest entry are not kept twice.</summary>
    public void Add(string line)
    {
        if (!string.IsNullOrWhiteSpace(line) && (entries.Count == 0 || entries[^1] != line))
        {
            if (entries.Count == Capacity)
            {
                entries.RemoveAt(0);
            }

            entries.Add(line);
        }

        cursor = entries.Count;
        draft = string.Empty;
    }

    /// <summary>The entry before the one shown (the newest when not browsing); stays on the oldest.</summary>
    /// <param name="current">The text in the input line, kept as the draft when browsing starts.</param>
    public string Previous(string current)
    {
        if (entries.Count == 0)
        {
            return current;
        }

        if (cursor == entries.Count)
        {
            draft = current ?? string.Empty;
        }

        cursor = Math.Max(cursor - 1, 0);
        return entries[cursor];
    }

    /// <summary>The entry after the one shown; past the newest, the draft that was being typed.</summary>
    public string Next(string current)
    {
        if (cursor >= entries.Count)
        {
            return current;
        }

        cursor++;
        return cursor == entries.Count ? draft : entries[cursor];
    }
}
