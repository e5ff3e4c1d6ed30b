namespace Orvex.Engine.Injection;

/// <summary>Where a binding's object comes from.</summary>
internal enum BindingSource
{
    /// <summary>Created by the container from a concrete type (the contract itself unless <c>To</c> names another).</summary>
    Type,

    /// <summary>An object handed over ready-made.</summary>
    Instance,

    /// <summary>The one object of the type found in the loaded scenes.</summary>
    SceneObject,
}

/// <summary>One binding of a contract in one container, as the fluent builders shape it.</summary>
internal sealed class Binding
{
    private object? _single;
    private bool _hasSingle;

    public Binding(DiContainer owner, Type contract)
    {
        Owner = owner;
        Contract = contract;
    }

    public DiContainer Owner { get; }

    public Type Contract { get; }

    public object? Id { get; set; }

    /// <summary>When set, the binding answers only requests of objects of this type (or derived from it).</summary>
    public Type? Receiver { get; set; }

    public BindingSource Source { get; set; } = BindingSource.Type;

    public Type? ConcreteType { get; set; }

    /// <summary>Null until <c>AsSingle</c> or <c>AsTransient</c> is called.</summary>
    public bool? Transient { get; set; }

    /// <summary>A created type is transient unless made single; an instance or a scene object is single unless made transient.</summary>
    public bool IsTransient => Source switch
    {
        BindingSource.Instance => false,
        BindingSource.SceneObject => Transient ?? false,
        _ => Transient ?? true,
    };

    public bool IsNonLazy { get; set; }

    /// <summary>Set once the end of an install has created this non-lazy binding's object.</summary>
    public bool NonLazyDone { get; set; }

    public bool SceneIncludeInactive { get; set; }

    /// <summary>The type the binding produces: what it creates or searches for.</summary>
    public Type ProducedType => Source == BindingSource.Instance ? Instance!.GetType() : ConcreteType ?? Contract;

    public bool Matches(object? id, Type? receiver)
    {
        if (!Equals(Id, id))
        {
            return false;
        }

        return Receiver is null || (receiver is not null && Receiver.IsAssignableFrom(receiver));
    }

    public bool TryGetSingle(out object? instance)
    {
        instance = _single;
        return _hasSingle;
    }

    public void SetSingle(object? instance)
    {
        _single = instance;
        _hasSingle = true;
    }

    /// <summary>The ready-made object of an instance binding.</summary>
    public object? Instance { get; private set; }

    public void SetInstance(object instance)
    {
        Source = BindingSource.Instance;
        ConcreteType = null;
        Instance = instance;
    }
}
