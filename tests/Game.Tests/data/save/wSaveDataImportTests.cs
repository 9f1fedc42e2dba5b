/*
 * Checks how save files of an earlier form move into the preferences, over a disk that a test can
 * inspect, stop and start again. A test writes files with Earlier, runs Import as one start of the
 * app, then opens the preferences afresh with Restarted to see what reached the disk. The rules
 * checked are that entries are set and flushed before their files are deleted, that DataInit at 1
 * stops later imports, and that a file giving no store is kept. xUnit builds a new instance for
 * each case, so no case sees another's m_Disk.
 */
using System.Text;

namespace Tavern.Game.Tests.data.save;

public sealed class wSaveDataImportTests : IDisposable
{
    /// <summary>
    /// Key and IV must equal the pair in the shipped settings, or the enciphered files built here
    /// would not be ones the game can read. Both are plain strings, so a call that exchanges them
    /// still compiles.
    /// </summary>
    private const string Key = "Fy6bRq1hTe9uJo4w";
    private const string IV = "Qm7tPz2kLc5vNx0j";
    private const string EmptyStore = """{"keys":[],"values":[]}""";
    private const string EmptyEnciphered = "q0rj6G18rXAdfQ6IAFTGpA1FEHOKt7V7Jroh8iUKxGs=";
    private const string SlotStore = """{"keys":["slot"],"values":["{\"count\":7}"]}""";
    private const string OptionStore = """{"keys":["system"],"values":["{\"count\":5,\"name\":\"opt\"}"]}""";

    private static readonly SaveImportSettings s_Settings = new() { AesKey = Key, AesIV = IV };

    private readonly SaveDisk m_Disk = new();

    public void Dispose() => m_Disk.Dispose();

    /// <summary>
    /// The order matters: twelve numbered stores, then header, then option. The import sets entries
    /// and deletes files in this order, which the disk change lists below spell out.
    /// </summary>
    private static readonly string[] s_Names =
    [
        "vorna_tumbel_01", "vorna_tumbel_02", "vorna_tumbel_03", "vorna_tumbel_04", "vorna_tumbel_05", "vorna_tumbel_06",
        "vorna_tumbel_07", "vorna_tumbel_08", "vorna_tumbel_09", "vorna_tumbel_10", "vorna_tumbel_11", "vorna_tumbel_12",
        "vorna_tumbel_header.dat", "vorna_tumbel_option.dat",
    ];

    /// <summary>
    /// New store objects on each call, so a second import in one test carries over nothing from the
    /// first except what is on the disk.
    /// </summary>
    private static wSaveData[] Stores() => s_Names.Select(n => new wSaveData(n)).ToArray();

    private void Earlier(string name, string text) => File.WriteAllText(m_Disk.FilePath(name), text, new UTF8Encoding(false));

    /// <summary>
    /// One whole start of the app: the session is disposed when the method returns, so a caller
    /// then looks at the disk as a later start would find it.
    /// </summary>
    private void Import(PrefsKind kind = PrefsKind.FileStore)
    {
        using var session = m_Disk.Start(kind);
        wSaveData.ImportEarlierFiles(Stores(), s_Settings);
    }

    // What the next start finds in the preferences.
    private IPreferences Restarted() => new PreferencesStore(m_Disk.PrefsFolder);

    /// <summary>
    /// Compares with literals on purpose: a changed asset would leave files enciphered under this
    /// pair undeciphered, and the import would keep them instead of turning them into entries.
    /// </summary>
    [Fact]
    public void The_shipped_settings_hold_the_earlier_versions_key_and_vector()
    {
        var shipped = Tavern.Content.SaveImportSettingsAsset.Create();
        Assert.NotNull(shipped);
        Assert.Equal((Key, IV), (shipped.AesKey, shipped.AesIV));
    }

    [Fact]
    public void The_game_imports_its_fourteen_stores_in_slot_order_with_the_shipped_settings()
    {
        // Only the twelfth store gets a file, so the settings are proved through a real
        // decipherment and not just through the list of names.
        Earlier("vorna_tumbel_12", wSavedataCript.Encrypt(SlotStore, IV, Key));
        var set = new BuiltInResourceSet();
        Tavern.Content.BuiltInAssets.Register(set);
        using (m_Disk.Start(PrefsKind.FileStore, settings: new RunSettings().Set(set)))
        {
            Assert.Equal(s_Names, MSaveLoad.Stores.Imported.Select(s => s.m_FileName));
            MSaveLoad.ImportEarlierFiles();
        }
        // SlotStore is 44 bytes and is enciphered as three blocks of 16, so 4 zero bytes pad it.
        // The import leaves them in the entry, hence the trim before comparing.
        Assert.Equal(SlotStore, Restarted().GetString("vorna_tumbel_12").TrimEnd('\0'));
        Assert.False(File.Exists(m_Disk.FilePath("vorna_tumbel_12")));
    }

    /// <summary>
    /// An empty resource set stands for a build without the asset. The import still runs: the plain
    /// file needs no key and becomes an entry, while the enciphered one stays on the disk.
    /// </summary>
    [Fact]
    public void Without_the_settings_asset_the_import_logs_and_reads_plain_files_only()
    {
        Earlier("vorna_tumbel_01", SlotStore);
        Earlier("vorna_tumbel_02", wSavedataCript.Encrypt(SlotStore, IV, Key));
        using (m_Disk.Start(PrefsKind.FileStore, settings: new RunSettings().Set(new BuiltInResourceSet())))
            MSaveLoad.ImportEarlierFiles();
        var prefs = Restarted();
        Assert.Equal(SlotStore, prefs.GetString("vorna_tumbel_01"));
        Assert.True(File.Exists(m_Disk.FilePath("vorna_tumbel_02")));
        Assert.Contains(m_Disk.Logged, e => e.Level == LogLevel.Error && e.Message.Contains("SaveImportSettings asset is missing"));
    }

    /// <summary>
    /// The four forms of a readable or empty file. A leading byte order mark is dropped, whereas
    /// the padding of a deciphered text is kept: 23 bytes of text and 9 NULs make 32. A zero-length
    /// file gives the empty store but is not deleted, since it held nothing that was imported.
    /// </summary>
    [Theory]
    [InlineData(SlotStore, SlotStore, false)]
    [InlineData("\uFEFF" + SlotStore, SlotStore, false)]
    [InlineData(EmptyEnciphered, EmptyStore + "\0\0\0\0\0\0\0\0\0", false)]
    [InlineData("", EmptyStore, true)]
    public void An_earlier_file_becomes_the_stores_entry(string file, string entry, bool fileStays)
    {
        Earlier("vorna_tumbel_03", file);
        Import();

        var prefs = Restarted();
        Assert.Equal(entry, prefs.GetString("vorna_tumbel_03", "absent"));
        Assert.Equal(1, prefs.GetInt("DataInit"));
        Assert.Equal(fileStays, File.Exists(m_Disk.FilePath("vorna_tumbel_03")));
    }

    /// <summary>
    /// Follows one record from file to object. OptionStore is 63 bytes, so its entry ends in one
    /// NUL, which Load has to accept for the record to be found.
    /// </summary>
    [Fact]
    public void An_enciphered_file_with_a_record_reads_back_as_that_record()
    {
        Earlier("vorna_tumbel_option.dat", wSavedataCript.Encrypt(OptionStore, IV, Key));
        Import();

        using var session = m_Disk.Start(PrefsKind.FileStore);
        var store = new wSaveData("vorna_tumbel_option.dat");
        store.Load();
        var record = store.GetClass("system", new SampleRecord());
        Assert.Equal((5, "opt"), (record.count, record.name));
        Assert.False(File.Exists(m_Disk.FilePath("vorna_tumbel_option.dat")));
    }

    /// <summary>
    /// The import fills an entry for each store it is handed and no others; language_setting is not
    /// in the list, so it must stay absent.
    /// </summary>
    [Fact]
    public void Every_store_without_a_file_gets_the_empty_store_and_the_language_store_none()
    {
        Import();
        var prefs = Restarted();
        foreach (var name in s_Names) Assert.Equal(EmptyStore, prefs.GetString(name, "absent"));
        Assert.False(prefs.HasKey("language_setting"));
    }

    /// <summary>
    /// Two stages can refuse a file. A text that is not Base64 fails to decipher, while 16 zero
    /// bytes are one full block that deciphers to something other than a store. The cut-off store
    /// text is reported like the latter, not as a failed decipherment. The intact neighbour shows
    /// that one bad file does not end the loop, and DataInit still becomes 1.
    /// </summary>
    [Theory]
    [InlineData("{}", "could not be deciphered")]
    [InlineData("not base64 at all!", "could not be deciphered")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==", "holds no save store")]
    [InlineData("""{"keys":["slot"],"values":[""", "holds no save store")]
    public void A_file_that_gives_no_store_is_kept_logged_and_skipped(string file, string logged)
    {
        Earlier("vorna_tumbel_02", file);
        Earlier("vorna_tumbel_04", SlotStore);
        Import();

        var prefs = Restarted();
        Assert.True(File.Exists(m_Disk.FilePath("vorna_tumbel_02")));
        Assert.Equal(file, File.ReadAllText(m_Disk.FilePath("vorna_tumbel_02")));
        // No entry is written, not even an empty store, so the bad file differs from a missing
        // one.
        Assert.False(prefs.HasKey("vorna_tumbel_02"));
        Assert.Equal(SlotStore, prefs.GetString("vorna_tumbel_04"));
        Assert.Equal(1, prefs.GetInt("DataInit"));
        Assert.Contains(m_Disk.Logged, e => e.Level == LogLevel.Error && e.Message.Contains("vorna_tumbel_02") && e.Message.Contains(logged));
    }

    [Fact]
    public void With_key_and_vector_swapped_an_enciphered_file_is_kept()
    {
        Earlier("vorna_tumbel_01", wSavedataCript.Encrypt(SlotStore, IV, Key));
        using (m_Disk.Start(PrefsKind.FileStore))
            wSaveData.ImportEarlierFiles(Stores(), new SaveImportSettings { AesKey = IV, AesIV = Key });
        Assert.True(File.Exists(m_Disk.FilePath("vorna_tumbel_01")));
        Assert.False(Restarted().HasKey("vorna_tumbel_01"));
    }

    [Fact]
    public void Without_settings_a_plain_file_is_imported_and_an_enciphered_one_kept()
    {
        Earlier("vorna_tumbel_01", SlotStore);
        Earlier("vorna_tumbel_02", wSavedataCript.Encrypt(SlotStore, IV, Key));
        using (m_Disk.Start(PrefsKind.FileStore))
            wSaveData.ImportEarlierFiles(Stores(), new SaveImportSettings());
        var prefs = Restarted();
        Assert.Equal(SlotStore, prefs.GetString("vorna_tumbel_01"));
        Assert.False(prefs.HasKey("vorna_tumbel_02"));
        Assert.True(File.Exists(m_Disk.FilePath("vorna_tumbel_02")));
    }

    /// <summary>
    /// The first import finds no files, writes empty stores and sets DataInit to 1. A file that
    /// appears afterwards is neither read nor deleted, so it cannot overwrite newer saves.
    /// </summary>
    [Fact]
    public void Once_DataInit_is_1_no_earlier_file_is_read_again()
    {
        Import();
        Earlier("vorna_tumbel_01", SlotStore);
        Import();
        Assert.Equal(EmptyStore, Restarted().GetString("vorna_tumbel_01"));
        Assert.True(File.Exists(m_Disk.FilePath("vorna_tumbel_01")));
    }

    /// <summary>
    /// Without DataInit an existing entry does not prove a finished import, as an import may have
    /// stopped halfway. A file with records therefore wins over the entry.
    /// </summary>
    [Fact]
    public void While_DataInit_is_0_a_file_with_records_replaces_the_entry()
    {
        using (var session = m_Disk.Start(PrefsKind.FileStore))
        {
            // Saved explicitly because SetString alone does not reach the disk with the file
            // store.
            session.Prefs.SetString("vorna_tumbel_01", OptionStore);
            session.Prefs.Save();
        }
        Earlier("vorna_tumbel_01", SlotStore);
        Import();
        Assert.Equal(SlotStore, Restarted().GetString("vorna_tumbel_01"));
    }

    /// <summary>
    /// The counterpart of the test above: no file, a zero-length file, and an empty store in plain
    /// or enciphered form all bring no records. The entry then stays, even when its text cannot be
    /// read as a store.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(EmptyStore)]
    [InlineData(EmptyEnciphered)]
    public void While_DataInit_is_0_a_store_holding_a_save_is_never_replaced_by_an_empty_one(string? file)
    {
        using (var session = m_Disk.Start(PrefsKind.FileStore))
        {
            session.Prefs.SetString("vorna_tumbel_05", SlotStore);
            session.Prefs.SetString("vorna_tumbel_06", "unreadable");
            session.Prefs.Save();
        }
        if (file is not null)
        {
            Earlier("vorna_tumbel_05", file);
            Earlier("vorna_tumbel_06", file);
        }
        Import();
        var prefs = Restarted();
        Assert.Equal(SlotStore, prefs.GetString("vorna_tumbel_05"));
        Assert.Equal("unreadable", prefs.GetString("vorna_tumbel_06"));
        Assert.Equal(1, prefs.GetInt("DataInit"));
    }

    // The import of the fixture below: four files imported, one empty, one kept.
    private void EarlierFixture()
    {
        Earlier("vorna_tumbel_01", SlotStore);
        // The count becomes 8, so that a mix-up between the first two stores shows in the values
        // read back.
        Earlier("vorna_tumbel_02", wSavedataCript.Encrypt(SlotStore.Replace('7', '8'), IV, Key));
        Earlier("vorna_tumbel_05", "");
        Earlier("vorna_tumbel_06", "!!!!");
        Earlier("vorna_tumbel_header.dat", """{"keys":["slot_header"],"values":["{}"]}""");
        Earlier("vorna_tumbel_option.dat", wSavedataCript.Encrypt(OptionStore, IV, Key));
    }

    /// <summary>
    /// Deletes come last, after the entries and DataInit have been flushed; deleting earlier could
    /// lose a save if the app stopped in between. Store 06 has no set because its file is no store,
    /// and 05 has a set but no delete because its file is empty. The file store shows no single
    /// sets: it writes them all to a temporary file and moves that into place.
    /// </summary>
    [Theory]
    [InlineData(PrefsKind.WriteThrough, new[]
    {
        "set vorna_tumbel_01", "set vorna_tumbel_02", "set vorna_tumbel_03", "set vorna_tumbel_04", "set vorna_tumbel_05",
        "set vorna_tumbel_07", "set vorna_tumbel_08", "set vorna_tumbel_09", "set vorna_tumbel_10", "set vorna_tumbel_11",
        "set vorna_tumbel_12", "set vorna_tumbel_header.dat", "set vorna_tumbel_option.dat", "set DataInit", "flush",
        "delete vorna_tumbel_01", "delete vorna_tumbel_02", "delete vorna_tumbel_header.dat", "delete vorna_tumbel_option.dat",
    })]
    [InlineData(PrefsKind.FileStore, new[]
    {
        "open preferences.json.tmp", "move preferences.json.tmp preferences.json",
        "delete vorna_tumbel_01", "delete vorna_tumbel_02", "delete vorna_tumbel_header.dat", "delete vorna_tumbel_option.dat",
    })]
    public void The_import_changes_the_disk_in_this_order(PrefsKind kind, string[] changes)
    {
        EarlierFixture();
        Import(kind);
        Assert.Equal(changes, m_Disk.Changes);
    }

    /// <summary>
    /// One case for each change in the lists above: 13 store sets, DataInit, the flush and 4
    /// deletes make 19; open, move and 4 deletes make 6. Keep the numbers in step with those lists,
    /// as a number too high fails on Stopped and one too low leaves a stop untried.
    /// </summary>
    public static TheoryData<PrefsKind, int> ImportStops()
    {
        var data = new TheoryData<PrefsKind, int>();
        for (int n = 1; n <= 19; n++) data.Add(PrefsKind.WriteThrough, n);
        for (int n = 1; n <= 6; n++) data.Add(PrefsKind.FileStore, n);
        return data;
    }

    /// <summary>
    /// Up to the moment DataInit is on the disk, the files are all still there and the second
    /// import reads them again. After it, the entries are already stored, so it does not matter
    /// which files have gone.
    /// </summary>
    [Theory]
    [MemberData(nameof(ImportStops))]
    public void Stopped_at_any_change_of_the_import_a_restart_loses_no_earlier_save(PrefsKind kind, int stopAt)
    {
        EarlierFixture();
        m_Disk.StopAt = stopAt;
        Import(kind);
        Assert.True(m_Disk.Stopped);

        m_Disk.PowerOn();
        Import(kind);

        // Must stay open while Read runs: a wSaveData is given only a name and loads from the
        // preferences of the running app.
        using var session = m_Disk.Start(kind);
        Assert.Equal(1, session.Prefs.GetInt("DataInit"));
        Assert.Equal(7, Read("vorna_tumbel_01", "slot").count);
        Assert.Equal(8, Read("vorna_tumbel_02", "slot").count);
        Assert.Equal((5, "opt"), (Read("vorna_tumbel_option.dat", "system").count, Read("vorna_tumbel_option.dat", "system").name));
        var header = new wSaveData("vorna_tumbel_header.dat");
        header.Load();
        Assert.Equal(new[] { "slot_header" }, header.Keys());
        Assert.Equal("!!!!", File.ReadAllText(m_Disk.FilePath("vorna_tumbel_06")));
    }

    /// <summary>
    /// One byte over the limit. The file is renamed with .damaged and gets no entry, while its
    /// neighbour is imported and DataInit still becomes 1.
    /// </summary>
    [Fact]
    public void An_earlier_file_larger_than_a_store_can_hold_is_kept_aside_unread_and_the_others_import()
    {
        var path = m_Disk.FilePath("vorna_tumbel_03");
        // sparse: the size is there without the bytes being written or read
        using (var huge = File.Create(path)) huge.SetLength(PreferencesStore.MaxFileBytes + 1L);
        Earlier("vorna_tumbel_04", SlotStore);
        Import();

        Assert.False(File.Exists(path));
        Assert.Equal(PreferencesStore.MaxFileBytes + 1L, new FileInfo(path + ".damaged").Length);
        var prefs = Restarted();
        Assert.False(prefs.HasKey("vorna_tumbel_03"));
        Assert.Equal(SlotStore, prefs.GetString("vorna_tumbel_04"));
        Assert.Equal(1, prefs.GetInt("DataInit"));
        Assert.Contains(m_Disk.Logged, e => e.Level == LogLevel.Error && e.Message.Contains("vorna_tumbel_03") && e.Message.Contains("kept aside"));
    }

    /// <summary>
    /// The limit itself is allowed: the log speaks of deciphering, which shows that the size check
    /// let the file through.
    /// </summary>
    [Fact]
    public void An_earlier_file_of_exactly_the_largest_size_is_read()
    {
        var path = m_Disk.FilePath("vorna_tumbel_03");
        using (var file = File.Create(path)) file.SetLength(PreferencesStore.MaxFileBytes);
        Import();
        // read whole, found to be zeros and so kept where it was
        Assert.True(File.Exists(path));
        Assert.False(File.Exists(path + ".damaged"));
        Assert.Contains(m_Disk.Logged, e => e.Message.Contains("vorna_tumbel_03") && e.Message.Contains("could not be deciphered"));
    }

    /// <summary>
    /// The entries exist only in memory when the flush fails, so the files are still the only
    /// lasting copy and must not be deleted. The later Import uses the disk's own preferences,
    /// where DataInit was never set, and so imports everything.
    /// </summary>
    [Fact]
    public void An_import_whose_flush_fails_keeps_every_earlier_file_for_the_next_start()
    {
        EarlierFixture();
        var prefs = new MemoryPreferences { FailFlushes = true };
        using (TestHost.Boot(null, new RunServices { Prefs = prefs, Files = new AppFiles(m_Disk.DataFolder, "") }, null, null))
            wSaveData.ImportEarlierFiles(Stores(), s_Settings);

        foreach (var name in new[] { "vorna_tumbel_01", "vorna_tumbel_02", "vorna_tumbel_header.dat", "vorna_tumbel_option.dat" })
            Assert.True(File.Exists(m_Disk.FilePath(name)), name);
        Assert.Empty(prefs.Flushed);

        Import();
        using var session = m_Disk.Start(PrefsKind.FileStore);
        Assert.Equal(7, Read("vorna_tumbel_01", "slot").count);
        Assert.False(File.Exists(m_Disk.FilePath("vorna_tumbel_01")));
    }

    /// <summary>
    /// The fallback count of -1 marks a missing or unreadable record: GetClass then returns the
    /// fallback itself, and -1 matches no expected count.
    /// </summary>
    private static SampleRecord Read(string storeName, string key)
    {
        var store = new wSaveData(storeName);
        store.Load();
        return store.GetClass(key, new SampleRecord { count = -1 });
    }
}
