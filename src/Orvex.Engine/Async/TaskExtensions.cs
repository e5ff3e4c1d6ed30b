using Orvex.Engine.Diagnostics;

namespace Orvex.Engine.Async;

public static class TaskExtensions
{
    /// <summary>
    /// Lets a task run without anyone awaiting it; if it faults, the fault is logged with its stack.
    /// A cancelled task is not a fault.
    /// </summary>
    public static void Forget(this Task task, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(log);
        if (task.IsCompleted)
        {
            LogIfFaulted(task, log);
            return;
        }

        task.ContinueWith(
            static (finished, state) => LogIfFaulted(finished, (EngineLog)state!),
            log,
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously | TaskContinuationOptions.OnlyOnFaulted,
            TaskScheduler.Default);
    }

    private static void LogIfFaulted(Task task, EngineLog log)
    {
        if (!task.IsFaulted || task.Exception is null)
        {
            return;
        }

        var faults = task.Exception.Flatten().InnerExceptions;
        foreach (var fault in faults)
        {
            log.Exception(fault, "Fire-and-forget task failed");
        }
    }
}
