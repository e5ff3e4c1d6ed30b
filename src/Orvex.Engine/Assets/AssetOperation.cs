/*
 * Carries one asset load from its request to its end state. AssetLoader creates it stamped with
 * the current frame, and FrameRequests.TakeDue holds it back until a later one. The loader then
 * calls Succeed or Fail, and both go through Finish, which sets the status and runs the callbacks
 * gathered so far. Handles only wrap this object, so copies of a handle see the same state.
 */
using Orvex.Engine.Async;
using Orvex.Engine.Diagnostics;

namespace Orvex.Engine.Assets;

/// <summary>One load of one asset as one type; reached through <see cref="AssetHandle"/> and <see cref="AssetHandle{T}"/>.</summary>
internal sealed class AssetOperation : IFrameRequest
{
    private readonly EngineLog log;
    private List<Action<AssetOperation>>? completed;

    public AssetOperation(string guid, Type assetType, int requestFrame, EngineLog log)
    {
        Guid = guid;
        AssetType = assetType;
        RequestFrame = requestFrame;
        this.log = log;
    }

    public string Guid { get; }

    public Type AssetType { get; }

    public int RequestFrame { get; }

    public AssetLoadStatus Status { get; private set; }

    public bool IsDone => Status != AssetLoadStatus.None;

    public object? Result { get; private set; }

    /// <summary>Called once when the load ends; added after that, called at once.</summary>
    public void OnCompleted(Action<AssetOperation> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (IsDone)
        {
            Call(callback);
            return;
        }

        (completed ??= new List<Action<AssetOperation>>()).Add(callback);
    }

    public void Succeed(object result)
    {
        // Set before Finish, because the callbacks run inside it and may read the result through
        // their handle.
        Result = result;
        Finish(AssetLoadStatus.Succeeded);
    }

    public void Fail(string reason)
    {
        log.Warning($"Asset {Guid} ({AssetType.Name}) was not loaded: {reason}");
        Finish(AssetLoadStatus.Failed);
    }

    private void Finish(AssetLoadStatus status)
    {
        Status = status;
        // Detached after Status is set and before any callback runs: a callback that registers
        // another has it called at once, and the list being walked does not grow.
        var callbacks = completed;
        completed = null;
        if (callbacks is null)
        {
            return;
        }

        for (int i = 0; i < callbacks.Count; i++)
        {
            Call(callbacks[i]);
        }
    }

    private void Call(Action<AssetOperation> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            // Caught per callback, so one that throws neither stops the rest nor breaks the
            // loader's pass over its due loads.
            log.Exception(exception, $"Completion callback of asset {Guid} ({AssetType.Name})");
        }
    }
}
