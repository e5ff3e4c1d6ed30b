/*
 * Checks how a GameController drives the fixed-step and variable-step groups from injection
 * through frames to destruction. The constructor builds a headless world and a container holding
 * both groups. Each test then adds recording or probing systems and only afterwards calls
 * StartController, because injecting the controller is what injects and initializes the group
 * members. Frames are advanced by hand through the host, and results are read from the shared
 * journal or from the probes.
 */
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Time;

namespace Orvex.Game.Tests.Core;

public sealed class GameControllerTests
{
    /// <summary>
    /// Goes into the world's options as the fixed step length, and the frame lengths in the tests
    /// are chosen against it: 0.05 holds two whole steps and leaves 0.01 over.
    /// </summary>
    private const float FixedStep = 0.02f;

    private readonly Journal _journal = new();
    private readonly MemoryLogSink _log = new();
    private readonly HeadlessHost _host;
    private readonly FixedStepSystems _fixed;
    private readonly VariableStepSystems _variable;
    private readonly DiContainer _container;

    public GameControllerTests()
    {
        _host = new HeadlessHost(new WorldOptions { LogSinks = new ILogSink[] { _log }, FixedDeltaTime = FixedStep });
        var contexts = new Contexts();
        _fixed = new FixedStepSystems(contexts);
        _variable = new VariableStepSystems(contexts);
        _container = new DiContainer(_host.World);
        _container.Bind<Clock>().FromInstance(_host.World.Time);
        _container.Bind<EngineLog>().FromInstance(_host.World.Log);
        // Bound as a single instance so that the probes read the same timer that is sampled for
        // each run.
        _container.Bind<FrameTimer>().AsSingle();
        _container.Bind<FixedStepSystems>().FromInstance(_fixed);
        _container.Bind<VariableStepSystems>().FromInstance(_variable);
    }

    /// <summary>
    /// Systems must already be in the groups when this is called, since the injection at its end
    /// walks and initializes them. The component is added first so that injecting the object
    /// reaches it.
    /// </summary>
    private GameController StartController()
    {
        var gameObject = _host.World.CreateGameObject("GameController");
        var controller = gameObject.AddComponent<GameController>();
        _container.InjectGameObject(gameObject);
        return controller;
    }

    /// <summary>
    /// Notes the journal's length before the action and returns a copy of only the entries appended
    /// since, which leaves out the inject and initialize entries written at start.
    /// </summary>
    private List<string> RunsAfter(Action act)
    {
        var start = _journal.Entries.Count;
        act();
        return _journal.Entries.Skip(start).ToList();
    }

    [Fact]
    public void Injection_initializes_the_variable_step_group_completely_before_the_fixed_step_group()
    {
        _variable.Add(new RecordingSystem(_journal, "variable"));
        _fixed.Add(new RecordingSystem(_journal, "fixed"));

        StartController();

        // RecordingSystem belongs to all four phases, so it stands in four lists of its group and
        // is injected once per list, yet initialized once.
        Assert.Equal(
            new[] { "variable.inject", "variable.inject", "variable.inject", "variable.inject", "variable.initialize",
                    "fixed.inject", "fixed.inject", "fixed.inject", "fixed.inject", "fixed.initialize" },
            _journal.Entries);
    }

    /// <summary>
    /// With a step of 0.02, a frame of 0.01 is too short for a fixed step, 0.02 gives exactly one,
    /// and 0.05 gives two with the rest left over.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0)]
    [InlineData(0.02f, 1)]
    [InlineData(0.05f, 2)]
    public void A_frame_runs_zero_or_more_whole_fixed_steps_then_one_variable_step(float frame, int fixedSteps)
    {
        _variable.Add(new RecordingSystem(_journal, "variable"));
        _fixed.Add(new RecordingSystem(_journal, "fixed"));
        StartController();

        var runs = RunsAfter(() => _host.Step(frame));

        var expected = new List<string>();
        // Each fixed step cleans up before the next one executes, so two steps give execute,
        // cleanup, execute, cleanup.
        for (var i = 0; i < fixedSteps; i++)
        {
            expected.Add("fixed.execute");
            expected.Add("fixed.cleanup");
        }

        expected.Add("variable.execute");
        expected.Add("variable.cleanup");
        Assert.Equal(expected, runs);
    }

    [Fact]
    public void The_frame_timer_is_sampled_before_each_run_with_the_step_length_inside_a_physics_step()
    {
        var fixedProbe = new TimerProbe();
        var variableProbe = new TimerProbe();
        _fixed.Add(fixedProbe);
        _variable.Add(variableProbe);
        StartController();

        _host.Step(0.05f);

        Assert.Equal(new[] { FixedStep, FixedStep }, fixedProbe.DeltaTimes);
        // Scaled times advance step by step within the frame, 0.02 and then 0.04, and are compared
        // with a tolerance because adding floats can round. Delta times are compared exactly.
        Assert.Equal(new[] { 0.02f, 0.04f }, fixedProbe.ScaledTimes, new FloatComparer());
        Assert.Equal(new[] { 0.05f }, variableProbe.DeltaTimes);
        Assert.Equal(new[] { 0.05f }, variableProbe.ScaledTimes, new FloatComparer());
    }

    [Fact]
    public void At_time_scale_zero_the_fixed_step_group_stops_and_the_variable_step_group_goes_on()
    {
        _variable.Add(new RecordingSystem(_journal, "variable"));
        _fixed.Add(new RecordingSystem(_journal, "fixed"));
        StartController();
        _host.World.Time.TimeScale = 0f;

        var runs = RunsAfter(() => _host.RunFrames(30));

        Assert.Equal(0, runs.Count(r => r.StartsWith("fixed.", StringComparison.Ordinal)));
        Assert.Equal(30, runs.Count(r => r == "variable.execute"));
        Assert.Equal(30, runs.Count(r => r == "variable.cleanup"));
    }

    [Fact]
    public void Destroying_the_controller_tears_down_the_fixed_step_group_then_the_variable_step_group()
    {
        _variable.Add(new RecordingSystem(_journal, "variable"));
        _fixed.Add(new RecordingSystem(_journal, "fixed"));
        var controller = StartController();
        _host.Step();

        var runs = RunsAfter(() =>
        {
            EngineObject.Destroy(controller.GameObject);
            // The step is part of the recorded action, so the teardown is caught whether it
            // happens in Destroy or during the following frame.
            _host.Step();
        });

        Assert.Equal(new[] { "fixed.tearDown", "variable.tearDown" }, runs.Where(r => r.EndsWith(".tearDown", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_failing_member_ends_the_execute_phase_of_that_run_but_its_cleanup_phase_still_runs()
    {
        var failing = new RecordingSystem(_journal, "failing") { FailWhen = () => true };
        // The failing system goes in first, so a missing "after.execute" shows that its exception
        // ended the phase.
        _fixed.Add(failing);
        _fixed.Add(new RecordingSystem(_journal, "after"));
        StartController();

        var runs = RunsAfter(() => _host.Step(FixedStep));

        Assert.Equal(new[] { "failing.execute", "failing.cleanup", "after.cleanup" }, runs);
        Assert.True(_log.Contains(LogLevel.Error, "failing failed"));

        // The same controller goes on: once the system stops failing, the next step executes both
        // members again, so one error does not switch the group off.
        failing.FailWhen = () => false;
        runs = RunsAfter(() => _host.Step(FixedStep));
        Assert.Equal(new[] { "failing.execute", "after.execute", "failing.cleanup", "after.cleanup" }, runs);
    }

    [Fact]
    public void Clear_empties_the_collected_entities_of_the_fixed_step_groups_reactive_systems()
    {
        // The probe watches contexts of its own, so only the entity created below can reach its
        // collector.
        var contexts = new Contexts();
        var probe = new DamageProbe(contexts);
        _fixed.Add(probe);
        var controller = StartController();
        // Created after the start, so the entity is waiting in the collector when Clear is called.
        // Without Clear, the next fixed step would hand it to the probe.
        contexts.game.CreateEntity().AddDamage(1f);

        controller.Clear();
        _host.Step(FixedStep);

        Assert.Equal(0, probe.Executions);
    }

    /// <summary>
    /// Copies the timer's values during each run, because a read after the frame would show only
    /// the last sample.
    /// </summary>
    private sealed class TimerProbe : Orvex.Engine.Ecs.IExecuteSystem
    {
        [Inject]
        private FrameTimer _frameTimer = null!;

        public List<float> DeltaTimes { get; } = new();

        public List<float> ScaledTimes { get; } = new();

        public void Execute()
        {
            DeltaTimes.Add(_frameTimer.DeltaTime);
            ScaledTimes.Add(_frameTimer.ScaledTime);
        }
    }

    private sealed class DamageProbe : Orvex.Engine.Ecs.ReactiveSystem<GameEntity>
    {
        public DamageProbe(Contexts contexts)
            : base(contexts.game)
        {
        }

        public int Executions { get; private set; }

        protected override Orvex.Engine.Ecs.ICollector<GameEntity> GetTrigger(Orvex.Engine.Ecs.IContext<GameEntity> context) =>
            Orvex.Engine.Ecs.ContextExtensions.CreateCollector(context, GameMatcher.Damage);

        /// <summary>
        /// Lets every entity through, so zero executions can only mean that nothing was collected.
        /// </summary>
        protected override bool Filter(GameEntity entity) => true;

        protected override void Execute(List<GameEntity> entities) => Executions++;
    }

    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) < 1e-5f;

        /// <summary>
        /// Values within the tolerance count as equal but may have different hash codes of their
        /// own. A constant keeps equal values on equal hashes.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
