namespace Orvex.Engine.Animation.Content;

/// <summary>An animation clip or controller file that cannot be read or does not fit the rest; names the file.</summary>
public sealed class AnimationContentException : Exception
{
    public AnimationContentException(string filePath, string problem, Exception? inner = null)
        : base($"Animation content '{filePath}' cannot be read: {problem}", inner)
    {
        FilePath = filePath;
    }

    public string FilePath { get; }
}
