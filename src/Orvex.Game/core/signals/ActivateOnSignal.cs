namespace Orvex;

/// <summary>
/// Switches its object on or off on signals (a signal in both lists switches it on). The object takes
/// <see cref="startActive"/> when it is made and, if it was not made yet (authored inactive), when it is injected;
/// once a signal has switched it, its first wake-up leaves it as the signal put it.
/// </summary>
public sealed class ActivateOnSignal : SignalListener
{
    public bool startActive;
    public List<Signal> activateSignals = new();
    public List<Signal> deactivateSignals = new();

    private bool _startApplied;
    private bool _switchedBySignal;

    protected override void Awake()
    {
        if (!_switchedBySignal)
            ApplyStartActive();
    }

    protected override void OnInjected()
    {
        if (!_startApplied)
            ApplyStartActive();
    }

    public override void OnAnySignal(MetaEntity entity, Signal value)
    {
        if (activateSignals.Contains(value))
            SwitchTo(true);
        else if (deactivateSignals.Contains(value))
            SwitchTo(false);
    }

    private void SwitchTo(bool active)
    {
        _switchedBySignal = true;
        GameObject.SetActive(active);
    }

    private void ApplyStartActive()
    {
        _startApplied = true;
        GameObject.SetActive(startActive);
    }
}
