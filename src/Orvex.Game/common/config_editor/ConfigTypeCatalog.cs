using System.Numerics;
using System.Reflection;

namespace Orvex.Common.ConfigEditor;

/// <summary>What the editor needs to know of a type: its kind and its public fields (instance and static, in the order the type gives them), described once per type.</summary>
public sealed class ConfigTypeCatalog
{
    private const BindingFlags PublicFields = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;

    private readonly Dictionary<Type, ConfigField[]> _fields = new();

    public IReadOnlyList<ConfigField> FieldsOf(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!_fields.TryGetValue(type, out var fields))
        {
            var infos = type.GetFields(PublicFields);
            fields = new ConfigField[infos.Length];
            for (var i = 0; i < infos.Length; i++)
            {
                fields[i] = new ConfigField(infos[i]);
            }

            _fields.Add(type, fields);
        }

        return fields;
    }

    public static bool IsPrimitive(Type type) => type.IsPrimitive;

    public static bool IsEnum(Type type) => type.IsEnum;

    public static bool IsText(Type type) => type == typeof(string);

    public static bool IsVector(Type type) => type == typeof(Vector2) || type == typeof(Vector3);

    /// <summary>Marked serialisable (the built-in pseudo-attribute included).</summary>
    public static bool IsSerializable(Type type)
    {
        // The mark is read only as the sign of plain data the editor may open; nothing is serialised with it.
#pragma warning disable SYSLIB0050
        return (type.Attributes & TypeAttributes.Serializable) != 0;
#pragma warning restore SYSLIB0050
    }

    /// <summary>Configuration assets are the game's classes named "...Config", and the configuration sets and variants.</summary>
    public static bool IsConfigurationAsset(Type type)
    {
        return type.IsClass && !IsText(type)
            && (type.Name.EndsWith("Config", StringComparison.Ordinal)
                || type == typeof(GameConfiguration)
                || type == typeof(ConfigVariant)
                || type == typeof(ABTestConfigMap));
    }
}
