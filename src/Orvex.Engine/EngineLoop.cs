namespace Orvex.Engine;

/// <summary>
/// Runs one frame of a world, driven by a host:
/// 1. hooks <see cref="LoopPhase.PollInput"/>;
/// 2. scaled time advances (frame time clamped to the maximum, times the time scale); each due fixed step runs
///    pending starts, FixedUpdate, hooks <see cref="LoopPhase.FixedStepPhysics"/>, next-fixed-step awaiters, deferred destroys;
/// 3. pending starts, hooks <see cref="LoopPhase.BeforeUpdate"/>, Update, hooks <see cref="LoopPhase.AfterUpdate"/>;
/// 4. scene loads and unloads asked for before this frame, routines, delayed calls, next-frame and delay awaiters,
///    continuations posted to the main-thread context;
/// 5. LateUpdate, hooks <see cref="LoopPhase.LateFrame"/>, hooks <see cref="LoopPhase.Draw"/>;
/// 6. end-of-frame awaiters, deferred destroys, hooks <see cref="LoopPhase.FrameEnd"/>.
/// A failing behaviour callback or hook is logged with its stack and the frame goes on.
/// </summary>
public sealed class EngineLoop
{
    private static readonly int PhaseCount = Enum.GetValues<LoopPhase>().Length;

    private readonly World world;
    private readonly HookEntry[][] hooks;
    private long hookSequence;

    internal EngineLoop(World world)
    {
        this.world = world;
        hooks = new HookEntry[PhaseCount][];
        for (int i = 0; i < hooks.Length; i++)
        {
            hooks[i] = Array.Empty<HookEntry>();
        }
    }

    /// <summary>True while <see cref="RunFrame"/> runs.</summary>
    public bool IsRunningFrame { get; private set; }

    /// <summary>Adds a hook to a phase; hooks of a phase run by ascending order, then in the order they were added.</summary>
    public void AddHook(LoopPhase phase, ILoopHook hook, int order = 0)
    {
        ArgumentNullException.ThrowIfNull(hook);
        var current = hooks[(int)phase];
        var entry = new HookEntry(hook, order, hookSequence++);
        var next = new HookEntry[current.Length + 1];
        int write = 0;
        bool placed = false;
        for (int i = 0; i < current.Length; i++)
        {
            if (!placed && current[i].Order > order)
            {
                next[write++] = entry;
                placed = true;
            }

            next[write++] = current[i];
        }

        if (!placed)
        {
            next[write] = entry;
        }

        // Swapped whole, so a hook added while its phase runs takes effect from the next run.
        hooks[(int)phase] = next;
    }

    public bool RemoveHook(LoopPhase phase, ILoopHook hook)
    {
        var current = hooks[(int)phase];
        int index = Array.FindIndex(current, entry => ReferenceEquals(entry.Hook, hook));
        if (index < 0)
        {
            return false;
        }

        var next = new HookEntry[current.Length - 1];
        Array.Copy(current, 0, next, 0, index);
        Array.Copy(current, index + 1, next, index, current.Length - index - 1);
        hooks[(int)phase] = next;
        return true;
    }

    /// <summary>Runs one frame that took <paramref name="frameDeltaSeconds"/> of game time and <paramref name="realDeltaSeconds"/> of real time.</summary>
    public void RunFrame(float frameDeltaSeconds, float realDeltaSeconds)
    {
        if (IsRunningFrame)
        {
            throw new InvalidOperationException("A frame is already running; frames cannot nest.");
        }

        IsRunningFrame = true;
        var previousContext = SynchronizationContext.Current;
        var context = world.SynchronizationContext;
        context.EnterFrame();
        SynchronizationContext.SetSynchronizationContext(context);
        try
        {
            RunPhases(frameDeltaSeconds, realDeltaSeconds);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
            IsRunningFrame = false;
        }
    }

    private void RunPhases(float frameDeltaSeconds, float realDeltaSeconds)
    {
        var clock = world.Time;
        var behaviours = world.Behaviours;
        clock.BeginFrame(frameDeltaSeconds, realDeltaSeconds);

        RunHooks(LoopPhase.PollInput);

        while (clock.TryBeginFixedStep())
        {
            try
            {
                behaviours.RunPendingStarts();
                behaviours.FixedUpdates.Run();
                RunHooks(LoopPhase.FixedStepPhysics);
                world.Awaiters.ResumeNextFixedStep();
                world.Destroyer.Flush();
            }
            finally
            {
                clock.EndFixedStep();
            }
        }

        behaviours.RunPendingStarts();
        RunHooks(LoopPhase.BeforeUpdate);
        behaviours.Updates.Run();
        RunHooks(LoopPhase.AfterUpdate);

        world.Scenes.ProcessPending();
        world.Routines.Tick();
        world.DelayedCalls.Tick();
        world.Awaiters.ResumeNextFrame();
        world.Awaiters.ResumeDelays();
        world.SynchronizationContext.Pump();

        behaviours.LateUpdates.Run();
        RunHooks(LoopPhase.LateFrame);
        RunHooks(LoopPhase.Draw);

        world.Awaiters.ResumeEndOfFrame();
        world.Destroyer.Flush();
        RunHooks(LoopPhase.FrameEnd);
    }

    private void RunHooks(LoopPhase phase)
    {
        var entries = hooks[(int)phase];
        for (int i = 0; i < entries.Length; i++)
        {
            try
            {
                entries[i].Hook.Run(world);
            }
            catch (Exception exception)
            {
                world.Log.RepeatedException(exception, $"Loop hook {entries[i].Hook.GetType().Name} in {phase}");
            }
        }
    }

    private readonly record struct HookEntry(ILoopHook Hook, int Order, long Sequence);
}
