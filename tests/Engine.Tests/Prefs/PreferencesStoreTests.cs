/*
 * Exercises the preferences store on a real folder: values by key, flushes, restarts, faults
 * during a flush, and damaged files. A restart is played by Open, which builds a new store from
 * whatever the folder holds. A flush writes .tmp, moves the old file to .bak and the new one into
 * place; a start moves an unreadable file to .damaged and falls back to .bak. LoadState and the
 * captured log tell which path a start took.
 */
namespace Tavern.Engine.Tests;

public sealed class PreferencesStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case starts with its own folder and
    /// log.
    /// </summary>
    private readonly TempFolder m_Folder = new();
    private readonly LogCapture m_Log = new();

    public void Dispose()
    {
        m_Log.Dispose();
        m_Folder.Dispose();
    }

    /// <summary>
    /// Only the fault tests pass a file system, one that breaks at a chosen change; the others
    /// leave it null.
    /// </summary>
    private PreferencesStore Open(IFileSystem? fs = null) => new(m_Folder.Path, fs);

    /// <summary>
    /// A copy as a plain dictionary, which xUnit compares by content, so the order of keys doesn't
    /// matter.
    /// </summary>
    private static Dictionary<string, PreferenceValue> Snapshot(PreferencesBase store) => new(store.Values);

    [Fact]
    public void Absent_keys_read_as_the_defaults()
    {
        var store = Open();
        Assert.Equal("", store.GetString("nothing"));
        Assert.Equal(0, store.GetInt("nothing"));
        Assert.Equal("fallback", store.GetString("nothing", "fallback"));
        Assert.Equal(7, store.GetInt("nothing", 7));
        Assert.False(store.HasKey("nothing"));
    }

    [Fact]
    public void A_key_read_as_the_other_kind_gives_the_default()
    {
        var store = Open();
        store.SetInt("DataInit", 1);
        store.SetString("OldAssetBundleInfo", "{}");
        // A key of the other kind gives the default, as an absent key would, with no conversion:
        // the integer 1 doesn't read as "1".
        Assert.Equal("", store.GetString("DataInit"));
        Assert.Equal(5, store.GetInt("OldAssetBundleInfo", 5));
        Assert.True(store.HasKey("DataInit"));

        // A key holds one value: setting the other kind replaces it.
        store.SetString("DataInit", "text");
        Assert.Equal(0, store.GetInt("DataInit"));
        Assert.Equal("text", store.GetString("DataInit"));
    }

    [Theory]
    [InlineData("OldAssetBundleInfo", "{\"version\":123,\"records\":[{\"s1\":\"exceldb\",\"u1\":1}]}")]
    [InlineData("vorna_tumbel_01", "{\"keys\":[\"slot\"],\"values\":[\"{\\\"a\\\":\\\"\\\\\\\\\\\"}\"]}")]
    [InlineData("language_setting", "ゲームを終了しますか？")]
    [InlineData("empty", "")]
    [InlineData("", "a key may be empty")]
    public void Strings_survive_a_restart_after_a_flush(string key, string value)
    {
        var store = Open();
        store.SetString(key, value);
        Assert.True(store.Save());

        var again = Open();
        Assert.True(again.HasKey(key));
        // The default "absent" keeps a lost key apart from a stored empty text.
        Assert.Equal(value, again.GetString(key, "absent"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Integers_survive_a_restart_after_a_flush(int value)
    {
        var store = Open();
        store.SetInt("DataInit", value);
        Assert.True(store.Save());
        // 42 isn't among the cases, so a lost value can't pass for a stored one, as it could for 0
        // with the usual default.
        Assert.Equal(value, Open().GetInt("DataInit", 42));
    }

    [Fact]
    public void Nothing_lasts_without_a_flush()
    {
        var store = Open();
        store.SetString("a", "b");
        Assert.False(Open().HasKey("a"));
        Assert.False(File.Exists(store.FilePath));
    }

    [Fact]
    public void Delete_and_delete_all_last_after_a_flush()
    {
        var store = Open();
        store.SetString("keep", "1");
        store.SetString("drop", "2");
        store.Save();

        store.DeleteKey("drop");
        store.DeleteKey("never there");
        store.Save();
        var again = Open();
        Assert.Equal(["keep"], again.Values.Keys);

        again.DeleteAll();
        again.Save();
        Assert.Empty(Open().Values);
    }

    [Fact]
    public void A_flush_leaves_the_store_file_and_beside_it_the_one_it_replaced()
    {
        var store = Open();
        store.SetString("a", "1");
        store.Save();
        // The first flush has nothing to replace, so there is no .bak yet. The second moves "1"
        // there, and the third replaces that with "2".
        Assert.Equal([PreferencesStore.DefaultFileName], m_Folder.FileNames());
        store.SetString("a", "2");
        store.Save();
        store.SetString("a", "3");
        store.Save();
        Assert.Equal([PreferencesStore.DefaultFileName, PreferencesStore.DefaultFileName + ".bak"], m_Folder.FileNames());
        Assert.Equal("2", PreferencesFileFormat.Read(File.ReadAllBytes(store.PreviousPath))!["a"].Text);

        // a start over a good file reads it and keeps the generation before it
        var again = Open();
        Assert.Equal((AtomicFileState.Loaded, "3"), (again.LoadState, again.GetString("a")));
        Assert.Equal([PreferencesStore.DefaultFileName, PreferencesStore.DefaultFileName + ".bak"], m_Folder.FileNames());
    }

    /// <summary>
    /// Must match what the first flush in FlushOldThenNew writes.
    /// </summary>
    private static readonly Dictionary<string, PreferenceValue> s_Old = new()
    {
        ["name"] = PreferenceValue.Of("old"),
        ["count"] = PreferenceValue.Of(1),
        ["gone"] = PreferenceValue.Of("x"),
    };

    /// <summary>
    /// Differs from the old content by a changed text, a changed integer, a removed key and an
    /// added one, so a mix of the two would equal neither.
    /// </summary>
    private static readonly Dictionary<string, PreferenceValue> s_New = new()
    {
        ["name"] = PreferenceValue.Of("new"),
        ["count"] = PreferenceValue.Of(2),
        ["added"] = PreferenceValue.Of("yes"),
    };

    /// <summary>Flushes the old content cleanly, then the new content over the given file system.</summary>
    private (PreferencesStore Store, bool Saved) FlushOldThenNew(IFileSystem fs)
    {
        // Flushed through a store without the faulty file system, so a fault can only strike the
        // second flush.
        var first = Open();
        first.SetString("name", "old");
        first.SetInt("count", 1);
        first.SetString("gone", "x");
        Assert.True(first.Save());

        // Opening over the sound file makes no change of its own: the first one counted is the
        // write of the temporary file.
        var second = Open(fs);
        second.SetString("name", "new");
        second.SetInt("count", 2);
        second.DeleteKey("gone");
        second.SetString("added", "yes");
        return (second, second.Save());
    }

    // A flush over an existing file makes three changes: 1 write the temporary file, 2 move the
    // old file to the backup, where it stays as the last good generation, 3 move the temporary file into place.
    [Theory]
    [InlineData(1, FaultMode.Tear, false)]
    [InlineData(1, FaultMode.Stop, false)]
    [InlineData(2, FaultMode.Stop, false)]
    [InlineData(3, FaultMode.Stop, true)]
    public void A_device_stopping_during_a_flush_leaves_the_old_or_the_new_content_whole(int stopAt, FaultMode mode, bool expectNew)
    {
        // Stop comes after the chosen change is done, while Tear leaves the write unfinished. At 1
        // the old file is still in place; at 2 it has become the backup and is put back by the
        // restart; at 3 the new file is already in place.
        var fs = new FaultyFileSystem(stopAt, mode);
        FlushOldThenNew(fs);
        Assert.True(fs.Stopped);

        var restarted = Open();
        Assert.Equal(expectNew ? s_New : s_Old, Snapshot(restarted));
        // The restart also tidies up: in the old cases the .tmp is gone, and after a stop at 2 the
        // .bak has become the store file again.
        Assert.Equal(expectNew ? [PreferencesStore.DefaultFileName, PreferencesStore.DefaultFileName + ".bak"] : [PreferencesStore.DefaultFileName],
            m_Folder.FileNames());
        if (expectNew) Assert.Equal(s_Old, PreferencesFileFormat.Read(File.ReadAllBytes(restarted.PreviousPath)));

        // What the restart found is a sound file that the next flush replaces in turn.
        restarted.SetString("after", "restart");
        Assert.True(restarted.Save());
        Assert.Equal("restart", Open().GetString("after"));
    }

    [Fact]
    public void A_store_file_written_the_old_way_reads_and_the_next_flush_writes_the_same_bytes_the_old_way_would()
    {
        var path = m_Folder.Combine(PreferencesStore.DefaultFileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // as the earlier writer left it: one JSON writer, keys in ordinal order, quotes escaped with a backslash
        File.WriteAllText(path, "{\"format\":1,\"strings\":{\"a\":\"{\\\"k\\\":1}\",\"b\":\"ゲーム\"},\"ints\":{\"DataInit\":1}}");
        var store = Open();
        Assert.Equal(AtomicFileState.Loaded, store.LoadState);
        Assert.Equal(("{\"k\":1}", "ゲーム", 1), (store.GetString("a"), store.GetString("b"), store.GetInt("DataInit")));

        // The next flush writes the whole store, so b and DataInit, which were only read, must
        // come out again. DataInit stands before c because capitals sort before small letters in
        // ordinal order.
        store.SetString("a", "{\"k\":2}");
        store.SetInt("c", -7);
        Assert.True(store.Save());
        Assert.Equal("{\"format\":1,\"strings\":{\"a\":\"{\\\"k\\\":2}\",\"b\":\"ゲーム\"},\"ints\":{\"DataInit\":1,\"c\":-7}}", File.ReadAllText(path));
    }

    [Fact]
    public void A_flush_torn_in_the_middle_of_the_file_keeps_the_old_content_and_the_next_start_removes_the_torn_file()
    {
        var fs = new FaultyFileSystem(1, FaultMode.Tear);
        var (store, saved) = FlushOldThenNew(fs);
        Assert.False(saved);
        Assert.True(fs.Stopped);
        // A single entry: after the torn write no further change went through, so the old file was
        // never moved.
        Assert.Equal(["torn write " + PreferencesStore.DefaultFileName + ".tmp"], fs.Changes);
        Assert.Equal(FaultyFileSystem.TornStreamBytes, new FileInfo(m_Folder.Combine(PreferencesStore.DefaultFileName + ".tmp")).Length);
        Assert.True(store.HasUnsavedChanges);

        // This start finds the old file whole, leaves the torn .tmp unread and removes it.
        Assert.Equal(s_Old, Snapshot(Open()));
        Assert.Equal([PreferencesStore.DefaultFileName], m_Folder.FileNames());
    }

    [Fact]
    public void Stopping_after_the_old_file_became_the_backup_restores_it()
    {
        FlushOldThenNew(new FaultyFileSystem(2, FaultMode.Stop));
        // At this moment there is no file under the store's own name. The start takes the backup,
        // not the .tmp, even though the write of the .tmp was finished.
        Assert.Equal([PreferencesStore.DefaultFileName + ".bak", PreferencesStore.DefaultFileName + ".tmp"], m_Folder.FileNames());

        var restarted = Open();
        Assert.Equal(AtomicFileState.RestoredFromBackup, restarted.LoadState);
        Assert.True(m_Log.Has(LogLevel.Warning, "restored from its backup"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void A_failing_step_keeps_the_old_content_and_the_changes_pending(int failAt, bool savedAnyway)
    {
        // Unlike Stop, Fail breaks one change while the device runs on, so the store reports the
        // failure itself and can be flushed again.
        var fs = new FaultyFileSystem(failAt, FaultMode.Fail);
        var (store, saved) = FlushOldThenNew(fs);

        Assert.Equal(savedAnyway, saved);
        // Read by a new store, which sees only the disk; the first one still holds the new values
        // in memory and marks them as pending.
        Assert.Equal(savedAnyway ? s_New : s_Old, Snapshot(Open()));
        Assert.Equal(!savedAnyway, store.HasUnsavedChanges);
        if (!savedAnyway) Assert.True(m_Log.Has(LogLevel.Error, "could not write"));

        // The fault has passed: the next flush of the same store writes the new content.
        Assert.True(store.Save());
        Assert.Equal(s_New, Snapshot(Open()));
    }

    /// <summary>
    /// Each entry turns the bytes of a good file into damaged ones. Some are sound JSON of the
    /// wrong shape or kind. Others break the UTF-8: 0xFF occurs in no valid text, and 'l' with its
    /// top bit set is 0xEC, which needs two continuation bytes but meets 'd'. Reading those with
    /// replacement characters would quietly alter a key or value, so the file must count as
    /// damaged.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> DamagedFiles => new()
    {
        { "truncated", good => good[..(good.Length / 2)] },
        { "zero-filled", good => new byte[good.Length] },
        { "empty", _ => [] },
        { "not JSON", _ => "preferences"u8.ToArray() },
        { "JSON of another shape", _ => "{\"name\":\"old\"}"u8.ToArray() },
        { "a value of the wrong kind", _ => "{\"format\":1,\"strings\":{\"a\":1},\"ints\":{}}"u8.ToArray() },
        { "the format as a text", _ => "{\"format\":\"1\"}"u8.ToArray() },
        { "an integer stored as a text", _ => "{\"format\":1,\"strings\":{},\"ints\":{\"count\":\"1\"}}"u8.ToArray() },
        { "a raw 0xFF in a key", good => Replace(good, "\"name\"", 2, 0xFF) },
        { "a raw 0xFF in a value", good => Replace(good, "\"old\"", 1, 0xFF) },
        { "one flipped top bit of a letter", good => Replace(good, "\"old\"", 2, (byte)('l' | 0x80)) },
        { "a lone surrogate in a value", _ => "{\"format\":1,\"strings\":{\"a\":\"\\ud800\"},\"ints\":{}}"u8.ToArray() },
        { "a lone surrogate in a key", _ => "{\"format\":1,\"strings\":{\"\\udc00\":\"a\"},\"ints\":{}}"u8.ToArray() },
    };

    // The file with one byte of the first occurrence of a text changed.
    private static byte[] Replace(byte[] file, string near, int offset, byte value)
    {
        // The index counts characters but is used for bytes, which agrees as long as everything
        // before the match is ASCII, as it is in the good file. The offset counts from the opening
        // quote: in "old", 1 is the o and 2 the l.
        var at = System.Text.Encoding.UTF8.GetString(file).IndexOf(near, StringComparison.Ordinal);
        Assert.True(at >= 0, near);
        var copy = (byte[])file.Clone();
        copy[at + offset] = value;
        return copy;
    }

    [Fact]
    public void A_file_larger_than_the_store_writes_is_kept_aside_without_being_read()
    {
        var path = m_Folder.Combine(PreferencesStore.DefaultFileName);
        // SetLength gives the size without writing any content, here one byte over the limit.
        using (var huge = File.Create(path)) huge.SetLength(PreferencesStore.MaxFileBytes + 1L);

        var store = Open();
        Assert.Empty(store.Values);
        Assert.Equal(AtomicFileState.Damaged, store.LoadState);
        Assert.True(m_Log.Has(LogLevel.Warning, "more than the"));
        Assert.Equal(PreferencesStore.MaxFileBytes + 1L, new FileInfo(path + ".damaged").Length);
    }

    // Lengths of one text flushed in turn: a store that grows, shrinks below what it wrote before, and passes 4 MiB.
    [Theory]
    [InlineData(new[] { 10, 3, 0 })]
    [InlineData(new[] { 1000, 1001, 2000, 5 })]
    [InlineData(new[] { 100, 5 << 20, 7, (4 << 20) - 40, 1 })]
    public void Every_flush_writes_exactly_the_current_values_whatever_the_size_before(int[] lengths)
    {
        var store = Open();
        var path = m_Folder.Combine(PreferencesStore.DefaultFileName);
        // One store does all the flushes, so bytes left over from a longer one would show after a
        // shorter one. For the length 4 MiB − 40 the rest of the file adds 52 bytes, 28 before the
        // text and 24 after it, so the file ends 12 bytes above 4 MiB while the text stays below.
        foreach (var length in lengths)
        {
            store.SetString("t", new string('x', length));
            store.SetInt("n", length);
            Assert.True(store.Save());
            var expected = "{\"format\":1,\"strings\":{\"t\":\"" + new string('x', length) + "\"},\"ints\":{\"n\":" + length + "}}";
            Assert.True(expected == File.ReadAllText(path), $"the file after the flush of {length}");
        }
        Assert.Equal(lengths[^1], Open().GetString("t").Length);
    }

    [Fact]
    public void A_store_too_large_to_write_is_refused_and_the_file_on_disk_stays()
    {
        var store = Open();
        store.SetString("name", "old");
        Assert.True(store.Save());

        // The text alone is as long as the limit, so with the JSON around it the file would be
        // over.
        store.SetString("huge", new string('x', PreferencesStore.MaxFileBytes));
        Assert.False(store.Save());
        Assert.True(m_Log.Has(LogLevel.Error, "more than"));
        Assert.Equal(["name"], Open().Values.Keys);
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_reads_as_empty_is_kept_aside_and_the_next_flush_writes_a_good_file(string what, Func<byte[], byte[]> damage)
    {
        var first = Open();
        first.SetString("name", "old");
        first.SetInt("count", 1);
        // Flushed once only, so there is no .bak to fall back on and the next start must come up
        // empty.
        first.Save();
        var damaged = damage(File.ReadAllBytes(first.FilePath));
        File.WriteAllBytes(first.FilePath, damaged);

        var store = Open();
        Assert.True(store.Values.Count == 0, what);
        Assert.Equal(AtomicFileState.Damaged, store.LoadState);
        Assert.True(m_Log.Has(LogLevel.Warning, "kept aside"));
        var aside = m_Folder.Combine(PreferencesStore.DefaultFileName + ".damaged");
        // The file is moved aside byte for byte, which is why the check below finds no store file.
        Assert.Equal(damaged, File.ReadAllBytes(aside));

        // A flush with nothing changed writes no defaults over anything.
        Assert.True(store.Save());
        Assert.False(File.Exists(store.FilePath));

        store.SetString("name", "fresh");
        Assert.True(store.Save());
        var again = Open();
        Assert.Equal(AtomicFileState.Loaded, again.LoadState);
        Assert.Equal("fresh", again.GetString("name"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
    }

    [Fact]
    public void A_damaged_file_beside_a_good_backup_gives_the_backup()
    {
        var first = Open();
        first.SetString("name", "old");
        first.Save();
        // Made by hand, as a single flush leaves no .bak.
        File.Copy(first.FilePath, first.FilePath + ".bak");
        File.WriteAllBytes(first.FilePath, new byte[64]);

        var store = Open();
        Assert.Equal(AtomicFileState.RestoredFromBackup, store.LoadState);
        Assert.Equal("old", store.GetString("name"));
        // The .bak is gone because it was moved into the store file's place.
        Assert.Equal([PreferencesStore.DefaultFileName, PreferencesStore.DefaultFileName + ".damaged"], m_Folder.FileNames());
    }

    /// <summary>
    /// The seed is fixed, so the 600 random bytes are the same in repeated runs.
    /// </summary>
    public static TheoryData<string, byte[]> OutsideDamage => new()
    {
        { "emptied", [] },
        { "random bytes", new Random(43).GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), 600) },
        { "zero-filled", new byte[300] },
    };

    [Theory]
    [MemberData(nameof(OutsideDamage))]
    public void A_file_damaged_from_outside_is_set_aside_and_the_last_good_generation_read_so_only_the_last_flush_is_lost(string what, byte[] damaged)
    {
        var first = Open();
        first.SetString("slot", "first save");
        Assert.True(first.Save());
        first.SetString("slot", "second save");
        // Only the second flush holds count, so reading the default 0 later shows that the whole
        // first generation came back, not a mix.
        first.SetInt("count", 2);
        Assert.True(first.Save());
        File.WriteAllBytes(first.FilePath, damaged);

        var store = Open();
        Assert.Equal(AtomicFileState.RestoredFromBackup, store.LoadState);
        Assert.True(("first save", 0) == (store.GetString("slot"), store.GetInt("count", 0)), what);
        Assert.True(m_Log.Has(LogLevel.Warning, "[Preferences] preferences.json is unreadable; kept aside as preferences.json.damaged"));
        Assert.True(m_Log.Has(LogLevel.Warning,
            "[Preferences] preferences.json read from its last good generation preferences.json.bak; what its last write held is lost"));
        Assert.False(m_Log.Has(LogLevel.Warning, "starts empty"));
        Assert.Equal(damaged, File.ReadAllBytes(store.FilePath + ".damaged"));

        // the generation read is the file now; the next flush keeps it as the generation before
        store.SetString("slot", "third save");
        Assert.True(store.Save());
        Assert.Equal("third save", Open().GetString("slot"));
        // The backup is the generation that was restored, not the damaged bytes: those went to
        // .damaged and stay out of the chain of generations.
        Assert.Equal("first save", PreferencesFileFormat.Read(File.ReadAllBytes(store.PreviousPath))!["slot"].Text);
    }

    [Fact]
    public void A_file_and_its_generation_both_damaged_start_empty_and_say_so()
    {
        var first = Open();
        first.SetString("slot", "a");
        first.Save();
        first.SetString("slot", "b");
        first.Save();
        File.WriteAllBytes(first.FilePath, []);
        // With the backup broken too, the start tries both and keeps each aside under its own
        // name.
        File.WriteAllBytes(first.PreviousPath, [1, 2, 3]);

        var store = Open();
        Assert.Equal(AtomicFileState.Damaged, store.LoadState);
        Assert.Empty(store.Values);
        Assert.True(m_Log.Has(LogLevel.Warning, "[Preferences] preferences.json.bak is unreadable; kept aside as preferences.json.bak.damaged"));
        Assert.True(m_Log.Has(LogLevel.Warning, "[Preferences] the store could not be read and starts empty"));
    }

    [Fact]
    public void Lines_of_a_start_before_any_run_logs_are_kept_for_the_run_that_opens_later()
    {
        // An empty file isn't sound JSON, so it counts as damaged and gives the start something to
        // log.
        File.WriteAllBytes(m_Folder.Combine(PreferencesStore.DefaultFileName), []);
        var early = new EarlyLog();
        // a thread on which no run is current, as the host makes its services before its run
        var store = OnFreshThread(() => new PreferencesStore(m_Folder.Path, earlyLog: early));

        Assert.Equal(AtomicFileState.Damaged, store.LoadState);
        Assert.Equal(
            [
                (LogLevel.Warning, "[Preferences] preferences.json is unreadable; kept aside as preferences.json.damaged"),
                (LogLevel.Warning, "[Preferences] the store could not be read and starts empty"),
            ],
            early.Entries.Select(e => (e.Level, e.Message)));
        Assert.False(m_Log.Has(LogLevel.Warning, "kept aside"));

        // with a run current the lines are that run's at once
        File.WriteAllBytes(m_Folder.Combine(PreferencesStore.DefaultFileName), [0]);
        new PreferencesStore(m_Folder.Path, earlyLog: early);
        // Still the two from before: the new lines went to the current run's log instead. The
        // file's new name ends in 2 because .damaged is already taken.
        Assert.Equal(2, early.Entries.Count);
        Assert.True(m_Log.Has(LogLevel.Warning, "[Preferences] preferences.json is unreadable; kept aside as preferences.json.damaged2"));
    }

    /// <summary>The result of <paramref name="make"/> run on a new thread, where no run is current.</summary>
    internal static T OnFreshThread<T>(Func<T> make)
    {
        // Join waits for the thread, so the result is set before it is returned. make must not
        // throw: an exception on a thread of its own isn't passed to the caller and ends the
        // process.
        T result = default!;
        var thread = new Thread(() => result = make());
        thread.Start();
        thread.Join();
        return result;
    }

    [Fact]
    public void A_second_damaged_file_does_not_replace_the_first_one_kept_aside()
    {
        var path = m_Folder.Combine(PreferencesStore.DefaultFileName);
        File.WriteAllText(path, "first");
        // Opening alone moves the unreadable file away, which frees the path for the second one;
        // the store itself isn't needed.
        Open();
        File.WriteAllText(path, "second");
        Open();
        Assert.Equal("first", File.ReadAllText(path + ".damaged"));
        Assert.Equal("second", File.ReadAllText(path + ".damaged2"));
    }
}
