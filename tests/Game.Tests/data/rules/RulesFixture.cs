using Tavern.TestSupport;

namespace Tavern.Game.Tests.data.rules;

/// <summary>
/// A run with no scene of the game: the table service over a table fixture, a fresh global state and a
/// random table whose values the test gives, so every draw is known in advance. Change rows through
/// <see cref="Tables"/> at any time: the loaded tables share the fixture's rows.
/// </summary>
public sealed class RulesFixture : IDisposable
{
    public TableFixture Tables { get; } = new();

    public TestHost Host { get; }

    public FakeDevice Device { get; } = new();

    public MemoryPreferences Prefs { get; } = new();


    /// <param name="content">more scenes or object templates of the run</param>
    /// <param name="commonScene">the name of the scene the run starts in, which holds the table service</param>
    public RulesFixture(Action<SceneSet>? content = null, string commonScene = "Common")
    {
        var scenes = new SceneSet().AddScene(commonScene, _ =>
        {
            new SceneObject("GameSystem").AddComponent<LoadedGameSystem>();
            new SceneObject("RandomTableManager").AddComponent<RandomTableManager>();
        });
        content?.Invoke(scenes);
        // the global state reads the saved language when it resets; the new game re-reads the device-wide record
        Host = TestHost.Boot(scenes, new RunServices { Device = Device, Prefs = Prefs }, null, commonScene);
        Host.Step();
        GameSystem.I!.excel = Tables.LoadedController();
        Random(0);
        GlobalParam.Initialize();
    }

    /// <summary>The random table holds these values, the cursor at the first.</summary>
    public void Random(params int[] values)
    {
        var random = RandomTableManager.I!;
        random.randomTable = new RandomTable { ParamTable = values };
        random.Initialize(0);
    }

    public int RandomPos => RandomTableManager.I!.GetNowPos();

    public T Row<T>(Enum label) where T : class => Tables.Row<T>(label);

    public void Set<T>(Enum label, Action<T> change) where T : class => Tables.Set(label, change);

    public void Dispose()
    {
        Host.Dispose();
    }
}
