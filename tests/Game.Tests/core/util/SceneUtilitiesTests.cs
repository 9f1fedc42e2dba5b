public class SceneUtilitiesTests : IDisposable
{
    private sealed class LoadingRoot : Behaviour, ICommonSystemRoot
    {
        public bool loading = true;
        public int getLoadPos => 0;
        public bool isLoad => loading;
        public void OnStartUpEnd(int screenWidth, int screenHeight) { }
    }

    private readonly TestHost m_Host = TestHost.Boot();

    public void Dispose() => m_Host.Dispose();

    private static AnimatorController Door()
    {
        var c = new AnimatorController("door") { defaultState = "closed" };
        c.states.Add(new AnimatorState("closed", 1f, loop: true));
        c.states.Add(new AnimatorState("open", 1f, loop: true));
        c.parameters.Add(new AnimatorControllerParameter("open", AnimatorControllerParameterType.Trigger));
        c.transitions.Add(new AnimatorStateTransition("closed", "open", new AnimatorCondition("open", AnimatorConditionMode.If)));
        return c;
    }

    private Animator DoorWithTrigger(int flagValue, ComparisonOperationLabel comparison, int value)
    {
        MFunc.SetFlagParam(FlagLabel.Flag_010, flagValue);
        var o = new SceneObject("Door");
        o.SetActive(false);
        var animator = o.AddComponent<Animator>();
        animator.runtimeAnimatorController = Door();
        var setter = o.AddComponent<AnimationTriggerSetToEventFlag>();
        setter.animator = animator;
        setter.triggerName = "open";
        setter.flagLabel = FlagLabel.Flag_010;
        setter.conparisonLabel = comparison;
        setter.value = value;
        o.SetActive(true);
        return animator;
    }

    [Fact]
    public void TheTriggerIsSetFromTheFlagOnlyOnceLoadingIsOver()
    {
        var root = new SceneObject("GameSystem").AddComponent<LoadingRoot>();
        var door = DoorWithTrigger(3, ComparisonOperationLabel.COMPL_03, 2);
        m_Host.Step(10);
        Assert.Equal("closed", door.GetCurrentAnimatorStateInfo(0).name);

        root.loading = false;
        m_Host.Step(3);
        Assert.Equal("open", door.GetCurrentAnimatorStateInfo(0).name);
    }

    [Fact]
    public void AFlagTestThatFailsLeavesTheTriggerReset()
    {
        var door = DoorWithTrigger(1, ComparisonOperationLabel.COMPL_03, 2);
        m_Host.Step(3);
        Assert.Equal("closed", door.GetCurrentAnimatorStateInfo(0).name);
    }

    private Material Scroller(Vector2 speed)
    {
        var o = new SceneObject("Water");
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material("water", "Tavern/Unlit");
        o.AddComponent<UVScroll>().speed = speed;
        m_Host.Step();
        return renderer.material!;
    }

    [Fact]
    public void TheTextureScrollsBySpeedOver100PerSecond()
    {
        var material = Scroller(new Vector2(50f, 0f));
        var start = material.mainTextureOffset.x;
        m_Host.Step(60);
        Assert.Equal(0.5f, material.mainTextureOffset.x - start, 3);
    }

    [Fact]
    public void InTheFastestModeTheTextureMovesOnEveryOtherFrameAtHalfSpeed()
    {
        new SceneObject("Global").AddComponent<GlobalParam>();
        GlobalParam.saveSystem.GameMode = eOptionParam_GameMode.Fastest;
        var material = Scroller(new Vector2(50f, 0f));
        var start = material.mainTextureOffset.x;
        m_Host.Step(60);
        Assert.Equal(0.25f, material.mainTextureOffset.x - start, 3);
    }

    [Fact]
    public void TheOffsetWrapsIntoOneAfterTenSecondsOfGameTime()
    {
        var material = Scroller(new Vector2(30f, 0f));
        m_Host.Step(11 * 60);
        Assert.InRange(material.mainTextureOffset.x, 0f, 1f);
    }
}
