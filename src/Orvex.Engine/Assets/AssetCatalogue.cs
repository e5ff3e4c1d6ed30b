using System.Text.Json;
using Orvex.Engine.Diagnostics;

namespace Orvex.Engine.Assets;

/// <summary>
/// Where each asset lives: its GUID mapped to a file under the content folder. Entries that would lead outside
/// the content folder are refused.
/// </summary>
public sealed class AssetCatalogue
{
    private readonly Dictionary<string, string> paths = new(StringComparer.Ordinal);
    private readonly string rootWithSeparator;

    public AssetCatalogue(string contentRoot)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentRoot);
        ContentRoot = Path.GetFullPath(contentRoot);
        rootWithSeparator = Path.EndsInDirectorySeparator(ContentRoot) ? ContentRoot : ContentRoot + Path.DirectorySeparatorChar;
    }

    /// <summary>The content folder, as a full path.</summary>
    public string ContentRoot { get; }

    public int Count => paths.Count;

    /// <summary>
    /// Reads a catalogue file: one JSON object whose members map GUIDs to paths relative to the content folder.
    /// A missing or unreadable file gives an empty catalogue; a bad entry is skipped. Both are logged as warnings.
    /// </summary>
    public static AssetCatalogue Load(string contentRoot, string catalogueFile, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var catalogue = new AssetCatalogue(contentRoot);
        string file = Path.IsPathRooted(catalogueFile) ? catalogueFile : Path.Combine(catalogue.ContentRoot, catalogueFile);
        if (!File.Exists(file))
        {
            log.Warning($"Asset catalogue not found: {file}");
            return catalogue;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warning($"Asset catalogue {file} is not a JSON object of GUIDs and paths.");
                return catalogue;
            }

            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String || !catalogue.TryAdd(entry.Name, entry.Value.GetString()!))
                {
                    log.Warning($"Asset catalogue {file}: entry {entry.Name} skipped, its path must be relative and inside the content folder.");
                }
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"Asset catalogue {file} could not be read: {exception.Message}");
        }

        return catalogue;
    }

    /// <summary>Maps a GUID to a path relative to the content folder (replacing an earlier entry).</summary>
    /// <exception cref="ArgumentException">The path is rooted or leads outside the content folder.</exception>
    public void Add(string guid, string relativePath)
    {
        if (!TryAdd(guid, relativePath))
        {
            throw new ArgumentException($"The path of asset {guid} must be relative and inside the content folder: '{relativePath}'.", nameof(relativePath));
        }
    }

    public bool Contains(string guid) => guid is not null && paths.ContainsKey(guid);

    /// <summary>The full path of the asset's file, when the catalogue lists the GUID.</summary>
    public bool TryGetPath(string guid, out string fullPath)
    {
        if (guid is not null && paths.TryGetValue(guid, out var found))
        {
            fullPath = found;
            return true;
        }

        fullPath = string.Empty;
        return false;
    }

    private bool TryAdd(string guid, string relativePath)
    {
        if (string.IsNullOrEmpty(guid) || string.IsNullOrEmpty(relativePath) || Path.IsPathRooted(relativePath))
        {
            return false;
        }

        string full = Path.GetFullPath(Path.Combine(ContentRoot, relativePath));
        if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal))
        {
            return false;
        }

        paths[guid] = full;
        return true;
    }
}
