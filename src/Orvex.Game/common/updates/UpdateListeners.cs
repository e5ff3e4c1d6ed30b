namespace Orvex.Common;

/// <summary>
/// The subscribers of an update manager, called newest first. The list may change during a pass: a listener
/// subscribed in it waits for the next pass, and one that unsubscribes itself or any other is not called
/// again while everyone else still gets exactly one call.
/// </summary>
public sealed class UpdateListeners
{
    private List<IUpdateable>? _listeners;
    private int _cursor = -1;

    public int Count => _listeners?.Count ?? 0;

    /// <summary>Adds the listener; one subscribed twice is called twice.</summary>
    public void Subscribe(IUpdateable listener) => (_listeners ??= new List<IUpdateable>()).Add(listener);

    /// <summary>Removes the first occurrence of the listener, if any.</summary>
    public void UnSubscribe(IUpdateable listener)
    {
        if (_listeners == null)
            return;
        int index = _listeners.IndexOf(listener);
        if (index < 0)
            return;
        _listeners.RemoveAt(index);
        // Everything above the removed entry moved down one, the entry being called included.
        if (index < _cursor)
            _cursor--;
    }

    /// <summary>Calls every listener once, from the last subscribed to the first.</summary>
    public void Run()
    {
        if (_listeners == null || _listeners.Count == 0)
            return;
        try
        {
            for (_cursor = _listeners.Count - 1; _cursor >= 0; _cursor--)
            {
                if (_cursor >= _listeners.Count)
                {
                    _cursor = _listeners.Count - 1;
                    if (_cursor < 0)
                        break;
                }
                _listeners[_cursor].UpdateCallback();
            }
        }
        finally
        {
            _cursor = -1;
        }
    }
}
