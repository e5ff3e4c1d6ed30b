using System.Diagnostics.CodeAnalysis;

namespace Orvex.Engine;

/// <summary>Subsystems a backend or a later layer adds to a world (renderer, audio, physics, input state, tweens), one per type.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();

    /// <summary>Sets (or replaces) the service of type T.</summary>
    public void Set<T>(T service)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        services[typeof(T)] = service;
    }

    /// <summary>The service of type T; throws naming T when none is set.</summary>
    public T Get<T>()
        where T : class
    {
        if (services.TryGetValue(typeof(T), out var service))
        {
            return (T)service;
        }

        throw new InvalidOperationException($"No service of type {typeof(T).FullName} is set in this world.");
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? service)
        where T : class
    {
        if (services.TryGetValue(typeof(T), out var found))
        {
            service = (T)found;
            return true;
        }

        service = null;
        return false;
    }

    public bool Remove<T>()
        where T : class => services.Remove(typeof(T));
}
