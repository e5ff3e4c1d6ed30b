using System.Globalization;
using System.Text.Json;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Injection;
using Orvex.Engine.Storage;

namespace Orvex.Common;

/// <summary>
/// The storage service over the engine's preference store. Typed values are written to the store at once;
/// a save boxes every object, lists the saved object keys under "__objects" and writes the store to disk.
/// Texts a person may have edited by hand never throw: an unreadable long or list gives the default and a warning.
/// </summary>
public class PreferenceStorage : StorageBase
{
    private readonly PreferenceStore _store;

    [Inject]
    public PreferenceStorage(PreferenceStore store, EngineLog log)
        : this(store, log, StorableTypes.OfGame)
    {
    }

    public PreferenceStorage(PreferenceStore store, EngineLog log, StorableTypes storableTypes)
        : base(log, storableTypes)
    {
        _store = store ?? throw new ArgumentNullException(nameof(store));
        Load(false);
    }

    public override bool HasKey(string key) => _store.HasKey(key);

    public override void SetDontSync(string key)
    {
    }

    public override bool GetBool(string key, bool defaultValue) => _store.GetInt(key, defaultValue ? 1 : 0) != 0;

    public override void SetBool(string key, bool value) => _store.SetInt(key, value ? 1 : 0);

    public override int GetInt(string key, int defaultValue) => _store.GetInt(key, defaultValue);

    public override void SetInt(string key, int value) => _store.SetInt(key, value);

    public override float GetFloat(string key, float defaultValue) => _store.GetFloat(key, defaultValue);

    public override void SetFloat(string key, float value) => _store.SetFloat(key, value);

    public override string GetString(string key, string defaultValue) => _store.GetString(key, defaultValue);

    /// <summary>Writes the text; a null text is kept as the empty text.</summary>
    public override void SetString(string key, string value) => _store.SetString(key, value ?? "");

    public override long GetLong(string key, long defaultValue)
    {
        if (!_store.HasKey(key))
            return defaultValue;
        string text = _store.GetString(key, "");
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value))
            return value;
        _log.Warning($"Storage: \"{key}\" does not hold a whole number (\"{text}\"); using {defaultValue.ToString(CultureInfo.InvariantCulture)}.");
        return defaultValue;
    }

    public override void SetLong(string key, long value) => _store.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The texts of the stored JSON array in order (other elements skipped); null when the key is absent or unreadable.</summary>
    public override List<string>? GetStringList(string key)
    {
        if (!_store.HasKey(key))
            return null;
        string text = _store.GetString(key, "[]");
        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            JsonElement root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Null)
                return null;
            if (root.ValueKind == JsonValueKind.Array)
            {
                var list = new List<string>(root.GetArrayLength());
                foreach (JsonElement element in root.EnumerateArray())
                {
                    if (element.ValueKind == JsonValueKind.String)
                        list.Add(element.GetString()!);
                }
                return list;
            }
        }
        catch (JsonException)
        {
        }
        _log.Warning($"Storage: \"{key}\" does not hold a list of texts (\"{text}\"); using no list.");
        return null;
    }

    public override void SetStringList(string key, List<string> value) => _store.SetString(key, EngineJson.Serialize(value));

    /// <summary>Also deletes every key of the preference store, including those written to it directly.</summary>
    public override void Clear()
    {
        base.Clear();
        _store.DeleteAll();
    }

    public override void Load(bool isCloudSync)
    {
        UnboxObjects();
        _loadedEvent.Invoke();
    }

    /// <summary>
    /// Raises <see cref="StorageBase.Saving"/>, boxes every object key in the order the keys were first set,
    /// writes the boxes and the list of saved keys, then writes the store to disk. An object that cannot be
    /// boxed keeps the text saved for it before and is left out of the list this time.
    /// </summary>
    public override void Save(bool immiediate)
    {
        _savingEvent.Invoke();

        var savedKeys = new List<string>(_objects.Count);
        var boxes = new List<string>(_objects.Count);
        foreach (string key in _objects)
        {
            if (TryBoxObject(key, _storage, _objects, out string? box, out string? problem))
            {
                savedKeys.Add(key);
                boxes.Add(box ?? string.Empty); // an object key that boxes always has its box
            }
            else
            {
                _log.Error($"Storage: could not save the object under \"{key}\" ({problem}); its previously saved value is kept.");
            }
        }

        _store.SetString(ObjectsKey, EngineJson.Serialize(savedKeys));
        for (int i = 0; i < savedKeys.Count; i++)
            _store.SetString(savedKeys[i], boxes[i]);
        _store.Save();
    }
}
