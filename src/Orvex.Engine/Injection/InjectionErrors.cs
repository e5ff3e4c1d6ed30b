/*
 * Builds the text of the container's resolve errors and leaves the throwing to the caller. Missing
 * serves a request that is not optional and that no container in the chain answers; Ambiguous
 * serves one where several bindings match in one container and no single receiver-specific binding
 * decides. Both word the request through Asked, and Ambiguous lists the candidates through
 * Describe.
 */
using System.Text;

namespace Orvex.Engine.Injection;

/// <summary>The texts of the container's errors, naming what was asked for, by whom and through which member.</summary>
internal static class InjectionErrors
{
    public static string Missing(Type contract, object? id, Type? receiver, InjectableMember? member)
    {
        var asked = Asked(contract, id);
        // A direct Resolve call passes neither receiver nor member, so only a request made for a
        // field or parameter can say who needs the contract.
        if (receiver is null || member is null)
        {
            return $"Cannot resolve {asked}: nothing is bound to it in this container or its parents.";
        }

        return $"Cannot inject {TypeNames.Of(receiver)}: its {member.Description} needs {asked}, and nothing is bound to it in this container or its parents.";
    }

    public static string Ambiguous(Type contract, object? id, Type? receiver, InjectableMember? member, List<Binding> candidates)
    {
        var asked = Asked(contract, id);
        var text = new StringBuilder();
        if (receiver is null || member is null)
        {
            text.Append($"Cannot resolve one {asked}: ");
        }
        else
        {
            text.Append($"Cannot inject {TypeNames.Of(receiver)}: its {member.Description} needs one {asked}, but ");
        }

        // Candidates come from the nearest container with a match, so bindings further up the
        // parents are not counted.
        text.Append($"{candidates.Count} bindings of {TypeNames.Of(contract)} match in one container (");
        for (var i = 0; i < candidates.Count; i++)
        {
            if (i > 0)
            {
                text.Append(", ");
            }

            text.Append(Describe(candidates[i]));
        }

        text.Append($"). Bind it once, tell the bindings apart with WithId, or ask for List<{TypeNames.Of(contract)}>.");
        return text.ToString();
    }

    private static string Asked(Type contract, object? id)
    {
        return id is null ? TypeNames.Of(contract) : $"{TypeNames.Of(contract)} with id \"{id}\"";
    }

    private static string Describe(Binding binding)
    {
        // The default arm covers types the container constructs itself.
        return binding.Source switch
        {
            BindingSource.Instance => $"instance of {TypeNames.Of(binding.ProducedType)}",
            BindingSource.SceneObject => $"scene object of {TypeNames.Of(binding.ProducedType)}",
            _ => TypeNames.Of(binding.ProducedType),
        };
    }
}
