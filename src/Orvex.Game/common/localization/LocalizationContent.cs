#nullable enable
using System.Text.Json;

namespace Orvex.Common;

/// <summary>
/// The shipped localization assets are configuration assets: the table ("LocalizationStorage") and the installer
/// with the supported and default languages ("LocalizationInstaller", naming its table). This puts a table read
/// from content in order.
/// </summary>
public static class LocalizationContent
{
    public const string InstallerAsset = "LocalizationInstaller";
    public const string StorageAsset = "LocalizationStorage";

    /// <summary>A table from JSON text; texts left out of an element read as empty.</summary>
    public static LocalizationStorage ParseStorage(string json) =>
        Normalize(JsonSerializer.Deserialize<LocalizationStorage>(json, ContentJson.Options) ?? new LocalizationStorage());

    /// <summary>Drops empty entries; a text left out of an element reads as empty.</summary>
    public static LocalizationStorage Normalize(LocalizationStorage storage)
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
}
