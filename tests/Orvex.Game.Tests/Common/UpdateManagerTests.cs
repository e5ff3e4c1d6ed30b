/*
 * Checks UpdateListeners on its own, then the components UpdateManager and PostUpdateManager,
 * which call listeners from the frame loop. Each Listener adds its name to the shared _calls list,
 * so comparing that list proves both who was called and in what order. A pass runs from the last
 * subscribed to the first and must stay correct when listeners subscribe or unsubscribe while it
 * runs. OrderProbe writes its Update and LateUpdate into the same list, which shows where in a
 * frame the managers act.
 */
using Orvex.Common;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Common;

public class UpdateManagerTests
{
    private readonly List<string> _calls = new();
    private readonly UpdateListeners _listeners = new();

    /// <summary>
    /// The onCall action runs inside the listener's callback, which is how a test changes the
    /// subscriptions in the middle of a pass.
    /// </summary>
    private Listener Make(string name, Action<Listener>? onCall = null) => new(name, _calls, onCall);

    [Fact]
    public void CallsTheLastSubscribedFirstAndTwiceSubscribedTwice()
    {
        Listener a = Make("A");
        _listeners.Subscribe(a);
        _listeners.Subscribe(Make("B"));
        _listeners.Subscribe(Make("C"));
        _listeners.Subscribe(a);

        _listeners.Run();

        Assert.Equal(new[] { "A", "C", "B", "A" }, _calls);
    }

    [Fact]
    public void UnSubscribeRemovesTheFirstOccurrenceAndIgnoresStrangers()
    {
        Listener a = Make("A");
        _listeners.Subscribe(a);
        _listeners.Subscribe(Make("B"));
        _listeners.Subscribe(a);

        _listeners.UnSubscribe(Make("stranger"));
        _listeners.UnSubscribe(a);
        _listeners.Run();

        // Removing the first A from A, B, A leaves B, A, which runs as A, B. Had the last A been
        // removed, the calls would be B, A.
        Assert.Equal(new[] { "A", "B" }, _calls);
        new UpdateListeners().UnSubscribe(a); // no list yet: nothing happens
    }

    /// <summary>
    /// A to D are subscribed in that order, so a full pass is D, C, B, A. In the third case D
    /// removes itself, A and B: C moves from index 2 to 0 and must still be called once. In the
    /// fourth, B removes two that were already called, and A must be neither skipped nor repeated.
    /// </summary>
    public static TheoryData<string, string[], string[], string[]> RemovalsDuringAPass => new()
    {
        // the listener that acts, whom it unsubscribes; calls of that pass; calls of the next pass
        { "C", new[] { "C" }, new[] { "D", "C", "B", "A" }, new[] { "D", "B", "A" } },
        { "D", new[] { "B", "C" }, new[] { "D", "A" }, new[] { "D", "A" } },
        { "D", new[] { "D", "A", "B" }, new[] { "D", "C" }, new[] { "C" } },
        { "B", new[] { "C", "D" }, new[] { "D", "C", "B", "A" }, new[] { "B", "A" } },
        { "C", new[] { "A", "B", "C", "D" }, new[] { "D", "C" }, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(RemovalsDuringAPass))]
    public void UnsubscribingDuringAPassCallsEveryRemainingListenerExactlyOnce(
        string actor, string[] removed, string[] firstPass, string[] secondPass)
    {
        var byName = new Dictionary<string, Listener>();
        // Lets the actor remove listeners once only, so the second pass shows the list just as the
        // first one left it.
        bool done = false;
        foreach (string name in new[] { "A", "B", "C", "D" })
        {
            // The action looks up byName when it is called, and by then all four listeners are in
            // it.
            byName[name] = Make(name, self =>
            {
                if (done || self.Name != actor)
                    return;
                done = true;
                foreach (string r in removed)
                    _listeners.UnSubscribe(byName[r]);
            });
            _listeners.Subscribe(byName[name]);
        }

        _listeners.Run();
        Assert.Equal(firstPass, _calls);

        _calls.Clear();
        _listeners.Run();
        Assert.Equal(secondPass, _calls);
    }

    [Fact]
    public void ListenerSubscribedDuringAPassIsFirstCalledInTheNextOne()
    {
        bool added = false;
        _listeners.Subscribe(Make("A", _ =>
        {
            // A is called in both passes but may add the late listener only once.
            if (added)
                return;
            added = true;
            _listeners.Subscribe(Make("late"));
        }));

        _listeners.Run();
        Assert.Equal(new[] { "A" }, _calls);

        _listeners.Run();
        // _calls was not cleared, so the first A belongs to the first pass. In the second, the
        // late listener comes before A because it was subscribed after it.
        Assert.Equal(new[] { "A", "late", "A" }, _calls);
    }

    [Fact]
    public void UpdateManagerCallsItsListenersAmongTheBehavioursUpdates()
    {
        HeadlessHost host = GameTestWorld.Host(out _);
        host.World.CreateGameObject("order").AddComponent<OrderProbe>().Calls = _calls;
        var manager = host.World.CreateGameObject("updates").AddComponent<UpdateManager>();
        manager.Subscribe(Make("listener"));

        host.Step();

        // The listener is called during the Update phase, before any LateUpdate of the frame.
        Assert.Equal(new[] { "Update", "listener", "LateUpdate" }, _calls);
    }

    [Fact]
    public void CopiesOfTheManagersRunOnlyTheirOwnListeners()
    {
        HeadlessHost host = GameTestWorld.Host(out _);
        var update = host.World.CreateGameObject("updates").AddComponent<UpdateManager>();
        var post = host.World.CreateGameObject("post").AddComponent<PostUpdateManager>();
        update.Subscribe(Make("update"));
        post.Subscribe(Make("post"));

        // The originals already have a listener when they are copied. A copy that took over or
        // shared the list would count 2 instead of 1.
        var updateCopy = EngineObject.Instantiate(update);
        var postCopy = EngineObject.Instantiate(post);
        updateCopy.Subscribe(Make("update copy"));
        postCopy.Subscribe(Make("post copy"));
        host.Step();

        Assert.Equal((1, 1, 1, 1), (update.ListenerCount, updateCopy.ListenerCount, post.ListenerCount, postCopy.ListenerCount));
        // Sorted by name, as the order between the managers is not the point here. Each name
        // appearing once shows that no listener was run by two managers.
        Assert.Equal(new[] { "post", "post copy", "update", "update copy" }, _calls.OrderBy(c => c, StringComparer.Ordinal));
    }

    [Fact]
    public void PostUpdateManagerRunsAfterEveryLateUpdateAndStopsWhenDisabled()
    {
        HeadlessHost host = GameTestWorld.Host(out MemoryLogSink log);
        // The manager is created before the probe, so its place at the end of the frame does not
        // come from creation order.
        var manager = host.World.CreateGameObject("post").AddComponent<PostUpdateManager>();
        var order = host.World.CreateGameObject("order").AddComponent<OrderProbe>();
        order.Calls = _calls;
        manager.Subscribe(Make("listener"));

        host.Step();
        Assert.Equal(new[] { "Update", "LateUpdate", "listener" }, _calls);

        // Disabling stops the calls but keeps the subscription: after enabling, the listener is
        // called again without subscribing anew.
        manager.Enabled = false;
        _calls.Clear();
        host.Step();
        Assert.Equal(new[] { "Update", "LateUpdate" }, _calls);

        manager.Enabled = true;
        _calls.Clear();
        host.Step();
        Assert.Equal(new[] { "Update", "LateUpdate", "listener" }, _calls);
        // Finds exceptions that ended up in the log instead of failing the test directly.
        Assert.False(log.Contains("Exception"));
    }

    private sealed class Listener : IUpdateable
    {
        private readonly List<string> _calls;
        private readonly Action<Listener>? _onCall;

        public Listener(string name, List<string> calls, Action<Listener>? onCall)
        {
            Name = name;
            _calls = calls;
            _onCall = onCall;
        }

        public string Name { get; }

        public void UpdateCallback()
        {
            // The name is recorded before the action runs, so a listener that unsubscribes itself
            // still shows up in that pass.
            _calls.Add(Name);
            _onCall?.Invoke(this);
        }
    }

    public sealed class OrderProbe : Behaviour
    {
        /// <summary>
        /// Null until the test assigns it after AddComponent; callbacks before that record nothing.
        /// </summary>
        public List<string>? Calls;

        protected override void Update() => Calls?.Add("Update");

        protected override void LateUpdate() => Calls?.Add("LateUpdate");
    }
}
