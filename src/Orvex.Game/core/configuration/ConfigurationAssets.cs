#nullable enable
using System.Text.Json;

namespace Orvex;

/// <summary>
/// The configuration assets of the content folder, each a JSON file named after the asset whose "type" says
/// what it is, read once and then shared: every asset and every consumer that names one gets the same object.
/// A type is read by its public fields (<see cref="Register{T}"/>), by the one set of rules of
/// <see cref="ContentJson"/>, with members that hold other assets written as their names; the few types with a
/// shape of their own have a reader (<see cref="RegisterReader{T}"/>). An asset that cannot be read (no file, no
/// reader for its type, malformed JSON, an unknown field, a reference to itself) is an error naming the file.
/// </summary>
public sealed class ConfigurationAssets
{
    public const string TypeProperty = "type";

    private static readonly JsonDocumentOptions DocumentOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly Dictionary<string, Func<ConfigurationAssetFile, object>> _readers = new(StringComparer.Ordinal);
    private readonly HashSet<Type> _types = new();
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);
    private readonly List<string> _loading = new();

    /// <param name="folder">Full path of the folder that holds the asset files.</param>
    public ConfigurationAssets(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = Path.GetFullPath(folder);
        JsonOptions = ContentJson.Create(this);
    }

    /// <summary>The name of every asset read, by object.</summary>
    public ConfigurationAssetNames Names { get; } = new();

    public string Folder { get; }

    /// <summary>The content rules with asset references resolved through this library.</summary>
    internal JsonSerializerOptions JsonOptions { get; }

    /// <summary>The assets read so far, by name.</summary>
    public IReadOnlyDictionary<string, object> Loaded => _loaded;

    /// <summary>Assets whose "type" is the class name of T are read into a T by its public fields.</summary>
    public void Register<T>()
        where T : class, new()
    {
        RegisterReader(file => file.Deserialize<T>());
    }

    /// <summary>Assets whose "type" is the class name of T are made by <paramref name="reader"/>; other assets may name them.</summary>
    public void RegisterReader<T>(Func<ConfigurationAssetFile, T> reader)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(reader);
        _types.Add(typeof(T));
        _readers[typeof(T).Name] = reader;
    }

    /// <summary>How assets whose "type" is <paramref name="typeName"/> are made (replacing an earlier reader of that type).</summary>
    public void RegisterReader(string typeName, Func<ConfigurationAssetFile, object> reader)
    {
        ArgumentException.ThrowIfNullOrEmpty(typeName);
        _readers[typeName] = reader ?? throw new ArgumentNullException(nameof(reader));
    }

    /// <summary>
    /// Whether T's assets are read here, so a member of that type names one; a member typed as an abstract base of
    /// read types (a loot configuration) names one of them too.
    /// </summary>
    public bool ReadsType(Type type)
    {
        if (_types.Contains(type))
        {
            return true;
        }

        if (!type.IsAbstract || type.IsInterface)
        {
            return false;
        }

        foreach (Type read in _types)
        {
            if (type.IsAssignableFrom(read))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The "type" names this library reads.</summary>
    public IEnumerable<string> TypeNames => _readers.Keys;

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

        var path = PathOf(name);
        if (!File.Exists(path))
        {
            throw new ConfigurationAssetException($"The configuration asset '{name}' does not exist: no {name}.json in {Folder}.");
        }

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

    /// <summary>Every asset file of the folder, by name, in name order.</summary>
    public IReadOnlyList<string> AssetNames()
    {
        var names = new List<string>();
        if (Directory.Exists(Folder))
        {
            foreach (var path in Directory.GetFiles(Folder, "*.json"))
            {
                names.Add(Path.GetFileNameWithoutExtension(path));
            }
        }

        names.Sort(StringComparer.Ordinal);
        return names;
    }

    private object Read(string name, string path)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllText(path), DocumentOptions);
        }
        catch (JsonException exception)
        {
            throw new ConfigurationAssetException($"Configuration asset '{name}' ({path}) cannot be read: {ContentJson.Describe(exception)}", exception);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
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
            catch (JsonException exception)
            {
                throw file.Error(ContentJson.Describe(exception), exception);
            }
            catch (Exception exception) when (exception is not ConfigurationAssetException)
            {
                throw file.Error(exception.Message, exception);
            }
        }
    }

    private string PathOf(string name) => Path.Combine(Folder, name + ".json");
}
