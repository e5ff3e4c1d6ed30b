namespace Orvex;

/// <summary>An arena load that failed: names the arena (when there was one) and carries what went wrong.</summary>
public sealed class ArenaLoadException : Exception
{
    public ArenaLoadException(ArenaConfig? arena, string message, Exception? inner = null)
        : base(message, inner)
    {
        Arena = arena;
    }

    /// <summary>The arena that was being loaded; null when there was no arena to load.</summary>
    public ArenaConfig? Arena { get; }

    /// <summary>The scene of the arena, or a note that there was none, for the log.</summary>
    public string SceneName => Arena?.sceneName ?? "(no arena)";
}
