/// <summary>
/// The eat screen's rules: the dishes that can be eaten, their order by tab, who may eat, and a member eating one
/// dish (experience and levels, stomach, eat ability, the stock, HP and MP outside dungeons).
/// </summary>
public static class MFoodEat
{
    public const int LV_MAX = 99;
    public const int STOMACH_MAX = 100;
    public const int PARTY_NUM = 3;
    // the one dish that goes down on a full stomach
    public const RecipeLabel ALWAYS_EDIBLE = RecipeLabel.RECIPE_532;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    /// <summary>Every dish in stock in label order; dishes that are themselves ingredients, and the mishap, are never eaten.</summary>
    public static List<RecipeInfo> GetViewList()
    {
        var list = new List<RecipeInfo>();
        foreach (var r in GlobalParam.recipeList)
        {
            if (r is null || r.have <= 0 || r.label == RecipeLabel.NONE || r.label == RecipeLabel.RECIPE_MISS) continue;
            var row = Excel.GetData(r.label);
            if (row is null || row.FoodLabel != FoodLabel.NONE) continue;
            list.Add(r);
        }
        list.Sort(MCompare.RecipeInfoID);
        return list;
    }

    /// <summary>Sorts <paramref name="view"/> in place by the tab and gives the shown rows: a copy, reversed when the tab's entry is 1 (never for All).</summary>
    public static List<RecipeInfo> Sort(List<RecipeInfo> view, eFoodEatType tab, SaveRecipeFilter filter)
    {
        int entry = (int)tab >= 0 && (int)tab < filter.sortOder.Length ? filter.sortOder[(int)tab] : 0;
        switch (tab)
        {
            case eFoodEatType.All:
                if (entry == 0) view.Sort(MCompare.RecipeInfoID);
                else view.Sort(MCompare.RecipeInfoName);
                return new List<RecipeInfo>(view);
            case eFoodEatType.SellPrice: view.Sort(MCompare.RecipeInfoSellPrice); break;
            case eFoodEatType.Exp: view.Sort(MCompare.RecipeInfoExp); break;
            case eFoodEatType.EatAbility: view.Sort(MCompare.RecipeInfoEatAbility); break;
            case eFoodEatType.HaveNum: view.Sort(MCompare.RecipeInfoHaveNum); break;
            case eFoodEatType.Stomach: view.Sort(MCompare.RecipeInfoStomach); break;
        }
        var shown = new List<RecipeInfo>(view);
        if (entry == 1) shown.Reverse();
        return shown;
    }

    /// <summary>Whether this member may eat the dish: alive, and hungry unless it is the dish that always goes down.</summary>
    public static bool CanEat(CharacterInfo? c, RecipeLabel label) =>
        c is not null && c.saveParam.hpNow > 0 && (c.saveParam.eatPar < STOMACH_MAX || label == ALWAYS_EDIBLE);

    /// <summary>The member's panel after a meal: alive, and hungry with dishes left, or the dish that always goes down.</summary>
    public static bool CanEatAgain(CharacterInfo? c, RecipeLabel label, int left) =>
        c is not null && c.saveParam.hpNow >= 1 && ((c.saveParam.eatPar < STOMACH_MAX && left > 0) || label == ALWAYS_EDIBLE);

    public static bool IsDungeon() => GameSystem.IsActive(false) && Excel.GetData(GlobalParam.worldMap) is { DungeonFlag: true };

    /// <summary>
    /// <paramref name="c"/> eats one of <paramref name="record"/>: experience at the dish's quality with the level-ups
    /// it pays for (level 99 ends them and keeps no experience), the stomach up to 100, the dish's eat ability, one dish
    /// taken from the stock, and outside a dungeon HP and MP filled. True when the member levelled up; nothing happens
    /// and false for a dish without a row or a member who may not eat it.
    /// </summary>
    public static bool Eat(CharacterInfo c, RecipeInfo record, out int left)
    {
        left = record.have;
        var row = Excel.GetData(record.label);
        if (row is null || record.have <= 0 || !CanEat(c, record.label))
        {
            Log.Error($"[MFoodEat] {c.saveParam.playerLabel} cannot eat {record.label} (stock {record.have}); nothing eaten");
            return false;
        }
        var p = c.saveParam;
        bool levelUp = false;
        if (p.lv < LV_MAX)
        {
            int q = Math.Max(record.reaLv - 1, 0);
            p.exp += q < row.Exp.Length ? row.Exp[q] : 0;
            while (p.lv < LV_MAX)
            {
                var next = Excel.GetData((ExpTableLabel)(p.lv + 1));
                // a level without a row is never reached
                if (next is null || p.exp < next.NextPoint) break;
                p.exp -= next.NextPoint;
                p.lv++;
                levelUp = true;
            }
            if (p.lv >= LV_MAX) p.exp = 0;
        }
        MTrophy.PlayerLvTrophyUpdate();
        p.eatPar = Math.Clamp(p.eatPar + row.Stomach, 0, STOMACH_MAX);
        if (row.EatAbility != EatAbilityLabel.NONE) p.eatAbility = row.EatAbility;
        if (row.EatSE != SELabel.NONE && SoundManager.IsActive(true)) SoundManager.I!.PlaySE((int)row.EatSE, 0f, 1f);
        left = MItem.AddItem(ITEM_TYPE.COOK, (int)record.label, -1);
        if (!IsDungeon())
        {
            p.hpNow = MCharaParam.GetParam(c, CharaParamType.HpMax);
            p.mpNow = MCharaParam.GetParam(c, CharaParamType.MpMax);
        }
        return levelUp;
    }
}
