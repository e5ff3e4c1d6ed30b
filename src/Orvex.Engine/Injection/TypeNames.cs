/*
 * Writes a Type as C#-style text by recursion: Of starts a buffer, and Append fills it, calling
 * itself for array elements, outer types and generic arguments.
 */
using System.Text;

namespace Orvex.Engine.Injection;

/// <summary>Readable type names for error texts: namespace, nesting and generic arguments as written in C#.</summary>
internal static class TypeNames
{
    public static string Of(Type type)
    {
        var text = new StringBuilder();
        Append(text, type);
        return text.ToString();
    }

    private static void Append(StringBuilder text, Type type)
    {
        if (type.IsArray)
        {
            Append(text, type.GetElementType()!);
            text.Append("[]");
            return;
        }

        if (type.IsGenericParameter)
        {
            // Reflection gives a type parameter a declaring type and namespace too, so T is
            // written bare here, before the steps that would prefix it.
            text.Append(type.Name);
            return;
        }

        if (type.IsNested && type.DeclaringType is { IsGenericType: false } outer)
        {
            Append(text, outer);
            text.Append('.');
        }
        else if (!string.IsNullOrEmpty(type.Namespace))
        {
            text.Append(type.Namespace).Append('.');
        }

        var name = type.Name;
        // A generic type's reflection name ends in a backtick and its arity: List`1 is cut at
        // index 4 to List, and its arguments follow between angle brackets.
        var tick = name.IndexOf('`');
        text.Append(tick >= 0 ? name[..tick] : name);
        if (!type.IsGenericType)
        {
            return;
        }

        text.Append('<');
        var arguments = type.GetGenericArguments();
        for (var i = 0; i < arguments.Length; i++)
        {
            if (i > 0)
            {
                text.Append(", ");
            }

            Append(text, arguments[i]);
        }

        text.Append('>');
    }
}
