using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Storage;

namespace Orvex.Common;

/// <summary>
/// The object part of the storage service: objects set by key live in memory until a save boxes them
/// (type name and JSON) under their keys and lists those keys under <see cref="ObjectsKey"/>.
/// The typed part is left to the concrete store.
/// </summary>
public abstract class StorageBase : IStorageService
{
    public const string ObjectsKey = "__objects";

    protected readonly Dictionary<string, object?> _storage = new(StringComparer.Ordinal);
    protected readonly OrderedKeySet _objects = new();
    protected readonly BetterEvent _savingEvent = new(10);
    protected readonly BetterEvent _loadedEvent = new(10);
    protected readonly EngineLog _log;
    private readonly StorableTypes _storableTypes;

    protected StorageBase(EngineLog log, StorableTypes storableTypes)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _storableTypes = storableTypes ?? throw new ArgumentNullException(nameof(storableTypes));
    }

    public virtual BetterEvent Saving => _savingEvent;
    public virtual BetterEvent Loaded => _loadedEvent;

    /// <summary>Forgets every object; the concrete store also deletes its typed values.</summary>
    public virtual void Clear()
    {
        _storage.Clear();
        _objects.Clear();
    }

    /// <summary>
    /// Forgets the object under the key, in memory only: whatever is already saved under it stays saved,
    /// and the next save no longer lists the key among the objects.
    /// </summary>
    public virtual void DeleteKey(string key)
    {
        _storage.Remove(key);
        _objects.Remove(key);
    }

    public virtual bool GetBool(string key) => GetBool(key, false);
    public abstract bool GetBool(string key, bool defaultValue);

    public virtual void SetDate(string key, DateTime value) => SetLong(key, value.Ticks);

    /// <summary>The date saved under the key (of unspecified kind), or 1 January of year 1 when absent or out of range.</summary>
    public virtual DateTime GetDate(string key)
    {
        long ticks = GetLong(key);
        if (ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks)
            return new DateTime(ticks, DateTimeKind.Unspecified);
        _log.Warning($"Storage: \"{key}\" holds {ticks.ToString(CultureInfo.InvariantCulture)}, which is not a date; using {DateTime.MinValue.ToString("o", CultureInfo.InvariantCulture)}.");
        return DateTime.MinValue;
    }

    public virtual float GetFloat(string key) => GetFloat(key, 0f);
    public abstract float GetFloat(string key, float defaultValue);
    public virtual int GetInt(string key) => GetInt(key, 0);
    public abstract int GetInt(string key, int defaultValue);
    public virtual long GetLong(string key) => GetLong(key, 0L);
    public abstract long GetLong(string key, long defaultValue);
    public virtual T? GetObject<T>(string key) => GetObject(key, default(T));
    public virtual string GetString(string key) => GetString(key, "");
    public abstract string GetString(string key, string defaultValue);
    public abstract List<string>? GetStringList(string key);
    public abstract bool HasKey(string key);
    public abstract void Load(bool isCloudSync);
    public virtual void Save() => Save(false);
    public virtual void SaveImmiediate() => Save(true);
    public abstract void Save(bool immiediate);
    public abstract void SetBool(string key, bool value);
    public abstract void SetDontSync(string key);
    public abstract void SetFloat(string key, float value);
    public abstract void SetInt(string key, int value);
    public abstract void SetLong(string key, long value);

    /// <summary>Keeps the object in memory under the key (replacing an earlier one); it is written at the next save.</summary>
    public virtual void SetObject(string key, object? value)
    {
        _objects.Add(key);
        _storage[key] = value;
    }

    public abstract void SetString(string key, string value);
    public abstract void SetStringList(string key, List<string> value);

    /// <summary>
    /// The object under the key as a <typeparamref name="T"/>: unchanged when it is one, converted when it is a
    /// convertible value or text, else the default. A stored null gives the type's default (null).
    /// </summary>
    public virtual T? GetObject<T>(string key, T? defaultValue)
    {
        if (!_storage.TryGetValue(key, out object? value))
            return defaultValue;
        if (value == null)
            return default;
        if (value is T same)
            return same;
        return TryConvert(value, out T? converted) ? converted : defaultValue;
    }

    /// <summary>The object under the key if it is a <typeparamref name="T"/>, null if it is something else, the default when absent.</summary>
    public T? GetClassObject<T>(string key, T? defaultValue) where T : class =>
        _storage.TryGetValue(key, out object? value) ? value as T : defaultValue;

    /// <summary>
    /// The text to save under an object key: the JSON box of the object (its full type name, then its own JSON
    /// as a string), the stored value unchanged for a key that is not an object key, null when it cannot be boxed.
    /// </summary>
    public static string? BoxObject(string key, IReadOnlyDictionary<string, object?> storage, OrderedKeySet objects) =>
        TryBoxObject(key, storage, objects, out string? box, out _) ? box : null;

    /// <summary>Like <see cref="BoxObject"/>, telling why an object could not be boxed.</summary>
    protected static bool TryBoxObject(
        string key,
        IReadOnlyDictionary<string, object?> storage,
        OrderedKeySet objects,
        out string? box,
        [NotNullWhen(false)] out string? problem)
    {
        box = null;
        problem = null;
        if (!objects.Contains(key))
        {
            box = storage.TryGetValue(key, out object? plain) ? plain as string : null;
            return true;
        }
        if (!storage.TryGetValue(key, out object? value))
        {
            problem = "no object is kept under it";
            return false;
        }
        if (value == null)
        {
            problem = "its object is null";
            return false;
        }

        try
        {
            var entry = new ObjectEntry { type = value.GetType().FullName ?? value.GetType().Name, json = EngineJson.Serialize(value) };
            box = EngineJson.Serialize(entry);
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Replaces each object that is still a text (as set, or as read) by the object its box holds, when it is one.</summary>
    public void UnboxObjects()
    {
        foreach (string key in _objects)
        {
            if (!_storage.TryGetValue(key, out object? value) || value is not string text)
                continue;
            object? unboxed = UnboxObject(text);
            if (unboxed != null)
                _storage[key] = unboxed;
        }
    }

    /// <summary>
    /// The object a box holds, re-created only for a storable type (see <see cref="StorableTypes"/>);
    /// null for a text that is not a box, an unknown or disallowed type, or content that does not fit the type.
    /// </summary>
    public object? UnboxObject(string? boxJson)
    {
        if (boxJson == null)
            return null;
        try
        {
            ObjectEntry? entry = EngineJson.Deserialize<ObjectEntry>(boxJson);
            if (entry?.type == null || entry.json == null)
                return null;
            Type? type = _storableTypes.Find(entry.type);
            return type == null ? null : EngineJson.Deserialize(entry.json, type);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    private static bool TryConvert<T>(object value, out T? converted)
    {
        converted = default;
        Type target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        if (value is not IConvertible || !typeof(IConvertible).IsAssignableFrom(target) || target.IsEnum)
            return false;
        try
        {
            converted = (T)Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            return false;
        }
    }

    /// <summary>The saved box of one object: its full type name and its JSON, in this order.</summary>
    public sealed class ObjectEntry
    {
        public string? type;
        public string? json;
    }
}
