/*
 * Plays tweens and callbacks placed on one timeline, mapping the position in the whole run to a
 * local time inside a loop. Insert and its relatives fill a time-sorted entry array and stretch
 * Duration until the sequence starts. Render then splits a step that crosses a loop border into
 * calls to Span, which moves the child tweens and calls the callbacks between the cursor and the
 * new time. ReleaseChildren must run before ResetValues, which empties the entries it walks.
 */
namespace Orvex.Engine.Tweening;

/// <summary>A timeline of tweens and callbacks placed at times; it drives its tweens itself.</summary>
internal sealed class SequenceCore : TweenCore
{
    private struct Entry
    {
        public TweenCore? Tween;
        /// <summary>
        /// The tween's Version when it was inserted; a different value later means the pooled
        /// object no longer stands for this tween, so the entry is skipped.
        /// </summary>
        public int TweenVersion;
        public Action? Callback;
        public float Time;
    }

    private Entry[] entries = new Entry[8];
    private int entryCount;
    private float lastInsertTime;

    // Callbacks at time t are called once the timeline passes t; this is the local time they were last checked at.
    private float callbackCursor = -1;

    internal void Insert(float time, TweenCore tween)
    {
        if (!tween.InUse) throw new InvalidOperationException("A killed tween cannot be put into a sequence.");
        if (tween.Parent != null) throw new InvalidOperationException("The tween already belongs to a sequence.");
        if (tween == this) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (tween.Loops < 0) throw new InvalidOperationException("A tween with endless loops cannot be put into a sequence.");
        if (Started) throw new InvalidOperationException("A sequence that has started cannot take more tweens.");
        if (time < 0) time = 0;
        // From here the sequence drives the tween: the parent marks it as taken, and its own
        // playing state is turned off.
        tween.Parent = this;
        tween.IsPlaying = false;
        tween.PlayPending = false;
        Add(new Entry { Tween = tween, TweenVersion = tween.Version, Time = time });
        lastInsertTime = time;
        // A tween at 1 with delay 0.5 and full duration 2 ends at 3.5. Duration only grows, so an
        // earlier end leaves it alone.
        float end = time + tween.Delay + tween.FullDuration;
        if (end > Duration) Duration = end;
    }

    internal void Append(TweenCore tween) => Insert(Duration, tween);

    /// <summary>
    /// Callbacks and intervals do not move lastInsertTime, so Join lines up with the last tween
    /// even after them.
    /// </summary>
    internal void Join(TweenCore tween) => Insert(lastInsertTime, tween);

    internal void AppendInterval(float interval)
    {
        if (Started) throw new InvalidOperationException("A sequence that has started cannot grow.");
        if (interval > 0) Duration += interval;
    }

    internal void InsertCallback(float time, Action callback)
    {
        if (Started) throw new InvalidOperationException("A sequence that has started cannot take more callbacks.");
        if (time < 0) time = 0;
        Add(new Entry { Callback = callback, Time = time });
        if (time > Duration) Duration = time;
    }

    /// <summary>Keeps the entries in time order (insertion order among equal times), so later ones win on a shared value.</summary>
    private void Add(Entry entry)
    {
        if (entryCount == entries.Length) Array.Resize(ref entries, entryCount * 2);
        int index = entryCount;
        while (index > 0 && entries[index - 1].Time > entry.Time)
        {
            entries[index] = entries[index - 1];
            index--;
        }
        entries[index] = entry;
        entryCount++;
    }

    protected override void Startup()
    {
    }

    protected override void RewoundToStart() => callbackCursor = -1;

    protected override void Render(float previous, float position, bool atEnd, bool withCallbacks)
    {
        if (Duration <= 0)
        {
            Span(0, 0, withCallbacks);
            return;
        }
        int previousLoop = LoopOf(previous);
        int loop = LoopOf(position);
        float from = LocalTime(previous, previousLoop);
        float to = LocalTime(position, loop);
        if (previousLoop == loop)
        {
            Span(from, to, withCallbacks);
            return;
        }
        // One loop ended and the next began within this step.
        bool forward = loop > previousLoop;
        float edge = EdgeOf(previousLoop, forward);
        Span(from, edge, withCallbacks);
        float startOfNext = EdgeOf(loop, !forward);
        // With duration 2, a Restart step from 1.5 to 2.5 runs to 2, jumps back to 0 without
        // callbacks, then runs to 0.5. Yoyo turns round at the edge, so it needs no jump.
        if (startOfNext != edge)
        {
            Span(edge, startOfNext, false);
            // Set just outside the timeline, so that callbacks exactly at 0 (or at Duration, going
            // back) are called again in the new loop.
            callbackCursor = forward ? -1 : Duration + 1;
        }
        Span(startOfNext, to, withCallbacks);
    }

    private int LoopOf(float position)
    {
        // The exact end belongs to the last loop; the division would give one loop too many.
        if (position >= FullDuration) return Loops - 1;
        return (int)(position / Duration);
    }

    private float LocalTime(float position, int loop)
    {
        // With two Yoyo loops of 2 seconds, position 2.5 gives 1.5 and the full end gives 0.
        float local = position >= FullDuration ? Duration : position - loop * Duration;
        return LoopType == LoopType.Yoyo && (loop & 1) == 1 ? Duration - local : local;
    }

    /// <summary>The local time at the end (or, going back, the start) of a loop.</summary>
    private float EdgeOf(int loop, bool end)
    {
        bool mirrored = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        return end != mirrored ? Duration : 0;
    }

    /// <summary>Moves the timeline from one local time to another: tweens follow, callbacks passed are called.</summary>
    private void Span(float from, float to, bool withCallbacks)
    {
        // If Version changes while a callback or child runs, the walk stops before it reads more
        // entries or writes the cursor.
        int version = Version;
        bool atEnd = to >= Duration; // every tween ends by then: spare them the rounding of the subtraction
        if (to >= from)
        {
            for (int i = 0; i < entryCount; i++)
            {
                ref Entry entry = ref entries[i];
                if (entry.Callback != null)
                {
                    // The cursor is excluded and the new time included, so a callback at the
                    // border of two steps is called once.
                    if (withCallbacks && callbackCursor < entry.Time && entry.Time <= to) entry.Callback();
                }
                else if (entry.Tween!.Version == entry.TweenVersion)
                {
                    entry.Tween.MoveInSequence(atEnd ? float.PositiveInfinity : to - entry.Time, withCallbacks);
                }
                if (version != Version) return;
            }
        }
        else
        {
            // Going back runs in reverse order, so among tweens that share a value the earliest is
            // written last and wins.
            for (int i = entryCount - 1; i >= 0; i--)
            {
                ref Entry entry = ref entries[i];
                if (entry.Callback != null)
                {
                    if (withCallbacks && to <= entry.Time && entry.Time < callbackCursor) entry.Callback();
                }
                else if (entry.Tween!.Version == entry.TweenVersion)
                {
                    entry.Tween.MoveInSequence(to - entry.Time, withCallbacks);
                }
                if (version != Version) return;
            }
        }
        callbackCursor = to;
    }

    /// <summary>The tweens of the sequence go back to the pool with it.</summary>
    internal void ReleaseChildren()
    {
        for (int i = 0; i < entryCount; i++)
        {
            TweenCore? tween = entries[i].Tween;
            if (tween != null && tween.Version == entries[i].TweenVersion)
            {
                tween.Parent = null;
                Runner.Recycle(tween);
            }
        }
    }

    protected override void ResetValues()
    {
        // Drops the references to tweens and callbacks; the array keeps its size for the next use.
        Array.Clear(entries, 0, entryCount);
        entryCount = 0;
        lastInsertTime = 0;
        callbackCursor = -1;
    }
}
