namespace Tavern.Engine;

/// <summary>
/// The preferences store kept in one file of a folder, replaced atomically at each flush. A store
/// whose file cannot be read starts empty; the damaged file is kept aside and nothing is written
/// until the game changes a value and flushes.
/// </summary>
public sealed class PreferencesStore : PreferencesBase
{
    public const string DefaultFileName = "preferences.json";

    /// <summary>The largest file the store writes, and so the largest it reads back.</summary>
    public const int MaxFileBytes = 32 << 20;

    private readonly AtomicFile m_File;
    private readonly PreferencesFileFormat.EncodedTexts m_Encoded = new();

    public PreferencesStore(string folder, IFileSystem? fileSystem = null, string fileName = DefaultFileName)
    {
        m_File = new AtomicFile(fileSystem ?? PhysicalFileSystem.Instance, Path.Combine(folder, fileName), "Preferences", MaxFileBytes);
        Dictionary<string, PreferenceValue>? read = null;
        m_File.Read(bytes => (read = PreferencesFileFormat.Read(bytes)) is not null);
        Replace(read ?? new(StringComparer.Ordinal));
        if (m_File.LastReadState == AtomicFileState.Damaged)
            Log.Warning("[Preferences] the store could not be read and starts empty");
    }

    public string FilePath => m_File.FilePath;

    /// <summary>What the start found: the file, its backup, nothing, or only damaged files.</summary>
    public AtomicFileState LoadState => m_File.LastReadState;

    protected override bool Flush(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        // the file is streamed to the disk: a save of a played game would otherwise build and copy the whole file each time
        long size = PreferencesFileFormat.Size(values, m_Encoded);
        if (size > MaxFileBytes)
        {
            Log.Error($"[Preferences] the store would take {size} bytes, more than {MaxFileBytes}; the file on disk is kept as it was");
            return false;
        }
        return m_File.Write(stream => PreferencesFileFormat.WriteTo(stream, values, m_Encoded));
    }
}
