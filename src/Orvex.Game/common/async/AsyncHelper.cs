using System.Collections;
using Orvex.Engine.Scenes;

namespace Orvex.Common;

/// <summary>
/// Starts a group of asynchronous operations side by side, each a routine on the one <see cref="AsyncHelper"/>
/// of the loaded scenes, and calls one finishing callback when the group is done. An empty group finishes at
/// once. Each operation reports once; a second report of the same operation is logged and ignored.
/// </summary>
public sealed class AsyncHelper : Manager<AsyncHelper>
{
    /// <summary>
    /// Runs every operation at once; the finishing callback gets false at the first failure (later reports change
    /// nothing) or true when the last one reports success.
    /// </summary>
    public static void Series(IReadOnlyList<AsyncFunction> operations, Action<bool> finishedCallback)
    {
        ArgumentNullException.ThrowIfNull(operations);
        if (operations.Count == 0)
        {
            finishedCallback?.Invoke(true);
            return;
        }

        AsyncHelper host = RequireInstance();
        var group = new FlagGroup(operations.Count, finishedCallback, host);
        for (int i = 0; i < operations.Count; i++)
            host.StartRoutine(operations[i](group.ReportOf(i)));
    }

    /// <summary>Runs every operation at once with the default argument; the results come in order of completion.</summary>
    public static void Series<TArg, TResult>(IReadOnlyList<AsyncFunction<TArg, TResult>> operations, Action<IReadOnlyList<TResult>> finishedCallback)
    {
        ArgumentNullException.ThrowIfNull(operations);
        if (operations.Count == 0)
        {
            finishedCallback?.Invoke(Array.Empty<TResult>());
            return;
        }

        AsyncHelper host = RequireInstance();
        var group = new ResultGroup<TResult>(operations.Count, finishedCallback, host);
        for (int i = 0; i < operations.Count; i++)
            host.StartRoutine(operations[i](group.ReportOf(i), default!)); // a series hands its operations no argument
    }

    /// <summary>Runs the operation once per element, all at once; the results come in order of completion.</summary>
    public static void ForEach<TArg, TResult>(IReadOnlyList<TArg> arguments, AsyncFunction<TArg, TResult> operation, Action<IReadOnlyList<TResult>> finishedCallback)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        ArgumentNullException.ThrowIfNull(operation);
        if (arguments.Count == 0)
        {
            finishedCallback?.Invoke(Array.Empty<TResult>());
            return;
        }

        AsyncHelper host = RequireInstance();
        var group = new ResultGroup<TResult>(arguments.Count, finishedCallback, host);
        for (int i = 0; i < arguments.Count; i++)
            host.StartRoutine(operation(group.ReportOf(i), arguments[i]));
    }

    private static AsyncHelper RequireInstance()
    {
        AsyncHelper host = Instance;
        if (!host.IsAlive())
            throw new InvalidOperationException("No AsyncHelper in the loaded scenes to run the operations on.");
        return host;
    }

    /// <summary>What every group shares: which operations have reported already.</summary>
    private abstract class Group
    {
        private readonly bool[] _reported;
        private readonly Behaviour _host;

        protected Group(int count, Behaviour host)
        {
            _reported = new bool[count];
            _host = host;
            WaitingFor = count;
        }

        protected int WaitingFor { get; private set; }

        /// <summary>True for the first report of the operation, which counts it down; false (and a warning) for a repeat.</summary>
        protected bool Accept(int operation)
        {
            if (_reported[operation])
            {
                _host.Log.Warning($"Operation {operation} of an asynchronous group reported twice; the repeat is ignored.");
                return false;
            }

            _reported[operation] = true;
            WaitingFor--;
            return true;
        }
    }

    private sealed class FlagGroup : Group
    {
        private readonly Action<bool> _finishedCallback;
        private bool _finishedCalled;

        public FlagGroup(int count, Action<bool> finishedCallback, Behaviour host) : base(count, host)
        {
            _finishedCallback = finishedCallback;
        }

        public Action<bool> ReportOf(int operation) => success => Report(operation, success);

        private void Report(int operation, bool success)
        {
            if (!Accept(operation) || _finishedCalled)
                return;

            if (!success)
            {
                _finishedCalled = true;
                _finishedCallback?.Invoke(false);
            }
            else if (WaitingFor == 0)
            {
                _finishedCalled = true;
                _finishedCallback?.Invoke(true);
            }
        }
    }

    private sealed class ResultGroup<TResult> : Group
    {
        private readonly Action<IReadOnlyList<TResult>> _finishedCallback;
        private readonly List<TResult> _results;

        public ResultGroup(int count, Action<IReadOnlyList<TResult>> finishedCallback, Behaviour host) : base(count, host)
        {
            _finishedCallback = finishedCallback;
            _results = new List<TResult>(count);
        }

        public Action<TResult> ReportOf(int operation) => result => Report(operation, result);

        private void Report(int operation, TResult result)
        {
            if (!Accept(operation))
                return;

            _results.Add(result);
            if (WaitingFor == 0)
                _finishedCallback?.Invoke(_results);
        }
    }
}
