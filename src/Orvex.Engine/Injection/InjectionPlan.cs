using System.Reflection;

namespace Orvex.Engine.Injection;

/// <summary>
/// What the container does with one concrete type, worked out once by reflection: the constructor it calls,
/// the fields it fills (base classes first) and the inject methods it calls afterwards (base classes first).
/// </summary>
internal sealed class InjectionPlan
{
    public InjectionPlan(
        Type type,
        ConstructorInfo? constructor,
        InjectableMember[] constructorParameters,
        string? constructorProblem,
        InjectableField[] fields,
        InjectableMethod[] methods)
    {
        Type = type;
        Constructor = constructor;
        ConstructorParameters = constructorParameters;
        ConstructorProblem = constructorProblem;
        Fields = fields;
        Methods = methods;
    }

    public Type Type { get; }

    /// <summary>Null when the type cannot be created by the container; <see cref="ConstructorProblem"/> says why.</summary>
    public ConstructorInfo? Constructor { get; }

    public InjectableMember[] ConstructorParameters { get; }

    public string? ConstructorProblem { get; }

    public InjectableField[] Fields { get; }

    public InjectableMethod[] Methods { get; }

    /// <summary>Whether injecting an existing object of this type does anything at all.</summary>
    public bool HasMembers => Fields.Length > 0 || Methods.Length > 0;
}

internal sealed class InjectableField
{
    public InjectableField(FieldInfo field, InjectableMember member)
    {
        Field = field;
        Member = member;
    }

    public FieldInfo Field { get; }

    public InjectableMember Member { get; }
}

internal sealed class InjectableMethod
{
    public InjectableMethod(MethodInfo method, InjectableMember[] parameters)
    {
        Method = method;
        Parameters = parameters;
    }

    public MethodInfo Method { get; }

    public InjectableMember[] Parameters { get; }
}
