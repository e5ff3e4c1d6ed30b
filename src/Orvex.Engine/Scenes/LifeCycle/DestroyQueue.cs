/*
 * Enqueue flags an object and stores it, Flush feeds the stored objects to DestroyNow, and
 * DestroyNow can also be called directly. It picks the path by the object's runtime type: a single
 * component is taken off its game object, while a game object takes its whole subtree with it. The
 * IsDestroying flag is set on that subtree before its callbacks run, so a callback cannot start a
 * second destroy inside it.
 */
namespace Orvex.Engine.Scenes.LifeCycle;

/// <summary>
/// Destroys objects. Deferred destroys wait here until the end of the current fixed step or frame.
/// A game object goes in three passes over its subtree: every enabled behaviour is disabled (OnDisable), then
/// every behaviour that was awoken or injected is destroyed parent first, in component order (OnDestroy),
/// then the object is removed from its parent or scene and everything in the subtree is marked destroyed.
/// </summary>
internal sealed class DestroyQueue
{
    private readonly World world;
    private readonly List<EngineObject> queue = new();

    public DestroyQueue(World world)
    {
        this.world = world;
    }

    public int Count => queue.Count;

    public void Enqueue(EngineObject obj)
    {
        // The queued flag is not cleared in this class, so an object enters the queue at most
        // once.
        if (obj.IsDestroyed || obj.IsDestroyQueued)
        {
            return;
        }

        obj.IsDestroyQueued = true;
        queue.Add(obj);
    }

    /// <summary>Destroys everything queued, including what is queued while doing so.</summary>
    public void Flush()
    {
        if (queue.Count == 0)
        {
            return;
        }

        // Count is read again on each pass because callbacks may enqueue more. If destroying A at
        // index 0 enqueues B, Count becomes 2 and B goes in the same flush. An object destroyed
        // directly while it was queued is turned away by the IsDestroyed checks.
        for (int i = 0; i < queue.Count; i++)
        {
            DestroyNow(queue[i]);
        }

        queue.Clear();
    }

    public void DestroyNow(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject gameObject:
                DestroyGameObject(gameObject);
                break;
            case Transform transform:
                world.Log.Error($"The Transform of '{transform.Name}' cannot be destroyed; destroy its game object instead.");
                break;
            case Component component:
                DestroyComponent(component);
                break;
        }
    }

    private static void DestroyComponent(Component component)
    {
        // A component whose object is being destroyed is left to that object's own passes. They
        // walk ComponentList by index and would miss an entry if one were removed here.
        if (component.IsDestroyed || component.GameObject.IsDestroying)
        {
            return;
        }

        if (component is Behaviour behaviour)
        {
            if (behaviour.IsEnableCalled)
            {
                behaviour.Deactivate();
            }

            behaviour.RunDestroy();
            behaviour.StopAllRoutines();
            behaviour.CancelInvoke();
            behaviour.World.Behaviours.Unregister(behaviour);
        }

        // Removal comes after the callbacks, so they run while the component is still in its
        // object's list and not yet marked destroyed.
        component.GameObject.ComponentList.Remove(component);
        component.GameObject.ComponentVersion++;
        component.IsDestroyed = true;
    }

    private static void DestroyGameObject(GameObject root)
    {
        if (root.IsDestroyed || root.IsDestroying)
        {
            return;
        }

        MarkDestroying(root.Transform);
        root.RefreshActivation();
        RunOnDestroy(root.Transform);
        // Detaching waits for the OnDestroy pass, so those callbacks run before the root leaves
        // its parent or scene.
        root.Transform.Detach();
        MarkDestroyed(root.Transform);
    }

    private static void MarkDestroying(Transform transform)
    {
        transform.GameObject.IsDestroying = true;
        var children = transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            MarkDestroying(children[i]);
        }
    }

    private static void RunOnDestroy(Transform transform)
    {
        var components = transform.GameObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour)
            {
                behaviour.RunDestroy();
            }
        }

        var children = transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            RunOnDestroy(children[i]);
        }
    }

    private static void MarkDestroyed(Transform transform)
    {
        var gameObject = transform.GameObject;
        var components = gameObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Behaviour behaviour)
            {
                behaviour.StopAllRoutines();
                if (behaviour.PendingInvokeCount > 0)
                {
                    behaviour.CancelInvoke();
                }

                // Unregistering nulls the behaviour's run list entry, so a destroy in the middle
                // of an update run also spares it a call still to come in that run.
                behaviour.World.Behaviours.Unregister(behaviour);
            }

            component.IsDestroyed = true;
        }

        gameObject.IsDestroyed = true;
        var children = transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            MarkDestroyed(children[i]);
        }
    }
}
