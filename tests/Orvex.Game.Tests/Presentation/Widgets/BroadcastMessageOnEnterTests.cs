/*
 * Checks that BroadcastMessageOnEnter, attached to an animator state, calls a method by name on
 * the animator's object and its descendants when that state is entered. Figure builds the animator
 * with a two-state controller, and each test sets the "Go" trigger between two host steps. The
 * outcome is read from the call counts of Receiver components or from the log sink given to the
 * world.
 */
using Orvex.Engine;
using Orvex.Engine.Animation;
using Orvex.Engine.Animation.Controllers;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Presentation.Widgets;

public sealed class BroadcastMessageOnEnterTests
{
    private readonly MemoryLogSink _log = new();
    private readonly HeadlessHost _host;

    public BroadcastMessageOnEnterTests()
    {
        _host = new HeadlessHost(new WorldOptions { LogSinks = new ILogSink[] { _log }, RandomSeed = 3 });
    }

    /// <summary>
    /// The one transition leads from Idle to Burst and needs "Go", so the trigger is what brings
    /// the behaviour into play. The state's name stays "Burst" whatever methodName is; only the
    /// message sent changes.
    /// </summary>
    private Animator Figure(string methodName)
    {
        var controller = new AnimatorController("Burst", new[] { AnimatorParameter.Trigger("Go") }, new[]
        {
            new AnimatorLayer("Base", new[]
            {
                new AnimatorState("Idle", transitions: new[] { new AnimatorTransition("Burst", new[] { new AnimatorCondition("Go", AnimatorConditionMode.If) }) }),
                new AnimatorState("Burst", behaviours: new AnimatorStateBehaviour[] { new BroadcastMessageOnEnter { methodName = methodName } }),
            }),
        });
        var animator = _host.World.CreateGameObject("Figure").AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    [Fact]
    public void Entering_the_state_sends_the_message_to_the_figure_and_everything_below_it()
    {
        Animator animator = Figure("Burst");
        var own = animator.GameObject.AddComponent<Receiver>();
        var child = _host.World.CreateGameObject("Arm", animator.Transform).AddComponent<Receiver>();
        var grandchild = _host.World.CreateGameObject("Hand", child.Transform).AddComponent<Receiver>();
        // Created without a parent, so it stands beside the figure and its expected count is 0.
        var outside = _host.World.CreateGameObject("Other").AddComponent<Receiver>();
        _host.Step();

        animator.SetTrigger("Go");
        _host.Step();

        Assert.Equal((1, 1, 1, 0), (own.Calls, child.Calls, grandchild.Calls, outside.Calls));
    }

    [Fact]
    public void No_receiver_or_no_message_name_is_fine()
    {
        // Two ways of reaching nobody: an empty method name, and a name that no component on the
        // figure has. Neither may log a warning or an error.
        Animator silent = Figure(string.Empty);
        Animator unheard = Figure("NobodyListens");
        _host.Step();

        silent.SetTrigger("Go");
        unheard.SetTrigger("Go");
        _host.Step();

        Assert.DoesNotContain(_log.Entries, entry => entry.Level is LogLevel.Warning or LogLevel.Error);
    }

    private sealed class Receiver : Behaviour
    {
        public int Calls { get; private set; }

        /// <summary>
        /// Found by name through the broadcast, so renaming it means changing the string given to
        /// Figure as well.
        /// </summary>
        public void Burst() => Calls++;
    }
}
