namespace Orvex.Engine.Storage;

/// <summary>Where the game keeps the files it writes for the player (preferences, logs).</summary>
public static class DataFolders
{
    public const string ApplicationFolderName = "orvex";

    /// <summary>
    /// The per-user data folder: <c>$XDG_DATA_HOME/orvex</c>, else <c>~/.local/share/orvex</c>.
    /// Does not create the folder.
    /// </summary>
    public static string Default() =>
        Default(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The same rule over a given environment and home folder.</summary>
    public static string Default(Func<string, string?> environment, string homeFolder) =>
        Under(environment, "XDG_DATA_HOME", homeFolder, ".local", "share");

    /// <summary>
    /// The per-user state folder, where logs go: <c>$XDG_STATE_HOME/orvex</c>, else <c>~/.local/state/orvex</c>.
    /// Does not create the folder.
    /// </summary>
    public static string State() =>
        State(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The same rule over a given environment and home folder.</summary>
    public static string State(Func<string, string?> environment, string homeFolder) =>
        Under(environment, "XDG_STATE_HOME", homeFolder, ".local", "state");

    /// <summary>
    /// Makes the folder if it is missing and checks that a file can be written in it. Returns null when the folder
    /// can be used, else the reason it cannot (it is a file, lies under a file, is read-only, the path is too long…).
    /// </summary>
    public static string? Prepare(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        try
        {
            if (File.Exists(folder))
            {
                return "it is a file, not a folder";
            }

            for (string? above = Path.GetDirectoryName(Path.GetFullPath(folder)); above is not null; above = Path.GetDirectoryName(above))
            {
                if (File.Exists(above))
                {
                    return $"'{above}' is a file, not a folder";
                }
            }

            Directory.CreateDirectory(folder);
            string probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return exception.Message.TrimEnd('.');
        }
    }

    private static string Under(Func<string, string?> environment, string variable, string homeFolder, params string[] fallback)
    {
        ArgumentNullException.ThrowIfNull(environment);
        // The base-directory convention ignores a relative or empty value.
        string? home = environment(variable);
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home))
        {
            home = Path.Combine([homeFolder, .. fallback]);
        }

        return Path.Combine(home, ApplicationFolderName);
    }
}
