using Orvex.Engine.Scenes;

namespace Orvex.Engine;

/// <summary>
/// What the host tells the game about the application: quitting, pausing (minimised or hidden) and focus.
/// Each is sent to the awoken behaviours of active objects in every loaded scene, in hierarchy order, then to the
/// C# event. Game code asks to quit with <see cref="RequestQuit"/>; the host reads <see cref="QuitRequested"/>.
/// </summary>
public sealed class ApplicationEvents
{
    private readonly World world;
    private readonly List<Behaviour> receivers = new();

    internal ApplicationEvents(World world)
    {
        this.world = world;
    }

    public event Action? Quitting;

    public event Action<bool>? PauseChanged;

    public event Action<bool>? FocusChanged;

    public bool QuitRequested { get; private set; }

    public bool IsQuitting { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsFocused { get; private set; } = true;

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Sent once, when the window closes or the game quits.</summary>
    public void RaiseQuit()
    {
        if (IsQuitting)
        {
            return;
        }

        IsQuitting = true;
        CollectReceivers();
        for (int i = 0; i < receivers.Count; i++)
        {
            receivers[i].RunApplicationQuit();
        }

        receivers.Clear();
        Raise(Quitting, nameof(Quitting));
    }

    public void RaisePause(bool paused)
    {
        IsPaused = paused;
        CollectReceivers();
        for (int i = 0; i < receivers.Count; i++)
        {
            receivers[i].RunApplicationPause(paused);
        }

        receivers.Clear();
        Raise(PauseChanged, paused, nameof(PauseChanged));
    }

    public void RaiseFocus(bool focused)
    {
        IsFocused = focused;
        CollectReceivers();
        for (int i = 0; i < receivers.Count; i++)
        {
            receivers[i].RunApplicationFocus(focused);
        }

        receivers.Clear();
        Raise(FocusChanged, focused, nameof(FocusChanged));
    }

    private void CollectReceivers()
    {
        receivers.Clear();
        world.Scenes.FindObjectsOfType(receivers);
        receivers.RemoveAll(static behaviour => !behaviour.IsAwoken || behaviour.IsDestroyed);
    }

    private void Raise(Action? handlers, string name)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception exception)
            {
                world.Log.Exception(exception, $"Application {name} handler");
            }
        }
    }

    private void Raise(Action<bool>? handlers, bool value, string name)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<bool>)handler)(value);
            }
            catch (Exception exception)
            {
                world.Log.Exception(exception, $"Application {name} handler");
            }
        }
    }
}
