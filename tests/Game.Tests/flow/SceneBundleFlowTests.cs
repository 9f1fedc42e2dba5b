/// <summary>Scene changes through the root's callbacks: the content bundle and the set bundle by the scene-file table.</summary>
public class SceneBundleFlowTests : FlowTestBase
{
    private static SceneSet Fields() => new SceneSet()
        .AddScene("VILLAGE_01", _ => new SceneObject("Village1"))
        .AddScene("VILLAGE_02", _ => new SceneObject("Village2"));

    /// <summary>
    /// A true from SceneChange only starts the change. The wait needs both the loaded scene and an
    /// idle manager, so callers read the root's bundle names after the change has ended.
    /// </summary>
    private static void ChangeTo(StartUpRun run, string scene)
    {
        Assert.True(SceneChangeManager.I!.SceneChange(scene, true));
        run.RunUntil(() => SceneManager.GetSceneByName(scene).isLoaded && SceneChangeManager.I.isIdle, 600);
    }

    private static bool Open(StartUpRun run, string bundle) => run.manager.GetAssetBundle(bundle) is not null;

    [Fact]
    public void TwoFieldsOfOneSetKeepTheSetBundleAndExchangeOnlyTheirOwn()
    {
        using var run = new StartUpRun(m_Server, m_AppData, Fields());
        RunThrough(run);
        // The first change must start from a title that has finished its own init, with the
        // title's bundle as the root's current one.
        run.RunUntil(() => TitleManager.IsActive(false) && TitleManager.I!.m_Init, 300);
        var root = GameSystem.I!;
        Assert.Equal(("title", ""), (root.m_LoadAssetBundleName, root.m_LoadAssetBundleSetName));

        ChangeTo(run, "VILLAGE_01");
        // The instance is kept, not just its name: a set bundle closed and opened again would
        // still be found under map_00, but would fail the Assert.Same checks below.
        var set = run.manager.GetAssetBundle("map_00");
        Assert.Equal(("village_01", "map_00"), (root.m_LoadAssetBundleName, root.m_LoadAssetBundleSetName));
        Assert.False(Open(run, "title"));

        ChangeTo(run, "VILLAGE_02");
        Assert.Equal(("village_02", "map_00"), (root.m_LoadAssetBundleName, root.m_LoadAssetBundleSetName));
        // Only the content half of the pair moved, from village_01 to village_02, so only that
        // bundle is closed.
        Assert.False(Open(run, "village_01"));
        Assert.Same(set, run.manager.GetAssetBundle("map_00"));

        // the title names no set: the open one stays
        ChangeTo(run, "Title");
        Assert.Equal(("title", "map_00"), (root.m_LoadAssetBundleName, root.m_LoadAssetBundleSetName));
        Assert.Same(set, run.manager.GetAssetBundle("map_00"));
        run.host.AssertNoErrors();
    }
}
