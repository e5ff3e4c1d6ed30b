using System.Diagnostics.CodeAnalysis;

namespace Orvex.Engine.Scenes;

/// <summary>A part of a game object. Components are created by <see cref="GameObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not on a game object.");

    public Transform Transform => GameObject.Transform;

    /// <summary>The name of the object the component is on.</summary>
    public override string Name
    {
        get => gameObject?.Name ?? GetType().Name;
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => GameObject.TryGetComponent(out component);

    public void GetComponents<T>(List<T> results)
        where T : class => GameObject.GetComponents(results);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class => GameObject.GetComponentsInChildren(results, includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    /// <summary>
    /// Called on a clone made by Instantiate once every field of the cloned hierarchy is copied and its references
    /// point at the clones, before any life-cycle call. Fields marked
    /// <see cref="Cloning.OwnedStateAttribute"/> already hold the clone's own fresh values; override this only for
    /// owned state that starts from <paramref name="original"/>'s.
    /// </summary>
    protected internal virtual void OnCloned(Component original)
    {
    }

    internal void AttachTo(GameObject owner)
    {
        gameObject = owner;
        AttachToWorld(owner.World);
    }
}
