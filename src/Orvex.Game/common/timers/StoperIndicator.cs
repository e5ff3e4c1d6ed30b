#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Common;

/// <summary>
/// A countdown label in hours and minutes ("HH:MM"), stepping down once a minute of real time and stopping at
/// "00:00".
/// </summary>
public sealed class StoperIndicator : Behaviour
{
    public Text _timerText;

    [Inject(Optional = true)] private Orvex.Common.GUI.IDeviceClock _clock = Orvex.Common.GUI.SystemDeviceClock.Instance;

    [OwnedState]
    private Timer.Task _timerTask;
    private int _minutes;

    /// <summary>The minutes shown.</summary>
    public int Minutes => _minutes;

    /// <summary>Counts down from <paramref name="aCountdownInSeconds"/>, showing the minute being counted.</summary>
    public void SetTime(int aCountdownInSeconds)
    {
        _minutes = aCountdownInSeconds / 60 + 1;
        Show();
        AbortPending();
        Schedule(aCountdownInSeconds % 60);
    }

    /// <summary>Counts down to <paramref name="aTargetTime"/> (whole seconds from now, truncated).</summary>
    public void SetTime(DateTime aTargetTime) => SetTime((int)(aTargetTime - _clock.Now).TotalSeconds);

    public void SetActive(bool aNewActive) => GameObject.SetActive(aNewActive);

    /// <summary>"HH:MM" for a count of minutes, never below "00:00".</summary>
    public static string Format(int minutes)
    {
        int m = Math.Max(0, minutes);
        int hours = m / 60;
        int rest = m % 60;
        return (m < 600 ? "0" : "") + hours + ":" + (rest <= 9 ? "0" : "") + rest;
    }

    protected override void OnDisable() => AbortPending();

    private void StepMinute()
    {
        _minutes--;
        Show();
        if (_minutes > 0)
            Schedule(60f);
    }

    private void Schedule(float seconds)
    {
        // A step due at once runs (and schedules the next) before InvokeDelayed returns: keep the newest task.
        Timer.Task task = Timer.InvokeDelayed(World, seconds, StepMinute, true);
        if (!task.isDone)
            _timerTask = task;
    }

    private void Show()
    {
        if (_minutes < 0)
            _minutes = 0;
        if (_timerText != null)
            _timerText.Value = Format(_minutes);
    }

    private void AbortPending()
    {
        if (_timerTask != null && !_timerTask.isDone && _timerTask.HasRoutine)
            _timerTask.Abort();
    }
}
