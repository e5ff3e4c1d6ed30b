namespace Orvex.Engine.Assets;

/// <summary>
/// A load of an asset whatever its type. The default handle is not valid: nothing was ever loaded through it.
/// Completion callbacks run on the main thread, inside the frame in which the load ends.
/// </summary>
public readonly struct AssetHandle
{
    private readonly AssetOperation? operation;

    internal AssetHandle(AssetOperation operation)
    {
        this.operation = operation;
    }

    /// <summary>True once a load was started through this handle.</summary>
    public bool IsValid => operation is not null;

    public bool IsDone => operation?.IsDone ?? false;

    public AssetLoadStatus Status => operation?.Status ?? AssetLoadStatus.None;

    /// <summary>The asset, once loaded; null before, and after a failed load.</summary>
    public object? Result => operation?.Result;

    /// <summary>The type the asset was loaded as.</summary>
    public Type? AssetType => operation?.AssetType;

    public string? Guid => operation?.Guid;

    /// <summary>Calls back once when the load ends (at once when it has ended); a callback's fault is logged.</summary>
    public void OnCompleted(Action<AssetHandle> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Valid().OnCompleted(op => callback(new AssetHandle(op)));
    }

    /// <summary>The same load, typed.</summary>
    public AssetHandle<T> Convert<T>()
        where T : class => new(Valid());

    internal AssetOperation Valid() =>
        operation ?? throw new InvalidOperationException("The asset handle is not valid: no load was started through it.");
}

/// <summary>A load of an asset as <typeparamref name="T"/>; see <see cref="AssetHandle"/>.</summary>
public readonly struct AssetHandle<T>
    where T : class
{
    private readonly AssetOperation? operation;

    internal AssetHandle(AssetOperation operation)
    {
        this.operation = operation;
    }

    public bool IsValid => operation is not null;

    public bool IsDone => operation?.IsDone ?? false;

    public AssetLoadStatus Status => operation?.Status ?? AssetLoadStatus.None;

    /// <summary>The asset as T, once loaded; null before, after a failed load, or when what loaded is not a T.</summary>
    public T? Result => operation?.Result as T;

    /// <summary>Calls back once when the load ends (at once when it has ended); a callback's fault is logged.</summary>
    public void OnCompleted(Action<AssetHandle<T>> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var op = operation ?? throw new InvalidOperationException("The asset handle is not valid: no load was started through it.");
        op.OnCompleted(done => callback(new AssetHandle<T>(done)));
    }

    public static implicit operator AssetHandle(AssetHandle<T> handle) =>
        handle.operation is null ? default : new AssetHandle(handle.operation);
}
