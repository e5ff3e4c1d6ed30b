using System.Reflection;

namespace Orvex.Common.ConfigEditor;

/// <summary>An enumeration field: a button with the value's name; pressing it writes the next value in declaration order, the last wrapping to the first.</summary>
public sealed class EnumDrawer : ITypeDrawer
{
    private readonly Dictionary<Type, object[]> _declared = new();

    public bool IsSupporting(Type type) => ConfigTypeCatalog.IsEnum(type);

    public void Draw(RuntimeConfigEditor editor, ConfigField field, object obj)
    {
        var gui = editor.Gui;
        gui.Label(field.Name);
        var value = field.GetValue(obj);
        if (gui.Button(value?.ToString() ?? "", enabled: !field.IsReadOnly))
        {
            var next = Next(field.FieldType, value);
            if (next is not null)
            {
                editor.Write(field, obj, next);
            }
        }
    }

    /// <summary>The member declared after the value's, wrapping; a value that is no declared member moves to the first. Null for an enumeration without members.</summary>
    public object? Next(Type enumType, object? value)
    {
        var declared = DeclaredValues(enumType);
        if (declared.Length == 0)
        {
            return null;
        }

        for (var i = 0; i < declared.Length; i++)
        {
            if (declared[i].Equals(value))
            {
                return declared[(i + 1) % declared.Length];
            }
        }

        return declared[0];
    }

    private object[] DeclaredValues(Type enumType)
    {
        if (!_declared.TryGetValue(enumType, out var values))
        {
            // Fields come in declaration order; Enum.GetValues would sort them by value.
            var fields = enumType.GetFields(BindingFlags.Public | BindingFlags.Static);
            values = new object[fields.Length];
            for (var i = 0; i < fields.Length; i++)
            {
                values[i] = fields[i].GetValue(null)!; // an enumeration's members are never null
            }

            _declared.Add(enumType, values);
        }

        return values;
    }
}
