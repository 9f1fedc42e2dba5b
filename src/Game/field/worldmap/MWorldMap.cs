/// <summary>
/// The world map's rules over the global state: which areas and modes are open, the marks a point shows, the
/// travel buttons after the day's outing, the areas' food and enemy lists and the gathering skip. The scene's
/// widgets only draw what these answer.
/// </summary>
public static class MWorldMap
{
    // the developer switch that opens every point and every hard button (not the hard marks)
    public const int DEBUG_OPEN_ALL = 19;
    public const ItemLabel SKIP_ITEM = ItemLabel.ITEM_71;
    public const int TEST_SKIP_ITEM_NUM = 5;
    private const int SEASON_FOOD_NUM = 6;

    private static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;

    private static bool DebugOpen => GlobalParam.debugFlag[DEBUG_OPEN_ALL] == 1;

    public static bool IsPointOpen(WorldMap? row)
        => row is not null && (DebugOpen || MFunc.IfFlagParam(row.PointOpenFlag, row.PointOpenComparisonOperation, row.PointOpenVal));

    /// <summary>Whether the area has a hard mode at all.</summary>
    public static bool HasHard(WorldMap row) => row.HardOpenFlag != FlagLabel.NONE;

    /// <summary>Nobody in the party: the scene was started on its own, as a developer does.</summary>
    public static bool IsTestStart() => GlobalParam.forcePlayer.All(p => p == PlayerLabel.NONE);

    /// <summary>The developer's start: a new game's party (its first member), the second world flag and five maps.</summary>
    public static void SetUpTestStart()
    {
        MCharaParam.InitPlayerList();
        MFunc.SetFlagParam(FlagLabel.World02, 1);
        MItem.AddItem(ITEM_TYPE.ITEM, (int)SKIP_ITEM, TEST_SKIP_ITEM_NUM);
    }

    /// <summary>The hard button counts as open (the developer switch opens it too).</summary>
    public static bool IsHardOpen(WorldMap row) => DebugOpen || HardCondition(row);

    // the row's own hard condition, which decides the hard-only food points
    private static bool HardCondition(WorldMap row)
        => MFunc.IfFlagParam(row.HardOpenFlag, row.HardOpenComparisonOperation, row.HardOpenVal);

    /// <summary>The skip group shows for a dungeon area whose skip has opened.</summary>
    public static bool IsSkipOpen(WorldMap row)
        => row.DungeonFlag && MFunc.IfFlagParam(row.SkipOpenFlag, row.SkipOpenComparisonOperation, row.SkipOpenVal);

    public static int SkipItemHave() => MItem.GetInfo(SKIP_ITEM).have;

    /// <summary>The skip button takes a tap while a map is held and the day's skip is unused.</summary>
    public static bool CanSkip(WorldMap row) => IsSkipOpen(row) && SkipItemHave() > 0 && !GlobalParam.worldmapSkipFlag;

    /// <summary>
    /// The marks of an open point on arrival: the home area is never new and never pops up; an area seen for the
    /// first time becomes new; a hard mode that has opened becomes newly open. The hard mark and its saved state
    /// follow the area's own condition, never the developer switch. Returns (new mark, hard mark).
    /// </summary>
    public static (bool newMark, bool hardMark) InitializeMarks(WorldMap row)
    {
        int area = (int)row.WorldMapLabel;
        if (row.WorldMapLabel == WorldMapLabel.WORLD_MAP_01)
        {
            GlobalParam.newWorldMapList[area] = 2;
            GlobalParam.worldMapPopup[area] = true;
        }
        if (GlobalParam.newWorldMapList[area] == 0) GlobalParam.newWorldMapList[area] = 1;
        bool newMark = GlobalParam.newWorldMapList[area] == 1;
        bool hardMark = false;
        if (HasHard(row) && HardCondition(row))
        {
            if (GlobalParam.hardWorldMapList[area] == 0) GlobalParam.hardWorldMapList[area] = 1;
            hardMark = GlobalParam.hardWorldMapList[area] == 1;
        }
        return (newMark, hardMark);
    }

    /// <summary>A tap on the point: the area is chosen and its marks are seen.</summary>
    public static void Choose(WorldMap row)
    {
        int area = (int)row.WorldMapLabel;
        GlobalParam.worldMap = row.WorldMapLabel;
        GlobalParam.worldMapPosition = row.MapPointLinkLabel;
        GlobalParam.newWorldMapList[area] = 2;
        if (GlobalParam.hardWorldMapList[area] == 1) GlobalParam.hardWorldMapList[area] = 2;
    }

    public const string NO_MAP_ERROR = "存在しないマップに飛ぼうとしました";

    /// <summary>
    /// The travel's choices through the world-map end of a link: the arrival point, the destination scene (a
    /// village variant by progress), the facing on arrival, the food points searchable again and the field's name
    /// banner. A link to itself or to no row logs and changes nothing.
    /// </summary>
    public static bool PrepareTravel(MapPointLink link, out MapScene? scene)
    {
        scene = null;
        if (link.MapPointLinkLabel == link.ToMapPointLinkLabel)
        {
            Log.Error(MapPlayerController.SAME_LINK_ERROR);
            return false;
        }
        var excel = Excel;
        var dest = excel?.GetData(link.ToMapPointLinkLabel);
        if (dest is null) return false;
        if (dest.MapPointLinkLabel == MapPointLinkLabel.NONE)
        {
            Log.Error(NO_MAP_ERROR);
            return false;
        }
        var label = MFunc.GetMapSceneLabel(dest.SceneFileLabel);
        scene = excel!.GetData(label);
        if (scene is null) return false;
        GlobalParam.mapStartPoint = link.ToMapPointLinkLabel;
        GlobalParam.mapLabel = label;
        if (label != MapSceneLabel.WORLD_MAP) GlobalParam.mapStartPointRotation = ArrivalFacing(dest.Direct);
        Array.Clear(GlobalParam.foodSearchFlag);
        GlobalParam.fieldNameView = true;
        return true;
    }

    /// <summary>The facing on arrival from the world map; an unknown direction faces down.</summary>
    public static Vector2 ArrivalFacing(int direct) => direct switch
    {
        1 => new Vector2(0f, 1f),
        2 => new Vector2(1f, 0f),
        3 => new Vector2(0f, -1f),
        4 => new Vector2(-1f, 0f),
        _ => new Vector2(0f, -1f),
    };

    /// <summary>After the day's outing only the home area's normal travel is offered.</summary>
    public static bool NormalTravelEnabled(WorldMapLabel area) => !GlobalParam.dungeonFlag || area == WorldMapLabel.WORLD_MAP_01;

    public static bool HardTravelEnabled(WorldMap row) => HasHard(row) && IsHardOpen(row) && !GlobalParam.dungeonFlag;

    /// <summary>A travel button: the map mode, and the day's outing for any area but home.</summary>
    public static void SetTravelMode(WorldMapLabel area, MAP_MODE mode)
    {
        GlobalParam.mapMode = mode;
        if (area != WorldMapLabel.WORLD_MAP_01) GlobalParam.dungeonFlag = true;
    }

    // the food points of the area that count now: hard-only points once hard mode is open
    private static IEnumerable<FoodPoint> FoodPoints(WorldMap row)
    {
        var excel = Excel;
        if (excel is null) yield break;
        bool hard = HardCondition(row);
        for (int i = 0; i < (int)FoodPointLabel.Num; i++)
        {
            var point = excel.GetData((FoodPointLabel)i);
            if (point is null || point.SetMap != row.WorldMapLabel) continue;
            if (point.HardFlag && !hard) continue;
            yield return point;
        }
    }

    /// <summary>The foods of the area's points in this season, each once, by label.</summary>
    public static List<FoodLabel> FoodList(WorldMap row)
    {
        var list = new List<FoodLabel>();
        int first = SEASON_FOOD_NUM * GlobalParam.season;
        foreach (var point in FoodPoints(row))
        {
            for (int k = 0; k < SEASON_FOOD_NUM && first + k < point.Food.Length; k++)
            {
                var food = point.Food[first + k];
                if (food != FoodLabel.NONE && !list.Contains(food)) list.Add(food);
            }
        }
        list.Sort();
        return list;
    }

    /// <summary>The enemies met in the area, each once, by label.</summary>
    public static List<EnemyLabel> EnemyList(WorldMap row)
    {
        var list = new List<EnemyLabel>();
        var excel = Excel;
        if (excel is null) return list;
        for (int i = 0; i < (int)EnemyLabel.Num; i++)
        {
            var enemy = excel.GetData((EnemyLabel)i);
            if (enemy is null || enemy.EncountMap != row.WorldMapLabel) continue;
            if (!list.Contains(enemy.EnemyLabel)) list.Add(enemy.EnemyLabel);
        }
        list.Sort();
        return list;
    }

    /// <summary>The skip is confirmed: the day's skip and one map are spent.</summary>
    public static void SpendSkip()
    {
        GlobalParam.worldmapSkipFlag = true;
        MItem.AddItem(ITEM_TYPE.ITEM, (int)SKIP_ITEM, -1);
    }

    /// <summary>
    /// Gathers once at every food point of the area, as a walk there would, and adds the foods to the stock. The
    /// result keeps the drawn counts, also of foods the holding limit did not let in.
    /// </summary>
    public static List<FoodInfo> SkipGather(WorldMap row)
    {
        var result = new List<FoodInfo>();
        foreach (var point in FoodPoints(row))
        {
            MFunc.GetSearchPointFood(point.FoodPointLabel);
            var counts = GlobalParam.searchFoodList;
            for (int f = 0; f < counts.Length; f++)
            {
                if (counts[f] == 0) continue;
                var entry = result.Find(e => e.label == (FoodLabel)f);
                if (entry is null)
                {
                    entry = new FoodInfo((FoodLabel)f);
                    result.Add(entry);
                }
                entry.have += counts[f];
            }
        }
        result.Sort((r, l) => MCompare.FoodInfo(r, l));
        foreach (var entry in result) MItem.AddItem(ITEM_TYPE.FOOD, (int)entry.label, entry.have);
        return result;
    }

    /// <summary>A stock at or over the holding limit warns in red.</summary>
    public static Color FoodCountColor(FoodLabel food)
        => MItem.GetInfo(food).have < MItem.GetItemHaveMax(ITEM_TYPE.FOOD) ? GlobalDefine.FCOLOR_WHITE : GlobalDefine.FCOLOR_RED2;
}
