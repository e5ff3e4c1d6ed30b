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
        Dictionary<string, int>? objectsAtSecond = null;
        for (int load = 1; load <= 2 * Levels; load++)
        {
            int level = (load - 1) % Levels;
            rig.EnterLevel(level);
            rig.Warm(300);
            var watched = load == 2 ? Watch(rig, BootedGameRig.ArenaOf(level)) : null;
            rig.BackToMap();
            rig.Warm(60);
            long heap = Heap();
            kept.Add(heap);
            if (load == 2)
            {
                objectsAtSecond = ObjectsByRoot(rig);
                PrintSurvivors(watched!);
            }
            Console.WriteLine($"{load,4}  {BootedGameRig.ArenaOf(level),-8} {heap / 1024,16:N0} {GC.GetGCMemoryInfo().HeapSizeBytes / 1024,18:N0}"
                + $"   trees {Orvex.Engine.BehaviourTrees.BehaviourTreeRunner.Of(rig.World).Count}, bodies {Orvex.Engine.Physics.PhysicsWorld.Of(rig.World).BodyCount}, entities {Contexts.sharedInstance.game.count}");
            if (Environment.GetEnvironmentVariable("ORVEX_CENSUS_PAUSE") is { } pause)
            {
                // Time to take a heap dump of this process (dotnet-gcdump collect -p PID) between loads.
                Console.WriteLine($"pid {Environment.ProcessId}: pausing {pause} s after load {load}");
                Thread.Sleep(TimeSpan.FromSeconds(int.Parse(pause)));
            }
        }

        long growth = kept[Levels - 1] - kept[1];
        long secondRound = kept[(2 * Levels) - 1] - kept[Levels - 1];
        PrintGrowth(objectsAtSecond!, ObjectsByRoot(rig));
        Console.WriteLine($"growth from the 2nd to the 5th load: {growth / 1024.0:N1} KB; over the second round: {secondRound / 1024.0:N1} KB");
        return 0;
    }

    /// <summary>Objects (active or not) under each root of each loaded scene, by scene and root name.</summary>
    private static Dictionary<string, int> ObjectsByRoot(BootedGameRig rig)
    {
        var counts = new Dictionary<string, int>();
        var roots = new List<Orvex.Engine.Scenes.GameObject>();
        var below = new List<Orvex.Engine.Scenes.Transform>();
        foreach (var scene in rig.World.Scenes.LoadedScenes)
        {
            roots.Clear();
            scene.GetRootGameObjects(roots);
            foreach (var root in roots)
            {
                below.Clear();
                root.GetComponentsInChildren(below, includeInactive: true);
                string key = scene.Name + "/" + root.Name;
                counts[key] = counts.GetValueOrDefault(key) + below.Count;
            }
        }

        return counts;
    }

    /// <summary>Weak references to every object of the scene, to see which outlive it.</summary>
    private static List<(string Name, WeakReference Object)> Watch(BootedGameRig rig, string sceneName)
    {
        var watched = new List<(string, WeakReference)>();
        var roots = new List<Orvex.Engine.Scenes.GameObject>();
        var below = new List<Orvex.Engine.Scenes.Transform>();
        rig.World.Scenes.GetSceneByName(sceneName)!.GetRootGameObjects(roots);
        foreach (var root in roots)
        {
            below.Clear();
            root.GetComponentsInChildren(below, includeInactive: true);
            foreach (var t in below)
            {
                watched.Add((root.Name + "/" + t.GameObject.Name, new WeakReference(t.GameObject)));
            }
        }

        return watched;
    }

    private static void PrintSurvivors(List<(string Name, WeakReference Object)> watched)
    {
        Heap();
        var alive = new Dictionary<string, int>();
        foreach (var (name, reference) in watched)
        {
            if (reference.IsAlive)
            {
                alive[name] = alive.GetValueOrDefault(name) + 1;
            }
        }

        Console.WriteLine($"objects of the arena still alive after it went: {alive.Values.Sum()} of {watched.Count}");
        if (Environment.GetEnvironmentVariable("ORVEX_CENSUS_CLEAR_POOLS") == "1")
        {
            foreach (var context in Contexts.sharedInstance.allContexts)
            {
                context.ClearComponentPools();
            }

            Heap();
            int still = 0;
            foreach (var (_, reference) in watched)
            {
                still += reference.IsAlive ? 1 : 0;
            }

            Console.WriteLine($"after the entity component pools are emptied: {still}");
        }
        foreach (var (name, count) in alive.OrderByDescending(pair => pair.Value).Take(25))
        {
            Console.WriteLine($"  {count,4}  {name}");
        }
    }

    private static void PrintGrowth(Dictionary<string, int> before, Dictionary<string, int> after)
    {
        foreach (var (key, count) in after.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            int was = before.GetValueOrDefault(key);
            if (count != was)
            {
                Console.WriteLine($"objects under {key}: {was} after the 2nd load, {count} at the end");
            }
        }
    }

    private static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
