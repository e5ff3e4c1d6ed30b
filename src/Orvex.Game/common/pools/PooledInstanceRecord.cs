#nullable enable
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Common;

/// <summary>
/// Rides on every instance the general pool hands out, so that an instance destroyed instead of given back (a broken
/// prop, a fractured template unloaded with its arena) leaves the pool's map of instances at once.
/// </summary>
public sealed class PooledInstanceRecord : Behaviour
{
    [OwnedState] internal ObjectPoolManager? Manager;

    protected override void OnDestroy() => Manager?.Forget(GameObject);
}
