using System.Security.Cryptography;

namespace Tavern.Host;

/// <summary>
/// Keeps a run over an old app data folder from using a content list the host no longer serves. The game
/// trusts its cached list while the content version stays the same, as a real server bumps the version on
/// every change; the sample is rebuilt without that. So the host stamps the app data folder with a hash of the
/// list it serves, and when the stamp differs it drops the game's cached list: the game fetches the list again
/// and its own checks keep the bundles still valid and replace the changed ones.
/// </summary>
public static class ServedContentStamp
{
    public const string FileName = "served-content.stamp";

    /// <summary>
    /// Drops the cached list when the stamp in <paramref name="appDataFolder"/> is not the hash of
    /// <paramref name="servedListPath"/> (a missing or unreadable stamp differs), then stamps the folder.
    /// </summary>
    /// <param name="gameFilesFolder">The game's files folder, inside the app data folder.</param>
    /// <returns>Whether a cached list was dropped.</returns>
    public static bool DropStaleList(string appDataFolder, string gameFilesFolder, string servedListPath, TextWriter log)
    {
        byte[] served;
        try
        {
            served = File.ReadAllBytes(servedListPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // nothing served to compare with: the game's own retries handle the missing list
            return false;
        }
        string hash = Convert.ToHexString(SHA256.HashData(served));
        string stampPath = Path.Combine(appDataFolder, FileName);
        if (ReadStamp(stampPath) == hash) return false;

        string cachedList = CachedListPath(gameFilesFolder);
        bool dropped = File.Exists(cachedList);
        if (dropped)
        {
            File.Delete(cachedList);
            log.WriteLine("content: the served content changed since the app data folder's cache was filled: dropped the cached content list " + cachedList);
        }
        Directory.CreateDirectory(appDataFolder);
        File.WriteAllText(stampPath, hash);
        return dropped;
    }

    /// <summary>Where the game keeps the list it fetched.</summary>
    public static string CachedListPath(string gameFilesFolder)
        => Path.Combine(gameFilesFolder, AssetBundleSystemManager.CacheFolder, AssetBundleSystemManager.ListFileName);

    private static string? ReadStamp(string path)
    {
        try
        {
            return File.ReadAllText(path).Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
