using Tavern.Content;

namespace Tavern.Game.Tests.field;

/// <summary>
/// The sample maps through real scene changes, frame by frame: the player lives in the common scene, each map is
/// loaded by the scene change manager, brought up, walked by the stick and its points used with the OK button.
/// </summary>
public sealed class FieldSceneFlowTests : IDisposable
{
    private readonly FieldFixture m_Field;
    private readonly SceneChangeManager m_Scenes;
    private readonly List<string> m_Loads = new();

    public FieldSceneFlowTests()
    {
        m_Field = new FieldFixture(flat: false, content: s => FieldScenes.AddTo(s), commonScene: CommonSceneAutoLoader.commonSceneName);
        VillageSheets.Use(m_Field);
        m_Scenes = FrameworkObjects.SceneChange(new SceneObject("SceneRoot"));
        // the root would open the scene's bundles first; the scenes themselves are what is under test here
        m_Scenes.SetLoadCallback(Load);
        Host.Step();
        GlobalParam.barRank = BarRankLabel.RANK_01;
        GlobalParam.playerPosition = Vector3.zero;
    }

    public void Dispose() => m_Field.Dispose();

    private TestHost Host => m_Field.Host;
    private MapPlayerController Player => m_Field.Player;

    private System.Collections.IEnumerator Load(string scene, bool fromBundle)
    {
        m_Loads.Add(scene);
        if (SceneManager.IsSceneRegistered(scene)) yield return SceneManager.LoadSceneAsync(scene, LoadSceneMode.Additive);
    }

    private void Enter(string scene, MapSceneLabel label)
    {
        GlobalParam.mapLabel = label;
        Assert.True(m_Scenes.SceneChange(scene, true));
        WaitForMap(scene);
    }

    // up means: brought up in that scene, faded in, and the player walking again
    private void WaitForMap(string scene) => Host.RunUntil(() =>
        MapController.IsActive(false) && MapController.I!.sceneObject.scene.name == scene && !MapController.I.isLoad
        && m_Scenes.isIdle && !m_Scenes.isFade && Player.m_Phase == 2 && !Player.m_FreezeFlag, 300);

    // the stick held along x, then along z, until the player is within a step of the spot
    private void Walk(float x, float z)
    {
        WalkAlong(true, x);
        WalkAlong(false, z);
    }

    private void WalkAlong(bool alongX, float to)
    {
        float At() => alongX ? m_Field.Position.x : m_Field.Position.z;
        float sign = MathF.Sign(to - At());
        if (MathF.Abs(to - At()) <= 0.2f) return;
        m_Field.HoldStick(alongX ? 0.9f * sign : 0f, alongX ? 0f : 0.9f * sign);
        Host.RunUntil(() => (to - At()) * sign <= 0.2f, 120);
        m_Field.HoldStick(0f, 0f);
        Host.Step();
    }

    private void AssertWalkingWithTheMenuOnBack()
    {
        Assert.False(Player.m_FreezeFlag);
        Assert.Equal((GlobalDefine.CallbackDefault)Player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
    }

    [Fact]
    public void Through_the_tavern_door_the_player_arrives_inside_at_its_exit_facing_into_the_room()
    {
        Enter(FieldScenes.Village01, MapSceneLabel.VILLAGE_01);
        Assert.Equal(new Vector3(23.5f, 0f, 9f), m_Field.Position);   // the door's arrival spot
        Walk(23.5f, 7f);
        Assert.Equal("POINT_VILLAGE_01_01", GlobalParam.activeEvent.Single().name);

        Player.OnMapOKButtonTap();
        Assert.True(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        Assert.Equal(MapPointLinkLabel.POINT_VILLAGE_12_01, GlobalParam.mapStartPoint);
        // a first-rank tavern is the early room
        Assert.Equal(MapSceneLabel.VILLAGE_21, GlobalParam.mapLabel);
        Assert.Equal(FieldScenes.TavernEarly, m_Scenes.SceneChangeName);

        WaitForMap(FieldScenes.TavernEarly);
        Assert.False(SceneManager.GetSceneByName(FieldScenes.Village01).isLoaded);
        Assert.Equal(new Vector3(8f, 0f, 7.5f), m_Field.Position);
        Assert.Equal((0f, -1f), m_Field.Facing);   // the arrival row's direction 3: down, into the room
        Assert.Equal(MapPointLinkLabel.NONE, GlobalParam.mapStartPoint);
        AssertWalkingWithTheMenuOnBack();
    }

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
        var dialog = DialogObjects.FieldYesNo(FrameworkObjects.MakeCanvas("Dialogs", 20));
        GlobalParam.dungeonFlag = outing;
        Enter(FieldScenes.Village01, MapSceneLabel.VILLAGE_01);
        for (int i = 0; i < path.Length; i += 2) Walk(path[i], path[i + 1]);
        Assert.Equal(exit, GlobalParam.activeEvent.Single().name);

        Player.OnMapOKButtonTap();
        Host.Step(3);
        string timeout = m_Field.Rules.Row<Scp>(ScpLabel.SystemEvent_timeout).FilePath;
        Assert.Equal(outing, Host.Log.Entries.Any(e => e.Message.Contains("script asset not found :: " + timeout)));
        if (outing)
        {
            // the script (not in this run's bundles) ends at once: the player stays in the village
            Assert.False(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
            Assert.Equal(new[] { FieldScenes.Village01 }, m_Loads);
            AssertWalkingWithTheMenuOnBack();
            return;
        }
        Assert.True(dialog.m_SelectCallback is not null);
        dialog.OnTapYes();
        Assert.True(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        Assert.Equal((MapPointLinkLabel.WORLD_MAP_01, MapSceneLabel.WORLD_MAP), (GlobalParam.mapStartPoint, GlobalParam.mapLabel));
        // the world map's scene is not built yet: the flow stops where its load is asked for
        Host.RunUntil(() => m_Loads.Count == 2, 100);
        Assert.Equal("WorldMap", m_Loads[1]);
    }

    [Fact]
    public void An_encounter_in_the_wood_stores_its_unit_and_background_and_asks_for_the_battle()
    {
        GlobalParam.worldMap = WorldMapLabel.WORLD_MAP_03;
        m_Field.Rules.Random(175);   // 175 % 100 = 75: past the first unit's 60 of 100
        Enter(FieldScenes.Forest01, MapSceneLabel.FOREST_01);
        Assert.Equal(new Vector3(2f, 0f, 4f), m_Field.Position);
        Walk(6f, 4f);   // still on the plain ground: the first encounter list
        var place = m_Field.Position;

        Player.StartBattle(EventListLabel.NONE);
        Assert.Equal((EnemyUnitLabel.ENEMY_UNIT_008, EventListLabel.NONE, "bg_forest"),
            (GlobalParam.enemyUnitLabel, GlobalParam.endEventLabel, GlobalParam.enemyUnitBGName));
        Assert.Equal(place, GlobalParam.playerPosition);
        Assert.True(Player.m_FreezeFlag);
        // the battle scene is not built yet: the flow stops where its load is asked for
        Host.RunUntil(() => m_Loads.Count == 2, 100);
        Assert.Equal(MapPlayerController.BATTLE_SCENE_NAME, m_Loads[1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_kitchen_beside_the_tavern_opens_the_cooking_popup_or_gives_the_field_back_without_it(bool screen)
    {
        var menu = screen ? new SceneObject("CookingMenu").AddComponent<CookingMenu_Controller>() : null;
        Enter(FieldScenes.Village01, MapSceneLabel.VILLAGE_01);
        Walk(28.5f, 3.5f);
        Assert.Equal("CookingPoint_Kitchen", GlobalParam.activeEvent.Single().name);
        Player.OnMapOKButtonTap();
        Host.Step();
        Assert.True(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        if (screen)
        {
            Assert.True(menu!.m_Open);
            Assert.True(Player.m_FreezeFlag);
        }
        else
        {
            AssertWalkingWithTheMenuOnBack();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_herb_garden_opens_the_farms_stock_once_there_is_a_harvest(bool screen)
    {
        var list = screen ? new SceneObject("FarmStock").AddComponent<Farm_StockListObject>() : null;
        Enter(FieldScenes.Village01, MapSceneLabel.VILLAGE_01);
        var garden = MapController.I!.m_MapEventBaseList.OfType<MapFarmPoint>().Single();
        Assert.False(garden.effectObject!.activeSelf);

        // a harvest comes in; the map sets its points up again as after the day change
        GlobalParam.farmFoodList[(int)FoodLabel.FOOD_03].have = 2;
        MapController.I.InitializeEventObject();
        Assert.True(garden.effectObject.activeSelf);
        Walk(17.5f, 16f);
        Assert.Same(garden, GlobalParam.activeEvent.Single());
        Player.OnMapOKButtonTap();
        Host.Step();
        if (screen)
        {
            Assert.Same(garden, list!.m_FarmPoint);
            Assert.True(Player.m_FreezeFlag);
        }
        else
        {
            AssertWalkingWithTheMenuOnBack();
        }
    }
}
