using System.Numerics;

namespace Orvex.Engine.Tweening;

/// <summary>
/// A handle on a tween (or a sequence). Setters return the handle so calls chain; every call on a handle whose
/// tween was killed (or, by auto-kill, completed) does nothing, and <see cref="IsActive"/> turns false, so a
/// handle can be kept in a field and used later without a check. <c>default(Tween)</c> is such a dead handle.
/// A tween inside a sequence is driven by it: its play controls are ignored.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenCore? core;
    private readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.Version;
    }

    internal TweenCore? Core => core != null && core.Version == version ? core : null;

    /// <summary>The tween is alive: not killed and not given back to the pool.</summary>
    public bool IsActive => Core != null;

    public bool IsPlaying => Core?.IsPlaying ?? false;

    public bool IsComplete => Core?.IsComplete ?? false;

    public bool IsBackwards => Core?.IsBackwards ?? false;

    /// <summary>Seconds into the tween's loops, its delay not counted.</summary>
    public float Elapsed => Core?.Position ?? 0;

    /// <summary>Seconds of one loop (for a sequence, its whole timeline).</summary>
    public float Duration => Core?.Duration ?? 0;

    public float Delay => Core?.Delay ?? 0;

    public object? Id => Core?.Id;

    public object? Target => Core?.Target;

    // ---- settings -------------------------------------------------------------------------------------------

    public Tween SetDelay(float seconds)
    {
        if (Core is { } c) c.Delay = Math.Max(0, seconds);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        if (Core is { } c) c.Ease = ease;
        return this;
    }

    public Tween SetId(object? id)
    {
        if (Core is { } c) c.Id = id;
        return this;
    }

    /// <summary>The object that <see cref="TweenRunner.Kill(object, bool)"/> and <see cref="TweenRunner.Complete(object, bool)"/> find it by.</summary>
    public Tween SetTarget(object? target)
    {
        if (Core is { } c) c.Target = target;
        return this;
    }

    /// <summary>Whether the tween is killed when it completes (true unless said): keep it false for a tween played again.</summary>
    public Tween SetAutoKill(bool autoKill)
    {
        if (Core is { } c) c.AutoKill = autoKill;
        return this;
    }

    /// <summary>Runs on the unscaled clock (true), so the time scale, even 0, does not slow it; or on the scaled one.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        if (Core is { } c) c.Unscaled = unscaled;
        return this;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Core is { } c) c.IsRelative = relative;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: without end).</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Core is { } c && !c.Started)
        {
            c.Loops = loops == 0 ? 1 : Math.Max(-1, loops);
            c.LoopType = type;
        }
        return this;
    }

    /// <summary>Speed factor of the tween's own clock.</summary>
    public Tween SetTimeScale(float timeScale)
    {
        if (Core is { } c) c.TimeScale = Math.Max(0, timeScale);
        return this;
    }

    /// <summary>
    /// Turns the tween round: it starts at its end value (or, relative, at the current value plus the end value),
    /// which is set at once, and goes to the current value.
    /// </summary>
    public Tween From(bool relative = false)
    {
        if (Core is { } c) FromCurrent(c, relative);
        return this;
    }

    /// <summary>Starts at <paramref name="value"/>, set at once, and goes to the end value.</summary>
    public Tween From(float value) => FromValue(value);

    public Tween From(Vector2 value) => FromValue(value);

    public Tween From(Vector3 value) => FromValue(value);

    public Tween From(Vector4 value) => FromValue(value);

    public Tween From(Quaternion value) => FromValue(value);

    private Tween FromValue<T>(T value)
        where T : struct
    {
        switch (Core)
        {
            case null: break;
            case ValueTween<T> typed: typed.FromValue(value); break;
            default: throw new InvalidOperationException($"This tween does not tween a {typeof(T).Name}.");
        }
        return this;
    }

    private static void FromCurrent(TweenCore core, bool relative)
    {
        switch (core)
        {
            case ValueTween<float> t: t.FromCurrent(relative); break;
            case ValueTween<Vector2> t: t.FromCurrent(relative); break;
            case ValueTween<Vector3> t: t.FromCurrent(relative); break;
            case ValueTween<Vector4> t: t.FromCurrent(relative); break;
            case ValueTween<Quaternion> t: t.FromCurrent(relative); break;
            default: throw new InvalidOperationException("Only a value tween can run from its end value.");
        }
    }

    // ---- callbacks ------------------------------------------------------------------------------------------

    /// <summary>Called each time the tween starts playing, after its delay: at first, and again after a pause or restart.</summary>
    public Tween OnPlay(Action callback)
    {
        if (Core is { } c) c.OnPlay += callback;
        return this;
    }

    /// <summary>Called once, when the tween first starts (after its delay) and reads its start value.</summary>
    public Tween OnStart(Action callback)
    {
        if (Core is { } c) c.OnStart += callback;
        return this;
    }

    /// <summary>Called every time the tween moves.</summary>
    public Tween OnUpdate(Action callback)
    {
        if (Core is { } c) c.OnUpdate += callback;
        return this;
    }

    /// <summary>Called when the tween reaches its end going forwards.</summary>
    public Tween OnComplete(Action callback)
    {
        if (Core is { } c) c.OnComplete += callback;
        return this;
    }

    /// <summary>Called when the tween is back at its start: played backwards to it, rewound or restarted.</summary>
    public Tween OnRewind(Action callback)
    {
        if (Core is { } c) c.OnRewind += callback;
        return this;
    }

    // ---- controls -------------------------------------------------------------------------------------------

    public Tween Play()
    {
        Core?.Play();
        return this;
    }

    public Tween Pause()
    {
        Core?.Pause();
        return this;
    }

    public Tween PlayForward()
    {
        Core?.PlayForward();
        return this;
    }

    public Tween PlayBackwards()
    {
        Core?.PlayBackwards();
        return this;
    }

    /// <summary>Back to the start values and playing forwards, waiting its delay again unless said.</summary>
    public Tween Restart(bool includeDelay = true)
    {
        Core?.Restart(includeDelay);
        return this;
    }

    /// <summary>Back to the start values, paused.</summary>
    public Tween Rewind(bool includeDelay = true)
    {
        Core?.Rewind(includeDelay);
        return this;
    }

    /// <summary>Jumps to the end (the start when playing backwards), calling the completion callbacks unless said.</summary>
    public Tween Complete(bool withCallbacks = true)
    {
        Core?.Complete(withCallbacks);
        return this;
    }

    /// <summary>Ends the tween where it stands (or first completes it); the handle goes dead.</summary>
    public void Kill(bool complete = false) => Core?.Kill(complete);

    public bool Equals(Tween other) => core == other.core && version == other.version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(core, version);

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);
}
