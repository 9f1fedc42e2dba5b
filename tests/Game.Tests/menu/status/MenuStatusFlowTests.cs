/*
 * Drives the status screen with taps and Back presses on a running village road, then reads the
 * screen's fields, Manager and GlobalParam to see what came of them. A test first gets its road
 * from RoadFrom, adds or moves party members if it needs them, and only then calls OpenStatus,
 * which picks the place and opens the screen on it. The place lives in Manager.selectChara: the
 * arrows change it, and the trip to the skill screen has to bring it back unchanged.
 */
using static Tavern.Game.Tests.menu.PartyMenuFlow;

namespace Tavern.Game.Tests.menu.status;

/// <summary>The status screen over the village: its two pages, the member arrows, the bust-up's faces and the ways out.</summary>
public class MenuStatusFlowTests : FlowTestBase
{
    private const string Root = Menu + "Status/StatusCanvas/";
    private const string Prev = Root + "PrevButton";
    private const string Next = Root + "NextButton";
    private const string Face = Root + "BustUp/FaceButton";
    private const string Detail = Root + "Page1/DetailButton";
    private const string Skill = Root + "Page1/SkillButton";
    private const string Back = Root + "BackButton";

    /// <summary>
    /// Inside this class the plain name Screen means this property and not the engine's class of
    /// that name. The instance is looked up again at each use.
    /// </summary>
    private static MenuStatus Screen => MenuStatus.I!;

    /// <summary>
    /// The place is set before the screen opens, so the screen comes up on that member. The lambda
    /// gives null until MenuStatus is active, so the handler is not read from an instance that is
    /// not there yet.
    /// </summary>
    private static void OpenStatus(MainRoad road, int place)
    {
        OpenMenu(road);
        Manager.selectChara = place;
        Open(road, MenuState.STATUS, () => MenuStatus.IsActive(false) ? MenuStatus.I!.OnCancel : null);
    }

    private static string ShownName => Screen.charaInfo!.nameText!.text;

    [Fact]
    public void With_one_member_the_arrows_stay_on_him_and_his_bust_up_is_made_once()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenStatus(road, 0);
        Assert.Equal("Lio", ShownName);
        var bustup = Screen.m_BustupCon;
        Assert.True(bustup.IsAlive());
        Assert.Equal("bustup_lio", Screen.m_CreateBustUpName);
        Assert.Same(Screen.bustUpBaseObject!.transform, bustup!.transform.parent);

        road.host.Tap(Next);
        Assert.Equal(0, Manager.selectChara);
        road.host.Tap(Prev);
        Assert.Equal(0, Manager.selectChara);
        // The same object and a child count of 1 belong together: the first shows the picture was
        // not replaced, the second that no other was added beside it.
        Assert.Same(bustup, Screen.m_BustupCon);
        Assert.Equal(1, Screen.bustUpBaseObject.transform.childCount);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void Five_taps_on_the_bust_up_go_round_its_faces_to_the_first()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenStatus(road, 0);
        var faces = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            road.host.Tap(Face);
            faces.Add(Screen.m_BustupCon!.activeFaceNo);
        }
        // The number goes up by one a tap and wraps after 4: 0, 1, 2, 3, 4, then 0 again.
        Assert.Equal(new[] { 1, 2, 3, 4, 0 }, faces);
        // face 4 is the last overlay; face 0 is the picture with none
        Assert.All(Screen.m_BustupCon!.faceList, f => Assert.False(f.enabled));
    }

    [Fact]
    public void The_arrows_skip_empty_places_both_ways_and_page_2_stays_with_the_new_members_text()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        Join(PlayerLabel.PLAYER_06);
        // Ilse in place 1, then place 1 emptied and Ilse put in place 2
        GlobalParam.forcePlayer[2] = GlobalParam.forcePlayer[1];
        GlobalParam.forcePlayer[1] = PlayerLabel.NONE;
        OpenStatus(road, 0);

        // Prev from place 0 wraps round to the far end and lands on 2, and Next from there wraps
        // back to 0.
        road.host.Tap(Prev);
        Assert.Equal((2, "Ilse"), (Manager.selectChara, ShownName));
        Assert.Equal("bustup_ilse", Screen.m_CreateBustUpName);
        road.host.Tap(Next);
        Assert.Equal((0, "Lio"), (Manager.selectChara, ShownName));

        road.host.Tap(Detail);
        Assert.True(Screen.IsPage2);
        Assert.False(Screen.page1Object!.activeSelf);
        Assert.Equal(Excel.GetData(PlayerLabel.PLAYER_01)!.CharacterText_en, Screen.charaDetailList!.m_SetMessage);
        // This tap is the one that meets the gap: from place 0 it passes the empty place 1 and
        // stops at 2, with page 2 still open.
        road.host.Tap(Next);
        Assert.True(Screen.IsPage2);
        Assert.Equal(2, Manager.selectChara);
        Assert.Equal(Excel.GetData(PlayerLabel.PLAYER_06)!.CharacterText_en, Screen.charaDetailList.m_SetMessage);
        var row = Screen.charaDetailList.GetComponentInChildren<CharaDetailList_ListItem>()!;
        Assert.Equal(Screen.charaDetailList.m_SetMessage, row.messageText!.text);
        // the one row is as tall as its text and its margin
        Assert.Equal(row.messageText.preferredHeight + MenuStatusList_List.ROW_MARGIN, Screen.charaDetailList.infiniteScroll!.oneItemSize);

        // On page 2 Back only returns to page 1, so the state has to remain STATUS. Leaving the
        // screen takes a Back on page 1.
        road.host.Tap(Back);
        Assert.False(Screen.IsPage2);
        Assert.True(Screen.page1Object.activeSelf);
        Assert.Equal(MenuState.STATUS, Manager.m_State);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void Back_on_page_1_leaves_to_the_top_and_destroys_the_bust_up()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenStatus(road, 0);
        // The reference is taken before leaving, because the test must still ask this very object
        // afterwards whether it is alive.
        var bustup = Screen.m_BustupCon!;
        road.host.PressBack();
        road.run.Step(2);
        road.run.Step(3);
        Assert.Equal(MenuState.TOP, Manager.m_State);
        Assert.False(bustup.IsAlive());
        Assert.Null(Screen.m_CreateBustUpName);
        Assert.False(Screen.hideCanvas!.blocksRaycasts);
        Assert.True(Sounding(SELabel.SE_SYSTEM_003));
    }

    [Fact]
    public void The_skill_screen_opened_from_here_comes_back_to_the_same_member_with_the_first_face()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        Join(PlayerLabel.PLAYER_06);
        OpenStatus(road, 1);
        road.host.Tap(Face);
        road.host.Tap(Face);
        road.host.Tap(Skill);
        // Being active is not enough: the Back press below goes to whatever handler is in
        // escapeCallback, so the wait also holds until that is the skill screen's own.
        road.run.RunUntil(() => MenuSkillList_Controller.IsActive(false) && GlobalParam.escapeCallback == MenuSkillList_Controller.I!.OnCancel, 60);
        Assert.Equal(MenuState.STATUS, GlobalParam.menuSkillBackState);
        // The name is cleared while the skill screen is open, so the return has to make the
        // picture afresh.
        Assert.Null(Screen.m_CreateBustUpName);

        road.host.PressBack();
        road.run.Step(2);
        road.run.RunUntil(() => GlobalParam.escapeCallback == Screen.OnCancel, 60);
        Assert.Equal(MenuState.STATUS, Manager.m_State);
        Assert.Equal((1, "Ilse"), (Manager.selectChara, ShownName));
        // Two taps had brought the face to 2, so a 0 here can't be left over from before the skill
        // screen.
        Assert.Equal(0, Screen.m_BustupCon!.activeFaceNo);
        Assert.False(Screen.IsPage2);
        road.host.AssertNoErrors();
    }

    private static ExcelDBController Excel => GameSystem.I!.excel;
}
