namespace Orvex.Engine.Storage;

/// <summary>The one preference store of a world, kept in its services and read from its data folder.</summary>
public static class WorldPreferences
{
    /// <summary>The world's preference store, opened from <see cref="WorldOptions.DataDirectory"/> on first use.</summary>
    public static PreferenceStore Preferences(this World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Services.TryGet(out PreferenceStore? store))
            return store;

        string folder = world.Options.DataDirectory
            ?? throw new InvalidOperationException("The world has no data folder (WorldOptions.DataDirectory), so it has no preferences.");
        store = new PreferenceStore(folder, world.Log);
        world.Services.Set(store);
        return store;
    }
}
