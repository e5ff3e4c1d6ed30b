using System.Globalization;
using Orvex.Common;
using Orvex.Common.GUI;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;
using Orvex.Engine.Ui.Graphics;

namespace Orvex;

/// <summary>
/// Counts down to a moment of the device's local clock on its label, four times a second of game time, while its
/// window is shown. When the moment has come the countdown ends and the done callback runs, once; a window closed
/// first ends it without the callback (a new <see cref="SetTime"/> starts over).
/// </summary>
public class CountdownLabel : Behaviour
{
    /// <summary>How often the label is refreshed, in seconds of game time.</summary>
    public const float TickSeconds = 0.25f;

    /// <summary>A <see cref="TimeSpan"/> format for what is left.</summary>
    public string format = @"hh\:mm\:ss";

    [Inject] private IDeviceClock _clock = null!;

    private DateTime _time;
    [OwnedState]
    private Action? _callback;
    private Text? _label;
    private WindowOld? _parentWindow;
    private bool _running;
    private float _untilTick;
    private bool _found;

    public bool IsRunning => _running;

    protected override void Awake() => FindParts();

    public void SetTime(DateTime dateTime, Action? doneCallback)
    {
        _time = dateTime;
        _callback = doneCallback;
        FindParts();
        _running = true;
        _untilTick = 0f;
        Tick();
    }

    protected override void Update()
    {
        if (!_running)
        {
            return;
        }

        _untilTick -= Time.DeltaTime;
        if (_untilTick <= 0f)
        {
            Tick();
        }
    }

    private void Tick()
    {
        _untilTick = TickSeconds;
        DateTime now = _clock.Now;
        if (_time <= now)
        {
            _running = false;
            Action? done = _callback;
            _callback = null;
            done?.Invoke();
            return;
        }

        if (_parentWindow is { IsActive: false })
        {
            _running = false;
            return;
        }

        if (_label != null)
        {
            _label.Value = (_time - now).ToString(format, CultureInfo.InvariantCulture);
        }
    }

    private void FindParts()
    {
        if (_found)
        {
            return;
        }

        _label = GetComponent<Text>();
        _parentWindow = GetComponentInParent<WindowOld>(includeInactive: true);
        _found = true;
    }
}
