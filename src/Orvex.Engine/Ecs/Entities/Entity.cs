using System.Numerics;
using System.Runtime.CompilerServices;

namespace Orvex.Engine.Ecs;

/// <summary>
/// An entity of a context. Its components sit in the context's columns at the entity's id; removed and
/// replaced components go back to the pool of their index, shared by every entity of the context.
/// Entities are made and reused by their context only, and an entity keeps its id for as long as the
/// context keeps the entity object: a destroyed entity's id comes back only when the entity is reused,
/// which happens only after it has been released.
/// The entity keeps a bitmask of the component indices it holds, in place for up to 256 components.
/// Unless its context gives it an owner-tracking counter, it counts its retains itself.
/// </summary>
public class Entity : IEntity, IAERC
{
    const int WordsInPlace = 4;

    int _id = -1;
    int _creationIndex;
    int _retainCount;
    bool _isEnabled;
    bool _ownerAwaitsRelease;
    ComponentStore _store = null!;
    IAERC? _aerc;
    Handlers? _handlers;
    string? _toStringCache;
    ulong[]? _wideMask;
    MaskWords _mask;

    public event EntityComponentChanged? OnComponentAdded
    {
        add => HandlersOf().added += value;
        remove
        {
            if (_handlers != null)
            {
                _handlers.added -= value;
            }
        }
    }

    public event EntityComponentChanged? OnComponentRemoved
    {
        add => HandlersOf().removed += value;
        remove
        {
            if (_handlers != null)
            {
                _handlers.removed -= value;
            }
        }
    }

    public event EntityComponentReplaced? OnComponentReplaced
    {
        add => HandlersOf().replaced += value;
        remove
        {
            if (_handlers != null)
            {
                _handlers.replaced -= value;
            }
        }
    }

    public event EntityEvent? OnEntityReleased
    {
        add => HandlersOf().released += value;
        remove
        {
            if (_handlers != null)
            {
                _handlers.released -= value;
            }
        }
    }

    public event EntityEvent? OnDestroyEntity
    {
        add => HandlersOf().destroy += value;
        remove
        {
            if (_handlers != null)
            {
                _handlers.destroy -= value;
            }
        }
    }

    /// <summary>The entity's place in its context's columns and sets; dense from 0 in the context.</summary>
    public int id => _id;

    public int creationIndex => _creationIndex;
    public bool isEnabled => _isEnabled;
    public int totalComponents => _store.totalComponents;
    public int retainCount => _aerc == null ? _retainCount : _aerc.retainCount;

    /// <summary>The entity's reference counter: the owner-tracking one its context gave it, or the entity itself.</summary>
    public IAERC aerc => _aerc ?? this;
    public ContextInfo contextInfo => _store.contextInfo;

    /// <summary>The bits of the component indices the entity holds.</summary>
    internal ReadOnlySpan<ulong> mask => _wideMask ?? ((ReadOnlySpan<ulong>)_mask).Slice(0, _store.words);

    /// <summary>Joins the entity to its context's store under its id, once, when the context makes it.</summary>
    internal void Bind(int id, ComponentStore store, IAERC? aerc)
    {
        _id = id;
        _store = store;
        _aerc = aerc;
        if (store.words > WordsInPlace)
        {
            _wideMask = new ulong[store.words];
        }
    }

    internal void Reactivate(int creationIndex)
    {
        _creationIndex = creationIndex;
        _isEnabled = true;
        _ownerAwaitsRelease = true;
        _toStringCache = null;
    }

    public void AddComponent(int index, IComponent component)
    {
        if (!_isEnabled)
        {
            throw NotEnabled("Cannot add component '" + _store.contextInfo.NameOf(index) + "' to " + this + "!");
        }

        if (HasComponent(index))
        {
            throw new EcsException(
                "Cannot add component '" + _store.contextInfo.NameOf(index) + "' to " + this + "!",
                "You should check if an entity already has the component before adding it or use entity.ReplaceComponent().");
        }

        _store.Write(index, _id, component);
        Words()[index >> 6] |= 1UL << (index & 63);
        _toStringCache = null;
        var handlers = _handlers?.added;
        _store.owner.ComponentAdded(this, index, component);
        handlers?.Invoke(this, index, component);
    }

    public void RemoveComponent(int index)
    {
        if (!_isEnabled)
        {
            throw NotEnabled("Cannot remove component '" + _store.contextInfo.NameOf(index) + "' from " + this + "!");
        }

        if (!HasComponent(index))
        {
            throw new EcsException(
                "Cannot remove component '" + _store.contextInfo.NameOf(index) + "' from " + this + "!",
                "You should check if an entity has the component before removing it.");
        }

        Swap(index, null);
    }

    public void ReplaceComponent(int index, IComponent? component)
    {
        if (!_isEnabled)
        {
            throw NotEnabled("Cannot replace component '" + _store.contextInfo.NameOf(index) + "' on " + this + "!");
        }

        if (HasComponent(index))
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
        return _store.Read(index, _id) ?? throw Missing(index);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool HasComponent(int index)
    {
        var word = index >> 6;
        var bits = _wideMask != null ? _wideMask[word] : _mask[word];
        return (bits & (1UL << (index & 63))) != 0;
    }

    public bool HasComponents(int[] indices)
    {
        for (var i = 0; i < indices.Length; i++)
        {
            if (!HasComponent(indices[i]))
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
            if (HasComponent(indices[i]))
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
        var words = _store.words;
        for (var word = 0; word < words; word++)
        {
            var bit = 0;
            while (bit < 64)
            {
                // Read the word again after each removal: a handler may have changed the entity.
                var remaining = Words()[word] & (ulong.MaxValue << bit);
                if (remaining == 0)
                {
                    break;
                }

                bit = BitOperations.TrailingZeroCount(remaining);
                Swap(word * 64 + bit, null);
                bit++;
            }
        }
    }

    public ComponentPool GetComponentPool(int index) => _store.pools[index];

    /// <summary>The top of the index's pool when it holds one, otherwise a new instance.</summary>
    public T CreateComponent<T>(int index) where T : class, IComponent, new()
    {
        var pool = _store.pools[index];
        return pool.Count > 0 ? (T)pool.Pop() : new T();
    }

    /// <summary>Fills the buffer with the indices of the components the entity holds; returns their count.</summary>
    public int GetComponentIndices(List<int> buffer)
    {
        buffer.Clear();
        for (var i = 0; i < _store.totalComponents; i++)
        {
            if (HasComponent(i))
            {
                buffer.Add(i);
            }
        }

        return buffer.Count;
    }

    public void Retain(object owner)
    {
        if (_aerc == null)
        {
            _retainCount++;
        }
        else
        {
            _aerc.Retain(owner);
        }
    }

    public void Release(object owner)
    {
        int left;
        if (_aerc == null)
        {
            if (_retainCount == 0)
            {
                throw OverReleased(owner);
            }

            left = --_retainCount;
        }
        else
        {
            _aerc.Release(owner);
            left = _aerc.retainCount;
        }

        if (left == 0)
        {
            var handlers = _handlers?.released;
            if (_ownerAwaitsRelease)
            {
                _store.owner.Released(this);
            }

            handlers?.Invoke(this);
        }
    }

    /// <summary>Hands the entity to its context for destruction.</summary>
    public void Destroy()
    {
        if (!_isEnabled)
        {
            throw NotEnabled("Cannot destroy " + this + "!");
        }

        // The context forgets the entity's handlers as it destroys it; the ones registered now still hear of it.
        var handlers = _handlers?.destroy;
        _store.owner.DestroyRequested(this);
        handlers?.Invoke(this);
    }

    /// <summary>Disables the entity, then removes every component in index order. Called by the context.</summary>
    public void InternalDestroy()
    {
        _isEnabled = false;
        RemoveAllComponents();
        if (_handlers != null)
        {
            _handlers.added = null;
            _handlers.removed = null;
            _handlers.replaced = null;
            _handlers.destroy = null;
        }
    }

    public void RemoveAllOnEntityReleasedHandlers()
    {
        if (_handlers != null)
        {
            _handlers.released = null;
        }
    }

    /// <summary>The context no longer waits for the release: it has taken the entity back already.</summary>
    internal void ForgetOwnerRelease() => _ownerAwaitsRelease = false;

    public override string ToString()
    {
        if (_toStringCache == null)
        {
            var text = new System.Text.StringBuilder();
            text.Append("Entity_").Append(_creationIndex).Append('(');
            var first = true;
            for (var i = 0; i < _store.totalComponents; i++)
            {
                if (!HasComponent(i))
                {
                    continue;
                }

                if (!first)
                {
                    text.Append(", ");
                }

                text.Append(_store.contextInfo.NameOf(i));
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
        var previous = _store.Read(index, _id)!;
        if (replacement == previous)
        {
            var sameHandlers = _handlers?.replaced;
            _store.owner.ComponentReplaced(this, index, previous, previous);
            sameHandlers?.Invoke(this, index, previous, previous);
            return;
        }

        _store.Write(index, _id, replacement);
        if (replacement != null)
        {
            var handlers = _handlers?.replaced;
            _store.owner.ComponentReplaced(this, index, previous, replacement);
            handlers?.Invoke(this, index, previous, replacement);
        }
        else
        {
            Words()[index >> 6] &= ~(1UL << (index & 63));
            var handlers = _handlers?.removed;
            _store.owner.ComponentRemoved(this, index, previous);
            handlers?.Invoke(this, index, previous);
        }

        _store.pools[index].Push(previous);
    }

    int IAERC.retainCount => _retainCount;

    void IAERC.Retain(object owner) => _retainCount++;

    void IAERC.Release(object owner)
    {
        if (_retainCount == 0)
        {
            throw OverReleased(owner);
        }

        _retainCount--;
    }

    Handlers HandlersOf() => _handlers ??= new Handlers();

    /// <summary>The mask as words to change in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Span<ulong> Words() => _wideMask ?? (Span<ulong>)_mask;

    EcsException OverReleased(object owner) =>
        new(
            "Entity " + this + " was released by " + owner + " more often than it was retained!",
            "An entity can only be released by an owner that retains it.");

    EcsException Missing(int index) =>
        new(
            "Cannot get component '" + _store.contextInfo.NameOf(index) + "' from " + this + "!",
            "You should check if an entity has the component before getting it.");

    EcsException NotEnabled(string message) =>
        new(message, "The entity is not enabled: it has been destroyed. You cannot change a destroyed entity.");

    [InlineArray(WordsInPlace)]
    struct MaskWords
    {
        ulong _word;
    }

    /// <summary>The handlers registered on the entity from outside its context, made on the first one.</summary>
    sealed class Handlers
    {
        public EntityComponentChanged? added;
        public EntityComponentChanged? removed;
        public EntityComponentReplaced? replaced;
        public EntityEvent? released;
        public EntityEvent? destroy;
    }
}
