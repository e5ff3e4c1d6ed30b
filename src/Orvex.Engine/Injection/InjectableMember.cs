namespace Orvex.Engine.Injection;

/// <summary>One thing a type asks the container for: a field, or a parameter of its constructor or of an inject method.</summary>
internal sealed class InjectableMember
{
    public InjectableMember(Type contract, object? id, bool optional, string description)
    {
        Contract = contract;
        Id = id;
        Optional = optional;
        Description = description;
    }

    public Type Contract { get; }

    public object? Id { get; }

    public bool Optional { get; }

    /// <summary>How an error names the member, e.g. <c>field '_timer'</c>.</summary>
    public string Description { get; }
}
