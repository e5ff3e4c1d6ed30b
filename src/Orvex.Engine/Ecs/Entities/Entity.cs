namespace Orvex.Engine.Ecs;

/// <summary>
/// An entity of a context. Its components sit in slots by index; removed and replaced components go back to
/// the pool of their index, shared by every entity of the context. Entities are made and reused by their
/// context only.
/// </summary>
public class Entity : IEntity
{
    public event EntityComponentChanged? OnComponentAdded;
    public event EntityComponentChanged? OnComponentRemoved;
    public event EntityComponentReplaced? OnComponentReplaced;
    public event EntityEvent? OnEntityReleased;
    public event EntityEvent? OnDestroyEntity;

    int _creationIndex;
    bool _isEnabled;
    IComponent?[] _components = Array.Empty<IComponent?>();
    Stack<IComponent>[] _componentPools = Array.Empty<Stack<IComponent>>();
    ContextInfo _contextInfo = null!;
    IAERC _aerc = null!;
    string? _toStringCache;

    public int creationIndex => _creationIndex;
    public bool isEnabled => _isEnabled;
    public int totalComponents => _components.Length;
    public int retainCount => _aerc.retainCount;
    public IAERC aerc => _aerc;
    public ContextInfo contextInfo => _contextInfo;

    public void Initialize(int creationIndex, int totalComponents, Stack<IComponent>[] componentPools, ContextInfo contextInfo, IAERC aerc)
    {
        _components = new IComponent?[totalComponents];
        _componentPools = componentPools;
        _contextInfo = contextInfo;
        _aerc = aerc;
        Reactivate(creationIndex);
    }

    public void Reactivate(int creationIndex)
    {
        _creationIndex = creationIndex;
        _isEnabled = true;
        _toStringCache = null;
    }

    public void AddComponent(int index, IComponent component)
    {
        if (!_isEnabled)
        {
            throw NotEnabled("Cannot add component '" + _contextInfo.NameOf(index) + "' to " + this + "!");
        }

        if (_components[index] != null)
        {
            throw new EcsException(
                "Cannot add component '" + _contextInfo.NameOf(index) + "' to " + this + "!",
                "You should check if an entity already has the component before adding it or use entity.ReplaceComponent().");
        }

        _components[index] = component;
        _toStringCache = null;
        OnComponentAdded?.Invoke(this, index, component);
    }

    public void RemoveComponent(int index)
    {
        if (!_isEnabled)
        {
            throw NotEnabled("Cannot remove component '" + _contextInfo.NameOf(index) + "' from " + this + "!");
        }

        if (_components[index] == null)
        {
            throw new EcsException(
                "Cannot remove component '" + _contextInfo.NameOf(index) + "' from " + this + "!",
                "You should check if an entity has the component before removing it.");
        }

        Swap(index, null);
    }

    public void ReplaceComponent(int index, IComponent? component)
    {
        if (!_isEnabled)
        {
            throw NotEnabled("Cannot replace component '" + _contextInfo.NameOf(index) + "' on " + this + "!");
        }

        if (_components[index] != null)
        {
            Swap(index, component);
        }
        else if (component != null)
        {
            AddComponent(index, component);
        }
    }

    public IComponent GetComponent(int index)
    {
        var component = _components[index];
        if (component == null)
        {
            throw new EcsException(
                "Cannot get component '" + _contextInfo.NameOf(index) + "' from " + this + "!",
                "You should check if an entity has the component before getting it.");
        }

        return component;
    }

    public bool HasComponent(int index) => _components[index] != null;

    public bool HasComponents(int[] indices)
    {
        for (var i = 0; i < indices.Length; i++)
        {
            if (_components[indices[i]] == null)
            {
                return false;
            }
        }

        return true;
    }

    public bool HasAnyComponent(int[] indices)
    {
        for (var i = 0; i < indices.Length; i++)
        {
            if (_components[indices[i]] != null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Removes every component in index order, each with its removed event.</summary>
    public void RemoveAllComponents()
    {
        _toStringCache = null;
        for (var i = 0; i < _components.Length; i++)
        {
            if (_components[i] != null)
            {
                Swap(i, null);
            }
        }
    }

    public Stack<IComponent> GetComponentPool(int index)
    {
        var pool = _componentPools[index];
        if (pool == null)
        {
            pool = new Stack<IComponent>();
            _componentPools[index] = pool;
        }

        return pool;
    }

    /// <summary>The top of the index's pool when it holds one, otherwise a new instance.</summary>
    public T CreateComponent<T>(int index) where T : class, IComponent, new()
    {
        var pool = GetComponentPool(index);
        return pool.Count > 0 ? (T)pool.Pop() : new T();
    }

    /// <summary>Fills the buffer with the indices of the components the entity holds; returns their count.</summary>
    public int GetComponentIndices(List<int> buffer)
    {
        buffer.Clear();
        for (var i = 0; i < _components.Length; i++)
        {
            if (_components[i] != null)
            {
                buffer.Add(i);
            }
        }

        return buffer.Count;
    }

    public void Retain(object owner) => _aerc.Retain(owner);

    public void Release(object owner)
    {
        _aerc.Release(owner);
        if (_aerc.retainCount == 0)
        {
            OnEntityReleased?.Invoke(this);
        }
    }

    /// <summary>Hands the entity to its context for destruction.</summary>
    public void Destroy()
    {
        if (!_isEnabled)
        {
            throw NotEnabled("Cannot destroy " + this + "!");
        }

        OnDestroyEntity?.Invoke(this);
    }

    /// <summary>Disables the entity, then removes every component in index order. Called by the context.</summary>
    public void InternalDestroy()
    {
        _isEnabled = false;
        RemoveAllComponents();
        OnComponentAdded = null;
        OnComponentReplaced = null;
        OnComponentRemoved = null;
        OnDestroyEntity = null;
    }

    public void RemoveAllOnEntityReleasedHandlers() => OnEntityReleased = null;

    public override string ToString()
    {
        if (_toStringCache == null)
        {
            var text = new System.Text.StringBuilder();
            text.Append("Entity_").Append(_creationIndex).Append('(');
            var first = true;
            for (var i = 0; i < _components.Length; i++)
            {
                if (_components[i] == null)
                {
                    continue;
                }

                if (!first)
                {
                    text.Append(", ");
                }

                text.Append(_contextInfo.NameOf(i));
                first = false;
            }

            text.Append(')');
            _toStringCache = text.ToString();
        }

        return _toStringCache;
    }

    void Swap(int index, IComponent? replacement)
    {
        _toStringCache = null;
        var previous = _components[index]!;
        if (replacement == previous)
        {
            OnComponentReplaced?.Invoke(this, index, previous, replacement);
            return;
        }

        _components[index] = replacement;
        if (replacement != null)
        {
            OnComponentReplaced?.Invoke(this, index, previous, replacement);
        }
        else
        {
            OnComponentRemoved?.Invoke(this, index, previous);
        }

        GetComponentPool(index).Push(previous);
    }

    EcsException NotEnabled(string message) =>
        new(message, "The entity is not enabled: it has been destroyed. You cannot change a destroyed entity.");
}
