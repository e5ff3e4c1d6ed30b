using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvex;
using Orvex.Engine.Ecs;

namespace Orvex.Benchmarks;

/// <summary>
/// The entity framework at the scale of a busy arena: thousands of entities created, changed, iterated,
/// collected and looked up per step. Every figure is expected to allocate nothing per operation once warm.
/// </summary>
[MemoryDiagnoser]
public class EcsScaleBenchmarks
{
    const int Entities = 10_000;

    GameContext _plain = null!;
    GameContext _watched = null!;
    GameEntity[] _created = null!;

    GameContext _churn = null!;
    GameEntity[] _churned = null!;

    GameContext _reactiveContext = null!;
    GameEntity[] _reactiveEntities = null!;
    CountingAddedSystem _reactive = null!;

    Contexts _lookupContexts = null!;
    SmartReference[] _keys = null!;

    [GlobalSetup]
    public void Setup()
    {
        _created = new GameEntity[Entities];
        _plain = new GameContext();
        _watched = new GameContext();
        _watched.GetGroup(GameMatcher.AllOf(GameMatcher.Health, GameMatcher.HealthMax));

        _churn = new GameContext();
        foreach (var matcher in EcsBenchmarkParts.TenHealthMatchers())
        {
            _churn.GetGroup(matcher);
        }

        _churned = new GameEntity[Entities];
        for (var i = 0; i < Entities; i++)
        {
            var entity = _churn.CreateEntity();
            entity.AddHealthMax(10);
            entity.AddPosition(Vector3.Zero);
            entity.AddVelocity(Vector3.Zero);
            entity.isEnemy = true;
            _churned[i] = entity;
        }

        _reactiveContext = new GameContext();
        _reactiveEntities = new GameEntity[Entities];
        for (var i = 0; i < Entities; i++)
        {
            _reactiveEntities[i] = _reactiveContext.CreateEntity();
            _reactiveEntities[i].AddHealth(i);
        }

        _reactive = new CountingAddedSystem(_reactiveContext, GameComponentsLookup.Health);
        _reactive.Clear();

        _lookupContexts = new Contexts();
        _keys = new SmartReference[Entities];
        for (var i = 0; i < Entities; i++)
        {
            _keys[i] = new SmartReference();
            _lookupContexts.game.CreateEntity().AddSmartReference(_keys[i]);
        }

        // Warm every pool and buffer once.
        CreateAndDestroyTenThousand();
        CreateAndDestroyTenThousandWatchedByAGroup();
        AddAndRemoveAComponentWatchedByTenGroups();
        ReactiveFrameOfAThousandInTenThousand();
        ReportLiveHeapPerEntity();
    }

    /// <summary>(a) Create ten thousand entities with two components each, then destroy them.</summary>
    [Benchmark]
    public void CreateAndDestroyTenThousand() => CreateAndDestroy(_plain);

    /// <summary>(a) The same with one group watching both components.</summary>
    [Benchmark]
    public void CreateAndDestroyTenThousandWatchedByAGroup() => CreateAndDestroy(_watched);

    /// <summary>(b) Add then remove one component on ten thousand entities while ten groups watch it.</summary>
    [Benchmark]
    public void AddAndRemoveAComponentWatchedByTenGroups()
    {
        var entities = _churned;
        for (var i = 0; i < entities.Length; i++)
        {
            entities[i].AddHealth(1);
        }

        for (var i = 0; i < entities.Length; i++)
        {
            entities[i].RemoveHealth();
        }
    }

    /// <summary>(d) A thousand of ten thousand entities get a new health; a reactive system takes exactly those.</summary>
    [Benchmark]
    public int ReactiveFrameOfAThousandInTenThousand()
    {
        var entities = _reactiveEntities;
        for (var i = 0; i < entities.Length; i += 10)
        {
            entities[i].ReplaceHealth(i);
        }

        _reactive.Execute();
        return _reactive.lastCount;
    }

    /// <summary>(e) Ten thousand lookups by key through a primary entity index, as the game's lookups do them.</summary>
    [Benchmark]
    public int TenThousandLookupsByKey()
    {
        var game = _lookupContexts.game;
        var keys = _keys;
        var found = 0;
        for (var i = 0; i < keys.Length; i++)
        {
            if (game.GetEntityWithSmartReference(keys[i]) != null)
            {
                found++;
            }
        }

        return found;
    }

    void CreateAndDestroy(GameContext context)
    {
        var created = _created;
        for (var i = 0; i < created.Length; i++)
        {
            var entity = context.CreateEntity();
            entity.AddHealth(10);
            entity.AddHealthMax(10);
            created[i] = entity;
        }

        for (var i = 0; i < created.Length; i++)
        {
            created[i].Destroy();
        }
    }

    /// <summary>Prints what one live entity with two components holds on the heap, beside the table.</summary>
    static void ReportLiveHeapPerEntity()
    {
        var context = new GameContext();
        var entities = new GameEntity[Entities];
        var before = GC.GetTotalMemory(true);
        for (var i = 0; i < entities.Length; i++)
        {
            entities[i] = context.CreateEntity();
            entities[i].AddHealth(1);
            entities[i].AddHealthMax(1);
        }

        var after = GC.GetTotalMemory(true);
        Console.WriteLine("// Live heap per entity with two components: " + (after - before) / entities.Length + " B");
        GC.KeepAlive(entities);
        GC.KeepAlive(context);
    }
}

/// <summary>
/// (c) <c>health += healthMax</c> over every entity that has both: over the group's ids and the component
/// columns (the fastest way), and for comparison the ways a system may go through a group.
/// </summary>
[MemoryDiagnoser]
public class EcsIterationBenchmarks
{
    GameContext _context = null!;
    Group<GameEntity> _group = null!;
    readonly List<GameEntity> _buffer = new();

    [Params(10_000, 100_000)]
    public int Entities;

    [GlobalSetup]
    public void Setup()
    {
        _context = new GameContext();
        _group = (Group<GameEntity>)_context.GetGroup(GameMatcher.AllOf(GameMatcher.Health, GameMatcher.HealthMax));
        for (var i = 0; i < Entities; i++)
        {
            var entity = _context.CreateEntity();
            entity.AddHealth(0);
            entity.AddHealthMax(1);
        }

        _buffer.Capacity = Entities;
    }

    [Benchmark(Baseline = true)]
    public void AddOneComponentToAnother()
    {
        var health = _context.GetColumn<HealthComponent>(GameComponentsLookup.Health);
        var healthMax = _context.GetColumn<HealthMaxComponent>(GameComponentsLookup.HealthMax);
        foreach (var id in _group.ids)
        {
            health[id].value += healthMax[id].value;
        }
    }

    [Benchmark]
    public void OverTheCachedArray()
    {
        var entities = _group.GetEntities();
        for (var i = 0; i < entities.Length; i++)
        {
            var entity = entities[i];
            entity.health.value += entity.healthMax.value;
        }
    }

    [Benchmark]
    public void ThroughABuffer()
    {
        var entities = _group.GetEntities(_buffer);
        for (var i = 0; i < entities.Count; i++)
        {
            var entity = entities[i];
            entity.health.value += entity.healthMax.value;
        }
    }

    [Benchmark]
    public void WithForeach()
    {
        foreach (var entity in _group)
        {
            entity.health.value += entity.healthMax.value;
        }
    }
}
