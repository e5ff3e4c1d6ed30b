/*
 * Drives an enumerator as a coroutine. Step advances it until a yielded value asks for a wait,
 * which is stored as a wait kind plus the time, condition or object to watch. Tick later tests
 * that wait and calls Step again once it is over. Finish is the common end for completion, failure
 * and stopping, and code after a call into the body must allow for it having already run.
 */
using System.Collections;
using Orvex.Engine.Async;

namespace Orvex.Engine.Scenes;

/// <summary>A routine running on a behaviour (see <see cref="Behaviour.StartRoutine"/>).</summary>
public sealed class Routine
{
    /// <summary>
    /// The top entry is the innermost enumerator; those below it are paused until it ends.
    /// </summary>
    private readonly Stack<IEnumerator> stack = new(2);
    private WaitKind wait;
    private double resumeAt;
    private Func<bool>? condition;
    private Routine? awaitedRoutine;
    private EngineOperation? awaitedOperation;
    private int lastStepFrame = -1;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Behaviour Owner { get; }

    /// <summary>True once the routine has run to its end, failed, or been stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>
    /// NextFrame comes first and is therefore the initial value of wait, so a routine ticked before
    /// its first step counts as ready.
    /// </summary>
    private enum WaitKind
    {
        NextFrame,
        ScaledTime,
        RealTime,
        Condition,
        Routine,
        Operation,
    }

    /// <summary>
    /// May be called repeatedly: IsDone is set before the owner is told, so a nested or later call
    /// returns at once.
    /// </summary>
    internal void Finish()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        stack.Clear();
        condition = null;
        awaitedRoutine = null;
        awaitedOperation = null;
        Owner.ForgetRoutine(this);
    }

    /// <summary>Resumes the routine if what it waits for has come; at most once per frame.</summary>
    internal void Tick()
    {
        if (IsDone)
        {
            return;
        }

        var clock = Owner.World.Time;
        // Step records its frame, so a routine stepped in frame 10 is not resumed before frame 11,
        // however often Tick is called.
        if (lastStepFrame >= clock.FrameCount)
        {
            return;
        }

        bool ready;
        switch (wait)
        {
            case WaitKind.ScaledTime:
                ready = clock.FrameTimeAsDouble >= resumeAt;
                break;
            case WaitKind.RealTime:
                ready = clock.RealtimeAsDouble >= resumeAt;
                break;
            case WaitKind.Condition:
                try
                {
                    ready = condition!();
                }
                catch (Exception exception)
                {
                    Owner.LogFault(exception, "routine condition");
                    Finish();
                    return;
                }

                break;
            // The awaited routine also counts as done when it failed or was stopped, so the
            // waiting one resumes in those cases too.
            case WaitKind.Routine:
                ready = awaitedRoutine!.IsDone;
                break;
            case WaitKind.Operation:
                ready = awaitedOperation!.IsDone;
                break;
            default:
                ready = true;
                break;
        }

        if (ready)
        {
            Step();
        }
    }

    /// <summary>Runs the routine up to its next yield.</summary>
    internal void Step()
    {
        var clock = Owner.World.Time;
        lastStepFrame = clock.FrameCount;
        condition = null;
        awaitedRoutine = null;
        awaitedOperation = null;
        while (!IsDone)
        {
            var current = stack.Peek();
            bool moved;
            try
            {
                moved = current.MoveNext();
            }
            catch (Exception exception)
            {
                Owner.LogFault(exception, "routine");
                Finish();
                return;
            }

            // The body may have stopped its own routine during MoveNext. Finish has then emptied
            // the stack, and the Pop below would throw.
            if (IsDone)
            {
                return;
            }

            if (!moved)
            {
                stack.Pop();
                if (stack.Count == 0)
                {
                    Finish();
                    return;
                }

                // The enclosing enumerator goes on in the same step, so the end of a nested one
                // costs no extra frame.
                continue;
            }

            switch (current.Current)
            {
                case null:
                    wait = WaitKind.NextFrame;
                    return;
                case WaitSeconds seconds:
                    wait = WaitKind.ScaledTime;
                    // At frame time 10.0 a wait of 0.5 sets resumeAt to 10.5, and the first later
                    // frame at or past that time resumes. A wait of 0 still lasts until the next
                    // frame because of the frame check in Tick.
                    resumeAt = clock.FrameTimeAsDouble + seconds.Seconds;
                    return;
                case WaitRealSeconds seconds:
                    wait = WaitKind.RealTime;
                    resumeAt = clock.RealtimeAsDouble + seconds.Seconds;
                    return;
                case WaitUntil until:
                    wait = WaitKind.Condition;
                    // The condition is not tested here, so even one that is already true holds the
                    // routine until a later frame.
                    condition = until.Condition;
                    return;
                case Routine routine:
                    if (routine.IsDone)
                    {
                        // Something already done is not waited for; the body carries on within
                        // this step.
                        continue;
                    }

                    wait = WaitKind.Routine;
                    awaitedRoutine = routine;
                    return;
                case EngineOperation operation:
                    if (operation.IsDone)
                    {
                        continue;
                    }

                    wait = WaitKind.Operation;
                    awaitedOperation = operation;
                    return;
                case IEnumerator nested:
                    // The nested enumerator starts within this step, on the next turn of the loop.
                    stack.Push(nested);
                    continue;
                default:
                    // Any other yielded value, such as a number, waits one frame just as null
                    // does.
                    wait = WaitKind.NextFrame;
                    return;
            }
        }
    }
}
