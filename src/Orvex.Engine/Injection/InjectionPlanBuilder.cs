/*
 * Turns a type into the plan the container follows when it creates or injects an object of that
 * type. Build lists the class hierarchy base first, chooses a constructor, then reads the marked
 * fields and methods level by level, so the order of the plan's arrays is the order of filling and
 * calling. No state is kept between calls.
 */
using System.Reflection;

namespace Orvex.Engine.Injection;

/// <summary>Reads a type's constructors, [Inject] fields and [Inject] methods into an <see cref="InjectionPlan"/>.</summary>
internal static class InjectionPlanBuilder
{
    /// <summary>
    /// DeclaredOnly reads one level of the hierarchy at a time, which finds private fields of base
    /// classes and keeps inherited members from appearing twice. Static members are left out.
    /// </summary>
    private const BindingFlags DeclaredInstance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static InjectionPlan Build(Type type)
    {
        var hierarchy = BaseFirstHierarchy(type);
        // A constructor problem is stored in the plan, not thrown, because an object that already
        // exists can still be injected with the same plan; only Construct raises it.
        var constructor = ChooseConstructor(type, out var problem);
        var constructorParameters = constructor is null
            ? Array.Empty<InjectableMember>()
            : ReadParameters(constructor.GetParameters(), "the constructor");
        return new InjectionPlan(
            type,
            constructor,
            constructorParameters,
            problem,
            ReadFields(hierarchy),
            ReadMethods(hierarchy));
    }

    private static List<Type> BaseFirstHierarchy(Type type)
    {
        var hierarchy = new List<Type>();
        // For C : B : A this collects C, B, A and the reversal gives A, B, C, so the requested
        // type is always last.
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            hierarchy.Add(current);
        }

        hierarchy.Reverse();
        return hierarchy;
    }

    /// <summary>
    /// A single marked constructor of any visibility wins; without one, the public constructor with
    /// the most parameters is taken. A null result normally comes with a problem text.
    /// </summary>
    private static ConstructorInfo? ChooseConstructor(Type type, out string? problem)
    {
        problem = null;
        if (type.IsAbstract || type.IsInterface)
        {
            problem = $"Cannot create {TypeNames.Of(type)}: it is abstract or an interface. Bind its contract To<T>() a concrete type, FromInstance or FromComponentInScene.";
            return null;
        }

        if (type.ContainsGenericParameters)
        {
            problem = $"Cannot create {TypeNames.Of(type)}: it is an open generic type.";
            return null;
        }

        ConstructorInfo? marked = null;
        foreach (var candidate in type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (!candidate.IsDefined(typeof(InjectAttribute), false))
            {
                continue;
            }

            if (marked is not null)
            {
                problem = $"Cannot create {TypeNames.Of(type)}: more than one constructor is marked [Inject].";
                return null;
            }

            marked = candidate;
        }

        if (marked is not null)
        {
            return marked;
        }

        ConstructorInfo? widest = null;
        // A tie counts only at the current maximum: parameter counts 2, 2, 3 end untied because 3
        // clears the flag, while 1, 2, 2 end tied.
        var tied = false;
        foreach (var candidate in type.GetConstructors(BindingFlags.Instance | BindingFlags.Public))
        {
            var count = candidate.GetParameters().Length;
            if (widest is null || count > widest.GetParameters().Length)
            {
                widest = candidate;
                tied = false;
            }
            else if (count == widest.GetParameters().Length)
            {
                tied = true;
            }
        }

        if (widest is null)
        {
            // Null without a problem tells Construct to use Activator.CreateInstance, which can
            // make a value type that declares no constructor.
            if (type.IsValueType)
            {
                return null;
            }

            problem = $"Cannot create {TypeNames.Of(type)}: it has no public constructor and none marked [Inject].";
            return null;
        }

        if (tied)
        {
            problem = $"Cannot create {TypeNames.Of(type)}: several public constructors take {widest.GetParameters().Length} parameters. Mark the one to use with [Inject].";
            return null;
        }

        return widest;
    }

    private static InjectableField[] ReadFields(List<Type> hierarchy)
    {
        var fields = new List<InjectableField>();
        foreach (var declaring in hierarchy)
        {
            foreach (var field in InDeclarationOrder(declaring.GetFields(DeclaredInstance)))
            {
                var attribute = field.GetCustomAttribute<InjectAttribute>(false);
                if (attribute is null)
                {
                    continue;
                }

                var member = new InjectableMember(field.FieldType, attribute.Id, attribute.Optional, $"field '{field.Name}'");
                fields.Add(new InjectableField(field, member));
            }
        }

        return fields.ToArray();
    }

    private static InjectableMethod[] ReadMethods(List<Type> hierarchy)
    {
        var methods = new List<InjectableMethod>();
        // A virtual inject method is called once, through its first declaration, and so reaches the override.
        var virtualRoots = new HashSet<MethodInfo>();
        foreach (var declaring in hierarchy)
        {
            foreach (var method in InDeclarationOrder(declaring.GetMethods(DeclaredInstance)))
            {
                // Inheritance is searched, so an override without the attribute still counts when
                // the method it overrides is marked.
                if (!method.IsDefined(typeof(InjectAttribute), true))
                {
                    continue;
                }

                if (method.ContainsGenericParameters)
                {
                    // Thrown at once, unlike a constructor problem, because creating and injecting
                    // both call the inject methods.
                    throw new InjectionException(
                        $"Cannot inject {TypeNames.Of(hierarchy[^1])}: method '{method.Name}' of {TypeNames.Of(declaring)} is generic and cannot be marked [Inject].");
                }

                var callable = method;
                if (method.IsVirtual)
                {
                    callable = method.GetBaseDefinition();
                    // If A declares a marked virtual Init and B overrides it, both give A's Init
                    // as base definition, so B's turn adds nothing and the call keeps its place
                    // among A's methods.
                    if (!virtualRoots.Add(callable))
                    {
                        continue;
                    }
                }

                // Parameters are read from the marked declaration nearest the base, so Id or
                // Optional set on a later override's parameters has no effect.
                var parameters = ReadParameters(method.GetParameters(), $"method '{method.Name}'");
                methods.Add(new InjectableMethod(callable, parameters));
            }
        }

        return methods.ToArray();
    }

    /// <summary>
    /// A parameter without the attribute is required and has no identifier.
    /// </summary>
    private static InjectableMember[] ReadParameters(ParameterInfo[] parameters, string owner)
    {
        var members = new InjectableMember[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var parameter = parameters[i];
            var attribute = parameter.GetCustomAttribute<InjectAttribute>(false);
            members[i] = new InjectableMember(
                parameter.ParameterType,
                attribute?.Id,
                attribute?.Optional ?? false,
                $"parameter '{parameter.Name}' of {owner}");
        }

        return members;
    }

    private static T[] InDeclarationOrder<T>(T[] members)
        where T : MemberInfo
    {
        // Reflection promises no member order, so sorting by metadata token makes it repeatable.
        // Tokens are comparable here because each array holds members declared by one type. The
        // array is sorted in place.
        Array.Sort(members, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        return members;
    }
}
