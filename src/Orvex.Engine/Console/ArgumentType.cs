using System.Globalization;

namespace Orvex.Engine.DevConsole;

/// <summary>
/// A type a console argument can have, with the name shown to the user and the parsing of a typed word:
/// int, long, float, double (invariant culture: a point as decimal separator), bool (true, false, 1, 0),
/// string, and enums by member name, case-insensitive.
/// </summary>
public sealed class ArgumentType
{
    private static readonly string[] BoolWords = { "true", "false" };

    private readonly Func<string, object?> parse;

    private ArgumentType(Type type, string name, Func<string, object?> parse, IReadOnlyList<string> values)
    {
        Type = type;
        Name = name;
        this.parse = parse;
        Values = values;
    }

    public Type Type { get; }

    /// <summary>The name shown in usage lines and messages: "int", "bool", or the enum's own name.</summary>
    public string Name { get; }

    /// <summary>The words this type knows by name (enum members; "true" and "false"); empty for numbers and strings.</summary>
    public IReadOnlyList<string> Values { get; }

    /// <summary>"an int", "a GameMode": the name with its article, for messages.</summary>
    public string NameWithArticle => ("AEIOUaeiou".Contains(Name[0]) ? "an " : "a ") + Name;

    /// <summary>The argument type for <paramref name="type"/>; null when the console cannot parse it.</summary>
    public static ArgumentType? For(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (type.IsEnum)
        {
            return ForEnum(type);
        }

        if (type == typeof(int))
        {
            return new ArgumentType(type, "int", word => int.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null, Array.Empty<string>());
        }

        if (type == typeof(long))
        {
            return new ArgumentType(type, "long", word => long.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : null, Array.Empty<string>());
        }

        if (type == typeof(float))
        {
            return new ArgumentType(type, "float", word => float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : null, Array.Empty<string>());
        }

        if (type == typeof(double))
        {
            return new ArgumentType(type, "double", word => double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? value : null, Array.Empty<string>());
        }

        if (type == typeof(bool))
        {
            return new ArgumentType(type, "bool", ParseBool, BoolWords);
        }

        if (type == typeof(string))
        {
            return new ArgumentType(type, "string", word => word, Array.Empty<string>());
        }

        return null;
    }

    /// <summary>Parses a typed word; false when it is not a value of this type.</summary>
    public bool TryParse(string word, out object? value)
    {
        value = parse(word ?? string.Empty);
        return value is not null;
    }

    /// <summary>A value as it would be typed (for defaults shown in usage lines).</summary>
    public string Format(object? value) => value switch
    {
        null => "null",
        bool flag => flag ? "true" : "false",
        string text => CommandLine.Quote(text),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };

    private static object? ParseBool(string word)
    {
        if (word == "1" || word.Equals("true", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }

        if (word == "0" || word.Equals("false", StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        return null;
    }

    private static ArgumentType ForEnum(Type type)
    {
        string[] names = Enum.GetNames(type);
        object[] members = new object[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            members[i] = Enum.Parse(type, names[i]);
        }

        // By member name only: Enum.TryParse would also take a number or a comma list.
        return new ArgumentType(type, type.Name, word =>
        {
            int index = Array.IndexOf(names, word);
            if (index < 0)
            {
                index = Array.FindIndex(names, name => name.Equals(word, StringComparison.OrdinalIgnoreCase));
            }

            return index < 0 ? null : members[index];
        }, names);
    }
}
