/*
 * Plays the save and load screen with taps and Back, and checks its panel, the slot headers in
 * GlobalParam and what MSaveLoad finds in the store. OpenFieldSave opens the list from the field,
 * ShowSlot steps to a slot, and SaveShown saves there through the question. Tests that restart the
 * game dispose the first run and start another over the same m_AppData folder, so only what was
 * flushed comes back. Failures are made by blocking the store's file, damaging it, or overwriting
 * one slot's entry.
 */
namespace Tavern.Game.Tests.menu.save;

/// <summary>The save and load screen over the village: the list's arrows, its questions, saves that the store refuses and loads that fail.</summary>
public class MenuSaveLoadFlowTests : FlowTestBase
{
    /// <summary>
    /// The paths below build on this one and must match the object names in the scene.
    /// </summary>
    private const string Root = "GlobalParam/MenuScene/SafeArea/SaveLoad/SaveLoadCanvas/";
    private const string Next = Root + "Slots/NextButton";
    private const string Prev = Root + "Slots/PrevButton";
    /// <summary>
    /// One button for both lists: it asks to save in the save list and to load in the load list.
    /// </summary>
    private const string Action = Root + "Slots/Info/Content/ActionButton";
    private const string Yes = Root + "Dialog/Window/YesButton";
    private const string No = Root + "Dialog/Window/NoButton";

    private static MenuSaveLoad Screen => MenuSaveLoad.I!;

    /// <summary>
    /// True while the effect is still playing, so it has to be asked soon after the tap that starts
    /// it.
    /// </summary>
    private static bool Sounding(SELabel se) =>
        SoundManager.I!.mSEManager!.GetPlay((int)se, SoundManager.I.mSEManager.PlayList).IsAlive();

    // the field's save button: the save list once it takes Back
    private static void OpenFieldSave(MainRoad road)
    {
        road.player.OnMapSaveTap();
        // An active screen is not enough: the fade must be over and Back must belong to the
        // screen, or the next tap or Back could come too early.
        road.run.RunUntil(() => MenuSaveLoad.IsActive(false) && !SceneChangeManager.I!.isFade
            && GlobalParam.escapeCallback == MenuSaveLoad.I!.OnCancel, 240);
    }

    /// <summary>
    /// Steps forward only and relies on the wrap: from slot 3 to slot 2 takes nine taps.
    /// </summary>
    private static void ShowSlot(MainRoad road, int slot)
    {
        for (int taps = 0; Screen.m_SelectSlot != slot; taps++)
        {
            // Nine taps reach any of the ten slots, so going on past ten means the arrow is stuck;
            // the test then fails instead of looping forever.
            Assert.True(taps < 10, "the arrows never reached slot " + slot);
            road.host.Tap(Next);
        }
    }

    /// <summary>
    /// Saves the slot on show. The save is done within the tap on Yes, so callers check the result
    /// without stepping the run.
    /// </summary>
    private static void SaveShown(MainRoad road)
    {
        road.host.Tap(Action);
        Assert.True(Screen.DialogOpen);
        road.host.Tap(Yes);
    }

    [Fact]
    public void On_a_fresh_store_the_list_opens_at_the_first_slot_wraps_both_ways_and_offers_a_new_save_everywhere()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenFieldSave(road);
        Assert.Equal(0, Screen.m_SelectSlot);
        Assert.Equal("Slot1", Screen.slotInfo!.slotText!.text);
        Assert.Equal("Save to this slot?", Screen.lineWindowText!.text);

        road.host.Tap(Prev);
        // Slots count from 0 and their names from 1: index 9 is shown as Slot10.
        Assert.Equal(9, Screen.m_SelectSlot);
        Assert.Equal("Slot10", Screen.slotInfo.slotText.text);
        Assert.True(Sounding(SELabel.SE_SYSTEM_006));
        // Sprite 1 marks the position of the slot on show, and sprite 0 is used for the one just
        // left.
        Assert.Equal(1, Screen.slotInfo.slotPosImage[9]!.m_SpriteNo);
        Assert.Equal(0, Screen.slotInfo.slotPosImage[0]!.m_SpriteNo);
        road.host.Tap(Next);
        Assert.Equal(0, Screen.m_SelectSlot);

        for (int slot = 0; slot < GlobalDefine.SAVE_SLOT_MAX; slot++)
        {
            ShowSlot(road, slot);
            // A slot without a save shows no time and no characters, but its button still works
            // and offers a new save.
            Assert.Equal("", Screen.slotInfo.timeText!.text);
            Assert.All(Screen.slotInfo.charaWindow, w => Assert.False(w!.activeSelf));
            road.host.Tap(Action);
            Assert.Equal("Save to a new slot?", Screen.dialogText!.text);
            road.host.Tap(No);
            Assert.False(Screen.DialogOpen);
            Assert.True(Sounding(SELabel.SE_SYSTEM_003));
        }
        // Asking and answering No ten times must leave nothing in the store.
        Assert.All(Enumerable.Range(0, GlobalDefine.SAVE_SLOT_MAX), slot => Assert.False(MSaveLoad.HoldsSave(slot)));
        road.host.AssertNoErrors();
    }

    [Fact]
    public void The_open_question_holds_the_arrows_so_Yes_saves_the_slot_it_named()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenFieldSave(road);
        ShowSlot(road, 2);
        road.host.Tap(Action);
        Assert.True(Screen.DialogOpen);
        // the question covers the arrows, and the handler itself refuses while it is open
        road.host.Tap(Next);
        // Called directly because the covered button cannot reach it; this tests the handler's own
        // check.
        Screen.OnSlotChange(1);
        Assert.Equal(2, Screen.m_SelectSlot);
        road.host.Tap(Yes);

        Assert.True(Sounding(SELabel.SE_SYSTEM_016));
        Assert.True(MSaveLoad.HoldsSave(2));
        // Slot 3 is where the save would have gone if either arrow attempt had moved the list
        // under the question.
        Assert.False(MSaveLoad.HoldsSave(3));
        // A save remembers its slot here, and the lists open at it the next time.
        Assert.Equal(2, GlobalParam.saveSlotHeader.selectSlot);
        Assert.Equal(Screen.OnCancel, GlobalParam.escapeCallback);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void A_saved_slot_shows_its_summary_at_once_asks_before_an_overwrite_and_the_list_opens_there_again_whatever_the_autosave()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        GlobalParam.mony = 1234;
        // 43325 seconds, that is 12 hours, 2 minutes and 5 seconds; the panel shows 12：02.
        GlobalParam.CalendarTime = 3600f * 12f + 125f;
        GlobalParam.season = 2;
        GlobalParam.CalendarWeek = 3;
        GlobalParam.CalendarDay = 1;
        OpenFieldSave(road);
        ShowSlot(road, 3);
        SaveShown(road);

        // the list stays, the panel shows the new summary
        Assert.True(Screen.slotObject!.activeSelf);
        Assert.Equal("1234", Screen.slotInfo!.monyText!.text);
        Assert.Equal("12：02", Screen.slotInfo.timeText!.text);
        // Season 2 is shown as Autumn and day 1 as Waterday, while the week's number is shown as
        // it is.
        Assert.Equal("Autumn, week 3, Waterday", Screen.slotInfo.dayText!.text);
        Assert.Equal("Hearth Village 1", Screen.slotInfo.posText!.text);
        Assert.Equal("Slot4", Screen.slotInfo.slotText!.text);
        Assert.False(Screen.slotInfo.starImage!.activeSelf);
        Assert.True(Screen.slotInfo.charaWindow[0]!.activeSelf);
        Assert.True(Screen.slotInfo.CanAct);
        road.host.Tap(Action);
        Assert.Equal("Overwrite this save?", Screen.dialogText!.text);
        road.host.Tap(No);

        // Back from the field's list gives the field back
        road.host.PressBack();
        // The field takes input again only when its freeze is lifted and the menu is gone, so both
        // are awaited before the list is opened a second time.
        road.run.RunUntil(() => !road.player.m_FreezeFlag && !MenuManager.IsActive(false), 240);
        Assert.Equal(road.player.OnMapMenuButtonTap, GlobalParam.escapeCallback);

        // an autosave and a battle's retry save do not move the slot the lists open at
        Assert.True(MSaveLoad.Save(GlobalDefine.SAVE_AUTO_SLOT, false));
        Assert.True(MSaveLoad.Save(GlobalDefine.SAVE_BATTLE_SLOT, false));
        OpenFieldSave(road);
        // Still slot 3, the last one chosen by hand, though the autosave and battle slots were
        // written after it.
        Assert.Equal(3, Screen.m_SelectSlot);
        Assert.Equal("1234", Screen.slotInfo.monyText.text);
        road.host.AssertNoErrors();
    }

    // the field's save list, slot 1 saved with 500 gold
    private static void SaveSlot1With500Gold(MainRoad road)
    {
        // Set before the save, which stores the current gold; the later tests look for this 500.
        GlobalParam.mony = 500;
        OpenFieldSave(road);
        ShowSlot(road, 1);
        SaveShown(road);
        Assert.True(MSaveLoad.HoldsSave(1));
    }

    [Fact]
    public void A_save_the_store_refuses_is_told_the_slot_shows_as_it_was_and_a_restart_finds_the_other_slots_untouched()
    {
        using (var road = RoadFrom(MainRoadStage.Village))
        {
            SaveSlot1With500Gold(road);

            // the store's file cannot be replaced: every flush fails
            var blocker = Path.Combine(m_AppData, PreferencesStore.DefaultFileName + ".tmp");
            // A directory under the temporary file's name keeps the store from writing there, so
            // it cannot replace its real file.
            Directory.CreateDirectory(blocker);
            // With a file inside, the directory also withstands a plain delete that is not
            // recursive.
            File.WriteAllText(Path.Combine(blocker, "keep"), "x");
            // Differs from the 500 already saved, so a refused save that leaks through would show
            // as 900.
            GlobalParam.mony = 900;
            ShowSlot(road, 4);
            SaveShown(road);

            Assert.True(FrontDialogMessage.I!.isEnable());
            Assert.Equal("The game could not be saved. The slot is as it was.", FrontDialogMessage.I.messageText!.text);
            // the log names the slot as the panel does
            Assert.Equal("Slot5", Screen.slotInfo!.slotText!.text);
            Assert.Contains(road.host.Log.Entries, e => e.Level == LogLevel.Error && e.Message == "[MenuSaveLoad] Slot5 was not saved; it stays as it was");
            // Back has no handler while the notice is up; the screen gets it back once the notice
            // is gone.
            Assert.Null(GlobalParam.escapeCallback);
            Assert.False(MSaveLoad.HoldsSave(4));
            Assert.False(GlobalParam.saveSlotHeader.header![4].enabled);
            Assert.Equal("", Screen.slotInfo!.timeText!.text);
            // A refused save must not become the slot the lists open at, so this stays on slot 1.
            Assert.Equal(1, GlobalParam.saveSlotHeader.selectSlot);
            // the notice goes with a tap; then the same over a used slot: it keeps its older save
            road.host.Tap(MainRoad.ScreenMiddle);
            road.run.RunUntil(() => !FrontDialogMessage.I.isEnable(), 60);
            Assert.Equal(Screen.OnCancel, GlobalParam.escapeCallback);
            ShowSlot(road, 1);
            SaveShown(road);
            road.host.Tap(MainRoad.ScreenMiddle);
            road.run.RunUntil(() => !FrontDialogMessage.I.isEnable(), 60);
            // The older 500 and not 900: the panel shows what the store holds, not what was tried.
            Assert.Equal("500", Screen.slotInfo.monyText!.text);

            // the store writes again: a later save must not carry the refused ones with it
            Directory.Delete(blocker, true);
            // This flush succeeds. Had the refused entries stayed in the store's memory, they
            // would reach the disk now, and the restart below would find them.
            Assert.True(MSaveLoad.Save(GlobalDefine.SAVE_AUTO_SLOT, false));
        }

        using var restart = MainRoad.On(new StartUpRun(m_Server, m_AppData));
        restart.To(MainRoadStage.Title);
        var headers = MSaveLoad.LoadSlotHeader();
        Assert.Equal(1, headers.selectSlot);
        // Slot 1 alone may hold a save; slot 4, refused earlier, must still be empty after the
        // restart.
        for (int slot = 0; slot < GlobalDefine.SAVE_SLOT_MAX; slot++) Assert.Equal(slot == 1, headers.header![slot].enabled);
        Assert.True(MSaveLoad.Load(1));
        Assert.Equal(500, GlobalParam.mony);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_store_file_damaged_between_runs_gives_the_saves_of_its_last_good_generation_and_only_the_last_flush_is_lost(bool emptied)
    {
        using (var road = RoadFrom(MainRoadStage.Village))
        {
            SaveSlot1With500Gold(road);
            // the last flush, the one the damage takes with it
            GlobalParam.mony = 777;
            // This second flush leaves the one before it, with slot 1 and 500 gold, as the last
            // good generation.
            Assert.True(MSaveLoad.Save(2, false));
        }
        var file = Path.Combine(m_AppData, PreferencesStore.DefaultFileName);
        // Either an empty file or 4096 random bytes; the fixed seed makes the bytes the same in
        // each run.
        File.WriteAllBytes(file, emptied ? [] : new Random(5).GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), 4096));

        using var restart = MainRoad.On(new StartUpRun(m_Server, m_AppData));
        restart.To(MainRoadStage.Title);
        Assert.Equal(AtomicFileState.RestoredFromBackup, restart.run.prefs.LoadState);
        // The damaged file is kept under another name and not thrown away.
        Assert.True(File.Exists(file + ".damaged"));
        // Continue and Load stand as before the last flush
        Assert.True(TitleManager.I!.continueButton!.interactable);
        Assert.True(TitleManager.I.loadButton!.interactable);
        var headers = MSaveLoad.LoadSlotHeader();
        // Slot 1 comes from the restored generation, while slot 2 was written only in the flush
        // that was lost.
        Assert.Equal((true, false), (headers.header![1].enabled, headers.header[2].enabled));
        Assert.True(MSaveLoad.Load(1));
        // 500 comes from slot 1's own record; 777 would belong to the lost flush.
        Assert.Equal(500, GlobalParam.mony);
    }

    [Fact]
    public void A_Continue_whose_autosave_went_bad_after_the_title_read_it_gives_the_title_back_without_Continue()
    {
        using (var road = RoadFrom(MainRoadStage.Village))
        {
            GlobalParam.mony = 321;
            Assert.True(MSaveLoad.Save(GlobalDefine.SAVE_AUTO_SLOT, false));
        }
        using var restart = MainRoad.On(new StartUpRun(m_Server, m_AppData));
        restart.To(MainRoadStage.Title);
        restart.host.Tap(MainRoad.TouchScreen);
        restart.run.RunUntil(() => restart.ButtonsShown, 60);
        // Continue is open because the autosave was still good when the title read it; that is the
        // state the next step upsets.
        Assert.True(TitleManager.I!.continueButton!.interactable);

        // Replaces the entry behind the title's back, so the failure comes up only when Continue
        // tries to load it.
        Prefs.Current.SetString(MSaveLoad.SlotStoreName(GlobalDefine.SAVE_AUTO_SLOT), "torn");
        restart.host.Tap(MainRoad.TitleButtons + "/ContinueButton");
        restart.run.RunUntil(() => TitleManager.I!.m_Init && !SceneChangeManager.I!.isFade, 240);

        // the title again, faded in and taking taps and Back, with Continue closed and the game as it was
        Assert.False(TitleManager.I!.continueButton.interactable);
        Assert.Equal(TitleManager.I.OnCancel, GlobalParam.escapeCallback);
        // 321 is the gold in the autosave from before it was torn; finding it here would mean that
        // part of a save had been applied.
        Assert.NotEqual(321, GlobalParam.mony);
        Assert.False(MapController.IsActive(false));
    }

    // a torn record, and a whole one whose field map is not in the map table
    [Theory]
    [InlineData("torn")]
    [InlineData("{\"keys\":[\"slot\"],\"values\":[\"{\\\"mapLabel\\\":5000,\\\"mony\\\":7}\"]}")]
    public void A_load_that_fails_is_told_the_game_goes_on_untouched_and_the_slot_shows_as_empty(string slotEntry)
    {
        // Slot 5 gets a real save first, so the load list sees a used slot and lets its button be
        // tapped.
        using var road = RoadFrom(MainRoadStage.Village);
        OpenFieldSave(road);
        ShowSlot(road, 5);
        SaveShown(road);
        road.host.PressBack();
        road.run.RunUntil(() => !road.player.m_FreezeFlag && !MenuManager.IsActive(false), 240);

        // the menu's own choice, then the load list; the slot's record is torn after the list was read
        GlobalParam.menuStartState = MenuState.SAVE_LOAD;
        GlobalParam.menuSaveLoadType = eMenuSaveLoadType.SaveLoad;
        road.player.OnMapMenuButtonTap();
        road.run.RunUntil(() => MenuManager.IsActive(false) && MenuManager.I!.m_State == MenuState.TOP && !SceneChangeManager.I!.isFade, 240);
        road.run.Step(3);
        MenuManager.I!.ChangeState(MenuState.SAVE_LOAD);
        road.run.RunUntil(() => MenuSaveLoad.IsActive(false) && GlobalParam.escapeCallback == MenuSaveLoad.I!.OnCancel, 60);
        // Opened with SaveLoad, the screen starts with the choice between saving and loading and
        // not with a list.
        Assert.True(Screen.saveLoadObject!.activeSelf);
        Assert.Equal("Unsaved progress will be lost.", Screen.lineWindowText!.text);
        road.host.Tap(Root + "Choice/LoadButton");
        Assert.Equal(eMenuSaveLoadType.LoadSlotSelect, Screen.m_MenuSaveLoadType);
        // The load list also opens at the slot saved last.
        Assert.Equal(5, Screen.m_SelectSlot);
        Assert.True(Screen.slotInfo!.CanAct);
        Prefs.Current.SetString(MSaveLoad.SlotStoreName(5), slotEntry);
        // A mark for the running game: it differs from the 7 in the second record, so a load
        // applied in part would show.
        GlobalParam.mony = 4242;
        // Kept for the check after the notice, where 30 more steps must not have led to another
        // scene.
        var scene = MapController.I!.sceneObject.scene.name;
        road.host.Tap(Action);
        road.host.Tap(Yes);

        Assert.True(FrontDialogMessage.I!.isEnable());
        Assert.Equal("This slot could not be loaded.", FrontDialogMessage.I.messageText!.text);
        Assert.Equal(4242, GlobalParam.mony);
        Assert.True(Screen.IsShown);
        // The failed load also corrects the header that the list had read, so the slot turns empty
        // and its button is shut against another try.
        Assert.False(GlobalParam.saveSlotHeader.header![5].enabled);
        Assert.False(Screen.slotInfo.CanAct);
        road.host.Tap(MainRoad.ScreenMiddle);
        road.run.RunUntil(() => !FrontDialogMessage.I.isEnable(), 60);
        Assert.Equal(Screen.OnCancel, GlobalParam.escapeCallback);
        road.run.Step(30);
        Assert.Equal(scene, MapController.I!.sceneObject.scene.name);

        // Back steps to the choice, then to the menu top
        road.host.PressBack();
        // Back goes one level at a time: this one leaves the list for the choice, and the next
        // leaves the screen for the menu top.
        road.run.Step(2);
        Assert.True(Screen.saveLoadObject.activeSelf);
        Assert.False(Screen.slotObject!.activeSelf);
        road.host.PressBack();
        road.run.Step(3);
        Assert.Equal(MenuState.TOP, MenuManager.I!.m_State);
        Assert.False(Screen.IsShown);
    }

    [Fact]
    public void Opened_for_the_jewel_shop_a_save_goes_on_to_the_shop_with_its_slot_and_Back_returns_to_the_menu_top()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        road.player.OnMapMenuButtonTap();
        road.run.RunUntil(() => MenuManager.IsActive(false) && MenuManager.I!.m_State == MenuState.TOP && !SceneChangeManager.I!.isFade, 240);
        road.run.Step(3);
        GlobalParam.menuSaveLoadStartFade = false;
        GlobalParam.menuSaveLoadType = eMenuSaveLoadType.ShopSaveSlotSelect;
        MenuManager.I!.ChangeState(MenuState.SAVE_LOAD);
        road.run.RunUntil(() => MenuSaveLoad.IsActive(false) && GlobalParam.escapeCallback == MenuSaveLoad.I!.OnCancel, 60);
        // The screen shows the ordinary save list; that it was opened for the shop only shows in
        // where a save leads.
        Assert.Equal(eMenuSaveLoadType.SaveSlotSelect, Screen.m_MenuSaveLoadType);

        road.host.PressBack();
        road.run.Step(3);
        Assert.Equal(MenuState.TOP, MenuManager.I.m_State);

        // The type is not set again, so leaving with Back must have kept the shop as the goal; the
        // save below still ends there.
        MenuManager.I.ChangeState(MenuState.SAVE_LOAD);
        road.run.RunUntil(() => GlobalParam.escapeCallback == MenuSaveLoad.I!.OnCancel, 60);
        ShowSlot(road, 7);
        SaveShown(road);
        Assert.True(MSaveLoad.HoldsSave(7));
        // The shop takes over the slot just saved, and its purchases are saved there again.
        Assert.Equal(7, GlobalParam.jewelShopSaveSlot);
        Assert.Equal(MenuState.SHOP, MenuManager.I.m_State);
        Assert.False(Screen.IsShown);
    }
}
