/// <summary>
/// The register's rules apart from its screen: which dishes a slot can take, refilling and emptying a slot, the
/// automatic fill. The screen's handlers call these, so a test needs no widgets.
/// </summary>
public static class MBarRegi
{
    private static RegisterInfo[] Register => GlobalParam.registerList;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    /// <summary>A dish the register can hold: a real recipe that makes a dish, not an ingredient.</summary>
    public static bool IsRegisterRecipe(RecipeLabel label)
    {
        if (label == RecipeLabel.NONE || label == RecipeLabel.RECIPE_MISS || label >= RecipeLabel.Num) return false;
        var row = Excel.GetData(label);
        return row is not null && row.FoodLabel == FoodLabel.NONE;
    }

    /// <summary>How many dishes could go into slot <paramref name="pos"/> now: its own dish, or one in stock that no other slot holds.</summary>
    public static int GetRecipeNum(int pos) => GetSlotDishes(pos).Count;

    /// <summary>The dishes slot <paramref name="pos"/> can take, in label order: its own dish, or one in stock that no other slot holds.</summary>
    public static List<RecipeInfo> GetSlotDishes(int pos)
    {
        var list = new List<RecipeInfo>();
        int max = UsedMax();
        if (pos < 0 || pos >= max) return list;
        var own = Register[pos].label;
        foreach (var info in GlobalParam.recipeList)
        {
            if (!IsRegisterRecipe(info.label)) continue;
            if (info.have <= 0 && info.label != own) continue;
            if (InOtherSlot(info.label, pos, max)) continue;
            list.Add(info);
        }
        return list;
    }

    private static bool InOtherSlot(RecipeLabel label, int pos, int max)
    {
        for (int i = 0; i < max; i++)
            if (i != pos && Register[i].registNum > 0 && Register[i].label == label) return true;
        return false;
    }

    /// <summary>Every used slot's <c>recipeNum</c> anew.</summary>
    public static void UpdateRecipeNum()
    {
        int max = UsedMax();
        for (int i = 0; i < max; i++) Register[i].recipeNum = GetRecipeNum(i);
    }

    /// <summary>Used slots holding a dish with stock: the register's counter.</summary>
    public static int GetUseNum()
    {
        int num = 0;
        int max = UsedMax();
        for (int i = 0; i < max; i++)
            if (Register[i].label != RecipeLabel.NONE && Register[i].registNum > 0) num++;
        return num;
    }

    /// <summary>Whether any used slot holds a dish; the opening question differs when none does.</summary>
    public static bool HasDish()
    {
        int max = UsedMax();
        for (int i = 0; i < max; i++)
            if (Register[i].label != RecipeLabel.NONE) return true;
        return false;
    }

    /// <summary>The refill button: the slot is below its cap and the stock has more of the dish.</summary>
    public static bool CanReple(RegisterInfo slot)
        => slot.label != RecipeLabel.NONE && slot.registNum < MItem.GetRegisterNumMax() && MItem.GetInfo(slot.label).have > 0;

    /// <summary>The remove button: the stock can take at least one dish back.</summary>
    public static bool CanRemove(RegisterInfo slot)
        => slot.label != RecipeLabel.NONE && MItem.GetInfo(slot.label).have < MItem.GetItemHaveMax(ITEM_TYPE.COOK);

    /// <summary>Moves as much of the dish's stock into the slot as its cap allows; the dishes moved.</summary>
    public static int Reple(int pos)
    {
        if (pos < 0 || pos >= Register.Length) return 0;
        var slot = Register[pos];
        if (slot.label == RecipeLabel.NONE) return 0;
        return MoveIn(slot, MItem.GetInfo(slot.label));
    }

    private static int MoveIn(RegisterInfo slot, RecipeInfo info)
    {
        int cap = MItem.GetRegisterNumMax();
        int h = info.have;
        int n = slot.registNum;
        int a = h + n > cap ? Math.Min(h, cap - n) : h;
        if (a < 0) a = 0;
        info.have -= a;
        slot.registNum += a;
        return a;
    }

    /// <summary>
    /// Gives the slot's dishes back to the stock; what the stock cannot hold stays in the slot. The dishes given
    /// back.
    /// </summary>
    public static int Remove(int pos)
    {
        if (pos < 0 || pos >= Register.Length) return 0;
        var slot = Register[pos];
        if (slot.label == RecipeLabel.NONE) return 0;
        var info = MItem.GetInfo(slot.label);
        int m = MItem.GetItemHaveMax(ITEM_TYPE.COOK);
        int h = info.have;
        int n = slot.registNum;
        if (h + n > m)
        {
            int back = Math.Max(m - h, 0);
            info.have = Math.Max(h, m);
            slot.registNum -= back;
            if (slot.registNum <= 0) Clear(slot);
            return back;
        }
        info.have += n;
        Clear(slot);
        return n;
    }

    private static void Clear(RegisterInfo slot)
    {
        slot.label = RecipeLabel.NONE;
        slot.registNum = 0;
    }

    /// <summary>
    /// The automatic fill: a dish already on the register is only topped up; the others go, best score first, into
    /// the empty slots until none is left. False when the stock has no dish at all.
    /// </summary>
    public static bool AutoSet(List<RecipeInfo> work)
    {
        work.Clear();
        foreach (var info in GlobalParam.recipeList)
            if (info.have > 0 && IsRegisterRecipe(info.label)) work.Add(info);
        if (work.Count == 0) return false;

        int max = UsedMax();
        for (int c = work.Count - 1; c >= 0; c--)
        {
            var info = work[c];
            for (int i = 0; i < max; i++)
            {
                var slot = Register[i];
                if (slot.registNum <= 0 || slot.label != info.label) continue;
                MoveIn(slot, info);
                work.RemoveAt(c);
                break;
            }
        }

        work.Sort((a, b) => MCompare.RecipeAutoSet(a, b));
        int cap = MItem.GetRegisterNumMax();
        foreach (var info in work)
        {
            int empty = -1;
            for (int i = 0; i < max; i++)
            {
                if (Register[i].label != RecipeLabel.NONE) continue;
                empty = i;
                break;
            }
            if (empty < 0) break;
            int num = Math.Min(info.have, cap);
            info.have -= num;
            Register[empty].label = info.label;
            Register[empty].registNum = num;
        }
        return true;
    }

    private static int UsedMax() => Math.Min(MItem.GetRegisterMax(), Register.Length);
}
