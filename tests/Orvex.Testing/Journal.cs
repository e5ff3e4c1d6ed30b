using Orvex.Engine;

namespace Orvex.Testing;

/// <summary>What happened, in order, as short texts; behaviours of a test write into the one set as a service of their world.</summary>
public sealed class Journal
{
    public List<string> Entries { get; } = new();

    public static Journal Of(World world)
    {
        if (!world.Services.TryGet<Journal>(out var journal))
        {
            journal = new Journal();
            world.Services.Set(journal);
        }

        return journal;
    }

    public void Add(string entry) => Entries.Add(entry);

    public int Count(string entry) => Entries.Count(e => e == entry);

    /// <summary>The entries after the last occurrence of <paramref name="marker"/>.</summary>
    public List<string> After(string marker)
    {
        int index = Entries.LastIndexOf(marker);
        return Entries.GetRange(index + 1, Entries.Count - index - 1);
    }

    public void Clear() => Entries.Clear();
}
