/// <summary>
/// The encyclopedia: what the player has registered, with the facts of dishes and enemies as bits, and the
/// completion percentages. Every read goes through <c>Get</c>, so the debug switch that opens the whole
/// encyclopedia shows in the percentages too.
/// </summary>
public static class MBook
{
    private const int DEBUG_BOOK_OPEN = 16;

    private static bool DebugOpen => GlobalParam.debugFlag[DEBUG_BOOK_OPEN] == 1;

    public static void Set(ItemLabel ID) { if (ID != ItemLabel.NONE) GlobalParam.bookItemList[(int)ID] = true; }

    public static void Set(EquipLabel ID) { if (ID != EquipLabel.NONE) GlobalParam.bookEquipList[(int)ID] = true; }

    public static void Set(FoodLabel ID) { if (ID != FoodLabel.NONE) GlobalParam.bookFoodList[(int)ID] = true; }

    public static void Set(ToolLabel ID) { if (ID != ToolLabel.NONE) GlobalParam.bookToolList[(int)ID] = true; }

    public static void Set(RuneLabel ID) { if (ID != RuneLabel.NONE) GlobalParam.bookRuneList[(int)ID] = true; }

    public static void Set(RecipeLabel ID, eBookRecipe bit)
    {
        if (ID == RecipeLabel.NONE) return;
        GlobalParam.bookRecipeList[(int)ID] |= 1 << (int)bit;
        // the first hint of a dish shows as new in the hint list; a mark already seen stays seen
        if (bit == eBookRecipe.HINT && GlobalParam.newHintList[(int)ID] == 0)
            GlobalParam.newHintList[(int)ID] = 1;
    }

    public static void Set(EnemyLabel ID, eBookMons bit)
    {
        if (ID == EnemyLabel.NONE) return;
        GlobalParam.bookEnemyList[(int)ID] |= 1 << (int)bit;
    }

    public static bool Get(ItemLabel ID) => ID != ItemLabel.NONE && (DebugOpen || GlobalParam.bookItemList[(int)ID]);

    public static bool Get(EquipLabel ID) => ID != EquipLabel.NONE && (DebugOpen || GlobalParam.bookEquipList[(int)ID]);

    public static bool Get(FoodLabel ID) => ID != FoodLabel.NONE && (DebugOpen || GlobalParam.bookFoodList[(int)ID]);

    public static bool Get(ToolLabel ID) => ID != ToolLabel.NONE && (DebugOpen || GlobalParam.bookToolList[(int)ID]);

    public static bool Get(RuneLabel ID) => ID != RuneLabel.NONE && (DebugOpen || GlobalParam.bookRuneList[(int)ID]);

    public static bool Get(RecipeLabel ID, eBookRecipe bit) =>
        ID != RecipeLabel.NONE && (DebugOpen || (GlobalParam.bookRecipeList[(int)ID] & (1 << (int)bit)) != 0);

    public static bool Get(EnemyLabel ID, eBookMons bit) =>
        ID != EnemyLabel.NONE && (DebugOpen || (GlobalParam.bookEnemyList[(int)ID] & (1 << (int)bit)) != 0);

    /// <summary>Dishes: the open and the hint bits of every dish, out of two per dish.</summary>
    public static float GetRecipePar()
    {
        int found = 0;
        int count = (int)RecipeLabel.Num - 1;
        for (int i = 1; i <= count; i++)
        {
            if (Get((RecipeLabel)i, eBookRecipe.OPEN)) found++;
            if (Get((RecipeLabel)i, eBookRecipe.HINT)) found++;
        }
        return Percent(found, 2 * count);
    }

    public static float GetFoodPar()
    {
        int found = 0;
        int count = (int)FoodLabel.Num - 1;
        for (int i = 1; i <= count; i++)
            if (Get((FoodLabel)i)) found++;
        return Percent(found, count);
    }

    /// <summary>Equipment: only the pieces that have an encyclopedia number count.</summary>
    public static float GetEquipPar()
    {
        var excel = GameSystem.I!.excel;
        int found = 0;
        int possible = 0;
        for (int i = 1; i < (int)EquipLabel.Num; i++)
        {
            var row = excel.GetData((EquipLabel)i);
            if (row is null || row.BookID == 0) continue;
            possible++;
            if (Get((EquipLabel)i)) found++;
        }
        return Percent(found, possible);
    }

    public static float GetRunePar()
    {
        int found = 0;
        int count = (int)RuneLabel.Num - 1;
        for (int i = 1; i <= count; i++)
            if (Get((RuneLabel)i)) found++;
        return Percent(found, count);
    }

    /// <summary>Enemies: six facts each (met, defeated, three drops, stolen from).</summary>
    public static float GetEnemyPar()
    {
        int found = 0;
        int count = (int)EnemyLabel.Num - 1;
        for (int i = 1; i <= count; i++)
        {
            for (var bit = eBookMons.ENCNT; bit <= eBookMons.STIL; bit++)
                if (Get((EnemyLabel)i, bit)) found++;
        }
        return Percent(found, 6 * count);
    }

    private static float Percent(int found, int possible) => MMath.Div(100f * found, possible);
}
