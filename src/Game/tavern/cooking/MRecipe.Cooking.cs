/// <summary>
/// What the three ways of cooking share: which recipes the lists offer, what a hint hides, the free board's
/// match of four ingredients and a tool, and cooking on the board. Counts and the cooking itself are
/// <see cref="MFunc.GetCreateRecipeNum"/> and <see cref="MFunc.CreateRecipe"/>.
/// </summary>
public static partial class MRecipe
{
    public const int BOARD_SLOT_NUM = 4;

    /// <summary>The entry of the hint flags that hides the tool category.</summary>
    private const int HINT_TOOL_ENTRY = 4;

    /// <summary>Marks a board slot as taken while matching; no food entry holds it.</summary>
    private const FoodLabel SLOT_USED = FoodLabel.Num;

    /// <summary>Known by a hint and not cooked yet.</summary>
    public static bool IsHintOnly(RecipeLabel label) =>
        MBook.Get(label, eBookRecipe.HINT) && !MBook.Get(label, eBookRecipe.OPEN);

    public static bool IsOpen(RecipeLabel label) => MBook.Get(label, eBookRecipe.OPEN);

    public static bool IsUndiscovered(RecipeLabel label) =>
        !MBook.Get(label, eBookRecipe.HINT) && !MBook.Get(label, eBookRecipe.OPEN);

    /// <summary>A hint the player has not yet acknowledged in the hint list.</summary>
    public static bool IsNewHint(RecipeLabel label) => IsHintOnly(label) && !MBook.Get(label, eBookRecipe.HINT_CHECK);

    /// <summary>Whether food entry 0 to 3 of the recipe is masked while it is known only by a hint.</summary>
    public static bool IsFoodHidden(RecipeLabel label, int entry) =>
        entry >= 0 && entry < HINT_TOOL_ENTRY && IsHintFlagged(label, entry);

    /// <summary>Whether the recipe's tool category is masked while it is known only by a hint.</summary>
    public static bool IsToolHidden(RecipeLabel label) => IsHintFlagged(label, HINT_TOOL_ENTRY);

    private static bool IsHintFlagged(RecipeLabel label, int entry)
    {
        if (!IsHintOnly(label)) return false;
        var row = Excel.GetData(label);
        return row is not null && entry < row.HintFlag.Length && row.HintFlag[entry];
    }

    /// <summary>The recipes the cooking lists offer: hinted or opened, in label order, never the failed dish.</summary>
    public static List<RecipeLabel> GetKnownRecipes() => Recipes(r => !IsUndiscovered(r));

    /// <summary>The hints the hint list shows: hinted, unopened and not yet acknowledged.</summary>
    public static List<RecipeLabel> GetNewHintRecipes() => Recipes(IsNewHint);

    public static bool HasNewHint() => GetNewHintRecipes().Count > 0;

    private static List<RecipeLabel> Recipes(Func<RecipeLabel, bool> keep)
    {
        var list = new List<RecipeLabel>();
        for (int i = 1; i < (int)RecipeLabel.RECIPE_MISS; i++)
        {
            var label = (RecipeLabel)i;
            if (Excel.GetData(label) is not null && keep(label)) list.Add(label);
        }
        return list;
    }

    /// <summary>Closing the hint list acknowledges every hint it showed.</summary>
    public static void CheckHints(IEnumerable<RecipeLabel> shown)
    {
        foreach (var label in shown) MBook.Set(label, eBookRecipe.HINT_CHECK);
    }

    /// <summary>
    /// The recipe the board's four slots and tool make: the first row whose four food entries equal the slots
    /// as a multiset (empty entries matching empty slots) and whose tool category is the tool's; else the
    /// failed dish. The book is not asked: an undiscovered recipe is found this way too.
    /// </summary>
    public static RecipeLabel GetCreateRcpeID(IReadOnlyList<FoodLabel> slots, ToolLabel tool)
    {
        var toolCategory = Excel.GetData(tool)?.ToolCategoryLabel ?? ToolCategoryLabel.NONE;
        var c = new FoodLabel[BOARD_SLOT_NUM];
        for (int id = 0; id < (int)RecipeLabel.Num; id++)
        {
            var row = Excel.GetData((RecipeLabel)id);
            if (row is null || row.ToolCategory != toolCategory) continue;
            for (int k = 0; k < BOARD_SLOT_NUM; k++) c[k] = k < slots.Count ? slots[k] : FoodLabel.NONE;
            if (AllEntriesMatched(row.Food, c)) return (RecipeLabel)id;
        }
        return RecipeLabel.RECIPE_MISS;
    }

    private static bool AllEntriesMatched(FoodLabel[] entries, FoodLabel[] c)
    {
        for (int i = 0; i < BOARD_SLOT_NUM; i++)
        {
            var entry = i < entries.Length ? entries[i] : FoodLabel.NONE;
            int k = Array.IndexOf(c, entry);
            if (k < 0) return false;
            // each slot serves one entry
            c[k] = SLOT_USED;
        }
        return true;
    }

    /// <summary>How many more the stack the recipe cooks into can take: its ingredient's, or its dish stock's.</summary>
    public static int GetRoom(RecipeLabel label)
    {
        if (label == RecipeLabel.NONE || label >= RecipeLabel.Num) return 0;
        var row = Excel.GetData(label);
        if (row is null) return 0;
        return row.FoodLabel != FoodLabel.NONE
            ? MItem.GetItemHaveMax(ITEM_TYPE.FOOD) - GlobalParam.foodList[(int)row.FoodLabel].have
            : MItem.GetItemHaveMax(ITEM_TYPE.COOK) - GlobalParam.recipeList[(int)label].have;
    }

    /// <summary>
    /// Whether the board's cook button takes a tap: an ingredient placed, a tool placed, every placed ingredient
    /// held, the tool's category owned with a grade, and room for what the slots make, so the board never
    /// takes ingredients for a dish it cannot keep.
    /// </summary>
    public static bool CanCookOnBoard(IReadOnlyList<FoodLabel> slots, ToolLabel tool)
    {
        if (tool == ToolLabel.NONE) return false;
        var toolRow = Excel.GetData(tool);
        if (toolRow is null || MFunc.GetToolRea(toolRow.ToolCategoryLabel) <= 0) return false;
        bool any = false;
        for (int k = 0; k < BOARD_SLOT_NUM && k < slots.Count; k++)
        {
            var food = slots[k];
            if (food == FoodLabel.NONE) continue;
            if (food >= FoodLabel.Num || GlobalParam.foodList[(int)food].have <= 0) return false;
            any = true;
        }
        return any && GetRoom(GetCreateRcpeID(slots, tool)) > 0;
    }

    /// <summary>
    /// Cooks one of what the board makes; a failed dish also takes one of each placed ingredient. Refused,
    /// with nothing taken, when the cook button would not take the tap.
    /// </summary>
    public static CookingResult? CookOnBoard(IReadOnlyList<FoodLabel> slots, ToolLabel tool)
    {
        if (!CanCookOnBoard(slots, tool)) return null;
        var label = GetCreateRcpeID(slots, tool);
        var row = Excel.GetData(label)!;
        int before = row.FoodLabel != FoodLabel.NONE
            ? GlobalParam.foodList[(int)row.FoodLabel].have
            : GlobalParam.recipeList[(int)label].have;
        int beforeQuality = GlobalParam.recipeList[(int)label].reaLv;
        bool isNew = MFunc.CreateRecipe(label, 1);
        if (label == RecipeLabel.RECIPE_MISS)
        {
            for (int k = 0; k < BOARD_SLOT_NUM && k < slots.Count; k++)
                MItem.AddItem(ITEM_TYPE.FOOD, (int)slots[k], -1);
        }
        return new CookingResult(label, before, beforeQuality, isNew);
    }
}
