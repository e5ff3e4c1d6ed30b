/*
 * Checks when destruction takes effect, in which order callbacks run and which objects receive
 * them. Destroy only queues its target, which goes at the end of the running frame or fixed step,
 * while DestroyImmediate acts within the call. The tests read the order from the world's Journal,
 * where QuietProbe components and the AliveCheck hook write their entries. The two private
 * behaviours ask for destruction from inside Update and FixedUpdate, so that the timing is tested
 * from within the loop.
 */
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.Scenes;

public class DestroyTests
{
    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameThenDisablesTheSubtreeThenDestroysParentFirst()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        var journal = Journal.Of(world);
        var root = world.CreateGameObject("Root");
        root.AddComponent<QuietProbe>();
        var child = world.CreateGameObject("Child", root.Transform);
        child.AddComponent<QuietProbe>();
        var grandChild = world.CreateGameObject("GrandChild", child.Transform);
        grandChild.AddComponent<QuietProbe>();
        var destroyer = world.CreateGameObject("Destroyer").AddComponent<DestroyInUpdate>();
        host.Step();
        // The first step lets the objects start up; clearing the journal leaves only entries
        // caused by the destruction.
        journal.Clear();

        destroyer.Target = child;
        // The hook runs after Update has asked for the destruction, so its "alive" entry proves
        // that the request was only queued.
        world.Loop.AddHook(LoopPhase.LateFrame, new AliveCheck(child, "late"));
        host.Step();

        Assert.Equal(
            new[]
            {
                "late: Child alive",
                "Child.OnDisable", "GrandChild.OnDisable",
                "Child.OnDestroy", "GrandChild.OnDestroy",
            },
            journal.Entries);
        Assert.True(child.IsDestroyed);
        Assert.True(grandChild.IsDestroyed);
        Assert.False(child.IsAlive());
        // A destroyed object can still be asked for its components, and the component it returns
        // is marked destroyed as well.
        Assert.True(child.GetComponent<QuietProbe>()!.IsDestroyed);
        Assert.Equal(0, root.Transform.ChildCount);
        Assert.False(root.IsDestroyed);
        // The two remaining roots are Root and Destroyer; Child was never a root, so its removal
        // does not change the count.
        Assert.Equal(2, world.Scenes.ActiveScene!.RootCount);
    }

    [Fact]
    public void DestroyAskedForInsideAFixedStepHappensAtTheEndOfThatStep()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        var victim = world.CreateGameObject("Victim");
        var killer = world.CreateGameObject("Killer").AddComponent<DestroyInFixedUpdate>();
        killer.Target = victim;
        // BeforeUpdate comes after the fixed step in the same frame. Finding the victim destroyed
        // there shows that the fixed step did not leave the work to the end of the frame.
        world.Loop.AddHook(LoopPhase.BeforeUpdate, new AliveCheck(victim, "before update"));

        host.Step(0.02f);

        Assert.Equal(new[] { "before update: Victim destroyed" }, Journal.Of(world).Entries);
    }

    [Fact]
    public void DestroyingAComponentDisablesAndDestroysOnlyIt()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        var holder = world.CreateGameObject("Holder");
        var probe = holder.AddComponent<QuietProbe>();
        host.Step();
        Journal.Of(world).Clear();

        EngineObject.Destroy(probe);
        // Until the step runs the component is still attached, so code later in the same frame can
        // still find it.
        Assert.Same(probe, holder.GetComponent<QuietProbe>());
        host.Step();

        Assert.Equal(new[] { "Holder.OnDisable", "Holder.OnDestroy" }, Journal.Of(world).Entries);
        Assert.Null(holder.GetComponent<QuietProbe>());
        Assert.True(probe.IsDestroyed);
        Assert.False(holder.IsDestroyed);
    }

    [Fact]
    public void OnDestroyGoesToBehavioursThatWereAwokenOrInjectedOnly()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        var sleeping = world.CreateGameObject("Sleeping");
        sleeping.SetActive(false);
        sleeping.AddComponent<QuietProbe>();
        var injected = world.CreateGameObject("Injected");
        injected.SetActive(false);
        // Both objects are inactive, so neither probe has been awoken. Setting the flag by hand
        // makes this one count as injected, which is enough to earn it an OnDestroy call.
        injected.AddComponent<QuietProbe>().WasInjected = true;

        EngineObject.DestroyImmediate(sleeping);
        EngineObject.DestroyImmediate(injected);

        Assert.Equal(new[] { "Injected.OnDestroy" }, Journal.Of(world).Entries);
        Assert.True(sleeping.IsDestroyed && injected.IsDestroyed);
    }

    [Fact]
    public void DestroyingTwiceOrDestroyingNullIsHarmless()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        var target = world.CreateGameObject("Target");
        target.AddComponent<QuietProbe>();
        // Covers a repeated request within one frame, a null target, and further requests after
        // the object is gone. OnDestroy must still have run exactly once.
        EngineObject.Destroy(target);
        EngineObject.Destroy(target);
        EngineObject.Destroy(null);
        host.Step();
        EngineObject.Destroy(target);
        EngineObject.DestroyImmediate(target);
        host.Step();

        Assert.Equal(1, Journal.Of(world).Entries.Count(e => e == "Target.OnDestroy"));
    }

    [Fact]
    public void UnloadingASceneDestroysEveryObjectInIt()
    {
        var host = TestWorlds.Host(out var log);
        var world = host.World;
        // Register only stores the builder for the scene. The object exists once the load has been
        // carried out by the following step, and unloading needs a step of its own.
        world.Scenes.Register("Level", scene => scene.CreateGameObject("Inside").AddComponent<QuietProbe>());
        world.Scenes.LoadSceneAsync("Level");
        host.Step();
        var inside = world.Scenes.GetSceneByName("Level")!;
        var operation = world.Scenes.UnloadSceneAsync(inside);
        host.Step();

        Assert.True(operation.IsDone);
        Assert.False(inside.IsLoaded);
        Assert.Null(world.Scenes.GetSceneByName("Level"));
        Assert.Contains("Inside.OnDestroy", Journal.Of(world).Entries);
        Assert.True(log.Contains("Scene unloaded: Level"));
    }

    /// <summary>Notes whether the target is still alive when its phase runs.</summary>
    private sealed class AliveCheck : ILoopHook
    {
        private readonly GameObject target;
        private readonly string label;

        public AliveCheck(GameObject target, string label)
        {
            this.target = target;
            this.label = label;
        }

        /// <summary>
        /// Name is read even when the target has been destroyed, so it has to stay readable after
        /// that.
        /// </summary>
        public void Run(World world) =>
            Journal.Of(world).Add($"{label}: {target.Name} {(target.IsAlive() ? "alive" : "destroyed")}");
    }

    private sealed class DestroyInUpdate : Behaviour
    {
        public GameObject? Target;

        protected override void Update()
        {
            if (Target is not null)
            {
                Destroy(Target);
                // Cleared after the request so that later updates do not ask again for the same
                // object.
                Target = null;
            }
        }
    }

    private sealed class DestroyInFixedUpdate : Behaviour
    {
        public GameObject? Target;

        /// <summary>
        /// FixedUpdate may run several times in one frame, so the target is cleared here too and
        /// the request is made once.
        /// </summary>
        protected override void FixedUpdate()
        {
            if (Target is not null)
            {
                Destroy(Target);
                Target = null;
            }
        }
    }
}
