/*
 * Resolves a method name to a callable target when the call is scheduled, then keeps the entry in
 * one list that Tick scans against the frame time. Cancelling only flags an entry, and Tick
 * removes flagged entries after its scan, so indexes hold while invoked methods schedule or
 * cancel. Schedule raises the owner's PendingInvokeCount and MarkCancelled lowers it, which lets
 * Cancel and IsPending skip the scan at zero.
 */
using Orvex.Engine.Scenes.Reflection;

namespace Orvex.Engine.Scenes.Routines;

/// <summary>
/// Calls behaviour methods by name after a delay on the scaled clock, once or repeating, checked once per frame.
/// A repeating call fires at most once per frame.
/// </summary>
internal sealed class DelayedCallScheduler
{
    private readonly World world;
    private readonly List<DelayedCall> calls = new();
    private bool hasCancelled;

    public DelayedCallScheduler(World world)
    {
        this.world = world;
    }

    /// <summary>
    /// Includes cancelled entries until Tick removes them.
    /// </summary>
    public int Count => calls.Count;

    public void Schedule(Behaviour owner, string method, float delay, float rate)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        var target = world.Types.GetParameterlessMethod(owner.GetType(), method);
        if (target is null)
        {
            world.Log.Error($"Cannot invoke '{method}' on '{owner.Name}': {owner.GetType().Name} has no parameterless method of that name.");
            return;
        }

        if (!owner.CanScheduleWork)
        {
            world.Log.Warning($"Invoke of '{method}' ignored: '{owner.Name}' ({owner.GetType().Name}) is inactive or disabled.");
            return;
        }

        // A negative delay counts as zero, which makes the call due at the current frame time.
        double due = world.Time.FrameTimeAsDouble + Math.Max(0f, delay);
        calls.Add(new DelayedCall(owner, method, target, due, rate));
        owner.PendingInvokeCount++;
    }

    /// <summary>
    /// A null method cancels every pending call of the owner.
    /// </summary>
    public void Cancel(Behaviour owner, string? method)
    {
        if (owner.PendingInvokeCount == 0)
        {
            return;
        }

        for (int i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            if (!call.Cancelled && ReferenceEquals(call.Owner, owner) && (method is null || call.Method == method))
            {
                MarkCancelled(call);
            }
        }
    }

    public bool IsPending(Behaviour owner, string method)
    {
        if (owner.PendingInvokeCount == 0)
        {
            return false;
        }

        for (int i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            if (!call.Cancelled && ReferenceEquals(call.Owner, owner) && call.Method == method)
            {
                return true;
            }
        }

        return false;
    }

    public void Tick()
    {
        if (calls.Count == 0)
        {
            return;
        }

        double now = world.Time.FrameTimeAsDouble;
        // The count is fixed before the loop, so a call added by an invoked method waits for the
        // next Tick, even with zero delay.
        int count = calls.Count;
        for (int i = 0; i < count; i++)
        {
            var call = calls[i];
            if (call.Cancelled || call.Due > now)
            {
                continue;
            }

            if (call.Rate > 0f)
            {
                // Steps from the previous due time, not from now, so late frames cause no drift.
                // With due 1.0, rate 0.5 and now 2.2, it fires once and becomes due at 1.5, then
                // catches up by one call per Tick.
                call.Due += call.Rate;
            }
            else
            {
                // Marked before the invoke, so the method sees itself as no longer pending and can
                // schedule itself again.
                MarkCancelled(call);
            }

            try
            {
                call.Target.Invoke(call.Owner, null);
            }
            catch (Exception exception)
            {
                // Logged here so that the remaining calls still run.
                call.Owner.LogFault(exception, call.Method);
            }
        }

        if (hasCancelled)
        {
            calls.RemoveAll(static call => call.Cancelled);
            hasCancelled = false;
        }
    }

    /// <summary>
    /// Callers must skip entries already cancelled, or the owner's count would drop twice for one
    /// call.
    /// </summary>
    private void MarkCancelled(DelayedCall call)
    {
        call.Cancelled = true;
        call.Owner.PendingInvokeCount--;
        hasCancelled = true;
    }

    private sealed class DelayedCall
    {
        public DelayedCall(Behaviour owner, string method, MessageMethod target, double due, float rate)
        {
            Owner = owner;
            Method = method;
            Target = target;
            Due = due;
            Rate = rate;
        }

        public Behaviour Owner { get; }

        public string Method { get; }

        public MessageMethod Target { get; }

        public double Due { get; set; }

        public float Rate { get; }

        public bool Cancelled { get; set; }
    }
}
