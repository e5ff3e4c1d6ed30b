/*
 * Checks how a world hands out its preference store: the store lives in the world's data folder,
 * and a world without such a folder throws an error that names the missing option.
 */
using Orvex.Engine.Storage;

namespace Orvex.Engine.Tests.Storage;

public sealed class WorldPreferencesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void EachWorldHasOneStoreInItsDataFolder()
    {
        var world = new World(new WorldOptions { DataDirectory = _folder.Path });

        PreferenceStore store = world.Preferences();

        // Repeated calls return the same instance, so unsaved values are shared within a world.
        Assert.Same(store, world.Preferences());
        Assert.Equal(_folder.File(PreferenceStore.FileName), store.FilePath);
        Assert.NotSame(store, new World(new WorldOptions { DataDirectory = _folder.Path }).Preferences());
    }

    [Fact]
    public void WorldWithoutADataFolderHasNoPreferences()
    {
        var world = new World(new WorldOptions());

        var error = Assert.Throws<InvalidOperationException>(() => world.Preferences());
        Assert.Contains("DataDirectory", error.Message);
    }
}
