using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvex.Common;

/// <summary>
/// Reads the shipped localization assets: the table ("LocalizationStorage.json") and the installer with the
/// supported and default languages ("LocalizationInstaller.json", naming its table), both in
/// <see cref="Folder"/> under the content folder.
/// </summary>
public static class LocalizationContent
{
    public const string Folder = "localization";
    public const string StorageFile = "LocalizationStorage.json";
    public const string InstallerFile = "LocalizationInstaller.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The installer of the content folder with its table loaded; a missing or damaged file is an error naming it.</summary>
    public static LocalizationInstaller Load(string contentFolder)
    {
        string folder = Path.Combine(contentFolder, Folder);
        InstallerAsset asset = Read<InstallerAsset>(Path.Combine(folder, InstallerFile));
        string storageFile = string.IsNullOrEmpty(asset.localizationStorage) ? StorageFile : asset.localizationStorage + ".json";
        return new LocalizationInstaller
        {
            defaultLanguage = asset.defaultLanguage,
            supportedLanguages = asset.supportedLanguages ?? new List<LocalizationService.Language>(),
            localizationStorage = ReadStorage(Path.Combine(folder, storageFile)),
        };
    }

    /// <summary>A table file; texts left out of an element read as empty.</summary>
    public static LocalizationStorage ReadStorage(string path) => Normalize(Read<LocalizationStorage>(path));

    /// <summary>A table from JSON text; texts left out of an element read as empty.</summary>
    public static LocalizationStorage ParseStorage(string json) =>
        Normalize(JsonSerializer.Deserialize<LocalizationStorage>(json, Options) ?? new LocalizationStorage());

    private static T Read<T>(string path)
        where T : new()
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options) ?? new T();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new InvalidDataException($"The localization asset \"{path}\" cannot be read: {e.Message}", e);
        }
    }

    private static LocalizationStorage Normalize(LocalizationStorage storage)
    {
        storage.localizations ??= new List<LocalizationElement>();
        storage.localizations.RemoveAll(static element => element == null);
        foreach (LocalizationElement element in storage.localizations)
        {
            element.code ??= "";
            for (var language = LocalizationService.Language.en_US; language < LocalizationService.Language.None; language++)
                element.SetText(language, element.Localize(language)); // a text left out reads as empty
        }
        return storage;
    }

    private sealed class InstallerAsset
    {
        public LocalizationService.Language defaultLanguage = LocalizationService.Language.en_US;
        public List<LocalizationService.Language>? supportedLanguages = null;
        public string? localizationStorage = null;
    }
}
