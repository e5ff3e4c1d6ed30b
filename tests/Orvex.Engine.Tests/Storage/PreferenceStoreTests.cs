/*
 * Tests the preference store against real files in a temporary folder that each test gets for
 * itself. Values live in memory until Save writes them to a temporary file and renames it over the
 * old one; a store reads the file when it is constructed. Most tests therefore set values, save,
 * and open a second store on the same folder. The others plant damaged or hand-edited files first
 * and check what is kept, what is set aside and what is logged.
 */
using System.Text;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Storage;

namespace Orvex.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _logLines = new();
    /// <summary>
    /// Shared by every store a test opens, so messages from a first store and from its reopened
    /// successor gather in one sink.
    /// </summary>
    private readonly EngineLog _log;

    public PreferenceStoreTests()
    {
        _log = new EngineLog(new ILogSink[] { _logLines });
    }

    /// <summary>
    /// Holds every captured line whatever its level, so asserting that it is empty demands that
    /// nothing at all was logged.
    /// </summary>
    private IReadOnlyList<string> Warnings => _logLines.Lines;

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Gives a new store each time, with nothing carried over in memory, so what it knows comes
    /// from the file.
    /// </summary>
    private PreferenceStore Open() => new(_folder.Path, _log);

    /// <summary>
    /// The result of Save is not checked here; a failed save shows up as missing values in the
    /// returned store.
    /// </summary>
    private PreferenceStore SaveAndReopen(PreferenceStore store)
    {
        store.Save();
        return Open();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void IntSurvivesSaveAndReload(int value)
    {
        PreferenceStore store = Open();
        store.SetInt("k", value);

        Assert.Equal(value, SaveAndReopen(store).GetInt("k"));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(1f / 3f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void FloatSurvivesSaveAndReloadBitForBit(float value)
    {
        PreferenceStore store = Open();
        store.SetFloat("k", value);

        float reloaded = SaveAndReopen(store).GetFloat("k");

        // Compares bits because -0f == 0f would hide a lost sign. JSON has no number for NaN or
        // the infinities, so the store needs its own form for them, and reading that form back
        // must not warn.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reloaded));
        Assert.Empty(Warnings);
    }

    [Theory]
    [InlineData("")]
    [InlineData("plain")]
    [InlineData("quote \" backslash \\ slash /")]
    [InlineData("lines\r\n\ttab\u0001\u007f")]
    [InlineData("Größe – 日本語 – émoji 😀 – עברית")]
    public void StringSurvivesSaveAndReload(string value)
    {
        PreferenceStore store = Open();
        store.SetString("k", value);

        Assert.Equal(value, SaveAndReopen(store).GetString("k"));
    }

    [Theory]
    [InlineData("ovx.music")]
    [InlineData("ключ")]
    [InlineData("鍵.設定")]
    [InlineData("e\u0301")] // e and a combining accent, kept apart from the precomposed é
    [InlineData("é")]
    [InlineData("😀 key \"with\" quotes\n")]
    public void UnicodeKeysSurviveSaveAndReloadUnchanged(string key)
    {
        PreferenceStore store = Open();
        store.SetInt(key, 7);
        // The key is also stored as a value, so a change to its characters shows on either side.
        // The count of 2 below rules out extra or merged entries.
        store.SetString(key + "#text", key);

        PreferenceStore reloaded = SaveAndReopen(store);

        Assert.Equal(7, reloaded.GetInt(key));
        Assert.Equal(key, reloaded.GetString(key + "#text"));
        Assert.Equal(2, reloaded.Count);
    }

    [Fact]
    public void KeyHoldsOneValueAndOtherKindsReadAsTheDefault()
    {
        PreferenceStore store = Open();
        store.SetInt("k", 3);
        // Replaces the int, since a key belongs to one kind at a time. The getters for other kinds
        // then return the caller's default and do not try to convert "text".
        store.SetString("k", "text");

        Assert.Equal("text", store.GetString("k"));
        Assert.Equal(9, store.GetInt("k", 9));
        Assert.Equal(2.5f, store.GetFloat("k", 2.5f));
    }

    [Fact]
    public void AbsentKeysGiveTheDefaults()
    {
        PreferenceStore store = Open();

        Assert.False(store.HasKey("missing"));
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(0f, store.GetFloat("missing"));
        // The built-in default for strings is the empty string, not null.
        Assert.Equal("", store.GetString("missing"));
        Assert.Equal("d", store.GetString("missing", "d"));
    }

    [Fact]
    public void DeleteKeyAndDeleteAllReachTheFileOnSave()
    {
        PreferenceStore store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetInt("c", 3);
        // The three keys are put on disk first, so the deletion has to remove an entry that an
        // earlier save wrote.
        store = SaveAndReopen(store);

        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        store = SaveAndReopen(store);
        Assert.False(store.HasKey("a"));
        Assert.True(store.HasKey("b"));

        // Clears memory at once; the file follows only with the save inside SaveAndReopen.
        store.DeleteAll();
        Assert.Equal(0, store.Count);
        Assert.Equal(0, SaveAndReopen(store).Count);
    }

    [Fact]
    public void NothingIsWrittenUntilSave()
    {
        PreferenceStore store = Open();
        store.SetInt("k", 1);

        Assert.False(File.Exists(store.FilePath));
        // A second store sees only the disk, so it must not know the unsaved key.
        Assert.False(Open().HasKey("k"));
    }

    [Fact]
    public void SaveCreatesAMissingDataFolder()
    {
        string nested = Path.Combine(_folder.Path, "a", "b");
        var store = new PreferenceStore(nested, _log);
        store.SetInt("k", 1);

        store.Save();

        Assert.Equal(1, new PreferenceStore(nested, _log).GetInt("k"));
    }

    [Fact]
    public void CrashBetweenWriteAndRenameKeepsTheOldFile()
    {
        PreferenceStore store = Open();
        store.SetInt("k", 1);
        store.Save();
        byte[] oldFile = File.ReadAllBytes(store.FilePath);

        store.SetInt("k", 2);
        store.SetString("new", "x");
        store.WriteTemporaryFile(); // the process dies here, before the rename

        Assert.True(File.Exists(store.FilePath + ".tmp"));
        // The old file must be unchanged byte for byte, since only the rename may replace it.
        // Opening afterwards ignores the leftover .tmp file without a warning.
        Assert.Equal(oldFile, File.ReadAllBytes(store.FilePath));
        PreferenceStore afterCrash = Open();
        Assert.Equal(1, afterCrash.GetInt("k"));
        Assert.False(afterCrash.HasKey("new"));
        Assert.Empty(Warnings);

        // The next save replaces the leftover temporary file and leaves none behind.
        afterCrash.SetInt("k", 3);
        afterCrash.Save();
        Assert.False(File.Exists(store.FilePath + ".tmp"));
        Assert.Equal(3, Open().GetInt("k"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"int\":{\"k\":1}")]
    [InlineData("[1,2]")]
    public void UnreadableFileIsSetAsideWithAWarningAndTheStoreStartsEmpty(string content)
    {
        // The rows are an empty file, an object missing its last brace, and valid JSON whose root
        // is an array. Each makes the whole file unusable, unlike a single bad entry.
        string path = _folder.File(PreferenceStore.FileName);
        File.WriteAllText(path, content);

        PreferenceStore store = Open();

        Assert.Equal(0, store.Count);
        // The file is moved away rather than copied, so its old place is free for the next save.
        Assert.False(File.Exists(path));
        string aside = Assert.Single(Directory.GetFiles(_folder.Path, PreferenceStore.FileName + ".corrupt-*"));
        // The suffix is a timestamp to the second, such as 20240131T235959Z, with nothing after it
        // when the name is still free.
        Assert.Matches(@"prefs\.json\.corrupt-\d{8}T\d{6}Z$", aside);
        Assert.Equal(content, File.ReadAllText(aside));
        LogEntry warning = Assert.Single(_logLines.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(aside, warning.Line);
    }

    [Theory]
    [InlineData("\"int\":{\"k\":\"one\"}", "key \"k\" does not hold a valid int value")]
    [InlineData("\"int\":{\"k\":1.5}", "key \"k\" does not hold a valid int value")]
    [InlineData("\"int\":{\"k\":99999999999}", "key \"k\" does not hold a valid int value")]
    [InlineData("\"float\":{\"k\":\"fast\"}", "key \"k\" does not hold a valid float value")]
    [InlineData("\"string\":{\"k\":3}", "key \"k\" does not hold a valid string value")]
    [InlineData("\"int\":{\"k\":1},\"float\":{\"k\":2}", "key \"k\" appears more than once")]
    [InlineData("\"bool\":{\"k\":true}", "unknown section \"bool\"")]
    [InlineData("\"float\":[]", "section \"float\" is not a JSON object")]
    public void ABadEntryIsLeftOutAloneWithAWarningNamingItAndTheFileAsReadIsKeptAsACopy(string entry, string problem)
    {
        string path = _folder.File(PreferenceStore.FileName);
        // The good entry must survive whatever follows it. In the row with a bad string, the
        // "string" section appears twice, so a later section must add to the earlier one and not
        // replace it. The int rows fail on text, on a fraction, and on 99999999999, which is above
        // int.MaxValue.
        string content = "{\"string\":{\"ovx.abTestGroup\":\"B\"}," + entry + "}";
        File.WriteAllText(path, content);

        PreferenceStore store = Open();

        Assert.Equal("B", store.GetString("ovx.abTestGroup"));
        // Here the file stays in place and a copy is made, because the rest of its entries are
        // still in use.
        Assert.True(File.Exists(path));
        string copy = Assert.Single(Directory.GetFiles(_folder.Path, PreferenceStore.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(copy));
        // One warning has to carry both the problem and the path of the copy.
        LogEntry warning = Assert.Single(_logLines.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(problem, warning.Line);
        Assert.Contains(copy, warning.Line);
    }

    [Fact]
    public void AFileWithAByteOrderMarkIsReadAsItIs()
    {
        // The first three bytes are the UTF-8 byte order mark, which is not part of JSON and has
        // to be skipped before parsing.
        File.WriteAllBytes(_folder.File(PreferenceStore.FileName),
            [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"int\":{\"ovx.music\":1}}")]);

        Assert.Equal(1, Open().GetInt("ovx.music"));
        Assert.Empty(Warnings);
        Assert.Empty(Directory.GetFiles(_folder.Path, PreferenceStore.FileName + ".corrupt-*"));
    }

    [Fact]
    public void ASaveThatFailsIsLoggedOnceTheValuesStayAndALaterSaveTriesAgain()
    {
        PreferenceStore store = Open();
        Directory.CreateDirectory(store.FilePath); // the file's place is taken by a folder
        store.SetInt("k", 1);

        Assert.False(store.Save());
        // The second failure returns false again but adds no warning, so repeated saves do not
        // fill the log. The value stays in memory for a later try.
        Assert.False(store.Save());
        Assert.Equal(1, store.GetInt("k"));
        Assert.Single(_logLines.Entries, entry => entry.Level == LogLevel.Warning && entry.Line.Contains("cannot be saved"));

        // With the folder gone the same store can save, and it logs the recovery once the file is
        // written.
        Directory.Delete(store.FilePath);
        Assert.True(store.Save());
        Assert.Equal(1, Open().GetInt("k"));
        Assert.Contains(_logLines.Lines, line => line.Contains("saved to") && line.Contains("again"));
    }

    [Fact]
    public void FileOfRandomBytesIsSetAside()
    {
        var bytes = new byte[256];
        // The fixed seed keeps the bytes the same from run to run.
        new Random(42).NextBytes(bytes);
        File.WriteAllBytes(_folder.File(PreferenceStore.FileName), bytes);

        Assert.Equal(0, Open().Count);
        Assert.Single(Warnings);
    }

    [Fact]
    public void SecondCorruptFileInTheSameSecondDoesNotReplaceTheFirst()
    {
        string path = _folder.File(PreferenceStore.FileName);
        File.WriteAllText(path, "first");
        Open();
        // Both opens usually fall within one second and so would get the same timestamp. The
        // second file then needs a different name, or "first" would be lost.
        File.WriteAllText(path, "second");
        Open();

        string[] aside = Directory.GetFiles(_folder.Path, PreferenceStore.FileName + ".corrupt-*");
        Assert.Equal(2, aside.Length);
        // The contents are sorted because GetFiles promises no order.
        Assert.Equal(new[] { "first", "second" }, aside.Select(File.ReadAllText).Order().ToArray());
    }

    [Fact]
    public void SavingAfterSettingAsideNeverTouchesTheSetAsideFile()
    {
        File.WriteAllText(_folder.File(PreferenceStore.FileName), "{broken");
        PreferenceStore store = Open();
        store.SetInt("k", 1);
        // The damaged file was moved away on opening, so this writes a fresh file beside it.
        store.Save();

        string aside = Assert.Single(Directory.GetFiles(_folder.Path, PreferenceStore.FileName + ".corrupt-*"));
        Assert.Equal("{broken", File.ReadAllText(aside));
        Assert.Equal(1, Open().GetInt("k"));
    }

    [Fact]
    public void HandEditedFileWithCommentsTrailingCommasAndMissingSectionsIsRead()
    {
        // Comments and trailing commas are outside strict JSON but are accepted here. The "int"
        // section is absent, and -3 without a decimal point still reads as a float.
        File.WriteAllText(_folder.File(PreferenceStore.FileName),
            "{ // edited by hand\n \"string\": { \"name\": \"Ada\", },\n \"float\": { \"volume\": -3 } }");

        PreferenceStore store = Open();

        Assert.Equal("Ada", store.GetString("name"));
        Assert.Equal(-3f, store.GetFloat("volume"));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void FileIsReadableJsonWithOneSectionPerKind()
    {
        PreferenceStore store = Open();
        store.SetString("b", "Größe");
        store.SetInt("a", 1);
        store.SetFloat("c", 0.5f);
        store.Save();

        string text = File.ReadAllText(store.FilePath, Encoding.UTF8);

        // Sections come in the order int, float, string, whatever order the values were set in.
        // The layout is part of the check: two-space indents, \n line ends, a final newline, and
        // letters such as ö left unescaped so that people can read them.
        Assert.Equal(
            "{\n  \"int\": {\n    \"a\": 1\n  },\n  \"float\": {\n    \"c\": 0.5\n  },\n  \"string\": {\n    \"b\": \"Größe\"\n  }\n}\n",
            text);
    }
}
