using Orvex.Engine.Assets;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// A typed reference to an asset that configuration assets hold instead of the asset itself. The asset is
/// loaded once, on first use, and handed to every caller: those who ask while it loads when it completes, later
/// ones at once. A load that gave no asset (logged) calls nobody, then or later, and is not retried.
/// </summary>
public abstract class ParvaneAssetReference<T> : AssetReference where T : class
{
    protected ParvaneAssetReference(string guid) : base(guid)
    {
    }

    /// <summary>Hands the asset to <paramref name="onLoad"/> (which may be null), loading it first if need be.</summary>
    public void GetAsset(AssetLoader assets, Action<T>? onLoad)
    {
        ArgumentNullException.ThrowIfNull(assets);
        if (!OperationHandle.IsValid)
        {
            LoadAssetAsync<T>(assets);
            OperationHandle.OnCompleted(handle => Deliver(handle, onLoad, assets));
        }
        else if (!OperationHandle.IsDone)
        {
            OperationHandle.OnCompleted(handle => Deliver(handle, onLoad, assets));
        }
        else
        {
            Deliver(OperationHandle, onLoad, assets);
        }
    }

    private void Deliver(AssetHandle handle, Action<T>? onLoad, AssetLoader assets)
    {
        object? result = handle.Result;
        if (result == null || result is EngineObject { IsDestroyed: true })
        {
            assets.World.Log.Warning($"Asset {AssetGUID} ({typeof(T).Name}) is not available: its load gave no asset.");
            return;
        }

        if (result is not T asset)
        {
            assets.World.Log.Error($"Asset {AssetGUID} is a {result.GetType().Name}, not a {typeof(T).Name}: not delivered.");
            return;
        }

        onLoad?.Invoke(asset);
    }
}
