using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Orvex.Engine.Storage;

/// <summary>
/// The text form of the preference file: one JSON object with a section per kind,
/// <c>{"int":{...},"float":{...},"string":{...}}</c>, keys sorted so that saves are stable.
/// Floats that JSON cannot hold as numbers are written as the texts "NaN", "Infinity", "-Infinity".
/// </summary>
internal static class PreferenceFile
{
    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        NewLine = "\n",
        // The file is for people too: keep letters of every language readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static byte[] Serialize(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);

        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            WriteSection(writer, IntSection, PreferenceKind.Int, keys, values);
            WriteSection(writer, FloatSection, PreferenceKind.Float, keys, values);
            WriteSection(writer, StringSection, PreferenceKind.String, keys, values);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Reads a whole file; throws <see cref="InvalidDataException"/> when it is not a preference file.</summary>
    public static Dictionary<string, PreferenceValue> Parse(ReadOnlyMemory<byte> bytes)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes, ReaderOptions);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("not valid JSON: " + e.Message, e);
        }

        using (document)
        {
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("the top level is not a JSON object");

            var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            foreach (JsonProperty section in root.EnumerateObject())
            {
                PreferenceKind kind = section.Name switch
                {
                    IntSection => PreferenceKind.Int,
                    FloatSection => PreferenceKind.Float,
                    StringSection => PreferenceKind.String,
                    _ => throw new InvalidDataException($"unknown section \"{section.Name}\""),
                };
                if (section.Value.ValueKind != JsonValueKind.Object)
                    throw new InvalidDataException($"section \"{section.Name}\" is not a JSON object");

                foreach (JsonProperty entry in section.Value.EnumerateObject())
                {
                    // A key twice would lose one of its values on the next save.
                    if (!values.TryAdd(entry.Name, ReadValue(kind, entry)))
                        throw new InvalidDataException($"key \"{entry.Name}\" appears more than once");
                }
            }
            return values;
        }
    }

    private static void WriteSection(
        Utf8JsonWriter writer,
        string section,
        PreferenceKind kind,
        List<string> sortedKeys,
        IReadOnlyDictionary<string, PreferenceValue> values)
    {
        writer.WriteStartObject(section);
        foreach (string key in sortedKeys)
        {
            PreferenceValue value = values[key];
            if (value.Kind != kind)
                continue;
            writer.WritePropertyName(key);
            switch (kind)
            {
                case PreferenceKind.Int:
                    writer.WriteNumberValue(value.Int);
                    break;
                case PreferenceKind.Float when float.IsFinite(value.Float):
                    writer.WriteNumberValue(value.Float);
                    break;
                case PreferenceKind.Float:
                    writer.WriteStringValue(value.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteStringValue(value.String);
                    break;
            }
        }
        writer.WriteEndObject();
    }

    private static PreferenceValue ReadValue(PreferenceKind kind, JsonProperty entry)
    {
        JsonElement element = entry.Value;
        switch (kind)
        {
            case PreferenceKind.Int when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int i):
                return PreferenceValue.Of(i);
            case PreferenceKind.Float when element.ValueKind == JsonValueKind.Number
                                           && element.TryGetSingle(out float f) && float.IsFinite(f):
                return PreferenceValue.Of(f);
            case PreferenceKind.Float when element.ValueKind == JsonValueKind.String
                                           && TryParseNonFinite(element.GetString(), out float special):
                return PreferenceValue.Of(special);
            case PreferenceKind.String when element.ValueKind == JsonValueKind.String:
                return PreferenceValue.Of(element.GetString()!);
            default:
                throw new InvalidDataException($"key \"{entry.Name}\" does not hold a valid {kind.ToString().ToLowerInvariant()} value");
        }
    }

    private static bool TryParseNonFinite(string? text, out float value)
    {
        value = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        return text is "NaN" or "Infinity" or "-Infinity";
    }
}
