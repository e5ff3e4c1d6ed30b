/*
 * Measures single entity operations on two separate context roots that Setup fills once. The main
 * root holds the watched entity, the flagged one, the ten thousand to iterate and the thousand
 * that feed the reactive system; the second serves only creation and destruction. Each benchmark
 * leaves its entities with the same set of components as before, so calls can repeat in any
 * number.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvex.Engine.Ecs;

namespace Orvex.Benchmarks;

/// <summary>
/// The entity framework's hot paths on the game-world context, once warm: every figure is expected to
/// allocate nothing per operation.
/// </summary>
[MemoryDiagnoser]
public class EcsBenchmarks
{
    Contexts _contexts = null!;
    Contexts _lifecycleContexts = null!;
    GameEntity _watched = null!;
    GameEntity _flagged = null!;
    IGroup<GameEntity> _tenThousand = null!;
    CountingAddedSystem _reactive = null!;
    GameEntity[] _reactiveEntities = null!;
    /// <summary>
    /// Grows by one per call, so the replaced value changes: the first call writes 1, the second 2.
    /// </summary>
    float _health;

    [GlobalSetup]
    public void Setup()
    {
        _contexts = new Contexts();
        var game = _contexts.game;

        // Has all five components and neither Dead nor MarkedToDestroy, so it matches all ten
        // groups; leaving one component out would drop it from some of them.
        _watched = game.CreateEntity();
        _watched.AddHealth(1);
        _watched.AddHealthMax(1);
        _watched.AddPosition(Vector3.Zero);
        _watched.AddVelocity(Vector3.Zero);
        _watched.isEnemy = true;
        var groups = EcsBenchmarkParts.TenHealthMatchers();
        // The create-and-destroy root has the same ten groups but no collector that would keep its
        // destroyed entities from being reused between steps.
        _lifecycleContexts = new Contexts();
        foreach (var matcher in groups)
        {
            game.GetGroup(matcher);
            _lifecycleContexts.game.GetGroup(matcher);
        }

        _flagged = game.CreateEntity();

        for (var i = 0; i < 10_000; i++)
        {
            game.CreateEntity().AddSpawnTime(i);
        }

        _tenThousand = game.GetGroup(GameMatcher.SpawnTime);

        // Must exist before the replacements it is to collect, since a collector records only
        // changes made after its creation.
        _reactive = new CountingAddedSystem(game, GameComponentsLookup.HealthMax);
        _reactiveEntities = new GameEntity[1000];
        for (var i = 0; i < _reactiveEntities.Length; i++)
        {
            _reactiveEntities[i] = game.CreateEntity();
            _reactiveEntities[i].AddHealthMax(i);
        }

        // Warm the pools and buffers once.
        CreateAndDestroyAnEntityWithFiveComponents();
        ReactiveSystemCollectingAThousandEntities();
        SetAndClearAFlag();
    }

    [Benchmark]
    public void ReplaceADataComponentWatchedByTenGroups() => _watched.ReplaceHealth(_health += 1);

    [Benchmark]
    public void SetAndClearAFlag()
    {
        _flagged.isDead = true;
        _flagged.isDead = false;
    }

    /// <summary>
    /// The entity joins the ten groups bit by bit: one with health, one with max health, three with
    /// position, three with velocity and two with the enemy flag.
    /// </summary>
    [Benchmark]
    public void CreateAndDestroyAnEntityWithFiveComponents()
    {
        var entity = _lifecycleContexts.game.CreateEntity();
        entity.AddHealth(10);
        entity.AddHealthMax(10);
        entity.AddPosition(Vector3.One);
        entity.AddVelocity(Vector3.UnitX);
        entity.isEnemy = true;
        entity.Destroy();
    }

    /// <summary>
    /// Each replacement marks its entity as changed, and Execute then takes and empties that
    /// collection, so every call returns 1000.
    /// </summary>
    [Benchmark]
    public int ReactiveSystemCollectingAThousandEntities()
    {
        for (var i = 0; i < _reactiveEntities.Length; i++)
        {
            _reactiveEntities[i].ReplaceHealthMax(i);
        }

        _reactive.Execute();
        return _reactive.lastCount;
    }

    /// <summary>
    /// Returns the sum so that the loop cannot be dropped as unused work.
    /// </summary>
    [Benchmark]
    public float IterateAGroupOfTenThousand()
    {
        var sum = 0f;
        foreach (var entity in _tenThousand)
        {
            sum += entity.spawnTime.value;
        }

        return sum;
    }
}
