namespace Orvex.Engine.Sdk;

/// <summary>
/// The API object of the publisher SDK stand-in. Each registration made with <see cref="AddReadyListener"/> is told
/// once that the SDK is ready, in the first frame after both the registration and <see cref="Initialize"/> (before
/// the updates of that frame). The stand-in is always ready; a listener that throws is logged and the others go on.
/// </summary>
public sealed class SkyloftAlmanacApi
{
    private readonly World world;
    private readonly List<Registration> waiting = new();
    private readonly List<Action> due = new();
    private readonly ReadyReport report;
    private int initializedInFrame = -1;
    private bool reportHooked;

    internal SkyloftAlmanacApi(World world)
    {
        this.world = world;
        report = new ReadyReport(this);
    }

    public bool IsInitialized => initializedInFrame >= 0;

    /// <summary>True once the SDK has told a listener it is ready.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Registers a callback for the ready report; registered twice, it is called twice.</summary>
    public void AddReadyListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        waiting.Add(new Registration(listener, world.Time.FrameCount));
        HookReport();
    }

    /// <summary>Starts the SDK. The stand-in reads no parameters; the game passes none (null). Later calls do nothing.</summary>
    public void Initialize(IReadOnlyDictionary<string, string>? parameters)
    {
        if (IsInitialized)
        {
            return;
        }

        initializedInFrame = world.Time.FrameCount;
        HookReport();
    }

    private void HookReport()
    {
        if (reportHooked || !IsInitialized || waiting.Count == 0)
        {
            return;
        }

        reportHooked = true;
        world.Loop.AddHook(LoopPhase.BeforeUpdate, report);
    }

    private void ReportDue()
    {
        int frame = world.Time.FrameCount;
        if (frame <= initializedInFrame)
        {
            return;
        }

        due.Clear();
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            if (waiting[i].Frame < frame)
            {
                due.Add(waiting[i].Listener);
                waiting.RemoveAt(i);
            }
        }

        if (waiting.Count == 0)
        {
            reportHooked = false;
            world.Loop.RemoveHook(LoopPhase.BeforeUpdate, report);
        }

        if (due.Count > 0 && !IsReady)
        {
            IsReady = true;
            world.Log.Info("Publisher SDK ready.");
        }

        // Collected newest first; told in the order they registered.
        for (int i = due.Count - 1; i >= 0; i--)
        {
            try
            {
                due[i]();
            }
            catch (Exception exception)
            {
                world.Log.Exception(exception, "Publisher SDK ready listener");
            }
        }

        due.Clear();
        // A listener registered by one of those callbacks is told in the next frame.
        HookReport();
    }

    private readonly record struct Registration(Action Listener, int Frame);

    private sealed class ReadyReport : ILoopHook
    {
        private readonly SkyloftAlmanacApi api;

        public ReadyReport(SkyloftAlmanacApi api)
        {
            this.api = api;
        }

        public void Run(World world) => api.ReportDue();
    }
}
