/*
 * Builds or names the strings under which values are stored, so changing a constant or a format
 * leaves values saved under the old key unread.
 */
using System.Globalization;

namespace Orvex;

/// <summary>The game's preference keys, and the formats of the per-level keys (mode, zone, level).</summary>
public static class SaveKeys
{
    public const string debugCohort = "ovx.debugCohort";
    public const string music = "ovx.music";
    public const string sfx = "ovx.sfx";
    public const string musicVolume = "ovx.musicVolume";
    public const string sfxVolume = "ovx.sfxVolume";
    public const string vibrationSettingKey = "ovx.options.vibrationEnabled";
    public const string ballOutlineSettingKey = "ovx.options.ballOutlineEnabled";
    public const string startingGameSate = "ovx.startingGameState";
    public const string arena = "ovx.arena";
    /// <summary>
    /// Ends with a dot, so a suffix can follow directly.
    /// </summary>
    public const string tutorialPrefix = "ovx.tutorial.";
    public const string gamesPlayedSinceInstallKey = "ovx.logs.gamesPlayedSinceInstall";
    public const string gamesPlayedInSessionKey = "ovx.logs.gamesPlayedInSession";
    public const string playerRating = "ovx.achivements.rating";
    public const string playerLevel = "ovx.achivements.level";
    public const string playerExperience = "ovx.achivements.experience";

    /// <summary>
    /// Zone comes before level: zone 2, level 5 gives "ovx.level_", the mode's text, then
    /// "_stars_2_5". The score and progress keys differ only in the middle word.
    /// </summary>
    public static string GetLevelStarsKey(GameMode gameMode, int zone, int level) => Format("ovx.level_{0}_stars_{1}_{2}", gameMode, zone, level);

    public static string GetLevelScoreKey(GameMode gameMode, int zone, int level) => Format("ovx.level_{0}_score_{1}_{2}", gameMode, zone, level);

    public static string GetLevelProgressKey(GameMode gameMode, int zone, int level) => Format("ovx.level_{0}_progress_{1}_{2}", gameMode, zone, level);

    /// <summary>
    /// The mode enters as its text, so changing that text changes the keys. The invariant culture
    /// keeps the numbers written alike under every system language, so a key written under one is
    /// found under another.
    /// </summary>
    private static string Format(string format, GameMode gameMode, int zone, int level) =>
        string.Format(CultureInfo.InvariantCulture, format, gameMode, zone, level);
}
