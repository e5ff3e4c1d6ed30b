/*
 * Holds the raw data of an action asset as System.Text.Json fills it in, before InputActionAsset
 * checks and builds from it. Parse turns both malformed text and a JSON null into an
 * InputActionAssetException, so callers handle one exception type.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvex.Engine.Input.Actions;

/// <summary>The JSON shape of an action asset: maps of actions and bindings, and its control schemes.</summary>
internal sealed class InputActionAssetJson
{
    /// <summary>
    /// The data classes use public fields, which the serializer skips unless IncludeFields is set.
    /// Property names match by exact case, so renaming a field changes the format read.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public string name = string.Empty;
    public List<MapJson> maps = new();
    public List<JsonElement> controlSchemes = new();

    public static InputActionAssetJson Parse(string json)
    {
        try
        {
            // Deserialize returns null for the text "null"; an empty string raises a JsonException
            // instead and ends in the catch.
            return JsonSerializer.Deserialize<InputActionAssetJson>(json, Options)
                ?? throw new InputActionAssetException("The input action asset is empty.");
        }
        catch (JsonException e)
        {
            throw new InputActionAssetException($"The input action asset is not valid JSON: {e.Message}", e);
        }
    }

    internal sealed class MapJson
    {
        public string name = string.Empty;
        public string id = string.Empty;
        public List<ActionJson> actions = new();
        public List<BindingJson> bindings = new();
    }

    internal sealed class ActionJson
    {
        public string name = string.Empty;
        /// <summary>
        /// Initial values stand in for keys missing from the JSON, so an action without a type is a
        /// button.
        /// </summary>
        public string type = "Button";
        public string id = string.Empty;
        public string expectedControlType = string.Empty;
        public string processors = string.Empty;
        public string interactions = string.Empty;
        public bool initialStateCheck;
    }

    internal sealed class BindingJson
    {
        public string name = string.Empty;
        public string id = string.Empty;
        public string path = string.Empty;
        public string interactions = string.Empty;
        public string processors = string.Empty;
        public string groups = string.Empty;
        public string action = string.Empty;
        /// <summary>
        /// Parts are tied to their composite only by following it in the list, so the order of
        /// bindings matters.
        /// </summary>
        public bool isComposite;
        public bool isPartOfComposite;
    }
}
