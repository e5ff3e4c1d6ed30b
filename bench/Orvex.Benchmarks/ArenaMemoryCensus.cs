namespace Orvex.Benchmarks;

/// <summary>
/// Memory kept after each arena: the real game booted headless loads the five arenas one after another from the zone
/// map, twice over, plays each for five seconds and goes back to the map; after each return a full collection
/// gives the managed heap still in use. Nothing an arena made may stay behind: from the second load on, the figure
/// must not grow. <c>dotnet run -c Release --project bench/Orvex.Benchmarks -- --arena-memory</c>
/// </summary>
public static class ArenaMemoryCensus
{
    public const int Levels = 5;

    public static int Run()
    {
        using var rig = new BootedGameRig();
        rig.BootToTitle();
        rig.EnterMainMenu();
        Console.WriteLine($"{"load",4}  {"arena",-8} {"heap after (KB)",16} {"GC heap size (KB)",18}");
        Console.WriteLine($"{0,4}  {"(map)",-8} {Heap() / 1024,16:N0} {GC.GetGCMemoryInfo().HeapSizeBytes / 1024,18:N0}");
        var kept = new List<long>();
        for (int load = 1; load <= 2 * Levels; load++)
        {
            int level = (load - 1) % Levels;
            rig.EnterLevel(level);
            rig.Warm(300);
            rig.BackToMap();
            rig.Warm(60);
            long heap = Heap();
            kept.Add(heap);
            Console.WriteLine($"{load,4}  {BootedGameRig.ArenaOf(level),-8} {heap / 1024,16:N0} {GC.GetGCMemoryInfo().HeapSizeBytes / 1024,18:N0}");
        }

        long growth = kept[Levels - 1] - kept[1];
        long secondRound = kept[(2 * Levels) - 1] - kept[Levels - 1];
        Console.WriteLine($"growth from the 2nd to the 5th load: {growth / 1024.0:N1} KB; over the second round: {secondRound / 1024.0:N1} KB");
        return 0;
    }

    private static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
