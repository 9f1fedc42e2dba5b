namespace Tavern.Engine;

/// <summary>What the last read of an <see cref="AtomicFile"/> found.</summary>
public enum AtomicFileState
{
    /// <summary>Not read yet.</summary>
    None,
    /// <summary>Neither the file nor a backup exists.</summary>
    Missing,
    /// <summary>The file was read.</summary>
    Loaded,
    /// <summary>The file was missing or unreadable and its backup was read: the old file of an interrupted write, or the last good generation.</summary>
    RestoredFromBackup,
    /// <summary>Nothing readable was found; the damaged files were kept aside.</summary>
    Damaged,
}
