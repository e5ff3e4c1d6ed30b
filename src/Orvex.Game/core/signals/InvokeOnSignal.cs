using Orvex.Engine.Scenes.Cloning;

namespace Orvex;

/// <summary>Calls its bound callbacks on signals; a signal in both lists calls the activate ones, then the deactivate ones.</summary>
public sealed class InvokeOnSignal : SignalListener
{
    public List<Signal> activateSignals = new();
    public List<Signal> deactivateSignals = new();
    [OwnedState]
    public ActivateSignalEvent OnActivateSignal = new();
    [OwnedState]
    public DeactivateSignalEvent OnDeactivateSignal = new();

    public override void OnAnySignal(MetaEntity entity, Signal value)
    {
        if (activateSignals.Contains(value))
            OnActivateSignal.Invoke();
        if (deactivateSignals.Contains(value))
            OnDeactivateSignal.Invoke();
    }
}
