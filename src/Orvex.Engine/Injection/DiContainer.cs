namespace Orvex.Engine.Injection;

/// <summary>
/// The injection container. Containers nest: a child resolves through its ancestors and the nearest container
/// holding a matching binding answers, so a child's binding shadows its parent's. An object a parent's binding
/// creates is built by that parent, with the parent's bindings.
/// </summary>
public sealed partial class DiContainer
{
    private readonly ContainerTree _tree;
    private readonly Dictionary<Type, List<Binding>> _bindingsByContract = new();
    private readonly List<Binding> _bindingsInOrder = new();

    /// <summary>A root container.</summary>
    public DiContainer()
    {
        _tree = new ContainerTree();
    }

    private DiContainer(DiContainer parent)
    {
        Parent = parent;
        _tree = parent._tree;
        World = parent.World;
    }

    public DiContainer? Parent { get; }

    /// <summary>A new container that resolves through this one.</summary>
    public DiContainer CreateSubContainer() => new(this);

    /// <summary>Bind a contract; shape the binding with the returned builder.</summary>
    public BindingBuilder<TContract> Bind<TContract>()
    {
        return new BindingBuilder<TContract>(AddBinding(typeof(TContract)));
    }

    /// <summary>Bind an object under its own runtime type (not under its base types or interfaces).</summary>
    public InstanceBindingBuilder BindInstance(object instance)
    {
        if (instance is null)
        {
            throw new InjectionException("BindInstance was given no object.");
        }

        var binding = AddBinding(instance.GetType());
        binding.SetInstance(instance);
        return new InstanceBindingBuilder(binding);
    }

    /// <summary>Bind the one object of <typeparamref name="T"/> in the loaded scenes, searched on first resolve.</summary>
    public BindingBuilder<T> BindSceneObject<T>(bool includeInactive = false)
    {
        return Bind<T>().FromComponentInScene(includeInactive);
    }

    private Binding AddBinding(Type contract)
    {
        var binding = new Binding(this, contract);
        if (!_bindingsByContract.TryGetValue(contract, out var bindings))
        {
            bindings = new List<Binding>();
            _bindingsByContract.Add(contract, bindings);
        }

        bindings.Add(binding);
        _bindingsInOrder.Add(binding);
        return binding;
    }
}
