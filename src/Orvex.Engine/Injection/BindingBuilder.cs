namespace Orvex.Engine.Injection;

/// <summary>
/// Shapes a binding made by <see cref="DiContainer.Bind{TContract}"/>. The calls may come in any order;
/// without a scope a created type is transient, an instance or a scene object single.
/// </summary>
public sealed class BindingBuilder<TContract>
{
    private readonly Binding _binding;

    internal BindingBuilder(Binding binding)
    {
        _binding = binding;
    }

    /// <summary>Create <typeparamref name="TImpl"/> for this contract.</summary>
    public BindingBuilder<TContract> To<TImpl>()
        where TImpl : TContract
    {
        _binding.Source = BindingSource.Type;
        _binding.ConcreteType = typeof(TImpl);
        return this;
    }

    /// <summary>Create the contract type itself.</summary>
    public BindingBuilder<TContract> ToSelf()
    {
        _binding.Source = BindingSource.Type;
        _binding.ConcreteType = null;
        return this;
    }

    /// <summary>Answer with this very object.</summary>
    public BindingBuilder<TContract> FromInstance(TContract instance)
    {
        if (instance is null)
        {
            throw new InjectionException($"FromInstance for {TypeNames.Of(typeof(TContract))} was given no object.");
        }

        _binding.SetInstance(instance);
        return this;
    }

    /// <summary>
    /// Answer with the one object of the contract type (or of the <c>To</c> type) found in the loaded scenes,
    /// searched when the binding is first resolved. None or several is an error.
    /// </summary>
    public BindingBuilder<TContract> FromComponentInScene(bool includeInactive = false)
    {
        _binding.Source = BindingSource.SceneObject;
        _binding.SceneIncludeInactive = includeInactive;
        return this;
    }

    /// <summary>One object for every request, created on the first.</summary>
    public BindingBuilder<TContract> AsSingle()
    {
        _binding.Transient = false;
        return this;
    }

    /// <summary>A new object for every request (a scene object is searched again; an instance stays the instance).</summary>
    public BindingBuilder<TContract> AsTransient()
    {
        _binding.Transient = true;
        return this;
    }

    /// <summary>Create the object when the install ends, in binding order, instead of on the first request.</summary>
    public BindingBuilder<TContract> NonLazy()
    {
        _binding.IsNonLazy = true;
        return this;
    }

    /// <summary>Answer only requests that name this identifier.</summary>
    public BindingBuilder<TContract> WithId(object id)
    {
        _binding.Id = id;
        return this;
    }

    /// <summary>Answer only when the object being created or injected is a <typeparamref name="TReceiver"/>.</summary>
    public BindingBuilder<TContract> WhenInjectedInto<TReceiver>()
    {
        _binding.Receiver = typeof(TReceiver);
        return this;
    }
}

/// <summary>Shapes a binding made by <see cref="DiContainer.BindInstance"/>, which is bound under the object's own type.</summary>
public sealed class InstanceBindingBuilder
{
    private readonly Binding _binding;

    internal InstanceBindingBuilder(Binding binding)
    {
        _binding = binding;
    }

    /// <inheritdoc cref="BindingBuilder{TContract}.NonLazy"/>
    public InstanceBindingBuilder NonLazy()
    {
        _binding.IsNonLazy = true;
        return this;
    }

    /// <inheritdoc cref="BindingBuilder{TContract}.WithId"/>
    public InstanceBindingBuilder WithId(object id)
    {
        _binding.Id = id;
        return this;
    }

    /// <inheritdoc cref="BindingBuilder{TContract}.WhenInjectedInto{TReceiver}"/>
    public InstanceBindingBuilder WhenInjectedInto<TReceiver>()
    {
        _binding.Receiver = typeof(TReceiver);
        return this;
    }
}
