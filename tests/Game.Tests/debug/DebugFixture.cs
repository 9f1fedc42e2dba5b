/*
 * Boots a host whose one scene holds the global state, game system, random table and billing
 * objects, then fills them for a test. The constructor's order matters: table edits come before
 * the tables are loaded, and one Step runs before the singletons are used. Tests then work on the
 * static game state directly, and Dispose ends the run and removes its folder.
 */
using Tavern.TestSupport;

namespace Tavern.Game.Tests.debug;

/// <summary>
/// A run for the debug tools' rules: the global state, the root object with the tables of a fixture, the random
/// table, and the jewel wallet started over the publisher's stand-in on a device folder of its own.
/// </summary>
public sealed class DebugFixture : IDisposable
{
    /// <summary>
    /// The GUID keeps fixtures that run at the same time out of each other's files.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "tavern-debug-" + Guid.NewGuid().ToString("N"));

    public DebugFixture(bool debugMode = true, Action<TableFixture>? tables = null)
    {
        Directory.CreateDirectory(m_Folder);
        // Runs before LoadedController below, so the rows a test sets are in place when the
        // controller is built. Tables already exists here because property initialisers run ahead
        // of the constructor body.
        tables?.Invoke(Tables);
        var device = new FakeDevice(m_Folder);
        var android = new AndroidStandIn(device);
        Wallet = PublisherStandIns.AddTo(android, m_Folder);
        var builtIn = new BuiltInResourceSet();
        builtIn.Register(SystemDefine.AssetName, () =>
        {
            var list = new SystemDefineList();
            list.m_List.Add(new SystemDefineData(SystemDefine.DEBUG_MODE, debugMode, "", "", ""));
            return list;
        });
        Host = TestHost.Boot(new SceneSet().AddScene("CommonSystem", _ =>
        {
            new SceneObject("GlobalParam").AddComponent<GlobalParam>();
            new SceneObject("GameSystem").AddComponent<LoadedGameSystem>();
            new SceneObject("RandomTableManager").AddComponent<RandomTableManager>();
            new SceneObject("Vorna_Billing").AddComponent<Vorna_Billing>();
        }), new RunServices { Device = device, Android = android, Prefs = Prefs }, new RunSettings().Set(builtIn), "CommonSystem");
        Host.Step();
        GameSystem.I!.excel = Tables.LoadedController();
        var random = RandomTableManager.I!;
        random.randomTable = new RandomTable { ParamTable = Enumerable.Range(0, 100).ToArray() };
        random.Initialize(0);
        Vorna_Billing.I!.Init();
        GlobalParam.Initialize();
        MCharaParam.InitPlayerList();
    }

    public TableFixture Tables { get; } = new();

    public MemoryPreferences Prefs { get; } = new();

    public VornaBillingStandIn Wallet { get; }

    public TestHost Host { get; }

    public void Dispose()
    {
        // The host goes first, so the run has ended before its folder is deleted. A folder that
        // still cannot be removed must not fail the test, so the IOException is swallowed.
        Host.Dispose();
        try { Directory.Delete(m_Folder, true); }
        catch (IOException) { }
    }
}
