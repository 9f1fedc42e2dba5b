namespace Tavern.Game.Tests.trade.farm;

/// <summary>
/// A disk of the device (the wallet's or the preferences'): the real files, or, once broken, a disk that takes no
/// write; or one that refuses only its next few writes.
/// </summary>
public sealed class WalletDisk : IFileSystem
{
    private readonly IFileSystem m_Inner = PhysicalFileSystem.Instance;

    public bool broken;

    /// <summary>How many of the next writes fail before the disk takes them again.</summary>
    public int failWrites;

    /// <summary>How many more files the disk starts writing before it refuses to start any; -1 for no end.</summary>
    public int filesBeforeFull = -1;

    public bool FileExists(string path) => m_Inner.FileExists(path);
    public bool DirectoryExists(string path) => m_Inner.DirectoryExists(path);
    public byte[] ReadAllBytes(string path) => m_Inner.ReadAllBytes(path);
    public Stream OpenRead(string path) => m_Inner.OpenRead(path);
    public IReadOnlyList<string> ListFiles(string path) => m_Inner.ListFiles(path);

    public void WriteAllBytes(string path, byte[] data, bool durable)
    {
        Check();
        m_Inner.WriteAllBytes(path, data, durable);
    }

    public Stream OpenWrite(string path)
    {
        Check();
        if (filesBeforeFull == 0) throw new IOException("the disk is full");
        if (filesBeforeFull > 0) filesBeforeFull--;
        return m_Inner.OpenWrite(path);
    }

    public void Delete(string path)
    {
        Check();
        m_Inner.Delete(path);
    }

    public void Move(string from, string to, bool overwrite)
    {
        Check();
        m_Inner.Move(from, to, overwrite);
    }

    public void CreateDirectory(string path) => m_Inner.CreateDirectory(path);

    private void Check()
    {
        if (broken) throw new IOException("the disk takes no write");
        if (failWrites <= 0) return;
        failWrites--;
        throw new IOException("the disk took no write this once");
    }
}
