#nullable enable
using Orvex.Common;
using Orvex.Engine.Ui.Selectables;

namespace Orvex;

/// <summary>
/// The callbacks of one list of a button, kept before its entity exists and handed to the entity's event when it
/// does: first those added before (in order), then the editor-bound <see cref="events"/>, then those added later.
/// A button whose entity is made again (a pooled button handed out anew) gets the same list again.
/// </summary>
[Serializable]
public sealed class ActionWrapper
{
    public UiEvent events = new();

    private readonly List<Action> _buffer = new();
    private readonly List<Action> _addedWhileBound = new();
    private BetterEvent? _componentActions;
    private Action? _invokeEvents;

    public bool IsBound => _componentActions != null;

    public void Add(Action callback)
    {
        if (_componentActions != null)
        {
            _componentActions.Add(callback);
            _addedWhileBound.Add(callback);
        }
        else
        {
            _buffer.Add(callback);
        }
    }

    public void Remove(Action callback)
    {
        if (_componentActions != null)
        {
            _componentActions.Remove(callback);
            if (!_addedWhileBound.Remove(callback))
            {
                _buffer.Remove(callback);
            }
        }
        else
        {
            _buffer.Remove(callback);
        }
    }

    public void SetComponentActions(BetterEvent actions)
    {
        for (int i = 0; i < _buffer.Count; i++)
        {
            actions.Add(_buffer[i]);
        }

        actions.Add(_invokeEvents ??= events.Invoke);
        for (int i = 0; i < _addedWhileBound.Count; i++)
        {
            actions.Add(_addedWhileBound[i]);
        }

        _componentActions = actions;
    }

    /// <summary>The entity went; its event is no longer fed.</summary>
    public void Unbind() => _componentActions = null;

    /// <summary>The callbacks waiting for an entity.</summary>
    public int GetBufferSize() => _componentActions == null ? _buffer.Count : 0;
}
