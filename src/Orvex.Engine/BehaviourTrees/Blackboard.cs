namespace Orvex.Engine.BehaviourTrees;

/// <summary>
/// Named variables that a tree's nodes read and write through references. A tree's own blackboard may have a
/// parent (the arena's global blackboard): a name it does not hold is looked up there.
/// </summary>
public sealed class Blackboard
{
    private readonly Dictionary<string, Variable> variables = new(StringComparer.Ordinal);

    public Blackboard(Blackboard? parent = null) => Parent = parent;

    public Blackboard? Parent { get; }

    /// <summary>The variables held here (not the parent's).</summary>
    public IEnumerable<Variable> Variables => variables.Values;

    /// <summary>Adds the variable under its name; a variable of that name already here is replaced.</summary>
    public T Add<T>(T variable)
        where T : Variable
    {
        ArgumentNullException.ThrowIfNull(variable);
        if (string.IsNullOrEmpty(variable.Name))
        {
            throw new ArgumentException($"A {variable.GetType().Name} needs a name to stand on a blackboard.", nameof(variable));
        }

        variables[variable.Name] = variable;
        return variable;
    }

    /// <summary>The variable of that name here or in the parent, or none.</summary>
    public Variable? Find(string name)
    {
        if (variables.TryGetValue(name, out var variable))
        {
            return variable;
        }

        return Parent?.Find(name);
    }

    /// <summary>The variable of that name when it holds values of type T, or none.</summary>
    public Variable<T>? Find<T>(string name) => Find(name) as Variable<T>;
}
