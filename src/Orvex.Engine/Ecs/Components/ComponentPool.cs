using System.Collections;

namespace Orvex.Engine.Ecs;

/// <summary>
/// The spare instances of one component index of a context, last in first out: removed and replaced
/// components go in, the next add of that index takes one out.
/// </summary>
public sealed class ComponentPool : IEnumerable<IComponent>
{
    ComponentSlot[] _items = Array.Empty<ComponentSlot>();
    int _count;

    public int Count => _count;

    public void Push(IComponent component)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, Math.Max(4, _count * 2));
        }

        _items[_count++].component = component;
    }

    public IComponent Pop()
    {
        if (_count == 0)
        {
            throw new InvalidOperationException("The component pool is empty.");
        }

        ref var slot = ref _items[--_count];
        var component = slot.component!;
        slot.component = null;
        return component;
    }

    public void Clear()
    {
        Array.Clear(_items, 0, _count);
        _count = 0;
    }

    /// <summary>From the next instance to be taken to the last.</summary>
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<IComponent> IEnumerable<IComponent>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<IComponent>
    {
        readonly ComponentPool _pool;
        int _index;

        internal Enumerator(ComponentPool pool)
        {
            _pool = pool;
            _index = pool._count;
        }

        public IComponent Current => _pool._items[_index].component!;

        object IEnumerator.Current => Current;

        public bool MoveNext() => --_index >= 0;

        public void Reset() => _index = _pool._count;

        public void Dispose()
        {
        }
    }
}
