using Tavern.Content;

namespace Tavern.Game.Tests.field;

/// <summary>The sample village and wood, frame by frame: the map comes up, the player walks to its points.</summary>
public sealed class VillageMapFlowTests : FieldFlowTestBase
{
    [Fact]
    public void The_village_comes_up_with_the_player_at_the_tavern_door_and_every_point_found_by_its_row()
    {
        var map = MapController.I!;
        Assert.False(map.isLoad);
        Assert.Equal(FieldScenes.Village01, map.sceneObject.scene.name);
        Assert.Equal(new Vector3(23.5f, 0f, 9f), Position);
        // every point shows but the fishing spot, which waits for a rod the new game does not give
        Assert.All(map.m_MapEventBaseList, p => Assert.Equal(p is not MapFishingPoint, p.sceneObject.activeSelf));
        Assert.Single(map.m_MapEventBaseList.OfType<MapFishingPoint>());
        Assert.DoesNotContain(Host.Log.Entries, e => e.Message.Contains("Unknown"));
        Assert.Same(map.m_MapNpcPointList[0], map.GetNpc("NPC_02"));
    }

    [Fact]
    public void Walking_by_stick_to_the_register_point_and_tapping_ok_starts_the_register_script()
    {
        // from the door (23.5, 9) left along z = 9 to the point around (18, 8.5)
        m_Road.HoldStick(new Vector2(-90f, 0f), () => GlobalParam.activeEvent.Count > 0, 180);
        Host.Step(2);
        Assert.Equal("EVENT_POINT_001", GlobalParam.activeEvent.Single().name);

        string before = AutoSave;
        Host.Tap(MainRoad.OkButton);
        Assert.True(Player.m_FreezeFlag);
        Assert.True(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        Assert.NotEqual(before, AutoSave);
        Host.Step(3);
        // the register's script from the run's own bundle
        Assert.True(ScpController.I!.isEnable());
        Assert.DoesNotContain(Host.Log.Entries, e => e.Message.Contains("script asset not found"));
    }
}

/// <summary>The sample wood, entered through the scene change manager.</summary>
public sealed class WoodMapFlowTests : FieldFlowTestBase
{
    [Fact]
    public void The_wood_places_the_player_at_its_entrance_and_its_glades_choose_other_encounters()
    {
        Enter(FieldScenes.Forest01, MapSceneLabel.FOREST_01);
        Assert.Equal(new Vector3(2f, 0f, 4f), Position);
        Assert.Equal(0, Player.GetBattleEncountNo());
        Player.SetWarp(4f, 0f, 12f);   // the western glade, area 5
        Host.Step();
        Assert.Equal(1, Player.GetBattleEncountNo());
        Player.SetWarp(12f, 0f, 20f);   // the northern glade, area 6
        Host.Step();
        Assert.Equal(2, Player.GetBattleEncountNo());
    }
}

/// <summary>The village walked by taps on the ground, through the field camera.</summary>
public sealed class VillageTapFlowTests : FieldFlowTestBase
{
    private static readonly Vector3 Spot = MainRoad.RegisterSpot;

    public VillageTapFlowTests()
    {
        Host.Tap(MainRoad.PadButton);
        Assert.Equal(PAD_MODE.CHIP_TAP, GlobalParam.saveSystem.padMode);
    }

    private bool Arrived => MathF.Abs(Position.x - Spot.x) < 0.05f && MathF.Abs(Position.z - Spot.z) < 0.05f;

    [Fact]
    public void A_tap_on_the_ground_walks_the_player_there_and_into_the_register_point()
    {
        m_Road.TapGround(Spot);
        // 5.5 units at 2 a second
        Host.RunUntil(() => Arrived, 240);
        Host.Step(2);
        Assert.Equal(18f, Position.x, 1);
        Assert.Equal(8.5f, Position.z, 1);
        Assert.Equal("EVENT_POINT_001", GlobalParam.activeEvent.Single().name);
        Assert.False(Player.animator!.GetBool("isWalk"));
    }

    [Fact]
    public void A_tap_shows_the_cursor_on_the_ground_point_while_the_player_walks_and_hides_it_once_he_stands()
    {
        var cursor = GlobalParam.objectSet.mapCursor!;
        Assert.False(cursor.activeSelf);
        m_Road.TapGround(Spot);
        Host.Step(60);   // halfway there
        Assert.False(Arrived);
        Assert.True(cursor.activeSelf);
        Assert.Equal(18f, cursor.transform.position.x, 1);
        Assert.Equal(8.5f, cursor.transform.position.z, 1);
        Assert.Equal(Vector3.one, cursor.transform.localScale);
        Host.RunUntil(() => Arrived, 240);
        Host.Step(18);   // arrived, and still for more than 0.2 s
        Assert.False(cursor.activeSelf);
    }
}
