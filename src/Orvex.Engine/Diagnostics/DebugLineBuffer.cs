namespace Orvex.Engine.Diagnostics;

/// <summary>
/// The debug lines waiting to be drawn, in the order they were added. The storage grows to the busiest frame seen
/// and is reused after that, so adding and dropping lines allocates nothing once warm.
/// </summary>
public sealed class DebugLineBuffer
{
    private const int InitialCapacity = 64;

    private DebugLine[] lines = new DebugLine[InitialCapacity];
    private int count;

    public int Count => count;

    public ReadOnlySpan<DebugLine> Lines => new(lines, 0, count);

    public void Add(in DebugLine line)
    {
        if (count == lines.Length)
        {
            Array.Resize(ref lines, lines.Length * 2);
        }

        lines[count++] = line;
    }

    /// <summary>Drops the lines whose time is up at <paramref name="now"/>, keeping the order of the others.</summary>
    public void RemoveExpired(float now)
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            if (lines[i].ExpiresAt > now)
            {
                lines[kept++] = lines[i];
            }
        }

        count = kept;
    }

    public void Clear() => count = 0;
}
