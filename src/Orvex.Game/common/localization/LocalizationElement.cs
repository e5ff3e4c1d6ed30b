namespace Orvex.Common;

/// <summary>
/// One code of the localization table with its text in every language. The fields keep the order of the
/// authored table (which is not the order of <see cref="LocalizationService.Language"/>: Traditional Chinese
/// comes third); texts that were not written are empty.
/// </summary>
[Serializable]
public sealed class LocalizationElement
{
    public string code = "";
    public string textEN_US = "";
    public string textEN_UK = "";
    public string textZHT = "";
    public string textPL = "";
    public string textDE = "";
    public string textFR = "";
    public string textES = "";
    public string textPTBR = "";
    public string textKO = "";
    public string textRU = "";
    public string textJA = "";
    public string textIT = "";
    public string textZHS = "";
    public string textAR = "";
    public string textNL = "";
    public string textFRC = "";
    public string textTR = "";

    /// <summary>The text in that language; empty for <c>None</c> or a value outside the languages.</summary>
    public string Localize(LocalizationService.Language language) => language switch
    {
        LocalizationService.Language.en_US => textEN_US,
        LocalizationService.Language.en_UK => textEN_UK,
        LocalizationService.Language.PL => textPL,
        LocalizationService.Language.DE => textDE,
        LocalizationService.Language.FR => textFR,
        LocalizationService.Language.ES => textES,
        LocalizationService.Language.PTBR => textPTBR,
        LocalizationService.Language.ZHT => textZHT,
        LocalizationService.Language.KO => textKO,
        LocalizationService.Language.RU => textRU,
        LocalizationService.Language.JA => textJA,
        LocalizationService.Language.IT => textIT,
        LocalizationService.Language.ZHS => textZHS,
        LocalizationService.Language.AR => textAR,
        LocalizationService.Language.NL => textNL,
        LocalizationService.Language.FRC => textFRC,
        LocalizationService.Language.TR => textTR,
        _ => "",
    } ?? "";

    /// <summary>Writes the text of that language; nothing for <c>None</c> or a value outside the languages.</summary>
    public void SetText(LocalizationService.Language language, string text)
    {
        switch (language)
        {
            case LocalizationService.Language.en_US: textEN_US = text; break;
            case LocalizationService.Language.en_UK: textEN_UK = text; break;
            case LocalizationService.Language.PL: textPL = text; break;
            case LocalizationService.Language.DE: textDE = text; break;
            case LocalizationService.Language.FR: textFR = text; break;
            case LocalizationService.Language.ES: textES = text; break;
            case LocalizationService.Language.PTBR: textPTBR = text; break;
            case LocalizationService.Language.ZHT: textZHT = text; break;
            case LocalizationService.Language.KO: textKO = text; break;
            case LocalizationService.Language.RU: textRU = text; break;
            case LocalizationService.Language.JA: textJA = text; break;
            case LocalizationService.Language.IT: textIT = text; break;
            case LocalizationService.Language.ZHS: textZHS = text; break;
            case LocalizationService.Language.AR: textAR = text; break;
            case LocalizationService.Language.NL: textNL = text; break;
            case LocalizationService.Language.FRC: textFRC = text; break;
            case LocalizationService.Language.TR: textTR = text; break;
        }
    }
}
