using Tavern.TestSupport;

namespace Tavern.Game.Tests.data.save;

/// <summary>
/// One start of the app over a <see cref="SaveDisk"/>: a common scene with the root object, the random table
/// and the scene change manager, the tables of a fixture, a fresh global state. Disposing it ends the run;
/// the next one over the same disk is the restart.
/// </summary>
public sealed class SaveLoadRun : IDisposable
{
    private readonly SaveDisk.Session m_Session;

    public SaveLoadRun(SaveDisk disk, TableFixture tables, PrefsKind kind = PrefsKind.FileStore,
        SystemLanguage language = SystemLanguage.English, Action<Scene>? more = null)
    {
        Device.Language = language;
        m_Session = disk.Start(kind, new SceneSet().AddScene("Common", scene =>
        {
            new SceneObject("GameSystem").AddComponent<LoadedGameSystem>();
            new SceneObject("RandomTableManager").AddComponent<RandomTableManager>();
            new SceneObject("SceneChangeManager").AddComponent<SceneChangeManager>();
            more?.Invoke(scene);
        }), "Common", Device);
        Host.Step();
        GameSystem.I!.excel = tables.LoadedController();
        var random = RandomTableManager.I!;
        random.randomTable = new RandomTable { ParamTable = Enumerable.Range(0, 100).ToArray() };
        random.Initialize(0);
        GlobalParam.Initialize();
    }

    public TestHost Host => m_Session.Host;
    public FakeDevice Device { get; } = new();
    public IPreferences Prefs => m_Session.Prefs;

    public void Dispose() => m_Session.Dispose();
}
