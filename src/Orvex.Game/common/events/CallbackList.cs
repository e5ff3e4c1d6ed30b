using System.Diagnostics.CodeAnalysis;

namespace Orvex.Common;

/// <summary>
/// An ordered list of callbacks that can change while it is being walked: a callback added during a pass is
/// called in that pass, and removing an entry at or before the current position steps the position back so
/// that the entry moving into its place is not skipped. Passes may nest (a callback raising the same event).
/// </summary>
public abstract class CallbackList<TCallback> where TCallback : Delegate
{
    private readonly List<TCallback> _list;
    private int[] _cursors = [];
    private int _passDepth;

    protected CallbackList(int prealocate)
    {
        _list = new List<TCallback>(prealocate);
    }

    public int ListenersCount => _list.Count;

    public void Add(TCallback callback) => _list.Add(callback);

    public void Remove(TCallback callback)
    {
        int index = _list.IndexOf(callback);
        if (index < 0)
            return;
        _list.RemoveAt(index);
        for (int pass = 0; pass < _passDepth; pass++)
        {
            if (index <= _cursors[pass])
                _cursors[pass]--;
        }
    }

    protected bool ContainsCallback(TCallback callback) => _list.Contains(callback);

    /// <summary>Opens a pass; walk it with <see cref="TryNext"/> and close it with <see cref="EndPass"/> in a finally.</summary>
    protected int BeginPass()
    {
        if (_passDepth == _cursors.Length)
            Array.Resize(ref _cursors, Math.Max(2, _cursors.Length * 2));
        _cursors[_passDepth] = -1;
        return _passDepth++;
    }

    protected bool TryNext(int pass, [NotNullWhen(true)] out TCallback? callback)
    {
        int index = ++_cursors[pass];
        if (index < _list.Count)
        {
            callback = _list[index];
            return true;
        }
        callback = null;
        return false;
    }

    protected void EndPass() => _passDepth--;
}
