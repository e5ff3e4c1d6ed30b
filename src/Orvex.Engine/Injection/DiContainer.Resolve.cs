using System.Collections;
using System.Reflection;

namespace Orvex.Engine.Injection;

public sealed partial class DiContainer
{
    private const BindingFlags Unwrapped = BindingFlags.DoNotWrapExceptions;

    /// <summary>The one object bound to <typeparamref name="T"/> without identifier; a <c>List&lt;X&gt;</c> gives every binding of X.</summary>
    public T Resolve<T>()
    {
        return (T)ResolveRequest(typeof(T), null, optional: false, receiver: null, member: null, out _)!;
    }

    /// <summary>Like <see cref="Resolve{T}"/>, but null when nothing is bound (several bindings are still an error).</summary>
    public T? TryResolve<T>()
        where T : class
    {
        return (T?)ResolveRequest(typeof(T), null, optional: true, receiver: null, member: null, out _);
    }

    /// <summary>The one object bound to <typeparamref name="T"/> with this identifier.</summary>
    public T ResolveId<T>(object id)
    {
        return (T)ResolveRequest(typeof(T), id, optional: false, receiver: null, member: null, out _)!;
    }

    /// <summary>Every object bound to <typeparamref name="T"/>, in binding order, from the nearest container that binds it; empty when none does.</summary>
    public List<T> ResolveAll<T>()
    {
        var result = new List<T>();
        foreach (var item in ResolveEvery(typeof(T), null, null))
        {
            result.Add((T)item!);
        }

        return result;
    }

    /// <summary>Create <typeparamref name="T"/> with its constructor's arguments from this container, then inject it.</summary>
    public T Instantiate<T>()
    {
        return (T)Instantiate(typeof(T));
    }

    /// <summary>Create a type with its constructor's arguments from this container, then inject it.</summary>
    public object Instantiate(Type type)
    {
        var plan = _tree.Plans.Get(type);
        var created = Construct(plan);
        InjectMembers(created, plan);
        return created;
    }

    /// <summary>Fill the object's [Inject] fields (base classes first), then call its [Inject] methods (base classes first). Doing it again stores the same references again.</summary>
    public void Inject(object target)
    {
        if (target is null)
        {
            throw new InjectionException("Inject was given no object.");
        }

        InjectMembers(target, _tree.Plans.Get(target.GetType()));
    }

    private object Construct(InjectionPlan plan)
    {
        var constructor = plan.Constructor;
        if (constructor is null)
        {
            if (plan.ConstructorProblem is not null)
            {
                throw new InjectionException(plan.ConstructorProblem);
            }

            return Activator.CreateInstance(plan.Type)!;
        }

        var arguments = ResolveArguments(plan.ConstructorParameters, plan.Type);
        return constructor.Invoke(Unwrapped, null, arguments, null);
    }

    private void InjectMembers(object target, InjectionPlan plan)
    {
        if (!plan.HasMembers)
        {
            return;
        }

        OnInjecting(target);
        var receiver = plan.Type;
        foreach (var field in plan.Fields)
        {
            var member = field.Member;
            var value = ResolveRequest(member.Contract, member.Id, member.Optional, receiver, member, out var found);
            if (found)
            {
                field.Field.SetValue(target, value);
            }
        }

        foreach (var method in plan.Methods)
        {
            var arguments = ResolveArguments(method.Parameters, receiver);
            method.Method.Invoke(target, Unwrapped, null, arguments, null);
        }
    }

    /// <summary>Called before an object with inject members is filled; the scene side marks behaviours here.</summary>
    partial void OnInjecting(object target);

    private object?[] ResolveArguments(InjectableMember[] parameters, Type receiver)
    {
        if (parameters.Length == 0)
        {
            return Array.Empty<object?>();
        }

        var arguments = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var member = parameters[i];
            var value = ResolveRequest(member.Contract, member.Id, member.Optional, receiver, member, out var found);
            arguments[i] = found ? value : DefaultOf(member.Contract);
        }

        return arguments;
    }

    private static object? DefaultOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    private object? ResolveRequest(Type contract, object? id, bool optional, Type? receiver, InjectableMember? member, out bool found)
    {
        found = true;
        if (contract == typeof(DiContainer) && id is null)
        {
            return this;
        }

        var binding = FindSingleBinding(contract, id, receiver, member);
        if (binding is not null)
        {
            return binding.Owner.Provide(binding);
        }

        if (contract.IsGenericType && contract.GetGenericTypeDefinition() == typeof(List<>))
        {
            var elementType = contract.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(contract)!;
            foreach (var item in ResolveEvery(elementType, id, receiver))
            {
                list.Add(item);
            }

            return list;
        }

        if (optional)
        {
            found = false;
            return null;
        }

        throw new InjectionException(InjectionErrors.Missing(contract, id, receiver, member));
    }

    /// <summary>The binding that answers a single request, from the nearest container with a match; null when none matches.</summary>
    private Binding? FindSingleBinding(Type contract, object? id, Type? receiver, InjectableMember? member)
    {
        for (var container = this; container is not null; container = container.Parent)
        {
            if (!container._bindingsByContract.TryGetValue(contract, out var bindings))
            {
                continue;
            }

            Binding? first = null;
            Binding? firstConditional = null;
            var matches = 0;
            var conditionalMatches = 0;
            foreach (var binding in bindings)
            {
                if (!binding.Matches(id, receiver))
                {
                    continue;
                }

                matches++;
                first ??= binding;
                if (binding.Receiver is not null)
                {
                    conditionalMatches++;
                    firstConditional ??= binding;
                }
            }

            if (matches == 1)
            {
                return first;
            }

            // A binding made for this receiver in particular wins over the general ones beside it.
            if (conditionalMatches == 1)
            {
                return firstConditional;
            }

            if (matches > 1)
            {
                throw new InjectionException(InjectionErrors.Ambiguous(contract, id, receiver, member, Matching(bindings, id, receiver)));
            }
        }

        return null;
    }

    private List<object?> ResolveEvery(Type contract, object? id, Type? receiver)
    {
        var result = new List<object?>();
        for (var container = this; container is not null; container = container.Parent)
        {
            if (!container._bindingsByContract.TryGetValue(contract, out var bindings))
            {
                continue;
            }

            var matching = Matching(bindings, id, receiver);
            if (matching.Count == 0)
            {
                continue;
            }

            foreach (var binding in matching)
            {
                result.Add(binding.Owner.Provide(binding));
            }

            break;
        }

        return result;
    }

    private static List<Binding> Matching(List<Binding> bindings, object? id, Type? receiver)
    {
        var matching = new List<Binding>();
        foreach (var binding in bindings)
        {
            if (binding.Matches(id, receiver))
            {
                matching.Add(binding);
            }
        }

        return matching;
    }

    /// <summary>The binding's object, made or found by this container (the binding's owner).</summary>
    private object? Provide(Binding binding)
    {
        if (binding.Source == BindingSource.Instance)
        {
            return binding.Instance;
        }

        var single = !binding.IsTransient;
        if (single && binding.TryGetSingle(out var existing))
        {
            return existing;
        }

        if (binding.Source == BindingSource.SceneObject)
        {
            var found = FindSceneObject(binding);
            if (single)
            {
                binding.SetSingle(found);
            }

            return found;
        }

        var plan = _tree.Plans.Get(binding.ProducedType);
        object created;
        _tree.EnterCreation(binding);
        try
        {
            created = Construct(plan);
        }
        finally
        {
            _tree.LeaveCreation(binding);
        }

        // Kept before its members are injected, so two singles may refer to each other through fields.
        if (single)
        {
            binding.SetSingle(created);
        }

        InjectMembers(created, plan);
        return created;
    }
}
