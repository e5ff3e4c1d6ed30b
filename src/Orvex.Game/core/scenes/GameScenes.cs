namespace Orvex;

/// <summary>The names of the scenes the game boots into.</summary>
public static class GameScenes
{
    public const string Boot = "Boot";
    public const string Core = "Core";
    public const string Ui = "Ui";
    public const string Audio = "Audio";

    /// <summary>Loaded after the core scene, in this order: the user interface's scene, then the audio scene.</summary>
    public static readonly IReadOnlyList<string> Additional = new[] { Ui, Audio };
}
