namespace Tavern.Engine;

/// <summary>
/// The game's file calls. Paths are relative to the app data folder or full paths inside it;
/// the streaming-assets folder may be read but not written. A path that leaves these folders is
/// refused with a log line. Failures never throw: they answer none, false or an empty list.
/// </summary>
public interface IAppFiles
{
    string DataFolder { get; }
    string StreamingFolder { get; }

    /// <summary>The file calls underneath, for services that write on their own (downloads).</summary>
    IFileSystem FileSystem { get; }

    /// <summary>The full path the game's path stands for, or none (logged) when it is refused.</summary>
    string? Resolve(string path, bool forWrite);

    bool Exists(string path);
    bool FolderExists(string path);
    byte[]? ReadAllBytes(string path);

    /// <summary>The file as UTF-8 text, without a leading byte-order mark.</summary>
    string? ReadAllText(string path);

    bool WriteAllBytes(string path, byte[] data);
    bool WriteAllText(string path, string text);
    bool Delete(string path);

    /// <summary>Renames a file, replacing a file at the target.</summary>
    bool Move(string from, string to);

    bool CreateFolder(string path);

    /// <summary>The names of the files in the folder, in ordinal order; empty when it does not exist.</summary>
    IReadOnlyList<string> ListFiles(string path);

    /// <summary>A read stream that others may still read and write; none when the file cannot be opened.</summary>
    Stream? OpenRead(string path);
}
