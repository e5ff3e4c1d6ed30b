namespace Orvex.Engine.Ecs;

/// <summary>Where the framework reports what it survives instead of throwing.</summary>
public interface IEcsLog
{
    void Warning(string message);

    void Error(string message);

    void Exception(Exception exception, string context);
}

/// <summary>Writes the framework's reports to the standard error stream.</summary>
public sealed class ConsoleEcsLog : IEcsLog
{
    public static readonly ConsoleEcsLog Instance = new();

    public void Warning(string message) => Console.Error.WriteLine("[ecs] warning: " + message);

    public void Error(string message) => Console.Error.WriteLine("[ecs] error: " + message);

    public void Exception(Exception exception, string context) =>
        Console.Error.WriteLine("[ecs] exception in " + context + ": " + exception);
}
