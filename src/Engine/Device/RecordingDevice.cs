namespace Tavern.Engine;

/// <summary>
/// Keeps every request the game makes of the device (links, vibrations, quits), so a runtime
/// or a test can see them. Facts and random numbers come from the subclass.
/// </summary>
public abstract class RecordingDevice : IDevice
{
    private readonly List<string> m_OpenedUrls = new();
    private readonly List<long> m_Vibrations = new();

    public abstract SystemLanguage SystemLanguage { get; }
    public abstract string AppVersion { get; }
    public abstract string AppDataFolder { get; }
    public abstract string StreamingAssetsFolder { get; }

    public bool QuitRequested => QuitRequestCount > 0;
    public int QuitRequestCount { get; private set; }

    /// <summary>Every address handed to <see cref="OpenUrl"/>, in order.</summary>
    public IReadOnlyList<string> OpenedUrls => m_OpenedUrls;

    /// <summary>Every vibration's duration in milliseconds, in order.</summary>
    public IReadOnlyList<long> Vibrations => m_Vibrations;

    public void Quit()
    {
        QuitRequestCount++;
        if (QuitRequestCount == 1) OnFirstQuit();
    }

    public void OpenUrl(string url)
    {
        m_OpenedUrls.Add(url ?? "");
        OnOpenUrl(url ?? "");
    }

    public void Vibrate(long milliseconds)
    {
        m_Vibrations.Add(milliseconds);
        OnVibrate(milliseconds);
    }

    /// <summary>Where <see cref="LocalNow"/> comes from: the machine's clock unless a test sets a day of its own.</summary>
    public Func<DateTime> LocalClock { get; set; } = () => DateTime.Now;

    public DateTime LocalNow => DateTime.SpecifyKind(LocalClock(), DateTimeKind.Local);

    public int RandomRange(int minInclusive, int maxExclusive)
        => maxExclusive <= minInclusive ? minInclusive : NextRandom(minInclusive, maxExclusive);

    /// <summary>Called only with max &gt; min.</summary>
    protected abstract int NextRandom(int minInclusive, int maxExclusive);

    protected virtual void OnFirstQuit() { }
    protected virtual void OnOpenUrl(string url) { }
    protected virtual void OnVibrate(long milliseconds) { }
}
