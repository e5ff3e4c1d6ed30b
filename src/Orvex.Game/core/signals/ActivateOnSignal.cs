namespace Orvex;

/// <summary>
/// Switches its object on or off on signals (a signal in both lists switches it on). The object takes
/// <see cref="startActive"/> when it is first made or injected, whichever comes first, so an object authored
/// inactive takes it too.
/// </summary>
public sealed class ActivateOnSignal : SignalListener
{
    public bool startActive;
    public List<Signal> activateSignals = new();
    public List<Signal> deactivateSignals = new();

    private bool _startApplied;

    protected override void Awake() => ApplyStartActive();

    protected override void OnInjected() => ApplyStartActive();

    public override void OnAnySignal(MetaEntity entity, Signal value)
    {
        if (activateSignals.Contains(value))
            GameObject.SetActive(true);
        else if (deactivateSignals.Contains(value))
            GameObject.SetActive(false);
    }

    private void ApplyStartActive()
    {
        if (_startApplied)
            return;
        _startApplied = true;
        GameObject.SetActive(startActive);
    }
}
