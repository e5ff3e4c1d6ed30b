/*
 * Pins down the order in which IncjectSelfAndChildren walks a tree of systems and how often it
 * injects each member. Systems write to a shared journal when injected, so the journal shows the
 * walk itself. A small tree from BuildTop is walked directly and then during a container install,
 * and the last test walks the two real step groups with marker systems added to them.
 */
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Time;

namespace Orvex.Game.Tests.Core;

public sealed class InjectableFeatureTests
{
    private readonly Journal _journal = new();

    /// <summary>
    /// A system enters only the lists of the phases it implements, while a feature enters all four.
    /// The tree therefore covers a system in one list, a system in two, and both kinds of feature.
    /// </summary>
    private TestFeature BuildTop() => new(_journal, "top",
        new ExecuteOnlySystem(_journal, "a"),
        new TestFeature(_journal, "nested", new InitializeExecuteSystem(_journal, "b"), new CleanupOnlySystem(_journal, "c")),
        new PlainFeature(_journal, new ExecuteOnlySystem(_journal, "d")),
        new CleanupOnlySystem(_journal, "e"));

    [Fact]
    public void The_walk_injects_itself_then_its_lists_cleanup_execute_initialize_tear_down_descending_only_into_injectable_features()
    {
        BuildTop().IncjectSelfAndChildren(new DiContainer());

        // One visit to the nested feature: itself, c from its cleanup list, then b from its
        // execute list and again from its initialize list. Its tear-down list adds nothing.
        string[] nested = { "nested.inject", "c.inject", "b.inject", "b.inject" };
        var expected = new List<string> { "top.inject" };
        expected.AddRange(nested);              // cleanup list: nested, plain, e
        expected.Add("plain.inject");
        expected.Add("e.inject");
        expected.Add("a.inject");               // execute list: a, nested, plain
        expected.AddRange(nested);
        expected.Add("plain.inject");
        expected.AddRange(nested);              // initialize list: nested, plain
        expected.Add("plain.inject");
        expected.AddRange(nested);              // tear-down list: nested, plain
        expected.Add("plain.inject");
        Assert.Equal(expected, _journal.Entries);
        // The plain feature is injected in each of the four lists, but d inside it is not reached.
        Assert.Equal(0, _journal.Count("d.inject"));
    }

    [Fact]
    public void While_the_container_installs_the_walk_waits_and_each_object_is_injected_once_when_the_install_ends()
    {
        var container = new DiContainer();
        var top = BuildTop();
        container.Install(new ActionInstaller(() =>
        {
            top.IncjectSelfAndChildren(container);
            _journal.Add("installed");
        }));

        // The walk was called before this entry was written, so finding it first shows that
        // injection was put off until the install ended.
        Assert.Equal("installed", _journal.Entries[0]);
        // The order is that of first appearance in the direct walk, with the repeats dropped.
        Assert.Equal(
            new[] { "top.inject", "nested.inject", "c.inject", "b.inject", "plain.inject", "e.inject", "a.inject" },
            _journal.Entries.Skip(1));
    }

    [Fact]
    public void The_step_groups_reach_each_hand_written_feature_four_times_and_never_walk_into_a_generated_feature()
    {
        var contexts = new Contexts();
        var fixedStep = new FixedStepSystems(contexts);
        var variableStep = new VariableStepSystems(contexts);
        // These checks guard the fixed indexes and the casts below: if the order of a group
        // changes, the test stops here instead of marking the wrong feature.
        Assert.IsType<GameStateSystem>(fixedStep.executeSystems[0]);
        Assert.IsType<GameEventSystems>(fixedStep.executeSystems[39]);
        Assert.IsType<InputSystems>(variableStep.executeSystems[0]);
        Assert.IsType<InputEventSystems>(variableStep.executeSystems[1]);
        ((Feature)fixedStep.executeSystems[0]).Add(new ExecuteOnlySystem(_journal, "gameState"));
        ((Feature)fixedStep.executeSystems[39]).Add(new ExecuteOnlySystem(_journal, "gameEvents"));
        ((Feature)variableStep.executeSystems[0]).Add(new InitializeExecuteSystem(_journal, "input"));
        ((Feature)variableStep.executeSystems[1]).Add(new ExecuteOnlySystem(_journal, "inputEvents"));

        // What the members of the real groups are injected with.
        var world = new World(new WorldOptions { LogSinks = Array.Empty<ILogSink>() });
        var container = new DiContainer(world);
        container.Bind<Clock>().FromInstance(world.Time);
        container.Bind<EngineLog>().FromInstance(world.Log);
        container.Bind<FrameTimer>().FromInstance(new FrameTimer(world.Time));
        fixedStep.IncjectSelfAndChildren(container);
        variableStep.IncjectSelfAndChildren(container);

        // Each walked feature is visited four times, once per phase list. The execute-only marker
        // gives 4 x 1 entries, and the marker in two phases gives 4 x 2 = 8.
        Assert.Equal(4, _journal.Count("gameState.inject"));
        Assert.Equal(8, _journal.Count("input.inject"));
        Assert.Equal(0, _journal.Count("gameEvents.inject"));
        Assert.Equal(0, _journal.Count("inputEvents.inject"));
    }

    /// <summary>
    /// Runs a given action as the body of an install, which lets a test act while the container is
    /// still installing.
    /// </summary>
    private sealed class ActionInstaller : IInstaller
    {
        private readonly Action _install;

        public ActionInstaller(Action install) => _install = install;

        public void InstallBindings() => _install();
    }
}
