using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvex.Engine.BehaviourTrees;

/// <summary>
/// A behaviour tree as a data file: its name, the variables of its own blackboard and its root node. A node names
/// its type, may give itself a name, sets fields by name and lists its children. A reference field takes a
/// variable's name ("Target"), <c>{"variable": "Target"}</c> or <c>{"constant": 10}</c>.
/// </summary>
public sealed class BehaviourTreeData
{
    [JsonPropertyName("name")]
    public string Name { get; set; } = string.Empty;

    [JsonPropertyName("variables")]
    public List<VariableData> Variables { get; set; } = new();

    [JsonPropertyName("root")]
    public NodeData? Root { get; set; }

    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Reads a tree file; a damaged file gives a message naming it, never an exception.</summary>
    public static BehaviourTreeReadResult Read(string json, string source)
    {
        try
        {
            var data = JsonSerializer.Deserialize<BehaviourTreeData>(json, Options);
            if (data?.Root is null)
            {
                return new BehaviourTreeReadResult(null, $"The behaviour tree file '{source}' has no \"root\" node.");
            }

            if (string.IsNullOrEmpty(data.Name))
            {
                data.Name = System.IO.Path.GetFileNameWithoutExtension(source);
            }

            return new BehaviourTreeReadResult(data, null);
        }
        catch (JsonException exception)
        {
            return new BehaviourTreeReadResult(null, $"The behaviour tree file '{source}' is not a tree: {exception.Message}");
        }
    }
}

/// <summary>A tree file read, or the message saying why it could not be.</summary>
public readonly record struct BehaviourTreeReadResult(BehaviourTreeData? Data, string? Error);

public sealed class NodeData
{
    [JsonPropertyName("type")]
    public string Type { get; set; } = string.Empty;

    [JsonPropertyName("name")]
    public string? Name { get; set; }

    [JsonPropertyName("fields")]
    public Dictionary<string, JsonElement>? Fields { get; set; }

    [JsonPropertyName("children")]
    public List<NodeData>? Children { get; set; }
}

public sealed class VariableData
{
    [JsonPropertyName("name")]
    public string Name { get; set; } = string.Empty;

    [JsonPropertyName("type")]
    public string Type { get; set; } = string.Empty;

    [JsonPropertyName("value")]
    public JsonElement? Value { get; set; }
}
