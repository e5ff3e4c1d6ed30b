using System.Runtime.CompilerServices;

namespace Orvex.Engine.Ecs;

/// <summary>
/// The components of one context's entities: a column of slots per component index, read by entity id,
/// and a pool of spare instances per index. A column is made on the first use of its index and every
/// column grows with the ids the context hands out.
/// A column holds instances of its index's component class only, so it is read without a type check per
/// slot; a component of another class stored at that index (which the generated API never does) sits
/// in a side column of its own, where the entity finds it and a column view does not.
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
    readonly Type?[] _declared;
    readonly IntPtr[] _declaredHandles;
    readonly ComponentSlot[]?[] _otherClass;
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
        _declared = new Type?[totalComponents];
        _declaredHandles = new IntPtr[totalComponents];
        _otherClass = new ComponentSlot[]?[totalComponents];
        var types = contextInfo.componentTypes;
        for (var i = 0; i < totalComponents; i++)
        {
            _declared[i] = types != null && i < types.Length ? types[i] : null;
            _declaredHandles[i] = _declared[i]?.TypeHandle.Value ?? IntPtr.Zero;
        }
    }

    /// <summary>How many ids every column holds.</summary>
    public int capacity => _capacity;

    /// <summary>
    /// The column of a component index, typed. Valid while no entity is created: a new entity may move
    /// the columns, so take the column again after creating entities.
    /// </summary>
    public ComponentColumn<T> GetColumn<T>(int index) where T : class, IComponent
    {
        var declared = _declared[index];
        if (declared == null || !typeof(T).IsAssignableFrom(declared))
        {
            throw new EcsException(
                "Cannot read the column of '" + contextInfo.NameOf(index) + "' as " + typeof(T).Name + "!",
                "A column is read as the component class its context declares for the index.");
        }

        return new ComponentColumn<T>(Column(index));
    }

    /// <summary>The component at the index of the entity, or null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal IComponent? Read(int index, int id)
    {
        var column = columns[index];
        var component = column == null ? null : column[id].component;
        return component ?? ReadOtherClass(index, id);
    }

    /// <summary>Puts the component (or nothing) at the index of the entity, in the column its class belongs to.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Write(int index, int id, IComponent? component)
    {
        var other = _otherClass[index];
        if (component == null || ClassHandleOf(component) == _declaredHandles[index] || IsOfTheColumn(index, component))
        {
            Column(index)[id].component = component;
            if (other != null)
            {
                other[id].component = null;
            }
        }
        else
        {
            OtherClassColumn(index)[id].component = component;
            var column = columns[index];
            if (column != null)
            {
                column[id].component = null;
            }
        }
    }

    /// <summary>
    /// The object's class handle, read from the object's header word. It is only ever compared with the
    /// declared classes' handles: should it not match, the full class test decides.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static IntPtr ClassHandleOf(object component) =>
        Unsafe.Add(ref Unsafe.As<byte, IntPtr>(ref Unsafe.As<ObjectFields>(component).first), -1);

    /// <summary>Stands for any object, to reach the place of its first field.</summary>
    sealed class ObjectFields
    {
        public byte first;
    }

    bool IsOfTheColumn(int index, IComponent component)
    {
        var declared = _declared[index];
        return declared == null || declared.IsInstanceOfType(component);
    }

    IComponent? ReadOtherClass(int index, int id)
    {
        var other = _otherClass[index];
        return other == null ? null : other[id].component;
    }

    ComponentSlot[] OtherClassColumn(int index) => _otherClass[index] ??= new ComponentSlot[_capacity];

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

            if (_otherClass[i] != null)
            {
                Array.Resize(ref _otherClass[i], capacity);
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
        // The column holds instances of the declared class only, which the view was checked against.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Unsafe.As<T>(_slots[id].component!);
    }
}
