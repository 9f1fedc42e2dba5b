namespace Tavern.Engine;

/// <summary>
/// The preferences store's file calls: while <see cref="Write"/> runs, the atomic file's write of its temporary
/// file streams the content straight to the disk instead of taking the whole file as one array; every other call,
/// and so every step of the replace, goes to the file system underneath unchanged.
/// </summary>
internal sealed class StreamingFileSystem : IFileSystem
{
    private readonly IFileSystem m_Inner;
    private Action<Stream>? m_Content;

    public StreamingFileSystem(IFileSystem inner) => m_Inner = inner;

    /// <summary>Replaces the file with what <paramref name="content"/> writes; false (logged by the file) when a step failed.</summary>
    public bool Write(AtomicFile file, Action<Stream> content)
    {
        m_Content = content;
        try { return file.Write([]); }
        finally { m_Content = null; }
    }

    public void WriteAllBytes(string path, byte[] data, bool durable)
    {
        if (m_Content is null)
        {
            m_Inner.WriteAllBytes(path, data, durable);
            return;
        }
        using var stream = m_Inner.OpenWrite(path);
        m_Content(stream);
        if (durable && stream is FileStream file) file.Flush(flushToDisk: true);
        else stream.Flush();
    }

    public bool FileExists(string path) => m_Inner.FileExists(path);
    public bool DirectoryExists(string path) => m_Inner.DirectoryExists(path);
    public byte[] ReadAllBytes(string path) => m_Inner.ReadAllBytes(path);
    public long FileLength(string path) => m_Inner.FileLength(path);
    public Stream OpenRead(string path) => m_Inner.OpenRead(path);
    public Stream OpenWrite(string path) => m_Inner.OpenWrite(path);
    public void Delete(string path) => m_Inner.Delete(path);
    public void Move(string from, string to, bool overwrite) => m_Inner.Move(from, to, overwrite);
    public void CreateDirectory(string path) => m_Inner.CreateDirectory(path);
    public IReadOnlyList<string> ListFiles(string path) => m_Inner.ListFiles(path);
}
