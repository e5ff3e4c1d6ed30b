/*
 * Checks that an entity can be found by the SmartReference object it carries. Tagged makes a
 * bridged object with a SmartReferenceWrapper; a host step then creates the entity and enters it
 * in its context's index, and destroying the entity takes the entry out. The wrapper leads the
 * other way, from the scene object to its entity, and reports none once that entity is gone.
 */
namespace Orvex.Game.Tests.Mechanisms;

public class SmartReferenceTests
{
    private readonly EntityWorld _w = new();
    private readonly SmartReference _pauseWindow = new();

    private SmartReferenceWrapper Tagged(string name, SmartReference reference)
    {
        GameObjectEntity bridge = _w.CreateBridged(name);
        var wrapper = bridge.GameObject.AddComponent<SmartReferenceWrapper>();
        // Must be set before the first step, since the entity gets its key in that step.
        wrapper.smartReference = reference;
        return wrapper;
    }

    [Fact]
    public void TheEntityIsFoundByItsAssetUntilItIsDestroyed()
    {
        SmartReferenceWrapper wrapper = Tagged("Pause", _pauseWindow);
        Assert.Null(_w.Contexts.game.GetEntityWithSmartReference(_pauseWindow));

        _w.Host.Step();
        GameEntity entity = wrapper.GetComponent<GameObjectEntity>()!.Entity;
        Assert.True(wrapper.HasGameEntity);
        Assert.Same(entity, wrapper.GameEntity);
        Assert.Same(entity, _w.Contexts.game.GetEntityWithSmartReference(_pauseWindow));
        // The instance is the key: another SmartReference, just as newly made, finds nothing.
        Assert.Null(_w.Contexts.game.GetEntityWithSmartReference(new SmartReference()));

        wrapper.GetComponent<GameObjectEntity>()!.DestroyEntity();
        Assert.False(wrapper.HasGameEntity);
        Assert.Null(_w.Contexts.game.GetEntityWithSmartReference(_pauseWindow));
    }

    [Fact]
    public void AResetContextReusingTheEntityIsNotReachedThroughTheWrapper()
    {
        SmartReferenceWrapper wrapper = Tagged("Pause", _pauseWindow);
        _w.Host.Step();

        // Reset ends the wrapper's entity, and the context can hand out the same object again from
        // CreateEntity. The wrapper must then report no entity, not pass off the unrelated one as
        // its own.
        _w.Contexts.game.Reset();
        GameEntity unrelated = _w.Contexts.game.CreateEntity();

        Assert.False(wrapper.HasGameEntity);
        Assert.Null(wrapper.GameEntity);
        Assert.True(unrelated.isEnabled);
    }

    [Fact]
    public void TheKeyIsFreedWhenTheEntityGoesAndTheNextHolderIsFound()
    {
        SmartReferenceWrapper first = Tagged("First", _pauseWindow);
        _w.Host.Step();
        // The first holder goes before the second is stepped, so the key has only one holder at a
        // time.
        first.GetComponent<GameObjectEntity>()!.DestroyEntity();

        SmartReferenceWrapper second = Tagged("Second", _pauseWindow);
        _w.Host.Step();

        Assert.Same(second.GameEntity, _w.Contexts.game.GetEntityWithSmartReference(_pauseWindow));
    }

    [Fact]
    public void EachContextKeepsItsOwnEntryForTheAsset()
    {
        SmartReferenceWrapper wrapper = Tagged("Pause", _pauseWindow);
        _w.Host.Step();
        UiEntity window = _w.Contexts.ui.CreateEntity();
        // The same key is now in use in two contexts. Each index answers with its own entity, and
        // neither entry displaces the other.
        window.AddSmartReference(_pauseWindow);

        Assert.Same(window, _w.Contexts.ui.GetEntityWithSmartReference(_pauseWindow));
        Assert.Same(wrapper.GameEntity, _w.Contexts.game.GetEntityWithSmartReference(_pauseWindow));
    }
}
