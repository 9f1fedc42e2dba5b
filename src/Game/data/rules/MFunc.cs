/// <summary>
/// Shared rules over the global state: the flags and the event conditions, the variants of the maps that
/// follow the tavern's rank and the farm, cooking, and gathering. It keeps no state of its own.
/// </summary>
public static partial class MFunc
{
    private const int DEBUG_FARM_VILLAGE = 21;
    private const int DEBUG_BAR_VILLAGE = 20;
    private const int FIRST_TOOL_FLAG = (int)FlagLabel.Flag_Tool_Hand;
    private const int LAST_TOOL_FLAG = (int)FlagLabel.Flag_Tool_Fermentor;
    private const int SEASON_FOOD_NUM = 6;
    private const int MAP_SCENE_LAST_ROW = 104;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    // ---- flags ----

    /// <summary>A flag's value; the bar rank, the owned tool categories and hard mode are computed, not read.</summary>
    public static int GetFlagParam(FlagLabel FlagID)
    {
        int id = (int)FlagID;
        if (id <= 0 || id >= (int)FlagLabel.Num) return 0;
        if (FlagID == FlagLabel.BarRank) return (int)GlobalParam.barRank;
        if (id >= FIRST_TOOL_FLAG && id <= LAST_TOOL_FLAG)
            return GetToolLabel((ToolCategoryLabel)(id - FIRST_TOOL_FLAG + 1)) != ToolLabel.NONE ? 1 : 0;
        if (FlagID == FlagLabel.Flag_MapMode) return GlobalParam.mapMode == MAP_MODE.HARD ? 1 : 0;
        return GlobalParam.eventFlag[id];
    }

    public static void SetFlagParam(FlagLabel FlagID, int val)
    {
        int id = (int)FlagID;
        if (id <= 0 || id >= (int)FlagLabel.Num)
        {
            Log.Error("SetFlagParam None::" + FlagID + " = " + val);
            return;
        }
        GlobalParam.eventFlag[id] = val;
    }

    /// <summary>The flag's value against <paramref name="value"/>; NONE and unknown comparison codes never hold.</summary>
    public static bool IfFlagParam(FlagLabel FlagID, ComparisonOperationLabel IfType, int value)
    {
        int flag = GetFlagParam(FlagID);
        return IfType switch
        {
            ComparisonOperationLabel.COMPL_01 => flag == value,
            ComparisonOperationLabel.COMPL_02 => flag > value,
            ComparisonOperationLabel.COMPL_03 => flag >= value,
            ComparisonOperationLabel.COMPL_04 => flag < value,
            ComparisonOperationLabel.COMPL_05 => flag <= value,
            ComparisonOperationLabel.COMPL_06 => flag != value,
            _ => false,
        };
    }

    // ---- event conditions ----

    /// <summary>The row's script when its condition holds, else NONE.</summary>
    public static ScpLabel CheckEventOne(EventListLabel event_label)
    {
        var row = Excel.GetData(event_label);
        if (row is null) return ScpLabel.NONE;
        return CheckEventCondition(row) ? row.SCPFile : ScpLabel.NONE;
    }

    /// <summary>The row's own script, else that of the first row stacked under it whose condition holds.</summary>
    public static ScpLabel CheckEvent(EventListLabel event_label)
    {
        if (event_label == EventListLabel.NONE) return ScpLabel.NONE;
        var own = Excel.GetData(event_label);
        if (own is null) return ScpLabel.NONE;
        if (CheckEventCondition(own)) return own.SCPFile;
        for (int i = 0; i < (int)EventListLabel.Num; i++)
        {
            var row = Excel.GetData((EventListLabel)i);
            if (row is null || row.EventListLabel == EventListLabel.NONE || row.StackIDLabel != event_label) continue;
            if (CheckEventCondition(row)) return row.SCPFile;
        }
        return ScpLabel.NONE;
    }

    /// <summary>
    /// Four flag terms joined by three and/or codes. The eight join patterns are fixed one by one: they follow
    /// no single precedence rule.
    /// </summary>
    private static bool CheckEventCondition(EventList row)
    {
        bool t0 = IfFlagParam(row.FlagLabel[0], row.ComparisonOperationLabel[0], row.FlagVal[0]);
        bool t1 = IfFlagParam(row.FlagLabel[1], row.ComparisonOperationLabel[1], row.FlagVal[1]);
        bool t2 = IfFlagParam(row.FlagLabel[2], row.ComparisonOperationLabel[2], row.FlagVal[2]);
        bool t3 = IfFlagParam(row.FlagLabel[3], row.ComparisonOperationLabel[3], row.FlagVal[3]);
        int pattern = 0;
        for (int j = 0; j < 3; j++)
        {
            var join = row.LogicalOperation[j];
            bool or;
            if (join == LogicalOperationLabel.NONE || join == LogicalOperationLabel.LOGICAL_01) or = false;
            else if (join == LogicalOperationLabel.LOGICAL_02) or = true;
            else return false;
            pattern = pattern * 2 + (or ? 1 : 0);
        }
        return pattern switch
        {
            0b000 => t0 && t1 && t2 && t3,
            0b001 => (t0 && t1 && t2) || t3,
            0b010 => (t0 && t1) || (t2 && t3),
            0b011 => (t0 && t1) || t2 || t3,
            0b100 => (t0 || t1) && t2 && t3,
            0b101 => (t0 || t1) && (t2 || t3),
            0b110 => (t0 || t1 || t2) && t3,
            _ => t0 || t1 || t2 || t3,
        };
    }

    // ---- map scenes ----

    private static readonly MapSceneLabel[] s_BarVillageByRank =
    {
        MapSceneLabel.VILLAGE_21, MapSceneLabel.VILLAGE_21, MapSceneLabel.VILLAGE_12, MapSceneLabel.VILLAGE_12,
        MapSceneLabel.VILLAGE_22, MapSceneLabel.VILLAGE_22, MapSceneLabel.VILLAGE_23, MapSceneLabel.VILLAGE_23,
        MapSceneLabel.VILLAGE_24, MapSceneLabel.VILLAGE_24,
    };

    private static readonly MapSceneLabel[] s_FarmVillageByRank =
    {
        MapSceneLabel.VILLAGE_16, MapSceneLabel.VILLAGE_17, MapSceneLabel.VILLAGE_18, MapSceneLabel.VILLAGE_19,
        MapSceneLabel.VILLAGE_15,
    };

    /// <summary>The variant of a field map that is shown now.</summary>
    public static MapSceneLabel GetMapSceneLabel(MapSceneLabel label)
    {
        switch (label)
        {
            case MapSceneLabel.SALTCAVE_01:
                return GetFlagParam(FlagLabel.SaltCave) == 1 ? MapSceneLabel.SALTCAVE_02 : MapSceneLabel.SALTCAVE_01;
            case MapSceneLabel.VILLAGE_15:
            {
                if (GlobalParam.debugFlag[DEBUG_FARM_VILLAGE] == 1) return MapSceneLabel.VILLAGE_15;
                int rank = GetFlagParam(FlagLabel.FarmRank);
                return rank >= 0 && rank < s_FarmVillageByRank.Length ? s_FarmVillageByRank[rank] : MapSceneLabel.VILLAGE_15;
            }
            case MapSceneLabel.VILLAGE_12:
            {
                if (GlobalParam.debugFlag[DEBUG_BAR_VILLAGE] == 1) return MapSceneLabel.VILLAGE_24;
                int rank = (int)GlobalParam.barRank;
                return rank >= 1 && rank <= s_BarVillageByRank.Length ? s_BarVillageByRank[rank - 1] : MapSceneLabel.VILLAGE_12;
            }
            default:
                return label;
        }
    }

    /// <summary>Without a map label, takes the first map row whose scene is loaded (scenes in load order).</summary>
    public static void FindNowMapScene()
    {
        if (GlobalParam.mapLabel != MapSceneLabel.NONE) return;
        for (int s = 0; s < SceneManager.sceneCount; s++)
        {
            string name = SceneManager.GetSceneAt(s).name;
            for (int i = 1; i <= MAP_SCENE_LAST_ROW && i < (int)MapSceneLabel.Num; i++)
            {
                var row = Excel.GetData((MapSceneLabel)i);
                if (row is not null && row.SceneName == name)
                {
                    GlobalParam.mapLabel = (MapSceneLabel)i;
                    return;
                }
            }
        }
    }

    // ---- cooking ----

    /// <summary>How many of the dish can be cooked now; a hinted, unopened recipe always reports 1.</summary>
    public static int GetCreateRecipeNum(RecipeLabel label)
    {
        if (label == RecipeLabel.NONE || label >= RecipeLabel.Num) return 0;
        var row = Excel.GetData(label);
        if (row is null) return 0;
        if (MBook.Get(label, eBookRecipe.HINT) && !MBook.Get(label, eBookRecipe.OPEN)) return 1;
        int num = row.FoodLabel != FoodLabel.NONE
            ? MItem.GetItemHaveMax(ITEM_TYPE.FOOD) - GlobalParam.foodList[(int)row.FoodLabel].have
            : MItem.GetItemHaveMax(ITEM_TYPE.COOK) - GlobalParam.recipeList[(int)label].have;
        foreach (var food in row.Food)
        {
            if (food == FoodLabel.NONE) continue;
            int have = GlobalParam.foodList[(int)food].have;
            if (have <= 0) return 0;
            num = Math.Min(num, have);
        }
        if (GlobalParam.toolCategoryList[(int)row.ToolCategory] == ToolLabel.NONE) return 0;
        return num;
    }

    /// <summary>Cooks <paramref name="num"/> of the dish; true when the recipe was not yet open. No dish, no count: nothing changes.</summary>
    public static bool CreateRecipe(RecipeLabel label, int num)
    {
        if (label == RecipeLabel.NONE || label >= RecipeLabel.Num) return false;
        var row = Excel.GetData(label);
        if (row is null) return false;
        // a count of 0 or less would hand the ingredients back and open the recipe for nothing cooked
        if (num <= 0)
        {
            Log.Error($"CreateRecipe {label}: count {num} is not a dish to cook; nothing changes");
            return false;
        }
        foreach (var food in row.Food)
        {
            if (food != FoodLabel.NONE)
                MItem.AddItem(ITEM_TYPE.FOOD, (int)food, -num);
        }
        bool wasOpen = MBook.Get(label, eBookRecipe.OPEN);
        MItem.AddItem(ITEM_TYPE.COOK, (int)label, num);
        MItem.AddItem(ITEM_TYPE.RECIPE, (int)label, 1);
        GlobalParam.recipeList[(int)label].reaLv = GetToolRea(row.ToolCategory);
        if (label != RecipeLabel.RECIPE_MISS)
        {
            if (label == RecipeLabel.RECIPE_660) GlobalParam.recipeList[(int)label].reaLv = 3;
            var history = GlobalParam.recipeHistory;
            if (history.Remove(label))
            {
                history.Insert(0, label);
            }
            else
            {
                history.Insert(0, label);
                if (history.Count > GlobalDefine.COOKING_HISTORY_MAX)
                    history.RemoveRange(GlobalDefine.COOKING_HISTORY_MAX, history.Count - GlobalDefine.COOKING_HISTORY_MAX);
            }
        }
        return !wasOpen;
    }

    /// <summary>The owned tool of the category, NONE when none is owned or its row is missing.</summary>
    public static ToolLabel GetToolLabel(ToolCategoryLabel toolCategory)
    {
        var tool = GlobalParam.toolCategoryList[(int)toolCategory];
        if (tool == ToolLabel.NONE || Excel.GetData(tool) is null) return ToolLabel.NONE;
        return tool;
    }

    /// <summary>The rarity of the owned tool of the category: the quality level of what it cooks.</summary>
    public static int GetToolRea(ToolCategoryLabel toolCategory)
    {
        var tool = GetToolLabel(toolCategory);
        if (tool == ToolLabel.NONE) return 0;
        return Excel.GetData(tool)?.Rarity ?? 0;
    }

    /// <summary>Whether a recipe passes a list filter; a category entry of 0 means the category is shown.</summary>
    public static bool RecipeFilterCheck(SaveRecipeFilter pSaveRecipeFilter, RecipeLabel recipe_label, bool create_only)
    {
        var row = Excel.GetData(recipe_label);
        if (row is null) return false;
        bool hinted = MBook.Get(recipe_label, eBookRecipe.HINT) && !MBook.Get(recipe_label, eBookRecipe.OPEN);
        bool open = MBook.Get(recipe_label, eBookRecipe.OPEN);
        int n = hinted ? 1 : GetCreateRecipeNum(recipe_label);
        if (pSaveRecipeFilter.viewRecipe[0] == 1 && open && row.FoodLabel == FoodLabel.NONE) return false;
        if (pSaveRecipeFilter.viewRecipe[1] == 1 && row.FoodLabel != FoodLabel.NONE) return false;
        if (pSaveRecipeFilter.viewRecipe[2] == 1 && hinted) return false;
        if (create_only && n <= 0) return false;
        for (int i = 0; i < pSaveRecipeFilter.cookingCategory.Length; i++)
        {
            if (pSaveRecipeFilter.cookingCategory[i] != 0) continue;
            if (i + 1 == (int)row.RecipeCategory[0] || i + 1 == (int)row.RecipeCategory[1]) return true;
        }
        return false;
    }

    /// <summary>Type 1 matches the recipe's combo category, type 0 the recipe itself.</summary>
    public static bool CheckRecipeCombo(int type, int id, RecipeLabel recipe_id)
    {
        switch (type)
        {
            case 1:
                var row = Excel.GetData(recipe_id);
                return row is not null && id == (int)row.ComboCategory;
            case 0:
                return id == (int)recipe_id;
            default:
                return false;
        }
    }

    /// <summary>Whether some filled register place holds a dish that matches.</summary>
    public static bool CheckTypeAndID(int type, int id)
    {
        foreach (var entry in GlobalParam.registerList)
        {
            if (entry.label != RecipeLabel.NONE && entry.registNum > 0 && CheckRecipeCombo(type, id, entry.label))
                return true;
        }
        return false;
    }

    /// <summary>Whether someone in the party can eat the dish now (the one dish that ignores fullness aside).</summary>
    public static bool CheckFoodChara(RecipeLabel recipe_label, int have_num)
    {
        if (have_num <= 0) return false;
        for (int i = 0; i < 3; i++)
        {
            var chara = MCharaParam.GetForceCharaInfo(i);
            if (chara is null || chara.saveParam.hpNow <= 0) continue;
            if (chara.saveParam.eatPar < 100 || recipe_label == RecipeLabel.RECIPE_532) return true;
        }
        return false;
    }

    // ---- gathering ----

    /// <summary>Draws one gathering at the point into the global state's search result.</summary>
    public static void GetSearchPointFood(FoodPointLabel foodSearchPoint)
    {
        var row = Excel.GetData(foodSearchPoint);
        if (row is null) return;
        int a = 4;
        int b = 8;
        var findSkill = Excel.GetData(SkillLabel.SKILL_106_FIND_ENHANCEMENT);
        for (int i = 0; i < GlobalParam.forcePlayer.Length; i++)
        {
            if (GlobalParam.forcePlayer[i] == PlayerLabel.NONE) continue;
            var chara = MCharaParam.GetForceCharaInfo(i);
            if (chara is null) continue;
            if (findSkill is not null && MBattleSkill.IsContains(chara, SkillLabel.SKILL_106_FIND_ENHANCEMENT))
            {
                a += findSkill.ValA;
                b += findSkill.ValB;
            }
            a += MItem.GetMagicParamValueA(chara, EnchantMagicCategoryLabel.ENCHANT_FIELD_PICK);
            b += MItem.GetMagicParamValueB(chara, EnchantMagicCategoryLabel.ENCHANT_FIELD_PICK);
        }
        if (GlobalParam.mapMode == MAP_MODE.HARD)
        {
            a += 2;
            b += 4;
        }
        var random = RandomTableManager.I!;
        int c = random.GetRange(a, b + 1);
        int first = SEASON_FOOD_NUM * GlobalParam.season;
        int sum = 0;
        for (int k = 0; k < SEASON_FOOD_NUM; k++) sum += row.Par[first + k];
        Array.Clear(GlobalParam.searchFoodList);
        for (int n = 0; n < c; n++)
        {
            int d = random.GetRange(0, sum);
            int taken = 0;
            for (int k = 0; k < SEASON_FOOD_NUM; k++)
            {
                int par = row.Par[first + k];
                if (par == 0) continue;
                if (d < par) { taken = k; break; }
                d -= par;
            }
            GlobalParam.searchFoodList[(int)row.Food[first + taken]]++;
        }
    }
}
