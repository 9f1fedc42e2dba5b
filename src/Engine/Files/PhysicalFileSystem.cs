/*
 * Passes each call straight to the .NET file classes and lets their exceptions through, so callers
 * such as AtomicFile must catch them.
 */
namespace Tavern.Engine;

/// <summary>The machine's own file system.</summary>
public sealed class PhysicalFileSystem : IFileSystem
{
    public static PhysicalFileSystem Instance { get; } = new();

    public bool FileExists(string path) => File.Exists(path);
    public bool DirectoryExists(string path) => Directory.Exists(path);
    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);
    /// <summary>
    /// Takes the size from the file's metadata, so AtomicFile can refuse an oversized file without
    /// loading it.
    /// </summary>
    public long FileLength(string path) => new FileInfo(path).Length;

    public void WriteAllBytes(string path, byte[] data, bool durable)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(data);
        // Must finish before AtomicFile renames the temporary file, or a power loss could leave
        // the new name on incomplete content.
        if (durable) stream.Flush(flushToDisk: true);
    }

    public Stream OpenRead(string path)
        => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

    public Stream OpenWrite(string path)
        => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);

    public void Delete(string path) => File.Delete(path);
    public void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);
    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public IReadOnlyList<string> ListFiles(string path)
    {
        var names = Directory.GetFiles(path).Select(p => Path.GetFileName(p)).ToList();
        // GetFiles guarantees no order; ordinal sorting is culture-independent and puts "B" before
        // "a".
        names.Sort(StringComparer.Ordinal);
        return names;
    }
}
