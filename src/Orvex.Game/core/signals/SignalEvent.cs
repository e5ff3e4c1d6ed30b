using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Raises every listed signal, in list order (a signal listed twice is raised twice), when <see cref="Signal"/> is called.</summary>
public sealed class SignalEvent : Behaviour
{
    public List<Signal> signals = new();

    [Inject] private Contexts _contexts;

    public void Signal()
    {
        for (int i = 0; i < signals.Count; i++)
            SignalRaiser.Raise(_contexts, signals[i]);
    }
}
