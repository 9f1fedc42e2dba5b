/// <summary>The common scene's root on the sample content: what it ignores while loading, and its quality switch.</summary>
public class CommonRootFlowTests : FlowTestBase
{
    /// <summary>
    /// Holds loading at the consent step by disabling that component, sends Back and a touch while
    /// it is stuck, then enables it again and lets loading finish.
    /// </summary>
    [Fact]
    public void WhileLoadingBackAndTouchesDoNothingAndTheConsentWaitHoldsTheCounterAtThree()
    {
        using var run = Boot();
        run.RunUntil(() => run.DialogShown, 600);
        run.TapYes();
        run.RunUntil(() => run.commonRoot is not null, 4000);
        var root = run.commonRoot!;
        var eula = Vorna_Eula.I!;
        // the consent service never reports ready while it does not run
        eula.enabled = false;
        int backs = 0;
        GlobalParam.escapeCallback = () => backs++;
        var tap = root.tapEffect!.sceneObject;
        // Switched off first, so finding it active later could only mean that the touch was
        // handled.
        tap.SetActive(false);

        // Ten frames show that the counter stays at 3 and is not just passing through it.
        run.Step(10);
        Assert.Equal(3, root.getLoadPos);
        Assert.True(root.isLoad);
        run.host.PressBack();
        run.host.Tap(new Vector2(100f, 100f));
        run.Step(2);
        Assert.Equal(0, backs);
        Assert.False(tap.activeSelf);

        // Enabling the component releases the wait; the counter must then stand at 114 once isLoad
        // clears.
        eula.enabled = true;
        run.RunUntil(() => !root.isLoad, 600);
        Assert.Equal(114, root.getLoadPos);
        run.host.AssertNoErrors();
    }

    [Fact]
    public void OnceLoadedBackRunsTheHandlerOnlyWhenNoFadeOrChangeRunsAndATouchPlaysTheTapEffect()
    {
        using var run = Boot();
        RunThrough(run);
        // Back is ignored during a fade, so the first press has to wait until the title is
        // initialised and no fade runs.
        run.RunUntil(() => TitleManager.IsActive(false) && TitleManager.I!.m_Init && !SceneChangeManager.I!.isFade, 300);
        int backs = 0;
        GlobalParam.escapeCallback = () => backs++;

        run.host.PressBack();
        run.Step(2);
        Assert.Equal(1, backs);

        // The same press during a fade must leave the count at 1; the fade-in then ends before the
        // touch is tried.
        SceneChangeManager.I!.StartFadeOut();
        run.host.PressBack();
        run.Step(2);
        Assert.Equal(1, backs);
        SceneChangeManager.I.StartFadeIn();
        run.RunUntil(() => !SceneChangeManager.I.isFade, 120);

        var tap = GameSystem.I!.tapEffect!.sceneObject;
        tap.SetActive(false);
        run.host.Tap(new Vector2(200f, 150f));
        Assert.True(tap.activeSelf);
        run.host.AssertNoErrors();
    }

    /// <summary>
    /// Fastest halves the stored 1280x720 to 640x360 with a 30 frame target and no vSync; Normal
    /// keeps the full size, with -1 and a vSync count of 2.
    /// </summary>
    [Theory]
    [InlineData(eOptionParam_GameMode.Fastest, "Fastest", 30, 0, 640, 360)]
    [InlineData(eOptionParam_GameMode.Normal, "Good", -1, 2, 1280, 720)]
    public void TheGameModeSetsQualityFrameRateAndResolution(eOptionParam_GameMode mode, string level, int frameRate, int vSync, int width, int height)
    {
        using var run = Boot();
        RunThrough(run);
        run.RunUntil(() => TitleManager.IsActive(false) && TitleManager.I!.m_Init, 300);
        // The level is compared by name through its index, so both expected names must be in this
        // list.
        QualitySettings.SetNames("Fastest", "Good");
        GlobalParam.screenWidth = 1280;
        GlobalParam.screenHeight = 720;

        // there and back: the stored screen size is what the normal mode restores
        GlobalParam.saveSystem.GameMode = mode == eOptionParam_GameMode.Fastest ? eOptionParam_GameMode.Normal : eOptionParam_GameMode.Fastest;
        // Applying the opposite mode first makes the second call a real switch: the Normal row has
        // to climb back from 640x360 to 1280x720.
        GameSystem.I!.SetQualityLevel();
        GlobalParam.saveSystem.GameMode = mode;
        GameSystem.I.SetQualityLevel();

        Assert.Equal(level, QualitySettings.names[QualitySettings.GetQualityLevel()]);
        Assert.Equal((frameRate, vSync, width, height), (Application.targetFrameRate, QualitySettings.vSyncCount, Screen.width, Screen.height));
    }
}
