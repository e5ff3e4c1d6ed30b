/*
 * Turns a method name into a compiled delegate that can be called on a behaviour without
 * reflection at call time. Find serves messages and may join a parameterless and a one-parameter
 * overload in one delegate; FindParameterless serves calls that carry no argument. Both walk from
 * the type towards its bases and hand the chosen methods to Compile, which builds an expression
 * tree from the calls made by CallWith.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Orvex.Engine.Scenes.Reflection;

/// <summary>
/// A behaviour method found by name for messages and delayed calls: no parameter, or one parameter that receives
/// the message argument. Compiled once per type and name.
/// </summary>
internal sealed class MessageMethod
{
    private readonly Action<Behaviour, object?> invoke;

    /// <summary>
    /// When both overloads exist, method is the one-parameter form, so TakesArgument is true even
    /// though a null argument runs the other one.
    /// </summary>
    private MessageMethod(MethodInfo method, Action<Behaviour, object?> invoke)
    {
        Method = method;
        this.invoke = invoke;
        TakesArgument = method.GetParameters().Length == 1;
    }

    public MethodInfo Method { get; }

    public bool TakesArgument { get; }

    public void Invoke(Behaviour target, object? arg) => invoke(target, arg);

    /// <summary>Finds an instance method of that name with at most one parameter, on the type or its bases (nearest first).</summary>
    public static MessageMethod? Find(Type type, string name)
    {
        MethodInfo? withoutParameter = null;
        MethodInfo? withParameter = null;
        // The walk goes level by level with DeclaredOnly because reflection on a derived type does
        // not return the private methods of its bases.
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (var method in current.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Open generic methods have no type arguments to be called with, so they are
                // passed over.
                if (method.Name != name || method.IsGenericMethodDefinition || method.ReturnType.IsByRefLike)
                {
                    continue;
                }

                var parameters = method.GetParameters();
                if (parameters.Length == 0)
                {
                    withoutParameter ??= method;
                }
                else if (parameters.Length == 1 && !parameters[0].ParameterType.IsByRef && !parameters[0].ParameterType.IsByRefLike)
                {
                    withParameter ??= method;
                }
            }

            // The nearest level with a match ends the search, so a derived Hit(int) hides a base
            // Hit() and the two are not joined.
            if (withoutParameter is not null || withParameter is not null)
            {
                break;
            }
        }

        var chosen = withParameter ?? withoutParameter;
        if (withoutParameter is not null && withParameter is not null)
        {
            // Both forms exist: the argument-taking one serves messages with an argument, see Invoke below.
            return new MessageMethod(withParameter, Compile(withoutParameter, withParameter));
        }

        return chosen is null ? null : new MessageMethod(chosen, Compile(chosen, null));
    }

    /// <summary>The parameterless form, for delayed calls; null when the method takes a parameter.</summary>
    public static MessageMethod? FindParameterless(Type type, string name)
    {
        // Unlike Find, this walk is not stopped by an overload that takes a parameter: with
        // Hit(int) on the type and Hit() on its base, the base method is returned.
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            var method = current.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
            if (method is not null && !method.IsGenericMethodDefinition)
            {
                return new MessageMethod(method, Compile(method, null));
            }
        }

        return null;
    }

    /// <summary>
    /// With two methods, the choice is made on each call by testing arg for null, so a message sent
    /// with a null argument reaches the parameterless overload.
    /// </summary>
    private static Action<Behaviour, object?> Compile(MethodInfo primary, MethodInfo? withArgument)
    {
        var target = Expression.Parameter(typeof(Behaviour), "target");
        var arg = Expression.Parameter(typeof(object), "arg");
        Expression body;
        if (withArgument is null)
        {
            body = CallWith(primary, target, arg);
        }
        else
        {
            // Called with an argument: the one-parameter overload; without: the parameterless one.
            body = Expression.Condition(
                Expression.Equal(arg, Expression.Constant(null)),
                CallWith(primary, target, arg),
                CallWith(withArgument, target, arg),
                typeof(void));
        }

        return Expression.Lambda<Action<Behaviour, object?>>(body, target, arg).Compile();
    }

    private static Expression CallWith(MethodInfo method, ParameterExpression target, ParameterExpression arg)
    {
        // The delegate takes any Behaviour, so the target is cast to the declaring type; a target
        // of an unrelated type fails with an InvalidCastException.
        var instance = Expression.Convert(target, method.DeclaringType!);
        var parameters = method.GetParameters();
        Expression call;
        if (parameters.Length == 0)
        {
            call = Expression.Call(instance, method);
        }
        else
        {
            // Null cannot be unboxed, so a value-type parameter gets its default instead: Hit(int)
            // called with null receives 0. Otherwise the argument is unboxed to the exact type, so
            // a boxed long passed to Hit(int) throws InvalidCastException.
            var parameterType = parameters[0].ParameterType;
            Expression value = parameterType.IsValueType
                ? Expression.Condition(
                    Expression.Equal(arg, Expression.Constant(null)),
                    Expression.Default(parameterType),
                    Expression.Convert(arg, parameterType))
                : Expression.Convert(arg, parameterType);
            call = Expression.Call(instance, method, value);
        }

        // The void block drops any return value, so methods of differing return types fit the same
        // Action.
        return Expression.Block(typeof(void), call);
    }
}
