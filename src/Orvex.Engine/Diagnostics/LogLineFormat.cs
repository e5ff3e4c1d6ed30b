/*
 * Puts the level in brackets before a line; a value outside the enum reads as Info.
 */
namespace Orvex.Engine.Diagnostics;

internal static class LogLineFormat
{
    public static string WithLevel(LogLevel level, string line) => level switch
    {
        LogLevel.Warning => "[Warning] " + line,
        LogLevel.Error => "[Error] " + line,
        LogLevel.Debug => "[Debug] " + line,
        _ => "[Info] " + line,
    };
}
