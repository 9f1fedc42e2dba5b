namespace Tavern.TestSupport;

/// <summary>
/// What every start-up flow test has: its own copy of the served content, an app data folder that
/// outlives single runs, and starts over them. Each start is a run of its own (its server address is
/// a setting of that run), so flow tests run side by side with every other test.
/// </summary>
public abstract class FlowTestBase : IDisposable
{
    protected readonly ServerFolder m_Server = new();
    protected readonly string m_AppData = Path.Combine(Path.GetTempPath(), "tavern-appdata-" + Guid.NewGuid().ToString("N"));

    protected FlowTestBase() => Directory.CreateDirectory(m_AppData);

    public virtual void Dispose()
    {
        m_Server.Dispose();
        try { Directory.Delete(m_AppData, true); }
        catch (IOException) { }
    }

    protected static string ListName => AssetBundleFileName.ListFileName(BuildParam.ASSET_BUNDLE_VERSION);

    protected StartUpRun Boot(SystemLanguage language = SystemLanguage.English, bool debugMode = false, params string[] switchesOn)
        => new(m_Server, m_AppData, language, debugMode, switchesOn);

    protected string CacheFile(string fileName) => Path.Combine(m_AppData, AssetBundleSystemManager.CacheFolder, fileName);

    protected string CacheFile(AssetBundleRecord rec) => CacheFile(AssetBundleFileName.BundleFileName(rec.u1));

    /// <summary>Runs a first start to its end, so the case under test finds a complete cache.</summary>
    protected void WarmUpCache()
    {
        using var run = Boot();
        run.RunUntil(() => run.DialogShown, 600);
        run.TapYes();
        run.RunToCommonScene();
    }

    /// <summary>Runs a start to the hand-over to the title, answering yes if asked.</summary>
    protected static void RunThrough(StartUpRun run) => run.RunThrough();

    /// <summary>A first start of the installation, to walk the main road from.</summary>
    protected MainRoad ColdRoad() => MainRoad.ColdStart(m_Server, m_AppData);

    /// <summary>A run that begins at a stage of the main road from that stage's saved state, not replaying the road.</summary>
    protected MainRoad RoadFrom(MainRoadStage stage, bool debugMode = false) => MainRoad.From(stage, m_Server, m_AppData, debugMode);
}
