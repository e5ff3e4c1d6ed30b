using System.Numerics;

namespace Orvex.Engine.Scenes.Cloning;

/// <summary>
/// Clones a game object hierarchy with its components, in three passes: the objects and their components are made
/// (each component by its own constructor); the fields of every component are copied from its original (see
/// <see cref="ComponentFieldPlan"/>: references inside the hierarchy point at the clones, arrays and lists are new,
/// other references, the assets, are shared); then every clone gets <see cref="Component.OnCloned"/>, before any
/// life-cycle call.
/// <para>
/// The rule for state a component owns at run time: such fields are marked <see cref="OwnedStateAttribute"/> and are
/// not copied, so each clone starts with its own (new listener lists, empty caches, no pointer or drag state). So a
/// clone has none of the listeners added to its original: listeners are added by code, and the code that makes a
/// clone adds the clone's. A component whose owned state should start from its original's (an animator's
/// parameter values) builds it in <see cref="Component.OnCloned"/>.
/// </para>
/// </summary>
internal static class HierarchyCloner
{
    public static T Instantiate<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation)
        where T : EngineObject
    {
        var sourceRoot = original switch
        {
            GameObject gameObject => gameObject,
            Component component => component.GameObject,
            _ => throw new ArgumentException($"{original.GetType().Name} cannot be instantiated.", nameof(original)),
        };

        if (original.IsDestroyed || sourceRoot.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot instantiate '{sourceRoot.Name}': it is destroyed.");
        }

        var world = sourceRoot.World;
        if (parent is not null && (parent.IsDestroyed || !ReferenceEquals(parent.World, world)))
        {
            throw new InvalidOperationException($"Cannot instantiate '{sourceRoot.Name}' under '{parent.Name}': the parent is destroyed or of another world.");
        }

        bool asTemplate = parent?.GameObject.IsTemplate ?? false;
        var clones = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var cloneRoot = CloneObjects(sourceRoot, world, asTemplate, clones);
        CopyComponentFields(sourceRoot, world, clones);
        NotifyClones(sourceRoot, clones);

        if (parent is not null)
        {
            parent.AppendChild(cloneRoot.Transform);
            cloneRoot.Transform.SetSceneOfSubtree(parent.GameObject.Scene);
        }
        else if (!asTemplate)
        {
            var scene = world.Scenes.SceneForNewObjects();
            cloneRoot.Transform.SetSceneOfSubtree(scene);
            scene.RootList.Add(cloneRoot);
        }

        if (position.HasValue)
        {
            cloneRoot.Transform.Position = position.Value;
        }

        if (rotation.HasValue)
        {
            cloneRoot.Transform.Rotation = rotation.Value;
        }

        cloneRoot.RefreshActivation();
        return (T)clones[original];
    }

    private static GameObject CloneObjects(GameObject source, World world, bool asTemplate, Dictionary<EngineObject, EngineObject> clones)
    {
        var clone = new GameObject(world, source.Name, asTemplate)
        {
            Layer = source.Layer,
            Tag = source.Tag,
        };
        clone.SetActiveSelfQuietly(source.ActiveSelf);
        clones[source] = clone;

        var sourceTransform = source.Transform;
        clone.Transform.SetLocal(sourceTransform.LocalPosition, sourceTransform.LocalRotation, sourceTransform.LocalScale);
        clones[sourceTransform] = clone.Transform;

        var components = source.ComponentList;
        for (int i = 1; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            var copy = world.Types.CreateComponent(component.GetType());
            copy.AttachTo(clone);
            clone.ComponentList.Add(copy);
            clone.ComponentVersion++;
            if (component is Behaviour behaviour)
            {
                ((Behaviour)copy).Enabled = behaviour.Enabled;
            }

            clones[component] = copy;
        }

        var children = sourceTransform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.IsDestroyed)
            {
                continue;
            }

            var child = CloneObjects(children[i].GameObject, world, asTemplate, clones);
            clone.Transform.AppendChild(child.Transform);
        }

        return clone;
    }

    private static void CopyComponentFields(GameObject source, World world, Dictionary<EngineObject, EngineObject> clones)
    {
        var components = source.ComponentList;
        for (int i = 1; i < components.Count; i++)
        {
            var component = components[i];
            if (clones.TryGetValue(component, out var copy))
            {
                world.Types.GetFieldPlan(component.GetType()).Copy(component, (Component)copy, clones);
            }
        }

        var children = source.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            CopyComponentFields(children[i].GameObject, world, clones);
        }
    }

    private static void NotifyClones(GameObject source, Dictionary<EngineObject, EngineObject> clones)
    {
        var components = source.ComponentList;
        for (int i = 1; i < components.Count; i++)
        {
            var component = components[i];
            if (clones.TryGetValue(component, out var copy))
            {
                ((Component)copy).OnCloned(component);
            }
        }

        var children = source.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            NotifyClones(children[i].GameObject, clones);
        }
    }
}
