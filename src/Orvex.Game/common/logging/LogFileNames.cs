namespace Orvex.Common;

/// <summary>Which log file names the logger writes: a plain name inside the data folder, never a path.</summary>
public static class LogFileNames
{
    private static readonly char[] Separators = { '/', '\\', '\0' };

    public static bool IsPlain(string fileName) =>
        !string.IsNullOrWhiteSpace(fileName)
        && fileName != "."
        && !fileName.Contains("..", StringComparison.Ordinal)
        && fileName.IndexOfAny(Separators) < 0
        && !Path.IsPathRooted(fileName);
}
