/*
 * Exercises ObjectPoolManager on the template that PoolFixture supplies, whose instances carry a
 * probe on themselves and on a child. Create hands out a waiting instance or makes a new one, and
 * Destroy switches it off and lets it wait in its template's pool. The probes count the
 * StartPooled and DestroyPooled messages, which shows how often an instance really changed hands,
 * while the pool's Count tells how many are waiting. Ordinary destruction completes at the end of
 * a frame, so some tests step the host before they check it.
 */
using System.Collections;
using System.Numerics;
using Orvex.Common;
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Mechanisms;

public class ObjectPoolManagerTests
{
    private readonly PoolFixture _f = new();

    [Fact]
    public void FirstCreateMakesTheNamedPoolAndHandsOutAnInjectedInstance()
    {
        var position = new Vector3(1, 2, 3);
        GameObject instance = _f.Pools.Create(_f.Template, position, Quaternion.Identity);

        // The pool and its object are made by the first Create for a template and named after it.
        Assert.Equal(1, _f.Root.ChildCount);
        Transform poolTransform = _f.Root.GetChild(0);
        Assert.Equal("Bullet Pool", poolTransform.Name);
        Assert.Same(poolTransform, instance.Transform.Parent);
        Assert.True(instance.ActiveInHierarchy);
        Assert.Equal(position, instance.Transform.Position);
        Assert.True(_f.Pools.IsObjectPoolable(instance));

        var probe = instance.GetComponent<PoolProbe>()!;
        Assert.True(probe.InjectedBeforeAwake);
        // StartPooled comes after Awake and OnEnable, so a component is awake and enabled by the
        // time it learns that it was handed out.
        Assert.Equal(new[] { "Awake", "OnEnable", "StartPooled" }, probe.Calls);
        Assert.Equal(1, PoolFixture.ChildProbe(instance).CountOf("StartPooled"));
        Assert.Equal(1, _f.PoolOf(_f.Template).HighWaterMark);
    }

    [Fact]
    public void GivenBackInstanceIsHandedOutAgainAtTheNewPlace()
    {
        GameObject first = _f.Pools.Create(_f.Template);
        _f.Pools.Destroy(first);

        Assert.False(first.ActiveSelf);
        Assert.Equal(1, _f.PoolOf(_f.Template).Count);
        Assert.Equal(1, first.GetComponent<PoolProbe>()!.CountOf("DestroyPooled"));
        Assert.Equal(1, PoolFixture.ChildProbe(first).CountOf("DestroyPooled"));

        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        GameObject second = _f.Pools.Create(_f.Template, new Vector3(5, 0, 0), rotation);

        Assert.Same(first, second);
        Assert.True(second.ActiveSelf);
        Assert.Equal(new Vector3(5, 0, 0), second.Transform.Position);
        // Equal unit quaternions have a dot product of 1. The bound leaves room for rounding in
        // the transform, which an exact comparison would not.
        Assert.True(Quaternion.Dot(rotation, second.Transform.Rotation) > 0.9999f);
        // Two, because the first Create sent one as well.
        Assert.Equal(2, second.GetComponent<PoolProbe>()!.CountOf("StartPooled"));
        Assert.Equal(0, _f.PoolOf(_f.Template).Count);
    }

    [Fact]
    public void GivingBackTwiceQueuesOnce()
    {
        GameObject instance = _f.Pools.Create(_f.Template);
        _f.Pools.Destroy(instance);
        _f.Pools.Destroy(instance);

        Assert.Equal(1, _f.PoolOf(_f.Template).Count);
        Assert.Equal(1, instance.GetComponent<PoolProbe>()!.CountOf("DestroyPooled"));
        // Had the instance been queued twice, these two calls would hand the same object to two
        // users.
        Assert.NotSame(_f.Pools.Create(_f.Template), _f.Pools.Create(_f.Template));
    }

    [Fact]
    public void GivingBackNothingOrADestroyedObjectDoesNothing()
    {
        GameObject instance = _f.Pools.Create(_f.Template);
        // The reference is not null but the object is destroyed, so the pool must refuse it as it
        // refuses null; a queued one would be handed out dead.
        EngineObject.DestroyImmediate(instance);

        _f.Pools.Destroy(null!);
        _f.Pools.Destroy(instance);

        Assert.Equal(0, _f.PoolOf(_f.Template).Count);
    }

    [Fact]
    public void AnInstanceDestroyedWithItsSceneInsteadOfGivenBackIsNotKeptAliveByItsPool()
    {
        var gone = HandOutIntoASceneAndUnloadIt();
        _f.Host.Step();

        // Tries up to three times and stops once the instance is gone. An object with a finalizer
        // survives the collection that finds it, so the finalizers must run before the next
        // attempt.
        for (int i = 0; i < 3 && gone.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(gone.IsAlive, "the pool still holds the destroyed instance");
        Assert.Equal(0, _f.PoolOf(_f.Template).Count);
    }

    /// <summary>
    /// Keeps the only strong local reference in a stack frame that is gone on return. If the method
    /// were inlined, the caller's frame could keep the instance alive and the test would fail
    /// without cause.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference HandOutIntoASceneAndUnloadIt()
    {
        Scene arena = _f.World.Scenes.CreateScene("Arena");
        GameObject instance = _f.Pools.Create(_f.Template);
        _f.World.Scenes.MoveGameObjectToScene(instance, arena);
        // The instance ends without the pool's Destroy being called, so the pool is not told. The
        // arena scene itself stays loaded.
        EngineObject.DestroyImmediate(instance);
        return new WeakReference(instance);
    }

    [Fact]
    public void AnObjectNoPoolMadeIsDestroyedAtTheEndOfTheFrame()
    {
        GameObject stranger = _f.World.CreateGameObject("Stranger");
        // With no pool to go back to, the object is destroyed in the ordinary way, which is why it
        // still exists until the step below.
        _f.Pools.Destroy(stranger);
        Assert.False(stranger.IsDestroyed);

        _f.Host.Step();
        Assert.True(stranger.IsDestroyed);
    }

    /// <summary>
    /// The cases cover growth, shrinking, no change and emptying the pool.
    /// </summary>
    [Theory]
    [InlineData(2, 5)]
    [InlineData(8, 5)]
    [InlineData(3, 3)]
    [InlineData(4, 0)]
    public void PrewarmSetsTheWaitingCountExactly(int before, int after)
    {
        _f.Pools.Prewarm(_f.Template, before);
        ObjectPool pool = _f.PoolOf(_f.Template);
        Assert.Equal(before, pool.Count);

        _f.Pools.Prewarm(_f.Template, after);
        Assert.Equal(after, pool.Count);
        // The mark follows a lowered count too: after 8 and then 5 it reads 5.
        Assert.Equal(after, pool.HighWaterMark);
        Assert.False(_f.Pools.IsPrewarming);

        // Lets surplus instances, three in the case of 8 and 5, finish their destruction before
        // the children are counted.
        _f.Host.Step();
        var waiting = new List<GameObject>();
        for (int i = 0; i < pool.Transform.ChildCount; i++)
            waiting.Add(pool.Transform.GetChild(i).GameObject);
        Assert.Equal(after, waiting.Count);
        Assert.All(waiting, w => Assert.False(w.ActiveSelf));
        Assert.All(waiting, w => Assert.True(_f.Pools.IsObjectPoolable(w)));
    }

    [Fact]
    public void ReservedInstancesGetNoStartMessageUntilHandedOut()
    {
        _f.Pools.Prewarm(_f.Template, 2);
        ObjectPool pool = _f.PoolOf(_f.Template);
        GameObject waiting = pool.Transform.GetChild(0).GameObject;
        var probe = waiting.GetComponent<PoolProbe>()!;

        Assert.Equal(0, probe.CountOf("StartPooled"));
        // An instance made for the reserve is told DestroyPooled without an earlier StartPooled,
        // so handlers of that message must cope with never having been started.
        Assert.Equal(1, probe.CountOf("DestroyPooled"));
        Assert.True(probe.InjectedBeforeAwake);

        GameObject handedOut = _f.Pools.Create(_f.Template);
        Assert.Same(waiting, handedOut);
        Assert.Equal(1, probe.CountOf("StartPooled"));
        Assert.Equal(1, PoolFixture.ChildProbe(handedOut).CountOf("StartPooled"));
    }

    [Fact]
    public void PrewarmConfigFillsEachEntryInOrder()
    {
        GameObject other = _f.CreateTemplate("Spark");
        var config = new PrewarmConfig
        {
            list = { new Prewarm { template = _f.Template, count = 2 }, new Prewarm { template = other, count = 1 } },
        };

        _f.Pools.Prewarm(config);

        // The pools appear under the root in the order of the list.
        Assert.Equal(new[] { "Bullet Pool", "Spark Pool" }, new[] { _f.Root.GetChild(0).Name, _f.Root.GetChild(1).Name });
        Assert.Equal(2, _f.PoolOf(_f.Template).Count);
        Assert.Equal(1, _f.PoolOf(other).Count);
    }

    [Fact]
    public void ClearDestroysAndForgetsOnlyTheWaitingInstances()
    {
        // Both are taken before either is given back; otherwise the second Create would return the
        // first object.
        GameObject inUse = _f.Pools.Create(_f.Template);
        GameObject waiting = _f.Pools.Create(_f.Template);
        _f.Pools.Destroy(waiting);

        _f.Pools.Clear();
        _f.Host.Step();

        Assert.True(waiting.IsDestroyed);
        Assert.False(_f.Pools.IsObjectPoolable(waiting));
        Assert.False(inUse.IsDestroyed);
        Assert.Equal(0, _f.PoolOf(_f.Template).Count);

        // Clear left the instance in use known to its pool, so it can still be given back and
        // handed out again.
        _f.Pools.Destroy(inUse);
        Assert.False(inUse.IsDestroyed);
        Assert.Same(inUse, _f.Pools.Create(_f.Template));
        // The pool is empty by now, so this call has to make a new instance.
        Assert.NotSame(waiting, _f.Pools.Create(_f.Template));
    }

    [Fact]
    public void CleanTakesBackInstancesStillUnderTheirPoolOnly()
    {
        GameObject stays = _f.Pools.Create(_f.Template);
        GameObject alsoStays = _f.Pools.Create(_f.Template);
        GameObject moved = _f.Pools.Create(_f.Template);
        // Clean goes by the parent, so an instance moved out from under its pool stays active with
        // its user and is not counted.
        moved.Transform.SetParent(null);

        _f.Pools.Clean();

        Assert.False(stays.ActiveSelf);
        Assert.False(alsoStays.ActiveSelf);
        Assert.True(moved.ActiveSelf);
        Assert.Equal(2, _f.PoolOf(_f.Template).Count);
        Assert.Equal(1, stays.GetComponent<PoolProbe>()!.CountOf("DestroyPooled"));
    }

    [Fact]
    public void DelayedGiveBackWaitsScaledTimeOnlyWhenRun()
    {
        GameObject never = _f.Pools.Create(_f.Template);
        GameObject later = _f.Pools.Create(_f.Template);
        // The delayed Destroy returns a routine and does nothing until something runs it. This one
        // is never started, so its object stays active past the 0.5.
        IEnumerator notRun = _f.Pools.Destroy(never, 0.5f);
        var runner = _f.World.CreateGameObject("Runner").AddComponent<RoutineRunner>();
        runner.StartRoutine(_f.Pools.Destroy(later, 0.5f));

        _f.Host.RunFor(0.4f);
        Assert.True(later.ActiveSelf);

        _f.Host.RunFor(0.2f);
        Assert.False(later.ActiveSelf);
        Assert.True(never.ActiveSelf);
        Assert.NotNull(notRun);
    }

    /// <summary>
    /// Needs no code of its own: the test only wants a live behaviour to start the routine on.
    /// </summary>
    public sealed class RoutineRunner : Behaviour
    {
    }
}
