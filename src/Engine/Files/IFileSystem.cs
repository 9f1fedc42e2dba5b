namespace Tavern.Engine;

/// <summary>
/// Raw file calls on full paths. Failures throw. The preferences store and the wallet go
/// through this so a test can make any step fail, or stop as if the device lost power.
/// </summary>
public interface IFileSystem
{
    bool FileExists(string path);
    bool DirectoryExists(string path);
    byte[] ReadAllBytes(string path);

    /// <summary>The size of an existing file in bytes.</summary>
    long FileLength(string path) => ReadAllBytes(path).LongLength;

    /// <summary>Creates or replaces the file; with <paramref name="durable"/> it is flushed to the disk before returning.</summary>
    void WriteAllBytes(string path, byte[] data, bool durable);

    /// <summary>Reads an existing file while others may still read, write or delete it.</summary>
    Stream OpenRead(string path);

    /// <summary>Creates or truncates a file for writing.</summary>
    Stream OpenWrite(string path);

    void Delete(string path);
    void Move(string from, string to, bool overwrite);
    void CreateDirectory(string path);

    /// <summary>The names of the files directly in the folder, in ordinal order.</summary>
    IReadOnlyList<string> ListFiles(string path);
}
