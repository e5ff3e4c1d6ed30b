namespace Orvex.Common;

/// <summary>Marks a field that names a resource of the given type; read by authoring tools only.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ResourceAttribute : Attribute
{
    public ResourceAttribute(Type type)
    {
        this.type = type;
    }

    public readonly Type type;
}

/// <summary>Marks a text field that names a scene; read by authoring tools only.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneAttribute : Attribute
{
}

/// <summary>
/// Shows the marked field in authoring tools only while a flag field is set, or while an enumeration field
/// holds one of the given values.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class ToggleAttribute : Attribute
{
    public readonly string propertyName;
    public readonly string? enumValue;
    public readonly List<string> enumValues;

    public ToggleAttribute(string propertyName)
    {
        this.propertyName = propertyName;
        enumValues = new List<string>();
    }

    public ToggleAttribute(string propertyName, string enumValue)
    {
        this.propertyName = propertyName;
        this.enumValue = enumValue;
        enumValues = new List<string> { enumValue };
    }

    public ToggleAttribute(string propertyName, params string[] enumValues)
    {
        this.propertyName = propertyName;
        enumValue = enumValues.Length > 0 ? enumValues[0] : null;
        this.enumValues = new List<string>(enumValues);
    }
}
