/// <summary>
/// The rules of the field's gathering and treasure points, over the global state and the rows, callable without a
/// scene: the fishing draw and its bait, the foraging draw with what the stock really kept, and what one reward of
/// a chest or a catch would do to the stock.
/// </summary>
public static class MGathering
{
    public const ItemLabel FISHING_ROD = ItemLabel.ITEM_66;
    public const ItemLabel FISHING_BAIT = ItemLabel.ITEM_11;

    /// <summary>Fishing spots show while the player holds a rod.</summary>
    public static bool IsFishingOpen() => MItem.GetInfo(FISHING_ROD).have > 0;

    /// <summary>Uses one bait; false, and nothing used, when the player has none.</summary>
    public static bool UseBait()
    {
        if (MItem.GetInfo(FISHING_BAIT).have <= 0) return false;
        MItem.AddItem(ITEM_TYPE.ITEM, (int)FISHING_BAIT, -1);
        return true;
    }

    /// <summary>
    /// The catch number by the weights: one draw below their sum, walked in order past the zero weights. With every
    /// weight zero nothing is drawn and the catch is 0.
    /// </summary>
    public static int PickCatch(int[] par)
    {
        int sum = 0;
        foreach (int p in par) sum += p;
        int r = RandomTableManager.I!.GetRange(0, sum);
        for (int j = 0; j < par.Length; j++)
        {
            if (par[j] == 0) continue;
            if (r < par[j]) return j;
            r -= par[j];
        }
        return 0;
    }

    /// <summary>
    /// Searches a foraging spot: draws its foods and adds them, in label order. Each entry tells what was found and
    /// what the stock kept, so a full stock is shown as not kept instead of as gathered.
    /// </summary>
    public static List<BattleFuncWindowPoolManager.FoodGetInfo> GatherFoods(FoodPointLabel label)
    {
        var found = new List<BattleFuncWindowPoolManager.FoodGetInfo>();
        if (label == FoodPointLabel.NONE || label == FoodPointLabel.Num) return found;
        MTrophy.AddParam(TrophyTableLabel.TROPHY_TABLE_ADV_06, 1);
        MFunc.GetSearchPointFood(label);
        var counts = GlobalParam.searchFoodList;
        for (int i = 1; i < counts.Length; i++)
        {
            int c = counts[i];
            if (c <= 0) continue;
            var food = (FoodLabel)i;
            bool fresh = !MBook.Get(food);
            MItem.AddItem(ITEM_TYPE.FOOD, i, c, null, out int kept);
            found.Add(new BattleFuncWindowPoolManager.FoodGetInfo(food, fresh, c, kept));
        }
        return found;
    }

    /// <summary>
    /// What taking one of a thing would show, worked out before anything is added: over when the stock already
    /// held the limit (the chest then asks), red when the count after taking it reaches the limit. Tools and
    /// recipes have no count and never ask.
    /// </summary>
    public static RewardView ViewReward(ITEM_TYPE type, int id)
    {
        switch (type)
        {
            case ITEM_TYPE.ITEM:
            case ITEM_TYPE.FOOD:
            case ITEM_TYPE.RUNE:
            case ITEM_TYPE.EQUIP:
            {
                int have = Have(type, id);
                int max = MItem.GetItemHaveMax(type);
                bool over = have >= max;
                int after = Math.Min(have + 1, max);
                return new RewardView(type, id, IsNew(type, id), true, over, after >= max);
            }
            case ITEM_TYPE.TOOL:
            case ITEM_TYPE.RECIPE:
                return new RewardView(type, id, IsNew(type, id), false, false, false);
            default:
                return new RewardView(type, id, false, false, false, false);
        }
    }

    /// <summary>Adds one of the thing the view stands for; the holding limit applies.</summary>
    public static void Take(RewardView reward) => MItem.AddItem(reward.type, reward.id, 1);

    private static int Have(ITEM_TYPE type, int id) => type switch
    {
        ITEM_TYPE.ITEM => MItem.GetInfo((ItemLabel)id).have,
        ITEM_TYPE.FOOD => MItem.GetInfo((FoodLabel)id).have,
        ITEM_TYPE.RUNE => MItem.GetInfo((RuneLabel)id).have,
        ITEM_TYPE.EQUIP => MItem.GetInfo((EquipLabel)id).have,
        _ => 0,
    };

    // tested before the reward is added, so the mark flags a first find
    private static bool IsNew(ITEM_TYPE type, int id) => type switch
    {
        ITEM_TYPE.ITEM => !MBook.Get((ItemLabel)id),
        ITEM_TYPE.EQUIP => !MBook.Get((EquipLabel)id),
        ITEM_TYPE.FOOD => !MBook.Get((FoodLabel)id),
        ITEM_TYPE.TOOL => !MBook.Get((ToolLabel)id),
        ITEM_TYPE.RUNE => !MBook.Get((RuneLabel)id),
        ITEM_TYPE.RECIPE => !MBook.Get((RecipeLabel)id, eBookRecipe.OPEN),
        _ => false,
    };
}
