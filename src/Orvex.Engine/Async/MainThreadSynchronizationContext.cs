using Orvex.Engine.Diagnostics;

namespace Orvex.Engine.Async;

/// <summary>
/// The world's main-thread context: the loop installs it while it runs a frame, so awaits inside the game come
/// back to the main thread. Continuations posted from anywhere run in the next pump (loop step 4).
/// </summary>
public sealed class MainThreadSynchronizationContext : SynchronizationContext
{
    private readonly EngineLog log;
    private readonly object gate = new();
    private List<WorkItem> queued = new();
    private List<WorkItem> running = new();
    private int mainThreadId;

    internal MainThreadSynchronizationContext(EngineLog log, World? world = null)
    {
        this.log = log;
        World = world;
        // Until a frame runs, the thread that made the world counts as the main thread.
        mainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>The world whose main thread this is; while its frame runs it is the thread's current context.</summary>
    public World? World { get; }

    /// <summary>Continuations waiting for the next pump.</summary>
    public int PendingCount
    {
        get
        {
            lock (gate)
            {
                return queued.Count;
            }
        }
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        lock (gate)
        {
            queued.Add(new WorkItem(d, state));
        }
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (Environment.CurrentManagedThreadId == mainThreadId)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim(false);
        Exception? failure = null;
        Post(
            _ =>
            {
                try
                {
                    d(state);
                }
                catch (Exception exception)
                {
                    failure = exception;
                }
                finally
                {
                    done.Set();
                }
            },
            null);
        done.Wait();
        if (failure is not null)
        {
            throw new InvalidOperationException("A callback sent to the main thread failed.", failure);
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    internal void EnterFrame() => mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Runs what was posted before this pump; what those post in turn waits for the next one.</summary>
    internal void Pump()
    {
        lock (gate)
        {
            if (queued.Count == 0)
            {
                return;
            }

            (queued, running) = (running, queued);
        }

        for (int i = 0; i < running.Count; i++)
        {
            var item = running[i];
            try
            {
                item.Callback(item.State);
            }
            catch (Exception exception)
            {
                log.Exception(exception, "Posted continuation");
            }
        }

        running.Clear();
    }

    private readonly record struct WorkItem(SendOrPostCallback Callback, object? State);
}
