/// <summary>
/// Checks small scene components on a bare host: a trigger set from an event flag, a scrolling
/// texture, a UI element that follows a world object, and the field status window. Each test builds
/// the objects it needs in code, steps the host by a known number of frames and reads the result.
/// Sixty steps make one second of game time, which the expected scroll distances rely on. Objects
/// whose components need their fields set first are built while inactive and switched on last.
/// </summary>
public class SceneUtilitiesTests : IDisposable
{
    // a root object whose loading lasts until the test ends it
    private sealed class LoadingRoot : GameSystem
    {
        /// <summary>
        /// The loading routine looks at this once per frame, so clearing it ends the loading at the
        /// routine's next step.
        /// </summary>
        public bool loading = true;

        protected override System.Collections.IEnumerator systemLoad()
        {
            while (loading) yield return null;
            m_isLoad = false;
        }
    }

    private readonly TestHost m_Host = TestHost.Boot();

    public void Dispose() => m_Host.Dispose();

    /// <summary>
    /// Both states loop, so the door leaves "closed" only through the "open" trigger and the
    /// current state's name tells whether that trigger was set.
    /// </summary>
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
        // Kept inactive while the components are added and filled, so the setter does not start
        // work before it has its animator, trigger, flag and value.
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
        new SceneObject("GlobalParam").AddComponent<GlobalParam>();
        var door = DoorWithTrigger(3, ComparisonOperationLabel.COMPL_03, 2);
        // The flag test would pass, as 3 is held against 2, so a door still closed after ten
        // frames shows that loading holds the trigger back.
        m_Host.Step(10);
        Assert.Equal("closed", door.GetCurrentAnimatorStateInfo(0).name);

        root.loading = false;
        m_Host.Step(3);
        Assert.Equal("open", door.GetCurrentAnimatorStateInfo(0).name);
    }

    [Fact]
    public void AFlagTestThatFailsLeavesTheTriggerReset()
    {
        // With the same comparison, 1 against 2 fails where 3 against 2 passed above. Three frames
        // were enough for the door to open there, so "closed" here is not just a late result.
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
        // The scroller needs a frame to start before its material is read. That frame may already
        // move the texture, so callers measure from the offset they find and not from 0.
        m_Host.Step();
        // Returns the renderer's own material, not the shared one assigned above, since the offset
        // to be measured is on that instance.
        return renderer.material!;
    }

    [Fact]
    public void TheTextureScrollsBySpeedOver100PerSecond()
    {
        var material = Scroller(new Vector2(50f, 0f));
        var start = material.mainTextureOffset.x;
        m_Host.Step(60);
        // A speed of 50 over 100 gives 0.5 per second, and 60 frames are one second.
        Assert.Equal(0.5f, material.mainTextureOffset.x - start, 3);
    }

    [Fact]
    public void InTheFastestModeTheTextureMovesOnEveryOtherFrameAtHalfSpeed()
    {
        new SceneObject("Global").AddComponent<GlobalParam>();
        // The mode is set before the scroller exists, so the starting offset and the distance are
        // both measured in this mode.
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
        // At 0.3 per second, eleven seconds would reach about 3.3 without wrapping, well outside
        // the range.
        m_Host.Step(11 * 60);
        Assert.InRange(material.mainTextureOffset.x, 0f, 1f);
    }

    [Fact]
    public void AnElementFollowsItsTargetThroughTheMainCameraAfterTheFramesUpdates()
    {
        var cameraObject = new SceneObject("MainCamera") { tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 5f;
        // Moved back along z so that the target at z 0 lies in front of the camera.
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        var target = new SceneObject("Chest");
        target.transform.position = new Vector3(1f, 0.5f, 0f);
        var label = SceneObject.CreateRect("ChestLabel");
        var follow = label.AddComponent<UIFollowTarget>();
        follow.target = target.transform;
        follow.offset = new Vector3(0f, 1f, 0f);

        m_Host.Step();
        // 72 pixels a unit: half the 720-pixel height over the size of 5
        var at = label.rectTransform!.anchoredPosition;
        // The target plus its offset is at (1, 1.5). From the screen centre at (640, 360) that
        // gives 640 + 1 * 72 = 712 and 360 + 1.5 * 72 = 468.
        Assert.Equal(712f, at.x, 3);
        Assert.Equal(468f, at.y, 3);
        Assert.Equal(new Vector3(1f, 1.5f, 0f), follow.GetPosition());
    }

    [Fact]
    public void TheFieldStatusWindowFillsAPanelAndHidesItsHealEffect()
    {
        var window = new SceneObject("FieldStatusWindow");
        // Inactive until the manager has its panels and hide object, for the same reason as the
        // door above.
        window.SetActive(false);
        var manager = window.AddComponent<FieldStatusWindowManager>();
        var panels = new BattleStatusWindowController[3];
        for (int i = 0; i < 3; i++)
        {
            var panel = new SceneObject("Status" + i, window.transform).AddComponent<BattleStatusWindowController>();
            panel.healEffect = new SceneObject("Heal", panel.transform);
            panels[i] = panel;
        }
        manager.statusController = panels;
        manager.hideObject = window;
        window.SetActive(true);

        var hero = new CharacterInfo();
        manager.SetChara(0, hero);
        manager.SetChara(1, null);
        // Index 7 is beyond the three panels; the call must log the number and return without an
        // exception.
        manager.SetChara(7, hero);

        Assert.Same(hero, panels[0].m_pCharaInfo);
        Assert.False(panels[0].healEffect!.activeSelf);
        // A null character hides the whole panel, not just its contents.
        Assert.False(panels[1].sceneObject.activeSelf);
        Assert.True(m_Host.Log.ContainsText("no status panel 7"));
    }
}
