/*
 * Mirrors a folder tree in two passes, folders before files, by relative path.
 */
namespace Tavern.TestSupport;

public static class FolderCopy
{
    /// <summary>Copies every folder and file under <paramref name="from"/> into <paramref name="to"/>.</summary>
    public static void Tree(string from, string to)
    {
        Directory.CreateDirectory(to);
        // File.Copy creates no folders, so these must come first.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        // Throws IOException if a target file already exists.
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
