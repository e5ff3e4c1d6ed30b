using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex.Game.Tests.Core;

/// <summary>Writes "name.phase" to the journal for every phase it takes part in, and "name.inject" when injected.</summary>
public class RecordingSystem : IExecuteSystem, ICleanupSystem, IInitializeSystem, ITearDownSystem
{
    private readonly Journal _journal;
    private readonly string _name;

    public RecordingSystem(Journal journal, string name)
    {
        _journal = journal;
        _name = name;
    }

    public Func<bool>? FailWhen { get; set; }

    [Inject]
    public void Init() => _journal.Add(_name + ".inject");

    public void Initialize() => _journal.Add(_name + ".initialize");

    public void Execute()
    {
        _journal.Add(_name + ".execute");
        if (FailWhen?.Invoke() == true)
        {
            throw new InvalidOperationException(_name + " failed");
        }
    }

    public void Cleanup() => _journal.Add(_name + ".cleanup");

    public void TearDown() => _journal.Add(_name + ".tearDown");
}

/// <summary>Takes part in the execute phase only.</summary>
public sealed class ExecuteOnlySystem : IExecuteSystem
{
    private readonly Journal _journal;
    private readonly string _name;

    public ExecuteOnlySystem(Journal journal, string name)
    {
        _journal = journal;
        _name = name;
    }

    [Inject]
    public void Init() => _journal.Add(_name + ".inject");

    public void Execute() => _journal.Add(_name + ".execute");
}

/// <summary>Takes part in the cleanup phase only.</summary>
public sealed class CleanupOnlySystem : ICleanupSystem
{
    private readonly Journal _journal;
    private readonly string _name;

    public CleanupOnlySystem(Journal journal, string name)
    {
        _journal = journal;
        _name = name;
    }

    [Inject]
    public void Init() => _journal.Add(_name + ".inject");

    public void Cleanup() => _journal.Add(_name + ".cleanup");
}

/// <summary>Takes part in the initialize and execute phases.</summary>
public sealed class InitializeExecuteSystem : IInitializeSystem, IExecuteSystem
{
    private readonly Journal _journal;
    private readonly string _name;

    public InitializeExecuteSystem(Journal journal, string name)
    {
        _journal = journal;
        _name = name;
    }

    [Inject]
    public void Init() => _journal.Add(_name + ".inject");

    public void Initialize() => _journal.Add(_name + ".initialize");

    public void Execute() => _journal.Add(_name + ".execute");
}

/// <summary>An injectable feature built from the systems it is given; injecting it writes "name.inject".</summary>
public sealed class TestFeature : InjectableFeature
{
    private readonly Journal _journal;
    private readonly string _name;

    public TestFeature(Journal journal, string name, params ISystem[] systems)
    {
        _journal = journal;
        _name = name;
        foreach (var system in systems)
        {
            Add(system);
        }
    }

    [Inject]
    public void Init() => _journal.Add(_name + ".inject");
}

/// <summary>A plain feature (as the generated ones are): injected itself, never walked into.</summary>
public sealed class PlainFeature : Feature
{
    private readonly Journal _journal;

    public PlainFeature(Journal journal, params ISystem[] systems)
    {
        _journal = journal;
        foreach (var system in systems)
        {
            Add(system);
        }
    }

    [Inject]
    public void Init() => _journal.Add("plain.inject");
}
