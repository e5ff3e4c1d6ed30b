namespace Orvex.Engine.Ecs;

/// <summary>
/// A set of entities that keeps insertion order, with constant-time add, remove and lookup and no
/// allocation once its capacity is reached. Groups, collectors and contexts iterate through it, so the
/// order in which they hand out entities is deterministic.
/// Do not change the set while enumerating it; copy it into a buffer first.
/// </summary>
public sealed class OrderedEntitySet<T> where T : class
{
    readonly Dictionary<T, int> _slotOf;
    T?[] _items;
    int[] _next;
    int[] _previous;
    int _head = -1;
    int _tail = -1;
    int _freeHead = -1;
    int _used;
    int _version;

    public OrderedEntitySet(int capacity = 4)
    {
        _slotOf = new Dictionary<T, int>(capacity, ReferenceEqualityComparer.Instance);
        _items = new T?[capacity];
        _next = new int[capacity];
        _previous = new int[capacity];
    }

    public int Count => _slotOf.Count;

    /// <summary>Changes with every add, remove and clear.</summary>
    public int version => _version;

    public bool Contains(T item) => _slotOf.ContainsKey(item);

    public bool Add(T item)
    {
        if (_slotOf.ContainsKey(item))
        {
            return false;
        }

        int slot;
        if (_freeHead >= 0)
        {
            slot = _freeHead;
            _freeHead = _next[slot];
        }
        else
        {
            if (_used == _items.Length)
            {
                Grow();
            }

            slot = _used++;
        }

        _items[slot] = item;
        _next[slot] = -1;
        _previous[slot] = _tail;
        if (_tail >= 0)
        {
            _next[_tail] = slot;
        }
        else
        {
            _head = slot;
        }

        _tail = slot;
        _slotOf.Add(item, slot);
        _version++;
        return true;
    }

    public bool Remove(T item)
    {
        if (!_slotOf.Remove(item, out var slot))
        {
            return false;
        }

        var previous = _previous[slot];
        var next = _next[slot];
        if (previous >= 0)
        {
            _next[previous] = next;
        }
        else
        {
            _head = next;
        }

        if (next >= 0)
        {
            _previous[next] = previous;
        }
        else
        {
            _tail = previous;
        }

        _items[slot] = null;
        _next[slot] = _freeHead;
        _freeHead = slot;
        _version++;
        return true;
    }

    public void Clear()
    {
        if (_used == 0)
        {
            return;
        }

        _slotOf.Clear();
        Array.Clear(_items, 0, _used);
        _head = _tail = _freeHead = -1;
        _used = 0;
        _version++;
    }

    /// <summary>The first entity in insertion order, or null when the set is empty.</summary>
    public T? First() => _head >= 0 ? _items[_head] : null;

    /// <summary>Appends the entities in insertion order to the list.</summary>
    public void AppendTo(List<T> list)
    {
        for (var slot = _head; slot >= 0; slot = _next[slot])
        {
            list.Add(_items[slot]!);
        }
    }

    public void CopyTo(T[] array)
    {
        var i = 0;
        for (var slot = _head; slot >= 0; slot = _next[slot])
        {
            array[i++] = _items[slot]!;
        }
    }

    public Enumerator GetEnumerator() => new(this);

    void Grow()
    {
        var capacity = _items.Length * 2;
        Array.Resize(ref _items, capacity);
        Array.Resize(ref _next, capacity);
        Array.Resize(ref _previous, capacity);
    }

    public struct Enumerator
    {
        readonly OrderedEntitySet<T> _set;
        readonly int _version;
        int _slot;
        bool _started;

        internal Enumerator(OrderedEntitySet<T> set)
        {
            _set = set;
            _version = set._version;
            _slot = -1;
            _started = false;
        }

        public T Current => _set._items[_slot]!;

        public bool MoveNext()
        {
            if (_version != _set._version)
            {
                throw new InvalidOperationException("The entity set changed during enumeration; copy it into a buffer first.");
            }

            _slot = _started ? _set._next[_slot] : _set._head;
            _started = true;
            return _slot >= 0;
        }
    }
}
