#nullable enable
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvex;

/// <summary>One configuration asset's file as its reader sees it: its name, where it lies, its JSON, and the library to resolve the assets it names.</summary>
public sealed class ConfigurationAssetFile
{
    internal ConfigurationAssetFile(string name, string path, JsonElement root, ConfigurationAssets library)
    {
        Name = name;
        Path = path;
        Root = root;
        Library = library;
    }

    /// <summary>The asset's name: its file name without the extension.</summary>
    public string Name { get; }

    /// <summary>The file's full path.</summary>
    public string Path { get; }

    /// <summary>The folder the file lies in.</summary>
    public string Folder => System.IO.Path.GetDirectoryName(Path)!;

    public JsonElement Root { get; }

    public ConfigurationAssets Library { get; }

    /// <summary>
    /// The whole file but its "type" read into T by its public fields, by the content rules: a member T does not
    /// have is an error, and a member that holds another asset names it.
    /// </summary>
    public T Deserialize<T>()
        where T : class, new()
    {
        var fields = JsonNode.Parse(Root.GetRawText())!.AsObject();
        fields.Remove(ConfigurationAssets.TypeProperty);
        try
        {
            return fields.Deserialize<T>(Library.JsonOptions) ?? new T();
        }
        catch (JsonException exception)
        {
            throw Error(ContentJson.Describe(exception), exception);
        }
    }

    public bool Bool(string property, bool fallback = false)
    {
        if (!Root.TryGetProperty(property, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return fallback;
        }

        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Error($"'{property}' must be true or false."),
        };
    }

    /// <summary>The asset named by a text member; null when the member is missing or null.</summary>
    public T? Reference<T>(string property)
        where T : class
    {
        if (!Root.TryGetProperty(property, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        return Load<T>(value, property);
    }

    /// <summary>The asset named by a text member; its absence is an error.</summary>
    public T RequiredReference<T>(string property)
        where T : class
    {
        return Reference<T>(property) ?? throw Error($"'{property}' must name a {typeof(T).Name}.");
    }

    /// <summary>The assets named by an array of texts, in order; a null entry stays null. A missing member gives an empty list.</summary>
    public List<T?> References<T>(string property)
        where T : class
    {
        var result = new List<T?>();
        if (!Root.TryGetProperty(property, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return result;
        }

        if (value.ValueKind != JsonValueKind.Array)
        {
            throw Error($"'{property}' must be an array of asset names.");
        }

        foreach (var entry in value.EnumerateArray())
        {
            result.Add(entry.ValueKind == JsonValueKind.Null ? null : Load<T>(entry, property));
        }

        return result;
    }

    public ConfigurationAssetException Error(string problem, Exception? inner = null)
    {
        return new ConfigurationAssetException($"Configuration asset '{Name}' ({Path}): {problem}", inner);
    }

    private T Load<T>(JsonElement value, string property)
        where T : class
    {
        if (value.ValueKind != JsonValueKind.String)
        {
            throw Error($"'{property}' must hold asset names.");
        }

        var name = value.GetString()!;
        var asset = Library.Load(name);
        return asset as T ?? throw Error($"'{property}' names '{name}', a {asset.GetType().Name}, where a {typeof(T).Name} is needed.");
    }
}
