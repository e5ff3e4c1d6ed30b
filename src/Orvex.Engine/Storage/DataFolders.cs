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
    public static string Default(Func<string, string?> environment, string homeFolder)
    {
        ArgumentNullException.ThrowIfNull(environment);
        // The base-directory convention ignores a relative or empty XDG_DATA_HOME.
        string? dataHome = environment("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
            dataHome = Path.Combine(homeFolder, ".local", "share");
        return Path.Combine(dataHome, ApplicationFolderName);
    }
}
