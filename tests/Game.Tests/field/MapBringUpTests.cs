/*
 * Brings up a map in the walkable test field and checks what the map controller decides on the
 * way: the player's place and facing, a pending end event, the lightmap set and the preloads. A
 * test first writes GlobalParam and the rule tables, then builds a map with Map and runs frames
 * until isLoad is false. That order matters, because the bring-up reads the state while the frames
 * run. Results are read from the player, from GlobalParam, or from log entries where the run has
 * no asset to load.
 */
namespace Tavern.Game.Tests.field;

/// <summary>The field map's bring-up: where the player starts, who takes over, which lighting is applied.</summary>
public sealed class MapBringUpTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so Host is already usable there.
    /// </summary>
    private readonly FieldFixture m_Field = new();

    public MapBringUpTests()
    {
        // Added and stepped before a map exists, so the script controller is in place when a
        // bring-up starts an end event.
        new SceneObject("ScpController").AddComponent<ScpController>();
        Host.Step();
    }

    public void Dispose() => m_Field.Dispose();

    private TestHost Host => m_Field.Host;

    /// <summary>
    /// Builds a map with one listed jump point and a separate start of its own. The changes in more
    /// are applied before the next frame, in time for the bring-up.
    /// </summary>
    private MapController Map(Action<MapController>? more = null)
    {
        var map = new SceneObject("Map").AddComponent<MapController>();
        // The object's name is what ties the jump point to the MapPointLinkLabel of the same
        // spelling.
        var exit = new SceneObject("POINT_VILLAGE_02_01");
        exit.transform.position = new Vector3(7f, 0f, 2f);
        var spot = new SceneObject("Spot");
        spot.transform.SetParent(exit.transform);
        // A world position, set after parenting. It lies one unit from the exit itself, so the
        // start point test can tell that the player is put on pointPosition.
        spot.transform.position = new Vector3(7f, 0f, 3f);
        var point = exit.AddComponent<MapJumpPoint>();
        point.pointPosition = spot;
        map.m_MapJumpPointList.Add(point);
        // Has no pointPosition, so the player is placed on the object itself. It is not in the
        // jump point list and serves only as the fallback.
        var home = new SceneObject("POINT_HOME").AddComponent<MapJumpPoint>();
        home.transform.position = new Vector3(-6f, 0f, -6f);
        map.initJumpPoint = home;
        more?.Invoke(map);
        return map;
    }

    private void BringUp(MapController map)
    {
        // Eight frames of 0.1 s, the frame time set by the field fixture.
        Host.Step(8);
        Assert.False(map.isLoad);
    }

    [Fact]
    public void A_start_point_places_the_player_at_its_jump_point_with_the_stored_facing_and_is_consumed()
    {
        GlobalParam.mapStartPoint = MapPointLinkLabel.POINT_VILLAGE_02_01;
        GlobalParam.mapStartPointRotation = new Vector2(1f, 0f);
        // A saved position is present too, which shows that the start point takes precedence.
        GlobalParam.playerPosition = new Vector3(4f, 0f, 4f);
        BringUp(Map());
        Assert.Equal(new Vector3(7f, 0f, 3f), m_Field.Position);
        Assert.Equal((1f, 0f), m_Field.Facing);
        Assert.Equal(MapPointLinkLabel.NONE, GlobalParam.mapStartPoint);
    }

    [Theory]
    [InlineData(MapPointLinkLabel.NONE)]
    [InlineData(MapPointLinkLabel.Num)]
    public void Without_a_start_point_the_saved_position_is_used(MapPointLinkLabel start)
    {
        GlobalParam.mapStartPoint = start;
        GlobalParam.playerPosition = new Vector3(4f, 0f, -4f);
        // The two floats come back as Direction_X and Direction_Y of the player's animator.
        GlobalParam.playerRotation = [-1f, 0f];
        BringUp(Map());
        Assert.Equal(new Vector3(4f, 0f, -4f), m_Field.Position);
        Assert.Equal((-1f, 0f), m_Field.Facing);
    }

    [Fact]
    public void With_neither_start_point_nor_saved_position_the_maps_own_start_is_used()
    {
        // A zero vector means that no position is saved, so the choice falls through to
        // initJumpPoint.
        GlobalParam.playerPosition = Vector3.zero;
        BringUp(Map());
        Assert.Equal(new Vector3(-6f, 0f, -6f), m_Field.Position);
    }

    [Fact]
    public void A_start_point_that_names_no_jump_point_of_the_map_is_consumed_and_the_player_stays()
    {
        // Moves the player off the origin first, so that staying put differs from both the
        // fixture's start and the map's own start at (-6, 0, -6).
        m_Field.Player.SetWarp(2f, 0f, 2f);
        Host.Step();
        GlobalParam.mapStartPoint = MapPointLinkLabel.POINT_VILLAGE_02_02;
        BringUp(Map());
        Assert.Equal(MapPointLinkLabel.NONE, GlobalParam.mapStartPoint);
        Assert.Equal(new Vector3(2f, 0f, 2f), m_Field.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_battles_end_event_runs_when_its_conditions_pass_and_is_dropped_when_they_fail(bool passes)
    {
        Rules().Set<EventList>(EventListLabel.EVENT_LIST_001, r =>
        {
            r.FlagLabel[0] = FlagLabel.Flag_001;
            // The flag is compared with 0 in both cases; the operator alone decides whether the
            // condition passes.
            r.ComparisonOperationLabel[0] = passes ? ComparisonOperationLabel.COMPL_01 : ComparisonOperationLabel.COMPL_06;
            r.FlagVal[0] = 0;
            r.LogicalOperation = [LogicalOperationLabel.LOGICAL_02, LogicalOperationLabel.LOGICAL_02, LogicalOperationLabel.LOGICAL_02];
            r.SCPFile = ScpLabel.MainEvent_001;
        });
        GlobalParam.endEventLabel = EventListLabel.EVENT_LIST_001;
        GlobalParam.playerPosition = new Vector3(3f, 0f, 5f);
        var map = Map();
        Host.Step(5);
        Assert.False(map.isLoad);
        // Cleared in both cases, so a dropped event does not come up again on the next map.
        Assert.Equal(EventListLabel.NONE, GlobalParam.endEventLabel);
        string file = Rules().Row<Scp>(ScpLabel.MainEvent_001).FilePath;
        // The run holds no script asset, so the loader's complaint about this file is the proof
        // that the event was started.
        Assert.Equal(passes, Host.Log.Entries.Any(e => e.Message.Contains("script asset not found :: " + file)));
        Host.Step(3);
        // When the event takes over, the saved position is not applied and the player remains at
        // the origin; when it is dropped, the usual placement goes on.
        Assert.Equal(passes ? Vector3.zero : new Vector3(3f, 0f, 5f), m_Field.Position);
    }

    private Tavern.Game.Tests.data.rules.RulesFixture Rules() => m_Field.Rules;

    [Theory]
    [InlineData(MAP_MODE.NORMAL, true, true, "N")]
    [InlineData(MAP_MODE.NORMAL, false, true, "Base")]
    [InlineData(MAP_MODE.HARD, true, true, "H")]
    [InlineData(MAP_MODE.HARD, true, false, "Base")]
    public void The_lighting_of_the_map_mode_is_applied_else_the_base_set(MAP_MODE mode, bool hasN, bool hasH, string expected)
    {
        // The texture's name marks the set: the far map ends up as lightmapColor, where the assert
        // reads it.
        static LightmapSettingsSaveData Set(string name) => new() { farLightmaps = [new Texture2D(name, 1, 1)], nearLightmaps = [null] };
        GlobalParam.mapMode = mode;
        var map = Map(m =>
        {
            m.lightmapLoadData_Base = Set("Base");
            m.lightmapLoadData_N = hasN ? Set("N") : null;
            m.lightmapLoadData_H = hasH ? Set("H") : null;
        });
        BringUp(map);
        Assert.Equal(expected, LightmapSettings.lightmaps.Single().lightmapColor!.name);
    }

    private void Member(int slot, PlayerLabel label, EquipLabel body, EquipLabel accessory)
    {
        var chara = GlobalParam.playerInfo[slot];
        chara.saveParam.playerLabel = label;
        // Slot 2 holds the body piece and slot 3 the accessory. The label goes into forcePlayer as
        // well, since members are fetched through GetForceCharaInfo.
        chara.saveParam.equip = [new EquipInfo(), new EquipInfo(), new EquipInfo { label = body }, new EquipInfo { label = accessory }];
        GlobalParam.forcePlayer[slot] = label;
    }

    // the costumes: brown bear for the bear suit, white bear for the suit with the white ribbon
    private void Costumes()
    {
        // a costume row naming no piece fits everyone: every row names a suit nobody here wears
        for (int c = 1; c < (int)CostumeLabel.Num; c++)
            Rules().Set<Costume>((CostumeLabel)c, r => r.EquipBody = EquipLabel.EQUIP_100);
        // Image paths are matched to costumes by position: index 0 for the brown bear, index 1 for
        // the white. The two costume rows below must be set after the loop, which would otherwise
        // overwrite them.
        Rules().Set<Player>(PlayerLabel.PLAYER_01, r =>
        {
            r.TemplatePath = "battle_innkeeper";
            r.CostumeTemplatePath[0] = "battle_innkeeper_bear_brown";
            r.CostumeTemplatePath[1] = "battle_innkeeper_bear_white";
        });
        Rules().Set<Costume>(CostumeLabel.COSTUME_BEAR_BROWN, r => r.EquipBody = EquipLabel.EQUIP_010);
        // Names two pieces, and both must be worn. Body EQUIP_010 with accessory EQUIP_021
        // therefore matches only the brown row, which names no accessory.
        Rules().Set<Costume>(CostumeLabel.COSTUME_BEAR_WHITE, r =>
        {
            r.EquipBody = EquipLabel.EQUIP_010;
            r.EquipAccessory = EquipLabel.EQUIP_020;
        });
    }

    [Theory]
    [InlineData(EquipLabel.NONE, EquipLabel.NONE, "battle_innkeeper")]
    [InlineData(EquipLabel.EQUIP_011, EquipLabel.EQUIP_020, "battle_innkeeper")]
    [InlineData(EquipLabel.EQUIP_010, EquipLabel.NONE, "battle_innkeeper_bear_brown")]
    [InlineData(EquipLabel.EQUIP_010, EquipLabel.EQUIP_021, "battle_innkeeper_bear_brown")]
    // both rows match: the later one wins
    [InlineData(EquipLabel.EQUIP_010, EquipLabel.EQUIP_020, "battle_innkeeper_bear_white")]
    public void A_members_battle_image_is_that_of_the_last_costume_his_equipment_matches(EquipLabel body, EquipLabel accessory, string image)
    {
        Costumes();
        Member(0, PlayerLabel.PLAYER_01, body, accessory);
        Assert.Equal(image, MapController.GetBattleImageName(MCharaParam.GetForceCharaInfo(0)!));
    }

    [Theory]
    // three backgrounds named; in a dungeon two members' images and the battle music as well
    [InlineData(true, 5, 1)]
    [InlineData(false, 3, 0)]
    public void The_bring_up_preloads_the_backgrounds_and_only_for_a_dungeon_the_party_and_the_battle_music(bool dungeon, int battleImages, int sounds)
    {
        Costumes();
        // Both members are the same character in different clothes, so they need two different
        // images.
        Member(0, PlayerLabel.PLAYER_01, EquipLabel.EQUIP_010, EquipLabel.NONE);
        Member(1, PlayerLabel.PLAYER_01, EquipLabel.NONE, EquipLabel.NONE);
        GlobalParam.mapLabel = MapSceneLabel.FOREST_01;
        GlobalParam.worldMap = WorldMapLabel.WORLD_MAP_03;
        // The empty name is skipped, leaving three backgrounds; the two members bring the dungeon
        // case to five.
        Rules().Set<MapScene>(MapSceneLabel.FOREST_01, r => r.BGName = ["bg_wood", "bg_glade", "", "bg_thicket"]);
        // The row is found through GlobalParam.worldMap, so the label set above and this row must
        // agree.
        Rules().Set<WorldMap>(WorldMapLabel.WORLD_MAP_03, r => r.DungeonFlag = dungeon);
        Rules().Set<BGM>(BGMLabel.BGM_BATTLE_01, r => r.FilePath = "Sound/BGM/bgm_battle_01");
        BringUp(Map());
        // no bundle is open in this run: each load names the bundle it was asked for
        Assert.Equal(battleImages, Host.Log.Entries.Count(e => e.Message == Pool_Resources.NoBundleMessage + "battle_image"));
        Assert.Equal(sounds, Host.Log.Entries.Count(e => e.Message == Pool_Resources.NoBundleMessage + "sound"));
    }
}
