namespace Orvex.Engine.DevConsole;

/// <summary>The registered commands by name (case-insensitive), and in name order for listing.</summary>
internal sealed class CommandRegistry
{
    private readonly Dictionary<string, ConsoleCommand> byName = new(StringComparer.OrdinalIgnoreCase);
    private ConsoleCommand[]? sorted;

    public int Count => byName.Count;

    public ConsoleCommand? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>Adds the command; returns the command of another object it replaces, or null.</summary>
    public ConsoleCommand? Add(ConsoleCommand command)
    {
        // Removed first, so the new command's spelling of the name is the one kept.
        byName.Remove(command.Name, out ConsoleCommand? previous);
        byName[command.Name] = command;
        sorted = null;
        return previous is not null && !ReferenceEquals(previous.Target, command.Target) ? previous : null;
    }

    /// <summary>Removes every command of <paramref name="target"/>; returns how many there were.</summary>
    public int RemoveAll(object target) => RemoveWhere(command => ReferenceEquals(command.Target, target));

    public int RemoveWhere(Predicate<ConsoleCommand> match)
    {
        List<string>? names = null;
        foreach (KeyValuePair<string, ConsoleCommand> pair in byName)
        {
            if (match(pair.Value))
            {
                (names ??= new List<string>()).Add(pair.Key);
            }
        }

        if (names is null)
        {
            return 0;
        }

        foreach (string name in names)
        {
            byName.Remove(name);
        }

        sorted = null;
        return names.Count;
    }

    /// <summary>The commands by name; a fresh snapshot after every change, so it may be walked while commands register.</summary>
    public IReadOnlyList<ConsoleCommand> Sorted()
    {
        if (sorted is null)
        {
            sorted = new ConsoleCommand[byName.Count];
            byName.Values.CopyTo(sorted, 0);
            Array.Sort(sorted, static (a, b) => StringComparer.OrdinalIgnoreCase.Compare(a.Name, b.Name));
        }

        return sorted;
    }
}
