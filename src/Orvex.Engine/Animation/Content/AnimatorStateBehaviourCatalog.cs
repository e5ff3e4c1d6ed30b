using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Orvex.Engine.Animation.Content;

/// <summary>
/// The state behaviour types controller files may attach, by class name. A behaviour is written in a state's
/// "behaviours" list as an object with its class name in "type" and its public fields by their own names, for
/// example { "type": "FireTriggerOnEnter", "triggerName": "Attack" }. A field the class does not have is an error.
/// </summary>
public sealed class AnimatorStateBehaviourCatalog
{
    private readonly Dictionary<string, Type> types = new(StringComparer.Ordinal);
    private readonly JsonSerializerOptions options;

    /// <param name="options">How behaviour fields are read (the game adds converters for its asset references
    /// here); by default public fields, enums by name or number.</param>
    public AnimatorStateBehaviourCatalog(JsonSerializerOptions? options = null)
    {
        var chosen = options is null
            ? new JsonSerializerOptions { IncludeFields = true, Converters = { new JsonStringEnumConverter() } }
            : new JsonSerializerOptions(options);
        chosen.UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow;
        this.options = chosen;
    }

    public AnimatorStateBehaviourCatalog Register<T>()
        where T : AnimatorStateBehaviour, new() => Register(typeof(T));

    public AnimatorStateBehaviourCatalog Register(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(AnimatorStateBehaviour).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
        {
            throw new ArgumentException($"{type.FullName} is not a concrete state behaviour with a public parameterless constructor.", nameof(type));
        }

        if (types.TryGetValue(type.Name, out var existing) && existing != type)
        {
            throw new ArgumentException($"Two state behaviours are called '{type.Name}': {existing.FullName} and {type.FullName}.", nameof(type));
        }

        types[type.Name] = type;
        return this;
    }

    /// <summary>Reads one behaviour object; the message of a failure says what is wrong with it.</summary>
    internal AnimatorStateBehaviour Create(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("a state behaviour is not an object");
        }

        if (!element.TryGetProperty("type", out var typeName) || typeName.ValueKind != JsonValueKind.String)
        {
            throw new InvalidDataException("a state behaviour has no \"type\"");
        }

        var name = typeName.GetString()!;
        if (!types.TryGetValue(name, out var type))
        {
            throw new InvalidDataException($"the state behaviour '{name}' is not a registered state behaviour type");
        }

        var fields = JsonNode.Parse(element.GetRawText())!.AsObject();
        fields.Remove("type");
        try
        {
            return (AnimatorStateBehaviour)(fields.Deserialize(type, options)
                ?? throw new InvalidDataException($"the state behaviour '{name}' is empty"));
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"the state behaviour '{name}' cannot be read: {exception.Message}", exception);
        }
    }
}
