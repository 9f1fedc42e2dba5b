/*
 * Checks the MFunc helpers that change what the player sees on screen: the width of a gauge, the
 * look of a tab, the switch that shows or hides the field interface, and the list of event points
 * that drives the OK button. A test builds a few scene objects, calls the helper and reads the
 * result back from those objects. The field helpers take no scene object as argument, so
 * BuildField has to run first to create the objects and put the minimap and cursor into
 * GlobalParam.objectSet. Two tests leave that step out to check that the helpers also work on an
 * empty scene.
 */
namespace Tavern.Game.Tests.data.rules;

public class MFuncUITests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so each row of a theory
    /// starts with its own fixture and disposes it at the end.
    /// </summary>
    private readonly RulesFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// The width is size * now / max with the fraction cut off, as in 500 * 200 / 1000 = 100, and
    /// it is capped at size. The lower bound depends on the value: above zero it is 4 or the given
    /// minimum, whichever is larger, while zero or less gives 1 in these rows, even for -5 with a
    /// minimum of 10.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, 200, 0, 4)]       // 0.2 → 0, but something is left: at least 4
    [InlineData(2, 1000, 200, 0, 4)]
    [InlineData(0, 1000, 200, 0, 1)]
    [InlineData(500, 1000, 200, 0, 100)]
    [InlineData(333, 1000, 200, 0, 66)]    // 66.6 truncated
    [InlineData(1000, 1000, 200, 0, 200)]
    [InlineData(1200, 1000, 200, 0, 200)]
    [InlineData(1, 1000, 200, 10, 10)]     // the minimum while anything is left
    [InlineData(-5, 1000, 200, 10, 1)]
    [InlineData(0, 0, 200, 0, 200)]        // a maximum of 0: full for anything not negative
    [InlineData(-1, 0, 200, 0, 1)]
    public void AGaugeIsTheShareOfItsSize(int now, int max, int size, int min, float width)
    {
        var mask = SceneObject.CreateRect("Mask").rectTransform!;
        // No row expects a width of 50, so a mask left untouched would fail. The height of 12 has
        // to survive, since the gauge changes only the width.
        mask.sizeDelta = new Vector2(50f, 12f);
        MFunc.SetGuage(mask, now, max, size, min);
        Assert.Equal(new Vector2(width, 12f), mask.sizeDelta);
    }

    /// <summary>
    /// Sprite 0 is the unselected look and sprite 1 the selected one; the expected sprite numbers
    /// in the theory rest on this order. The changer and the text both sit at index 0 of their
    /// arrays.
    /// </summary>
    private static ParamObject Tab(out SpriteChanger changer, out Text text)
    {
        var tab = new SceneObject("Tab").AddComponent<ParamObject>();
        var back = SceneObject.CreateRect("Back", tab.transform);
        back.AddComponent<Image>();
        changer = back.AddComponent<SpriteChanger>();
        changer.spriteList = new[] { new Sprite("tab_off", 64, 32), new Sprite("tab_on", 64, 32) };
        text = SceneObject.CreateRect("Label", tab.transform).AddComponent<Text>();
        tab.spriteChangerObject = new SpriteChanger?[] { changer };
        tab.textObject = new Text?[] { text };
        return tab;
    }

    /// <summary>
    /// Disabling shows only on an unselected tab: the back takes the disabled colour and the text
    /// keeps its second colour at half opacity.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1, false, true, 1f)]
    [InlineData(true, true, 1, false, true, 1f)]     // a selected tab is never greyed
    [InlineData(false, false, 0, false, false, 1f)]
    [InlineData(false, true, 0, true, false, 0.5f)]
    public void ATabShowsSelectionAndDisabling(bool select, bool disable, int sprite, bool greyBack, bool firstTextColour, float alpha)
    {
        var tab = Tab(out var changer, out var text);
        MFunc.SetTab(tab, select, disable);
        Assert.Equal(sprite, changer.GetSpriteNo());
        Assert.Equal(select ? "tab_on" : "tab_off", changer.m_Image!.sprite!.name);
        Assert.Equal(greyBack ? GlobalDefine.BCOLOR_TAB_DISABLE : Color.white, changer.m_Image.color);
        var colour = firstTextColour ? GlobalDefine.FCOLOR_TAB1 : GlobalDefine.FCOLOR_TAB2;
        Assert.Equal(new Color(colour.r, colour.g, colour.b, alpha), text.color);
    }

    /// <summary>
    /// Holds the objects of one built field so that a test can inspect them after the call. The
    /// null! values last only until BuildField has filled them.
    /// </summary>
    private sealed class Field
    {
        public MapCommandButonController panel = null!;
        public SceneObject panelBody = null!;
        public SceneObject miniMap = null!;
        public SceneObject cursor = null!;
        public JoystickManager joystick = null!;
        public JoystickController_Normal stick = null!;
        public Image[] images = null!;
    }

    private static Field BuildField()
    {
        var f = new Field();
        var panelObject = new SceneObject("CommandButtons");
        f.panelBody = new SceneObject("Body", panelObject.transform);
        f.panel = panelObject.AddComponent<MapCommandButonController>();
        // The body is a child of the object that carries the controller, so the controller's own
        // object can stay active while the body is hidden. That is why the tests read panelBody.
        f.panel.hideObject = f.panelBody;
        f.panel.okButton = SceneObject.CreateRect("OK", f.panelBody.transform).AddComponent<Button>();
        f.miniMap = new SceneObject("MiniMap");
        f.cursor = new SceneObject("Cursor");
        GlobalParam.objectSet.miniMapObject = f.miniMap;
        GlobalParam.objectSet.mapCursor = f.cursor;
        f.joystick = new SceneObject("Joystick").AddComponent<JoystickManager>();
        f.stick = SceneObject.CreateRect("Stick", f.joystick.transform).AddComponent<JoystickController_Normal>();
        f.joystick.joystick = f.stick;
        var map = new SceneObject("Map").AddComponent<MapController>();
        f.images = new[] { SceneObject.CreateRect("A").AddComponent<Image>(), SceneObject.CreateRect("B").AddComponent<Image>() };
        map.uiImageList.AddRange(f.images);
        return f;
    }

    /// <summary>
    /// The pad mode decides what is shown, but it must make no difference to hiding, so both modes
    /// expect the same result.
    /// </summary>
    [Theory]
    [InlineData(PAD_MODE.JOY_STICK)]
    [InlineData(PAD_MODE.CHIP_TAP)]
    public void HidingTheFieldInterfaceHidesPanelMinimapStickCursorAndImages(PAD_MODE mode)
    {
        var f = BuildField();
        GlobalParam.saveSystem.padMode = mode;
        MFunc.SetUIEnable(false);
        Assert.False(f.panelBody.activeSelf);
        Assert.False(f.miniMap.activeSelf);
        Assert.False(f.joystick.GetActive());
        Assert.All(f.images, i => Assert.False(i.enabled));
        Assert.False(f.cursor.activeSelf);
    }

    [Fact]
    public void ShowingItWithTheStickPlacesTheFixedStickAndHidesTheTapCursor()
    {
        var f = BuildField();
        // Hiding first puts the panel, minimap, stick and images into the off state, so the True
        // results below come from the second call.
        MFunc.SetUIEnable(false);
        GlobalParam.saveSystem.padMode = PAD_MODE.JOY_STICK;
        GlobalParam.saveSystem.joyStickType = JOYSTICK_TYPE.NORMAL;
        GlobalParam.saveSystem.joyStickPosition = new Vector2(140f, 120f);
        // A drag in progress when the interface returns must not carry on; the flag is raised here
        // so that its reset can be seen.
        f.stick.m_isDragging = true;

        MFunc.SetUIEnable(true);

        Assert.True(f.panelBody.activeSelf);
        Assert.True(f.panel.m_Active);
        Assert.True(f.miniMap.activeSelf);
        Assert.False(f.cursor.activeSelf);
        Assert.True(f.joystick.GetActive());
        Assert.Equal(JOYSTICK_TYPE.NORMAL, f.joystick.GetJoyStickType());
        Assert.Equal(new Vector2(140f, 120f), f.stick.sceneObject.rectTransform!.anchoredPosition);
        Assert.False(f.stick.m_isDragging);   // reset
        Assert.All(f.images, i => Assert.True(i.enabled));
    }

    /// <summary>
    /// The reverse of the stick mode: the cursor is on and the stick is off, while the panel shows
    /// in both modes.
    /// </summary>
    [Fact]
    public void ShowingItForTappingKeepsTheStickOff()
    {
        var f = BuildField();
        GlobalParam.saveSystem.padMode = PAD_MODE.CHIP_TAP;
        MFunc.SetUIEnable(true);
        Assert.False(f.joystick.GetActive());
        Assert.True(f.cursor.activeSelf);
        Assert.True(f.panelBody.activeSelf);
    }

    [Fact]
    public void TheSwitchGoesOnWithoutAnyFieldObject()
    {
        // Entries written during the fixture's setup would spoil the check, so the log is emptied
        // first. It must then stay empty with no panel, minimap, cursor, stick or map built here.
        m_Fx.Host.Log.Clear();
        MFunc.SetUIEnable(true);
        MFunc.SetUIEnable(false);
        Assert.Empty(m_Fx.Host.Log.Entries);
    }

    [Fact]
    public void TheOkButtonIsUsableExactlyWhileThePlayerStandsAtAPoint()
    {
        var f = BuildField();
        var a = new SceneObject("PointA").AddComponent<MapEventBase>();
        var b = new SceneObject("PointB").AddComponent<MapEventBase>();
        MFunc.ActiveEvent_Set(a);
        MFunc.ActiveEvent_Set(b);
        MFunc.ActiveEvent_Set(a);   // moves to the end, once
        Assert.Equal(new[] { b, a }, GlobalParam.activeEvent);
        Assert.True(f.panel.okButton!.interactable);
        // Removing b twice checks that a point no longer listed is ignored. The button stays
        // usable because a is still listed, and goes off only with the last point.
        MFunc.ActiveEvent_Remove(b);
        MFunc.ActiveEvent_Remove(b);
        Assert.True(f.panel.okButton.interactable);
        MFunc.ActiveEvent_Remove(a);
        Assert.Empty(GlobalParam.activeEvent);
        Assert.False(f.panel.okButton.interactable);
    }

    /// <summary>
    /// BuildField is not called, so there is no OK button to update, yet the list has to be kept
    /// all the same.
    /// </summary>
    [Fact]
    public void ThePointListWorksWithoutTheButtonPanel()
    {
        var a = new SceneObject("PointA").AddComponent<MapEventBase>();
        MFunc.ActiveEvent_Set(a);
        Assert.Single(GlobalParam.activeEvent);
        MFunc.ActiveEvent_Remove(a);
        Assert.Empty(GlobalParam.activeEvent);
    }
}
