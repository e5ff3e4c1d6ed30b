namespace Orvex.Common;

/// <summary>Callbacks without arguments, called in the order they were added. See <see cref="CallbackList{TCallback}"/>.</summary>
public sealed class BetterEvent : CallbackList<Action>
{
    public BetterEvent(int prealocate) : base(prealocate)
    {
    }

    /// <summary>Calls every callback; an exception from one ends the pass and reaches the caller.</summary>
    public void Invoke()
    {
        int pass = BeginPass();
        try
        {
            while (TryNext(pass, out Action? callback))
                callback();
        }
        finally
        {
            EndPass();
        }
    }
}

/// <summary>Callbacks taking one argument, called in the order they were added. See <see cref="CallbackList{TCallback}"/>.</summary>
public sealed class BetterEvent<T> : CallbackList<Action<T>>
{
    public BetterEvent(int prealocate) : base(prealocate)
    {
    }

    public bool Contains(Action<T> callback) => ContainsCallback(callback);

    /// <summary>Calls every callback with the argument; an exception from one ends the pass and reaches the caller.</summary>
    public void Invoke(T args)
    {
        int pass = BeginPass();
        try
        {
            while (TryNext(pass, out Action<T>? callback))
                callback(args);
        }
        finally
        {
            EndPass();
        }
    }
}
