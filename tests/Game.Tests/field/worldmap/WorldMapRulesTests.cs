/*
 * Exercises the static rules of MWorldMap without building a scene: a test writes table rows
 * through RulesFixture and values into GlobalParam, calls a rule, then checks both the return
 * value and the global state left behind. The constructor prepares a home area, WORLD_MAP_01, and
 * a dungeon area, WORLD_MAP_03, whose hard mode opens with Flag_002 and whose skip opens with
 * Flag_003. Tests refine those rows with further Set calls before reading them with Row.
 * GlobalParam is static, so the tests meet through shared state and depend on the fixture being
 * created and disposed around each one.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.field.worldmap;

/// <summary>The world map's rules over the global state: marks, the day's outing, travel and the gathering skip.</summary>
public sealed class WorldMapRulesTests : IDisposable
{
    private readonly RulesFixture m_Rules = new();

    public WorldMapRulesTests()
    {
        Area(WorldMapLabel.WORLD_MAP_01, dungeon: false);
        Area(WorldMapLabel.WORLD_MAP_03, dungeon: true);
        // This second Set builds on the row Area has just written, so the point condition stays in
        // place. Only this area receives hard and skip conditions; the tests count on home having
        // neither.
        m_Rules.Set<WorldMap>(WorldMapLabel.WORLD_MAP_03, r =>
        {
            r.HardOpenFlag = FlagLabel.Flag_002;
            r.HardOpenComparisonOperation = ComparisonOperationLabel.COMPL_03;
            r.HardOpenVal = 1;
            r.SkipOpenFlag = FlagLabel.Flag_003;
            r.SkipOpenComparisonOperation = ComparisonOperationLabel.COMPL_03;
            r.SkipOpenVal = 1;
        });
    }

    public void Dispose() => m_Rules.Dispose();

    /// <summary>
    /// The point condition names no flag, so the area is open from the start. A test that needs a
    /// closed point has to overwrite all three PointOpen fields.
    /// </summary>
    private void Area(WorldMapLabel label, bool dungeon) => m_Rules.Set<WorldMap>(label, r =>
    {
        r.WorldMapLabel = label;
        r.WorldMapLabel_string = label.ToString();
        r.DungeonFlag = dungeon;
        r.PointOpenFlag = FlagLabel.NONE;
        r.PointOpenComparisonOperation = ComparisonOperationLabel.COMPL_01;
        r.PointOpenVal = 0;
    });

    private WorldMap Row(WorldMapLabel label) => m_Rules.Row<WorldMap>(label);

    // a food point of the area with one food weighted in every season's first entry
    private void FoodPoint(FoodPointLabel label, WorldMapLabel area, FoodLabel food, bool hard = false) => m_Rules.Set<FoodPoint>(label, r =>
    {
        r.FoodPointLabel = label;
        r.SetMap = area;
        r.HardFlag = hard;
        // Food and Par are flat arrays of six entries per season, so season s starts at 6 * s: 0,
        // 6, 12 and 18. Giving weight to just that first entry makes the drawn food predictable
        // whatever the random value is.
        for (int s = 0; s < 4; s++)
        {
            r.Food[6 * s] = food;
            r.Par[6 * s] = 10;
        }
    });

    /// <summary>
    /// Home is stored as 2, the state other areas reach only by a tap, and its pop-up is recorded
    /// as already shown. Both writes come from InitializeMarks itself, as nothing is seeded here.
    /// </summary>
    [Fact]
    public void The_home_area_is_never_new_and_never_pops_up()
    {
        var (newMark, hardMark) = MWorldMap.InitializeMarks(Row(WorldMapLabel.WORLD_MAP_01));
        Assert.False(newMark);
        Assert.False(hardMark);
        Assert.Equal(2, GlobalParam.newWorldMapList[(int)WorldMapLabel.WORLD_MAP_01]);
        Assert.True(GlobalParam.worldMapPopup[(int)WorldMapLabel.WORLD_MAP_01]);
    }

    /// <summary>
    /// Stored states run 0 for not met yet, 1 for marked and 2 for tapped. InitializeMarks raises 0
    /// to 1 but leaves 1 and 2 alone, so the mark survives repeated visits. The hard state does the
    /// same once its condition holds: (2, 0, 1) stores hard 1 and shows the mark, while (2, 2, 1)
    /// stays quiet.
    /// </summary>
    [Theory]
    // (seen before, hard flag) -> new mark, hard mark, stored new state, stored hard state
    [InlineData(0, 0, 0, true, false, 1, 0)]
    [InlineData(1, 0, 0, true, false, 1, 0)]
    [InlineData(2, 0, 0, false, false, 2, 0)]
    [InlineData(2, 0, 1, false, true, 2, 1)]
    [InlineData(2, 2, 1, false, false, 2, 2)]
    public void An_area_is_new_until_tapped_and_its_hard_mode_is_marked_once_it_opens(
        int seen, int hardSeen, int hardFlag, bool expectNew, bool expectHard, int storedNew, int storedHard)
    {
        int area = (int)WorldMapLabel.WORLD_MAP_03;
        GlobalParam.newWorldMapList[area] = seen;
        GlobalParam.hardWorldMapList[area] = hardSeen;
        // The row compares Flag_002 with 1, so 0 keeps hard mode closed and 1 opens it.
        MFunc.SetFlagParam(FlagLabel.Flag_002, hardFlag);
        var marks = MWorldMap.InitializeMarks(Row(WorldMapLabel.WORLD_MAP_03));
        Assert.Equal((expectNew, expectHard), marks);
        Assert.Equal((storedNew, storedHard), (GlobalParam.newWorldMapList[area], GlobalParam.hardWorldMapList[area]));
    }

    [Theory]
    // hard flag, hard seen -> hard mark, stored hard state: the developer switch changes neither
    [InlineData(0, 0, false, 0)]
    [InlineData(1, 0, true, 1)]
    [InlineData(1, 2, false, 2)]
    public void The_developer_switch_opens_a_closed_point_and_the_hard_button_but_the_hard_mark_follows_the_areas_own_condition(
        int hardFlag, int hardSeen, bool expectHard, int storedHard)
    {
        int area = (int)WorldMapLabel.WORLD_MAP_03;
        // the wood stays closed by its own condition
        m_Rules.Set<WorldMap>(WorldMapLabel.WORLD_MAP_03, r =>
        {
            r.PointOpenFlag = FlagLabel.Flag_004;
            r.PointOpenComparisonOperation = ComparisonOperationLabel.COMPL_03;
            r.PointOpenVal = 1;
        });
        var wood = Row(WorldMapLabel.WORLD_MAP_03);
        // State 2 rules out the new mark, leaving the hard mark as the only part of the result
        // that varies between cases.
        GlobalParam.newWorldMapList[area] = 2;
        GlobalParam.hardWorldMapList[area] = hardSeen;
        MFunc.SetFlagParam(FlagLabel.Flag_002, hardFlag);
        Assert.False(MWorldMap.IsPointOpen(wood));
        Assert.Equal(hardFlag == 1, MWorldMap.HardTravelEnabled(wood));

        // From here the same row answers differently because of this one global switch, with no
        // table data changed.
        GlobalParam.debugFlag[MWorldMap.DEBUG_OPEN_ALL] = 1;
        Assert.True(MWorldMap.IsPointOpen(wood));
        Assert.True(MWorldMap.HardTravelEnabled(wood));
        // In the case (0, 0) the hard button is enabled by the switch, yet the mark stays off and
        // the stored state stays 0. Storing 1 here would record a hard mode the player has not
        // opened.
        Assert.Equal((false, expectHard), MWorldMap.InitializeMarks(wood));
        Assert.Equal(storedHard, GlobalParam.hardWorldMapList[area]);
    }

    [Fact]
    public void A_start_with_nobody_in_the_party_gets_the_first_member_the_second_world_flag_and_five_maps()
    {
        // The party is empty at this point, which is what makes it a test start. SetUpTestStart
        // fills the first slot, so the same question is answered with false at the end.
        Assert.True(MWorldMap.IsTestStart());
        // Two maps held beforehand show that the inventory is reset before the five are given: the
        // expected count is 5, not 7.
        GlobalParam.itemList[(int)ItemLabel.ITEM_71].have = 2;
        MWorldMap.SetUpTestStart();
        Assert.Equal(new[] { PlayerLabel.PLAYER_01, PlayerLabel.NONE, PlayerLabel.NONE }, GlobalParam.forcePlayer);
        Assert.Equal(1, MFunc.GetFlagParam(FlagLabel.World02));
        // a new game's inventory, then the five maps
        Assert.Equal(5, MItem.GetInfo(ItemLabel.ITEM_71).have);
        Assert.False(MWorldMap.IsTestStart());
    }

    [Fact]
    public void Tapping_a_point_chooses_the_area_and_clears_both_marks()
    {
        int area = (int)WorldMapLabel.WORLD_MAP_03;
        // The constructor leaves the link label unset, and Choose copies it into worldMapPosition.
        m_Rules.Set<WorldMap>(WorldMapLabel.WORLD_MAP_03, r => r.MapPointLinkLabel = MapPointLinkLabel.WORLD_MAP_03);
        GlobalParam.newWorldMapList[area] = 1;
        GlobalParam.hardWorldMapList[area] = 1;
        MWorldMap.Choose(Row(WorldMapLabel.WORLD_MAP_03));
        Assert.Equal((WorldMapLabel.WORLD_MAP_03, MapPointLinkLabel.WORLD_MAP_03), (GlobalParam.worldMap, GlobalParam.worldMapPosition));
        Assert.Equal((2, 2), (GlobalParam.newWorldMapList[area], GlobalParam.hardWorldMapList[area]));
    }

    /// <summary>
    /// The outing overrides an open hard mode: with both true, the wood offers neither button. Home
    /// keeps normal travel in all four cases and never offers hard travel.
    /// </summary>
    [Theory]
    // outing, hard open -> home normal, wood normal, wood hard
    [InlineData(false, false, true, true, false)]
    [InlineData(false, true, true, true, true)]
    [InlineData(true, true, true, false, false)]
    [InlineData(true, false, true, false, false)]
    public void After_an_outing_only_the_home_areas_normal_travel_is_offered(bool outing, bool hardOpen, bool home, bool wood, bool woodHard)
    {
        GlobalParam.dungeonFlag = outing;
        MFunc.SetFlagParam(FlagLabel.Flag_002, hardOpen ? 1 : 0);
        Assert.Equal(home, MWorldMap.NormalTravelEnabled(WorldMapLabel.WORLD_MAP_01));
        Assert.Equal(wood, MWorldMap.NormalTravelEnabled(WorldMapLabel.WORLD_MAP_03));
        Assert.Equal(woodHard, MWorldMap.HardTravelEnabled(Row(WorldMapLabel.WORLD_MAP_03)));
        Assert.False(MWorldMap.HardTravelEnabled(Row(WorldMapLabel.WORLD_MAP_01)));
    }

    [Theory]
    [InlineData(WorldMapLabel.WORLD_MAP_01, MAP_MODE.NORMAL, false)]
    [InlineData(WorldMapLabel.WORLD_MAP_03, MAP_MODE.NORMAL, true)]
    [InlineData(WorldMapLabel.WORLD_MAP_03, MAP_MODE.HARD, true)]
    public void A_travel_button_sets_the_map_mode_and_any_area_but_home_marks_the_days_outing(WorldMapLabel area, MAP_MODE mode, bool outing)
    {
        // Starts from the opposite mode, so the check cannot pass on a value that was already
        // there.
        GlobalParam.mapMode = mode == MAP_MODE.HARD ? MAP_MODE.NORMAL : MAP_MODE.HARD;
        MWorldMap.SetTravelMode(area, mode);
        Assert.Equal((mode, outing), (GlobalParam.mapMode, GlobalParam.dungeonFlag));
    }

    /// <summary>
    /// Each refusing case differs from the first in a single condition, so each of the three is
    /// shown to be enough to block the skip.
    /// </summary>
    [Theory]
    // map held, skip used, skip flag -> the button takes a tap
    [InlineData(1, false, 1, true)]
    [InlineData(0, false, 1, false)]
    [InlineData(1, true, 1, false)]
    [InlineData(1, false, 0, false)]
    public void The_skip_needs_an_open_skip_a_map_and_the_days_skip_unused(int maps, bool used, int skipFlag, bool can)
    {
        GlobalParam.itemList[(int)ItemLabel.ITEM_71].have = maps;
        GlobalParam.worldmapSkipFlag = used;
        MFunc.SetFlagParam(FlagLabel.Flag_003, skipFlag);
        Assert.Equal(can, MWorldMap.CanSkip(Row(WorldMapLabel.WORLD_MAP_03)));
        // a town has no skip at all
        Assert.False(MWorldMap.IsSkipOpen(Row(WorldMapLabel.WORLD_MAP_01)));
    }

    [Fact]
    public void A_skip_on_an_area_without_food_points_spends_the_map_and_the_day_and_adds_nothing()
    {
        GlobalParam.itemList[(int)ItemLabel.ITEM_71].have = 2;
        // The position in the random sequence is remembered to prove that an area without food
        // points consumes no draws.
        int random = m_Rules.RandomPos;
        // Paying and gathering are separate calls. SpendSkip takes the map and marks the day's
        // skip as used, and SkipGather then works without checking either, so the cost stands even
        // when nothing is found.
        MWorldMap.SpendSkip();
        var result = MWorldMap.SkipGather(Row(WorldMapLabel.WORLD_MAP_03));
        Assert.Empty(result);
        Assert.Equal(1, GlobalParam.itemList[(int)ItemLabel.ITEM_71].have);
        Assert.True(GlobalParam.worldmapSkipFlag);
        Assert.All(GlobalParam.foodList, f => Assert.Equal(0, f.have));
        Assert.Equal(random, m_Rules.RandomPos);
    }

    [Fact]
    public void Two_points_yielding_the_same_food_give_one_row_with_the_summed_count_and_a_full_stock_keeps_the_drawn_count()
    {
        FoodPoint(FoodPointLabel.FOOD_FOREST_01_01, WorldMapLabel.WORLD_MAP_03, FoodLabel.FOOD_12);
        FoodPoint(FoodPointLabel.FOOD_FOREST_01_02, WorldMapLabel.WORLD_MAP_03, FoodLabel.FOOD_12);
        FoodPoint(FoodPointLabel.FOOD_FOREST_01_03, WorldMapLabel.WORLD_MAP_03, FoodLabel.FOOD_10);
        // a hard-only point counts only once hard mode is open
        FoodPoint(FoodPointLabel.FOOD_FOREST_01_05, WorldMapLabel.WORLD_MAP_03, FoodLabel.FOOD_11, hard: true);
        int max = MItem.GetItemHaveMax(ITEM_TYPE.FOOD);
        // Filling the stock of FOOD_10 separates the two numbers under test: the result reports
        // what was drawn, while the stock cannot rise above the maximum.
        GlobalParam.foodList[(int)FoodLabel.FOOD_10].have = max;
        // per point: the count draw of 4 to 8 (value % 5 + 4), then one draw per food; counts 5, 4 and 8
        m_Rules.Random(1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 4, 0, 0, 0, 0, 0, 0, 0, 0);

        var result = MWorldMap.SkipGather(Row(WorldMapLabel.WORLD_MAP_03));

        // Rows come out by food label, not by point order, so FOOD_10 precedes FOOD_12, whose 9 is
        // 5 + 4. FOOD_11 is missing because Flag_002 is unset and its point is hard-only.
        Assert.Equal(new[] { (FoodLabel.FOOD_10, 8), (FoodLabel.FOOD_12, 9) }, result.Select(e => (e.label, e.have)));
        Assert.Equal(9, GlobalParam.foodList[(int)FoodLabel.FOOD_12].have);
        Assert.Equal(max, GlobalParam.foodList[(int)FoodLabel.FOOD_10].have);
        // The colour depends on the stock after gathering: red at the maximum, white below it.
        Assert.Equal(GlobalDefine.FCOLOR_RED2, MWorldMap.FoodCountColor(FoodLabel.FOOD_10));
        Assert.Equal(GlobalDefine.FCOLOR_WHITE, MWorldMap.FoodCountColor(FoodLabel.FOOD_12));
    }

    [Fact]
    public void The_food_list_holds_this_seasons_foods_of_the_areas_points_once_each_by_label()
    {
        FoodPoint(FoodPointLabel.FOOD_FOREST_01_01, WorldMapLabel.WORLD_MAP_03, FoodLabel.FOOD_12);
        FoodPoint(FoodPointLabel.FOOD_FOREST_01_02, WorldMapLabel.WORLD_MAP_03, FoodLabel.FOOD_09);
        FoodPoint(FoodPointLabel.FOOD_FOREST_01_05, WorldMapLabel.WORLD_MAP_03, FoodLabel.FOOD_11, hard: true);
        FoodPoint(FoodPointLabel.FOOD_GRASSLAND_01_01, WorldMapLabel.WORLD_MAP_02, FoodLabel.FOOD_01);
        // FOOD_09 now comes from two points and must still be listed once. Entry 12 replaces
        // FOOD_12 for the third season only.
        m_Rules.Set<FoodPoint>(FoodPointLabel.FOOD_FOREST_01_01, r =>
        {
            r.Food[1] = FoodLabel.FOOD_09;
            r.Food[12] = FoodLabel.FOOD_20;   // the third season's first entry
        });
        GlobalParam.season = 0;
        Assert.Equal(new[] { FoodLabel.FOOD_09, FoodLabel.FOOD_12 }, MWorldMap.FoodList(Row(WorldMapLabel.WORLD_MAP_03)));
        // Seasons count from 0, so 2 reads entries 12 to 17. FOOD_12 gives way to FOOD_20 there,
        // and opening hard mode adds FOOD_11. FOOD_01 belongs to another area and appears in
        // neither list.
        GlobalParam.season = 2;
        MFunc.SetFlagParam(FlagLabel.Flag_002, 1);
        Assert.Equal(new[] { FoodLabel.FOOD_09, FoodLabel.FOOD_11, FoodLabel.FOOD_20 }, MWorldMap.FoodList(Row(WorldMapLabel.WORLD_MAP_03)));
    }

    /// <summary>
    /// Direct 1 to 4 map to the four facings. Values outside that range, here 0 and 7, fall back to
    /// the facing of 3.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 1f)]
    [InlineData(2, 1f, 0f)]
    [InlineData(3, 0f, -1f)]
    [InlineData(4, -1f, 0f)]
    [InlineData(0, 0f, -1f)]
    [InlineData(7, 0f, -1f)]
    public void Travel_sets_the_arrival_point_the_map_the_facing_the_banner_and_frees_the_food_points(int direct, float x, float y)
    {
        // Travel follows a chain of rows: the world map link names the arrival link, that link
        // names the scene label and the facing, and the label finds the MapScene row. The arrival
        // link, not the one travelled from, becomes mapStartPoint.
        m_Rules.Set<MapPointLink>(MapPointLinkLabel.WORLD_MAP_03, r =>
        {
            r.MapPointLinkLabel = MapPointLinkLabel.WORLD_MAP_03;
            r.ToMapPointLinkLabel = MapPointLinkLabel.POINT_FOREST_01_01;
        });
        m_Rules.Set<MapPointLink>(MapPointLinkLabel.POINT_FOREST_01_01, r =>
        {
            r.MapPointLinkLabel = MapPointLinkLabel.POINT_FOREST_01_01;
            r.SceneFileLabel = MapSceneLabel.FOREST_01;
            r.Direct = direct;
        });
        m_Rules.Set<MapScene>(MapSceneLabel.FOREST_01, r => r.SceneName = "FOREST_01");
        // One occupied point makes the clearing visible in the last check.
        GlobalParam.foodSearchFlag[5] = true;

        Assert.True(MWorldMap.PrepareTravel(m_Rules.Row<MapPointLink>(MapPointLinkLabel.WORLD_MAP_03), out var scene));

        Assert.Equal("FOREST_01", scene!.SceneName);
        Assert.Equal((MapPointLinkLabel.POINT_FOREST_01_01, MapSceneLabel.FOREST_01), (GlobalParam.mapStartPoint, GlobalParam.mapLabel));
        Assert.Equal(new Vector2(x, y), GlobalParam.mapStartPointRotation);
        Assert.True(GlobalParam.fieldNameView);
        Assert.DoesNotContain(true, GlobalParam.foodSearchFlag);
    }

    /// <summary>
    /// Both broken links must be refused before any global is written, otherwise the player would
    /// be left with a half-changed destination. The two cases differ in the message logged.
    /// </summary>
    [Theory]
    [InlineData(MapPointLinkLabel.WORLD_MAP_03, MapPlayerController.SAME_LINK_ERROR)]
    [InlineData(MapPointLinkLabel.NONE, MWorldMap.NO_MAP_ERROR)]
    public void Travel_through_a_link_to_itself_or_to_no_map_logs_and_changes_nothing(MapPointLinkLabel to, string error)
    {
        m_Rules.Set<MapPointLink>(MapPointLinkLabel.WORLD_MAP_03, r =>
        {
            r.MapPointLinkLabel = MapPointLinkLabel.WORLD_MAP_03;
            r.ToMapPointLinkLabel = to;
        });
        // These two values are set away from what a successful trip leaves, so an early write
        // would show.
        GlobalParam.mapLabel = MapSceneLabel.WORLD_MAP;
        GlobalParam.foodSearchFlag[5] = true;

        Assert.False(MWorldMap.PrepareTravel(m_Rules.Row<MapPointLink>(MapPointLinkLabel.WORLD_MAP_03), out _));

        Assert.Contains(m_Rules.Host.Log.Entries, e => e.Message == error);
        Assert.Equal((MapPointLinkLabel.NONE, MapSceneLabel.WORLD_MAP), (GlobalParam.mapStartPoint, GlobalParam.mapLabel));
        Assert.True(GlobalParam.foodSearchFlag[5]);
        Assert.False(GlobalParam.fieldNameView);
    }
}
