/*
 * Runs the CommonSystems feature inside an EntityWorld and checks when entities and their scene
 * objects end. The constructor attaches the feature to the world's step driver before a test body
 * starts, so one call to Step is one pass of execute and cleanup. Other tests look at behaviours
 * on scene objects instead: a random delayed destroy, a delayed return to a pool and a processor
 * that finds an animator. Those advance the host's clock and then read the state of the object,
 * the pool or the entity.
 */
using System.Numerics;
using Orvex.Common;
using Orvex.Engine.Animation;
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Mechanisms;

public class CommonSystemsTests
{
    private readonly EntityWorld _w = new();

    public CommonSystemsTests() => _w.Drive(new CommonSystems(_w.Contexts));

    [Fact]
    public void ALifetimeOfOneStepIsMarkedInTheFirstStepAndEndedInTheSecond()
    {
        GameEntity entity = _w.Contexts.game.CreateEntity();
        // The duration equals the default fixed step, so the first step counts it down to 0.02 -
        // 0.02 = 0. Zero is enough for the mark, but the entity stays enabled until the next step.
        entity.AddDuration(0.02f);

        _w.Step();
        Assert.True(entity.isEnabled);
        Assert.True(entity.isMarkedToDestroy);

        _w.Step();
        Assert.False(entity.isEnabled);
    }

    [Fact]
    public void AMarkedEntityWithASceneObjectEndsWithTheObjectAndIsNoLongerCountedDown()
    {
        GameObjectEntity bridge = _w.CreateBridged("Debris");
        _w.Host.Step(0.001f); // start: the bridge makes its entity
        GameEntity entity = bridge.Entity;
        entity.AddDuration(0.01f);

        _w.Step();
        Assert.True(entity.isMarkedToDestroy);
        // Read before the second step, which ends the entity. One countdown gives 0.01 - 0.02 =
        // -0.01, the value compared at the end.
        float left = entity.duration.value;

        _w.Step(); // the object is destroyed at the end of this step, and with it the entity
        Assert.True(bridge.GameObject.IsDestroyed);
        Assert.False(entity.isEnabled);
        Assert.Equal(-0.01f, left, 4);
    }

    [Fact]
    public void AnEntityUnmarkedBeforeTheSystemRunsIsNotEnded()
    {
        GameEntity entity = _w.Contexts.game.CreateEntity();
        entity.isMarkedToDestroy = true;
        // No step runs between setting and clearing the flag, so the system has to go by the flag
        // as it stands when it runs.
        entity.isMarkedToDestroy = false;

        _w.Step();

        Assert.True(entity.isEnabled);
    }

    [Fact]
    public void MarkedUserInterfaceEntitiesAreEndedToo()
    {
        // An entity without a scene object is ended itself. For one with an object the object is
        // destroyed, and the entity stays enabled here because the label has no bridge that would
        // end it.
        UiEntity plain = _w.Contexts.ui.CreateEntity();
        plain.isMarkedToDestroy = true;
        UiEntity withObject = _w.Contexts.ui.CreateEntity();
        GameObject label = _w.World.CreateGameObject("Label");
        withObject.AddGameObject(label);
        withObject.isMarkedToDestroy = true;

        _w.Step();

        Assert.False(plain.isEnabled);
        Assert.True(withObject.isEnabled);
        Assert.True(label.IsDestroyed);
    }

    [Fact]
    public void RandomDelayDestroyWithAFixedRangeEndsItsObjectThatLongAfterEnable()
    {
        GameObject obj = _w.World.CreateGameObject("Flash");
        // Switched off while the component is added, so that the enable, which draws the delay,
        // comes after range is set.
        obj.SetActive(false);
        obj.AddComponent<RandomDelayDestroy>().range = new Vector2(1f, 1f);
        obj.SetActive(true);

        _w.Host.RunFor(0.95f, 0.05f);
        Assert.False(obj.IsDestroyed);
        _w.Host.RunFor(0.1f, 0.05f);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void RandomDelayDestroyDrawsItsDelayWithinTheRangeAtEachEnable()
    {
        GameObject obj = _w.World.CreateGameObject("Flash");
        obj.SetActive(false);
        obj.AddComponent<RandomDelayDestroy>().range = new Vector2(0.5f, 0.8f);
        obj.SetActive(true);
        _w.Host.RunFor(0.3f, 0.05f);
        obj.SetActive(false);
        obj.SetActive(true); // a fresh delay from here: the first one would have ended the object by 0.8

        // 0.45 after the second enable is short of the least delay, 0.5, and 0.85 is past the
        // greatest, 0.8, so both checks hold whatever value is drawn.
        _w.Host.RunFor(0.45f, 0.05f);
        Assert.False(obj.IsDestroyed);
        _w.Host.RunFor(0.4f, 0.05f);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void DeleyDestroyGivesBackOnlyAnObjectStillActiveAndOnlyForItsCurrentLife()
    {
        var pools = new ObjectPoolManager(_w.World.CreateGameObject("Pools").Transform, _w.Container);
        _w.Container.Bind<IObjectPoolService>().FromInstance(pools);
        GameObject template = _w.World.CreateTemplate("Shell");
        template.AddComponent<DeleyDestroy>().delay = 1f;

        GameObject shell = pools.Create(template);
        _w.Host.RunFor(0.5f, 0.05f);
        pools.Destroy(shell);
        shell.GetComponent<DeleyDestroy>()!.Despawn(); // a call that arrives after the return does nothing
        Assert.Equal(1, pools.PoolOf(template).Count);

        Assert.Same(shell, pools.Create(template));
        // The first life's delay would run out 1.0 after the first Create. This run ends at 0.5 +
        // 0.7 = 1.2, so a leftover call would show here; the second life's own delay runs out
        // during the next 0.4.
        _w.Host.RunFor(0.7f, 0.05f);
        Assert.True(shell.ActiveSelf);
        _w.Host.RunFor(0.4f, 0.05f);
        Assert.False(shell.ActiveSelf);
    }

    [Fact]
    public void AddAnimatorComponentPutsTheAnimatorBeneathOnTheEntityOrLogs()
    {
        GameObjectEntity animated = _w.CreateBridged("Enemy", null, nameof(AddAnimatorComponent));
        // The animator sits on a child, so the processor must search below the bridge's object.
        // The crate has none and gets a log line instead of a component.
        Animator animator = _w.World.CreateGameObject("Model", animated.Transform).AddComponent<Animator>();
        GameObjectEntity plain = _w.CreateBridged("Crate", null, nameof(AddAnimatorComponent));

        _w.Host.Step();

        Assert.Same(animator, animated.Entity.animator.value);
        Assert.False(plain.Entity.hasAnimator);
        Assert.Contains(_w.Log.Lines, line => line.Contains(AddAnimatorComponent.NotFound));

        // Kept in a local because DestroyEntity clears the bridge's own reference.
        GameEntity entity = animated.Entity;
        animated.DestroyEntity();
        Assert.False(entity.isEnabled);
    }
}
