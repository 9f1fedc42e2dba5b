/// <summary>
/// Checks the whole course of a scene change: the request, the covering fade, the unloading, the
/// freeing of assets, the load and the return to idle. Each test shows a scene through the fixture,
/// asks the manager for a change, steps the host until the manager is idle on the new scene, and
/// then reads the logged calls, the loaded scenes or the input flag. A request is only noted at
/// first and taken up by a later step, so tests may look at the state in between. Uncovering the
/// screen is left to the caller, through StartFadeIn.
/// </summary>
public class SceneChangeManagerTests : IDisposable
{
    private readonly SceneChangeFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    private SceneChangeManager Manager => m_Fx.manager;

    private void RunToIdle(string scene) => m_Fx.host.RunUntil(() => Manager.isIdle && Manager.GetNowScene() == scene, 200);

    [Fact]
    public void AChangeToTheSceneShownIsRefusedWithTheCheckOnAndChangesNothing()
    {
        m_Fx.ShowScene("Title");

        Assert.False(Manager.SceneChange("Title", true));
        // Enough steps for a wrongly started change to have shown itself, since a covering fade
        // takes about 30.
        m_Fx.host.Step(40);

        Assert.True(m_Fx.eventSystem.enabled);
        Assert.Equal(SceneChangeManager.eState.Idle, Manager.GetState());
        Assert.Empty(m_Fx.calls);
        Assert.Equal("Title", Manager.SceneChangeName);
    }

    [Fact]
    public void WithTheCheckOffTheSceneShownIsUnloadedAndLoadedAgain()
    {
        m_Fx.ShowScene("Title");
        // The old object is kept to tell the two apart: a new one of the same name must exist
        // while this one is dead.
        var before = m_Fx.host.FindObject("TitleManager");

        Assert.True(Manager.SceneChange("Title", false));
        RunToIdle("Title");

        Assert.Contains("unload Title", m_Fx.calls);
        Assert.Contains("load Title from bundle", m_Fx.calls);
        Assert.False(before.IsAlive());
        Assert.True(m_Fx.host.FindObject("TitleManager").IsAlive());
    }

    [Fact]
    public void TheCallbacksRunInOrderAndTheCommonScenesAreNeverUnloaded()
    {
        m_Fx.ShowScene("Title");
        // Field is loaded past the manager, which still counts Title as the scene shown, so the
        // request for Field is not refused. The Field already present is unloaded with Title and
        // then loaded afresh. The start callback receives the name of the target, the others the
        // scene being unloaded.
        SceneManager.LoadSceneAsync("Field", LoadSceneMode.Additive);   // a second content scene beside it
        m_Fx.host.Step();

        Manager.SceneChange("Field", true);
        RunToIdle("Field");

        Assert.Equal(new[] { "Title", "Field" }, Manager.m_UnloadSceneList);
        Assert.Equal(new[]
        {
            "unload start Field", "unload Title", "unload Field", "unload end", "load Field from bundle", "load end",
        }, m_Fx.calls);
        var loaded = SceneManager.loadedScenes.Select(s => s.name).ToArray();
        Assert.Equal(new[] { SceneChangeFixture.Common, SceneChangeFixture.AssetSystem, "Field" }, loaded);
        Assert.Equal("Field", SceneManager.GetActiveScene().name);
        Assert.True(m_Fx.loadCover.activeSelf);   // the root hides it once its scene is up
    }

    [Fact]
    public void InputIsOffFromTheRequestUntilTheNewScenesOwnFadeInHasEnded()
    {
        m_Fx.ShowScene("Title");

        Manager.SceneChange("Field", true);
        Assert.False(m_Fx.eventSystem.enabled);
        int framesOff = 0;
        while (!(Manager.isIdle && Manager.GetNowScene() == "Field"))
        {
            m_Fx.host.Step();
            Assert.False(m_Fx.eventSystem.enabled);
            framesOff++;
        }
        // no fade-in by itself: the cover stays and input stays off
        m_Fx.host.Step(120);
        Assert.False(m_Fx.eventSystem.enabled);
        Assert.Equal(1f, m_Fx.cover.GetRange());
        Assert.Equal(SceneChangeManager.eState.Idle, Manager.GetState());

        Manager.StartFadeIn();
        Assert.False(m_Fx.eventSystem.enabled);
        m_Fx.host.RunUntil(() => !Manager.isFade, 60);
        Assert.True(m_Fx.eventSystem.enabled);
        // The covering fade alone takes about 30 frames, so a smaller count would mean that the
        // fade was skipped.
        Assert.True(framesOff > 30);
    }

    [Fact]
    public void WithFadeTime0TheLoadStartsAtOnceAndNoAssetIsFreed()
    {
        m_Fx.ShowScene("Title");
        var clip = m_Fx.bundle.LoadAsset("bgm_field");
        m_Fx.host.Find<SceneChangeFixture.Holder>("TitleManager").asset = clip;

        Manager.SceneChange("Field", 0f, Color.black, 0, SceneChangeManager.eFadeType.Alpha, true);
        RunToIdle("Field");

        // The load follows the end of the unloading by a single frame, leaving no room for freeing
        // assets. The bundle therefore still returns the same clip, although the scene that held
        // it is gone.
        Assert.Equal(1, m_Fx.frameOf("load Field from bundle") - m_Fx.frameOf("unload end"));
        Assert.Same(clip, m_Fx.bundle.LoadAsset("bgm_field"));
    }

    [Fact]
    public void WithAFadeTheUnusedAssetsAreFreedBeforeTheLoad()
    {
        m_Fx.ShowScene("Title");
        var clip = m_Fx.bundle.LoadAsset("bgm_field");
        m_Fx.host.Find<SceneChangeFixture.Holder>("TitleManager").asset = clip;

        Manager.SceneChange("Field", true);
        RunToIdle("Field");

        // More than one frame lies between the two calls because the freeing runs there. The clip
        // is then read anew from the bundle. The local variable does not count as a use, only
        // objects in loaded scenes do.
        Assert.True(m_Fx.frameOf("load Field from bundle") - m_Fx.frameOf("unload end") > 1);
        Assert.NotSame(clip, m_Fx.bundle.LoadAsset("bgm_field"));   // only the unloaded title held it
    }

    [Fact]
    public void OfTwoRequestsBeforeTheIdleStepTheLastWins()
    {
        m_Fx.ShowScene("Title");

        Assert.True(Manager.SceneChange("Field", true));
        // Both requests are accepted, as neither has been taken up yet, and the second overwrites
        // the first. Start is not registered in the fixture, so its load is logged without a scene
        // appearing.
        Assert.True(Manager.SceneChange("Start", true));
        m_Fx.host.Step();

        Assert.Equal("Start", Manager.m_eNextScene);
        RunToIdle("Start");
        Assert.Contains("load Start", m_Fx.calls);   // the start scene never comes from a bundle
        Assert.DoesNotContain(m_Fx.calls, c => c.StartsWith("load Field", StringComparison.Ordinal));
    }

    [Fact]
    public void AChangeAskedDuringAFadeWaitsUntilTheFadeHasEndedAndTheManagerIsIdle()
    {
        m_Fx.ShowScene("Title");
        Manager.StartFadeOut();
        m_Fx.host.Step(5);

        // The request comes five frames into a fade of about 30, so one more step must not move it
        // on: both names are still empty.
        Manager.SceneChange("Field", true);
        m_Fx.host.Step();
        Assert.Equal("", Manager.m_ePlanedScene);   // still waiting for the fade
        Assert.Equal("", Manager.m_eNextScene);

        RunToIdle("Field");
        // The last entry is the end of the load, so the load itself is the one before it.
        Assert.Equal("load Field from bundle", m_Fx.calls[^2]);
    }

    [Fact]
    public void ASceneThatNothingLoadsIsLoggedAndTheManagerGoesBackToIdle()
    {
        m_Fx.ShowScene("Title");

        Manager.SceneChange("Nowhere", true);
        // The load callback returns without loading anything. The manager must still finish,
        // taking the name as its present scene, instead of waiting for a scene that will not come.
        m_Fx.host.RunUntil(() => Manager.isIdle, 200);

        Assert.Equal("Nowhere", Manager.GetNowScene());
        Assert.True(m_Fx.host.Log.ContainsText("\"Nowhere\" is not loaded"));
    }

    [Fact]
    public void APreLoadPathIsInstantiatedOnceAndTheSamePathAgainDoesNothing()
    {
        m_Fx.ShowScene("Title");
        var root = (ISceneChangeRoot)m_Fx.host.FindObject("GameSystem").GetComponent<ISceneChangeRoot>()!;

        Manager.SetPreLoadPath("WorldMapPreLoad");
        Manager.SceneChange("Field", true);
        RunToIdle("Field");
        // The pending path is cleared by each change, while the last one instantiated is
        // remembered. Asking for the same path again is compared with that memory and adds no
        // second entry.
        Manager.SetPreLoadPath("WorldMapPreLoad");
        Manager.SceneChange("Title", true);
        RunToIdle("Title");

        Assert.Equal("", Manager.m_PreLoadTemplatePath);
        Assert.Equal("WorldMapPreLoad", Manager.m_PreLoadedTemplatePath);
        // The root's class is private to the fixture, so its public list is reached by reflection.
        var field = root.GetType().GetField("preloads")!.GetValue(root) as List<string>;
        Assert.Equal(new[] { "WorldMapPreLoad" }, field);
    }

    /// <summary>
    /// The map flag decides only about the two map roots: true hides them, false leaves them shown.
    /// The sticks, the active events and the loading text are reset in both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheUnloadHidesTheSticksAndForgetsTheActiveEventsAndHidesTheMapRootsWhenTheFieldAsksForIt(bool mapInit)
    {
        m_Fx.ShowScene("Field");
        GlobalParam.objectSet.mapTopObject!.SetActive(true);   // the field shows its map on arrival
        GlobalParam.objectSet.mapUITopObject!.SetActive(true);
        // Only the number of entries matters here, so a null serves as an event to be forgotten.
        GlobalParam.activeEvent.Add(null!);
        GlobalParam.mapInitEnable = mapInit;

        Manager.SceneChange("Title", true);
        RunToIdle("Title");

        Assert.False(JoystickManager.I!.GetActive());
        Assert.Empty(GlobalParam.activeEvent);
        Assert.Equal(!mapInit, GlobalParam.objectSet.mapTopObject!.activeSelf);
        Assert.Equal(!mapInit, GlobalParam.objectSet.mapUITopObject!.activeSelf);
        Assert.False(m_Fx.host.FindObject("GameSystem/LoadCanvas/LoadText").activeSelf);
    }
}
