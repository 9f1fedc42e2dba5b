/// <summary>What the free board places and offers: the slots a recipe or its hint fills, and the picker's lists.</summary>
public static partial class MRecipe
{
    public const int BOARD_FOOD_CATEGORY_NUM = 6;

    /// <summary>An ingredient the board may hold: one the shops sell (a buy price) and the player holds.</summary>
    public static bool CanPlaceOnBoard(FoodLabel food)
    {
        if (food <= FoodLabel.NONE || food >= FoodLabel.Num) return false;
        var row = Excel.GetData(food);
        return row is not null && row.BuyPrice != 0 && GlobalParam.foodList[(int)food].have > 0;
    }

    /// <summary>
    /// Fills <paramref name="slots"/> from the recipe's ingredients, each at its own entry's slot, and gives the
    /// tool the board takes: the owned tool of the recipe's category. With <paramref name="hint"/> the parts the
    /// hint hides stay empty.
    /// </summary>
    public static ToolLabel FillBoard(RecipeLabel label, bool hint, FoodLabel[] slots)
    {
        Array.Clear(slots);
        var row = label == RecipeLabel.NONE || label >= RecipeLabel.Num ? null : Excel.GetData(label);
        if (row is null) return ToolLabel.NONE;
        for (int i = 0; i < BOARD_SLOT_NUM && i < slots.Length && i < row.Food.Length; i++)
        {
            var food = row.Food[i];
            if (food == FoodLabel.NONE || (hint && HintFlag(row, i)) || !CanPlaceOnBoard(food)) continue;
            slots[i] = food;
        }
        return hint && HintFlag(row, HINT_TOOL_ENTRY) ? ToolLabel.NONE : MFunc.GetToolLabel(row.ToolCategory);
    }

    private static bool HintFlag(Recipe row, int entry) => entry < row.HintFlag.Length && row.HintFlag[entry];

    /// <summary>
    /// The ingredients the picker offers for slot <paramref name="slot_pos"/> under tab <paramref name="tab"/>
    /// (category tab + 1), in label order: placeable, and not already in another slot.
    /// </summary>
    public static List<FoodLabel> GetBoardFoods(int tab, IReadOnlyList<FoodLabel> slots, int slot_pos)
    {
        var list = new List<FoodLabel>();
        var category = (FoodCategoryLabel)(tab + 1);
        for (int id = 0; id < (int)FoodLabel.Num; id++)
        {
            var food = (FoodLabel)id;
            if (!CanPlaceOnBoard(food) || Excel.GetData(food)!.FoodCategoryLabel != category) continue;
            if (InOtherSlot(food, slots, slot_pos)) continue;
            list.Add(food);
        }
        return list;
    }

    private static bool InOtherSlot(FoodLabel food, IReadOnlyList<FoodLabel> slots, int slot_pos)
    {
        for (int k = 0; k < slots.Count; k++)
            if (k != slot_pos && slots[k] == food) return true;
        return false;
    }

    /// <summary>The tool picker's list: the owned tool of every category, in category order, cooking or not.</summary>
    public static List<ToolLabel> GetBoardTools()
    {
        var list = new List<ToolLabel>();
        for (int c = 0; c < (int)ToolCategoryLabel.Num; c++)
        {
            var tool = MFunc.GetToolLabel((ToolCategoryLabel)c);
            if (tool != ToolLabel.NONE) list.Add(tool);
        }
        return list;
    }

    /// <summary>After a cooking the slots whose ingredient ran out are emptied; the tool stays.</summary>
    public static void ClearUsedUpSlots(FoodLabel[] slots)
    {
        for (int k = 0; k < slots.Length; k++)
            if (slots[k] != FoodLabel.NONE && (slots[k] >= FoodLabel.Num || GlobalParam.foodList[(int)slots[k]].have <= 0))
                slots[k] = FoodLabel.NONE;
    }
}
