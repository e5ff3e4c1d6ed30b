namespace Orvex.Engine.Ecs;

/// <summary>
/// The one error of the entity-component framework: a message saying what went wrong and a hint saying
/// what to do about it. Its text is the message, a line feed and the hint.
/// </summary>
public sealed class EcsException : Exception
{
    public EcsException(string message, string hint)
        : base(hint.Length > 0 ? message + "\n" + hint : message)
    {
        Summary = message;
        Hint = hint;
    }

    /// <summary>What went wrong, without the hint.</summary>
    public string Summary { get; }

    /// <summary>What the caller should do instead.</summary>
    public string Hint { get; }
}
