using Orvex.Engine.Ui.Selectables;

namespace Orvex;

/// <summary>Callbacks without arguments bound to a signal behaviour, called in the order they were added.</summary>
public abstract class SignalCallbacks
{
    private readonly UiEvent _listeners = new();

    public int ListenerCount => _listeners.ListenerCount;

    public void AddListener(Action listener) => _listeners.AddListener(listener);

    public void RemoveListener(Action listener) => _listeners.RemoveListener(listener);

    public void Invoke() => _listeners.Invoke();
}

/// <summary>What an <see cref="InvokeOnSignal"/> calls on one of its activate signals.</summary>
public sealed class ActivateSignalEvent : SignalCallbacks
{
}

/// <summary>What an <see cref="InvokeOnSignal"/> calls on one of its deactivate signals.</summary>
public sealed class DeactivateSignalEvent : SignalCallbacks
{
}
