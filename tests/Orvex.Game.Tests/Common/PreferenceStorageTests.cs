/*
 * Checks PreferenceStorage over a real PreferenceStore by comparing what the storage returns, the
 * raw values in _f.Store and, through ReadFromDisk, what a second store loads from the same
 * folder. Bools, longs, lists and dates go into the store at once as integers or text. Objects
 * stay in memory until a save boxes each one as JSON with its type name, and lists their keys
 * under StorageBase.ObjectsKey; Load turns such boxes back into objects. The test framework
 * creates the class anew for each test case, so cases share no fixture.
 */
using Orvex.Common;
using Orvex.Engine.Diagnostics;

namespace Orvex.Game.Tests.Common;

public sealed class PreferenceStorageTests : IDisposable
{
    private readonly StorageFixture _f = new();
    private PreferenceStorage Storage => _f.Storage;

    public void Dispose() => _f.Dispose();

    [Fact]
    public void BoolsAreStoredAsTheIntegersOneAndZero()
    {
        Assert.False(Storage.GetBool("k"));
        Assert.True(Storage.GetBool("k", true));

        Storage.SetBool("k", true);
        Assert.Equal(1, _f.Store.GetInt("k"));
        Assert.Equal(1, Storage.GetInt("k"));
        Assert.True(Storage.GetBool("k"));

        Storage.SetBool("k", false);
        Assert.Equal(0, _f.Store.GetInt("k"));
        // The default stands in for a missing key only. A stored 0 is a real value and wins over
        // the default true.
        Assert.False(Storage.GetBool("k", true));
    }

    [Fact]
    public void LongsAreStoredAsDecimalText()
    {
        Assert.Equal(42L, Storage.GetLong("absent", 42L));

        Storage.SetLong("k", -5);
        Assert.Equal("-5", _f.Store.GetString("k"));
        // The largest long has 19 digits, more than a float or double holds exactly, so only text
        // brings it back unchanged.
        Storage.SetLong("max", long.MaxValue);
        Assert.Equal(long.MaxValue, Storage.GetLong("max"));
        // Covers the absent key above as well: falling back to the default for a missing key is no
        // reason to warn.
        Assert.Empty(_f.LogLines.Entries);
    }

    /// <summary>
    /// Letters, empty text, a fraction and a number beyond long.MaxValue all count as unreadable.
    /// The result is the caller's default, not 0 or a clipped value.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("1.5")]
    [InlineData("99999999999999999999")]
    public void LongOfTextThatIsNoWholeNumberGivesTheDefaultAndWarnsNamingTheKey(string text)
    {
        _f.Store.SetString("ovx.edited", text);

        Assert.Equal(7L, Storage.GetLong("ovx.edited", 7L));
        Assert.Contains("\"ovx.edited\"", Assert.Single(_f.LogLines.At(LogLevel.Warning)));
    }

    [Fact]
    public void StringListIsACompactJsonArrayEscapedToAscii()
    {
        // The three texts cover a quote, a non-ASCII letter with a line break, and an empty entry,
        // which must survive as an entry of its own.
        Storage.SetStringList("k", new List<string> { "a\"b", "é\n", "" });

        Assert.Equal("[\"a\\\"b\",\"\\u00e9\\n\",\"\"]", _f.Store.GetString("k"));
        Assert.Equal(new[] { "a\"b", "é\n", "" }, Storage.GetStringList("k"));
    }

    [Fact]
    public void StringListOfAnAbsentKeyIsNoListAndTextsAreKeptInOrder()
    {
        // An absent key gives null, so callers can tell it from a stored empty list.
        Assert.Null(Storage.GetStringList("absent"));

        // Elements that are not strings are skipped, not converted: 1, null, the nested array and
        // true vanish, while x and y keep their order.
        _f.Store.SetString("k", "[\"x\", 1, null, \"y\", [\"z\"], true]");
        Assert.Equal(new[] { "x", "y" }, Storage.GetStringList("k"));
    }

    /// <summary>
    /// Valid JSON of another shape, such as an object, a string or a number, is treated like broken
    /// text: null and one warning.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"a\":1}")]
    [InlineData("\"text\"")]
    [InlineData("3")]
    [InlineData("")]
    public void StringListOfTextThatIsNoArrayGivesNoListAndWarnsNamingTheKey(string text)
    {
        _f.Store.SetString("ovx.edited", text);

        Assert.Null(Storage.GetStringList("ovx.edited"));
        Assert.Contains("\"ovx.edited\"", Assert.Single(_f.LogLines.At(LogLevel.Warning)));
    }

    [Fact]
    public void DatesKeepTheirTicksButNotTheirKind()
    {
        Assert.Equal(new DateTime(1, 1, 1, 0, 0, 0), Storage.GetDate("absent"));

        // The extra 4567 ticks are 0.4567 ms, so a format that stopped at milliseconds would lose
        // them. The Utc kind is there to show that only the ticks are stored.
        var date = new DateTime(2024, 2, 29, 23, 59, 58, 123, DateTimeKind.Utc).AddTicks(4567);
        Storage.SetDate("k", date);

        DateTime back = Storage.GetDate("k");
        Assert.Equal(date.Ticks, back.Ticks);
        Assert.Equal(DateTimeKind.Unspecified, back.Kind);
        Assert.Equal(date.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), _f.Store.GetString("k"));
    }

    [Fact]
    public void DateOfTicksOutOfRangeGivesTheFirstDayAndWarns()
    {
        // -1 is a valid long but lies below the smallest tick count of a DateTime, so reading the
        // number succeeds and the conversion to a date is what has to fall back.
        Storage.SetLong("k", -1);

        Assert.Equal(DateTime.MinValue, Storage.GetDate("k"));
        Assert.Contains("\"k\"", Assert.Single(_f.LogLines.At(LogLevel.Warning)));
    }

    [Fact]
    public void ObjectIsInMemoryOnlyUntilASaveBoxesIt()
    {
        var score = new SavedScore { Points = 3, Player = "Ada \"the\" é" };
        Storage.SetObject("ovx.score", score);

        Assert.False(Storage.HasKey("ovx.score"));
        // Before a save the very same instance comes back, so a change made to it is visible to
        // each reader.
        Assert.Same(score, Storage.GetObject<SavedScore>("ovx.score"));

        Storage.Save();

        Assert.True(Storage.HasKey("ovx.score"));
        Assert.Equal("[\"ovx.score\"]", _f.Store.GetString(StorageBase.ObjectsKey));
        Assert.Equal(
            "{\"type\":\"Orvex.Game.Tests.Common.SavedScore\",\"json\":\"{\\\"Points\\\":3,\\\"Player\\\":\\\"Ada \\\\\\\"the\\\\\\\" \\\\u00e9\\\"}\"}",
            _f.Store.GetString("ovx.score"));
    }

    [Fact]
    public void ObjectKeysAreSavedInTheOrderTheyWereFirstSet()
    {
        // The order starts as c, a, b. Setting a again keeps its place, while deleting c and
        // setting it again moves it to the end, which gives a, b, c.
        Storage.SetObject("c", 1);
        Storage.SetObject("a", 2);
        Storage.SetObject("b", 3);
        Storage.SetObject("a", 4);
        Storage.DeleteKey("c");
        Storage.SetObject("c", 5);

        Storage.Save();

        Assert.Equal("[\"a\",\"b\",\"c\"]", _f.Store.GetString(StorageBase.ObjectsKey));
    }

    /// <summary>
    /// The first value is only a label for the test case. NaN is chosen because standard JSON has
    /// no number for it.
    /// </summary>
    public static TheoryData<string, object?> ObjectsThatCannotBeBoxed => new()
    {
        { "null", null },
        { "NaN", new FloatHolder { Value = float.NaN } },
    };

    [Theory]
    [MemberData(nameof(ObjectsThatCannotBeBoxed))]
    public void ObjectThatCannotBeBoxedKeepsItsSavedTextAndIsLeftOutOfTheList(string _, object? unboxable)
    {
        Storage.SetObject("ovx.good", new SavedScore { Points = 1 });
        Storage.SetObject("ovx.other", new SavedScore { Points = 2 });
        Storage.Save();
        // A good box is saved first, so that there is something the failing second save could
        // overwrite.
        string savedBox = _f.Store.GetString("ovx.good");

        Storage.SetObject("ovx.good", unboxable!);
        Storage.Save();

        Assert.Equal(savedBox, _f.Store.GetString("ovx.good"));
        // The failed key leaves the list although its old text stays in the store. The other
        // object is still listed, so one failure does not stop the rest of the save.
        Assert.Equal("[\"ovx.other\"]", _f.Store.GetString(StorageBase.ObjectsKey));
        Assert.Contains("\"ovx.good\"", Assert.Single(_f.LogLines.At(LogLevel.Error)));
        Assert.Equal(savedBox, _f.ReadFromDisk().GetString("ovx.good"));
    }

    [Fact]
    public void DeleteKeyForgetsObjectsInMemoryOnly()
    {
        Storage.SetInt("typed", 1);
        Storage.SetObject("object", new SavedScore());
        Storage.Save();
        string box = _f.Store.GetString("object");

        // DeleteKey touches only the objects held in memory: the integer survives, and so does the
        // text boxed by the earlier save.
        Storage.DeleteKey("typed");
        Storage.DeleteKey("object");
        // The key list in the store is rewritten by a save, so without this one it would still
        // name the deleted object.
        Storage.Save();

        Assert.True(Storage.HasKey("typed"));
        Assert.Null(Storage.GetObject<SavedScore>("object"));
        Assert.Equal(box, _f.Store.GetString("object"));
        Assert.Equal("[]", _f.Store.GetString(StorageBase.ObjectsKey));
    }

    [Fact]
    public void ClearEmptiesThePreferenceStoreIncludingKeysWrittenDirectly()
    {
        Storage.SetInt("ovx.music", 1);
        Storage.SetObject("object", 1);
        // Written past the storage, to show that Clear empties the whole store and not just the
        // keys it has set itself.
        _f.Store.SetString("ovx.abTestGroup", "Default");

        Storage.Clear();

        Assert.Equal(0, _f.Store.Count);
        Assert.Equal(0, Storage.GetObject("object", 0));
        // Saving after Clear writes the list of object keys even though it is empty, which is the
        // single key then found on disk.
        Storage.Save();
        var disk = _f.ReadFromDisk();
        Assert.Equal(1, disk.Count);
        Assert.Equal("[]", disk.GetString(StorageBase.ObjectsKey));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SaveAndSaveImmediateBothWriteEverythingToDisk(bool immediate)
    {
        Storage.SetFloat("ovx.musicVolume", -6.5f);
        Storage.SetObject("o", new SavedScore { Points = 9 });

        if (immediate)
            Storage.SaveImmiediate();
        else
            Storage.Save();

        var disk = _f.ReadFromDisk();
        Assert.Equal(-6.5f, disk.GetFloat("ovx.musicVolume"));
        Assert.Equal("[\"o\"]", disk.GetString(StorageBase.ObjectsKey));
        Assert.Equal(_f.Store.GetString("o"), disk.GetString("o"));
    }

    [Fact]
    public void SavingIsRaisedBeforeTheObjectsAreBoxed()
    {
        // The object exists only once Saving is raised. It can be in the saved list only if the
        // listeners run before boxing begins, which lets them store their latest state.
        Storage.Saving.Add(() => Storage.SetObject("late", new SavedScore { Points = 4 }));

        Storage.Save();

        Assert.Equal("[\"late\"]", _f.Store.GetString(StorageBase.ObjectsKey));
    }

    [Fact]
    public void LoadOpensBoxedTextsOfStorableTypesAndThenRaisesLoaded()
    {
        Storage.SetObject("o", new SavedScore { Points = 11, Player = "é" });
        Storage.Save();
        // Replaces the object in memory with its boxed text, so the SavedScore read after Load can
        // only come from unboxing.
        Storage.SetObject("o", _f.Store.GetString("o"));
        bool loadedRaisedAfterUnboxing = false;
        // Reads the object from inside the callback, so the flag records whether unboxing was
        // already done when Loaded was raised.
        Storage.Loaded.Add(() => loadedRaisedAfterUnboxing = Storage.GetObject<SavedScore>("o") != null);

        Storage.Load(false);

        var score = Storage.GetObject<SavedScore>("o")!;
        Assert.Equal(11, score.Points);
        Assert.Equal("é", score.Player);
        Assert.True(loadedRaisedAfterUnboxing);
    }

    /// <summary>
    /// Covers text that is no box, types that are unmarked, unknown or a generic list around a
    /// marked one, and boxes whose inner JSON does not fit the type. Saved text may name any type,
    /// so only those on the storable list are created; the rest stays a string.
    /// </summary>
    [Theory]
    [InlineData("plain text")]
    [InlineData("{\"a\":1}")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("{\"type\":\"Orvex.Game.Tests.Common.UnmarkedScore\",\"json\":\"{}\"}")]
    [InlineData("{\"type\":\"System.IO.FileInfo\",\"json\":\"\\\"/tmp/x\\\"\"}")]
    [InlineData("{\"type\":\"System.Collections.Generic.List`1[[Orvex.Game.Tests.Common.SavedScore, Orvex.Game.Tests]]\",\"json\":\"[]\"}")]
    [InlineData("{\"type\":\"Orvex.Game.Tests.Common.NoSuchType\",\"json\":\"{}\"}")]
    [InlineData("{\"type\":\"Orvex.Game.Tests.Common.SavedScore\",\"json\":\"not json\"}")]
    [InlineData("{\"type\":\"Orvex.Game.Tests.Common.SavedScore\",\"json\":\"{\\\"Points\\\":\\\"many\\\"}\"}")]
    public void LoadKeepsATextThatIsNoBoxOfAStorableTypeAsItIs(string text)
    {
        Storage.SetObject("o", text);

        Storage.Load(false);

        Assert.Equal(text, Storage.GetObject<string>("o"));
    }

    [Fact]
    public void UnboxingAsksTheStorableListOfTheGameByDefault()
    {
        // Without the third argument the default list applies, which does not include this test
        // assembly's SavedScore. The fixture passes a list built from this assembly, so the same
        // box opens there.
        var gameOnly = new PreferenceStorage(_f.Store, _f.Log);
        string box = "{\"type\":\"Orvex.Game.Tests.Common.SavedScore\",\"json\":\"{}\"}";

        Assert.Null(gameOnly.UnboxObject(box));
        Assert.IsType<SavedScore>(Storage.UnboxObject(box));
    }

    public static TheoryData<object, object, object> Conversions => new()
    {
        // stored value, default, expected GetObject<T> result (T from the default)
        { 5, 0L, 5L },
        { "12", 0, 12 },
        { "x", 7, 7 },
        { 2.5, 0f, 2.5f },
        { new SavedScore(), 3, 3 },
    };

    /// <summary>
    /// A number changes type (5 to 5L, 2.5 to 2.5f) and text is parsed ("12" to 12). Text that is
    /// no number, or an object with no conversion, gives the default.
    /// </summary>
    [Theory]
    [MemberData(nameof(Conversions))]
    public void GetObjectConvertsValuesAndTextsOrGivesTheDefault(object stored, object defaultValue, object expected)
    {
        Storage.SetObject("k", stored);

        // The default's runtime type picks the generic call. The casts to object keep each
        // result's own type; without them the arms would share the type double, and 5L would come
        // back as 5.0.
        object result = defaultValue switch
        {
            long d => (object)Storage.GetObject("k", d),
            int d => (object)Storage.GetObject("k", d),
            float d => (object)Storage.GetObject("k", d),
            double d => (object)Storage.GetObject("k", d),
            _ => throw new ArgumentException("no such case"),
        };

        Assert.Equal(expected, result);
    }

    [Fact]
    public void GetObjectOfAnAbsentKeyOrAStoredNull()
    {
        Assert.Equal("d", Storage.GetObject("absent", "d"));
        // A stored null is a value: the key exists, so the default is not used.
        Storage.SetObject("k", null!);
        Assert.Null(Storage.GetObject("k", "d"));
    }

    [Fact]
    public void GetClassObjectGivesTheObjectOnlyWhenItIsOfTheType()
    {
        var score = new SavedScore();
        var fallback = new SavedScore();
        Storage.SetObject("score", score);
        Storage.SetObject("number", 3);

        Assert.Same(score, Storage.GetClassObject("score", fallback));
        // A key that holds another type gives null. The fallback is for a missing key only.
        Assert.Null(Storage.GetClassObject("number", fallback));
        Assert.Same(fallback, Storage.GetClassObject("absent", fallback));
    }
}
