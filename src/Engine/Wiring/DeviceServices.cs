namespace Tavern.Engine;

/// <summary>
/// All device services of one run, made together over one folder: "files" is the app data
/// folder (the wallet's balance file lives there too), "prefs" holds the preferences store,
/// apart from the game's files. A run gets them through <see cref="ForRun"/>, the host's and a
/// test's alike; what is posted to the Android UI thread runs in each frame (<see cref="AndroidUiThreadSystem"/>).
/// </summary>
public sealed class DeviceServices : IDisposable
{
    private readonly HttpService m_Http;

    public DeviceServices(RecordingDevice device, string prefsFolder, int sdkLevel = 34, IFileSystem? fileSystem = null)
    {
        Device = device;
        Files = new AppFiles(device.AppDataFolder, device.StreamingAssetsFolder, fileSystem);
        Prefs = new PreferencesStore(prefsFolder, fileSystem, earlyLog: EarlyLog);
        m_Http = new HttpService(Files);
        Android = new AndroidStandIn(device, sdkLevel);
        Wallet = PublisherStandIns.AddTo(Android, device.AppDataFolder, fileSystem, EarlyLog);
    }

    /// <summary>The game's files folder inside the host's root folder.</summary>
    public const string HostFilesFolder = "files";

    /// <summary>The host's set over a root folder: root/files, root/streaming and root/prefs.</summary>
    /// <param name="randomSeed">a seed for the device's random numbers, so a run can be repeated; none draws them freely</param>
    public static DeviceServices ForHost(string root, string appVersion, string? streamingFolder = null, int? randomSeed = null)
    {
        var files = Path.Combine(root, HostFilesFolder);
        Directory.CreateDirectory(files);
        var device = new HostDevice(files, streamingFolder ?? Path.Combine(root, "streaming"), appVersion, randomSeed: randomSeed);
        return new DeviceServices(device, Path.Combine(root, "prefs"));
    }

    /// <summary>A test's set over a fresh folder, with a fake device whose facts the test sets.</summary>
    public static DeviceServices ForTest(string root, int randomSeed = 1)
    {
        var files = Path.Combine(root, "files");
        Directory.CreateDirectory(files);
        var device = new FakeDevice(files, Path.Combine(root, "streaming"), randomSeed);
        return new DeviceServices(device, Path.Combine(root, "prefs"));
    }

    /// <summary>What the services logged while they were made, before any run's log was open; the run's log gets it when it opens.</summary>
    public EarlyLog EarlyLog { get; } = new();

    public RecordingDevice Device { get; }
    public AppFiles Files { get; }
    public PreferencesStore Prefs { get; }
    public IHttpService Http => m_Http;
    public AndroidStandIn Android { get; }
    public VornaBillingStandIn Wallet { get; }

    /// <summary>These services as a run's, logging into <paramref name="log"/>; the run disposes this set at its end.</summary>
    public RunServices ForRun(ILogSink? log = null)
    {
        var services = new RunServices
        {
            Device = Device,
            Files = Files,
            Prefs = Prefs,
            Http = m_Http,
            Android = Android,
            Publisher = Wallet,
            LogSink = log,
            EarlyLog = EarlyLog,
        };
        services.Own(this);
        return services;
    }

    public void Dispose() => m_Http.Dispose();
}
