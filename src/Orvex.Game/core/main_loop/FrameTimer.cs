using Orvex.Engine.Time;

namespace Orvex;

/// <summary>
/// The clocks as the game's systems read them, sampled before every run of a step group so a system sees the values
/// of the run it belongs to. <see cref="FixedStep"/> is read once, when the timer is made.
/// </summary>
public class FrameTimer
{
    public const int TargetFrameRate = 60;

    private readonly Clock _clock;

    public FrameTimer(Clock clock)
    {
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _clock.TargetFrameRate = TargetFrameRate;
        FixedStep = _clock.FixedDeltaTime;
    }

    /// <summary>Length of the current frame or physics step in seconds, scaled by the time scale.</summary>
    public float DeltaTime { get; set; }

    /// <summary>The scaled game clock; inside a physics step, the physics clock.</summary>
    public float ScaledTime { get; set; }

    /// <summary>Real seconds since the application started, whatever the time scale.</summary>
    public float SimulationTime { get; set; }

    /// <summary>The unscaled game clock.</summary>
    public float UnscaledTime { get; set; }

    /// <summary>The physics step length, as it was when the timer was made.</summary>
    public float FixedStep { get; set; }

    public void Update()
    {
        DeltaTime = _clock.DeltaTime;
        SimulationTime = _clock.RealtimeSinceStartup;
        UnscaledTime = _clock.UnscaledTime;
        ScaledTime = _clock.Time;
    }
}
