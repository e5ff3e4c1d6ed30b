namespace Orvex.Engine.DevConsole;

/// <summary>
/// The console's output, oldest line first, keeping at most <see cref="Capacity"/> lines: when full, the oldest
/// line goes. Text with line breaks is kept as one line per break.
/// </summary>
public sealed class ConsoleScrollback
{
    private readonly ConsoleLine[] lines;
    private int first;

    public ConsoleScrollback(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        lines = new ConsoleLine[capacity];
    }

    public int Capacity => lines.Length;

    public int Count { get; private set; }

    /// <summary>Grows with every line added (and on clear), so a view can tell that it has to scroll.</summary>
    public long Version { get; private set; }

    /// <summary>The line at <paramref name="index"/>, 0 being the oldest kept.</summary>
    public ConsoleLine this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index), index, $"The scrollback holds {Count} lines.");
            }

            return lines[(first + index) % lines.Length];
        }
    }

    public void Add(string text, ConsoleLineKind kind)
    {
        text ??= string.Empty;
        if (text.Contains('\n'))
        {
            foreach (string part in text.Split('\n'))
            {
                Append(part.TrimEnd('\r'), kind);
            }

            return;
        }

        Append(text, kind);
    }

    public void Clear()
    {
        Array.Clear(lines);
        first = 0;
        Count = 0;
        Version++;
    }

    private void Append(string text, ConsoleLineKind kind)
    {
        var line = new ConsoleLine(text, kind);
        if (Count < lines.Length)
        {
            lines[(first + Count) % lines.Length] = line;
            Count++;
        }
        else
        {
            lines[first] = line;
            first = (first + 1) % lines.Length;
        }

        Version++;
    }
}
