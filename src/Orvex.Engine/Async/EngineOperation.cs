using System.Runtime.CompilerServices;
using Orvex.Engine.Diagnostics;

namespace Orvex.Engine.Async;

/// <summary>
/// Work the engine finishes over frames (a scene load, an unload, a release of unused assets). Await it, poll
/// <see cref="IsDone"/>, or listen to <see cref="Completed"/>. Continuations run on the main thread inside the frame.
/// </summary>
public class EngineOperation
{
    private readonly EngineLog log;
    private List<Action>? continuations;
    private Action<EngineOperation>? completed;

    internal EngineOperation(EngineLog log)
    {
        this.log = log;
    }

    public bool IsDone { get; private set; }

    /// <summary>0 until done, then 1.</summary>
    public float Progress => IsDone ? 1f : 0f;

    /// <summary>Raised once when the operation is done; a handler added afterwards is called at once.</summary>
    public event Action<EngineOperation>? Completed
    {
        add
        {
            if (value is null)
            {
                return;
            }

            if (IsDone)
            {
                Call(value);
            }
            else
            {
                completed += value;
            }
        }

        remove => completed -= value;
    }

    public Awaiter GetAwaiter() => new(this);

    internal void Complete()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        var handlers = completed;
        completed = null;
        if (handlers is not null)
        {
            foreach (var handler in handlers.GetInvocationList())
            {
                Call((Action<EngineOperation>)handler);
            }
        }

        var pending = continuations;
        continuations = null;
        if (pending is null)
        {
            return;
        }

        foreach (var continuation in pending)
        {
            try
            {
                continuation();
            }
            catch (Exception exception)
            {
                log.Exception(exception, "Continuation of an engine operation");
            }
        }
    }

    private void Call(Action<EngineOperation> handler)
    {
        try
        {
            handler(this);
        }
        catch (Exception exception)
        {
            log.Exception(exception, "Completed handler of an engine operation");
        }
    }

    private void AddContinuation(Action continuation)
    {
        if (IsDone)
        {
            continuation();
            return;
        }

        (continuations ??= new List<Action>()).Add(continuation);
    }

    public readonly struct Awaiter : ICriticalNotifyCompletion
    {
        private readonly EngineOperation operation;

        internal Awaiter(EngineOperation operation)
        {
            this.operation = operation;
        }

        public bool IsCompleted => operation.IsDone;

        public void GetResult()
        {
        }

        public void OnCompleted(Action continuation) => operation.AddContinuation(continuation);

        public void UnsafeOnCompleted(Action continuation) => operation.AddContinuation(continuation);
    }
}
