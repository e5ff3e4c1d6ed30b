namespace Orvex.Game.Tests.Core;

/// <summary>What happened, in order, as short texts.</summary>
public sealed class Journal
{
    public List<string> Entries { get; } = new();

    public void Add(string entry) => Entries.Add(entry);

    public int Count(string entry) => Entries.Count(e => e == entry);
}
