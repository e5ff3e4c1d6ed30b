#nullable disable // nulls in this file are not annotated yet
using System.Text.Json;

namespace Orvex;

/// <summary>
/// The configuration assets of the content folder, each a JSON file named after the asset whose "type" says
/// what it is, read once by the reader of that type and then shared. Assets name the assets they refer to.
/// Folders are searched in order for an asset's file. An asset that cannot be read (no file, no reader for its
/// type, malformed JSON, a reference to itself) is an error naming the file.
/// </summary>
public sealed class ConfigurationAssets
{
    public const string TypeProperty = "type";

    private static readonly JsonDocumentOptions DocumentOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly List<string> _folders = new();
    private readonly Dictionary<string, Func<ConfigurationAssetFile, object>> _readers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);
    private readonly List<string> _loading = new();

    /// <param name="folders">Full paths of the folders that hold asset files, in search order.</param>
    public ConfigurationAssets(IEnumerable<string> folders)
    {
        ArgumentNullException.ThrowIfNull(folders);
        foreach (var folder in folders)
        {
            _folders.Add(Path.GetFullPath(folder));
        }
    }

    /// <summary>The name of every asset read, by object.</summary>
    public ConfigurationAssetNames Names { get; } = new();

    public IReadOnlyList<string> Folders => _folders;

    /// <summary>How assets whose "type" is <paramref name="typeName"/> are made (replacing an earlier reader of that type).</summary>
    public void RegisterReader(string typeName, Func<ConfigurationAssetFile, object> reader)
    {
        ArgumentException.ThrowIfNullOrEmpty(typeName);
        _readers[typeName] = reader ?? throw new ArgumentNullException(nameof(reader));
    }

    public T Load<T>(string name)
        where T : class
    {
        var asset = Load(name);
        return asset as T ?? throw new ConfigurationAssetException($"Configuration asset '{name}' ({PathOf(name)}) is a {asset.GetType().Name}, not a {typeof(T).Name}.");
    }

    /// <summary>The named asset, read on first use.</summary>
    public object Load(string name)
    {
        if (string.IsNullOrEmpty(name) || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains("..", StringComparison.Ordinal))
        {
            throw new ConfigurationAssetException($"'{name}' is not a configuration asset name.");
        }

        if (_loaded.TryGetValue(name, out var loaded))
        {
            return loaded;
        }

        var path = PathOf(name) ?? throw new ConfigurationAssetException(
            $"The configuration asset '{name}' does not exist: no {name}.json in {string.Join(", ", _folders)}.");
        if (_loading.Contains(name))
        {
            throw new ConfigurationAssetException($"Configuration asset '{name}' ({path}) refers to itself: {string.Join(" -> ", _loading)} -> {name}.");
        }

        _loading.Add(name);
        try
        {
            var asset = Read(name, path);
            Names.Set(asset, name);
            _loaded.Add(name, asset);
            return asset;
        }
        finally
        {
            _loading.Remove(name);
        }
    }

    private object Read(string name, string path)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllText(path), DocumentOptions);
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new ConfigurationAssetException($"Configuration asset '{name}' ({path}) cannot be read: {exception.Message}", exception);
        }

        using (document)
        {
            var file = new ConfigurationAssetFile(name, path, document.RootElement, this);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw file.Error("the file must hold one JSON object.");
            }

            var type = document.RootElement.TryGetProperty(TypeProperty, out var typeElement) && typeElement.ValueKind == JsonValueKind.String
                ? typeElement.GetString()
                : null;
            if (type is null || !_readers.TryGetValue(type, out var reader))
            {
                throw file.Error(type is null ? "it has no \"type\"." : $"no reader makes assets of type '{type}'.");
            }

            try
            {
                return reader(file) ?? throw file.Error("its reader gave no asset.");
            }
            catch (Exception exception) when (exception is not ConfigurationAssetException)
            {
                throw file.Error(exception.Message, exception);
            }
        }
    }

    private string PathOf(string name)
    {
        foreach (var folder in _folders)
        {
            var path = Path.Combine(folder, name + ".json");
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }
}
