/*
 * Pins how wSaveData turns records into text and back, and how it treats texts it did not write
 * itself. SetClass and GetClass convert between a record and its JSON text, which is held under a
 * key in m_SavedataBase; Save and Load move all the pairs between there and one preferences entry.
 * Tests put a text in at either level, straight into saveDictionary or into the preferences before
 * Load, according to which step they check. The session opened in the constructor provides those
 * preferences and collects the log.
 */
namespace Tavern.Game.Tests.data.save;

public sealed class wSaveDataTests : IDisposable
{
    private readonly SaveDisk m_Disk = new();
    private readonly SaveDisk.Session m_Session;

    // The record above as the writer must put it, and as one string inside a store.
    private const string SampleJson = """{"count":3,"name":"a\"b\\c","tint":2,"rate":0.5,"on":true,"pos":{"x":133,"y":127},"marks":null,"list":[1,2]}""";
    /// <summary>
    /// Escaped twice, since a record is a JSON string inside JSON: the quote in the name is \" in
    /// the record and \\\" here, and its backslash grows from two characters to four.
    /// </summary>
    private const string SampleStore = """{"keys":["slot"],"values":["{\"count\":3,\"name\":\"a\\\"b\\\\c\",\"tint\":2,\"rate\":0.5,\"on\":true,\"pos\":{\"x\":133,\"y\":127},\"marks\":null,\"list\":[1,2]}"]}""";

    /// <summary>
    /// A store takes only a name, so an app has to be running before one is saved or loaded.
    /// </summary>
    public wSaveDataTests() => m_Session = m_Disk.Start(PrefsKind.FileStore);

    /// <summary>
    /// The session goes first because it runs over the disk.
    /// </summary>
    public void Dispose()
    {
        m_Session.Dispose();
        m_Disk.Dispose();
    }

    [Fact]
    public void An_empty_store_writes_two_empty_lists()
    {
        new wSaveData("vorna_tumbel_01").Save();
        Assert.Equal("""{"keys":[],"values":[]}""", m_Session.Prefs.GetString("vorna_tumbel_01"));
    }

    /// <summary>
    /// Compares whole texts, so member order, spacing and number form all count. The enum is
    /// written as its number, the null array as null, and the property Doubled does not appear.
    /// </summary>
    [Fact]
    public void One_record_under_slot_is_one_escaped_string_of_its_fields_in_order()
    {
        var store = new wSaveData("vorna_tumbel_01");
        store.SetClass("slot", new SampleRecord());
        Assert.Equal(SampleJson, store.m_SavedataBase.GetJsonString("slot"));
        store.Save();
        Assert.Equal(SampleStore, m_Session.Prefs.GetString("vorna_tumbel_01"));
    }

    [Fact]
    public void A_base_class_writes_its_fields_before_the_subclass_fields()
    {
        var store = new wSaveData("s");
        store.SetClass("slot", new DerivedSampleRecord());
        // Drops the closing brace of the base text and appends the subclass field, which fixes the
        // order as base fields first.
        Assert.Equal(SampleJson[..^1] + ",\"extra\":9}", store.m_SavedataBase.GetJsonString("slot"));
    }

    /// <summary>
    /// Non-ASCII letters and a line break have to survive both levels of escaping, and the keys
    /// must come back in the order they were set.
    /// </summary>
    [Fact]
    public void A_store_written_and_read_back_gives_the_same_keys_and_texts()
    {
        var store = new wSaveData("vorna_tumbel_option.dat");
        store.SetClass("system", new SampleRecord { count = 8, marks = [4, 5] });
        store.SetClass("other", new SampleRecord { name = "ゲーム\n", tint = SampleTint.RED });
        store.Save();

        var again = new wSaveData("vorna_tumbel_option.dat");
        again.Load();
        Assert.Equal(new[] { "system", "other" }, again.Keys());
        Assert.Equal(store.m_SavedataBase.GetJsonString("system"), again.m_SavedataBase.GetJsonString("system"));
        Assert.Equal(store.m_SavedataBase.GetJsonString("other"), again.m_SavedataBase.GetJsonString("other"));
        var other = again.GetClass("other", new SampleRecord());
        Assert.Equal(("ゲーム\n", SampleTint.RED), (other.name, other.tint));
        Assert.Equal(new[] { 4, 5 }, again.GetClass("system", new SampleRecord()).marks);
    }

    /// <summary>
    /// Pairs are made by position up to the shorter list: three keys and one value give one pair.
    /// Lists of unequal length do not make the store unreadable.
    /// </summary>
    [Theory]
    [InlineData("""{"keys":["a","b","c"],"values":["1"]}""", new[] { "a" })]
    [InlineData("""{"keys":["a"],"values":["1","2","3"]}""", new[] { "a" })]
    [InlineData("""{"keys":[],"values":["1"]}""", new string[0])]
    [InlineData("""{"keys":["a","a"],"values":["1","2"]}""", new[] { "a" })]
    public void Only_pairs_with_both_a_key_and_a_value_are_read(string entry, string[] keys)
    {
        m_Session.Prefs.SetString("store", entry);
        var store = new wSaveData("store");
        store.Load();
        Assert.Equal(keys, store.Keys());
        Assert.False(store.IsUnreadable);
    }

    [Fact]
    public void A_repeated_key_keeps_its_last_value()
    {
        m_Session.Prefs.SetString("store", """{"keys":["a","a"],"values":["1","2"]}""");
        var store = new wSaveData("store");
        store.Load();
        Assert.Equal("2", store.m_SavedataBase.GetJsonString("a"));
    }

    /// <summary>
    /// The message is compared whole. ArgumentException appends the parameter name to its message
    /// when given one, so passing it would break these checks. ContainsKey alone answers false
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void An_empty_key_is_refused_and_changes_nothing(string? key)
    {
        var store = new wSaveData("s");
        store.SetClass("slot", new SampleRecord());
        var before = store.m_SavedataBase.GetJsonString("slot");

        Assert.Equal("invalid key!!", Assert.Throws<ArgumentException>(() => store.SetClass(key!, new SampleRecord { count = 1 })).Message);
        Assert.Equal("invalid key!!", Assert.Throws<ArgumentException>(() => store.GetClass(key!, new SampleRecord())).Message);
        Assert.Equal("invalid key!!", Assert.Throws<ArgumentException>(() => store.Remove(key!)).Message);
        Assert.Equal("invalid key!!", Assert.Throws<ArgumentException>(() => store.m_SavedataBase.GetJsonString(key!)).Message);
        Assert.Equal(new[] { "slot" }, store.Keys());
        Assert.Equal(before, store.m_SavedataBase.GetJsonString("slot"));
        Assert.False(store.ContainsKey(key!));
    }

    /// <summary>
    /// The same reference comes back, not a copy, so a caller that changes the result also changes
    /// the object it passed in.
    /// </summary>
    [Fact]
    public void An_absent_key_gives_the_very_default_object()
    {
        var store = new wSaveData("s");
        store.Load();
        var fallback = new SampleRecord();
        Assert.Same(fallback, store.GetClass("slot", fallback));
    }

    /// <summary>
    /// Whole numbers may be written as 7.0 or 7e0, also for an enum, and trailing NULs are ignored.
    /// Unknown members are skipped, and so is Doubled, being a property. Members missing from the
    /// text keep the values a new SampleRecord starts with, such as rate 0.5.
    /// </summary>
    [Theory]
    [InlineData("{ \"count\" : 7 ,\n\t\"tint\" : 1 }", 7, 0.5f, SampleTint.RED)]
    [InlineData("""{"count":7.0,"rate":5E-01,"tint":1.00}""", 7, 0.5f, SampleTint.RED)]
    [InlineData("""{"count":7e0,"rate":2}""", 7, 2f, SampleTint.BLUE)]
    [InlineData("{\"count\":7}\0\0\0\0", 7, 0.5f, SampleTint.BLUE)]
    [InlineData("""{"count":7,"unknown":[1,{"a":2}],"Doubled":40}""", 7, 0.5f, SampleTint.BLUE)]
    public void A_record_of_another_writer_reads_and_missing_members_keep_their_defaults(string json, int count, float rate, SampleTint tint)
    {
        var store = new wSaveData("s");
        store.m_SavedataBase.saveDictionary["slot"] = json;
        var read = store.GetClass("slot", new SampleRecord { count = -1 });
        Assert.Equal((count, rate, tint), (read.count, read.rate, read.tint));
        Assert.Equal("a\"b\\c", read.name);
        Assert.Equal((133f, 127f), (read.pos.x, read.pos.y));
        Assert.Null(read.marks);
        Assert.Equal(new[] { 1, 2 }, read.list);
    }

    /// <summary>
    /// Unlike a missing member of a record, a missing part of a vector does not keep the default: x
    /// becomes 0, not 133.
    /// </summary>
    [Fact]
    public void A_vector_member_missing_from_its_object_reads_as_zero()
    {
        var store = new wSaveData("s");
        store.m_SavedataBase.saveDictionary["slot"] = """{"pos":{"y":2.5,"w":1}}""";
        var read = store.GetClass("slot", new SampleRecord());
        Assert.Equal((0f, 2.5f), (read.pos.x, read.pos.y));
    }

    /// <summary>
    /// 123e65 is far above the float limit of about 3.4e38, so it is clamped to float.MaxValue;
    /// 1e-400 simply becomes 0. Clamping matters for the second half, because JSON has no number
    /// for infinity and the record must be writable again.
    /// </summary>
    [Theory]
    [InlineData("123e65", float.MaxValue)]
    [InlineData("-123e65", float.MinValue)]
    [InlineData("1e400", float.MaxValue)]
    [InlineData("-1E+400", float.MinValue)]
    [InlineData("3.4028235e38", float.MaxValue)]
    [InlineData("1e-400", 0f)]
    public void A_float_beyond_a_floats_range_reads_as_the_largest_of_its_sign_and_writes_again(string number, float expected)
    {
        var store = new wSaveData("s");
        store.m_SavedataBase.saveDictionary["slot"] = "{\"rate\":" + number + ",\"pos\":{\"x\":" + number + ",\"y\":1}}";
        var read = store.GetClass("slot", new SampleRecord { count = -1 });
        // The text has no count, and the result is 3 rather than the fallback's -1: missing
        // members take the values of a newly built record, not those of the fallback.
        Assert.Equal(3, read.count);
        Assert.Equal((expected, expected, 1f), (read.rate, read.pos.x, read.pos.y));

        store.SetClass("slot", read);
        var again = store.GetClass("slot", new SampleRecord { count = -1 });
        Assert.Equal((expected, expected), (again.rate, again.pos.x));
        // float.Parse gives infinity for a number out of range, and each such number logs one
        // warning: two here, for rate and pos.x. The second read adds none, as the text by then
        // holds the clamped value.
        Assert.Equal(float.IsFinite(float.Parse(number, System.Globalization.CultureInfo.InvariantCulture)) ? 0 : 2,
            m_Session.Log.Count(e => e.Level == LogLevel.Warning && e.Message.Contains(number) && e.Message.Contains("beyond")));
    }

    /// <summary>
    /// 123e65 fits a double and is read unchanged, so the limit depends on the type of the member
    /// and not on the text.
    /// </summary>
    [Theory]
    [InlineData("1e400", double.MaxValue)]
    [InlineData("-1e400", double.MinValue)]
    [InlineData("123e65", 123e65)]
    public void A_double_beyond_a_doubles_range_reads_as_the_largest_of_its_sign_and_writes_again(string number, double expected)
    {
        var store = new wSaveData("s");
        store.m_SavedataBase.saveDictionary["slot"] = "{\"wide\":" + number + "}";
        var read = store.GetClass("slot", new WideSampleRecord { wide = -1 });
        Assert.Equal(expected, read.wide);
        store.SetClass("slot", read);
        Assert.Equal(expected, store.GetClass("slot", new WideSampleRecord { wide = -1 }).wide);
    }

    /// <summary>
    /// One bad member refuses the whole record: a fraction or a string for an int, a cut-off text,
    /// or an array in place of an object. The caller gets its own fallback object back.
    /// </summary>
    [Theory]
    [InlineData("""{"count":7.5}""")]
    [InlineData("""{"count":"7"}""")]
    [InlineData("""{"count":7""")]
    [InlineData("[]")]
    public void An_unreadable_record_gives_the_default_and_is_logged(string json)
    {
        var store = new wSaveData("s");
        store.m_SavedataBase.saveDictionary["slot"] = json;
        var fallback = new SampleRecord();
        Assert.Same(fallback, store.GetClass("slot", fallback));
        Assert.Contains(m_Session.Log, e => e.Level == LogLevel.Error && e.Message.Contains("\"slot\" is unreadable"));
    }

    [Fact]
    public void A_store_text_with_other_spacing_and_trailing_NULs_reads()
    {
        m_Session.Prefs.SetString("store", "{ \"keys\" : [ \"slot\" ] ,\r\n \"values\" : [ \"{ \\\"count\\\" : 7 }\" ] }\0\0\0\0\0\0");
        var store = new wSaveData("store");
        store.Load();
        Assert.Equal(7, store.GetClass("slot", new SampleRecord()).count);
    }

    /// <summary>
    /// A store needs two lists in complete JSON. Loading anything else gives no keys and sets
    /// IsUnreadable, but leaves the entry untouched, so the text is not lost by a mere Load.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("""{"keys":null,"values":[]}""")]
    [InlineData("""{"keys":["slot"],"values":["{}"]""")]
    [InlineData("""{"keys":"slot","values":"{}"}""")]
    public void An_entry_that_is_not_a_store_reads_as_empty_and_is_left_as_it_is(string entry)
    {
        m_Session.Prefs.SetString("store", entry);
        var store = new wSaveData("store");
        store.Load();
        Assert.Empty(store.Keys());
        Assert.True(store.IsUnreadable);
        Assert.Equal(entry, m_Session.Prefs.GetString("store"));
        Assert.Contains(m_Session.Log, e => e.Level == LogLevel.Error && e.Message.Contains("store is not a save store"));
    }

    /// <summary>
    /// A second PreferencesStore over the same folder sees only what is on the disk. Saving a store
    /// therefore does not make it last until the preferences themselves are saved.
    /// </summary>
    [Fact]
    public void Saving_writes_the_entry_without_flushing()
    {
        var store = new wSaveData("vorna_tumbel_02");
        store.SetClass("slot", new SampleRecord());
        store.Save();
        var flushed = new PreferencesStore(m_Disk.PrefsFolder);
        Assert.False(flushed.HasKey("vorna_tumbel_02"));
    }

    /// <summary>
    /// Removing a key that is absent does nothing and does not throw.
    /// </summary>
    [Fact]
    public void Clear_and_remove_are_dictionary_operations()
    {
        var store = new wSaveData("s");
        store.SetClass("a", new SampleRecord());
        store.SetClass("b", new SampleRecord());
        store.Remove("a");
        store.Remove("absent");
        Assert.Equal(new[] { "b" }, store.Keys());
        store.Clear();
        Assert.Empty(store.Keys());
    }
}
