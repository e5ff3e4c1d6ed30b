using System.Runtime.CompilerServices;

namespace Orvex.Engine.Ecs;

/// <summary>
/// The components of one context's entities: a column of slots per component index, read by entity id,
/// and a pool of spare instances per index. A column is made on the first use of its index and every
/// column grows with the ids the context hands out.
/// </summary>
public sealed class ComponentStore
{
    const int FirstCapacity = 64;

    internal readonly int totalComponents;

    /// <summary>Mask words per entity: one bit per component index.</summary>
    internal readonly int words;

    internal readonly ContextInfo contextInfo;
    internal readonly ComponentPool[] pools;
    internal readonly ComponentSlot[]?[] columns;
    internal IEntityOwner owner = null!;
    int _capacity;

    internal ComponentStore(int totalComponents, ContextInfo contextInfo)
    {
        this.totalComponents = totalComponents;
        this.contextInfo = contextInfo;
        words = Math.Max(1, (totalComponents + 63) >> 6);
        pools = new ComponentPool[totalComponents];
        for (var i = 0; i < totalComponents; i++)
        {
            pools[i] = new ComponentPool();
        }

        columns = new ComponentSlot[]?[totalComponents];
    }

    /// <summary>How many ids every column holds.</summary>
    public int capacity => _capacity;

    /// <summary>
    /// The column of a component index, typed. Valid while no entity is created: a new entity may move
    /// the columns, so take the column again after creating entities.
    /// </summary>
    public ComponentColumn<T> GetColumn<T>(int index) where T : class, IComponent => new(Column(index));

    internal ComponentSlot[] Column(int index)
    {
        var column = columns[index];
        if (column == null)
        {
            column = new ComponentSlot[_capacity];
            columns[index] = column;
        }

        return column;
    }

    /// <summary>Makes room in every column for the id.</summary>
    internal void Reserve(int id)
    {
        if (id < _capacity)
        {
            return;
        }

        var capacity = Math.Max(FirstCapacity, _capacity);
        while (capacity <= id)
        {
            capacity *= 2;
        }

        for (var i = 0; i < columns.Length; i++)
        {
            if (columns[i] != null)
            {
                Array.Resize(ref columns[i], capacity);
            }
        }

        _capacity = capacity;
    }
}

/// <summary>
/// A typed view of one component column, read by entity id. A slot of an entity that lacks the component
/// reads as null; read it for the ids of a group whose matcher requires the component.
/// </summary>
public readonly ref struct ComponentColumn<T> where T : class, IComponent
{
    readonly ReadOnlySpan<ComponentSlot> _slots;

    internal ComponentColumn(ComponentSlot[] slots) => _slots = slots;

    public T this[int id]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => (T)_slots[id].component!;
    }
}
