#nullable enable
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvex;

/// <summary>Reads a combat or effect asset's file into its data class: public fields, enum members by name.</summary>
public static class CombatJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public static T Read<T>(ConfigurationAssetFile file)
        where T : class, new()
    {
        try
        {
            return file.Root.Deserialize<T>(Options) ?? new T();
        }
        catch (JsonException exception)
        {
            throw file.Error(exception.Message, exception);
        }
    }
}
