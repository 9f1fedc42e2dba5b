/*
 * Pins the label enumerations of the map, event, flag and gathering point tables. Counts feeds the
 * check that values run without gaps from NONE to Num, and the inline cases fix single members
 * inside that run; both go through LabelAssert. The two checks need each other: swapping two
 * members keeps the run dense and shows only in a fixed value, while a gap may lie between two
 * fixed members. The last two tests look at names instead of values, first that certain points
 * exist, then that point names contain the name of a real map scene.
 */
namespace Tavern.Game.Tests.data;

/// <summary>Code walks these tables by their label bounds and names members by value: counts and fixed values.</summary>
public class MapLabelTests
{
    /// <summary>
    /// The number is the count of rows, without NONE and Num. LogicalOperationLabel with 2 has four
    /// members: NONE at 0, its rows at 1 and 2, and Num at 3. Adding a row to a table means raising
    /// its number here.
    /// </summary>
    public static TheoryData<Type, int> Counts => new()
    {
        { typeof(ComparisonOperationLabel), 6 }, { typeof(LogicalOperationLabel), 2 }, { typeof(FlagLabel), 814 },
        { typeof(EventListLabel), 311 }, { typeof(ScpLabel), 331 }, { typeof(EventNoteLabel), 155 },
        { typeof(MapSceneLabel), 104 }, { typeof(SceneFileLabel), 108 }, { typeof(MapPointLinkLabel), 254 },
        { typeof(WorldMapLabel), 17 }, { typeof(EventPointLabel), 72 }, { typeof(EventObjectLabel), 82 },
        { typeof(NpcLabel), 163 }, { typeof(FishingPointLabel), 65 }, { typeof(FoodPointLabel), 290 },
    };

    /// <summary>
    /// The zero member's name is passed along as "NONE" for each of these enumerations. Two names
    /// sharing one value would fail as well, since the value would be listed twice.
    /// </summary>
    [Theory]
    [MemberData(nameof(Counts))]
    public void Each_label_has_NONE_at_0_its_rows_without_gaps_and_Num_one_past(Type label, int rows)
        => LabelAssert.RowsAreDense(label, rows, "NONE");

    /// <summary>
    /// The cases mostly stand where a run of names begins, ends or is broken, because the number in
    /// a name is often not the value. Flag_001N is 301, after the 300 plain flags, and Flag_155base
    /// is 785 but Flag_156base 800. EVENT_NOTE_151 to 155 stand among the lower notes, which pushes
    /// EVENT_NOTE_150 to 155. A map scene and its scene file have no fixed distance either:
    /// VILLAGE_01 is 2 and 6, VILLAGE_16 is 96 and 21. A member inserted in the middle shifts the
    /// values after it and fails the cases there.
    /// </summary>
    [Theory]
    [InlineData(typeof(ComparisonOperationLabel), "COMPL_01", 1)]
    [InlineData(typeof(ComparisonOperationLabel), "COMPL_06", 6)]
    [InlineData(typeof(LogicalOperationLabel), "LOGICAL_01", 1)]
    [InlineData(typeof(LogicalOperationLabel), "LOGICAL_02", 2)]
    [InlineData(typeof(FlagLabel), "Flag_001", 1)]
    [InlineData(typeof(FlagLabel), "Flag_013", 13)]
    [InlineData(typeof(FlagLabel), "Flag_229", 229)]
    [InlineData(typeof(FlagLabel), "Flag_300", 300)]
    [InlineData(typeof(FlagLabel), "Flag_001N", 301)]
    [InlineData(typeof(FlagLabel), "Flag_300N", 600)]
    [InlineData(typeof(FlagLabel), "DayCount", 601)]
    [InlineData(typeof(FlagLabel), "BarRank", 602)]
    [InlineData(typeof(FlagLabel), "World01", 603)]
    [InlineData(typeof(FlagLabel), "World17", 619)]
    [InlineData(typeof(FlagLabel), "Temp01", 620)]
    [InlineData(typeof(FlagLabel), "Temp10", 629)]
    [InlineData(typeof(FlagLabel), "BossCount", 630)]
    [InlineData(typeof(FlagLabel), "Flag_001base", 631)]
    [InlineData(typeof(FlagLabel), "Flag_002base", 632)]
    [InlineData(typeof(FlagLabel), "Flag_155base", 785)]
    [InlineData(typeof(FlagLabel), "RiccaShop", 786)]
    [InlineData(typeof(FlagLabel), "FarmRank", 787)]
    [InlineData(typeof(FlagLabel), "SaltCave", 788)]
    [InlineData(typeof(FlagLabel), "CookID", 789)]
    [InlineData(typeof(FlagLabel), "Peddler_Count", 790)]
    [InlineData(typeof(FlagLabel), "Peddler_Active", 791)]
    [InlineData(typeof(FlagLabel), "NPC_BarCount", 792)]
    [InlineData(typeof(FlagLabel), "Dantepos", 793)]
    [InlineData(typeof(FlagLabel), "Vertinapos", 797)]
    [InlineData(typeof(FlagLabel), "Hekigyoku_Chk", 798)]
    [InlineData(typeof(FlagLabel), "Hekigyoku_Active", 799)]
    [InlineData(typeof(FlagLabel), "Flag_156base", 800)]
    [InlineData(typeof(FlagLabel), "Flag_Tool_Hand", 801)]
    [InlineData(typeof(FlagLabel), "Flag_Tool_Knife", 802)]
    [InlineData(typeof(FlagLabel), "Flag_Tool_Fermentor", 810)]
    [InlineData(typeof(FlagLabel), "Flag_Equip_Max", 811)]
    [InlineData(typeof(FlagLabel), "Flag_MapMode", 812)]
    [InlineData(typeof(FlagLabel), "Flag_230base", 813)]
    [InlineData(typeof(FlagLabel), "Mokupos", 814)]
    [InlineData(typeof(EventListLabel), "EVENT_LIST_001", 1)]
    [InlineData(typeof(EventListLabel), "EVENT_SYSTEM_01", 301)]
    [InlineData(typeof(EventListLabel), "EVENT_SYSTEM_05", 305)]
    [InlineData(typeof(EventListLabel), "EVENT_SYSTEM_07", 307)]
    [InlineData(typeof(EventListLabel), "EVENT_SYSTEM_08", 308)]
    [InlineData(typeof(EventListLabel), "EVENT_SYSTEM_11", 311)]
    [InlineData(typeof(ScpLabel), "Scp_001", 1)]
    [InlineData(typeof(ScpLabel), "MainEvent_001", 2)]
    [InlineData(typeof(ScpLabel), "MainEvent_156", 157)]
    [InlineData(typeof(ScpLabel), "SystemEvent_BarRegi", 158)]
    [InlineData(typeof(ScpLabel), "SystemEvent_BarOpen", 159)]
    [InlineData(typeof(ScpLabel), "SystemEvent_VozePresentResult", 167)]
    [InlineData(typeof(ScpLabel), "NpcEvent_001", 168)]
    [InlineData(typeof(ScpLabel), "NpcEvent_006_ShopRicca", 173)]
    [InlineData(typeof(ScpLabel), "NpcEvent_062_DontExitup", 229)]
    [InlineData(typeof(ScpLabel), "NpcEvent_097_Farm", 264)]
    [InlineData(typeof(ScpLabel), "NpcEvent_160", 327)]
    [InlineData(typeof(ScpLabel), "SystemEvent_kajiya_buff", 328)]
    [InlineData(typeof(ScpLabel), "SystemEvent_kajiya_break", 329)]
    [InlineData(typeof(ScpLabel), "SystemEvent_kajiya_help", 330)]
    [InlineData(typeof(ScpLabel), "SystemEvent_timeout", 331)]
    [InlineData(typeof(EventNoteLabel), "EVENT_NOTE_070", 70)]
    [InlineData(typeof(EventNoteLabel), "EVENT_NOTE_151", 71)]
    [InlineData(typeof(EventNoteLabel), "EVENT_NOTE_071", 72)]
    [InlineData(typeof(EventNoteLabel), "EVENT_NOTE_152", 76)]
    [InlineData(typeof(EventNoteLabel), "EVENT_NOTE_153", 84)]
    [InlineData(typeof(EventNoteLabel), "EVENT_NOTE_154", 106)]
    [InlineData(typeof(EventNoteLabel), "EVENT_NOTE_155", 110)]
    [InlineData(typeof(EventNoteLabel), "EVENT_NOTE_150", 155)]
    [InlineData(typeof(MapSceneLabel), "WORLD_MAP", 1)]
    [InlineData(typeof(MapSceneLabel), "VILLAGE_01", 2)]
    [InlineData(typeof(MapSceneLabel), "VILLAGE_12", 13)]
    [InlineData(typeof(MapSceneLabel), "VILLAGE_15", 16)]
    [InlineData(typeof(MapSceneLabel), "GRASSLAND_01", 17)]
    [InlineData(typeof(MapSceneLabel), "SALTCAVE_01", 81)]
    [InlineData(typeof(MapSceneLabel), "SALTCAVE_02", 82)]
    [InlineData(typeof(MapSceneLabel), "MOONTEMPLE_05", 95)]
    [InlineData(typeof(MapSceneLabel), "VILLAGE_16", 96)]
    [InlineData(typeof(MapSceneLabel), "VILLAGE_19", 99)]
    [InlineData(typeof(MapSceneLabel), "VILLAGE_20", 100)]
    [InlineData(typeof(MapSceneLabel), "VILLAGE_21", 101)]
    [InlineData(typeof(MapSceneLabel), "VILLAGE_24", 104)]
    [InlineData(typeof(SceneFileLabel), "TITLE", 1)]
    [InlineData(typeof(SceneFileLabel), "BATTLE", 2)]
    [InlineData(typeof(SceneFileLabel), "ENDING", 3)]
    [InlineData(typeof(SceneFileLabel), "DEBUG", 4)]
    [InlineData(typeof(SceneFileLabel), "WORLD_MAP", 5)]
    [InlineData(typeof(SceneFileLabel), "VILLAGE_01", 6)]
    [InlineData(typeof(SceneFileLabel), "VILLAGE_15", 20)]
    [InlineData(typeof(SceneFileLabel), "VILLAGE_16", 21)]
    [InlineData(typeof(SceneFileLabel), "VILLAGE_24", 29)]
    [InlineData(typeof(SceneFileLabel), "GRASSLAND_01", 30)]
    [InlineData(typeof(SceneFileLabel), "MOONTEMPLE_05", 108)]
    [InlineData(typeof(MapPointLinkLabel), "WORLD_MAP_01", 1)]
    [InlineData(typeof(MapPointLinkLabel), "WORLD_MAP_17", 17)]
    [InlineData(typeof(WorldMapLabel), "WORLD_MAP_01", 1)]
    [InlineData(typeof(WorldMapLabel), "WORLD_MAP_17", 17)]
    [InlineData(typeof(EventObjectLabel), "EVENT_OBJECT_82", 82)]
    [InlineData(typeof(NpcLabel), "NPC_01", 1)]
    [InlineData(typeof(NpcLabel), "NPC_163", 163)]
    [InlineData(typeof(EventPointLabel), "EVENT_POINT_001", 1)]
    [InlineData(typeof(EventPointLabel), "EVENT_POINT_B01", 48)]
    [InlineData(typeof(EventPointLabel), "EVENT_POINT_E08", 72)]
    [InlineData(typeof(FishingPointLabel), "FISH_GRASSLAND_01_01", 1)]
    [InlineData(typeof(FishingPointLabel), "FISH_MOONTEMPLE_01_01", 65)]
    [InlineData(typeof(FoodPointLabel), "FOOD_GRASSLAND_01_01", 1)]
    [InlineData(typeof(FoodPointLabel), "FOOD_SALTCAVE_04_08", 290)]
    public void Members_the_game_names_keep_their_values(Type label, string member, int value)
        => LabelAssert.ValueIs(label, member, value);

    /// <summary>
    /// Only the presence of these names is checked, so their values may move without failing this
    /// test.
    /// </summary>
    [Theory]
    [InlineData("POINT_VILLAGE_02_01")]
    [InlineData("POINT_VILLAGE_02_02")]
    [InlineData("POINT_VILLAGE_12_01")]
    [InlineData("POINT_GRASSLAND_01_02")]
    [InlineData("EVENT_POINT_081a")]
    [InlineData("EVENT_POINT_081b")]
    public void Named_points_exist(string member)
    {
        // The names come from two enumerations, and a match in either is enough. IsDefined
        // compares names with their case, so the small letter ending EVENT_POINT_081a counts.
        Assert.True(Enum.IsDefined(typeof(MapPointLinkLabel), member) || Enum.IsDefined(typeof(EventPointLabel), member), member);
    }

    /// <summary>
    /// Cuts the map's name out of each point's name and looks it up among the map scenes. A point
    /// whose map was renamed or misspelt fails, and so does one whose closing number is not two
    /// digits, because the cut then leaves the wrong text.
    /// </summary>
    [Fact]
    public void Field_points_follow_their_map_names()
    {
        // A set of names, so that thousands of comparisons against a list are not needed for the
        // point tables below.
        var maps = Enum.GetNames<MapSceneLabel>().ToHashSet();
        // GetNames orders by value, so indexes 0 to 17 are NONE and the seventeen WORLD_MAP
        // entries, which have no map scene in their names, and the last one is Num. From
        // POINT_VILLAGE_02_01 the cut drops the six characters of "POINT_" and the three of "_01",
        // leaving VILLAGE_02.
        Assert.All(Enum.GetNames<MapPointLinkLabel>()[18..^1], n => Assert.Contains(n[6..^3], maps));
        // Here only NONE and Num are left out. "FISH_" has five characters, so
        // FISH_GRASSLAND_01_01 gives GRASSLAND_01.
        Assert.All(Enum.GetNames<FishingPointLabel>()[1..^1], n => Assert.Contains(n[5..^3], maps));
        // "FOOD_" is as long as "FISH_", so the same cut applies: FOOD_SALTCAVE_04_08 gives
        // SALTCAVE_04.
        Assert.All(Enum.GetNames<FoodPointLabel>()[1..^1], n => Assert.Contains(n[5..^3], maps));
    }
}
