/*
 * Pins the exact JSON text the engine writes: compact, printable ASCII, with lower-case hex in the
 * escapes. The tests compare whole strings, so a change in escaping, spacing or member order shows
 * at once, and two of them also read the text back.
 */
using System.Text.Json;
using Orvex.Engine.Storage;

namespace Orvex.Engine.Tests.Storage;

public class EngineJsonTests
{
    [Theory]
    [InlineData("plain text 0-9 <>&'+`~", "\"plain text 0-9 <>&'+`~\"")]
    [InlineData("\" \\ /", "\"\\\" \\\\ /\"")]
    [InlineData("\b\f\n\r\t", "\"\\b\\f\\n\\r\\t\"")]
    [InlineData("\u0000\u0001\u001f\u007f", "\"\\u0000\\u0001\\u001f\\u007f\"")]
    [InlineData("é€\u00ad\uFEFF", "\"\\u00e9\\u20ac\\u00ad\\ufeff\"")]
    [InlineData("😀", "\"\\ud83d\\ude00\"")]
    public void StringsAreEscapedToPrintableAsciiWithLowerCaseHex(string text, string expected)
    {
        Assert.Equal(expected, EngineJson.Serialize(text));
    }

    [Fact]
    public void EscapedTextReadsBackUnchanged()
    {
        const string text = "\"quoted\"\\ é😀\n\u0001 end";

        Assert.Equal(text, EngineJson.Deserialize<string>(EngineJson.Serialize(text)));
    }

    [Fact]
    public void PropertyNamesAndNestedJsonAreEscapedAlike()
    {
        var map = new Dictionary<string, string> { ["clé"] = "{\"a\":1}" };

        Assert.Equal("{\"cl\\u00e9\":\"{\\\"a\\\":1}\"}", EngineJson.Serialize(map));
    }

    [Fact]
    public void ObjectsAreCompactWithPublicFieldsByName()
    {
        var value = new Sample { Count = 3, Name = "n", Scores = new List<int> { 1, 2 } };

        // The static type is object, so the members must come from the runtime type Sample.
        string json = EngineJson.Serialize((object)value);

        Assert.Equal("{\"Count\":3,\"Name\":\"n\",\"Scores\":[1,2]}", json);
        var back = (Sample)EngineJson.Deserialize(json, typeof(Sample))!;
        Assert.Equal(3, back.Count);
        Assert.Equal(new[] { 1, 2 }, back.Scores);
    }

    /// <summary>
    /// Holds public fields rather than properties, which the serializer has to include; the
    /// expected text lists them in this order.
    /// </summary>
    private sealed class Sample
    {
        public int Count;
        public string? Name;
        public List<int> Scores = new();
    }
}
