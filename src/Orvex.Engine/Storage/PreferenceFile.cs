/*
 * Converts preferences between the dictionary held by PreferenceStore and the UTF-8 bytes of its
 * file; reading and writing the disk is left to the store. Serialize passes over the sorted keys
 * once per kind through WriteSection, and Parse walks the sections back through TryReadValue, so a
 * change to how one side represents a value needs the same change in the other. Damage is reported
 * at two levels: an exception makes the store move the file aside and start empty, while entries
 * in the dropped list make it keep a copy and use the rest. No state is kept between calls.
 */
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
    /// <summary>
    /// These names go into saved files and are matched exactly on reading; after a rename, existing
    /// files would lose that section as unknown.
    /// </summary>
    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    /// <summary>
    /// The fixed newline makes the same values give the same bytes on every platform.
    /// </summary>
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        NewLine = "\n",
        // The file is for people too: keep letters of every language readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Comments and trailing commas are accepted on reading but not stored, so the next save drops
    /// them.
    /// </summary>
    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static byte[] Serialize(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        // Ordinal order depends on no culture, and the one sorted list serves all three sections.
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);

        using var buffer = new MemoryStream();
        // Disposing the writer flushes it into the buffer, so the final newline has to be added
        // after this block.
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

    /// <summary>
    /// Reads a whole file; throws <see cref="InvalidDataException"/> when it is not a preference file at all (not
    /// JSON, not an object). A UTF-8 byte-order mark is skipped. What is wrong in one place (a value of the wrong
    /// type or out of range, a key given twice, a section it does not know) is left out and said in
    /// <paramref name="dropped"/>, so the rest of the file still counts.
    /// </summary>
    public static Dictionary<string, PreferenceValue> Parse(ReadOnlyMemory<byte> bytes, List<string> dropped)
    {
        // The JSON parser rejects a byte-order mark, so it is cut off first.
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        if (bytes.Span.StartsWith(bom))
            bytes = bytes[bom.Length..];

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes, ReaderOptions);
        }
        catch (JsonException e)
        {
            // The store's loading code catches InvalidDataException but not JsonException, which
            // would otherwise escape its constructor.
            throw new InvalidDataException("not valid JSON: " + e.Message, e);
        }

        using (document)
        {
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("the top level is not a JSON object");

            // One dictionary spans all sections, so a key under both "int" and "float" counts as a
            // duplicate and the one earlier in the file wins.
            var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            foreach (JsonProperty section in root.EnumerateObject())
            {
                PreferenceKind? kind = section.Name switch
                {
                    IntSection => PreferenceKind.Int,
                    FloatSection => PreferenceKind.Float,
                    StringSection => PreferenceKind.String,
                    _ => null,
                };
                if (kind is null)
                {
                    dropped.Add($"unknown section \"{section.Name}\"");
                    continue;
                }

                if (section.Value.ValueKind != JsonValueKind.Object)
                {
                    dropped.Add($"section \"{section.Name}\" is not a JSON object");
                    continue;
                }

                foreach (JsonProperty entry in section.Value.EnumerateObject())
                {
                    // Validity is tested before duplication: in {"int":{"a":"x","a":5}} the first
                    // entry is dropped as invalid and 5 is stored.
                    if (!TryReadValue(kind.Value, entry, out PreferenceValue value))
                        dropped.Add($"key \"{entry.Name}\" does not hold a valid {kind.Value.ToString().ToLowerInvariant()} value");
                    else if (!values.TryAdd(entry.Name, value))
                        dropped.Add($"key \"{entry.Name}\" appears more than once; the first is kept");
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
                // The JSON writer throws on NaN and the infinities, so only finite floats go out
                // as numbers.
                case PreferenceKind.Float when float.IsFinite(value.Float):
                    writer.WriteNumberValue(value.Float);
                    break;
                case PreferenceKind.Float:
                    // The invariant culture yields exactly the three texts TryParseNonFinite
                    // accepts; another culture may use different symbols.
                    writer.WriteStringValue(value.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteStringValue(value.String);
                    break;
            }
        }
        writer.WriteEndObject();
    }

    private static bool TryReadValue(PreferenceKind kind, JsonProperty entry, out PreferenceValue value)
    {
        JsonElement element = entry.Value;
        switch (kind)
        {
            // The kind is checked first because TryGetInt32 throws on a non-number; it returns
            // false for 1.5 or 3000000000, which are then dropped.
            case PreferenceKind.Int when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int i):
                value = PreferenceValue.Of(i);
                return true;
            // A number too large for a float, such as 1e39, can be read as infinity, so the finite
            // test refuses it.
            case PreferenceKind.Float when element.ValueKind == JsonValueKind.Number
                                           && element.TryGetSingle(out float f) && float.IsFinite(f):
                value = PreferenceValue.Of(f);
                return true;
            case PreferenceKind.Float when element.ValueKind == JsonValueKind.String
                                           && TryParseNonFinite(element.GetString(), out float special):
                value = PreferenceValue.Of(special);
                return true;
            case PreferenceKind.String when element.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(element.GetString()!);
                return true;
            default:
                value = default;
                return false;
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
        // Success is judged from the text, since the 0 given for unmatched text is only a filler.
        return text is "NaN" or "Infinity" or "-Infinity";
    }
}
