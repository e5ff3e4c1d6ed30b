/*
 * Collects framework reports as strings whose prefix tells their kind, which lets tests filter by
 * the start of a line.
 */
using Orvex.Engine.Ecs;

namespace Orvex.Game.Tests.Model;

/// <summary>Keeps what the framework reports, so tests can read it.</summary>
sealed class TestLog : IEcsLog
{
    public List<string> Lines { get; } = new();

    public void Warning(string message) => Lines.Add("warning: " + message);

    public void Error(string message) => Lines.Add("error: " + message);

    public void Exception(Exception exception, string context) => Lines.Add("exception in " + context + ": " + exception.Message);

    public static TestLog On(Contexts contexts)
    {
        var log = new TestLog();
        // All contexts share this one log, so their lines stand together in the order they were
        // reported.
        foreach (var context in contexts.allContexts)
        {
            context.log = log;
        }

        return log;
    }
}
