using System.Globalization;
using System.Numerics;

namespace Orvex.Engine.Input.Actions;

/// <summary>
/// A processor of a binding's value, parsed from the asset's text: "Scale(factor=F)" multiplies the value by F,
/// "ScaleVector2(x=X,y=Y)" multiplies each component. Several processors are written one after another, separated
/// by commas, and applied in that order.
/// </summary>
public readonly record struct InputProcessor(Vector2 Factor)
{
    public Vector2 Apply(Vector2 value) => value * Factor;

    /// <summary>The processors of a text (empty or none for none).</summary>
    public static InputProcessor[] ParseList(string? text)
    {
        var parts = InputCallText.Split(text);
        var processors = new InputProcessor[parts.Count];
        for (int i = 0; i < parts.Count; i++)
        {
            processors[i] = Parse(parts[i]);
        }

        return processors;
    }

    private static InputProcessor Parse(InputCallText call)
    {
        switch (call.Name)
        {
            case "Scale":
                float factor = call.Number("factor", 1f);
                return new InputProcessor(new Vector2(factor));
            case "ScaleVector2":
                return new InputProcessor(new Vector2(call.Number("x", 1f), call.Number("y", 1f)));
            default:
                throw new InputActionAssetException($"The processor '{call.Name}' is not one this game knows (Scale, ScaleVector2).");
        }
    }
}

/// <summary>An interaction of an action or a binding: only the press interaction ("Press(behavior=N)") is known.</summary>
public enum PressBehavior
{
    /// <summary>Performed when the button goes down (the default of a button).</summary>
    PressOnly = 0,

    /// <summary>Performed when the button comes up.</summary>
    ReleaseOnly = 1,

    /// <summary>Performed when the button goes down and again when it comes up.</summary>
    PressAndRelease = 2,
}

/// <summary>One "Name(key=value,…)" item of a processor or interaction text.</summary>
internal readonly struct InputCallText
{
    private readonly Dictionary<string, string> arguments;

    private InputCallText(string name, Dictionary<string, string> arguments)
    {
        Name = name;
        this.arguments = arguments;
    }

    public string Name { get; }

    public float Number(string key, float fallback)
    {
        if (!arguments.TryGetValue(key, out var text))
        {
            return fallback;
        }

        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
        {
            throw new InputActionAssetException($"'{Name}({key}={text})' wants a number for {key}.");
        }

        return value;
    }

    /// <summary>Splits "A(x=1),B(y=2,z=3)" into its items, commas inside parentheses staying with their item.</summary>
    public static List<InputCallText> Split(string? text)
    {
        var items = new List<InputCallText>();
        if (string.IsNullOrWhiteSpace(text))
        {
            return items;
        }

        int depth = 0, start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            char c = i < text.Length ? text[i] : ',';
            if (c == '(')
            {
                depth++;
            }
            else if (c == ')')
            {
                depth--;
            }
            else if (c == ',' && depth == 0)
            {
                string item = text[start..i].Trim();
                if (item.Length > 0)
                {
                    items.Add(ParseItem(item));
                }

                start = i + 1;
            }
        }

        return items;
    }

    private static InputCallText ParseItem(string item)
    {
        int open = item.IndexOf('(', StringComparison.Ordinal);
        var arguments = new Dictionary<string, string>(StringComparer.Ordinal);
        if (open < 0)
        {
            return new InputCallText(item, arguments);
        }

        if (!item.EndsWith(')'))
        {
            throw new InputActionAssetException($"'{item}' is missing its closing parenthesis.");
        }

        foreach (var pair in item[(open + 1)..^1].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int equals = pair.IndexOf('=', StringComparison.Ordinal);
            if (equals <= 0)
            {
                throw new InputActionAssetException($"'{item}' has an argument without a value: '{pair}'.");
            }

            arguments[pair[..equals].Trim()] = pair[(equals + 1)..].Trim();
        }

        return new InputCallText(item[..open].Trim(), arguments);
    }

    public static PressBehavior? PressBehaviorOf(string? text)
    {
        PressBehavior? behavior = null;
        foreach (var call in Split(text))
        {
            if (call.Name != "Press")
            {
                throw new InputActionAssetException($"The interaction '{call.Name}' is not one this game knows (Press).");
            }

            float value = call.Number("behavior", 0f);
            if (value is not (0f or 1f or 2f))
            {
                throw new InputActionAssetException($"Press(behavior={value}) wants 0 (press), 1 (release) or 2 (press and release).");
            }

            behavior = (PressBehavior)(int)value;
        }

        return behavior;
    }
}
