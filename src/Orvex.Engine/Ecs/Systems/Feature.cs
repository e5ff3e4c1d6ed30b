/*
 * Drives a tree of systems through its phases. Each phase method walks its own list and calls the
 * members; a nested feature is called like any other member and walks its lists in turn. The three
 * reactive methods walk the execute list instead and recurse into nested features themselves. No
 * exception is caught here, so a member that throws ends the pass for those after it.
 */
namespace Orvex.Engine.Ecs;

/// <summary>
/// A group of systems with four ordered member lists, one per phase. Adding a member puts it into every list
/// whose phase it implements; a nested feature implements all four and so stands in all four lists. Each
/// phase runs its list in the order of adding, descending into nested features.
/// </summary>
public class Feature : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
{
    protected readonly List<IInitializeSystem> _initializeSystems = new();
    protected readonly List<IExecuteSystem> _executeSystems = new();
    protected readonly List<ICleanupSystem> _cleanupSystems = new();
    protected readonly List<ITearDownSystem> _tearDownSystems = new();

    public Feature()
    {
    }

    /// <summary>The name is not kept: features are told apart by their class.</summary>
    public Feature(string name)
    {
    }

    /// <summary>
    /// These four are live views of the lists, not copies.
    /// </summary>
    public IReadOnlyList<IInitializeSystem> initializeSystems => _initializeSystems;
    public IReadOnlyList<IExecuteSystem> executeSystems => _executeSystems;
    public IReadOnlyList<ICleanupSystem> cleanupSystems => _cleanupSystems;
    public IReadOnlyList<ITearDownSystem> tearDownSystems => _tearDownSystems;

    /// <summary>
    /// The checks are independent because one system may serve several phases. Adding a system
    /// twice makes it run twice, and one without a phase interface lands in no list. Returns this
    /// feature for chaining.
    /// </summary>
    public virtual Feature Add(ISystem system)
    {
        if (system is IInitializeSystem initializeSystem)
        {
            _initializeSystems.Add(initializeSystem);
        }

        if (system is IExecuteSystem executeSystem)
        {
            _executeSystems.Add(executeSystem);
        }

        if (system is ICleanupSystem cleanupSystem)
        {
            _cleanupSystems.Add(cleanupSystem);
        }

        if (system is ITearDownSystem tearDownSystem)
        {
            _tearDownSystems.Add(tearDownSystem);
        }

        return this;
    }

    public virtual void Initialize()
    {
        // Count is read again at each step, so a system added during the pass is still initialized
        // in it; one added afterwards waits for another call.
        for (var i = 0; i < _initializeSystems.Count; i++)
        {
            _initializeSystems[i].Initialize();
        }
    }

    public virtual void Execute()
    {
        for (var i = 0; i < _executeSystems.Count; i++)
        {
            _executeSystems[i].Execute();
        }
    }

    public virtual void Cleanup()
    {
        for (var i = 0; i < _cleanupSystems.Count; i++)
        {
            _cleanupSystems[i].Cleanup();
        }
    }

    /// <summary>
    /// Runs in the order of adding, not in reverse.
    /// </summary>
    public virtual void TearDown()
    {
        for (var i = 0; i < _tearDownSystems.Count; i++)
        {
            _tearDownSystems[i].TearDown();
        }
    }

    /// <summary>
    /// The execute list is enough to find them, since IReactiveSystem extends IExecuteSystem.
    /// </summary>
    public void ActivateReactiveSystems()
    {
        for (var i = 0; i < _executeSystems.Count; i++)
        {
            var system = _executeSystems[i];
            if (system is IReactiveSystem reactiveSystem)
            {
                reactiveSystem.Activate();
            }

            // A separate check, not an else, so a feature subclass that is itself reactive is
            // activated and still descended into.
            if (system is Feature feature)
            {
                feature.ActivateReactiveSystems();
            }
        }
    }

    /// <summary>
    /// The systems stay in the execute list, so Execute goes on calling them.
    /// </summary>
    public void DeactivateReactiveSystems()
    {
        for (var i = 0; i < _executeSystems.Count; i++)
        {
            var system = _executeSystems[i];
            if (system is IReactiveSystem reactiveSystem)
            {
                reactiveSystem.Deactivate();
            }

            if (system is Feature feature)
            {
                feature.DeactivateReactiveSystems();
            }
        }
    }

    /// <summary>
    /// For a ReactiveSystem this drops what its collector gathered, so its next run sees only
    /// entities collected afterwards.
    /// </summary>
    public void ClearReactiveSystems()
    {
        for (var i = 0; i < _executeSystems.Count; i++)
        {
            var system = _executeSystems[i];
            if (system is IReactiveSystem reactiveSystem)
            {
                reactiveSystem.Clear();
            }

            if (system is Feature feature)
            {
                feature.ClearReactiveSystems();
            }
        }
    }
}
