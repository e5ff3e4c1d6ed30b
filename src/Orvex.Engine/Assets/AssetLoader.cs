using Orvex.Engine.Async;

namespace Orvex.Engine.Assets;

/// <summary>
/// Loads the assets of a catalogue by GUID, each as a type some reader can make from its file. A load ends in a
/// later frame than the one that asked for it, on the main thread: the file is read, the handle completes and
/// its callbacks run. A missing or unreadable asset ends the load without a result and logs a warning naming the
/// GUID and the type. One loader per world, kept in <see cref="World.Services"/>.
/// </summary>
public sealed class AssetLoader : ILoopHook
{
    private readonly World world;
    private readonly Dictionary<Type, Func<AssetSource, object>> readers = new();
    private readonly List<AssetOperation> pending = new();
    private readonly List<AssetOperation> due = new();

    public AssetLoader(World world, AssetCatalogue catalogue)
    {
        this.world = world ?? throw new ArgumentNullException(nameof(world));
        Catalogue = catalogue ?? throw new ArgumentNullException(nameof(catalogue));
        if (world.Services.TryGet<AssetLoader>(out _))
        {
            throw new InvalidOperationException("This world already has an asset loader.");
        }

        world.Services.Set(this);
        world.Loop.AddHook(LoopPhase.BeforeUpdate, this);
    }

    public AssetCatalogue Catalogue { get; }

    /// <summary>The world the assets load into; completions run on its main thread.</summary>
    public World World => world;

    /// <summary>Loads asked for and not yet ended.</summary>
    public int PendingCount => pending.Count;

    /// <summary>How assets of type T are made from their files (replacing an earlier reader of T).</summary>
    public void RegisterReader<T>(Func<AssetSource, T> reader)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(reader);
        readers[typeof(T)] = source => reader(source);
    }

    /// <summary>Starts a load of the asset as T; it ends in a later frame.</summary>
    public AssetHandle<T> LoadAsync<T>(string guid)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(guid);
        var operation = new AssetOperation(guid, typeof(T), world.Time.FrameCount, world.Log);
        pending.Add(operation);
        return new AssetHandle<T>(operation);
    }

    void ILoopHook.Run(World running)
    {
        if (pending.Count == 0)
        {
            return;
        }

        FrameRequests.TakeDue(pending, due, world.Time.FrameCount);
        for (int i = 0; i < due.Count; i++)
        {
            Finish(due[i]);
        }

        due.Clear();
    }

    private void Finish(AssetOperation operation)
    {
        if (!Catalogue.TryGetPath(operation.Guid, out var path))
        {
            operation.Fail("the catalogue has no such asset.");
            return;
        }

        if (!readers.TryGetValue(operation.AssetType, out var reader))
        {
            operation.Fail($"no reader makes assets of type {operation.AssetType.Name}.");
            return;
        }

        if (!File.Exists(path))
        {
            operation.Fail($"its file is missing: {path}");
            return;
        }

        object? asset;
        try
        {
            asset = reader(new AssetSource(operation.Guid, path, world));
        }
        catch (Exception exception)
        {
            operation.Fail($"its file {path} could not be read: {exception.Message}");
            return;
        }

        if (asset is null)
        {
            operation.Fail($"its file {path} gave no asset.");
            return;
        }

        operation.Succeed(asset);
    }
}
