/*
 * Checks what leaving the options does to three things that change at different times: the record
 * in memory, the two stores on disk and the engine's quality settings. A tap changes only the
 * record; Back then applies the game mode and writes the stores, while the home button does
 * neither. OnDisk reads the stores, so a test can compare them before and after. The last test
 * stays within the options and follows the stick's editor, which has its own Back and puts the
 * place into the record when it closes.
 */
using static Tavern.Game.Tests.menu.system.SystemScreenRoad;

namespace Tavern.Game.Tests.menu.system;

/// <summary>The options' ways out: Back with the cover of a changed game mode and both stores written, the home button writing none, the stick's editor.</summary>
public class OptionsLeaveFlowTests : FlowTestBase
{
    /// <summary>
    /// Opens a new store on the test's data folder at each call, so the answer comes from what was
    /// written there and not from the values the running game holds.
    /// </summary>
    private string OnDisk(string key) => new PreferencesStore(m_AppData).GetString(key);

    private static SceneObject Filter => OptionScreen.filterObject!;

    [Fact]
    public void Back_after_a_change_of_the_game_mode_covers_the_two_frames_of_the_leave_then_applies_it_and_writes_both_stores()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenOptions(road);
        road.host.Tap(OptionRow(8) + "/Type1/Choice2");
        road.host.Tap(OptionRow(0) + "/Type1/Choice1");
        road.host.Tap(OptionRow(4) + "/Type3/UpButton");
        Assert.Equal(eOptionParam_GameMode.Fastest, GlobalParam.saveSystem.GameMode);
        // nothing is stored before the leave
        Assert.DoesNotContain("\\\"BgmVal\\\":6", OnDisk(MSaveLoad.OPTION_STORE));

        road.host.PressKey(KeyCode.Escape);
        // The cover need not be up in the very frame of the key press, so up to 3 are allowed
        // before the counting starts.
        road.run.RunUntil(() => Filter.activeSelf, 3);
        int covered = 0;
        // The limit of 10 turns a cover that never goes away into a failed count instead of an
        // endless loop.
        while (Filter.activeSelf && covered < 10)
        {
            road.run.Step(1);
            covered++;
        }
        Assert.Equal(2, covered);
        // The two settings go together: the engine ignores targetFrameRate while vSyncCount is
        // above 0, so the 30 needs the 0 beside it.
        Assert.Equal(30, Application.targetFrameRate);
        Assert.Equal(0, QualitySettings.vSyncCount);
        // The record is stored as text within text, so its quotes carry backslashes on disk and
        // the searched string has to contain them too.
        Assert.Contains("\\\"BgmVal\\\":6", OnDisk(MSaveLoad.OPTION_STORE));
        Assert.Contains("\\\"GameMode\\\":1", OnDisk(MSaveLoad.OPTION_STORE));
        Assert.Contains("\\\"language\\\":0", OnDisk(MSaveLoad.LANGUAGE_STORE));
        // back on the system menu, in the new language
        Assert.False(OptionScreen.GetView());
        Assert.True(MenuSystemMenu.I!.IsShown);
        Assert.Equal(MenuSystemMenu.I.OnCancel, GlobalParam.escapeCallback);
        Assert.Equal("システム", TopWindow_Controller.I!.titleText!.text);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void Back_without_a_change_shows_no_cover_and_a_second_Back_during_the_leave_starts_nothing()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenOptions(road);
        road.host.PressKey(KeyCode.Escape);
        road.run.Step(1);
        Assert.False(Filter.activeSelf);
        // With m_Enable false the options refuse input. The leave is still under way after one
        // frame, which gives the second Back its chance to do harm.
        Assert.False(OptionScreen.m_Enable);
        // the handler is still the options' while the leave runs, and refuses
        OptionScreen.OnCancel();
        road.run.RunUntil(() => MenuSystemMenu.I!.IsShown, 5);
        Assert.False(Filter.activeSelf);
        // The values -1 and 2 are those of an unchanged game mode; applying Fastest gives 30 and
        // 0.
        Assert.Equal(-1, Application.targetFrameRate);
        Assert.Equal(2, QualitySettings.vSyncCount);
        Assert.Contains("\\\"language\\\":1", OnDisk(MSaveLoad.LANGUAGE_STORE));
        road.host.AssertNoErrors();
    }

    [Fact]
    public void The_home_button_keeps_the_changes_in_memory_but_writes_no_store_and_leaves_the_quality_as_it_was()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenOptions(road);
        // Both texts are taken before the taps, so the comparison at the end shows that neither
        // store was touched.
        string option = OnDisk(MSaveLoad.OPTION_STORE), language = OnDisk(MSaveLoad.LANGUAGE_STORE);
        road.host.Tap(OptionRow(8) + "/Type1/Choice2");
        road.host.Tap(OptionRow(0) + "/Type1/Choice1");
        Assert.Equal(OptionScreen.OnHomeButton, TopWindow_Controller.I!.m_HomeButtonCallback);
        road.host.Tap("GameSystem/HeaderCanvas/TopWindow/Bar/HomeButton");
        road.WaitWalking();
        Assert.False(MenuManager.IsActive(false));
        // the field reads the record back from its store on the way, so only the language stays changed
        Assert.Equal(Language.JP, GlobalParam.language);
        Assert.Equal(option, OnDisk(MSaveLoad.OPTION_STORE));
        Assert.Equal(language, OnDisk(MSaveLoad.LANGUAGE_STORE));
        // The game mode was switched to Fastest in the record, yet vSyncCount is still 2, because
        // only the leave by Back applies it.
        Assert.Equal(2, QualitySettings.vSyncCount);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void The_stick_is_dragged_only_within_its_bounds_the_drag_holds_the_cancel_button_and_closing_stores_the_place()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenOptions(road);
        road.host.Tap(OptionRow(3) + "/Type2/SetButton");
        var editor = OptionScreen.joyPadPosition!;
        Assert.True(editor.IsOpen);
        Assert.Equal("Stick position", OptionScreen.helpText!.text);
        Assert.Equal(new Vector2(133f, 127f), editor.objectRect!.anchoredPosition);
        // The list is hidden while the editor is open and has to return when it closes.
        Assert.False(road.host.FindObject(Options + "ListPanel/List").activeSelf);

        const string stick = Options + "JoyPosition/DragArea/Stick";
        // Places are given on a canvas 1280 units wide, while touches are in screen pixels. The
        // factor turns one into the other, so a touch at (300, 200) times scale means the place
        // (300, 200).
        float scale = Screen.width / 1280f;
        var from = road.host.ScreenPointOf(stick);
        road.host.TouchDown(from);
        road.run.Step(1);
        road.host.TouchMove(new Vector2(1200f, 700f) * scale);
        road.run.Step(1);
        Assert.True(editor.m_IsDrag);
        // While the finger holds the stick the cancel button is off, so the editor can't be closed
        // by it in the middle of a drag. The half transparent image marks the same state.
        Assert.False(editor.cancelButton!.interactable);
        Assert.Equal(0.5f, editor.imageList[0]!.color.a);
        road.host.TouchMove(new Vector2(1000f, 700f) * scale);
        road.run.Step(1);
        // Both parts are too large, so the stick stops in the upper corner of its range; (10, 5)
        // below is too small in both and gives the lower corner.
        Assert.Equal(new Vector2(395f, 271f), (Vector2)editor.objectRect.localPosition);
        road.host.TouchMove(new Vector2(10f, 5f) * scale);
        road.run.Step(1);
        Assert.Equal(new Vector2(74f, 74f), (Vector2)editor.objectRect.localPosition);
        // This place lies within both ranges, so it is kept as it is and is the one to be stored.
        road.host.TouchMove(new Vector2(300f, 200f) * scale);
        road.run.Step(1);
        road.host.TouchUp(new Vector2(300f, 200f) * scale);
        road.run.Step(1);
        Assert.False(editor.m_IsDrag);
        Assert.True(editor.cancelButton.interactable);
        Assert.Equal(Color.white, editor.imageList[0]!.color);

        // Escape belongs to the editor while it is open: it closes that alone, and the options
        // stay in view.
        road.host.PressKey(KeyCode.Escape);
        road.run.Step(2);
        Assert.False(editor.IsOpen);
        Assert.Equal(new Vector2(300f, 200f), GlobalParam.saveSystem.joyStickPosition);
        Assert.True(road.host.FindObject(Options + "ListPanel/List").activeSelf);
        Assert.True(OptionScreen.GetView());
        // the button does not select its row: the help is the selected row's again
        Assert.Equal("Change the game settings", OptionScreen.helpText.text);
        road.host.AssertNoErrors();
    }
}
