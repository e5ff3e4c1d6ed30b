using System.Globalization;
using Orvex.Engine.Diagnostics;

namespace Orvex.Engine.Storage;

/// <summary>
/// The player's preferences: typed values (int, float, string) under text keys, kept in memory and written
/// whole to <c>prefs.json</c> in the data folder by <see cref="Save"/>. A key holds one value; reading it as
/// another kind gives the default. A file that cannot be read at all is moved aside and the store starts empty; a
/// file with a bad entry (a wrong value, a key twice, an unknown section) loses that entry alone, with a warning
/// naming it, and the file as read is kept aside as a copy. A save that fails is logged (once until a save
/// succeeds again) and the store goes on in memory; the next save tries again. Main thread only.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    public const string CorruptFileMarker = ".corrupt-";

    private readonly Dictionary<string, PreferenceValue> _values;
    private readonly EngineLog _log;
    private bool _saveFailing;

    /// <param name="dataDirectory">Folder of the preference file; created on the first save if missing.</param>
    /// <param name="log">Receives the warning when an unreadable file is set aside.</param>
    public PreferenceStore(string dataDirectory, EngineLog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDirectory);
        ArgumentNullException.ThrowIfNull(log);
        DataDirectory = dataDirectory;
        FilePath = Path.Combine(dataDirectory, FileName);
        _log = log;
        _values = LoadOrStartEmpty();
    }

    public string DataDirectory { get; }
    public string FilePath { get; }
    public int Count => _values.Count;

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out PreferenceValue value) ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out PreferenceValue value) ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out PreferenceValue value) ? value.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values.Remove(key);
    }

    public void DeleteAll() => _values.Clear();

    /// <summary>
    /// Writes every preference to the file; the old file is replaced only once the new one is on disk. Returns
    /// false when the file cannot be written (the store keeps its values and the next save tries again).
    /// </summary>
    public bool Save()
    {
        try
        {
            WriteTemporaryFile();
            AtomicFile.ReplaceWithTemporary(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailing)
                _log.Warning($"Preferences cannot be saved to '{FilePath}' ({e.Message}); they are kept in memory and the next save tries again.");
            _saveFailing = true;
            return false;
        }

        if (_saveFailing)
            _log.Info($"Preferences saved to '{FilePath}' again.");
        _saveFailing = false;
        return true;
    }

    /// <summary>The first half of a save, alone: lets a test stop where a crash would.</summary>
    internal void WriteTemporaryFile()
    {
        byte[] content = PreferenceFile.Serialize(_values);
        Directory.CreateDirectory(DataDirectory);
        AtomicFile.WriteTemporary(FilePath, content);
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
    }

    private Dictionary<string, PreferenceValue> LoadOrStartEmpty()
    {
        if (!File.Exists(FilePath))
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);

        string reason;
        try
        {
            byte[] bytes = File.ReadAllBytes(FilePath);
            var dropped = new List<string>();
            Dictionary<string, PreferenceValue> values = PreferenceFile.Parse(bytes, dropped);
            if (dropped.Count > 0)
                KeepCopy(bytes, dropped);
            return values;
        }
        catch (InvalidDataException e)
        {
            reason = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
        }

        SetAside(reason);
        return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }

    /// <summary>Some entries were left out: the file as read is copied aside, so nothing of it is lost at the next save.</summary>
    private void KeepCopy(byte[] bytes, List<string> dropped)
    {
        string aside = AsidePath();
        string what = string.Join("; ", dropped);
        try
        {
            File.WriteAllBytes(aside, bytes);
            _log.Warning($"Preferences file '{FilePath}': left out {what}; the other preferences are used, and the file as read is kept as '{aside}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Preferences file '{FilePath}': left out {what}; the other preferences are used (no copy could be kept: {e.Message}).");
        }
    }

    private string AsidePath()
    {
#pragma warning disable RS0030 // a set-aside file is named after the wall-clock time it was set aside at
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
#pragma warning restore RS0030
        string aside = FilePath + CorruptFileMarker + stamp;
        for (int n = 2; File.Exists(aside); n++)
            aside = FilePath + CorruptFileMarker + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        return aside;
    }

    private void SetAside(string reason)
    {
        string aside = AsidePath();
        try
        {
            File.Move(FilePath, aside);
            _log.Warning($"Preferences file '{FilePath}' could not be read ({reason}); moved it to '{aside}' and started with empty preferences.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Preferences file '{FilePath}' could not be read ({reason}) nor moved aside ({e.Message}); started with empty preferences, and the next save will replace it.");
        }
    }
}
