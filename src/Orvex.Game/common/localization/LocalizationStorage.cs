namespace Orvex.Common;

/// <summary>The localization table as authored: one element per code; of two elements with one code the first counts.</summary>
[Serializable]
public sealed class LocalizationStorage
{
    public List<LocalizationElement> localizations = new();
}
