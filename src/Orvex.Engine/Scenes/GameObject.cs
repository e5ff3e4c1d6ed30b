using System.Diagnostics.CodeAnalysis;

namespace Orvex.Engine.Scenes;

/// <summary>
/// An object of a scene (or of a template): a name, an active flag, a layer, a tag, a <see cref="Scenes.Transform"/>
/// and its other components, in the order they were added.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string UntaggedTag = "Untagged";

    private readonly List<Component> components = new(4);
    private string name;
    private string tag = UntaggedTag;
    private int layer;
    private bool activeSelf = true;
    private bool activeInHierarchy;

    internal GameObject(World world, string name, bool isTemplate)
    {
        AttachToWorld(world);
        this.name = name ?? string.Empty;
        IsTemplate = isTemplate;
        Transform = new Transform();
        Transform.AttachTo(this);
        components.Add(Transform);
        activeInHierarchy = true;
    }

    public override string Name
    {
        get => name;
        set => name = value ?? string.Empty;
    }

    public Transform Transform { get; }

    /// <summary>The scene the object lives in; null for templates.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>True for templates (prefabs): objects in no scene, never receiving life-cycle calls.</summary>
    public bool IsTemplate { get; internal set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>Physics and rendering layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31u)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
            }

            layer = value;
        }
    }

    public string Tag
    {
        get => tag;
        set => tag = string.IsNullOrEmpty(value) ? UntaggedTag : value;
    }

    internal List<Component> ComponentList => components;

    /// <summary>Grows whenever a component is added or removed, so callers can cache what the object carries.</summary>
    internal int ComponentVersion { get; set; }

    /// <summary>Being torn down by a destroy: never active again.</summary>
    internal bool IsDestroying { get; set; }

    /// <summary>In a loaded scene that has finished building, so behaviours get their life-cycle calls.</summary>
    internal bool IsLive => Scene is { IsLive: true } && !IsDestroying && !IsDestroyed;

    public bool CompareTag(string value) => string.Equals(tag, value, StringComparison.Ordinal);

    /// <summary>Activates or deactivates the object; behaviours of the affected subtree get enable or disable.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        RefreshActivation();
    }

    public T AddComponent<T>()
        where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {type.Name} to '{name}': the object is destroyed.");
        }

        if (type == typeof(Transform))
        {
            throw new InvalidOperationException($"'{name}' already has its Transform.");
        }

        var component = World.Types.CreateComponent(type);
        component.AttachTo(this);
        components.Add(component);
        ComponentVersion++;
        if (component is Behaviour behaviour && activeInHierarchy && IsLive)
        {
            behaviour.Activate();
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T match)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with this object's components of type T.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        AppendComponents(results);
    }

    /// <summary>The first component of type T on this object or its descendants, pre-order, self first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the components of type T of this object and its descendants, pre-order, self first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        AppendComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first component of type T on this object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var current = Transform; current is not null; current = current.Parent)
        {
            var obj = current.GameObject;
            if (!includeInactive && !obj.activeInHierarchy)
            {
                continue;
            }

            var found = obj.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Calls the method of that name (no parameter, or one taking <paramref name="arg"/>) on every behaviour of this object.
    /// Inactive objects receive nothing unless <paramref name="includeInactive"/> is set.
    /// </summary>
    public void SendMessage(string method, object? arg = null, bool includeInactive = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }

        var list = components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is Behaviour behaviour && !behaviour.IsDestroyed)
            {
                behaviour.ReceiveMessage(method, arg);
            }
        }
    }

    /// <summary>As <see cref="SendMessage"/>, on this object and all its descendants, pre-order.</summary>
    public void BroadcastMessage(string method, object? arg = null, bool includeInactive = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }

        SendMessage(method, arg, includeInactive);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].GameObject.BroadcastMessage(method, arg, includeInactive);
        }
    }

    /// <summary>Sets the active flag without running transitions, for objects not yet placed anywhere.</summary>
    internal void SetActiveSelfQuietly(bool value) => activeSelf = value;

    internal void AppendComponents<T>(List<T> results)
        where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T match)
            {
                results.Add(match);
            }
        }
    }

    internal void AppendComponentsInChildren<T>(List<T> results, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }

        AppendComponents(results);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].GameObject.AppendComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>Recomputes "active in hierarchy" for the subtree from the parent and runs the enable/disable transitions.</summary>
    internal void RefreshActivation()
    {
        var parent = Transform.Parent;
        UpdateActivation(parent is null || parent.GameObject.activeInHierarchy);
    }

    private void UpdateActivation(bool parentActive)
    {
        bool active = activeSelf && parentActive && !IsDestroying && !IsDestroyed;
        activeInHierarchy = active;
        if (active)
        {
            if (IsLive)
            {
                ActivateBehaviours();
            }
        }
        else
        {
            DeactivateBehaviours();
        }

        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].GameObject.UpdateActivation(activeInHierarchy);
        }
    }

    private void ActivateBehaviours()
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
        {
            if (!activeInHierarchy)
            {
                return;
            }

            if (list[i] is Behaviour behaviour && !behaviour.IsDestroyed)
            {
                behaviour.Activate();
            }
        }
    }

    private void DeactivateBehaviours()
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is Behaviour { IsEnableCalled: true } behaviour)
            {
                behaviour.Deactivate();
            }
        }
    }
}
