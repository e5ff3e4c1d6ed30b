/*
 * Restarts the booted game through its console command and checks, with weak references, heap
 * totals and log lines, that the earlier game can be collected and that an early restart still
 * ends with one core scene. Progress is read by counting boot-done lines in the world's in-memory
 * log, so Restart takes the total number of boots expected, not a number of restarts. Weak
 * references are taken before a restart and read only after HeapAfterFullCollection has run.
 */
using System.Runtime.CompilerServices;
using Orvex.Engine.DevConsole;
using Orvex.Game.Tests.Core;

namespace Orvex.Game.Tests.Configuration;

/// <summary>Boots the whole game, so it shares the boot's one-at-a-time collection.</summary>
[Collection(BootCollection.Name)]
public sealed class RestartReachabilityTests : IDisposable
{
    private readonly BootWorld _boot = new();

    public void Dispose() => _boot.Dispose();

    private int BootsDone() => _boot.Log.Lines.Count(line => line.Contains("Boot done at"));

    /// <summary>
    /// Waits for the given total of boots, then runs half a second more so that work following the
    /// boot can finish before the caller looks.
    /// </summary>
    private void Restart(int boots)
    {
        Assert.True(_boot.Host.OnMainThread(() => DeveloperConsole.Of(_boot.World).Execute("RestartGame")).Succeeded);
        Assert.True(_boot.Host.RunUntil(() => BootsDone() >= boots, 15f, BootWorld.Frame), string.Join("\n", _boot.Problems()));
        _boot.Host.RunFor(0.5f, BootWorld.Frame);
    }

    /// <summary>
    /// Kept out of line so that the strong reference lives only in this method's frame; inlined, it
    /// could linger in the test's own frame and keep the contexts alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference OldContexts() => new(Contexts.sharedInstance);

    private static long HeapAfterFullCollection()
    {
        // An object with a finalizer survives the collection that finds it dead, so its memory
        // goes only in a later round, after the finalizers have run.
        for (int i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }

        return GC.GetTotalMemory(forceFullCollection: true);
    }

    [Fact]
    public void After_twenty_restarts_nothing_of_the_old_games_is_reachable_and_no_command_is_replaced()
    {
        _boot.World.Scenes.LoadSceneAsync(GameBoot.Register(_boot.World));
        Assert.True(_boot.Host.RunUntil(() => BootsDone() >= 1, 15f, BootWorld.Frame));
        var first = OldContexts();
        Restart(2);
        // The baseline comes after one restart, so memory that is allocated once and then kept
        // counts on both sides of the comparison.
        long heapAfterFirst = HeapAfterFullCollection();

        // Boots 3 to 21 are nineteen restarts, twenty with the one above.
        for (int boots = 3; boots <= 21; boots++)
        {
            Restart(boots);
        }

        long heapAfterLast = HeapAfterFullCollection();
        Assert.False(first.IsAlive, "the first game's contexts are still reachable");
        Assert.True(heapAfterLast <= heapAfterFirst * 1.1, $"the heap grew from {heapAfterFirst} to {heapAfterLast} bytes over 20 restarts");
        Assert.DoesNotContain(_boot.Log.Lines, line => line.Contains("replaced by the one of"));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private (WeakReference Templates, WeakReference DialogEvents) CoreHeld()
    {
        var core = SceneContainers.Of(_boot.World, GameScenes.Core)!;
        return (new WeakReference(core.Resolve<WeaponPrefabs>()), new WeakReference(core.Resolve<Orvex.Common.GUI.ModalWindowEvents>()));
    }

    [Fact]
    public void A_restarted_game_makes_its_templates_and_dialog_events_anew_and_lets_the_old_ones_go()
    {
        _boot.World.Scenes.LoadSceneAsync(GameBoot.Register(_boot.World));
        Assert.True(_boot.Host.RunUntil(() => BootsDone() >= 1, 15f, BootWorld.Frame));
        var (templates, dialogEvents) = CoreHeld();

        Restart(2);
        HeapAfterFullCollection();

        Assert.False(templates.IsAlive, "the first game's weapon templates are still reachable after the restart");
        Assert.False(dialogEvents.IsAlive, "the first game's dialog events are still reachable after the restart");
        Assert.NotNull(SceneContainers.Of(_boot.World, GameScenes.Core)!.Resolve<WeaponPrefabs>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(8)]
    public void A_restart_asked_for_while_the_boot_loads_its_scenes_waits_for_it_and_the_new_core_scene_has_its_container(int framesIntoTheBoot)
    {
        _boot.World.Scenes.LoadSceneAsync(GameBoot.Register(_boot.World));
        Assert.True(_boot.Host.RunUntil(() => _boot.LineOf("Boot started.") >= 0, 15f, BootWorld.Frame));
        // Moves the request to different points of the scene loading; with 0 it comes right after
        // the start line is seen.
        for (int i = 0; i < framesIntoTheBoot; i++)
        {
            _boot.Host.Step(BootWorld.Frame);
        }

        Restart(1);
        // The boot count already holds once Restart returns, so only the container is still waited
        // for here.
        Assert.True(_boot.Host.RunUntil(() => BootsDone() >= 1 && SceneContainers.Of(_boot.World, GameScenes.Core) is not null, 15f, BootWorld.Frame));

        Assert.NotNull(SceneContainers.Of(_boot.World, GameScenes.Core));
        Assert.Single(_boot.World.Scenes.LoadedScenes, scene => scene.Name == GameScenes.Core);
        Assert.Empty(_boot.Problems());
    }
}
