/*
 * Keeps the clock and life cycle shared by tweens and sequences. A top-level object goes from
 * Advance, which spends the delay and raises OnPlay, to MoveTo, which starts it once, renders and
 * handles either end; a child of a sequence goes through MoveInSequence instead, and its controls
 * do nothing. Callbacks may kill the object in mid-call, so methods save Version first and stop if
 * it changed. Reset prepares a pooled object and Release retires it.
 */
namespace Orvex.Engine.Tweening;

/// <summary>
/// The pooled state of one tween or sequence: its settings, callbacks and clock. Game code reaches it only
/// through a <see cref="Tween"/> or <see cref="Sequence"/> handle, which goes stale once the tween is killed,
/// so a kept handle can never act on the recycled object of another tween.
/// </summary>
internal abstract class TweenCore
{
    internal TweenRunner Runner = null!;
    /// <summary>
    /// Raised by Release and left alone by Reset, so handles from an earlier use no longer match.
    /// </summary>
    internal int Version;
    internal bool InUse;
    /// <summary>
    /// Tells Recycle whether the runner's list still holds this object; if so, compaction returns
    /// it to the pool, which prevents a double return.
    /// </summary>
    internal bool InRunnerList;
    internal SequenceCore? Parent;

    internal object? Id;
    internal object? Target;
    internal float Delay;
    internal float Duration;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal Ease Ease;
    internal float TimeScale = 1;
    internal bool Unscaled;
    internal bool AutoKill = true;
    internal bool IsRelative;

    internal Action? OnPlay;
    internal Action? OnStart;
    internal Action? OnUpdate;
    internal Action? OnComplete;
    internal Action? OnRewind;

    internal bool IsPlaying;
    internal bool IsBackwards;
    internal bool IsComplete;
    internal bool Started;
    /// <summary>
    /// OnPlay is owed and will be raised by the next Advance that gets past the delay.
    /// </summary>
    internal bool PlayPending;
    internal float DelayElapsed;
    /// <summary>
    /// Excludes the delay and stays between 0 and FullDuration.
    /// </summary>
    internal float Position;

    /// <summary>Length of all loops, the delay excluded; infinite for endless loops.</summary>
    internal float FullDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    /// <summary>Reads the start values and resolves relative end values, once, when the tween first starts.</summary>
    protected abstract void Startup();

    /// <summary>Shows the tween at <paramref name="position"/>, coming from <paramref name="previous"/>.</summary>
    protected abstract void Render(float previous, float position, bool atEnd, bool withCallbacks);

    /// <summary>Clears what a pooled object must not carry into its next use.</summary>
    protected virtual void ResetValues()
    {
    }

    internal void Reset(TweenRunner runner)
    {
        Runner = runner;
        Parent = null;
        Id = null;
        Target = null;
        Delay = 0;
        Duration = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = runner.DefaultEase;
        TimeScale = 1;
        Unscaled = runner.DefaultUnscaled;
        AutoKill = true;
        IsRelative = false;
        OnPlay = OnStart = OnUpdate = OnComplete = OnRewind = null;
        IsPlaying = true;
        PlayPending = true;
        IsBackwards = false;
        IsComplete = false;
        Started = false;
        DelayElapsed = 0;
        Position = 0;
        InUse = true;
        // Runs before the runner fills in the new tween's own fields, so it cannot wipe them.
        ResetValues();
    }

    internal void Release()
    {
        InUse = false;
        IsPlaying = false;
        // Kills all outstanding handles at once, even while the object still waits in the runner's
        // list.
        Version++;
        OnPlay = OnStart = OnUpdate = OnComplete = OnRewind = null;
        Target = null;
        Id = null;
        ResetValues();
    }

    /// <summary>Linear progress 0..1 inside the current loop, mirrored on the way back of a yoyo loop.</summary>
    protected float LoopProgress(float position, bool atEnd)
    {
        if (Duration <= 0) return atEnd ? 1f : 0f;
        int loop;
        float local;
        // The exact end belongs to the last loop; dividing would open a new loop at progress 0.
        // Endless loops have an infinite FullDuration and take the other branch.
        if (position >= FullDuration)
        {
            loop = Loops - 1;
            local = Duration;
        }
        else
        {
            loop = (int)(position / Duration);
            local = position - loop * Duration;
        }
        float progress = local / Duration;
        // For a yoyo with Duration 2, position 2.5 is loop 1 with progress 0.25, mirrored to 0.75.
        // Two such loops therefore end at 0.
        return LoopType == LoopType.Yoyo && (loop & 1) == 1 ? 1 - progress : progress;
    }

    // ---- running --------------------------------------------------------------------------------------------

    /// <summary>Moves a top-level tween on by one tick of its clock.</summary>
    internal void Advance(float delta)
    {
        if (!IsPlaying) return;
        delta *= TimeScale;
        int version = Version;
        if (!IsBackwards && DelayElapsed < Delay)
        {
            DelayElapsed += delta;
            if (DelayElapsed < Delay) return;
            // Time left over from the delay moves the tween in this same tick: Delay 0.5, 0.4
            // already waited and a delta of 0.2 leave 0.1.
            delta = DelayElapsed - Delay;
            DelayElapsed = Delay;
        }
        if (PlayPending)
        {
            // Cleared before the call, so a pause and play inside the callback can request OnPlay
            // again.
            PlayPending = false;
            OnPlay?.Invoke();
            if (version != Version || !IsPlaying) return;
        }
        MoveTo(IsBackwards ? Position - delta : Position + delta, true);
    }

    /// <summary>Puts the tween at a position of its timeline and raises what that passes.</summary>
    internal void MoveTo(float position, bool withCallbacks)
    {
        float full = FullDuration;
        if (position < 0) position = 0;
        if (position > full) position = full;
        int version = Version;
        if (!Started)
        {
            if (IsBackwards) return; // nothing was shown yet, so there is nothing to take back
            Started = true;
            Startup();
            if (withCallbacks && OnStart != null)
            {
                OnStart();
                if (version != Version) return;
            }
        }
        float previous = Position;
        // Stored before rendering, so setters and callbacks that read Elapsed see the new
        // position.
        Position = position;
        bool atEnd = !IsBackwards && position >= full;
        // Leaving the end re-arms completion, so a kept tween played back and forward again raises
        // OnComplete again.
        if (position < full) IsComplete = false;
        Render(previous, position, atEnd, withCallbacks);
        if (version != Version) return;
        if (withCallbacks && OnUpdate != null)
        {
            OnUpdate();
            if (version != Version) return;
        }
        if (!IsBackwards && position >= full) ReachEnd(withCallbacks);
        else if (IsBackwards && position <= 0) ReachStart(withCallbacks);
    }

    private void ReachEnd(bool withCallbacks)
    {
        // Stopped before the callback runs, so a Restart made inside OnComplete stays in force.
        IsPlaying = false;
        if (IsComplete) return;
        IsComplete = true;
        int version = Version;
        if (withCallbacks && OnComplete != null)
        {
            OnComplete();
            if (version != Version) return;
        }
        // IsComplete is checked again because OnComplete may have rewound or restarted the tween,
        // which spares it from auto-kill.
        if (AutoKill && IsComplete && Parent == null) Kill(false);
    }

    /// <summary>
    /// Auto-kill does not apply here: a tween played back to its start stays alive and can be
    /// played again.
    /// </summary>
    private void ReachStart(bool withCallbacks)
    {
        IsPlaying = false;
        if (withCallbacks) OnRewind?.Invoke();
    }

    /// <summary>Driven by a parent sequence: <paramref name="localTime"/> counts from the tween's place in it, its delay included.</summary>
    internal void MoveInSequence(float localTime, bool withCallbacks)
    {
        // An unstarted child waits out its delay; a started one pulled back before it is clamped
        // to position 0 and shows its start.
        if (!Started && localTime < Delay) return;
        float full = FullDuration;
        float position = localTime - Delay;
        if (position < 0) position = 0;
        if (position > full) position = full;
        int version = Version;
        bool justStarted = false;
        if (!Started)
        {
            Started = true;
            justStarted = true;
            Startup();
            if (withCallbacks && OnStart != null)
            {
                OnStart();
                if (version != Version) return;
            }
        }
        float previous = Position;
        // The first call must render even at position 0, where previous and new positions are
        // equal; later calls skip unchanged positions.
        if (!justStarted && previous == position) return;
        Position = position;
        bool atEnd = position >= full;
        Render(previous, position, atEnd, withCallbacks);
        if (version != Version) return;
        if (withCallbacks && OnUpdate != null)
        {
            OnUpdate();
            if (version != Version) return;
        }
        if (position >= full)
        {
            if (!IsComplete)
            {
                // The child is only marked complete, neither stopped nor killed, so its sequence
                // can move it back again.
                IsComplete = true;
                if (withCallbacks) OnComplete?.Invoke();
            }
        }
        else
        {
            IsComplete = false;
        }
    }

    // ---- controls -------------------------------------------------------------------------------------------

    internal void Play()
    {
        if (Parent != null || IsPlaying) return;
        // A tween finished going forwards needs a rewind, restart or reversal before it can play.
        if (IsComplete && !IsBackwards) return;
        IsPlaying = true;
        PlayPending = true;
    }

    internal void Pause()
    {
        if (Parent != null) return;
        IsPlaying = false;
    }

    internal void PlayForward()
    {
        if (Parent != null) return;
        if (IsBackwards)
        {
            IsBackwards = false;
            // Without this, Play would return early for a running tween and the change of
            // direction would not raise OnPlay.
            IsPlaying = false;
        }
        Play();
    }

    internal void PlayBackwards()
    {
        if (Parent != null) return;
        if (!IsBackwards)
        {
            IsBackwards = true;
            IsPlaying = false;
        }
        Play();
    }

    internal void Restart(bool includeDelay)
    {
        if (Parent != null) return;
        int version = Version;
        Rewind(includeDelay);
        // OnRewind, raised by Rewind, may have killed the tween; going on would set a released
        // object playing.
        if (version != Version) return;
        IsPlaying = true;
        PlayPending = true;
    }

    internal void Rewind(bool includeDelay)
    {
        if (Parent != null) return;
        IsPlaying = false;
        IsComplete = false;
        // Skipping the delay means marking it as already waited, since Advance compares the two.
        DelayElapsed = includeDelay ? 0 : Delay;
        bool wasAway = Position > 0;
        if (Started)
        {
            bool backwards = IsBackwards;
            // Render overrides that look at the direction see a backward move while the start is
            // shown.
            IsBackwards = true;
            float previous = Position;
            Position = 0;
            Render(previous, 0, false, false);
            IsBackwards = backwards;
        }
        IsBackwards = false;
        RewoundToStart();
        // Raised only if the tween had moved from 0. Started stays true, so the start values are
        // kept and OnStart does not repeat.
        if (wasAway) OnRewind?.Invoke();
    }

    /// <summary>Lets a sequence forget which of its callbacks it has already called.</summary>
    protected virtual void RewoundToStart()
    {
    }

    internal void Complete(bool withCallbacks)
    {
        // Endless loops have no finite end to jump to.
        if (Parent != null || Loops < 0) return;
        if (IsBackwards)
        {
            if (Position <= 0 && !IsPlaying) return;
            MoveTo(0, withCallbacks);
            return;
        }
        if (IsComplete) return;
        // Counts the rest of the delay as waited and drops the owed OnPlay, then lets MoveTo
        // start, render and finish the tween.
        DelayElapsed = Delay;
        PlayPending = false;
        MoveTo(FullDuration, withCallbacks);
    }

    internal void Kill(bool complete)
    {
        if (!InUse || Parent != null) return;
        int version = Version;
        if (complete)
        {
            Complete(true);
            // Completing may already have auto-killed the tween, and its object may even be in use
            // again, so it must not be recycled here.
            if (version != Version) return;
        }
        Runner.Recycle(this);
    }
}
