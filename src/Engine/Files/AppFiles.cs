/*
 * Gives the game file access by path, turning refusals and file faults into plain failure values.
 * Query serves the reading calls and accepts both folders; Change serves the modifying ones and
 * accepts the data folder only. Both go through Resolve first, then run the action on the full
 * path inside Guarded. A caller sees false, null or an empty list on failure, and the log tells a
 * refused path (error) from a file fault (warning).
 */
using System.Text;

namespace Tavern.Engine;

/// <summary>The game's file calls over a file system, kept inside the app data and streaming folders.</summary>
public sealed class AppFiles : IAppFiles
{
    private static readonly UTF8Encoding s_Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public AppFiles(string dataFolder, string streamingFolder, IFileSystem? fileSystem = null)
    {
        DataFolder = Path.GetFullPath(dataFolder);
        // The streaming folder may be empty, but the data folder must not be: Path.GetFullPath
        // throws on an empty path.
        StreamingFolder = string.IsNullOrEmpty(streamingFolder) ? "" : Path.GetFullPath(streamingFolder);
        FileSystem = fileSystem ?? PhysicalFileSystem.Instance;
    }

    public string DataFolder { get; }
    public string StreamingFolder { get; }
    public IFileSystem FileSystem { get; }

    public string? Resolve(string path, bool forWrite)
    {
        var full = forWrite ? AppPaths.Inside(path, DataFolder) : AppPaths.Inside(path, DataFolder, StreamingFolder);
        if (full is null)
            Log.Error($"[Files] Refused a path outside the app's {(forWrite ? "data" : "data and streaming")} folders: {path}");
        return full;
    }

    public bool Exists(string path) => Query(path, full => FileSystem.FileExists(full), false);
    public bool FolderExists(string path) => Query(path, full => FileSystem.DirectoryExists(full), false);

    public byte[]? ReadAllBytes(string path)
        => Query(path, full => FileSystem.FileExists(full) ? FileSystem.ReadAllBytes(full) : null, null);

    /// <summary>
    /// GetString does not drop a byte order mark, so it is skipped by hand; otherwise the text
    /// would start with an invisible U+FEFF. A 5-byte file that starts with the 3-byte mark decodes
    /// only its last 2 bytes.
    /// </summary>
    public string? ReadAllText(string path)
    {
        var bytes = ReadAllBytes(path);
        if (bytes is null) return null;
        var preamble = Encoding.UTF8.Preamble;
        return bytes.AsSpan().StartsWith(preamble)
            ? s_Utf8NoBom.GetString(bytes, preamble.Length, bytes.Length - preamble.Length)
            : s_Utf8NoBom.GetString(bytes);
    }

    public bool WriteAllBytes(string path, byte[] data) => Change(path, full =>
    {
        FileSystem.WriteAllBytes(full, data, durable: false);
        return true;
    });

    public bool WriteAllText(string path, string text) => WriteAllBytes(path, s_Utf8NoBom.GetBytes(text));

    /// <summary>
    /// Deleting a file that does not exist returns false without a log line.
    /// </summary>
    public bool Delete(string path) => Change(path, full =>
    {
        if (!FileSystem.FileExists(full)) return false;
        FileSystem.Delete(full);
        return true;
    });

    /// <summary>
    /// The source is resolved for writing too, since a move removes it from its place; a file in
    /// the streaming folder can therefore be read but not moved. An existing target is replaced.
    /// </summary>
    public bool Move(string from, string to)
    {
        var source = Resolve(from, forWrite: true);
        return source is not null && Change(to, target =>
        {
            FileSystem.Move(source, target, overwrite: true);
            return true;
        });
    }

    public bool CreateFolder(string path) => Change(path, full =>
    {
        FileSystem.CreateDirectory(full);
        return true;
    });

    public IReadOnlyList<string> ListFiles(string path)
        => Query<IReadOnlyList<string>>(path, full => FileSystem.DirectoryExists(full) ? FileSystem.ListFiles(full) : [], []);

    /// <summary>
    /// The caller owns the stream and must dispose it. Only the opening is guarded, so a fault
    /// during later reads reaches the caller.
    /// </summary>
    public Stream? OpenRead(string path)
        => Query(path, full => FileSystem.FileExists(full) ? FileSystem.OpenRead(full) : null, null);

    private T Query<T>(string path, Func<string, T> action, T failed)
    {
        var full = Resolve(path, forWrite: false);
        return full is null ? failed : Guarded(path, full, action, failed);
    }

    private bool Change(string path, Func<string, bool> action)
    {
        var full = Resolve(path, forWrite: true);
        return full is not null && Guarded(path, full, action, false);
    }

    /// <summary>
    /// Exceptions that IsFileFault does not accept pass through to the caller. The warning shows
    /// the path as the caller gave it, not the resolved one.
    /// </summary>
    private static T Guarded<T>(string path, string full, Func<string, T> action, T failed)
    {
        try { return action(full); }
        catch (Exception e) when (AtomicFile.IsFileFault(e))
        {
            Log.Warning($"[Files] {path}: {e.Message}");
            return failed;
        }
    }
}
