using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Orvex.Benchmarks;

/// <summary>
/// Where the bytes of a warm frame go: runs a scene's frame many times with the runtime's allocation sampling on
/// (one event per ~100 KB allocated, naming the type that crossed the mark) and prints the bytes per run and the
/// sampled types, most frequent first. A developer's tool for chasing allocations, not a benchmark:
/// <c>dotnet run -c Release --project bench/Orvex.Benchmarks -- --census arena|busy|combat [runs]</c>.
/// </summary>
public static class AllocationCensus
{
    public static int Run(string[] args)
    {
        string scene = args.Length > 1 ? args[1] : "arena";
        int runs = args.Length > 2 ? int.Parse(args[2]) : 20_000;
        (Action step, IDisposable owner) = scene switch
        {
            "arena" => Arena(),
            "busy" => Busy(),
            "combat" => Combat(),
            _ => throw new ArgumentException($"No census scene '{scene}': arena, busy or combat."),
        };

        using (owner)
        {
            for (int i = 0; i < 200; i++)
            {
                step();
            }

            using var sampler = new AllocationSampler();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < runs; i++)
            {
                step();
            }

            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Thread.Sleep(500); // the sampler's events arrive on a thread of their own
            Console.WriteLine($"{scene}: {bytes / (double)runs:F1} B per run over {runs} runs");
            foreach (var (type, count) in sampler.Counts.OrderByDescending(pair => pair.Value))
            {
                Console.WriteLine($"{count,6}  {type}");
            }
        }

        return 0;
    }

    private static (Action, IDisposable) Arena()
    {
        var frames = new GameFrameBenchmarks();
        frames.SetupArena();
        return (frames.ArenaFrame, new Cleanup(frames.Cleanup));
    }

    private static (Action, IDisposable) Busy()
    {
        var busy = new BusyArenaBenchmarks();
        busy.Setup();
        return (busy.WholeStep, new Cleanup(busy.Cleanup));
    }

    private static (Action, IDisposable) Combat()
    {
        var combat = new CombatBenchmarks();
        combat.Setup();
        return (combat.FixedStep, new Cleanup(() => { }));
    }

    private sealed class Cleanup(Action action) : IDisposable
    {
        public void Dispose() => action();
    }

    /// <summary>Listens to the runtime's allocation ticks and counts them by type.</summary>
    private sealed class AllocationSampler : EventListener
    {
        private const EventKeywords GcKeyword = (EventKeywords)0x1;

        public ConcurrentDictionary<string, int> Counts { get; } = new();

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
            {
                EnableEvents(source, EventLevel.Verbose, GcKeyword);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs data)
        {
            if (data.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal) || data.PayloadNames is null)
            {
                return;
            }

            int at = data.PayloadNames.IndexOf("TypeName");
            string type = at >= 0 ? data.Payload?[at] as string ?? "?" : "?";
            Counts.AddOrUpdate(type, 1, (_, count) => count + 1);
        }
    }
}
