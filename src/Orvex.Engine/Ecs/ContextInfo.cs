namespace Orvex.Engine.Ecs;

/// <summary>Name of a context and the names and classes of its components, in index order.</summary>
public sealed class ContextInfo
{
    public readonly string name;
    public readonly string[] componentNames;
    public readonly Type[] componentTypes;

    public ContextInfo(string name, string[] componentNames, Type[] componentTypes)
    {
        this.name = name;
        this.componentNames = componentNames;
        this.componentTypes = componentTypes;
    }

    /// <summary>The component's name, or its index as text when the index is out of the name list.</summary>
    public string NameOf(int index) =>
        index >= 0 && index < componentNames.Length ? componentNames[index] : index.ToString();
}
