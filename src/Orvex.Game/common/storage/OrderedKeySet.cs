namespace Orvex.Common;

/// <summary>A set of text keys that remembers the order they were first added in.</summary>
public sealed class OrderedKeySet : IReadOnlyCollection<string>
{
    private readonly List<string> _order = new();
    private readonly HashSet<string> _members = new(StringComparer.Ordinal);

    public int Count => _order.Count;

    public bool Contains(string key) => _members.Contains(key);

    /// <summary>Adds the key at the end; a key already present keeps its place.</summary>
    public bool Add(string key)
    {
        if (!_members.Add(key))
            return false;
        _order.Add(key);
        return true;
    }

    public bool Remove(string key)
    {
        if (!_members.Remove(key))
            return false;
        _order.Remove(key);
        return true;
    }

    public void Clear()
    {
        _order.Clear();
        _members.Clear();
    }

    public List<string>.Enumerator GetEnumerator() => _order.GetEnumerator();

    IEnumerator<string> IEnumerable<string>.GetEnumerator() => GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
