namespace Tavern.Loopback;

/// <summary>Maps a request path to a file inside the served folder, and to nothing else.</summary>
public static class ServedPath
{
    /// <summary>The full path of the file that <paramref name="requestPath"/> names inside <paramref name="root"/>, or none.</summary>
    public static string? Resolve(string root, string? requestPath)
    {
        if (string.IsNullOrEmpty(requestPath) || requestPath[0] != '/') return null;
        string relative = requestPath[1..];
        // no escapes, encoded separators, drive letters or empty segments: only plain names joined by '/'
        if (relative.Length == 0 || relative.IndexOfAny(new[] { '\\', '%', ':', '\0' }) >= 0) return null;
        if (relative.Split('/').Any(part => part is "" or "." or "..")) return null;

        string fullRoot = Path.GetFullPath(root).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        string full = Path.GetFullPath(Path.Combine(fullRoot, relative));
        return full.StartsWith(fullRoot, StringComparison.Ordinal) ? full : null;
    }
}
