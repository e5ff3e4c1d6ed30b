namespace Orvex.Engine.Assets;

/// <summary>
/// A reference to an asset by GUID, as configuration assets hold it instead of the asset itself. It keeps the
/// handle of its own load, made by <see cref="LoadAssetAsync{TObject}"/>; the handle is not valid before.
/// </summary>
public class AssetReference
{
    public AssetReference(string guid)
    {
        AssetGUID = guid ?? string.Empty;
    }

    public string AssetGUID { get; }

    /// <summary>The handle of this reference's load; not valid until <see cref="LoadAssetAsync{TObject}"/>.</summary>
    public AssetHandle OperationHandle { get; private set; }

    public bool RuntimeKeyIsValid => AssetGUID.Length > 0;

    /// <summary>Starts the one load of this reference, as TObject, and keeps its handle.</summary>
    /// <exception cref="InvalidOperationException">The reference was loaded already.</exception>
    public AssetHandle<TObject> LoadAssetAsync<TObject>(AssetLoader loader)
        where TObject : class
    {
        ArgumentNullException.ThrowIfNull(loader);
        if (OperationHandle.IsValid)
        {
            throw new InvalidOperationException($"Asset reference {AssetGUID} has been loaded already; use its OperationHandle.");
        }

        var handle = loader.LoadAsync<TObject>(AssetGUID);
        OperationHandle = handle;
        return handle;
    }

    public override string ToString() => $"[{AssetGUID}]";
}
