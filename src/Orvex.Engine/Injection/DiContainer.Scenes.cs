using System.Text;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Injection;

public sealed partial class DiContainer
{
    /// <summary>A root container whose scene-object bindings search this world's loaded scenes.</summary>
    public DiContainer(World world)
        : this()
    {
        World = world ?? throw new InjectionException("A container was given no world.");
    }

    /// <summary>The world whose loaded scenes scene-object bindings search; a child shares its parent's unless a scene context gives it its own.</summary>
    public World? World { get; private set; }

    /// <summary>A child searching the given world's scenes (a scene context's container).</summary>
    internal DiContainer CreateSubContainer(World world)
    {
        var child = CreateSubContainer();
        child.World = world;
        return child;
    }

    /// <summary>Inject every component of the object and of all its descendants, inactive ones too, in hierarchy (pre-order) and component order.</summary>
    public void InjectGameObject(GameObject gameObject)
    {
        if (gameObject is null)
        {
            throw new InjectionException("InjectGameObject was given no object.");
        }

        var components = new List<Component>();
        gameObject.GetComponentsInChildren(components, includeInactive: true);
        foreach (var component in components)
        {
            // An Init earlier in the walk may have destroyed what comes later.
            if (!component.IsDestroyed)
            {
                Inject(component);
            }
        }
    }

    /// <summary>Inject every object of the scene, root by root, as <see cref="InjectGameObject"/> does.</summary>
    public void InjectScene(Scene scene)
    {
        if (scene is null)
        {
            throw new InjectionException("InjectScene was given no scene.");
        }

        var roots = new List<GameObject>(scene.RootCount);
        scene.GetRootGameObjects(roots);
        foreach (var root in roots)
        {
            if (!root.IsDestroyed)
            {
                InjectGameObject(root);
            }
        }
    }

    /// <summary>
    /// Clone a template (or any object) under the parent, or at the root of the active scene. The clone is made
    /// inactive, injected, then activated when the original is active, so its behaviours' Awake already sees what
    /// was injected. The original is left as it was.
    /// </summary>
    public GameObject InstantiateTemplate(GameObject template, Transform? parent = null)
    {
        if (template is null)
        {
            throw new InjectionException("InstantiateTemplate was given no template.");
        }

        var wasActive = template.ActiveSelf;
        GameObject clone;
        // The clone copies the active flag; lowering it on the original without transitions keeps the original untouched.
        template.SetActiveSelfQuietly(false);
        try
        {
            clone = EngineObject.Instantiate(template, parent);
        }
        finally
        {
            template.SetActiveSelfQuietly(wasActive);
        }

        InjectGameObject(clone);
        if (wasActive)
        {
            clone.SetActive(true);
        }

        return clone;
    }

    partial void OnInjecting(object target)
    {
        if (target is Behaviour behaviour)
        {
            behaviour.WasInjected = true;
        }
    }

    private object FindSceneObject(Binding binding)
    {
        var type = binding.ProducedType;
        if (World is null)
        {
            throw new InjectionException($"Cannot search the loaded scenes for {TypeNames.Of(type)}: this container has no world.");
        }

        var found = new List<Component>();
        var components = new List<Component>();
        var roots = new List<GameObject>();
        foreach (var scene in World.Scenes.LoadedScenes)
        {
            scene.GetRootGameObjects(roots);
            foreach (var root in roots)
            {
                root.GetComponentsInChildren(components, binding.SceneIncludeInactive);
                foreach (var component in components)
                {
                    if (type.IsInstanceOfType(component) && !component.IsDestroyed)
                    {
                        found.Add(component);
                    }
                }
            }
        }

        if (found.Count == 1)
        {
            return found[0];
        }

        if (found.Count == 0)
        {
            throw new InjectionException($"No object of type {TypeNames.Of(type)} was found in the loaded scenes.");
        }

        var text = new StringBuilder($"Expected one object of type {TypeNames.Of(type)} in the loaded scenes, found {found.Count}: ");
        for (var i = 0; i < found.Count; i++)
        {
            if (i > 0)
            {
                text.Append(", ");
            }

            text.Append($"'{found[i].Name}' in scene '{found[i].GameObject.Scene?.Name}'");
        }

        text.Append('.');
        throw new InjectionException(text.ToString());
    }
}
