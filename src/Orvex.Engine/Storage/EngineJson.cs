using System.Text.Json;

namespace Orvex.Engine.Storage;

/// <summary>
/// The engine's JSON for stored data: compact, public fields and properties by name, strings escaped to
/// printable ASCII by <see cref="AsciiJsonEncoder"/>.
/// </summary>
public static class EngineJson
{
    public static readonly JsonSerializerOptions Options = CreateOptions();

    public static string Serialize(object value) => JsonSerializer.Serialize(value, value.GetType(), Options);

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static object? Deserialize(string json, Type type) => JsonSerializer.Deserialize(json, type, Options);

    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            Encoder = AsciiJsonEncoder.Instance,
        };
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
