#nullable disable // fields are wired by the scene builder and in Awake before first use
using System.Globalization;
using System.Text;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Graphics;

namespace Orvex.Common.GUI;

/// <summary>
/// A countdown label: the time left until <see cref="TimePoint"/> written with a fixed number of units
/// (1d3h, 5m07s, …) between a prefix and a suffix, refreshed every <see cref="_updateRate"/> seconds of game time
/// while it runs. When the time point is reached it switches itself off and calls <see cref="finished"/>.
/// </summary>
public class Counter : Behaviour
{
    internal string _daysFormat = "{0}d";
    internal string _hoursFormat = "{0}h";
    internal string _minutesFormat = "{0}m";
    internal string _secondsFormat = "{0:00}s";
    internal string _millisecondsFormat = "";
    internal float _updateRate = 1f;
    internal int _significantDigits = 2;
    internal string _prefix;
    internal string _suffix;
    internal bool _useLocalization = true;

    public Action finished;

    internal Text _counterLabel;

    [Inject(Optional = true)] private LocalizationService _service;
    [Inject(Optional = true)] private IDeviceClock _clock = SystemDeviceClock.Instance;

    public DateTime TimePoint { get; set; }

    public bool IsRunning { get; private set; }

    protected override void Start() => Init();

    /// <summary>Finds the label when none is set, and empties it.</summary>
    public void Init()
    {
        _counterLabel ??= GetComponent<Text>();
        if (_counterLabel != null)
            _counterLabel.Value = "";
    }

    /// <summary>Counts down to <paramref name="point"/>, written at once; running when <paramref name="turnOn"/>.</summary>
    public void Set(DateTime point, bool turnOn = false)
    {
        Init();
        TimePoint = point;
        UpdateField(true);
        if (turnOn)
            On();
    }

    /// <summary>Refreshes every update interval from one interval from now; <paramref name="onFinished"/> runs when the time is up.</summary>
    public void On(Action onFinished = null)
    {
        finished = onFinished;
        IsRunning = true;
        CancelInvoke(nameof(UpdateField));
        InvokeRepeating(nameof(UpdateField), _updateRate, _updateRate);
    }

    public void Off()
    {
        IsRunning = false;
        CancelInvoke(nameof(UpdateField));
        if (_counterLabel != null)
            _counterLabel.Value = "";
    }

    /// <summary>Replaces the prefix and, when given, the suffix.</summary>
    public void OverrideAffixes(string prefix, string suffix = null)
    {
        if (prefix != null)
            _prefix = prefix;
        if (suffix != null)
            _suffix = suffix;
    }

    /// <summary>The repeating refresh; writes only while the label is shown.</summary>
    public void UpdateField() => UpdateField(false);

    public void UpdateField(bool forceUpdate)
    {
        TimeSpan span = UpdateCouter();
        if (!forceUpdate && !GameObject.ActiveInHierarchy)
            return;
        string time = BuildString(span);
        string prefix = _useLocalization ? Localized(_prefix) : _prefix;
        string suffix = _useLocalization ? Localized(_suffix) : _suffix;
        if (_counterLabel != null)
            _counterLabel.Value = string.Format(CultureInfo.InvariantCulture, "{0} {1}{2}", prefix, time, suffix);
    }

    private string Localized(string code) =>
        string.IsNullOrEmpty(code) ? "" : _service != null ? _service.GetLocalizedText(code) : code;

    /// <summary>The time left, read from the clock once; at the time point the counter goes off, calls back and gives zero.</summary>
    public virtual TimeSpan UpdateCouter()
    {
        TimeSpan remaining = TimePoint - _clock.Now;
        if (remaining.TotalSeconds > 0)
            return remaining;
        Off();
        finished?.Invoke();
        return TimeSpan.Zero;
    }

    /// <summary>
    /// The span in its largest non-zero unit and the units after it, zero or not, until <see cref="_significantDigits"/>
    /// units are written (milliseconds always count once reached); a zero span is empty.
    /// </summary>
    public string BuildString(TimeSpan span)
    {
        var text = new StringBuilder();
        int written = 0;
        if (span.Days >= 1)
        {
            text.AppendFormat(CultureInfo.InvariantCulture, _daysFormat, span.Days);
            written = 1;
        }
        written = AppendUnit(text, written, span.Hours, _hoursFormat);
        written = AppendUnit(text, written, span.Minutes, _minutesFormat);
        written = AppendUnit(text, written, span.Seconds, _secondsFormat);
        if (written < _significantDigits)
            text.AppendFormat(CultureInfo.InvariantCulture, _millisecondsFormat, span.Milliseconds);
        return text.ToString();
    }

    private int AppendUnit(StringBuilder text, int written, int value, string format)
    {
        if (written >= _significantDigits || (written == 0 && value < 1))
            return written;
        text.AppendFormat(CultureInfo.InvariantCulture, format, value);
        return written + 1;
    }
}
