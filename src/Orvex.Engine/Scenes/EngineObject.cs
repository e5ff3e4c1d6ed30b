using System.Numerics;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Engine.Scenes;

/// <summary>Base of everything that lives in a world's scenes: game objects and their components.</summary>
public abstract class EngineObject
{
    private World? world;

    public abstract string Name { get; set; }

    /// <summary>The world this object belongs to.</summary>
    public World World => world ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a world yet.");

    /// <summary>Unique within the world, never reused.</summary>
    public int InstanceId { get; private set; }

    /// <summary>True once the object has been destroyed; held references can check it (see <see cref="EngineObjectExtensions.IsAlive"/>).</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool IsDestroyQueued { get; set; }

    internal bool IsAttachedToWorld => world is not null;

    /// <summary>
    /// Destroys the object at the end of the current fixed step or frame. A game object's whole subtree is disabled
    /// (OnDisable), then destroyed parent first (OnDestroy), then removed from its parent and scene.
    /// </summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.world is null)
        {
            return;
        }

        obj.world.Destroyer.Enqueue(obj);
    }

    /// <summary>Destroys the object now, with the same steps as <see cref="Destroy"/>.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.world is null)
        {
            return;
        }

        obj.world.Destroyer.DestroyNow(obj);
    }

    /// <summary>
    /// Clones <paramref name="original"/> (a game object or a component: then its whole game object) under
    /// <paramref name="parent"/>, or at the root of the active scene, and returns the clone's counterpart.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent = null)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        return HierarchyCloner.Instantiate(original, parent, null, null);
    }

    /// <summary>As <see cref="Instantiate{T}(T, Transform?)"/>, placing the clone at a world position and rotation.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        return HierarchyCloner.Instantiate(original, parent, position, rotation);
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal void AttachToWorld(World owner)
    {
        world = owner;
        InstanceId = owner.NextInstanceId();
    }
}
