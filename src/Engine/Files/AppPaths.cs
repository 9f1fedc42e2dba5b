namespace Tavern.Engine;

/// <summary>Decides whether a path the game gives stays inside the folder it is meant for.</summary>
public static class AppPaths
{
    private static readonly StringComparison s_Comparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    /// <summary>
    /// The full path, or none when the path is empty, holds a ".." segment or a NUL, or is a full
    /// path outside every one of <paramref name="roots"/>. A relative path is taken inside the first root.
    /// </summary>
    public static string? Inside(string? path, params string[] roots)
    {
        if (string.IsNullOrEmpty(path) || roots.Length == 0 || path.Contains('\0')) return null;
        var segments = path.Split('/', '\\');
        if (segments.Any(s => s == "..")) return null;

        string full;
        try { full = Path.GetFullPath(Path.IsPathRooted(path) ? path : Path.Combine(roots[0], path)); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return null; }

        foreach (var root in roots)
        {
            if (string.IsNullOrEmpty(root)) continue;
            var rootFull = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
            if (full.Equals(rootFull, s_Comparison)) return full;
            if (full.StartsWith(rootFull + Path.DirectorySeparatorChar, s_Comparison)) return full;
        }
        return null;
    }
}
