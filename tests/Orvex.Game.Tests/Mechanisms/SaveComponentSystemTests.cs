/*
 * Checks how a SaveComponentSystem mirrors one component type into storage. Execute writes a copy
 * under the key when the component is added, deletes the key when its only holder loses it, and
 * sets flagSaveRequest on the meta context. SaveDuration supplies the key and the component index,
 * and storage is bound before the system is injected. Tests call Execute by hand, which decides
 * whether changes are handled in one pass or in several.
 */
using Orvex.Common;
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.Mechanisms;

public sealed class SaveComponentSystemTests : IDisposable
{
    private const string Key = "ovx.test.duration";

    private readonly EntityWorld _w = new();
    private readonly StorageFixture _storage = new();
    private readonly SaveDuration _system;

    public SaveComponentSystemTests()
    {
        _w.Container.Bind<IStorageService>().FromInstance(_storage.Storage);
        _system = new SaveDuration(_w.Contexts);
        _w.Container.Inject(_system);
    }

    public void Dispose() => _storage.Dispose();

    private sealed class SaveDuration : SaveComponentSystem<GameEntity>
    {
        public SaveDuration(Contexts contexts) : base(contexts, contexts.game, Key)
        {
        }

        protected override int GetComponentIDX() => GameComponentsLookup.Duration;
    }

    // Objects stay in memory until the storage saves, so they are read back through the service.
    private DurationComponent? Saved => _storage.Storage.GetObject<DurationComponent?>(Key, null);

    [Fact]
    public void AddingWritesACopyAndRequestsASave()
    {
        GameEntity entity = _w.Contexts.game.CreateEntity();
        entity.AddDuration(3f);

        _system.Execute();

        Assert.Equal(3f, Saved!.value);
        // Storage must not share the entity's instance, because that one can be refilled with
        // another value after it is removed.
        Assert.NotSame(entity.duration, Saved);
        Assert.True(_w.Contexts.meta.flagSaveRequest);
    }

    [Fact]
    public void TheSavedCopyKeepsItsValueWhenThePooledInstanceIsReused()
    {
        GameEntity entity = _w.Contexts.game.CreateEntity();
        entity.AddDuration(3f);
        _system.Execute();

        // Removal frees the component for reuse, and the next AddDuration writes 9 into it.
        // Execute has not run since, so a stored reference to that instance would now read 9
        // instead of 3.
        entity.RemoveDuration();
        _w.Contexts.game.CreateEntity().AddDuration(9f); // takes the pooled instance back
        Assert.Equal(3f, Saved!.value);
    }

    [Fact]
    public void RemovingFromTheOnlyHolderDeletesTheKey()
    {
        GameEntity entity = _w.Contexts.game.CreateEntity();
        entity.AddDuration(3f);
        _system.Execute();
        // Cleared so that the final check can be met only by the removal, not by the earlier
        // write.
        _w.Contexts.meta.flagSaveRequest = false;

        entity.RemoveDuration();
        _system.Execute();

        Assert.Null(Saved);
        Assert.True(_w.Contexts.meta.flagSaveRequest);
    }

    [Fact]
    public void WhileAnotherEntityStillHoldsTheComponentItsValueIsKept()
    {
        GameEntity kept = _w.Contexts.game.CreateEntity();
        kept.AddDuration(5f);
        _system.Execute();
        GameEntity gone = _w.Contexts.game.CreateEntity();
        gone.AddDuration(1f);
        _system.Execute();

        // The later addition has replaced 5 with 1. When its holder loses the component, the value
        // is taken again from the entity that still has one, so 5 returns.
        Assert.Equal(1f, Saved!.value);

        gone.RemoveDuration();
        _system.Execute();

        Assert.Equal(5f, Saved!.value);
    }

    [Fact]
    public void OfTwoCollectedHoldersOnlyTheFirstIsWritten()
    {
        // Both additions are collected by a single Execute, unlike the test above, where each had
        // its own pass and the later value won.
        _w.Contexts.game.CreateEntity().AddDuration(1f);
        _w.Contexts.game.CreateEntity().AddDuration(2f);

        _system.Execute();

        Assert.Equal(1f, Saved!.value);
    }
}
