/// <summary>
/// The values every tavern screen derives from a dish's stock record and its row: price and experience at the
/// stock's quality, the buy value with its face icon, the popularity arrow and the register combos. One place,
/// so the register, the dish list, the picker and the business day never disagree.
/// </summary>
public static partial class MRecipe
{
    private const int COMBO_ROW_NUM = 203;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    /// <summary>The index into the price and experience columns: grades 0 and 1 both read the first.</summary>
    public static int GetQuality(RecipeInfo pRecipeInfo) => Math.Max(pRecipeInfo.reaLv - 1, 0);

    public static int GetSellPrice(RecipeInfo pRecipeInfo) => Column(pRecipeInfo, r => r.SellPrice);

    public static int GetExp(RecipeInfo pRecipeInfo) => Column(pRecipeInfo, r => r.Exp);

    private static int Column(RecipeInfo pRecipeInfo, Func<Recipe, int[]> of)
    {
        var row = Excel.GetData(pRecipeInfo.label);
        if (row is null) return 0;
        var values = of(row);
        int q = GetQuality(pRecipeInfo);
        return q < values.Length ? values[q] : 0;
    }

    /// <summary>This season's popularity of the dish, 0 for a missing row.</summary>
    public static int GetPopularity(RecipeInfo pRecipeInfo)
    {
        var row = Excel.GetData(pRecipeInfo.label);
        int season = GlobalParam.season;
        return row is not null && season >= 0 && season < row.Popularity.Length ? row.Popularity[season] : 0;
    }

    /// <summary>
    /// How much the guests want the dish again: grows with its sales count, more so at a low rank. Single
    /// precision, left to right, truncated toward zero.
    /// </summary>
    public static int GetBuyParam(RecipeInfo pRecipeInfo)
    {
        var row = Excel.GetData(pRecipeInfo.label);
        if (row is null) return 0;
        // the content build refuses 0; one that slips through counts as 1 rather than an endless quotient
        float tire = row.TireRegi == 0f ? 1f : row.TireRegi;
        float t = ((float)GlobalParam.barRank - 11f) * (float)pRecipeInfo.buyNum / tire;
        return -(int)t;
    }

    public static string GetBuyIcon(int buy_param) => buy_param switch
    {
        >= 200 => GlobalDefine.BUY_ICON_1,
        >= 100 => GlobalDefine.BUY_ICON_2,
        >= 75 => GlobalDefine.BUY_ICON_3,
        >= 50 => GlobalDefine.BUY_ICON_4,
        >= 25 => GlobalDefine.BUY_ICON_5,
        _ => GlobalDefine.BUY_ICON_6,
    };

    public static string GetArrowIcon(int popularity) => popularity switch
    {
        >= 160 => GlobalDefine.ARROR_ICON_1,
        >= 135 => GlobalDefine.ARROR_ICON_2,
        >= 110 => GlobalDefine.ARROR_ICON_3,
        >= 90 => GlobalDefine.ARROR_ICON_4,
        >= 65 => GlobalDefine.ARROR_ICON_5,
        >= 40 => GlobalDefine.ARROR_ICON_6,
        _ => GlobalDefine.ARROR_ICON_7,
    };

    /// <summary>Whether both parts of the combo row are on the register.</summary>
    public static bool IsComboSatisfied(Combo row) =>
        MFunc.CheckTypeAndID(row.EnumType[0], row.ComboID[0]) && MFunc.CheckTypeAndID(row.EnumType[1], row.ComboID[1]);

    /// <summary>The sum of <c>ComboNum</c> over the satisfied combos.</summary>
    public static int GetComboNum()
    {
        int sum = 0;
        foreach (var row in ComboRows())
            if (IsComboSatisfied(row)) sum += row.ComboNum;
        return sum;
    }

    /// <summary>Whether the dish is one part of a combo whose other part is on the register.</summary>
    public static bool IsComboRecipe(RecipeLabel recipe_label)
    {
        foreach (var row in ComboRows())
        {
            if (MFunc.CheckRecipeCombo(row.EnumType[0], row.ComboID[0], recipe_label) && MFunc.CheckTypeAndID(row.EnumType[1], row.ComboID[1]))
                return true;
            if (MFunc.CheckRecipeCombo(row.EnumType[1], row.ComboID[1], recipe_label) && MFunc.CheckTypeAndID(row.EnumType[0], row.ComboID[0]))
                return true;
        }
        return false;
    }

    private static IEnumerable<Combo> ComboRows()
    {
        for (int i = 0; i < COMBO_ROW_NUM && i < (int)ComboLabel.Num; i++)
        {
            var row = Excel.GetData((ComboLabel)i);
            if (row is null || row.ComboLabel == ComboLabel.NONE) continue;
            yield return row;
        }
    }
}
