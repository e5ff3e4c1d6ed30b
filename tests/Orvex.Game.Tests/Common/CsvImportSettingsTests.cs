/*
 * Covers two parts of the CSV import settings: matching a file path to the spreadsheet it was
 * exported from, and choosing the strategy that turns serialized text into an object reference.
 * The strategies used here return a string with their own name and arguments, so the result shows
 * which one was chosen.
 */
using Orvex.Common;
using Orvex.Common.CSV;

namespace Orvex.Game.Tests.Common;

public class CsvImportSettingsTests
{
    [Theory]
    [InlineData("Data/export_Enemies.csv", true)]
    [InlineData("export_Enemies.csv", true)]
    [InlineData(@"C:\Sheets\Data\export_Enemies.csv", true)]
    [InlineData(@"Data\Sub/export_Enemies.csv", true)]
    [InlineData("export_enemies.csv", false)]
    [InlineData("export_Enemies.CSV", false)]
    [InlineData("export_Enemies.csv/other.csv", false)]
    [InlineData("Data/xexport_Enemies.csv", false)]
    [InlineData("", false)]
    public void AnEntryMatchesTheExportedFileOfItsSpreadsheetByExactName(string path, bool matches)
    {
        var entry = new CsvImporterSettings.Entry { xlsFileName = "Enemies" };
        // The last path segment must be "export_" plus the sheet name plus ".csv", with exact
        // case; both slash kinds separate segments. "export_Enemies.csv/other.csv" fails because
        // its last segment is other.csv.
        Assert.Equal(matches, entry.IsMatch(path));
    }

    private sealed class Named : ReferenceDeserializationStrategy
    {
        private readonly string name;

        public Named(string name) => this.name = name;

        public override object GetReference(Type type, string serialized) => $"{name}:{type.Name}:{serialized}";
    }

    private sealed class EnemyConfig
    {
    }

    [Fact]
    public void AReferenceIsReadByTheFirstStrategyForItsClassNameElseTheDefault()
    {
        // The null entry must be skipped without an exception, and of two entries for one class
        // the earlier wins. String has no entry, so it goes to the default.
        var deserializer = new ReferenceDeserializer
        {
            defaultStrategy = new Named("default"),
            typeStrategies =
            {
                null!,
                new() { typeName = "EnemyConfig", strategy = new Named("first") },
                new() { typeName = "EnemyConfig", strategy = new Named("second") },
            },
        };

        Assert.Equal("first:EnemyConfig:boss", deserializer.GetReference(typeof(EnemyConfig), "boss"));
        Assert.Equal("default:String:x", deserializer.GetReference(typeof(string), "x"));
    }

    [Fact]
    public void WithoutAMatchingPairOrADefaultThereIsNoReference()
    {
        var deserializer = new ReferenceDeserializer { typeStrategies = { new() { typeName = "Other", strategy = new Named("other") } } };
        // With no default to fall back on, an unmatched type gives null instead of an exception.
        Assert.Null(deserializer.GetReference(typeof(EnemyConfig), "boss"));
    }
}
