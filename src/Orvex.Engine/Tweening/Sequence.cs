namespace Orvex.Engine.Tweening;

/// <summary>
/// A handle on a sequence: a timeline of tweens and callbacks. Tweens put into it are played by it (their own
/// delay shifts them inside it); it must be filled before it starts. Everything else a tween offers is on
/// <see cref="AsTween"/> (and a sequence converts to a <see cref="Tween"/>).
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    private readonly Tween tween;

    internal Sequence(SequenceCore core)
    {
        tween = new Tween(core);
    }

    private SequenceCore? Core => (SequenceCore?)tween.Core;

    public Tween AsTween => tween;

    public static implicit operator Tween(Sequence sequence) => sequence.tween;

    public bool IsActive => tween.IsActive;

    public bool IsPlaying => tween.IsPlaying;

    public bool IsComplete => tween.IsComplete;

    public float Duration => tween.Duration;

    /// <summary>Puts <paramref name="item"/> at the end of the timeline.</summary>
    public Sequence Append(Tween item)
    {
        if (Core is { } c && Live(item) is { } t) c.Append(t);
        return this;
    }

    /// <summary>Puts <paramref name="item"/> at <paramref name="time"/> seconds into the timeline.</summary>
    public Sequence Insert(float time, Tween item)
    {
        if (Core is { } c && Live(item) is { } t) c.Insert(time, t);
        return this;
    }

    /// <summary>Puts <paramref name="item"/> at the time of the last tween appended or inserted.</summary>
    public Sequence Join(Tween item)
    {
        if (Core is { } c && Live(item) is { } t) c.Join(t);
        return this;
    }

    /// <summary>Adds an empty stretch of time at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Core?.AppendInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (Core is { } c) c.InsertCallback(c.Duration, callback);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline passes <paramref name="time"/>, either way.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        Core?.InsertCallback(time, callback);
        return this;
    }

    private static TweenCore? Live(Tween item) =>
        item.Core ?? throw new InvalidOperationException("A killed tween cannot be put into a sequence.");

    public Sequence SetDelay(float seconds) => Wrap(tween.SetDelay(seconds));

    public Sequence SetId(object? id) => Wrap(tween.SetId(id));

    public Sequence SetTarget(object? target) => Wrap(tween.SetTarget(target));

    public Sequence SetAutoKill(bool autoKill) => Wrap(tween.SetAutoKill(autoKill));

    public Sequence SetUnscaled(bool unscaled = true) => Wrap(tween.SetUnscaled(unscaled));

    public Sequence SetLoops(int loops, LoopType type = LoopType.Restart) => Wrap(tween.SetLoops(loops, type));

    public Sequence SetTimeScale(float timeScale) => Wrap(tween.SetTimeScale(timeScale));

    public Sequence OnPlay(Action callback) => Wrap(tween.OnPlay(callback));

    public Sequence OnStart(Action callback) => Wrap(tween.OnStart(callback));

    public Sequence OnUpdate(Action callback) => Wrap(tween.OnUpdate(callback));

    public Sequence OnComplete(Action callback) => Wrap(tween.OnComplete(callback));

    public Sequence OnRewind(Action callback) => Wrap(tween.OnRewind(callback));

    public Sequence Play() => Wrap(tween.Play());

    public Sequence Pause() => Wrap(tween.Pause());

    public Sequence PlayForward() => Wrap(tween.PlayForward());

    public Sequence PlayBackwards() => Wrap(tween.PlayBackwards());

    public Sequence Restart(bool includeDelay = true) => Wrap(tween.Restart(includeDelay));

    public Sequence Rewind(bool includeDelay = true) => Wrap(tween.Rewind(includeDelay));

    public Sequence Complete(bool withCallbacks = true) => Wrap(tween.Complete(withCallbacks));

    public void Kill(bool complete = false) => tween.Kill(complete);

    private Sequence Wrap(Tween _) => this;

    public bool Equals(Sequence other) => tween.Equals(other.tween);

    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    public override int GetHashCode() => tween.GetHashCode();

    public static bool operator ==(Sequence left, Sequence right) => left.Equals(right);

    public static bool operator !=(Sequence left, Sequence right) => !left.Equals(right);
}
