/*
 * Keeps the continuations of engine awaits in four lists, one for each kind of wait, and runs them
 * when the matching Resume method is called. Adding stamps a waiter with the current count or its
 * resume time. Resume swaps the list's two buffers, runs the waiters that IsDue accepts and puts
 * the others back for the next call. Adding takes a lock, while continuations run outside it.
 */
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Time;

namespace Orvex.Engine.Async;

/// <summary>
/// Continuations waiting for a point of the loop: the next frame, the next fixed step, the end of the frame, or a
/// scaled delay. Each resumes only at a point after the one in which it started waiting. Resuming allocates nothing.
/// </summary>
internal sealed class LoopAwaiters
{
    private readonly Clock clock;
    private readonly EngineLog log;
    private readonly WaitList nextFrame = new();
    private readonly WaitList nextFixedStep = new();
    private readonly WaitList endOfFrame = new();
    private readonly WaitList delays = new();

    public LoopAwaiters(Clock clock, EngineLog log)
    {
        this.clock = clock;
        this.log = log;
    }

    /// <summary>
    /// The stamp must be below the current count to be due: a waiter added in frame 7 stays put if
    /// the list is resumed again in frame 7, and runs from frame 8.
    /// </summary>
    public void AddNextFrame(Action continuation) => nextFrame.Add(new Waiting(continuation, clock.FrameCount, 0));

    public void AddNextFixedStep(Action continuation) => nextFixedStep.Add(new Waiting(continuation, clock.FixedStepCount, 0));

    /// <summary>
    /// Needs no stamp, since IsDue accepts it at the next resume. One added while this list is
    /// being resumed lands in the other buffer and waits for the following call.
    /// </summary>
    public void AddEndOfFrame(Action continuation) => endOfFrame.Add(new Waiting(continuation, 0, 0));

    public void AddDelay(Action continuation, double resumeAtFrameTime) => delays.Add(new Waiting(continuation, 0, resumeAtFrameTime));

    public void ResumeNextFrame() => Resume(nextFrame, Point.NextFrame);

    public void ResumeNextFixedStep() => Resume(nextFixedStep, Point.FixedStep);

    public void ResumeEndOfFrame() => Resume(endOfFrame, Point.EndOfFrame);

    public void ResumeDelays() => Resume(delays, Point.Delay);

    private void Resume(WaitList list, Point point)
    {
        var taken = list.Take();
        if (taken is null)
        {
            return;
        }

        for (int i = 0; i < taken.Count; i++)
        {
            var waiting = taken[i];
            if (!IsDue(waiting, point))
            {
                // Goes to the incoming buffer, not the one being walked, so this loop ends and the
                // waiter is checked again next time.
                list.Add(waiting);
                continue;
            }

            try
            {
                waiting.Continuation();
            }
            catch (Exception exception)
            {
                log.Exception(exception, "Continuation after an engine await");
            }
        }

        // This buffer collects new waiters after the next swap, so entries left in it would run a
        // second time.
        taken.Clear();
    }

    private bool IsDue(in Waiting waiting, Point point) => point switch
    {
        Point.NextFrame => waiting.Stamp < clock.FrameCount,
        Point.FixedStep => waiting.Stamp < clock.FixedStepCount,
        Point.Delay => clock.FrameTimeAsDouble >= waiting.ResumeAt,
        _ => true,
    };

    private enum Point
    {
        NextFrame,
        FixedStep,
        EndOfFrame,
        Delay,
    }

    private readonly record struct Waiting(Action Continuation, long Stamp, double ResumeAt);

    /// <summary>Two buffers: one collects new waiters (from any thread) while the other is being resumed.</summary>
    private sealed class WaitList
    {
        private readonly object gate = new();
        private List<Waiting> incoming = new();
        private List<Waiting> processing = new();

        public void Add(Waiting waiting)
        {
            lock (gate)
            {
                incoming.Add(waiting);
            }
        }

        public List<Waiting>? Take()
        {
            lock (gate)
            {
                if (incoming.Count == 0)
                {
                    return null;
                }

                (incoming, processing) = (processing, incoming);
                // Read by Resume without the lock, which holds as long as resumes of one list do
                // not nest or overlap: another swap would send new waiters into the list being
                // walked.
                return processing;
            }
        }
    }
}
