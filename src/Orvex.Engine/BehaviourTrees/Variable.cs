using Orvex.Engine.Navigation;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.BehaviourTrees;

/// <summary>A named value on a blackboard.</summary>
public abstract class Variable
{
    public string Name { get; set; } = string.Empty;

    /// <summary>The type of value the variable holds.</summary>
    public abstract Type ValueType { get; }

    /// <summary>The value as an object, for tools and messages.</summary>
    public abstract object? BoxedValue { get; }
}

/// <summary>
/// A typed, observable variable. <see cref="Store"/> keeps a value that differs from the stored one (by
/// <see cref="EqualityComparer{T}.Default"/>: reference identity for scene objects and agents) and raises
/// <see cref="Changed"/> with the old and the new value; an equal value changes nothing. <see cref="Value"/> reads
/// and stores the stored value unless a variable overrides it (to mirror a component, say).
/// </summary>
public class Variable<T> : Variable
{
    private static readonly EqualityComparer<T> Comparer = EqualityComparer<T>.Default;
    private T stored = default!;

    public override Type ValueType => typeof(T);

    public override object? BoxedValue => Value;

    public virtual T Value
    {
        get => stored;
        set => Store(value);
    }

    /// <summary>The value last stored, whatever <see cref="Value"/> reads.</summary>
    public T StoredValue => stored;

    /// <summary>Raised with (old, new) when a different value is stored.</summary>
    public event Action<T, T>? Changed;

    /// <summary>Stores a value; returns whether it differed from the one before.</summary>
    public bool Store(T value)
    {
        if (Comparer.Equals(stored, value))
        {
            return false;
        }

        var old = stored;
        stored = value;
        Changed?.Invoke(old, value);
        return true;
    }
}

public class BoolVariable : Variable<bool>
{
}

public class FloatVariable : Variable<float>
{
}

public class Vector3Variable : Variable<System.Numerics.Vector3>
{
}

public class TransformVariable : Variable<Transform?>
{
}

/// <summary>A variable holding a scene object.</summary>
public class GameObjectVariable : Variable<GameObject?>
{
}

/// <summary>A variable holding a navigation agent; two values are equal when they are the same agent.</summary>
public class NavMeshAgentVariable : Variable<NavMeshAgent?>
{
}
