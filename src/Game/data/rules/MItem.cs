/// <summary>
/// The only way the game changes what the player owns: adding and removing with the holding limits, new
/// marks, encyclopedia and trophies as side effects; look-ups into the stock; the runes on the equipment and
/// the sums of their effects; the register's limits; names of things written into list widgets.
/// </summary>
public static partial class MItem
{
    public const int EQUIP_STACK_MAX = 99;
    public const int RUNE_MAX = 99;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    // ---- adding and removing ----

    /// <summary>
    /// Adds <paramref name="num"/> (negative removes) of thing <paramref name="id"/>; gains beyond the holding
    /// limit are lost. Returns the new count for items, equipment, ingredients, runes and dishes, else 0.
    /// </summary>
    public static int AddItem(ITEM_TYPE type, int id, int num, EquipInfo? pEquipInfo = null) =>
        AddItem(type, id, num, pEquipInfo, out _);

    /// <summary>
    /// As <see cref="AddItem(ITEM_TYPE, int, int, EquipInfo?)"/>; <paramref name="kept"/> tells how much the count
    /// really changed, so a caller sees what a full stock swallowed (num − kept was lost).
    /// </summary>
    public static int AddItem(ITEM_TYPE type, int id, int num, EquipInfo? pEquipInfo, out int kept)
    {
        kept = 0;
        bool added = num >= 1;
        switch (type)
        {
            case ITEM_TYPE.ITEM:
            {
                if (id == (int)ItemLabel.NONE) return 0;
                var info = GlobalParam.itemList[id];
                int before = info.have;
                info.have = Math.Clamp(info.have + num, 0, GetItemHaveMax(ITEM_TYPE.ITEM));
                kept = info.have - before;
                if (added)
                {
                    MarkNew(GlobalParam.newItemList, id);
                    MBook.Set((ItemLabel)id);
                }
                return info.have;
            }
            case ITEM_TYPE.EQUIP:
                return AddEquip((EquipLabel)id, num, pEquipInfo, out kept);
            case ITEM_TYPE.FOOD:
                return AddFood((FoodLabel)id, num, out kept);
            case ITEM_TYPE.TOOL:
                AddTool((ToolLabel)id, added);
                return 0;
            case ITEM_TYPE.RUNE:
            {
                if (id == (int)RuneLabel.NONE) return 0;
                var info = GlobalParam.runeList[id];
                int before = info.have;
                info.have = Math.Clamp(info.have + num, 0, RUNE_MAX);
                kept = info.have - before;
                if (added)
                {
                    MarkNew(GlobalParam.newRuneList, id);
                    MBook.Set((RuneLabel)id);
                    MTrophy.RuneTrophyUpdate();
                }
                return info.have;
            }
            case ITEM_TYPE.COOK:
            {
                if (id == (int)RecipeLabel.NONE) return 0;
                var row = Excel.GetData((RecipeLabel)id);
                // a recipe that makes an ingredient stocks that ingredient instead of a dish
                if (row is not null && row.FoodLabel != FoodLabel.NONE)
                    return AddFood(row.FoodLabel, num, out kept);
                var info = GlobalParam.recipeList[id];
                int before = info.have;
                info.have = Math.Clamp(info.have + num, 0, GetItemHaveMax(ITEM_TYPE.COOK));
                kept = info.have - before;
                if (added) MBook.Set((RecipeLabel)id, eBookRecipe.OPEN);
                return info.have;
            }
            case ITEM_TYPE.RECIPE:
                if (added) AddRecipe((RecipeLabel)id);
                return 0;
            default:
                return 0;
        }
    }

    private static int AddEquip(EquipLabel id, int num, EquipInfo? pEquipInfo, out int kept)
    {
        kept = 0;
        if (id == EquipLabel.NONE) return 0;
        var row = Excel.GetData(id);
        if (row is null || row.BookID == 0) return 0;
        var stack = pEquipInfo is not null ? GetInfo(pEquipInfo) : GetInfo(id);
        int count;
        if (stack.label == id)
        {
            int before = stack.have;
            stack.have = Math.Clamp(stack.have + num, 0, EQUIP_STACK_MAX);
            kept = stack.have - before;
            count = stack.have;
            if (count == 0) GlobalParam.equipList.Remove(stack);
        }
        else
        {
            // Removing a piece the stock does not hold leaves the stock as it is: a new stack of
            // nothing would show as an empty row in every equipment list.
            if (num <= 0) return 0;
            count = Math.Min(num, EQUIP_STACK_MAX);
            var info = new EquipInfo(id)
            {
                have = count,
                magic1 = pEquipInfo?.magic1 ?? RuneLabel.NONE,
                magic2 = pEquipInfo?.magic2 ?? RuneLabel.NONE,
            };
            GlobalParam.equipList.Add(info);
            GlobalParam.equipList.Sort((r, l) => MCompare.EquipInfo(r, l));
            kept = count;
            MarkNew(GlobalParam.newEquipList, (int)id);
        }
        MBook.Set(id);
        MTrophy.EquipTrophyUpdate();
        return count;
    }

    private static int AddFood(FoodLabel id, int num, out int kept)
    {
        kept = 0;
        if (id == FoodLabel.NONE) return 0;
        var info = GlobalParam.foodList[(int)id];
        int before = info.have;
        info.have = Math.Clamp(info.have + num, 0, GetItemHaveMax(ITEM_TYPE.FOOD));
        kept = info.have - before;
        if (num >= 1)
        {
            MarkNew(GlobalParam.newFoodList, (int)id);
            MBook.Set(id);
            HintRecipes(row => row.HintFood_A == id || row.HintFood_B == id);
            MTrophy.FoodTrophyUpdate();
        }
        return info.have;
    }

    private static void AddTool(ToolLabel id, bool added)
    {
        if (!added || id == ToolLabel.NONE) return;
        GlobalParam.toolList[(int)id] = true;
        MarkNew(GlobalParam.newToolList, (int)id);
        MBook.Set(id);
        var row = Excel.GetData(id);
        // the category keeps its highest tool, whichever came first
        if (row is not null && GlobalParam.toolCategoryList[(int)row.ToolCategoryLabel] < id)
            GlobalParam.toolCategoryList[(int)row.ToolCategoryLabel] = id;
        MTrophy.ToolTrophyUpdate();
    }

    private static void AddRecipe(RecipeLabel id)
    {
        if (id == RecipeLabel.NONE) return;
        MarkNew(GlobalParam.newRecipeList, (int)id);
        MBook.Set(id, eBookRecipe.HINT);
        MBook.Set(id, eBookRecipe.HINT_CHECK);
        MBook.Set(id, eBookRecipe.OPEN);
        HintRecipes(row => row.HintRecipe_A == id || row.HintRecipe_B == id);
        MTrophy.RecipeTrophyUpdate();
    }

    /// <summary>Hints every recipe not yet marked at all that names the new thing and whose hint condition now holds.</summary>
    private static void HintRecipes(Func<Recipe, bool> names)
    {
        for (int r = 0; r < (int)RecipeLabel.Num; r++)
        {
            var recipe = (RecipeLabel)r;
            var row = Excel.GetData(recipe);
            if (row is null || HasAnyRecipeMark(recipe)) continue;
            if (names(row) && CheckHintRecipe(recipe))
                MBook.Set(recipe, eBookRecipe.HINT);
        }
    }

    private static bool HasAnyRecipeMark(RecipeLabel recipe) =>
        MBook.Get(recipe, eBookRecipe.HINT) || MBook.Get(recipe, eBookRecipe.HINT_CHECK) || MBook.Get(recipe, eBookRecipe.OPEN);

    private static void MarkNew(int[] marks, int id)
    {
        if (marks[id] == 0) marks[id] = 1;
    }

    /// <summary>Whether the recipe's hint condition holds: each side is its recipe opened, else its ingredient found.</summary>
    public static bool CheckHintRecipe(RecipeLabel label)
    {
        var row = Excel.GetData(label);
        if (row is null) return false;
        bool a = MBook.Get(row.HintRecipe_A, eBookRecipe.OPEN) || MBook.Get(row.HintFood_A);
        bool b = MBook.Get(row.HintRecipe_B, eBookRecipe.OPEN) || MBook.Get(row.HintFood_B);
        return row.LogicalOperation switch
        {
            LogicalOperationLabel.LOGICAL_02 => a || b,
            LogicalOperationLabel.LOGICAL_01 => a && b,
            _ => false,
        };
    }

    // ---- limits ----

    /// <summary>The holding limit of a kind, by the storage tool owned.</summary>
    public static int GetItemHaveMax(ITEM_TYPE type)
    {
        switch (type)
        {
            case ITEM_TYPE.ITEM:
                return MFunc.GetToolLabel(ToolCategoryLabel.TOOL_CATEGORY_15) switch
                {
                    ToolLabel.TOOL_43 => 30,
                    ToolLabel.TOOL_44 => 50,
                    ToolLabel.TOOL_45 => 99,
                    _ => 10,
                };
            case ITEM_TYPE.FOOD:
            case ITEM_TYPE.COOK:
                return MFunc.GetToolLabel(ToolCategoryLabel.TOOL_CATEGORY_14) switch
                {
                    ToolLabel.TOOL_40 => 300,
                    ToolLabel.TOOL_41 => 500,
                    ToolLabel.TOOL_42 => 999,
                    _ => 100,
                };
            case ITEM_TYPE.EQUIP:
            case ITEM_TYPE.RUNE:
                return 99;
            case ITEM_TYPE.TOOL:
            case ITEM_TYPE.RECIPE:
                return 1;
            default:
                return 0;
        }
    }

    /// <summary>The number of register places.</summary>
    public static int GetRegisterMax() => MFunc.GetToolLabel(ToolCategoryLabel.TOOL_CATEGORY_12) switch
    {
        ToolLabel.TOOL_34 => 8,
        ToolLabel.TOOL_35 => 9,
        ToolLabel.TOOL_36 => 10,
        _ => 7,
    };

    /// <summary>The dishes one register place holds.</summary>
    public static int GetRegisterNumMax() => MFunc.GetToolLabel(ToolCategoryLabel.TOOL_CATEGORY_13) switch
    {
        ToolLabel.TOOL_37 => 300,
        ToolLabel.TOOL_38 => 500,
        ToolLabel.TOOL_39 => 999,
        _ => 100,
    };

    /// <summary>True when <paramref name="n"/> more would go beyond the holding limit.</summary>
    public static bool OverCheck(ItemLabel label, int n) => GlobalParam.itemList[(int)label].have + n > GetItemHaveMax(ITEM_TYPE.ITEM);

    public static bool OverCheck(EquipLabel label, int n) => GetInfo(label).have + n >= EQUIP_STACK_MAX + 1;

    public static bool OverCheck(FoodLabel label, int n) => GlobalParam.foodList[(int)label].have + n > GetItemHaveMax(ITEM_TYPE.FOOD);

    public static bool OverCheck(RuneLabel label, int n) => GlobalParam.runeList[(int)label].have + n >= RUNE_MAX + 1;

    // ---- look-ups ----

    public static ItemInfo GetInfo(ItemLabel id) => GlobalParam.itemList[(int)id];

    public static FoodInfo GetInfo(FoodLabel id) => GlobalParam.foodList[(int)id];

    public static RecipeInfo GetInfo(RecipeLabel id) => GlobalParam.recipeList[(int)id];

    public static RuneInfo GetInfo(RuneLabel id) => GlobalParam.runeList[(int)id];

    public static bool GetInfo(ToolLabel id) => GlobalParam.toolList[(int)id];

    public static ShopInfo? GetInfo(NpcLabel id)
    {
        foreach (var shop in GlobalParam.shopInfoList)
            if (shop.label == id) return shop;
        return null;
    }

    /// <summary>The stack of that label without runes, else a detached NONE record.</summary>
    public static EquipInfo GetInfo(EquipLabel id)
    {
        foreach (var info in GlobalParam.equipList)
            if (info.label == id && info.magic1 == RuneLabel.NONE && info.magic2 == RuneLabel.NONE) return info;
        return new EquipInfo(EquipLabel.NONE);
    }

    /// <summary>The stack of the same piece (label and both runes), else a detached NONE record.</summary>
    public static EquipInfo GetInfo(EquipInfo? pEquipInfo)
    {
        if (pEquipInfo is not null)
        {
            foreach (var info in GlobalParam.equipList)
                if (SamePiece(info, pEquipInfo)) return info;
        }
        return new EquipInfo(EquipLabel.NONE);
    }

    private static bool SamePiece(EquipInfo a, EquipInfo b) =>
        a.label == b.label && a.magic1 == b.magic1 && a.magic2 == b.magic2;

    /// <summary>How many slots of joined characters wear this piece.</summary>
    public static int GetEquipNum(EquipInfo? pEquipInfo)
    {
        if (pEquipInfo is null || pEquipInfo.label == EquipLabel.NONE) return 0;
        int num = 0;
        foreach (var chara in GlobalParam.playerInfo)
        {
            if (!chara.saveParam.partyFlag) continue;
            foreach (var slot in chara.saveParam.equip)
                if (slot is not null && SamePiece(slot, pEquipInfo)) num++;
        }
        return num;
    }

    /// <summary>The number of stacks that carry a rune.</summary>
    public static int GetMagicEqipNum()
    {
        int num = 0;
        foreach (var info in GlobalParam.equipList)
            if (info.magic1 != RuneLabel.NONE || info.magic2 != RuneLabel.NONE) num++;
        return num;
    }

    /// <summary>A rare piece: one that no shop sells.</summary>
    public static bool IsReaEquip(EquipLabel equip_label)
    {
        if (equip_label == EquipLabel.NONE) return false;
        var row = Excel.GetData(equip_label);
        return row is not null && row.BuyPrice == 0;
    }

    public static bool IsReaEquip(EquipInfo? pEquipInfo) => pEquipInfo is not null && IsReaEquip(pEquipInfo.label);

    public static bool IsMagicEquip(EquipInfo? pEquipInfo) =>
        pEquipInfo is not null && pEquipInfo.label != EquipLabel.NONE
        && (pEquipInfo.magic1 != RuneLabel.NONE || pEquipInfo.magic2 != RuneLabel.NONE);

    public static bool IsMagicEquip(EquipLabel equip_label) => false;

    /// <summary>The piece's built-in runes.</summary>
    public static int GetMagicNum(EquipLabel equip_label)
    {
        if (equip_label == EquipLabel.NONE) return 0;
        var row = Excel.GetData(equip_label);
        if (row is null) return 0;
        int num = 0;
        for (int i = 0; i < 2; i++)
            if (row.EnchantMagicAbility[i] != RuneLabel.NONE) num++;
        return num;
    }

    /// <summary>The built-in runes and the runes set into the piece.</summary>
    public static int GetMagicNum(EquipInfo? pEquipInfo)
    {
        if (pEquipInfo is null || pEquipInfo.label == EquipLabel.NONE) return 0;
        int num = GetMagicNum(pEquipInfo.label);
        if (pEquipInfo.magic1 != RuneLabel.NONE) num++;
        if (pEquipInfo.magic2 != RuneLabel.NONE) num++;
        return num;
    }

    public static Color GetEquipNameColor(EquipInfo? pEquipInfo)
    {
        if (IsReaEquip(pEquipInfo)) return GlobalDefine.FCOLOR_RED1;
        if (pEquipInfo is not null && (pEquipInfo.magic1 != RuneLabel.NONE || pEquipInfo.magic2 != RuneLabel.NONE))
            return GlobalDefine.FCOLOR_BLUE1;
        return GlobalDefine.FCOLOR_DEFAULT;
    }

    public static Color GetEquipNameColor(EquipLabel equip_label) =>
        IsReaEquip(equip_label) ? GlobalDefine.FCOLOR_RED1 : GlobalDefine.FCOLOR_DEFAULT;

    /// <summary>
    /// The runes of an effect kind on the character's equipment (built-in ones first, slot by slot), by
    /// rarity (runes of one rarity in the order found); a kind that does not stack counts once, with its rarest rune.
    /// </summary>
    public static List<Rune> GetMagicParam(CharacterInfo pChara, EnchantMagicCategoryLabel magic_cate_label)
    {
        var sink = new RuneList { list = new List<Rune>() };
        WalkRunes(pChara, magic_cate_label, ref sink);
        var list = sink.list;
        // by insertion, which keeps equals in the order found: the count and sums below rely on it
        for (int i = 1; i < list.Count; i++)
        {
            var rune = list[i];
            int k = i - 1;
            for (; k >= 0 && MCompare.RuneInfoRea(list[k], rune) > 0; k--) list[k + 1] = list[k];
            list[k + 1] = rune;
        }
        if (!Stacks(magic_cate_label) && list.Count > 1)
            list.RemoveRange(0, list.Count - 1);
        return list;
    }

    /// <summary>How many runes <see cref="GetMagicParam"/> would list, without making the list (the battle asks often).</summary>
    public static int GetMagicParamCount(CharacterInfo pChara, EnchantMagicCategoryLabel magic_cate_label)
        => Scan(pChara, magic_cate_label).count;

    /// <summary>The first rune <see cref="GetMagicParam"/> would list, none when it would be empty.</summary>
    public static Rune? GetMagicParamFirst(CharacterInfo pChara, EnchantMagicCategoryLabel magic_cate_label)
        => Scan(pChara, magic_cate_label).first;

    private interface IRuneSink
    {
        void Add(Rune? rune);
    }

    // the runes of a kind in the order the list takes them: slot by slot, the built-in ones first
    private static void WalkRunes<T>(CharacterInfo pChara, EnchantMagicCategoryLabel kind, ref T sink) where T : struct, IRuneSink
    {
        foreach (var slot in pChara.saveParam.equip)
        {
            if (slot is null || slot.label == EquipLabel.NONE) continue;
            var row = Excel.GetData(slot.label);
            sink.Add(RuneOf(row?.EnchantMagicAbility[0] ?? RuneLabel.NONE, kind));
            sink.Add(RuneOf(row?.EnchantMagicAbility[1] ?? RuneLabel.NONE, kind));
            sink.Add(RuneOf(slot.magic1, kind));
            sink.Add(RuneOf(slot.magic2, kind));
        }
    }

    private struct RuneList : IRuneSink
    {
        public List<Rune> list;

        public readonly void Add(Rune? rune)
        {
            if (rune is not null) list.Add(rune);
        }
    }

    private static Rune? RuneOf(RuneLabel label, EnchantMagicCategoryLabel kind)
    {
        if (label == RuneLabel.NONE) return null;
        var rune = Excel.GetData(label);
        return rune is not null && rune.EnchantMagicCategory == kind ? rune : null;
    }

    private static bool Stacks(EnchantMagicCategoryLabel kind)
    {
        var category = Excel.GetData(kind);
        return category is null || category.Duplication;
    }

    /// <summary>What the rune list of a kind holds, worked out rune by rune as the list is built and sorted.</summary>
    private struct RuneScan : IRuneSink
    {
        public int count, sumA, sumB;
        public Rune? first;
        private Rune? m_Rarest;

        public void Add(Rune? rune)
        {
            if (rune is null) return;
            count++;
            sumA += rune.ValA;
            sumB += rune.ValB;
            // the sorted list's first is the first found of the least rare, its last the last found of the rarest
            if (first is null || MCompare.RuneInfoRea(first, rune) > 0) first = rune;
            if (m_Rarest is null || MCompare.RuneInfoRea(m_Rarest, rune) <= 0) m_Rarest = rune;
        }

        public void KeepRarest()
        {
            if (count <= 1) return;
            count = 1;
            sumA = m_Rarest!.ValA;
            sumB = m_Rarest.ValB;
            first = m_Rarest;
        }
    }

    private static RuneScan Scan(CharacterInfo pChara, EnchantMagicCategoryLabel kind)
    {
        var scan = new RuneScan();
        WalkRunes(pChara, kind, ref scan);
        if (!Stacks(kind)) scan.KeepRarest();
        return scan;
    }

    public static int GetMagicParamValueA(CharacterInfo pChara, EnchantMagicCategoryLabel magic_cate_label)
        => Scan(pChara, magic_cate_label).sumA;

    public static int GetMagicParamValueB(CharacterInfo pChara, EnchantMagicCategoryLabel magic_cate_label)
        => Scan(pChara, magic_cate_label).sumB;

    /// <summary>The first farm row grown from the item, NONE when none.</summary>
    public static FarmTableLabel GetFarmTableLabel(ItemLabel label)
    {
        for (int i = 0; i < (int)FarmTableLabel.Num; i++)
        {
            var row = Excel.GetData((FarmTableLabel)i);
            if (row is not null && row.BaseItem == label) return row.FarmTableLabel;
        }
        return FarmTableLabel.NONE;
    }

    // ---- new marks ----

    public static void UpdateNewFlag(ItemLabel label) => MarkSeen(GlobalParam.newItemList, (int)label);

    public static void UpdateNewFlag(EquipLabel label) => MarkSeen(GlobalParam.newEquipList, (int)label);

    public static void UpdateNewFlag(EquipInfo? pEquipInfo)
    {
        if (pEquipInfo is not null) UpdateNewFlag(pEquipInfo.label);
    }

    public static void UpdateNewFlag(FoodLabel label) => MarkSeen(GlobalParam.newFoodList, (int)label);

    public static void UpdateNewFlag(ToolLabel label) => MarkSeen(GlobalParam.newToolList, (int)label);

    public static void UpdateNewFlag(RuneLabel label) => MarkSeen(GlobalParam.newRuneList, (int)label);

    /// <summary>A hinted recipe's hint mark is seen; an open recipe's own mark is seen.</summary>
    public static void UpdateNewFlag(RecipeLabel label)
    {
        bool open = MBook.Get(label, eBookRecipe.OPEN);
        if (MBook.Get(label, eBookRecipe.HINT) && !open) MarkSeen(GlobalParam.newHintList, (int)label);
        else if (open) MarkSeen(GlobalParam.newRecipeList, (int)label);
    }

    private static void MarkSeen(int[] marks, int id)
    {
        if (marks[id] == 1) marks[id] = 2;
    }
}
