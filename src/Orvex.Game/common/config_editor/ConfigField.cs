using System.Reflection;

namespace Orvex.Common.ConfigEditor;

/// <summary>A public field as the editor sees it: name, type, read and write on an object, help text, whether it may be written.</summary>
public sealed class ConfigField
{
    private readonly FieldInfo _field;

    public ConfigField(FieldInfo field)
    {
        _field = field ?? throw new ArgumentNullException(nameof(field));
        Tooltip = field.GetCustomAttribute<TooltipAttribute>()?.tooltip;
    }

    public string Name => _field.Name;

    public Type FieldType => _field.FieldType;

    /// <summary>The field's help text; null when it has none.</summary>
    public string? Tooltip { get; }

    /// <summary>Constant and read-only fields are shown but never written.</summary>
    public bool IsReadOnly => _field.IsLiteral || _field.IsInitOnly;

    public bool IsStatic => _field.IsStatic;

    public object? GetValue(object obj) => _field.GetValue(_field.IsStatic ? null : obj);

    /// <summary>Writes the field of <paramref name="obj"/>; on a boxed value the box itself changes.</summary>
    public void SetValue(object obj, object? value)
    {
        if (IsReadOnly)
        {
            throw new InvalidOperationException($"The field {Name} is read-only.");
        }

        _field.SetValue(_field.IsStatic ? null : obj, value);
    }
}
