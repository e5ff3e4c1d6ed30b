namespace Orvex.Engine.Time;

/// <summary>
/// The world's clocks. The loop advances them once per frame and once per fixed step. Inside a fixed step
/// <see cref="Time"/> reads the fixed clock and <see cref="DeltaTime"/> the fixed step length.
/// Times are kept in double precision and handed out as float.
/// </summary>
public sealed class Clock
{
    /// <summary>A little slack so that a frame exactly one fixed step long runs exactly one step.</summary>
    private const double FixedStepSlack = 1e-7;

    private float fixedDeltaTime;
    private float timeScale = 1f;
    private float maximumDeltaTime = 0.3333f;
    private float frameDeltaTime;
    private float unscaledDeltaTime;

    internal Clock(float fixedDeltaTime)
    {
        FixedDeltaTime = fixedDeltaTime;
    }

    /// <summary>Scaled seconds since start; inside a fixed step, the fixed clock.</summary>
    public float Time => (float)(InFixedStep ? FixedTimeAsDouble : FrameTimeAsDouble);

    /// <summary>Scaled seconds of this frame (clamped to <see cref="MaximumDeltaTime"/>); inside a fixed step the fixed step length.</summary>
    public float DeltaTime => InFixedStep ? fixedDeltaTime : frameDeltaTime;

    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    public float UnscaledDeltaTime => unscaledDeltaTime;

    /// <summary>Real seconds since the world started, as the host measured them.</summary>
    public float RealtimeSinceStartup => (float)RealtimeAsDouble;

    /// <summary>Scaled time at the start of the latest fixed step.</summary>
    public float FixedTime => (float)FixedTimeAsDouble;

    /// <summary>Length of one fixed step in scaled seconds (0.02 unless set).</summary>
    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step length must be a positive number of seconds.");
            }

            fixedDeltaTime = value;
        }
    }

    /// <summary>Speed of scaled time; 0 stops scaled time and runs no fixed steps.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be zero or positive.");
            }

            timeScale = value;
        }
    }

    /// <summary>Frames per second the desktop host aims at; -1 means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>The longest frame that counts towards scaled time; longer frames are clamped to it.</summary>
    public float MaximumDeltaTime
    {
        get => maximumDeltaTime;
        set
        {
            if (!(value > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The maximum frame time must be positive.");
            }

            maximumDeltaTime = value;
        }
    }

    /// <summary>Frames started so far; 1 during the first frame.</summary>
    public int FrameCount { get; private set; }

    /// <summary>True while the loop runs a fixed step.</summary>
    public bool InFixedStep { get; private set; }

    /// <summary>Fixed steps started so far.</summary>
    internal long FixedStepCount { get; private set; }

    internal double FrameTimeAsDouble { get; private set; }

    internal double FixedTimeAsDouble { get; private set; }

    internal double UnscaledTimeAsDouble { get; private set; }

    internal double RealtimeAsDouble { get; private set; }

    internal void BeginFrame(float frameDeltaSeconds, float realDeltaSeconds)
    {
        float frame = float.IsFinite(frameDeltaSeconds) && frameDeltaSeconds > 0f ? frameDeltaSeconds : 0f;
        float real = float.IsFinite(realDeltaSeconds) && realDeltaSeconds > 0f ? realDeltaSeconds : 0f;

        FrameCount++;
        unscaledDeltaTime = frame;
        UnscaledTimeAsDouble += frame;
        RealtimeAsDouble += real;
        frameDeltaTime = MathF.Min(frame, maximumDeltaTime) * timeScale;
        FrameTimeAsDouble += frameDeltaTime;
    }

    /// <summary>Starts the next fixed step if the scaled clock has reached it.</summary>
    internal bool TryBeginFixedStep()
    {
        if (timeScale <= 0f || FixedTimeAsDouble + fixedDeltaTime > FrameTimeAsDouble + FixedStepSlack)
        {
            return false;
        }

        FixedTimeAsDouble += fixedDeltaTime;
        FixedStepCount++;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
