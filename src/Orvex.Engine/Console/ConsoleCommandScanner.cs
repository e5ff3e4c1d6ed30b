/*
 * Turns an object's marked methods into command descriptions through reflection, checking each
 * declaration before it is accepted. Scan walks the type hierarchy and hands each marked method to
 * one Describe overload, which checks the name and calls another for each parameter to settle its
 * type, default and completion method. The commands come back as one finished list, so an
 * exception at any method leaves the caller with nothing to register. No state is kept between
 * calls.
 */
using System.Reflection;

namespace Orvex.Engine.DevConsole;

/// <summary>
/// Finds the methods of an object marked <see cref="ConsoleCommandAttribute"/> (of its type and its base types,
/// instance or static, of any visibility) and describes them as commands. A declaration the console cannot serve
/// (a bad name, an argument type it cannot parse, a missing completion method, two commands of one name) is a
/// programming error and throws at once, naming the method.
/// </summary>
internal static class ConsoleCommandScanner
{
    /// <summary>
    /// DeclaredOnly makes each query cover one type, so the callers climb BaseType themselves. That
    /// climb is what reaches private methods of base types, which reflection on the derived type
    /// does not return.
    /// </summary>
    private const BindingFlags DeclaredMethods =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static List<ConsoleCommand> Scan(object target)
    {
        var commands = new List<ConsoleCommand>();
        var seen = new HashSet<MethodInfo>();
        for (Type? type = target.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (MethodInfo method in type.GetMethods(DeclaredMethods))
            {
                // An override and the method it overrides are one command, found on the most derived type first.
                if (!seen.Add(method.GetBaseDefinition()))
                {
                    continue;
                }

                // Inheriting the attribute matters because the overridden base method is skipped
                // above: an override that does not repeat the attribute would otherwise lose the
                // command.
                if (method.GetCustomAttribute<ConsoleCommandAttribute>(inherit: true) is not { } attribute)
                {
                    continue;
                }

                ConsoleCommand command = Describe(target, method, attribute);
                // Names are compared without case, as the registry's keys are. Unchecked, 'Spawn'
                // and 'spawn' of one object would overwrite each other there without a warning,
                // since CommandRegistry.Add reports only replacements from another object.
                foreach (ConsoleCommand other in commands)
                {
                    if (other.Name.Equals(command.Name, StringComparison.OrdinalIgnoreCase))
                    {
                        throw new ArgumentException(
                            $"{Describe(method)} and {Describe(other.Method)} are both the console command '{command.Name}'.", nameof(target));
                    }
                }

                commands.Add(command);
            }
        }

        return commands;
    }

    private static ConsoleCommand Describe(object target, MethodInfo method, ConsoleCommandAttribute attribute)
    {
        string name = attribute.Name ?? method.Name;
        if (!IsValidName(name))
        {
            throw new ArgumentException($"{Describe(method)}: '{name}' cannot be typed as a console command (empty, or with spaces or quotes).");
        }

        if (method.ContainsGenericParameters)
        {
            throw new ArgumentException($"{Describe(method)}: a generic method cannot be a console command.");
        }

        ParameterInfo[] infos = method.GetParameters();
        var parameters = new ConsoleParameter[infos.Length];
        for (int i = 0; i < infos.Length; i++)
        {
            parameters[i] = Describe(target, method, infos[i]);
        }

        return new ConsoleCommand(name, target, method, parameters);
    }

    private static ConsoleParameter Describe(object target, MethodInfo method, ParameterInfo info)
    {
        string name = info.Name ?? $"arg{info.Position}";
        // Parameters passed by reference (ref, out, in) are turned down before the type lookup and
        // end in the same exception as an unsupported type.
        ArgumentType? type = info.ParameterType.IsByRef ? null : ArgumentType.For(info.ParameterType);
        if (type is null)
        {
            throw new ArgumentException(
                $"{Describe(method)}: argument '{name}' is a {info.ParameterType.Name}; console arguments are int, long, float, double, bool, string or an enum.");
        }

        // The default is read only when one is declared, because reflection reports DBNull rather
        // than null for a parameter without one.
        object? defaultValue = info.HasDefaultValue ? DefaultOf(info) : null;
        MethodInfo? completion = null;
        if (info.GetCustomAttribute<ConsoleArgumentAttribute>() is { CompletionMethod: { } completionName })
        {
            completion = FindCompletionMethod(target.GetType(), completionName)
                ?? throw new ArgumentException(
                    $"{Describe(method)}: argument '{name}' completes from '{completionName}', which is no parameterless method of {target.GetType().Name} returning strings.");
        }

        return new ConsoleParameter(name, type, info.HasDefaultValue, defaultValue, completion);
    }

    /// <summary>
    /// Brings the default reported by reflection to the parameter's own type: a bare number for an
    /// enum becomes that enum's value, and null for a value type becomes its zero value, such as 0
    /// for an int.
    /// </summary>
    private static object? DefaultOf(ParameterInfo info)
    {
        object? value = info.DefaultValue;
        Type type = info.ParameterType;
        if (type.IsEnum && value is not null && value.GetType() != type)
        {
            return Enum.ToObject(type, value);
        }

        return value is null && type.IsValueType ? Activator.CreateInstance(type) : value;
    }

    /// <summary>
    /// Searches from the most derived type upwards and returns the first fit, so a derived method
    /// hides a base one of the same name. The name must match in case; overloads with parameters
    /// are passed over. A return type of string[] or List&lt;string&gt; fits, but a plain string
    /// does not, being a sequence of characters.
    /// </summary>
    private static MethodInfo? FindCompletionMethod(Type type, string name)
    {
        for (Type? current = type; current is not null; current = current.BaseType)
        {
            foreach (MethodInfo method in current.GetMethods(DeclaredMethods))
            {
                if (method.Name == name && method.GetParameters().Length == 0 && !method.ContainsGenericParameters
                    && typeof(IEnumerable<string>).IsAssignableFrom(method.ReturnType))
                {
                    return method;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// White space and quotes are barred because CommandLine.Split would break or strip them: a
    /// command named 'add item' would arrive as the two words 'add' and 'item' and never be found.
    /// </summary>
    private static bool IsValidName(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }

        foreach (char c in name)
        {
            if (char.IsWhiteSpace(c) || c == '"')
            {
                return false;
            }
        }

        return true;
    }

    private static string Describe(MethodInfo method) => $"{method.DeclaringType?.Name}.{method.Name}";
}
