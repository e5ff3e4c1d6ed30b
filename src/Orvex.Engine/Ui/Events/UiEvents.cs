using Orvex.Engine.Diagnostics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Ui.Events;

/// <summary>
/// Calls event handlers: the components of an object that implement a handler interface (behaviours only while
/// active and enabled). A handler that throws is logged and the others still run.
/// </summary>
public sealed class UiEvents
{
    private readonly EngineLog log;
    private readonly List<List<Component>> scratch = new();
    private int depth;

    internal UiEvents(EngineLog log)
    {
        this.log = log;
    }

    /// <summary>Whether <paramref name="gameObject"/> has a live handler of kind <typeparamref name="T"/>.</summary>
    public static bool CanHandle<T>(GameObject gameObject)
        where T : class
    {
        List<Component> components = gameObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T && IsLive(components[i])) return true;
        }
        return false;
    }

    /// <summary>The nearest object, from <paramref name="gameObject"/> upwards, with a live handler of kind <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? gameObject)
        where T : class
    {
        for (Transform? current = gameObject?.Transform; current != null; current = current.Parent)
        {
            if (CanHandle<T>(current.GameObject)) return current.GameObject;
        }
        return null;
    }

    /// <summary>Calls every live handler of kind <typeparamref name="T"/> on <paramref name="gameObject"/>; true when there was one.</summary>
    public bool Execute<T>(GameObject? gameObject, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        if (gameObject == null || gameObject.IsDestroyed) return false;
        if (depth == scratch.Count) scratch.Add(new List<Component>(4));
        List<Component> handlers = scratch[depth];
        handlers.Clear();
        List<Component> components = gameObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T && IsLive(components[i])) handlers.Add(components[i]);
        }
        if (handlers.Count == 0) return false;
        depth++;
        try
        {
            for (int i = 0; i < handlers.Count; i++)
            {
                Component handler = handlers[i];
                if (!IsLive(handler)) continue;
                try
                {
                    call((T)(object)handler, data);
                }
                catch (Exception exception)
                {
                    log.Exception(exception, $"{typeof(T).Name} on '{gameObject.Name}'");
                }
            }
        }
        finally
        {
            depth--;
            handlers.Clear();
        }
        return true;
    }

    /// <summary>Sends the event to the nearest handler from <paramref name="gameObject"/> upwards; returns the object that took it.</summary>
    public GameObject? ExecuteHierarchy<T>(GameObject? gameObject, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        GameObject? handler = GetEventHandler<T>(gameObject);
        if (handler != null) Execute(handler, data, call);
        return handler;
    }

    private static bool IsLive(Component component) =>
        !component.IsDestroyed && (component is not Behaviour behaviour || behaviour.IsActiveAndEnabled);
}
