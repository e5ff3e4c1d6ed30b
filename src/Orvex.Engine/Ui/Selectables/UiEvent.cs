/*
 * Keeps ordered listener lists and calls them, with no argument or with one value; both classes
 * work the same way. Invoke copies the list into an array and calls from that copy, so changes to
 * the list take effect from the next pass. The outermost pass reuses one kept array, while an
 * Invoke made from inside a listener allocates its own.
 */
namespace Orvex.Engine.Ui.Selectables;

/// <summary>
/// A list of listeners called in the order they were added. A pass calls the listeners present when it began,
/// so listeners may add or remove listeners (themselves too) while being called.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = new();
    private Action[] pass = new Action[4];
    private bool invoking;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    /// <summary>
    /// Takes out the first equal entry only; a listener added twice is still called once per pass.
    /// </summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        int count = listeners.Count;
        if (count == 0) return;
        // A nested pass must not reuse the kept array, since the outer loop is still reading it.
        Action[] buffer = invoking ? new Action[count] : Reserve(count);
        listeners.CopyTo(buffer);
        bool outer = !invoking;
        invoking = true;
        try
        {
            for (int i = 0; i < count; i++) buffer[i]();
        }
        finally
        {
            // Only the outermost pass resets the flag, also when a listener throws; the clearing
            // keeps the array from holding removed listeners alive.
            if (outer)
            {
                invoking = false;
                Array.Clear(buffer, 0, count);
            }
        }
    }

    private Action[] Reserve(int count)
    {
        // At least doubles: from 4, a count of 5 gives 8 and a count of 20 gives 20.
        if (pass.Length < count) pass = new Action[Math.Max(count, pass.Length * 2)];
        return pass;
    }
}

/// <summary>A list of listeners taking one value; see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = new();
    private Action<T>[] pass = new Action<T>[4];
    private bool invoking;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        int count = listeners.Count;
        if (count == 0) return;
        Action<T>[] buffer = invoking ? new Action<T>[count] : Reserve(count);
        // The copy fixes who is called: a listener removed during the pass still gets this value.
        listeners.CopyTo(buffer);
        bool outer = !invoking;
        invoking = true;
        try
        {
            for (int i = 0; i < count; i++) buffer[i](value);
        }
        finally
        {
            if (outer)
            {
                invoking = false;
                Array.Clear(buffer, 0, count);
            }
        }
    }

    private Action<T>[] Reserve(int count)
    {
        if (pass.Length < count) pass = new Action<T>[Math.Max(count, pass.Length * 2)];
        return pass;
    }
}
