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
    public readonly List<(int num, int max, string? str)> opening = new();
    public readonly List<(int num, int max, string? str)> downloading = new();

    /// <summary>The progress line as it reads right after each report (the driver handles a report first).</summary>
    public readonly List<string> progressLines = new();
    private readonly ServerFolder m_Server;
    private bool m_Hooked;

    public StartUpRun(ServerFolder server, string appData, SystemLanguage language = SystemLanguage.English, bool debugMode = false,
        params string[] switchesOn)
    {
        m_Server = server;
        var builtIn = new BuiltInResourceSet();
        var scenes = new SceneSet().AddScene(CommonSceneAutoLoader.commonSceneName, StandInCommonRoot.Build);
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
        var services = new RunServices { Device = device, Files = files, Prefs = prefs, Http = http };
        services.Own(http);
        host = TestHost.Boot(scenes, services, settings);
        server.server.Stalled += http.OnStalled;
        host.DescribeState = StateText;
        host.BetweenFrames += () =>
        {
            http.Settle();
            Hook();
        };
        host.Runtime.LoadStartScene(StartSceneBuilder.SceneName);
    }

    public StartManager driver => host.Find<StartManager>("StartManager");

    public StartDownLoadDialogUI dialog => host.Find<StartDownLoadDialogUI>("StartCanvas/StartDownLoadDialog");

    public AssetBundleSystemManager manager => AssetBundleSystemManager.I ?? throw new InvalidOperationException("no asset-bundle manager");

    public StandInCommonRoot? commonRoot => Objects.FindObjectOfType<StandInCommonRoot>();

    /// <summary>Frames until the condition holds, letting the sockets catch up after each; fails past the cap naming frame and state.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        Hook();
        return host.RunUntil(condition, maxFrames, description);
    }

    public void Step(int frames) => host.Step(frames);

    private string StateText()
    {
        try { return driver.m_State.ToString(); }
        catch (TestHostException) { return "no driver"; }
    }

    // Records the manager's progress reports beside the driver's own handling of them.
    private void Hook()
    {
        if (m_Hooked || !AssetBundleSystemManager.IsActive(false)) return;
        var m = AssetBundleSystemManager.I!;
        if (m.m_LoadingCallback is null) return;
        var line = driver.loadingText!;
        m.m_LoadingCallback += (n, x, s) => { opening.Add((n, x, s)); progressLines.Add(line.text); };
        m.m_DownloadCallback += (n, x, s) => { downloading.Add((n, x, s)); progressLines.Add(line.text); };
        m_Hooked = true;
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
