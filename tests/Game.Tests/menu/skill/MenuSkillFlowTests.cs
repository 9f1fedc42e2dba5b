/*
 * Drives the skill screen by taps in a running village and compares what it draws with the party
 * member's saved data. Each test starts its own road with RoadFrom, opens the screen through
 * OpenSkills, then taps objects by the path constants and reads the screen's singletons back. Two
 * countings meet here: rows and selectPos start at 0, while the entries of skillSort start at 1.
 * The sort has two levels, SortSelect to choose a row and SortMove to carry it, and Back leaves
 * them one at a time.
 */
using static Tavern.Game.Tests.menu.PartyMenuFlow;

namespace Tavern.Game.Tests.menu.skill;

/// <summary>The skill screen over the village, outside any dungeon: the list, the masked skills, the sort and its keeping.</summary>
public class MenuSkillFlowTests : FlowTestBase
{
    public const string Root = Menu + "Skill/SkillCanvas/";
    public const string View = Root + "ListView/";
    /// <summary>
    /// Ends in a slash because a row's number is appended to it: Rows + "1" is the second row.
    /// </summary>
    public const string Rows = View + "SkillList/List/Top/Content/";
    public const string Sort = View + "SortButton";
    public const string Down = View + "SortInfo/Body/Move/DownButton";
    public const string Up = View + "SortInfo/Body/Move/UpButton";

    private static MenuSkillList_Controller Screen => MenuSkillList_Controller.I!;

    /// <summary>
    /// Reads the singleton anew at each use, so a check after a tap or a load sees the list as it
    /// then stands.
    /// </summary>
    private static List<SkillLabel> Shown => MenuSkill.I!.skillLabelList;

    /// <summary>
    /// The member and the state to go back to are set after the menu is open and before the skill
    /// state is asked for. The callback gives null until the skill screen is active, then its
    /// OnCancel.
    /// </summary>
    public static void OpenSkills(MainRoad road, int place)
    {
        OpenMenu(road);
        Manager.selectChara = place;
        GlobalParam.menuSkillBackState = MenuState.TOP;
        Open(road, MenuState.SKILL, () => MenuSkillList_Controller.IsActive(false) ? MenuSkillList_Controller.I!.OnCancel : null);
    }

    /// <summary>
    /// The number is a place in the list, not a skill: after a move, the same number reaches
    /// whichever skill now stands there.
    /// </summary>
    public static ItemList_ListItem Row(MainRoad road, int no) => road.host.FindObject(Rows + no).GetComponent<ItemList_ListItem>()!;

    // Lio's row: sweeping cut, first aid, mince, searing edge, run away, grit
    private static readonly SkillLabel[] s_LioRow =
    {
        SkillLabel.SKILL_001_CUT_OFF, SkillLabel.SKILL_010_FIRST_AID, SkillLabel.SKILL_026_MIJINGIRI,
        SkillLabel.SKILL_032_BURST_EDGE, SkillLabel.SKILL_012_ESCAPE, SkillLabel.SKILL_101_GUTS,
    };

    [Fact]
    public void Outside_a_dungeon_every_row_is_drawn_disabled_and_a_second_tap_uses_nothing()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenSkills(road, 0);
        Assert.Equal(s_LioRow, Shown);
        Assert.Equal(0, Screen.selectPos);
        // Row 0 is the selected one, so it has the selected shade of disabled, and the loop for
        // the plain shade starts at 1.
        Assert.Equal(GlobalDefine.BCOLOR_SELECT_DISABLE, Row(road, 0).windowImage!.color);
        for (int i = 1; i < s_LioRow.Length; i++) Assert.Equal(GlobalDefine.BCOLOR_DISABLE, Row(road, i).windowImage!.color);

        var lio = MCharaParam.GetForceCharaInfo(0)!;
        // Hurt on purpose: at full HP, first aid would have nothing to heal, and unchanged numbers
        // would prove nothing about the mask.
        lio.saveParam.hpNow = 10;
        int mp = lio.saveParam.mpNow;
        road.host.Tap(Rows + "1");
        Assert.Equal(1, Screen.selectPos);
        Assert.Equal(GlobalDefine.BCOLOR_SELECT_DISABLE, Row(road, 1).windowImage!.color);
        Assert.Equal("Tends wounds to restore HP.", Screen.specInfo!.infoText!.text);
        // A tap on the row already selected asks to use the skill. In a dungeon the same pair of
        // taps opens the choice of target.
        road.host.Tap(Rows + "1");
        Assert.Equal(eSkillListMode.Normal, Screen.isMode);
        Assert.False(MenuSkillCharaSelect.I!.IsOpen);
        Assert.Equal((10, mp), (lio.saveParam.hpNow, lio.saveParam.mpNow));
        road.host.AssertNoErrors();
    }

    [Fact]
    public void A_skill_not_learned_shows_the_question_mark_and_masked_details()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenSkills(road, 0);
        // mince needs 20 of the first points, and Lio has none
        var row = Row(road, 2);
        Assert.Equal(("？？？？？？？？", GlobalDefine.FCOLOR_GRAY1), (row.nameText!.text, row.nameText.color));
        Assert.Equal("First Aid", Row(road, 1).nameText!.text);
        Assert.False(row.numText!.enabled);
        Assert.True(Row(road, 1).numText!.enabled);
        Assert.Equal("4", Row(road, 1).numText!.text);

        road.host.Tap(Rows + "2");
        var details = Screen.specInfo!;
        Assert.Equal(("？？？？", "？？？？", "？"), (details.specType!.text, details.specRange!.text, details.specParam!.textObject[0]!.text));
        Assert.Equal(GlobalText.GetText(SystemStringLabel.SKILL_SPECK_NOT_RELEASE), details.infoText!.text);
        var ep = Screen.epInfo!.epParam;
        // The first text is the points needed, the second the points held; 0 of 20 falls short,
        // hence the red.
        Assert.Equal(("20", "0", GlobalDefine.FCOLOR_RED1), (ep[0]!.textObject[0]!.text, ep[0]!.textObject[1]!.text, ep[0]!.textObject[1]!.color));
        Assert.Equal(("-", MenuSkillEPInfo.HalfWhite), (ep[1]!.textObject[0]!.text, ep[1]!.textObject[1]!.color));
    }

    [Fact]
    public void A_move_cancelled_puts_back_the_order_from_before_the_pick_up_and_the_ends_do_not_move()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenSkills(road, 0);
        var lio = MCharaParam.GetForceCharaInfo(0)!;
        road.host.Tap(Sort);
        // Entering the sort clears the pick to -1, so even row 0 takes one tap to select and a
        // second to pick up.
        Assert.Equal((eSkillListMode.SortSelect, -1), (Screen.isMode, Screen.selectPos));
        Assert.Equal("Sort Skills", TopWindow_Controller.I!.titleText!.text);
        Assert.False(Screen.sortButton!.activeSelf);

        // the first row up does nothing
        road.host.Tap(Rows + "0");
        road.host.Tap(Rows + "0");
        Assert.Equal(eSkillListMode.SortMove, Screen.isMode);
        Assert.Equal(MenuSkillList_List.MOVE_OFFSET_X, road.host.FindObject(Rows + "0").rectTransform!.anchoredPosition.x);
        road.host.Tap(Up);
        Assert.Equal(s_LioRow, Shown);
        // moved down twice, then the move cancelled by Back
        road.host.Tap(Down);
        road.host.Tap(Down);
        Assert.Equal(2, Screen.selectPos);
        Assert.Equal(SkillLabel.SKILL_001_CUT_OFF, Shown[2]);
        // The order starts 1, 2, 3, 4. The first move swaps places 0 and 1, giving 2, 1, 3, 4; the
        // second swaps 1 and 2, giving 2, 3, 1, 4.
        Assert.Equal(new[] { 2, 3, 1, 4 }, lio.saveParam.skillSort[..4]);
        road.host.PressBack();
        road.run.Step(2);
        Assert.Equal(eSkillListMode.SortSelect, Screen.isMode);
        Assert.Equal(s_LioRow, Shown);
        // The whole order is compared, including the entries past Lio's six skills, which a cancel
        // must leave in place too.
        Assert.Equal(Enumerable.Range(1, 40), lio.saveParam.skillSort);
        Assert.Equal(0, Screen.selectPos);

        // the last row down does nothing either
        road.host.Tap(Rows + "5");
        road.host.Tap(Rows + "5");
        road.host.Tap(Down);
        Assert.Equal(s_LioRow, Shown);
        // Three Backs in turn: the first ends the move, the second leaves the sort, the third
        // closes the screen to the top menu.
        road.host.PressBack();
        road.run.Step(2);
        road.host.PressBack();
        road.run.Step(2);
        Assert.Equal(eSkillListMode.Normal, Screen.isMode);
        Assert.Equal("Skills", TopWindow_Controller.I!.titleText!.text);
        Assert.True(Screen.sortButton.activeSelf);
        road.host.PressBack();
        road.run.Step(3);
        Assert.Equal(MenuState.TOP, Manager.m_State);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void A_moved_order_is_kept_by_a_save_and_found_again_after_the_load()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenSkills(road, 0);
        var lio = MCharaParam.GetForceCharaInfo(0)!;
        road.host.Tap(Sort);
        road.host.Tap(Rows + "1");
        road.host.Tap(Rows + "1");
        road.host.Tap(Down);
        road.host.Tap(Down);
        // a second tap on the moved row keeps the moves
        road.host.Tap(Rows + "3");
        Assert.Equal(eSkillListMode.SortSelect, Screen.isMode);
        var moved = new[] { SkillLabel.SKILL_001_CUT_OFF, SkillLabel.SKILL_026_MIJINGIRI, SkillLabel.SKILL_032_BURST_EDGE,
            SkillLabel.SKILL_010_FIRST_AID, SkillLabel.SKILL_012_ESCAPE, SkillLabel.SKILL_101_GUTS };
        Assert.Equal(moved, Shown);
        // First aid is entry 2: 1, 2, 3, 4 becomes 1, 3, 2, 4 and then 1, 3, 4, 2, while 5 keeps
        // its place.
        Assert.Equal(new[] { 1, 3, 4, 2, 5 }, lio.saveParam.skillSort[..5]);
        road.host.PressBack();
        road.run.Step(2);
        road.host.PressBack();
        road.run.Step(3);

        // saved to the first slot from the menu's save screen
        Open(road, MenuState.SAVE_LOAD, () => MenuSaveLoad.IsActive(false) ? MenuSaveLoad.I!.OnCancel : null);
        MenuSaveLoad.I!.OnSaveStart();
        while (MenuSaveLoad.I.m_SelectSlot != 0) MenuSaveLoad.I.OnSlotChange(1);
        // Raises the question; the save is made by the yes that follows.
        MenuSaveLoad.I.OnSaveLoad();
        MenuSaveLoad.I.OnDialogYes();
        Assert.True(MSaveLoad.HoldsSave(0));

        // the order put back in memory, then the slot loaded from the same screen
        lio.saveParam.skillSort = Enumerable.Range(1, 40).ToArray();
        // With the order in memory reset, the moved one can come back only from the slot.
        MenuSaveLoad.I.OnCancel();
        road.run.Step(2);
        MenuSaveLoad.I.OnLoadStart();
        while (MenuSaveLoad.I.m_SelectSlot != 0) MenuSaveLoad.I.OnSlotChange(1);
        MenuSaveLoad.I.OnSaveLoad();
        MenuSaveLoad.I.OnDialogYes();
        road.WaitWalking();
        Assert.False(MenuManager.IsActive(false));

        OpenSkills(road, 0);
        Assert.Equal(moved, Shown);
        // The member is fetched again, so the check does not lean on the object held from before
        // the load.
        Assert.Equal(new[] { 1, 3, 4, 2, 5 }, MCharaParam.GetForceCharaInfo(0)!.saveParam.skillSort[..5]);
        road.host.AssertNoErrors();
    }

    /// <summary>
    /// Grows as the list scrolls down: 0 at the top, and at most 576 - 480 = 96 for Lio's six rows.
    /// </summary>
    private static float ContentY => MenuSkillList_Controller.I!.skillList!.scrollRect!.content!.anchoredPosition.y;

    // five rows of 96 in view over Lio's six (576): the list scrolls by one row at the bottom and back at the top
    [Fact]
    public void The_picked_row_carried_to_the_bottom_and_back_scrolls_the_list_one_row_and_a_cancel_puts_the_scroll_back()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenSkills(road, 0);
        road.host.Tap(Sort);
        road.host.Tap(Rows + "0");
        road.host.Tap(Rows + "0");
        var seen = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            road.host.Tap(Down);
            seen.Add(ContentY);
        }
        // from rows 0 and 1 nothing; from row 2 the bottom is reached but moves by 0; from row 3 by 96, then at the end
        Assert.Equal(new[] { 0f, 0f, 0f, 96f, 96f }, seen);
        Assert.Equal((5, SkillLabel.SKILL_001_CUT_OFF), (Screen.selectPos, Shown[5]));
        // Scrolling by hand is off while a row is carried; the end of the test finds it on again
        // after the cancel.
        Assert.False(Screen.skillList!.scrollRect!.vertical);

        seen.Clear();
        // Four moves from row 5 leave the pick at row 1. With the content at 96, row 3 sits at
        // -288 + 96 = -192, and 192 more is just 0, so nothing scrolls; row 2 gives 96, above 0,
        // and the list goes back by one row.
        for (int i = 0; i < 4; i++)
        {
            road.host.Tap(Up);
            seen.Add(ContentY);
        }
        // from row 5, 4 and 3 the row stays two rows below the top; from row 2 the list goes back to the top
        Assert.Equal(new[] { 96f, 96f, 96f, 0f }, seen);

        // From row 1 to row 4: the last of the three moves scrolls to 96 again, so that the cancel
        // has a scroll to undo.
        road.host.Tap(Down);
        road.host.Tap(Down);
        road.host.Tap(Down);
        Assert.Equal(96f, ContentY);
        road.host.PressBack();
        road.run.Step(2);
        Assert.Equal(0f, ContentY);
        Assert.Equal(s_LioRow, Shown);
        Assert.True(Screen.skillList.scrollRect.vertical);
        road.host.AssertNoErrors();
    }
}
