#nullable disable // public fields are filled from the content file
using System.Text.Json.Serialization;
using Orvex.Engine.Injection;

namespace Orvex.Common;

/// <summary>
/// Binds the localization: the supported languages, the default language, the service (made at its first
/// injection) and the table, in this order.
/// </summary>
public sealed class LocalizationInstaller : AssetInstaller
{
    public LocalizationService.Language defaultLanguage = LocalizationService.Language.en_US;
    public List<LocalizationService.Language> supportedLanguages = new();

    /// <summary>Kept with the installer's settings; the service itself is made by the container.</summary>
    [JsonIgnore]
    public LocalizationService localizationService;

    public LocalizationStorage localizationStorage = new();

    public override void InstallBindings()
    {
        Container.Bind<List<LocalizationService.Language>>().FromInstance(supportedLanguages);
        Container.Bind<LocalizationService.Language>().FromInstance(defaultLanguage);
        Container.Bind<LocalizationService>().ToSelf().AsSingle();
        Container.Bind<LocalizationStorage>().FromInstance(localizationStorage);
    }
}
