/// <summary>The developers' debug scene over the village in a debug build: edits that stay in force, a script from its list.</summary>
public class DebugSceneFlowTests : FlowTestBase
{
    public const string DebugButton = MainRoad.FieldInterface + "/MapCommandButtons/Body/Ring/DebugButton";
    public const string Canvas = "DebugManager/DebugCanvas";
    public const string TopRows = Canvas + "/DebugTop/DebugTopList/List/Top/Content/";
    private const string ScpRows = Canvas + "/DebugScpList/List/Top/Content/";

    private static bool TopListUp => DebugTopList_Controller.IsActive(false) && DebugTopList_Controller.I!.GetView()
        && DebugTopList_Controller.I.list!.hideObject!.activeSelf && !SceneChangeManager.I!.isFade;

    [Fact]
    public void The_calendar_money_and_a_switch_set_there_stay_in_force_through_a_script_started_from_its_list()
    {
        using var road = RoadFrom(MainRoadStage.Village, debugMode: true);
        var host = road.host;
        int week = GlobalParam.CalendarWeek;
        int season = GlobalParam.season;
        int gold = GlobalParam.mony;
        Assert.Equal(0, GlobalParam.debugFlag[MDebugMenu.ROW_ENCOUNT_SKIP]);

        host.Tap(DebugButton);
        road.run.RunUntil(() => TopListUp, 300);
        // the field stays unfrozen under the scene, with no back handler: the Back key does nothing there
        Assert.False(road.player.m_FreezeFlag);
        Assert.Null(GlobalParam.escapeCallback);
        var version = host.Find<Text>(Canvas + "/DebugTop/VersionText").text;
        Assert.StartsWith("Ver ", version);
        Assert.EndsWith(" [DEBUG_MODE]", version);
        Assert.Equal(0, DebugTopList_Controller.I!.selectPos);
        host.PressBack();
        host.Step(5);
        Assert.True(TopListUp);

        host.Tap(TopRows + MDebugMenu.ROW_WEEK + "/Param/Plus");
        host.Tap(TopRows + MDebugMenu.ROW_SEASON + "/Param/Plus");
        host.Tap(TopRows + MDebugMenu.ROW_MONY + "/Param/Plus");
        host.Tap(TopRows + MDebugMenu.ROW_MONY + "/Param/Plus");
        host.Tap(TopRows + MDebugMenu.ROW_ENCOUNT_SKIP + "/OnOff/On");
        Assert.Equal((Math.Min(week + 1, 5), Math.Min(season + 1, 3), gold + 200, 1),
            (GlobalParam.CalendarWeek, GlobalParam.season, GlobalParam.mony, GlobalParam.debugFlag[MDebugMenu.ROW_ENCOUNT_SKIP]));
        // the number rows show the new values once refreshed
        Assert.Equal((gold + 200).ToString(System.Globalization.CultureInfo.InvariantCulture),
            host.Find<Text>(TopRows + MDebugMenu.ROW_MONY + "/Param/Num").text);

        // a first tap on the script row selects it, the second opens the list in place of the top list
        host.Tap(TopRows + MDebugMenu.ROW_SCP_LIST);
        Assert.False(DebugScpList_Controller.I!.GetView());
        host.Tap(TopRows + MDebugMenu.ROW_SCP_LIST);
        Assert.True(DebugScpList_Controller.I!.GetView());
        Assert.False(DebugTopList_Controller.I!.list!.hideObject!.activeSelf);
        int row = DebugScpList_Controller.I.shopList!.m_ViewList.IndexOf((int)EventListLabel.EVENT_LIST_031);
        Assert.InRange(row, 0, DebugSceneBuilderRows - 1);
        Assert.Equal("EVENT_LIST_031", host.Find<Text>(ScpRows + row + "/Name").text);
        host.Tap(ScpRows + row);
        Assert.True(DebugScpList_Controller.I.GetView());
        host.Tap(ScpRows + row);

        // the scene closes and the stag's glade script runs on the field with the player frozen
        road.run.RunUntil(() => ScpController.I!.isEnable(), 300);
        Assert.False(SceneManager.GetSceneByName("Debug").isLoaded);
        Assert.True(road.player.m_FreezeFlag);
        road.TapThrough(() => !ScpController.I!.isEnable(), "the end of the script");
        road.WaitWalking();
        Assert.Equal(road.player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        Assert.Equal((Math.Min(week + 1, 5), Math.Min(season + 1, 3), gold + 200), (GlobalParam.CalendarWeek, GlobalParam.season, GlobalParam.mony));
        // the switch was stored with the device-wide record and read back by the field's return
        Assert.Equal(1, GlobalParam.debugFlag[MDebugMenu.ROW_ENCOUNT_SKIP]);
        Assert.Equal(1, GlobalParam.saveSystem.debugFlag[MDebugMenu.ROW_ENCOUNT_SKIP]);
        host.AssertNoErrors();
    }

    private const int DebugSceneBuilderRows = Tavern.Content.DebugSceneBuilder.EditRowCount;
}
