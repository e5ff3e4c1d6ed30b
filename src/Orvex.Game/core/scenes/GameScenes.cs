namespace Orvex;

/// <summary>The names of the scenes the game boots into.</summary>
public static class GameScenes
{
    public const string Boot = "Boot";
    public const string Core = "Core";

    /// <summary>Loaded after the core scene, in this order: the user interface's scene, then the audio scene.</summary>
    public static readonly IReadOnlyList<string> Additional = new[] { "Ui", "Audio" };
}
