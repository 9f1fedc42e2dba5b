using Tavern.Content;
using Tavern.ContentBuild;

namespace Tavern.TestSupport;

/// <summary>
/// One run of the app from its start scene on the test host, against a loopback content server, over an
/// app data folder that outlives the run (so a second run finds the first one's cache and table).
/// </summary>
public sealed class StartUpRun : IDisposable
{
    public readonly TestHost host;
    public readonly FakeDevice device;
    public readonly AppFiles files;
    public readonly PreferencesStore prefs;
    public readonly SettlingHttp http;
    public readonly AndroidStandIn android;
    /// <summary>The publisher's wallet on the device; it keeps its balance in the app data folder across runs.</summary>
    public readonly VornaBillingStandIn wallet;
    public readonly List<(int num, int max, string? str)> opening = new();
    public readonly List<(int num, int max, string? str)> downloading = new();

    /// <summary>The progress line as it reads right after each report (the driver handles a report first).</summary>
    public readonly List<string> progressLines = new();
    private readonly ServerFolder m_Server;
    private bool m_Hooked;

    public StartUpRun(ServerFolder server, string appData, SystemLanguage language = SystemLanguage.English, bool debugMode = false,
        params string[] switchesOn)
        : this(server, appData, null, language, debugMode, switchesOn)
    {
    }

    /// <param name="more">scenes of the run beside the game's own (stand-ins for scenes not built yet)</param>
    public StartUpRun(ServerFolder server, string appData, SceneSet? more, SystemLanguage language = SystemLanguage.English,
        bool debugMode = false, params string[] switchesOn)
    {
        m_Server = server;
        var builtIn = new BuiltInResourceSet();
        var scenes = GameScenes.AddTo(new SceneSet());
        if (more is not null) scenes.AddRange(more);
        StartUpContent.Prepare(scenes, builtIn, debugMode);
        builtIn.Register(SystemDefine.AssetName, () =>
        {
            var list = SystemDefineAsset.Create(debugMode);
            foreach (var name in switchesOn) list.SetSystemDefineData(name, true);
            return list;
        });
        var settings = new RunSettings().Set(builtIn).Set(ContentAddresses.All(server.server.BaseAddress));

        device = new FakeDevice(appData, Path.Combine(appData, "streaming")) { Language = language };
        files = new AppFiles(appData, device.StreamingAssetsFolder);
        prefs = new PreferencesStore(appData);
        http = new SettlingHttp(files, () => host!.FrameCount);
        android = new AndroidStandIn(device);
        wallet = PublisherStandIns.AddTo(android, appData);
        var services = new RunServices { Device = device, Files = files, Prefs = prefs, Http = http, Android = android, Publisher = wallet };
        services.Own(http);
        host = TestHost.Boot(scenes, services, settings);
        server.server.Stalled += http.OnStalled;
        host.DescribeState = StateText;
        host.BetweenFrames += () =>
        {
            http.Settle();
            Hook();
            CountHandOver();
            WatchRoot();
        };
        host.Runtime.LoadStartScene(StartSceneBuilder.SceneName);
    }

    public StartManager driver => host.Find<StartManager>("StartManager");

    public StartDownLoadDialogUI dialog => host.Find<StartDownLoadDialogUI>("StartCanvas/StartDownLoadDialog");

    public AssetBundleSystemManager manager => AssetBundleSystemManager.I ?? throw new InvalidOperationException("no asset-bundle manager");

    /// <summary>The common scene's root object once it is there.</summary>
    public GameSystem? commonRoot => GameSystem.IsActive(false) ? GameSystem.I : null;

    /// <summary>How often start-up handed over to the title (entered its last state after asking for the change).</summary>
    public int handOvers { get; private set; }
    private bool m_HandedOver;

    /// <summary>Frames until the condition holds, letting the sockets catch up after each; fails past the cap naming frame and state.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        Hook();
        return host.RunUntil(condition, maxFrames, description);
    }

    public void Step(int frames) => host.Step(frames);

    private string StateText()
    {
        string root = commonRoot is { } r ? $", root loading at {r.getLoadPos}{(r.isLoad ? "" : " (done)")}" : "";
        string errors = string.Join(" | ", host.Log.Entries.Where(e => e.Level == LogLevel.Error).Take(3).Select(e => e.Message));
        if (errors.Length > 0) root += ", errors: " + errors;
        try { return driver.m_State + root; }
        catch (TestHostException) { return "no driver" + root; }
    }

    /// <summary>The root object's loading counter and its text, each time the counter was seen at a new value.</summary>
    public readonly List<(int pos, string text)> rootLoading = new();

    /// <summary>The frame on which each entry of <see cref="rootLoading"/> was seen.</summary>
    public readonly List<int> rootLoadingFrames = new();

    /// <summary>Frames at which the root appeared, finished loading, and the title was first ready; -1 before.</summary>
    public int rootFrame = -1, rootDoneFrame = -1, titleFrame = -1;

    private void WatchRoot()
    {
        if (titleFrame < 0 && TitleManager.IsActive(false) && TitleManager.I!.m_Init) titleFrame = host.FrameCount;
        if (commonRoot is not { } root) return;
        if (rootFrame < 0) rootFrame = host.FrameCount;
        if (rootDoneFrame < 0 && !root.isLoad) rootDoneFrame = host.FrameCount;
        if (rootLoading.Count > 0 && rootLoading[^1].pos == root.getLoadPos) return;
        rootLoading.Add((root.getLoadPos, root.fontText is { } t && t.IsAlive() ? t.text : ""));
        rootLoadingFrames.Add(host.FrameCount);
    }

    private void CountHandOver()
    {
        if (!StartSceneLoaded()) return;
        bool waiting = driver.m_State == StartManager.eState.Wait;
        if (waiting && !m_HandedOver) handOvers++;
        m_HandedOver = waiting;
    }

    // as the scene looked up by name, without making a scene value for one that is not there each frame
    private static bool StartSceneLoaded()
    {
        var loaded = SceneManager.loadedScenes;
        for (int i = 0; i < loaded.Count; i++)
            if (loaded[i].name == StartSceneBuilder.SceneName) return loaded[i].isLoaded;
        return false;
    }

    // Records the manager's progress reports beside the driver's own handling of them.
    private void Hook()
    {
        if (m_Hooked || !AssetBundleSystemManager.IsActive(false)) return;
        var m = AssetBundleSystemManager.I!;
        if (m.m_LoadingCallback is null) return;
        HookLines(m, driver.loadingText!);
        m_Hooked = true;
    }

    // in a method of its own: the closure over the line is made where its scope begins, so in the hook above it would
    // be made on every frame
    private void HookLines(AssetBundleSystemManager m, Text line)
    {
        m.m_LoadingCallback += (n, x, s) => { opening.Add((n, x, s)); progressLines.Add(line.text); };
        m.m_DownloadCallback += (n, x, s) => { downloading.Add((n, x, s)); progressLines.Add(line.text); };
    }

    public bool DialogShown => dialog.isEnable();

    public void TapYes()
    {
        host.Tap("StartCanvas/StartDownLoadDialog/Panel/Window/YesButton");
        Step(2);
    }

    public void TapNo()
    {
        host.Tap("StartCanvas/StartDownLoadDialog/Panel/Window/NoButton");
        Step(2);
    }

    /// <summary>Where the frames to the title went.</summary>
    public string Phases()
        => $"root on frame {rootFrame}, its loading done on {rootDoneFrame} ({rootDoneFrame - rootFrame} frames), title ready on {titleFrame} ({titleFrame - rootDoneFrame} after)";

    /// <summary>Runs a start to the hand-over to the title, answering yes if asked.</summary>
    public void RunThrough()
    {
        RunUntil(() => DialogShown || driver.m_State >= StartManager.eState.LoadAssetBundle, 600);
        if (DialogShown) TapYes();
        RunToCommonScene();
    }

    /// <summary>Runs to the hand-over to the title, answering yes when the size question comes.</summary>
    public int RunToCommonScene(int maxFrames = 4000)
        => RunUntil(() => driver.m_State == StartManager.eState.Wait, maxFrames);

    public string CachePath(string fileName) => Path.Combine(files.DataFolder, AssetBundleSystemManager.CacheFolder, fileName);

    public IReadOnlyList<string> CacheFiles()
        => Directory.Exists(Path.Combine(files.DataFolder, "data"))
            ? Directory.GetFiles(Path.Combine(files.DataFolder, "data")).Select(Path.GetFileName).ToList()!
            : Array.Empty<string>();

    public AssetBundleInfo? StoredTable => AssetBundleInfo.FromJson(prefs.GetString(AssetBundleSystemManager.OldTableKey));

    /// <summary>Ends the run; the run disposes its services (the web client among them).</summary>
    public void Dispose()
    {
        m_Server.server.Stalled -= http.OnStalled;
        host.Dispose();
    }
}
