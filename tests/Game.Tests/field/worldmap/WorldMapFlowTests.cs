using Tavern.Content;

namespace Tavern.Game.Tests.field.worldmap;

/// <summary>From the village's gate to the world map and on into the Mossy Wood, on the sample content.</summary>
public sealed class WorldMapFlowTests : FieldFlowTestBase
{
    [Fact]
    public void The_gate_leads_to_the_world_map_where_the_wood_pops_up_once_and_its_normal_travel_arrives_at_the_woods_entrance_with_an_autosave()
    {
        m_Road.Take(MainRoadStage.WorldMap);
        Assert.True(GlobalParam.worldMapPopup[(int)WorldMapLabel.WORLD_MAP_03]);
        Assert.Equal(1, GlobalParam.newWorldMapList[(int)WorldMapLabel.WORLD_MAP_03]);
        // the first look has run and will not run again
        Assert.Equal(1, MFunc.GetFlagParam(FlagLabel.Flag_006));
        Assert.Equal(ScpLabel.NONE, MFunc.CheckEvent(EventListLabel.EVENT_SYSTEM_08));
        Assert.Equal((GlobalDefine.CallbackDefault)WorldMapUI.I!.OnCancel, GlobalParam.escapeCallback);
        Assert.True(Host.FindObject(MainRoad.WoodPoint + "/NewMark").activeSelf);
        // the header bar is up with the world map's title and no home button
        Assert.Equal("World Map", TopWindow_Controller.I!.titleText!.text);
        Assert.False(TopWindow_Controller.I.homeButton!.interactable);
        string before = AutoSave;

        m_Road.Take(MainRoadStage.Dungeon);

        Assert.Equal(FieldScenes.Forest01, MapController.I!.sceneObject.scene.name);
        Assert.Equal(new Vector3(2f, 0f, 4f), Position);
        Assert.Equal((0f, -1f), Facing);
        Assert.Equal((WorldMapLabel.WORLD_MAP_03, MapPointLinkLabel.WORLD_MAP_03), (GlobalParam.worldMap, GlobalParam.worldMapPosition));
        Assert.Equal((MAP_MODE.NORMAL, true), (GlobalParam.mapMode, GlobalParam.dungeonFlag));
        Assert.Equal(2, GlobalParam.newWorldMapList[(int)WorldMapLabel.WORLD_MAP_03]);
        // the arrival's banner has been shown and the autosave made after it, in the wood
        Assert.False(GlobalParam.fieldNameView);
        Assert.NotEqual(before, AutoSave);
        Assert.Equal(MapSceneLabel.FOREST_01, MSaveLoad.LoadSlotHeader().header![GlobalDefine.SAVE_AUTO_SLOT].mapPos);
        AssertWalkingWithTheMenuOnBack();
    }
}

/// <summary>The world map's way home, its hard travel and the gathering skip, on the sample content.</summary>
public sealed class WorldMapHomeFlowTests : FieldFlowTestBase
{
    [Fact]
    public void Back_on_the_world_map_travels_home_to_the_village_gate_without_an_outing()
    {
        m_Road.Take(MainRoadStage.WorldMap);
        Host.PressBack();
        Host.Step();
        Assert.Equal(MapPointLinkLabel.POINT_VILLAGE_02_01, GlobalParam.mapStartPoint);
        WaitForMap(FieldScenes.Village01);
        Assert.Equal(new Vector3(40f, 0f, 10f), Position);
        Assert.Equal((WorldMapLabel.WORLD_MAP_01, false), (GlobalParam.worldMap, GlobalParam.dungeonFlag));
        AssertWalkingWithTheMenuOnBack();
    }

    [Fact]
    public void Hard_travel_once_open_takes_the_wood_in_hard_mode()
    {
        MFunc.SetFlagParam(FlagLabel.Flag_002, 1);
        m_Road.Take(MainRoadStage.WorldMap);
        Host.Tap(MainRoad.WoodPoint);
        Host.Tap("WorldMapInfoCanvas/WorldMapPointInfo/Panel/MainWindow/HardGroup/HardButton");
        WaitForMap(FieldScenes.Forest01);
        Assert.Equal((MAP_MODE.HARD, true), (GlobalParam.mapMode, GlobalParam.dungeonFlag));
    }
}

/// <summary>The gathering skip from the world map, on the sample content.</summary>
public sealed class WorldMapSkipFlowTests : FieldFlowTestBase
{
    private const string Panel = "WorldMapInfoCanvas/WorldMapPointInfo/Panel/MainWindow";

    [Fact]
    public void The_skip_spends_a_map_and_the_day_gathers_at_the_woods_points_and_brings_the_panel_back_with_the_skip_spent()
    {
        MFunc.SetFlagParam(FlagLabel.Flag_003, 1);
        GlobalParam.itemList[(int)ItemLabel.ITEM_71].have = 1;
        m_Road.Take(MainRoadStage.WorldMap);
        int stockBefore = GlobalParam.foodList.Sum(f => f.have);
        Host.Tap(MainRoad.WoodPoint);
        Host.Tap(Panel + "/SkipGroup/SkipButton");
        Assert.True(WorldMapSkipDialog.I!.isEnable());
        Assert.Null(GlobalParam.escapeCallback);
        Host.Tap("WorldMapInfoCanvas/WorldMapSkipDialog/Panel/Window/YesButton");
        Host.RunUntil(() => WorldMapSkipResult.I!.hideObject!.activeSelf && !Scenes.isFade, 120);

        var gathered = WorldMapSkipResult.I!.infoList!.m_FoodList;
        Assert.NotEmpty(gathered);
        Assert.Equal(gathered.Sum(f => f.have), GlobalParam.foodList.Sum(f => f.have) - stockBefore);
        Assert.Equal((0, true), (GlobalParam.itemList[(int)ItemLabel.ITEM_71].have, GlobalParam.worldmapSkipFlag));
        // the skip neither travels nor marks the day's outing
        Assert.False(GlobalParam.dungeonFlag);

        Host.PressBack();
        Host.RunUntil(() => !WorldMapSkipResult.I!.hideObject!.activeSelf && !Scenes.isFade
                            && GlobalParam.escapeCallback == (GlobalDefine.CallbackDefault)WorldMapPointInfo.I!.OnCancel, 120);
        Assert.True(WorldMapPointInfo.I!.hideObject!.activeSelf);
        Assert.False(Host.FindObject(Panel + "/SkipGroup/SkipButton").GetComponent<Button>()!.interactable);
        Assert.Equal("0", Host.FindObject(Panel + "/SkipGroup/Num").GetComponent<Text>()!.text);
    }
}

/// <summary>The world map's developer settings in a debug build, on the sample content.</summary>
public sealed class WorldMapDeveloperFlowTests : FlowTestBase
{
    private const string DebugTop = DebugSceneFlowTests.Canvas + "/DebugTop/DebugTopList";
    private const string WoodHardButton = "WorldMapInfoCanvas/WorldMapPointInfo/Panel/MainWindow/HardGroup/HardButton";

    private static bool TopListUp => DebugTopList_Controller.IsActive(false) && DebugTopList_Controller.I!.GetView()
        && DebugTopList_Controller.I.list!.hideObject!.activeSelf && !SceneChangeManager.I!.isFade;

    [Fact]
    public void Opened_from_the_title_with_nobody_in_the_party_the_map_sets_up_the_first_member_the_second_world_flag_and_five_maps()
    {
        using var road = RoadFrom(MainRoadStage.Title, debugMode: true);
        Assert.All(GlobalParam.forcePlayer, p => Assert.Equal(PlayerLabel.NONE, p));
        Assert.Equal(0, MItem.GetInfo(ItemLabel.ITEM_71).have);
        // a developer opens the scene on its own
        Assert.True(SceneChangeManager.I!.SceneChange(WorldMapSceneBuilder.SceneName, true));
        road.run.RunUntil(() => WorldMapController.IsActive(false) && WorldMapController.I!.m_State != WorldMapController.eState.Init, 900);

        Assert.Equal(new[] { PlayerLabel.PLAYER_01, PlayerLabel.NONE, PlayerLabel.NONE }, GlobalParam.forcePlayer);
        Assert.Equal("Lio", GlobalText.GetCharacterName(GameSystem.I!.excel.GetData(PlayerLabel.PLAYER_01)!));
        Assert.Equal(1, MFunc.GetFlagParam(FlagLabel.World02));
        Assert.Equal(MWorldMap.TEST_SKIP_ITEM_NUM, MItem.GetInfo(ItemLabel.ITEM_71).have);
        // the home point is up with its name
        Assert.Equal("Hearth Village", road.host.Find<Text>(WorldMapSceneBuilder.ButtonLayer + "/WORLD_MAP_01/Name").text);
        // the map's first look plays as on a normal arrival, and the strip then takes taps
        for (int taps = 0; !road.WorldMapIdle; taps++)
        {
            Assert.True(taps < 200, "the world map never became idle" + road.host.StateSuffix());
            if (ScpController.I!.isEnable()) road.host.Tap(MainRoad.ScreenMiddle);
            road.run.Step(8);
        }
        road.host.AssertNoErrors();
    }

    [Fact]
    public void With_every_point_open_by_the_debug_switch_the_woods_hard_button_opens_but_its_hard_mark_and_saved_state_stay_shut()
    {
        using var road = RoadFrom(MainRoadStage.Village, debugMode: true);
        var host = road.host;
        int wood = (int)WorldMapLabel.WORLD_MAP_03;
        Assert.Equal(0, MFunc.GetFlagParam(FlagLabel.Flag_002));
        host.Tap(DebugSceneFlowTests.DebugButton);
        road.run.RunUntil(() => TopListUp, 300);
        host.Tap(DebugSceneFlowTests.TopRows + MWorldMap.DEBUG_OPEN_ALL + "/OnOff/On");
        Assert.Equal(1, GlobalParam.debugFlag[MWorldMap.DEBUG_OPEN_ALL]);
        host.Tap(DebugTop + "/BackButton");
        road.run.RunUntil(() => !SceneManager.GetSceneByName("Debug").isLoaded && GlobalParam.escapeCallback is not null, 300);
        road.WaitWalking();

        road.Take(MainRoadStage.WorldMap);
        // the wood is up, named and popped up; its hard mode is not open by its own condition, so no mark and nothing saved
        Assert.True(host.FindObject(MainRoad.WoodPoint + "/Name").GetComponent<Text>()!.enabled);
        Assert.True(GlobalParam.worldMapPopup[wood]);
        Assert.False(host.FindObject(MainRoad.WoodPoint + "/HardMark").activeSelf);
        Assert.Equal(0, GlobalParam.hardWorldMapList[wood]);
        // the point's panel counts the hard mode as open
        host.Tap(MainRoad.WoodPoint);
        Assert.True(host.Find<Button>(WoodHardButton).interactable);
        Assert.Equal(0, GlobalParam.hardWorldMapList[wood]);
        host.AssertNoErrors();
    }
}
