using System.Diagnostics;
using System.Globalization;

namespace Orvex.Engine.Raylib.Text;

/// <summary>Finds font files through fontconfig's <c>fc-match</c>: by family, or the best font for a language.</summary>
public static class SystemFontLocator
{
    /// <summary>
    /// The languages whose scripts the main font usually lacks and a second font is looked for: Japanese, Korean,
    /// simplified and traditional Chinese, and Arabic (whose presentation forms some fonts have).
    /// </summary>
    public static readonly IReadOnlyList<string> FallbackLanguages = ["ja", "ko", "zh-cn", "zh-tw", "ar"];

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    /// <summary>The font file for <paramref name="family"/>, or null when fontconfig is missing or names no existing TrueType file.</summary>
    public static string? Find(string family)
    {
        string? path = RunFcMatch("%{file}", family)?.Trim();
        return path is not null && IsTrueType(path, allowCollection: false) && File.Exists(path) ? path : null;
    }

    /// <summary>
    /// The font fontconfig would pick for <paramref name="language"/> (a fontconfig language tag such as "ja"), or
    /// null when even its best match does not cover that language (fontconfig then names a font of another
    /// script) or is not a TrueType file.
    /// </summary>
    public static FontFileLocation? FindForLanguage(string language)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(language);
        string? output = RunFcMatch("%{file}\n%{index}\n%{lang}", ":lang=" + language);
        FontFileLocation? font = output is null ? null : ParseLanguageMatch(output, language);
        return font is { } found && File.Exists(found.Path) ? found : null;
    }

    /// <summary>
    /// Reads <c>fc-match -f '%{file}\n%{index}\n%{lang}'</c>: the file and face index when the font's language list
    /// (separated by '|') holds <paramref name="language"/> and the file is TrueType or OpenType (or a collection of them).
    /// </summary>
    internal static FontFileLocation? ParseLanguageMatch(string output, string language)
    {
        string[] lines = output.Split('\n');
        if (lines.Length < 3 || !int.TryParse(lines[1].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int face))
        {
            return null;
        }

        string path = lines[0].Trim();
        bool covers = false;
        foreach (string tag in lines[2].Trim().Split('|'))
        {
            covers |= string.Equals(tag, language, StringComparison.OrdinalIgnoreCase);
        }

        return covers && IsTrueType(path, allowCollection: true) ? new FontFileLocation(path, face) : null;
    }

    private static bool IsTrueType(string path, bool allowCollection)
    {
        string extension = Path.GetExtension(path);
        bool single = extension.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || extension.Equals(".otf", StringComparison.OrdinalIgnoreCase);
        bool collection = extension.Equals(".ttc", StringComparison.OrdinalIgnoreCase) || extension.Equals(".otc", StringComparison.OrdinalIgnoreCase);
        return single || (allowCollection && collection);
    }

    /// <summary>The output of <c>fc-match -f format pattern</c>, or null when it cannot run or fails.</summary>
    private static string? RunFcMatch(string format, string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add(format);
            start.ArgumentList.Add(pattern);

            using Process? process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            Task<string> output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Timeout))
            {
                process.Kill();
                return null;
            }

            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
