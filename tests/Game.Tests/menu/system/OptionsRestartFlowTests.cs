/*
 * Drives the options screen by taps on a running game and checks which settings a second boot
 * applies, and what surrounds the screen when the title opens it. Each test builds a MainRoad,
 * brings it to a stage, opens the options through the system menu or by OpenFromTheTitle, taps
 * rows and leaves by Back. Results are read from singletons and GlobalParam, not from the road
 * itself, so the first road is disposed before the second boots.
 */
using static Tavern.Game.Tests.menu.system.SystemScreenRoad;

namespace Tavern.Game.Tests.menu.system;

/// <summary>Options left by Back outlive the program: a restart over the same app data finds them applied; the title opens them straight.</summary>
public class OptionsRestartFlowTests : FlowTestBase
{
    private const string TitleOption = MainRoad.TitleButtons + "/OptionButton";

    /// <summary>
    /// Needs a road at the title. The first tap brings up the title's buttons, and only once
    /// ButtonsShown holds is the option button tapped. The last wait asks for a visible, enabled
    /// screen and a finished fade, so callers can tap rows as soon as it returns.
    /// </summary>
    private static void OpenFromTheTitle(MainRoad road)
    {
        road.host.Tap(MainRoad.TouchScreen);
        road.run.RunUntil(() => road.ButtonsShown, 60);
        road.host.Tap(TitleOption);
        road.run.RunUntil(() => MenuSystemOptionList_Controller.IsActive(false) && OptionScreen.GetView() && OptionScreen.m_Enable
            && !SceneChangeManager.I!.isFade, 300);
    }

    [Fact]
    public void The_language_both_volumes_and_the_pad_changed_and_left_by_Back_are_applied_after_a_restart()
    {
        // The block ends the first run before the next Boot, so nothing later can be read from the
        // road that made the changes.
        using (var road = RoadFrom(MainRoadStage.Village))
        {
            OpenOptions(road);
            road.host.Tap(OptionRow(0) + "/Type1/Choice1");
            // Two taps up end at 7 and one down on row 5 ends at 4, which fits a start of 5 for
            // both with one step a tap.
            road.host.Tap(OptionRow(4) + "/Type3/UpButton");
            road.host.Tap(OptionRow(4) + "/Type3/UpButton");
            road.host.Tap(OptionRow(5) + "/Type3/DownButton");
            road.host.Tap(OptionRow(1) + "/Type1/Choice2");
            // the rows speak the new language at once
            Assert.Equal("言語", OptionItem(road, 0).titleText!.text);
            Assert.Equal("操作", OptionItem(road, 1).titleText!.text);
            road.host.PressBack();
            road.run.RunUntil(() => MenuSystemMenu.I!.IsShown, 10);
        }

        using var again = MainRoad.On(Boot());
        again.To(MainRoadStage.Title);
        // Checked before the options screen is opened in this run, so the values must have been
        // applied by the start-up and not by the screen.
        Assert.Equal(Language.JP, GlobalParam.language);
        Assert.Equal(7, GlobalParam.saveSystem.BgmVal);
        Assert.Equal(4, GlobalParam.saveSystem.SeVal);
        Assert.Equal(PAD_MODE.CHIP_TAP, GlobalParam.saveSystem.padMode);
        // The managers hold a tenth of the saved step: 7 becomes 0.7 and 4 becomes 0.4.
        Assert.Equal(0.7f, SoundManager.I!.mBGMManager!.Volume);
        Assert.Equal(0.4f, SoundManager.I.mSEManager!.Volume);

        // the options straight from the title, in Japanese, with the values as left
        OpenFromTheTitle(again);
        Assert.Equal("オプション", TopWindow_Controller.I!.titleText!.text);
        Assert.Equal("ゲームの設定を変更します", OptionScreen.helpText!.text);
        Assert.Equal("7", OptionItem(again, 4).type3NumText!.text);
        // The index counts from zero while the object names count from one: Choice2 was tapped, so
        // entry 1 carries the mark.
        Assert.True(OptionItem(again, 1).type1Param[1]!.imageObject[0]!.enabled);
        again.host.AssertNoErrors();
    }

    [Fact]
    public void Opened_from_the_title_the_menu_never_shows_the_header_hides_the_main_values_and_Back_returns_to_the_title()
    {
        using var road = MainRoad.On(Boot());
        road.To(MainRoadStage.Title);
        OpenFromTheTitle(road);
        // The system menu's instance exists here too, so the test asks whether it is shown, not
        // whether it is there.
        Assert.False(MenuSystemMenu.I!.IsShown);
        Assert.Equal(OptionScreen.OnCancel, GlobalParam.escapeCallback);
        Assert.Equal(OptionScreen.OnHomeButton, TopWindow_Controller.I!.m_HomeButtonCallback);
        Assert.All(TopWindow_Controller.I.mainParamObject, o => Assert.False(o!.activeSelf));
        Assert.False(TopWindow_Controller.I.toolIconTop!.activeSelf);

        road.host.Tap(OptionRow(0) + "/Type1/Choice1");
        road.host.PressBack();
        road.run.RunUntil(() => !MenuManager.IsActive(false) && TitleManager.I!.m_Init && !SceneChangeManager.I!.isFade, 300);
        Assert.False(MenuSystemMenu.IsActive(false));
        Assert.Equal(TitleManager.I!.OnCancel, GlobalParam.escapeCallback);
        // Goes through MOption's loader, not GlobalParam.language, so the change must have reached
        // the stored setting.
        Assert.Equal(Language.JP, MOption.LoadLanguageSetting().language);
        road.host.AssertNoErrors();
    }
}
