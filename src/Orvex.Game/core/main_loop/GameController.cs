#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.BehaviourTrees;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// The scene controller of the core scene: it owns the runs of both step groups. When the container injects it,
/// the variable-step group is injected and initialized, then the fixed-step group. Every physics step runs the
/// fixed-step group, every frame the variable-step group, each after a refresh of the frame timer. A failing
/// member ends the execute phase of that run, but the cleanup phase still runs, so one-step requests never live on
/// into the next run. Just before each run of the fixed-step group the world's behaviour trees are ticked.
/// Destroying the controller tears down the fixed-step group, then the variable-step group.
/// </summary>
public class GameController : Behaviour
{
    private VariableStepSystems _variableStepSystems;
    private FixedStepSystems _fixedStepSystems;
    private FrameTimer _frameTimer;

    /// <summary>The fixed-step group, read by whoever must clear its reactive systems when an arena goes.</summary>
    public FixedStepSystems FixedStepSystems => _fixedStepSystems;

    public VariableStepSystems VariableStepSystems => _variableStepSystems;

    [Inject]
    public void Init(VariableStepSystems variableStepSystems, FixedStepSystems fixedStepSystems, FrameTimer frameTimer, DiContainer container)
    {
        _frameTimer = frameTimer;
        InitCoreSystems(variableStepSystems, fixedStepSystems, container);
    }

    public void InitCoreSystems(VariableStepSystems variableStepSystems, FixedStepSystems fixedStepSystems, DiContainer container)
    {
        _variableStepSystems = variableStepSystems;
        _variableStepSystems.IncjectSelfAndChildren(container);
        _variableStepSystems.Initialize();

        _fixedStepSystems = fixedStepSystems;
        _fixedStepSystems.IncjectSelfAndChildren(container);
        _fixedStepSystems.Initialize();
    }

    /// <summary>Empties the collected entities of every reactive system of the fixed-step group.</summary>
    public void Clear()
    {
        _fixedStepSystems?.ClearReactiveSystems();
    }

    public void VariableStepUpdate() => RunStep(_variableStepSystems, "variable step");

    public void FixedStepUpdate() => RunStep(_fixedStepSystems, "fixed step");

    protected override void Update()
    {
        if (_variableStepSystems is null)
        {
            return;
        }

        _frameTimer.Update();
        VariableStepUpdate();
    }

    protected override void FixedUpdate()
    {
        if (_fixedStepSystems is null)
        {
            return;
        }

        _frameTimer.Update();
        // The enemies' trees think first, so the requests they write are handled by the group in this same step.
        BehaviourTreeRunner.Of(World).TickAll();
        FixedStepUpdate();
    }

    protected override void OnDestroy()
    {
        try
        {
            _fixedStepSystems?.TearDown();
        }
        finally
        {
            _variableStepSystems?.TearDown();
        }
    }

    private void RunStep(Feature group, string step)
    {
        if (group is null)
        {
            return;
        }

        try
        {
            group.Execute();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "Execute phase of the " + step);
        }

        try
        {
            group.Cleanup();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "Cleanup phase of the " + step);
        }
    }
}
