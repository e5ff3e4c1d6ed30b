#nullable enable
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Orvex;

/// <summary>
/// The one set of rules every content file of the game is read by: public fields, comments and trailing commas
/// allowed, enums by name only, and a member the class does not have refused, so a misspelt field is an error
/// instead of a value silently left at its default.
/// </summary>
public static class ContentJson
{
    /// <summary>The rules for content that names no other asset (scenes, texts, parts of an asset).</summary>
    public static JsonSerializerOptions Options { get; } = Create(null);

    /// <summary>The same rules, with the members that name other assets read through <paramref name="assets"/>.</summary>
    internal static JsonSerializerOptions Create(ConfigurationAssets? assets)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        };
        options.Converters.Add(new JsonStringEnumConverter(allowIntegerValues: false));
        var resolver = new DefaultJsonTypeInfoResolver();
        if (assets is not null)
        {
            resolver.Modifiers.Add(AssetReferences.Modifier(assets));
        }

        options.TypeInfoResolver = resolver;
        options.MakeReadOnly();
        return options;
    }

    /// <summary>What went wrong in a file, with the place in it: "unknown field 'x' (at $.a.x)".</summary>
    public static string Describe(JsonException exception)
    {
        var path = string.IsNullOrEmpty(exception.Path) ? "" : $" (at {exception.Path})";
        var message = exception.Message;
        const string unmapped = "The JSON property '";
        if (message.StartsWith(unmapped, StringComparison.Ordinal))
        {
            var end = message.IndexOf('\'', unmapped.Length);
            if (end > unmapped.Length)
            {
                return $"unknown field '{message[unmapped.Length..end]}'{path}";
            }
        }

        var cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message) + path;
    }

    /// <summary>Reads a content file that names no other asset; a missing or broken file is an error naming it.</summary>
    public static T Read<T>(string path)
        where T : class, new()
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options) ?? new T();
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"The content file \"{path}\" cannot be read: {Describe(exception)}", exception);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"The content file \"{path}\" cannot be read: {exception.Message}", exception);
        }
    }
}
