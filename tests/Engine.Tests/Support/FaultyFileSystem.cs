namespace Tavern.Engine.Tests;

/// <summary>
/// The real file system with a planned fault at the n-th changing call (write, move, delete,
/// create folder), counted from 1. <see cref="FaultMode.Fail"/> refuses that call with an I/O
/// error and works on; <see cref="FaultMode.Stop"/> lets it happen and then refuses every call
/// after it, as a device that lost power; <see cref="FaultMode.Tear"/> writes half of that
/// call's bytes (of a stream, its first bytes) and stops.
/// </summary>
public sealed class FaultyFileSystem : IFileSystem
{
    private readonly IFileSystem m_Inner = PhysicalFileSystem.Instance;
    private readonly int m_FaultAt;
    private readonly FaultMode m_Mode;
    private int m_Changes;

    public FaultyFileSystem(int faultAt, FaultMode mode)
    {
        m_FaultAt = faultAt;
        m_Mode = mode;
    }

    public bool Stopped { get; private set; }

    /// <summary>The changing calls made (or refused), in order.</summary>
    public List<string> Changes { get; } = new();

    public bool FileExists(string path) => Read(() => m_Inner.FileExists(path));
    public bool DirectoryExists(string path) => Read(() => m_Inner.DirectoryExists(path));
    public byte[] ReadAllBytes(string path) => Read(() => m_Inner.ReadAllBytes(path));
    public Stream OpenRead(string path) => Read(() => m_Inner.OpenRead(path));
    public IReadOnlyList<string> ListFiles(string path) => Read(() => m_Inner.ListFiles(path));

    public Stream OpenWrite(string path)
    {
        if (!Stopped && m_Mode == FaultMode.Tear && m_Changes + 1 == m_FaultAt)
        {
            m_Changes++;
            Changes.Add($"torn write {Path.GetFileName(path)}");
            return new TearingStream(m_Inner.OpenWrite(path), TornStreamBytes, () => Stopped = true);
        }
        Change($"open {Path.GetFileName(path)}", () => { });
        return m_Inner.OpenWrite(path);
    }

    /// <summary>What a torn stream write takes before it fails.</summary>
    public const int TornStreamBytes = 20;

    public void WriteAllBytes(string path, byte[] data, bool durable)
    {
        if (!Stopped && m_Mode == FaultMode.Tear && m_Changes + 1 == m_FaultAt)
        {
            m_Changes++;
            Changes.Add($"torn write {Path.GetFileName(path)}");
            m_Inner.WriteAllBytes(path, data[..(data.Length / 2)], durable);
            Stopped = true;
            throw new IOException("stopped during a write");
        }
        Change($"write {Path.GetFileName(path)}", () => m_Inner.WriteAllBytes(path, data, durable));
    }

    public void Delete(string path) => Change($"delete {Path.GetFileName(path)}", () => m_Inner.Delete(path));

    public void Move(string from, string to, bool overwrite)
        => Change($"move {Path.GetFileName(from)} {Path.GetFileName(to)}", () => m_Inner.Move(from, to, overwrite));

    public void CreateDirectory(string path) => Change("create folder", () => m_Inner.CreateDirectory(path));

    private T Read<T>(Func<T> read) => Stopped ? throw new IOException("device stopped") : read();

    private void Change(string what, Action change)
    {
        if (Stopped) throw new IOException("device stopped");
        m_Changes++;
        Changes.Add(what);
        if (m_Changes != m_FaultAt)
        {
            change();
            return;
        }
        if (m_Mode == FaultMode.Fail) throw new IOException($"refused: {what}");
        change();
        Stopped = true;
    }
}
