namespace Tavern.Engine;

/// <summary>
/// The preferences store kept in one file of a folder, replaced atomically at each flush; the file
/// each flush replaces stays beside it as the last good generation. A store whose file cannot be
/// read is set aside and read from that generation, losing only the last flush; with none either,
/// it starts empty, and nothing is written until the game changes a value and flushes.
/// </summary>
public sealed class PreferencesStore : PreferencesBase
{
    public const string DefaultFileName = "preferences.json";

    /// <summary>The largest file the store writes, and so the largest it reads back.</summary>
    public const int MaxFileBytes = 32 << 20;

    private readonly AtomicFile m_File;
    // A file up to this size is built in a buffer kept from one flush to the next and handed to the disk in one write.
    private const int KeptBufferBytes = 4 << 20;

    private readonly PreferencesFileFormat.EncodedTexts m_Encoded = new();
    private byte[]? m_Buffer;

    /// <param name="earlyLog">Where the start's lines go when no run's log is open yet (the host makes the store before its run).</param>
    public PreferencesStore(string folder, IFileSystem? fileSystem = null, string fileName = DefaultFileName, ILogSink? earlyLog = null)
    {
        m_File = new AtomicFile(fileSystem ?? PhysicalFileSystem.Instance, Path.Combine(folder, fileName), "Preferences", MaxFileBytes,
            keepPrevious: true, earlyLog: earlyLog);
        Dictionary<string, PreferenceValue>? read = null;
        m_File.Read(bytes => (read = PreferencesFileFormat.Read(bytes)) is not null);
        Replace(read ?? new(StringComparer.Ordinal));
        if (m_File.LastReadState == AtomicFileState.Damaged)
            Log.WriteOrKeep(LogLevel.Warning, "[Preferences] the store could not be read and starts empty", earlyLog);
    }

    public string FilePath => m_File.FilePath;

    /// <summary>The last good generation: the file as it stood before the last flush.</summary>
    public string PreviousPath => m_File.BackupPath;

    /// <summary>What the start found: the file, its backup, nothing, or only damaged files.</summary>
    public AtomicFileState LoadState => m_File.LastReadState;

    protected override bool Flush(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        long size = PreferencesFileFormat.Size(values, m_Encoded);
        if (size > MaxFileBytes)
        {
            Log.Error($"[Preferences] the store would take {size} bytes, more than {MaxFileBytes}; the file on disk is kept as it was");
            return false;
        }
        if (size > KeptBufferBytes)
        {
            // a file this large is streamed rather than held twice
            m_Buffer = null;
            return m_File.Write(stream => PreferencesFileFormat.WriteTo(stream, values, m_Encoded));
        }

        // many small writes through the file's own buffer cost more than building the file in memory once
        int length = (int)size;
        var buffer = Buffer(length);
        using (var memory = new MemoryStream(buffer, 0, length, writable: true))
            PreferencesFileFormat.WriteTo(memory, values, m_Encoded);
        return m_File.Write(stream => stream.Write(buffer, 0, length));
    }

    // Grown with some room, so a store that grows by a few bytes each save is not copied anew each time.
    private byte[] Buffer(int length)
    {
        if (m_Buffer is { } kept && kept.Length >= length) return kept;
        return m_Buffer = new byte[Math.Min(KeptBufferBytes, length + length / 8)];
    }
}
