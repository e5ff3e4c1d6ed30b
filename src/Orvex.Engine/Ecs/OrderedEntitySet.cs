using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvex.Engine.Ecs;

/// <summary>
/// A set of entities that keeps insertion order, with add, remove and lookup by one array read at the
/// entity's id and no allocation once its capacity is reached. Groups, collectors and contexts iterate
/// through it, so the order in which they hand out entities is deterministic.
/// Members sit in insertion order in a packed array; a removal leaves a hole that iteration skips and
/// that is closed up once holes outnumber members, so the array stays packed enough to be handed out
/// as a span of ids.
/// Do not change the set while enumerating it; copy it into a buffer first.
/// </summary>
public sealed class OrderedEntitySet<T> where T : class, IEntity
{
    const int HolesBeforePacking = 16;

    /// <summary>Slot + 1 of each member, by id; 0 for an id that is not a member.</summary>
    int[] _slotOfId = Array.Empty<int>();
    Member[] _items;
    readonly bool _framed = FramedEntity.Is<T>();

    /// <summary>The id of each slot's member; kept only once someone has asked for the ids.</summary>
    int[]? _ids;
    int _start;
    int _end;
    int _count;
    int _version;

    public OrderedEntitySet(int capacity = 4)
    {
        _items = new Member[capacity];
    }

    public int Count => _count;

    /// <summary>Changes with every add, remove and clear, and when the holes are closed up.</summary>
    public int version => _version;

    public bool Contains(T item)
    {
        var id = IdOf(item);
        return ContainsId(id) && ReferenceEquals(_items[_slotOfId[id] - 1].item, item);
    }

    /// <summary>Whether the entity of that id is a member; the set holds entities of one context only.</summary>
    public bool ContainsId(int id) => (uint)id < (uint)_slotOfId.Length && _slotOfId[id] != 0;

    public bool Add(T item) => Add(item, IdOf(item));

    public bool Remove(T item) => Contains(item) && RemoveId(IdOf(item));

    /// <summary>Adds an entity of the set's context under its id, read once by the caller.</summary>
    internal bool Add(T item, int id)
    {
        if ((uint)id >= (uint)_slotOfId.Length)
        {
            GrowIds(id);
        }
        else if (_slotOfId[id] != 0)
        {
            return false;
        }

        if (_end == _items.Length)
        {
            MakeRoom();
        }

        var slot = _end++;
        _items[slot].item = item;
        if (_ids != null)
        {
            _ids[slot] = id;
        }

        _slotOfId[id] = slot + 1;
        _count++;
        _version++;
        return true;
    }

    /// <summary>Removes the member of that id.</summary>
    internal bool RemoveId(int id)
    {
        if ((uint)id >= (uint)_slotOfId.Length)
        {
            return false;
        }

        var slot = _slotOfId[id] - 1;
        if (slot < 0)
        {
            return false;
        }

        _slotOfId[id] = 0;
        _items[slot].item = null!;
        _count--;
        _version++;
        if (_count == 0)
        {
            _start = _end = 0;
        }
        else if (slot == _start)
        {
            while (_items[_start].item == null)
            {
                _start++;
            }
        }
        else if (slot == _end - 1)
        {
            while (_items[_end - 1].item == null)
            {
                _end--;
            }
        }

        return true;
    }

    public void Clear()
    {
        if (_end == 0)
        {
            return;
        }

        for (var slot = _start; slot < _end; slot++)
        {
            var item = _items[slot].item;
            if (item != null)
            {
                _slotOfId[IdOf(item)] = 0;
            }
        }

        Array.Clear(_items, _start, _end - _start);
        _start = _end = _count = 0;
        _version++;
    }

    /// <summary>
    /// Releases every member by the owner in insertion order, leaving the set as each goes, then empties it.
    /// A release handler that changes the set stops the releases with the error of a change during enumeration.
    /// </summary>
    internal void ReleaseAndClear(object owner)
    {
        var version = _version;
        for (var slot = _start; slot < _end; slot++)
        {
            var item = _items[slot].item;
            if (item == null)
            {
                continue;
            }

            _slotOfId[IdOf(item)] = 0;
            FramedEntity.Release(item, owner, _framed);
            if (version != _version)
            {
                throw new InvalidOperationException("The entity set changed during enumeration; copy it into a buffer first.");
            }
        }

        Array.Clear(_items, _start, _end - _start);
        _start = _end = _count = 0;
        _version++;
    }

    /// <summary>The first entity in insertion order, or null when the set is empty.</summary>
    public T? First() => _count > 0 ? _items[_start].item : null;

    /// <summary>
    /// The ids of the members in insertion order. Read them at once: any change of the set may move them.
    /// </summary>
    public ReadOnlySpan<int> ids
    {
        get
        {
            if (_end - _start != _count)
            {
                Pack();
            }

            if (_ids == null)
            {
                _ids = new int[_items.Length];
                for (var slot = _start; slot < _end; slot++)
                {
                    _ids[slot] = IdOf(_items[slot].item);
                }
            }

            return new ReadOnlySpan<int>(_ids, _start, _count);
        }
    }

    /// <summary>Appends the entities in insertion order to the list.</summary>
    public void AppendTo(List<T> list)
    {
        var at = list.Count;
        CollectionsMarshal.SetCount(list, at + _count);
        CopyTo(CollectionsMarshal.AsSpan(list).Slice(at));
    }

    public void CopyTo(T[] array) => CopyTo(array.AsSpan());

    /// <summary>Copies the entities in insertion order to the front of the span.</summary>
    public void CopyTo(Span<T> target)
    {
        if (_count == 0)
        {
            return;
        }

        if (_end - _start == _count)
        {
            // Packed: one block copy. A member slot is laid out as the entity reference it holds.
            MemoryMarshal.CreateReadOnlySpan(ref Unsafe.As<Member, T>(ref _items[_start]), _count).CopyTo(target);
            return;
        }

        var i = 0;
        for (var slot = _start; slot < _end; slot++)
        {
            var item = _items[slot].item;
            if (item != null)
            {
                target[i++] = item;
            }
        }
    }

    public Enumerator GetEnumerator() => new(this);

    /// <summary>The entity's id, read straight from the framework's entity when the set holds those.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    int IdOf(T item) => _framed ? Unsafe.As<Entity>(item).id : item.id;

    void GrowIds(int id)
    {
        var length = Math.Max(64, _slotOfId.Length);
        while (length <= id)
        {
            length *= 2;
        }

        Array.Resize(ref _slotOfId, length);
    }

    /// <summary>At the end of the array: closes up the holes when they outnumber the members, else grows.</summary>
    void MakeRoom()
    {
        var holes = _end - _count;
        if (holes >= HolesBeforePacking && holes >= _count)
        {
            Pack();
            return;
        }

        var capacity = Math.Max(4, _items.Length * 2);
        Array.Resize(ref _items, capacity);
        if (_ids != null)
        {
            Array.Resize(ref _ids, capacity);
        }
    }

    /// <summary>Moves the members to the front of the arrays, in order, without holes.</summary>
    void Pack()
    {
        var to = 0;
        for (var from = _start; from < _end; from++)
        {
            var item = _items[from].item;
            if (item == null)
            {
                continue;
            }

            if (to != from)
            {
                var id = IdOf(item);
                _items[to].item = item;
                if (_ids != null)
                {
                    _ids[to] = id;
                }

                _slotOfId[id] = to + 1;
            }

            to++;
        }

        Array.Clear(_items, to, _end - to);
        _start = 0;
        _end = to;
        _version++;
    }

    /// <summary>A slot of the member array; a struct, so storing an entity skips the array's type check.</summary>
    struct Member
    {
        public T item;
    }

    public struct Enumerator
    {
        readonly OrderedEntitySet<T> _set;
        readonly int _version;
        int _slot;

        internal Enumerator(OrderedEntitySet<T> set)
        {
            _set = set;
            _version = set._version;
            _slot = set._start - 1;
        }

        public T Current => _set._items[_slot].item;

        public bool MoveNext()
        {
            var set = _set;
            if (_version != set._version)
            {
                throw new InvalidOperationException("The entity set changed during enumeration; copy it into a buffer first.");
            }

            var items = set._items;
            var end = set._end;
            while (++_slot < end)
            {
                if (items[_slot].item != null)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
