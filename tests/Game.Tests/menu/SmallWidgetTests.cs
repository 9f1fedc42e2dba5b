/*
 * Checks the small widgets one at a time: a count badge, a cell of texts and icons, the button
 * pop-up and the empty-list notice. The badge, the cell and the notice are built by hand from bare
 * scene objects, while the pop-up is the one WidgetFixture puts on its canvas. xUnit makes a new
 * instance for each test case, so each gets its own fixture, and Dispose tears it down.
 * GlobalParam is static, so a test that compares translated text sets the language first.
 */
namespace Tavern.Game.Tests.menu;

public class SmallWidgetTests : IDisposable
{
    private readonly WidgetFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// The text starts as "before", so a case can tell a text that was never written from one set
    /// by SetText.
    /// </summary>
    private static BadgeObject Badge(bool shown, out Text text)
    {
        var o = new SceneObject("Badge");
        var badge = o.AddComponent<BadgeObject>();
        text = new SceneObject("Text", o.transform).AddComponent<Text>();
        text.text = "before";
        badge.textObject = text;
        o.SetActive(shown);
        return badge;
    }

    /// <summary>
    /// From 100 up the text is "!", from 1 to 99 the number itself; 0 and below hide the badge and
    /// leave the old text. The text is written even on a hidden badge, which SetText does not show.
    /// </summary>
    [Theory]
    [InlineData(true, 100, true, "!")]
    [InlineData(true, 250, true, "!")]
    [InlineData(true, 99, true, "99")]
    [InlineData(true, 5, true, "5")]
    [InlineData(true, 0, false, "before")]
    [InlineData(true, -3, false, "before")]
    [InlineData(false, 5, false, "5")]      // a hidden badge stays hidden
    [InlineData(false, 100, false, "!")]
    public void ABadgeShowsItsCount(bool shown, int param, bool shownAfter, string textAfter)
    {
        var badge = Badge(shown, out var text);
        badge.SetText(param);
        Assert.Equal((shownAfter, textAfter), (badge.sceneObject.activeSelf, text.text));
    }

    /// <summary>
    /// Only number 0 is usable: the second text entry is null, and the image array ends after one
    /// entry.
    /// </summary>
    private static ParamObject Cell(out Text text, out Image image)
    {
        var o = new SceneObject("Cell");
        var cell = o.AddComponent<ParamObject>();
        text = new SceneObject("T", o.transform).AddComponent<Text>();
        image = new SceneObject("I", o.transform).AddComponent<Image>();
        cell.textObject = new Text?[] { text, null };
        cell.imageObject = new Image?[] { image };
        return cell;
    }

    /// <summary>
    /// For texts, 1 meets the null entry and 2 the end of the array; for images both are already
    /// past the end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]   // an empty entry
    [InlineData(2)]   // past the array
    public void ACellNumberOutsideTheCellsChangesNothing(int no)
    {
        var cell = Cell(out var text, out _);
        text.text = "kept";
        cell.SetText(no, "x");
        cell.SetText(no, 7, Color.red);
        cell.SetText(no, SystemStringLabel.SEASON_1);
        cell.SetTextEnable(no, false);
        cell.SetImageEnable(no, false);
        cell.SetIcon(no, "");
        // Text 0 is the one live text, so a bad number that fell back to it would show up here.
        Assert.Equal(("kept", true), (text.text, text.enabled));
        m_Fx.Host.AssertNoErrors();
    }

    [Fact]
    public void ACellShowsNumbersTextsAndIconsAndReportsItsTap()
    {
        var cell = Cell(out var text, out var image);
        cell.SetText(0, 1234, Color.red);
        Assert.Equal(("1234", Color.red), (text.text, text.color));
        m_Fx.Text(SystemStringLabel.SEASON_2, "夏", "Summer");
        GlobalParam.language = Language.JP;
        cell.SetText(0, SystemStringLabel.SEASON_2);
        Assert.Equal("夏", text.text);

        // An empty name switches the image off, and the next known name has to switch it on again.
        // That name must be in the atlas WidgetFixture builds.
        cell.SetIcon(0, "");
        Assert.False(image.enabled);
        cell.SetIcon(0, "icon_0038");
        Assert.True(image.enabled);
        Assert.Equal("icon_0038", image.sprite!.name);

        // Starts at -1 so that only the stored number, 6, can satisfy the check at the end.
        int got = -1;
        cell.OnSelect();   // nothing stored yet
        cell.SetCallback(n => got = n, 6);
        cell.OnSelect();
        Assert.Equal(6, got);
    }

    private ButtonMenuBase Menu => m_Fx.ButtonMenu;

    /// <summary>
    /// One pop-up serves both uses, and the shared list records which callbacks ran, so anything
    /// left over from the first use would add "a", "b" or "cancel".
    /// </summary>
    [Fact]
    public void TheButtonPopUpForgetsItsLastUse()
    {
        var calls = new List<string>();
        Menu.Initialize("title", () => calls.Add("cancel"));
        Menu.SetParam(0, "Eat", "", () => calls.Add("a"));
        Menu.SetParam(1, "Give", "", 3, () => calls.Add("b"));
        Assert.True(Menu.paramObject[1]!.sceneObject.activeSelf);
        Assert.Equal((true, "3"), (Menu.badgeObject[1]!.sceneObject.activeSelf, Menu.badgeObject[1]!.textObject!.text));

        Menu.Initialize("title", null);
        Menu.SetParam(0, "Look", "", () => calls.Add("c"));
        Assert.False(Menu.paramObject[1]!.sceneObject.activeSelf);
        Assert.False(Menu.badgeObject[1]!.sceneObject.activeSelf);
        // The handlers are called directly, so button 2 being hidden cannot keep an old callback
        // from running.
        Menu.OnButton1();
        Menu.OnButton2();
        Menu.OnCancel();
        Assert.Equal(new[] { "c" }, calls);
        Assert.Equal("Look", Menu.paramObject[0]!.textObject[0]!.text);
    }

    [Fact]
    public void ABadgeNumberOfZeroHidesItAgainAndAButtonWithoutABadgeIgnoresIt()
    {
        Menu.Initialize("title", null);
        Menu.SetParam(2, "Shop", "", 120, null);
        Assert.Equal("!", Menu.badgeObject[2]!.textObject!.text);
        Menu.UpdateParam(2, 0);
        Assert.False(Menu.badgeObject[2]!.sceneObject.activeSelf);
        // Removed before SetParam, so both the first badge number and the later update meet a
        // button with no badge.
        Menu.badgeObject[3] = null;
        Menu.SetParam(3, "Farm", "", 4, null);
        Menu.UpdateParam(3, 9);
        m_Fx.Host.AssertNoErrors();
    }

    [Fact]
    public void TheButtonsAreTappedThroughTheScreen()
    {
        int taps = 0;
        Menu.Initialize("title", null);
        Menu.SetParam(0, "Eat", "", () => taps++);
        Menu.StartAnimation(true, null);
        // Lets half a second of the opening animation pass before the tap, which goes through the
        // screen and not straight to the handler.
        m_Fx.Host.Step(30);
        m_Fx.Host.Tap(WidgetFixture.Canvas + "/ButtonMenu/Panel/Button1");
        Assert.Equal(1, taps);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEmptyListTintsItsFrameAndShowsTheMessage(bool none)
    {
        m_Fx.Text(SystemStringLabel.LIST_EMPTY_MESSAGE, "何もありません", "Nothing here");
        GlobalParam.language = Language.EN;
        var o = new SceneObject("None");
        var setting = o.AddComponent<ListNoneSetting>();
        setting.windowImage = o.AddComponent<Image>();
        setting.textObject = new SceneObject("Text", o.transform).AddComponent<RichTextLabel>();
        setting.SetFlag(none);
        Assert.Equal(none ? new Color(0.8f, 0.8f, 0.8f, 1f) : Color.white, setting.windowImage.color);
        Assert.Equal(none, setting.textObject.enabled);
        // The message is compared only when the list is empty; otherwise the label is disabled and
        // its content is left open.
        if (none) Assert.Equal("Nothing here", setting.textObject.text);
    }
}
