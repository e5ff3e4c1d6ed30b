using Orvex.Engine.Scenes;

namespace Orvex.Common;

/// <summary>
/// Remembers, per scene object and component type, the component found on that object (or that none was), so
/// repeated lookups skip the search. Entries are never dropped: a component added after a miss stays unseen
/// until <see cref="CacheComponent{T}(GameObject)"/> is called again for that object and type.
/// </summary>
public sealed class ComponentCache
{
    private readonly Dictionary<int, Dictionary<Type, object?>> _cache = new();

    /// <summary>The cached component of type T (null for a cached miss); searched and cached on first use.</summary>
    public T? GetComponent<T>(GameObject obj) where T : class
    {
        if (_cache.TryGetValue(obj.InstanceId, out var components) && components.TryGetValue(typeof(T), out var component))
            return (T?)component;
        return GetAndCacheComponent<T>(obj);
    }

    /// <summary>Searches the object for T, caches the result (also a miss) and returns it.</summary>
    public T? GetAndCacheComponent<T>(GameObject obj) where T : class
    {
        T? component = obj.GetComponent<T>();
        CacheComponent(obj, component);
        return component;
    }

    /// <summary>Caches what a search of the object for T finds now.</summary>
    public void CacheComponent<T>(GameObject obj) where T : class => CacheComponent(obj, obj.GetComponent<T>());

    /// <summary>Caches <paramref name="component"/> (may be null) as the object's T, replacing an earlier entry.</summary>
    public void CacheComponent<T>(GameObject obj, T? component) where T : class
    {
        if (!_cache.TryGetValue(obj.InstanceId, out var components))
        {
            components = new Dictionary<Type, object?>();
            _cache.Add(obj.InstanceId, components);
        }
        components[typeof(T)] = component;
    }
}
