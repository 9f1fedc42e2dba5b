/// <summary>
/// A dish as the player holds it: price and experience at its stack's grade, stomach and eat ability, the four
/// ingredients with the stock of each, the tool category with the stack's stars, the two categories and the text.
/// In book mode a dish known only by a hint hides its values and the parts the hint leaves out.
/// </summary>
public class MenuFoodEatCookInfo : ShopGoodsPanel
{
    /// <summary>
    /// Also fixes the layout of the row's HintFlag: entries 0 to 3 belong to the ingredients and
    /// entry 4 to the tool.
    /// </summary>
    private const int FOOD_ROW_NUM = 4;
    private const int CATEGORY_NUM = 2;
    private const int STAR_NUM = 3;

    public ParamObject? specPrice;
    public ParamObject? specExp;
    public ParamObject? specStomach;
    public ParamObject? specParam;
    public ParamObject?[] recipeFood = Array.Empty<ParamObject?>();
    public ParamObject? recipeTool;
    public ParamObject?[] categoryObject = Array.Empty<ParamObject?>();

    /// <summary>
    /// A null record is treated as the NONE label and goes through the same checks as any other
    /// label.
    /// </summary>
    public void Init(RecipeInfo? record, bool book_flag) => Init(record?.label ?? RecipeLabel.NONE, book_flag);

    public void Init(RecipeLabel label, bool book_flag)
    {
        // Tested before the row lookup, so in book mode an undiscovered dish hides the panel
        // instead of reporting a missing recipe.
        if (book_flag && MRecipe.IsUndiscovered(label))
        {
            Hide();
            return;
        }
        var row = Excel.GetData(label);
        if (row is null)
        {
            Missing($"Recipe {(int)label}");
            return;
        }
        // The values come from the player's own stack, so the grade in reaLv drives both the
        // figures and the tool's stars.
        var info = MItem.GetInfo(label);
        int q = info.reaLv;
        // Masking needs book mode; outside it a dish known by hint still shows its values and
        // parts.
        bool masked = book_flag && MRecipe.IsHintOnly(label);
        Show((int)label, GlobalText.GetRecipeInfo(row));
        if (masked) SetMaskedValues(specPrice, specExp, specStomach, specParam);
        else SetValues(info, row, specPrice, specExp, specStomach, specParam);
        // The loop runs over the panel's cells, not the recipe's entries, so a recipe with two
        // ingredients still writes cells 2 and 3, as NONE. That clears what the previous dish left
        // there.
        for (int i = 0; i < FOOD_ROW_NUM && i < recipeFood.Length; i++)
            SetFood(recipeFood[i], i < row.Food.Length ? row.Food[i] : FoodLabel.NONE, masked && HintFlag(row, i), book_flag);
        // Index 4 is the tool's hint entry, directly after the four ingredients. A true entry
        // means the part is hidden.
        SetTool(row, q, book_flag, masked && HintFlag(row, 4));
        // Categories take no mask, so a dish known by hint still shows them.
        for (int k = 0; k < CATEGORY_NUM && k < categoryObject.Length; k++)
            SetCategory(categoryObject[k], k < row.RecipeCategory.Length ? row.RecipeCategory[k] : RecipeCategoryLabel.NONE);
    }

    /// <summary>
    /// An entry beyond the end of the array reads as false, which leaves that part visible.
    /// </summary>
    private static bool HintFlag(Recipe row, int entry) => entry < row.HintFlag.Length && row.HintFlag[entry];

    /// <summary>Price, experience, stomach and eat ability of the stack as it stands; shared with the small dish panel.</summary>
    public static void SetValues(RecipeInfo info, Recipe row, ParamObject? price, ParamObject? exp, ParamObject? stomach, ParamObject? ability)
    {
        // A negative price or experience stands for no value and is drawn as dashes; 0 is a real
        // figure and is printed as "0".
        int p = MRecipe.GetSellPrice(info);
        int e = MRecipe.GetExp(info);
        if (price.IsAlive())
        {
            if (p < 0) price!.SetText(1, "------", GlobalDefine.FCOLOR_GRAY2);
            else price!.SetText(1, p, GlobalDefine.FCOLOR_WHITE);
        }
        if (exp.IsAlive())
        {
            if (e < 0) exp!.SetText(1, "-----", GlobalDefine.FCOLOR_GRAY2);
            else exp!.SetText(1, e, GlobalDefine.FCOLOR_WHITE);
        }
        if (stomach.IsAlive())
        {
            // Stomach differs from price and experience: here 0, not a negative number, means no
            // value, and the figure sits in text cell 0 instead of cell 1.
            if (row.Stomach == 0) stomach!.SetText(0, "---", GlobalDefine.FCOLOR_GRAY2);
            else stomach!.SetText(0, row.Stomach, GlobalDefine.FCOLOR_WHITE);
        }
        // An ability of NONE and one without a row both end as null and blank the text.
        var eat = row.EatAbility == EatAbilityLabel.NONE ? null : Excel.GetData(row.EatAbility);
        if (ability.IsAlive()) ability!.SetText(1, eat is null ? "" : GlobalText.GetEatAbilityName(eat));
    }

    /// <summary>
    /// Writes the same text cells as SetValues, so whichever of the two runs for the next dish
    /// overwrites the other's result.
    /// </summary>
    private static void SetMaskedValues(ParamObject? price, ParamObject? exp, ParamObject? stomach, ParamObject? ability)
    {
        if (price.IsAlive()) price!.SetText(1, "?????", GlobalDefine.FCOLOR_WHITE);
        if (exp.IsAlive()) exp!.SetText(1, "????", GlobalDefine.FCOLOR_WHITE);
        if (stomach.IsAlive()) stomach!.SetText(0, "??", GlobalDefine.FCOLOR_WHITE);
        if (ability.IsAlive()) ability!.SetText(1, GlobalDefine.QUESTION_STRING_8, GlobalDefine.FCOLOR_DEFAULT);
    }

    private static void SetFood(ParamObject? cell, FoodLabel food, bool hidden, bool book_flag)
    {
        if (!cell.IsAlive()) return;
        // Tested before the hint, so an unused ingredient slot reads as none even when its hint
        // entry is set.
        if (food == FoodLabel.NONE)
        {
            cell!.SetIcon(0, null);
            cell.SetText(0, GlobalDefine.NONE_STRING_8, GlobalDefine.FCOLOR_GRAY1);
            cell.SetText(1, "");
            return;
        }
        if (hidden)
        {
            cell!.SetIcon(0, GlobalDefine.QUESTION_ICON);
            cell.SetText(0, GlobalDefine.QUESTION_STRING_8, GlobalDefine.FCOLOR_BLUE1);
            cell.SetText(1, "");
            return;
        }
        // Labels from Num upward have no entry in foodList; they count as a stock of 0 instead of
        // being used as an index.
        int have = food < FoodLabel.Num ? GlobalParam.foodList[(int)food].have : 0;
        // Grey marks an ingredient the player lacks. In the book stock does not matter, so the
        // name keeps the default colour and the count is blanked.
        bool none = !book_flag && have <= 0;
        MItem.SetName(cell!, 0, 0, food, none ? GlobalDefine.FCOLOR_GRAY1 : GlobalDefine.FCOLOR_DEFAULT, false);
        if (book_flag) cell!.SetText(1, "");
        else cell!.SetText(1, have, none ? GlobalDefine.FCOLOR_GRAY2 : GlobalDefine.FCOLOR_WHITE);
    }

    /// <summary>
    /// The parameter q is the stack's grade. It colours the tool's name and sets the stars, and
    /// both ignore it in book mode.
    /// </summary>
    private void SetTool(Recipe row, int q, bool book_flag, bool hidden)
    {
        if (!recipeTool.IsAlive()) return;
        var cell = recipeTool!;
        var category = Excel.GetData(row.ToolCategory);
        if (hidden)
        {
            cell.SetIcon(0, GlobalDefine.QUESTION_ICON);
            cell.SetText(0, GlobalDefine.QUESTION_STRING_8, GlobalDefine.FCOLOR_BLUE1);
        }
        else
        {
            cell.SetIcon(0, category?.IconName);
            // Outside the book a grade of 0 or less greys the category name; a category without a
            // row leaves the name blank.
            cell.SetText(0, category is null ? "" : GlobalText.GetToolCategoryName(category),
                !book_flag && q <= 0 ? GlobalDefine.FCOLOR_GRAY1 : GlobalDefine.FCOLOR_DEFAULT);
        }
        // in the book the stars stay off; outside they show the stack's grade
        for (int k = 0; k < STAR_NUM && k < cell.spriteChangerObject.Length; k++)
        {
            // Star k is lit when the grade exceeds k: with q = 2, stars 0 and 1 take sprite 1 and
            // star 2 takes sprite 0. A switcher with fewer than two sprites is skipped, as it has
            // no lit sprite to change to.
            var star = cell.spriteChangerObject[k];
            if (star.IsAlive() && star!.spriteList.Length > 1) star.ChangeSprite(!book_flag && q > k ? 1 : 0, false);
        }
    }

    private static void SetCategory(ParamObject? cell, RecipeCategoryLabel category)
    {
        if (!cell.IsAlive()) return;
        // NONE and a category without a row look the same to the player: no icon and the grey none
        // text.
        var row = category == RecipeCategoryLabel.NONE ? null : Excel.GetData(category);
        if (row is null)
        {
            cell!.SetIcon(0, null);
            cell.SetText(0, GlobalDefine.NONE_STRING_5, GlobalDefine.FCOLOR_GRAY1);
            return;
        }
        cell!.SetIcon(0, row.IconName);
        cell.SetText(0, GlobalText.GetRecipeCategoryName(row), GlobalDefine.FCOLOR_DEFAULT);
    }
}
