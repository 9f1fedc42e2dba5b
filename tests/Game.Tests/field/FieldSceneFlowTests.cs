using Tavern.Content;

namespace Tavern.Game.Tests.field;

/// <summary>
/// The sample maps through real scene changes, frame by frame: the player lives in the common scene, each map is
/// loaded from its bundle by the scene change manager, brought up, walked by the stick and its points used with the
/// OK button.
/// </summary>
public sealed class FieldSceneFlowTests : FieldFlowTestBase
{
    public FieldSceneFlowTests()
    {
        GlobalParam.barRank = BarRankLabel.RANK_01;
    }

    [Fact]
    public void Through_the_tavern_door_the_player_arrives_inside_at_its_exit_facing_into_the_room()
    {
        Assert.Equal(new Vector3(23.5f, 0f, 9f), Position);   // the door's arrival spot
        Walk(23.5f, 7f);
        Assert.Equal("POINT_VILLAGE_01_01", GlobalParam.activeEvent.Single().name);

        string before = AutoSave;
        Host.Tap(MainRoad.OkButton);
        Assert.NotEqual(before, AutoSave);
        Assert.Equal(MapPointLinkLabel.POINT_VILLAGE_12_01, GlobalParam.mapStartPoint);
        // a first-rank tavern is the early room
        Assert.Equal(MapSceneLabel.VILLAGE_21, GlobalParam.mapLabel);
        Assert.Equal(FieldScenes.TavernEarly, Scenes.SceneChangeName);

        WaitForMap(FieldScenes.TavernEarly);
        Assert.False(SceneManager.GetSceneByName(FieldScenes.Village01).isLoaded);
        Assert.Equal(new Vector3(8f, 0f, 7.5f), Position);
        Assert.Equal((0f, -1f), Facing);   // the arrival row's direction 3: down, into the room
        Assert.Equal(MapPointLinkLabel.NONE, GlobalParam.mapStartPoint);
        AssertWalkingWithTheMenuOnBack();
    }
}

/// <summary>The village's two exits, by the day's outing.</summary>
public sealed class VillageExitFlowTests : FieldFlowTestBase
{
    public static TheoryData<string, float[], bool> Exits => new()
    {
        // along the lane to the east gate; down past the tavern and along the south edge to the back gate
        { "POINT_VILLAGE_02_01", [41f, 10f], true },
        { "POINT_VILLAGE_02_01", [41f, 10f], false },
        { "POINT_VILLAGE_02_02", [20f, 9f, 20f, 1f, 1f, 1f], true },
        { "POINT_VILLAGE_02_02", [20f, 9f, 20f, 1f, 1f, 1f], false },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void A_village_exit_plays_the_timeout_once_the_days_outing_is_made_and_else_asks_for_the_world_map(string exit, float[] path, bool outing)
    {
        var dialog = FieldDialogYesNoManager.I!;
        GlobalParam.dungeonFlag = outing;
        for (int i = 0; i < path.Length; i += 2) Walk(path[i], path[i + 1]);
        Assert.Equal(exit, GlobalParam.activeEvent.Single().name);

        string before = AutoSave;
        Host.Tap(MainRoad.OkButton);
        Host.Step(3);
        var scp = ScpController.I!;
        Assert.Equal(outing, scp.isEnable());
        if (outing)
        {
            // the timeout's message turns the player back: he stays in the village, and nothing is saved
            for (int taps = 0; scp.isEnable(); taps++)
            {
                Assert.True(taps < 10, "the timeout never ended");
                Host.Tap(new Vector2(640f, 360f));
                Host.Step(8);
            }
            m_Road.WaitWalking();
            Assert.Equal(before, AutoSave);
            Assert.Equal(FieldScenes.Village01, MapController.I!.sceneObject.scene.name);
            Assert.Equal("", Scenes.m_eNextScene);
            AssertWalkingWithTheMenuOnBack();
            return;
        }
        Assert.True(dialog.m_SelectCallback is not null);
        dialog.OnTapYes();
        Assert.NotEqual(before, AutoSave);
        Assert.Equal((MapPointLinkLabel.WORLD_MAP_01, MapSceneLabel.WORLD_MAP), (GlobalParam.mapStartPoint, GlobalParam.mapLabel));
        // the flow stops where the world map's load is asked for
        Assert.Equal("WorldMap", Scenes.SceneChangeName);
    }
}

/// <summary>An encounter in the sample wood.</summary>
public sealed class WoodEncounterFlowTests : FieldFlowTestBase
{
    [Fact]
    public void An_encounter_in_the_wood_stores_its_unit_and_background_and_asks_for_the_battle()
    {
        GlobalParam.worldMap = WorldMapLabel.WORLD_MAP_03;
        Enter(FieldScenes.Forest01, MapSceneLabel.FOREST_01);
        // 175 % 100 = 75: past the first unit's 60 of 100
        var random = RandomTableManager.I!;
        random.randomTable = new RandomTable { ParamTable = [175] };
        random.Initialize(0);
        Assert.Equal(new Vector3(2f, 0f, 4f), Position);
        Walk(6f, 4f);   // still on the plain ground: the first encounter list
        var place = Position;

        Player.StartBattle(EventListLabel.NONE);
        Assert.Equal((EnemyUnitLabel.ENEMY_UNIT_008, EventListLabel.NONE, "bg_forest"),
            (GlobalParam.enemyUnitLabel, GlobalParam.endEventLabel, GlobalParam.enemyUnitBGName));
        Assert.Equal(place, GlobalParam.playerPosition);
        Assert.True(Player.m_FreezeFlag);
        // the flow stops where the battle's load is asked for
        Assert.Equal(MapPlayerController.BATTLE_SCENE_NAME, Scenes.SceneChangeName);
    }
}

/// <summary>The kitchen and the herb garden beside the tavern.</summary>
public sealed class VillageWorkPointFlowTests : FieldFlowTestBase
{
    [Fact]
    public void The_kitchen_beside_the_tavern_opens_the_cooking_popup_and_Back_gives_the_field_back()
    {
        Walk(28.5f, 3.5f);
        Assert.Equal("CookingPoint_Kitchen", GlobalParam.activeEvent.Single().name);
        string before = AutoSave;
        Host.Tap(MainRoad.OkButton);
        Assert.NotEqual(before, AutoSave);
        Host.Step(30);
        Assert.True(CookingMenu_Controller.I!.GetView());
        Assert.True(Player.m_FreezeFlag);
        Host.PressBack();
        Host.Step(2);
        Assert.False(CookingMenu_Controller.I!.GetView());
        AssertWalkingWithTheMenuOnBack();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_herb_garden_opens_the_farms_stock_once_there_is_a_harvest(bool screen)
    {
        // the common scene's stock list, or none: the point then gives the field straight back
        var list = Farm_StockListObject.I!;
        if (!screen)
        {
            Objects.Destroy(list.sceneObject);
            Host.Step();
        }
        var garden = MapController.I!.m_MapEventBaseList.OfType<MapFarmPoint>().Single();
        Assert.False(garden.effectObject!.activeSelf);

        // a harvest comes in; the map sets its points up again as after the day change
        GlobalParam.farmFoodList[(int)FoodLabel.FOOD_03].have = 2;
        MapController.I.InitializeEventObject();
        Assert.True(garden.effectObject.activeSelf);
        Walk(17.5f, 16f);
        Assert.Same(garden, GlobalParam.activeEvent.Single());
        Host.Tap(MainRoad.OkButton);
        if (screen)
        {
            Assert.Same(garden, list.m_MapFarmPoint);
            Assert.True(list.GetView());
            Assert.True(Player.m_FreezeFlag);
        }
        else
        {
            AssertWalkingWithTheMenuOnBack();
        }
    }
}
