namespace Orvex.Engine.Hosting;

/// <summary>
/// Runs a world's loop on a manual clock, with no window, sound or devices: every frame is as long as it is told
/// and real time advances with it. Tests drive the game with it.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrame = 1f / 60f;

    public HeadlessHost(World world)
    {
        World = world ?? throw new ArgumentNullException(nameof(world));
    }

    public HeadlessHost(WorldOptions options)
        : this(new World(options))
    {
    }

    public World World { get; }

    /// <summary>Runs one frame of <paramref name="seconds"/>.</summary>
    /// <summary>
    /// Runs <paramref name="action"/> now, on the main thread's synchronization context, as game code runs inside a
    /// frame: continuations of what it starts come back through the loop, never on a pool thread.
    /// </summary>
    public T OnMainThread<T>(Func<T> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(World.SynchronizationContext);
        try
        {
            return action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public void Step(float seconds = DefaultFrame) => World.Loop.RunFrame(seconds, seconds);

    public void RunFrames(int count, float seconds = DefaultFrame)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        for (int i = 0; i < count; i++)
        {
            Step(seconds);
        }
    }

    /// <summary>Runs frames of <paramref name="frame"/> seconds until at least <paramref name="seconds"/> have passed.</summary>
    public void RunFor(float seconds, float frame = DefaultFrame)
    {
        RequirePositive(frame);
        double elapsed = 0;
        while (elapsed + 1e-6 < seconds)
        {
            Step(frame);
            elapsed += frame;
        }
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds (checked before the first frame and after each one) or
    /// <paramref name="timeoutSeconds"/> of frame time have passed. True when the condition was met.
    /// </summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds, float frame = DefaultFrame)
    {
        ArgumentNullException.ThrowIfNull(condition);
        RequirePositive(frame);
        double elapsed = 0;
        while (true)
        {
            if (condition())
            {
                return true;
            }

            if (elapsed + 1e-6 >= timeoutSeconds)
            {
                return false;
            }

            Step(frame);
            elapsed += frame;
        }
    }

    private static void RequirePositive(float frame)
    {
        if (!(frame > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(frame), frame, "A frame must last a positive number of seconds.");
        }
    }
}
