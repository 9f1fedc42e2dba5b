/*
 * Supplies the facts and random numbers that RecordingDevice leaves to its subclass, all settled
 * once in the constructor. The base class records each request and then calls the matching hook
 * here, which only writes a log line: no browser is opened and nothing vibrates. Repeated quits
 * are counted by the base, but only the first is logged.
 */
using System.Globalization;

namespace Tavern.Engine;

/// <summary>The device as the desktop host plays it: real folders and locale, requests written to the log.</summary>
public sealed class HostDevice : RecordingDevice
{
    private readonly Random m_Random;

    public HostDevice(string appDataFolder, string streamingAssetsFolder, string appVersion,
        SystemLanguage? language = null, int? randomSeed = null)
    {
        AppDataFolder = FullPath(appDataFolder);
        StreamingAssetsFolder = FullPath(streamingAssetsFolder);
        AppVersion = appVersion;
        // Only null triggers detection; a language passed in wins, even Unknown.
        SystemLanguage = language ?? DetectLanguage();
        m_Random = randomSeed is int seed ? new Random(seed) : Random.Shared;
    }

    public override SystemLanguage SystemLanguage { get; }
    public override string AppVersion { get; }
    public override string AppDataFolder { get; }
    public override string StreamingAssetsFolder { get; }

    /// <summary>The user's locale: the usual environment variables first (the runtime's culture is invariant here).</summary>
    public static SystemLanguage DetectLanguage()
    {
        // An unset variable or "C" gives Unknown and the search moves on, so LC_ALL=C with
        // LANG=ja_JP.UTF-8 yields Japanese. A locale such as fr_FR gives Other, which ends the
        // search.
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var found = SystemLanguages.FromLocaleName(Environment.GetEnvironmentVariable(name));
            if (found != SystemLanguage.Unknown) return found;
        }
        return SystemLanguages.FromLocaleName(CultureInfo.CurrentUICulture.Name);
    }

    /// <summary>
    /// An empty folder stays empty because Path.GetFullPath throws on it.
    /// </summary>
    private static string FullPath(string folder) => string.IsNullOrEmpty(folder) ? "" : Path.GetFullPath(folder);

    protected override int NextRandom(int minInclusive, int maxExclusive) => m_Random.Next(minInclusive, maxExclusive);

    protected override void OnFirstQuit() => Log.Info("[Device] Quit requested");
    protected override void OnOpenUrl(string url) => Log.Info($"[Device] Open link: {url}");
    protected override void OnVibrate(long milliseconds) => Log.Info($"[Device] Vibrate {milliseconds} ms");
}
