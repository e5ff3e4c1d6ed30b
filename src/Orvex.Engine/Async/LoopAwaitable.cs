/*
 * Lets async code wait for a point of the loop or for a scaled delay. Awaiting either struct takes
 * its Awaiter, which hands the continuation to the shared LoopAwaiters; the matching Resume method
 * there runs it later. The structs hold only what that registration needs, and GetResult is empty
 * because a wait yields no value and reports no failure.
 */
using System.Runtime.CompilerServices;

namespace Orvex.Engine.Async;

/// <summary>Awaits a point of the world's loop: <c>await world.NextFrame()</c>, <c>NextFixedStep()</c>, <c>EndOfFrame()</c>.</summary>
public readonly struct LoopAwaitable
{
    private readonly LoopAwaiters awaiters;
    private readonly LoopPoint point;

    internal LoopAwaitable(LoopAwaiters awaiters, LoopPoint point)
    {
        this.awaiters = awaiters;
        this.point = point;
    }

    internal enum LoopPoint
    {
        NextFrame,
        NextFixedStep,
        EndOfFrame,
    }

    public Awaiter GetAwaiter() => new(awaiters, point);

    public readonly struct Awaiter : ICriticalNotifyCompletion
    {
        private readonly LoopAwaiters awaiters;
        private readonly LoopPoint point;

        internal Awaiter(LoopAwaiters awaiters, LoopPoint point)
        {
            this.awaiters = awaiters;
            this.point = point;
        }

        /// <summary>
        /// Never complete up front, so an await registers its continuation even when the loop is at
        /// that very point.
        /// </summary>
        public bool IsCompleted => false;

        public void GetResult()
        {
        }

        public void OnCompleted(Action continuation) => Register(continuation);

        /// <summary>
        /// An await picks this over OnCompleted because the struct implements
        /// ICriticalNotifyCompletion. Neither captures a synchronization context, so the
        /// continuation runs on whichever thread resumes the list.
        /// </summary>
        public void UnsafeOnCompleted(Action continuation) => Register(continuation);

        private void Register(Action continuation)
        {
            ArgumentNullException.ThrowIfNull(continuation);
            switch (point)
            {
                case LoopPoint.NextFrame:
                    awaiters.AddNextFrame(continuation);
                    break;
                case LoopPoint.NextFixedStep:
                    awaiters.AddNextFixedStep(continuation);
                    break;
                default:
                    awaiters.AddEndOfFrame(continuation);
                    break;
            }
        }
    }
}

/// <summary>Awaits a number of scaled seconds: <c>await world.Delay(0.5f)</c>. Zero or less completes at once.</summary>
public readonly struct DelayAwaitable
{
    private readonly LoopAwaiters awaiters;
    /// <summary>
    /// A point in time, not a duration, compared with the clock's FrameTimeAsDouble. With 10.5
    /// here, a check at frame time 10.49 keeps waiting and one at 10.51 resumes.
    /// </summary>
    private readonly double resumeAt;
    private readonly bool immediate;

    internal DelayAwaitable(LoopAwaiters awaiters, double resumeAt, bool immediate)
    {
        this.awaiters = awaiters;
        this.resumeAt = resumeAt;
        this.immediate = immediate;
    }

    public Awaiter GetAwaiter() => new(awaiters, resumeAt, immediate);

    public readonly struct Awaiter : ICriticalNotifyCompletion
    {
        private readonly LoopAwaiters awaiters;
        private readonly double resumeAt;
        private readonly bool immediate;

        internal Awaiter(LoopAwaiters awaiters, double resumeAt, bool immediate)
        {
            this.awaiters = awaiters;
            this.resumeAt = resumeAt;
            this.immediate = immediate;
        }

        /// <summary>
        /// When true, the await goes straight on without registering anything, so no frame passes.
        /// </summary>
        public bool IsCompleted => immediate;

        public void GetResult()
        {
        }

        public void OnCompleted(Action continuation) => awaiters.AddDelay(continuation, resumeAt);

        public void UnsafeOnCompleted(Action continuation) => awaiters.AddDelay(continuation, resumeAt);
    }
}
