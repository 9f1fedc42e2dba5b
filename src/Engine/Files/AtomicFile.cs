namespace Tavern.Engine;

/// <summary>
/// A file that is replaced as a whole and never left half written. A write goes to a temporary
/// file that is flushed to the disk, the old file becomes the backup, the temporary file is
/// renamed into place and only then is the backup removed (or, with <c>keepPrevious</c>, kept as
/// the last good generation). A reader that finds the file missing or unreadable falls back to
/// the backup, and keeps damaged files aside instead of losing them.
/// </summary>
public sealed class AtomicFile
{
    private readonly IFileSystem m_FileSystem;
    private readonly string m_LogTag;
    private readonly long m_MaxBytes;
    private readonly bool m_KeepPrevious;
    private readonly ILogSink? m_EarlyLog;

    /// <param name="maxBytes">Larger files are not read at all and count as damaged.</param>
    /// <param name="keepPrevious">
    /// Each write keeps the content it replaces as the backup, so damage done to the file from outside loses
    /// only the last write: the rename that sets the old file aside is all it costs.
    /// </param>
    /// <param name="earlyLog">Where the lines go while no run's log is open (a read before the run starts).</param>
    public AtomicFile(IFileSystem fileSystem, string path, string logTag, long maxBytes = long.MaxValue, bool keepPrevious = false,
        ILogSink? earlyLog = null)
    {
        m_FileSystem = fileSystem;
        FilePath = path;
        m_LogTag = logTag;
        m_MaxBytes = maxBytes;
        m_KeepPrevious = keepPrevious;
        m_EarlyLog = earlyLog;
    }

    public string FilePath { get; }
    public string TempPath => FilePath + ".tmp";
    public string BackupPath => FilePath + ".bak";

    public AtomicFileState LastReadState { get; private set; }

    /// <summary>The content of the file or of its backup, or none; <paramref name="isValid"/> tells a whole file from a damaged one.</summary>
    public byte[]? Read(Func<byte[], bool> isValid)
    {
        RemoveUnfinishedWrite();
        var fs = m_FileSystem;
        bool damaged = false;

        if (fs.FileExists(FilePath))
        {
            var data = TryRead(FilePath, isValid);
            if (data is not null)
            {
                // Without generations, a backup beside a good file means the rename happened but the clean-up did not.
                if (!m_KeepPrevious && fs.FileExists(BackupPath)) TryDelete(BackupPath);
                LastReadState = AtomicFileState.Loaded;
                return data;
            }
            SetAside(FilePath);
            damaged = true;
        }

        if (fs.FileExists(BackupPath))
        {
            var data = TryRead(BackupPath, isValid);
            if (data is not null)
            {
                Note(LogLevel.Warning, damaged && m_KeepPrevious
                    ? $"[{m_LogTag}] {Path.GetFileName(FilePath)} read from its last good generation {Path.GetFileName(BackupPath)}; what its last write held is lost"
                    : $"[{m_LogTag}] {Path.GetFileName(FilePath)} restored from its backup");
                try { fs.Move(BackupPath, FilePath, overwrite: false); }
                catch (Exception e) when (IsFileFault(e)) { Note(LogLevel.Warning, $"[{m_LogTag}] backup left in place: {e.Message}"); }
                LastReadState = AtomicFileState.RestoredFromBackup;
                return data;
            }
            SetAside(BackupPath);
            damaged = true;
        }

        LastReadState = damaged ? AtomicFileState.Damaged : AtomicFileState.Missing;
        return null;
    }

    /// <summary>Replaces the file's content; false (logged) when any step failed, the old content then still stands.</summary>
    public bool Write(byte[] data) => Replace(() => m_FileSystem.WriteAllBytes(TempPath, data, durable: true));

    /// <summary>
    /// Replaces the file's content with what <paramref name="write"/> puts into the stream, so a large file is
    /// never held as one array; false (logged) when any step failed, the old content then still stands.
    /// </summary>
    public bool Write(Action<Stream> write) => Replace(() => WriteTemp(write));

    private void WriteTemp(Action<Stream> write)
    {
        using var stream = m_FileSystem.OpenWrite(TempPath);
        write(stream);
        // Only a file on the disk can be flushed through to it; a stand-in stream is flushed as it is.
        if (stream is FileStream file) file.Flush(flushToDisk: true);
        else stream.Flush();
    }

    private bool Replace(Action writeTemp)
    {
        var fs = m_FileSystem;
        bool movedOldAside = false;
        try
        {
            var folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder) && !fs.DirectoryExists(folder)) fs.CreateDirectory(folder);

            writeTemp();
            if (fs.FileExists(FilePath))
            {
                fs.Move(FilePath, BackupPath, overwrite: true);
                movedOldAside = true;
            }
            fs.Move(TempPath, FilePath, overwrite: true);
        }
        catch (Exception e) when (IsFileFault(e))
        {
            Note(LogLevel.Error, $"[{m_LogTag}] could not write {Path.GetFileName(FilePath)}: {e.Message}");
            if (movedOldAside) TryMove(BackupPath, FilePath);
            TryDelete(TempPath);
            return false;
        }

        // The new content is in place; a backup that cannot be removed now is removed at the next read.
        if (movedOldAside && !m_KeepPrevious) TryDelete(BackupPath);
        return true;
    }

    private void RemoveUnfinishedWrite()
    {
        if (!m_FileSystem.FileExists(TempPath)) return;
        Note(LogLevel.Info, $"[{m_LogTag}] removed the unfinished write {Path.GetFileName(TempPath)}");
        TryDelete(TempPath);
    }

    private byte[]? TryRead(string path, Func<byte[], bool> isValid)
    {
        try
        {
            if (m_MaxBytes != long.MaxValue && m_FileSystem.FileLength(path) is var length && length > m_MaxBytes)
            {
                Note(LogLevel.Warning, $"[{m_LogTag}] {Path.GetFileName(path)} holds {length} bytes, more than the {m_MaxBytes} it can have been written with");
                return null;
            }
            var data = m_FileSystem.ReadAllBytes(path);
            return data.Length > 0 && isValid(data) ? data : null;
        }
        catch (Exception e) when (IsFileFault(e))
        {
            Note(LogLevel.Warning, $"[{m_LogTag}] could not read {Path.GetFileName(path)}: {e.Message}");
            return null;
        }
    }

    private void SetAside(string path)
    {
        for (int n = 1; n < 1000; n++)
        {
            var aside = n == 1 ? path + ".damaged" : $"{path}.damaged{n}";
            if (m_FileSystem.FileExists(aside)) continue;
            if (TryMove(path, aside))
                Note(LogLevel.Warning, $"[{m_LogTag}] {Path.GetFileName(path)} is unreadable; kept aside as {Path.GetFileName(aside)}");
            return;
        }
        Note(LogLevel.Error, $"[{m_LogTag}] {Path.GetFileName(path)} is unreadable and could not be kept aside");
    }

    private bool TryMove(string from, string to)
    {
        try
        {
            m_FileSystem.Move(from, to, overwrite: false);
            return true;
        }
        catch (Exception e) when (IsFileFault(e))
        {
            Note(LogLevel.Error, $"[{m_LogTag}] could not move {Path.GetFileName(from)}: {e.Message}");
            return false;
        }
    }

    private void TryDelete(string path)
    {
        try { m_FileSystem.Delete(path); }
        catch (Exception e) when (IsFileFault(e)) { Note(LogLevel.Warning, $"[{m_LogTag}] could not delete {Path.GetFileName(path)}: {e.Message}"); }
    }

    private void Note(LogLevel level, string message) => Log.WriteOrKeep(level, message, m_EarlyLog);

    internal static bool IsFileFault(Exception e) => e is IOException or UnauthorizedAccessException;
}
