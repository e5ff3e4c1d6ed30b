/*
 * Pins down the order in which behaviours get their callbacks, from scene load through Awake,
 * OnEnable and Start to Update, and how errors and application events are delivered. Probe
 * behaviours write a line to the world's Journal when called, and the tests compare the whole
 * list, so an extra, missing or misplaced call fails. Marker entries such as "loaded" or "frame 2"
 * are added between steps to show in which frame a callback ran. Expected lists follow creation
 * and hierarchy order, so reordering the setup lines changes the result.
 */
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.Scenes;

public class LifeCycleTests
{
    /// <summary>
    /// Records the scene-built notification along with the scene's name. It has no Awake entry of
    /// its own, so its lines in the journal come from that handler alone.
    /// </summary>
    private sealed class BuiltListener : Behaviour, ISceneBuiltHandler
    {
        public void OnSceneBuilt(Scene scene) => Journal.Of(World).Add($"{Name}.OnSceneBuilt({scene.Name})");
    }

    [Fact]
    public void SceneLoadBuildsAllThenAwakensActiveObjectsThenTellsHandlersThenStartsBeforeUpdate()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        var journal = Journal.Of(world);
        // The builder writes "built" as its last act, so an Awake that ran while the scene was
        // still being put together would show up ahead of it.
        world.Scenes.Register("Arena", scene =>
        {
            var root = scene.CreateGameObject("Root");
            root.AddComponent<QuietProbe>();
            root.AddComponent<BuiltListener>();
            var child = world.CreateGameObject("Child", root.Transform);
            child.AddComponent<QuietProbe>();
            child.AddComponent<UpdateProbe>();
            var sleeping = scene.CreateGameObject("Sleeping");
            // Deactivated before its components are added, so nothing awakens here. The expected
            // list still has its OnSceneBuilt entry: that notification reaches inactive objects
            // too.
            sleeping.SetActive(false);
            sleeping.AddComponent<QuietProbe>();
            sleeping.AddComponent<BuiltListener>();
            scene.CreateGameObject("Second").AddComponent<QuietProbe>();
            journal.Add("built");
        });

        var operation = world.Scenes.LoadSceneAsync("Arena");
        host.Step();
        Assert.True(operation.IsDone);
        // Separates the loading step from the next one, which proves that Start is held over to
        // the step after the load.
        journal.Add("loaded");
        host.Step();

        // Objects awaken one after another in hierarchy order, with each Awake followed directly
        // by the OnEnable of the same behaviour. Handlers are told after the last of these, and
        // the Start calls all come before the first Update.
        Assert.Equal(
            new[]
            {
                "built",
                "Root.Awake", "Root.OnEnable",
                "Child.Awake", "Child.OnEnable", "Child.UpdateProbe.Awake", "Child.UpdateProbe.OnEnable",
                "Second.Awake", "Second.OnEnable",
                "Root.OnSceneBuilt(Arena)", "Sleeping.OnSceneBuilt(Arena)",
                "loaded",
                "Root.Start", "Child.Start", "Child.UpdateProbe.Start", "Second.Start",
                "Child.UpdateProbe.Update",
            },
            journal.Entries);
    }

    [Fact]
    public void InactiveObjectIsAwokenOnlyWhenItFirstBecomesActive()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        var journal = Journal.Of(world);
        var parent = world.CreateGameObject("Parent");
        // Switching off the parent leaves the child's own flag set, so ActiveSelf is true while
        // ActiveInHierarchy is false. The child is added under a parent that is already inactive
        // and therefore does not awaken.
        parent.SetActive(false);
        var child = world.CreateGameObject("Child", parent.Transform);
        var probe = child.AddComponent<QuietProbe>();
        host.RunFrames(2);
        Assert.Empty(journal.Entries);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        // There is no step between the activation and this check, so Awake and OnEnable must run
        // inside SetActive.
        Assert.Equal(new[] { "Child.Awake", "Child.OnEnable" }, journal.Entries);
        host.Step();
        // A second round of deactivation and activation brings OnDisable and OnEnable again, but
        // no second Awake or Start.
        parent.SetActive(false);
        parent.SetActive(true);

        Assert.Equal(new[] { "Child.Awake", "Child.OnEnable", "Child.Start", "Child.OnDisable", "Child.OnEnable" }, journal.Entries);
        Assert.True(probe.IsActiveAndEnabled);
    }

    [Fact]
    public void DisabledBehaviourIsAwokenButNotEnabledOrStartedUntilEnabled()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        var journal = Journal.Of(world);
        var holder = world.CreateGameObject("Holder");
        // The holder is switched off first so that Enabled can be cleared before Awake and
        // OnEnable have a chance to run.
        holder.SetActive(false);
        var probe = holder.AddComponent<UpdateProbe>();
        probe.Enabled = false;
        holder.SetActive(true);
        host.RunFrames(2);
        // Two frames pass with the object active and the behaviour disabled: Awake has run, but
        // OnEnable, Start and Update have not.
        Assert.Equal(new[] { "Holder.UpdateProbe.Awake" }, journal.Entries);

        probe.Enabled = true;
        host.Step();

        Assert.Equal(
            new[] { "Holder.UpdateProbe.Awake", "Holder.UpdateProbe.OnEnable", "Holder.UpdateProbe.Start", "Holder.UpdateProbe.Update" },
            journal.Entries);
    }

    [Fact]
    public void BehaviourAddedDuringUpdateStartsNextFrameBeforeItsFirstUpdate()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        var journal = Journal.Of(world);
        // The Spawner creates its object from inside Update. The new behaviour awakens within that
        // frame, but its Start and first Update come after the "frame 2" marker, in that order.
        world.CreateGameObject("Spawner").AddComponent<Spawner>();

        host.Step();
        journal.Add("frame 2");
        host.Step();

        Assert.Equal(
            new[] { "Spawned.UpdateProbe.Awake", "Spawned.UpdateProbe.OnEnable", "frame 2", "Spawned.UpdateProbe.Start", "Spawned.UpdateProbe.Update" },
            journal.Entries);
    }

    /// <summary>
    /// A throwing Update must not end the frame for behaviours listed before or after it, nor be
    /// dropped from later frames: three frames give three errors and three updates for each healthy
    /// probe.
    /// </summary>
    [Fact]
    public void ExceptionInOneUpdateIsLoggedWithItsStackAndTheOthersStillRun()
    {
        var host = TestWorlds.Host(out var log);
        var world = host.World;
        var before = world.CreateGameObject("Before").AddComponent<UpdateProbe>();
        world.CreateGameObject("Faulty").AddComponent<Faulty>();
        var after = world.CreateGameObject("After").AddComponent<UpdateProbe>();

        host.RunFrames(3);

        Assert.Equal(3, Journal.Of(world).Entries.Count(e => e == "Before.UpdateProbe.Update"));
        Assert.Equal(3, Journal.Of(world).Entries.Count(e => e == "After.UpdateProbe.Update"));
        var errors = log.Entries.Where(e => e.Level == LogLevel.Error).ToList();
        Assert.Equal(3, errors.Count);
        Assert.All(errors, e => Assert.Contains("Faulty.Update on 'Faulty'", e.Line));
        Assert.All(errors, e => Assert.Contains("InvalidOperationException: update broke", e.Line));
        // Searches from the first " at " onwards, where the stack trace begins, because the type
        // name also appears earlier in the line. If there is no " at ", IndexOf returns -1 and
        // Substring throws, so a missing stack fails the test as well.
        Assert.All(errors, e => Assert.Contains(nameof(Faulty), e.Line.Substring(e.Line.IndexOf(" at ", StringComparison.Ordinal))));
        Assert.True(before.IsActiveAndEnabled && after.IsActiveAndEnabled);
    }

    /// <summary>
    /// One Update disables, destroys, enables and adds behaviours while the update list is being
    /// walked. Those removed must not be updated later in the same frame, and those added must wait
    /// for the next one.
    /// </summary>
    [Fact]
    public void ChangesToTheUpdateListDuringUpdateTakeEffectSafely()
    {
        var host = TestWorlds.Host(out var log);
        var world = host.World;
        var journal = Journal.Of(world);
        // Created first so that its Update runs before the others, while their turn in the frame
        // is still to come.
        var meddler = world.CreateGameObject("Meddler").AddComponent<Meddler>();
        var disabled = world.CreateGameObject("Disabled").AddComponent<UpdateProbe>();
        var destroyed = world.CreateGameObject("Destroyed").AddComponent<UpdateProbe>();
        var reenabled = world.CreateGameObject("Reenabled").AddComponent<UpdateProbe>();
        // Lets the probes get their Start now, so Reenabled shows no second Start later. Clearing
        // the journal then removes this frame's entries.
        host.Step();
        reenabled.Enabled = false;
        journal.Clear();

        meddler.Actions = () =>
        {
            disabled.Enabled = false;
            EngineObject.DestroyImmediate(destroyed.GameObject);
            reenabled.Enabled = true;
            world.CreateGameObject("Added").AddComponent<UpdateProbe>();
        };
        host.Step();
        journal.Add("next frame");
        host.Step();

        // Before the marker there is no Update at all: Disabled and Destroyed were taken out,
        // Reenabled and Added came too late for that frame. UpdateProbe has no OnDisable or
        // OnDestroy override, so those removals leave no entry.
        Assert.Equal(
            new[]
            {
                "Reenabled.UpdateProbe.OnEnable", "Added.UpdateProbe.Awake", "Added.UpdateProbe.OnEnable",
                "next frame",
                "Added.UpdateProbe.Start", "Reenabled.UpdateProbe.Update", "Added.UpdateProbe.Update",
            },
            journal.Entries);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// Runs a delegate supplied by the test from inside Update, which is how the test changes the
    /// list while it is in use.
    /// </summary>
    private sealed class Meddler : Behaviour
    {
        public Action? Actions;

        protected override void Update()
        {
            // The field is cleared before the call, so the delegate runs for one frame and is not
            // repeated, even if it throws.
            var actions = Actions;
            Actions = null;
            actions?.Invoke();
        }
    }

    [Fact]
    public void OnlyTypesThatOverrideAnUpdateAreListedForIt()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        world.CreateGameObject("quiet").AddComponent<QuietProbe>();
        world.CreateGameObject("full").AddComponent<Probe>();
        host.Step();

        // Both probes are active, yet each list holds one entry, which comes from Probe.
        // QuietProbe adds nothing because it overrides none of the three.
        Assert.Equal(1, world.Behaviours.Updates.Count);
        Assert.Equal(1, world.Behaviours.LateUpdates.Count);
        Assert.Equal(1, world.Behaviours.FixedUpdates.Count);
    }

    /// <summary>
    /// Behaviours hear of an application event before the subscribers of the matching C# event do.
    /// Hidden was inactive when its probe was added and so was not awoken, which keeps it out of
    /// the journal.
    /// </summary>
    [Fact]
    public void ApplicationEventsReachAwokenBehavioursOfActiveObjectsAndTheEvents()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        var journal = Journal.Of(world);
        world.CreateGameObject("A").AddComponent<AppProbe>();
        var hidden = world.CreateGameObject("Hidden");
        hidden.SetActive(false);
        hidden.AddComponent<AppProbe>();
        world.Application.Quitting += () => journal.Add("Quitting");
        world.Application.PauseChanged += paused => journal.Add($"PauseChanged({paused})");
        world.Application.FocusChanged += focused => journal.Add($"FocusChanged({focused})");

        world.Application.RaisePause(true);
        world.Application.RaiseFocus(false);
        world.Application.RaiseQuit();
        // The repeated raise must have no effect: the expected list holds one "A.Quit" and one
        // "Quitting". RequestQuit adds no entry either.
        world.Application.RaiseQuit();
        world.Application.RequestQuit();

        Assert.Equal(
            new[] { "A.Pause(True)", "PauseChanged(True)", "A.Focus(False)", "FocusChanged(False)", "A.Quit", "Quitting" },
            journal.Entries);
        Assert.True(world.Application.QuitRequested);
        Assert.True(world.Application.IsPaused);
        Assert.False(world.Application.IsFocused);
    }

    /// <summary>
    /// Turns the three application callbacks into entries. Boolean arguments are formatted as True
    /// and False, which the expected strings rely on.
    /// </summary>
    private sealed class AppProbe : Behaviour
    {
        protected override void OnApplicationQuit() => Journal.Of(World).Add($"{Name}.Quit");

        protected override void OnApplicationPause(bool paused) => Journal.Of(World).Add($"{Name}.Pause({paused})");

        protected override void OnApplicationFocus(bool focused) => Journal.Of(World).Add($"{Name}.Focus({focused})");
    }

    /// <summary>Records the per-frame Update too, named "Object.UpdateProbe.Callback" to tell it from other probes on the object.</summary>
    private sealed class UpdateProbe : Behaviour
    {
        /// <summary>
        /// The property has the same name as its type; C# still resolves Journal.Of to the static
        /// method of the type.
        /// </summary>
        private Journal Journal => Journal.Of(World);

        protected override void Awake() => Journal.Add($"{Name}.UpdateProbe.Awake");

        protected override void OnEnable() => Journal.Add($"{Name}.UpdateProbe.OnEnable");

        protected override void Start() => Journal.Add($"{Name}.UpdateProbe.Start");

        protected override void Update() => Journal.Add($"{Name}.UpdateProbe.Update");
    }

    private sealed class Spawner : Behaviour
    {
        /// <summary>
        /// Limits the spawning to the first Update; without it the second step would add another
        /// probe and more entries.
        /// </summary>
        private bool spawned;

        protected override void Update()
        {
            if (!spawned)
            {
                spawned = true;
                World.CreateGameObject("Spawned").AddComponent<UpdateProbe>();
            }
        }
    }

    private sealed class Faulty : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("update broke");
    }
}
