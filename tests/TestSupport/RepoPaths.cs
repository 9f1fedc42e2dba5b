/*
 * Climbs from the test output folder to the nearest folder holding Tavern.slnx and derives the
 * other paths from it.
 */
namespace Tavern.TestSupport;

/// <summary>Folders of the checkout, found from the test's own output folder.</summary>
public static class RepoPaths
{
    /// <summary>
    /// Searched once, in the type initializer, so a failed search reaches callers as a
    /// TypeInitializationException.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string SheetsFolder => Path.Combine(Root, "src", "Content", "sheets");

    private static string FindRoot()
    {
        // Parent is null at the file system root, which ends the climb.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tavern.slnx"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("Tavern.slnx not found above " + AppContext.BaseDirectory);
    }
}
