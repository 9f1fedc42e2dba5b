/*
 * Fills a detail panel for one recipe from its row, the owned tool's grade and the ingredient
 * counts held. Init shows the panel, looks the row up and either blanks the cells through Clear or
 * writes them through the small static helpers. Whether the recipe is known only by a hint is
 * decided once in Init, and that result picks between real values and question marks for the
 * figures, ingredients and tool. Cells are tested with IsAlive before they are written, so a scene
 * may leave some unbound. No recipe is remembered between calls, so a change in stock or tools
 * shows only after another Init.
 */
using System.Globalization;

/// <summary>
/// Everything about one recipe: its number, the price, experience, stomach value and eating ability of a dish cooked
/// now with the owned tool, its two categories, its four ingredients with the counts held, the tool category with the
/// owned tool's grade, and its description. A recipe known only by a hint shows question marks for its values and for
/// the parts its row masks.
/// </summary>
public class BarRegiCookInfo : Behaviour
{
    /// <summary>
    /// Upper limit on the grade stars SetTool draws, even if the cell carries more sprite changers.
    /// </summary>
    public const int STAR_NUM = 3;
    public const string PRICE_QUESTION = "?????";
    public const string EXP_QUESTION = "????";
    public const string STOMACH_QUESTION = "??";
    public const string PRICE_NONE = "------";
    public const string EXP_NONE = "-----";
    public const string STOMACH_NONE = "---";

    public SceneObject? hideObject;
    public ParamObject? labelObject;
    public ParamObject? specPrice;
    public ParamObject? specExp;
    public ParamObject? specStomach;
    public ParamObject? specParam;
    /// <summary>
    /// The cell index is also the index into the row's Food and the one passed to IsFoodHidden, so
    /// the cells must be bound in the row's order.
    /// </summary>
    public ParamObject?[] recipeFood = new ParamObject?[4];
    public ParamObject? recipeTool;
    public ParamObject?[] categoryObject = new ParamObject?[2];
    public Text? infoText;

    /// <summary>
    /// Dereferences the instance without a test, so use it only after Init's GameSystem.IsActive
    /// check, as SetTool does.
    /// </summary>
    private static ExcelDBController Excel => GameSystem.I!.excel;

    protected override void Awake() => Hide();

    /// <summary>
    /// A null record becomes NONE, which shows the blanked panel instead of hiding it.
    /// </summary>
    public void Init(RecipeInfo? pRecipeInfo) => Init(pRecipeInfo?.label ?? RecipeLabel.NONE);

    public void Init(RecipeLabel label)
    {
        SetView(true);
        var row = GameSystem.IsActive(true) ? Excel.GetData(label) : null;
        if (row is null)
        {
            // a missing row shows an empty panel rather than the previous recipe's
            if (label != RecipeLabel.NONE) Log.Error("[BarRegiCookInfo] Recipe_DB[" + label + "] is Unknown");
            Clear(label);
            return;
        }
        int grade = MFunc.GetToolRea(row.ToolCategory);
        // Grades count from 1 and the value columns from 0, so grade 3 reads index 2. Grades 0 and
        // 1 both read index 0, which lets a recipe whose tool is not owned still show its lowest
        // figures.
        int q = Math.Max(grade - 1, 0);
        bool known = !MRecipe.IsHintOnly(label);

        Write(labelObject, 1, GetNumberText(label));
        if (known)
        {
            // Only a negative price or experience turns into dashes; a 0 is written as a number.
            SetSpec(specPrice, Column(row.SellPrice, q), PRICE_NONE, v => v < 0);
            SetSpec(specExp, Column(row.Exp, q), EXP_NONE, v => v < 0);
            if (specStomach.IsAlive())
            {
                // Stomach value is a single number that does not depend on the grade. Here 0
                // itself means none, and the text sits in slot 0 of its cell, unlike price and
                // experience in slot 1.
                if (row.Stomach == 0) specStomach!.SetText(0, STOMACH_NONE, GlobalDefine.FCOLOR_GRAY2);
                else specStomach!.SetText(0, row.Stomach, GlobalDefine.FCOLOR_WHITE);
            }
            var ability = Excel.GetData(row.EatAbility);
            // An empty string is written when there is no ability, so the previous recipe's
            // ability does not stay on the panel.
            Write(specParam, 1, ability is null || row.EatAbility == EatAbilityLabel.NONE ? "" : GlobalText.GetEatAbilityName(ability), GlobalDefine.FCOLOR_DEFAULT);
        }
        else
        {
            Write(specPrice, 1, PRICE_QUESTION, GlobalDefine.FCOLOR_WHITE);
            Write(specExp, 1, EXP_QUESTION, GlobalDefine.FCOLOR_WHITE);
            Write(specStomach, 0, STOMACH_QUESTION, GlobalDefine.FCOLOR_WHITE);
            Write(specParam, 1, GlobalDefine.QUESTION_STRING_8, GlobalDefine.FCOLOR_DEFAULT);
        }

        for (int i = 0; i < recipeFood.Length; i++)
        {
            var cell = recipeFood[i];
            if (!cell.IsAlive()) continue;
            // The loop runs over the cells, not the row's ingredients. A row with two ingredients
            // passes NONE to the third and fourth cells, which overwrites what they showed before.
            var food = i < row.Food.Length ? row.Food[i] : FoodLabel.NONE;
            // The mask is asked per ingredient and only for a hint-only recipe, so one panel can
            // mix named and masked cells.
            if (known || !MRecipe.IsFoodHidden(label, i)) SetFood(cell!, food);
            else SetMasked(cell!);
        }
        SetTool(row, grade, known || !MRecipe.IsToolHidden(label));
        for (int k = 0; k < categoryObject.Length; k++)
            SetCategory(categoryObject[k], k < row.RecipeCategory.Length ? row.RecipeCategory[k] : RecipeCategoryLabel.NONE);
        if (infoText.IsAlive()) infoText!.text = GlobalText.GetRecipeInfo(row);
    }

    public void Hide() => SetView(false);

    public bool GetView() => hideObject.IsAlive() && hideObject!.activeSelf;

    private void SetView(bool flag)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(flag);
    }

    /// <summary>"No." and the label as three digits: recipe 7 reads No.007.</summary>
    public static string GetNumberText(RecipeLabel label) => "No." + ((int)label).ToString("000", CultureInfo.InvariantCulture);

    private static void Write(ParamObject? cell, int no, string message)
    {
        if (cell.IsAlive()) cell!.SetText(no, message);
    }

    private static void Write(ParamObject? cell, int no, string message, Color color)
    {
        if (cell.IsAlive()) cell!.SetText(no, message, color);
    }

    /// <summary>
    /// A grade beyond the row's columns gives 0 instead of an index error, and SetSpec then shows
    /// that as a plain 0.
    /// </summary>
    private static int Column(int[] values, int q) => q < values.Length ? values[q] : 0;

    /// <summary>
    /// The caller supplies the test for "no value", so the same writer can serve figures with
    /// different markers for it.
    /// </summary>
    private static void SetSpec(ParamObject? cell, int value, string none, Func<int, bool> isNone)
    {
        if (!cell.IsAlive()) return;
        if (isNone(value)) cell!.SetText(1, none, GlobalDefine.FCOLOR_GRAY2);
        else cell!.SetText(1, value, GlobalDefine.FCOLOR_WHITE);
    }

    private static void SetFood(ParamObject cell, FoodLabel food)
    {
        // The range test comes before the array access: NONE, as passed for an unused cell, and
        // labels from Num upward count as 0 held and take the grey colours.
        int have = food > FoodLabel.NONE && food < FoodLabel.Num ? GlobalParam.foodList[(int)food].have : 0;
        MItem.SetName(cell, 0, 0, food, have <= 0 ? GlobalDefine.FCOLOR_GRAY1 : GlobalDefine.FCOLOR_DEFAULT, false);
        cell.SetText(1, have, have <= 0 ? GlobalDefine.FCOLOR_GRAY2 : GlobalDefine.FCOLOR_WHITE);
    }

    /// <summary>
    /// Serves ingredient and tool cells alike. Slot 1 is blanked as well, because a held count left
    /// there would belong to the recipe shown before.
    /// </summary>
    private static void SetMasked(ParamObject cell)
    {
        cell.SetIcon(0, GlobalDefine.QUESTION_ICON);
        cell.SetText(0, GlobalDefine.QUESTION_STRING_8, GlobalDefine.FCOLOR_BLUE1);
        cell.SetText(1, "");
    }

    private void SetTool(Recipe row, int grade, bool shown)
    {
        if (!recipeTool.IsAlive()) return;
        var tool = recipeTool!;
        if (!shown)
        {
            SetMasked(tool);
            foreach (var star in tool.spriteChangerObject)
                if (star.IsAlive()) star!.SetEnable(false);
            return;
        }
        var category = Excel.GetData(row.ToolCategory);
        tool.SetIcon(0, category?.IconName);
        // Grade 0 or less greys the category name, marking a tool that is not owned.
        tool.SetText(0, category is null || row.ToolCategory == ToolCategoryLabel.NONE ? "" : GlobalText.GetToolCategoryName(category),
            grade <= 0 ? GlobalDefine.FCOLOR_GRAY1 : GlobalDefine.FCOLOR_DEFAULT);
        for (int k = 0; k < tool.spriteChangerObject.Length && k < STAR_NUM; k++)
        {
            var star = tool.spriteChangerObject[k];
            // Star k takes sprite 1 when the grade is above k: grade 2 sets stars 0 and 1 and
            // leaves star 2 on sprite 0. The length test protects the access to sprite 1.
            if (star.IsAlive() && star!.spriteList.Length > 1) star.ChangeSprite(grade > k ? 1 : 0, false);
        }
    }

    private static void SetCategory(ParamObject? cell, RecipeCategoryLabel category)
    {
        if (!cell.IsAlive()) return;
        // NONE is never looked up; it shares the placeholder below with a category whose row is
        // missing.
        var row = category == RecipeCategoryLabel.NONE ? null : GameSystem.I!.excel.GetData(category);
        if (row is null)
        {
            cell!.SetIcon(0, "");
            cell.SetText(0, GlobalDefine.NONE_STRING_5, GlobalDefine.FCOLOR_GRAY1);
            return;
        }
        cell!.SetIcon(0, row.IconName);
        cell.SetText(0, GlobalText.GetRecipeCategoryName(row), GlobalDefine.FCOLOR_DEFAULT);
    }

    /// <summary>
    /// Used when there is no row to read. The number is still written from the label, so an unknown
    /// recipe can be identified on screen.
    /// </summary>
    private void Clear(RecipeLabel label)
    {
        Write(labelObject, 1, GetNumberText(label));
        foreach (var cell in new[] { specPrice, specExp, specParam }) Write(cell, 1, "");
        Write(specStomach, 0, "");
        foreach (var cell in recipeFood) if (cell.IsAlive()) { cell!.SetIcon(0, ""); cell.SetText(0, ""); cell.SetText(1, ""); }
        if (recipeTool.IsAlive()) { recipeTool!.SetIcon(0, ""); recipeTool.SetText(0, ""); }
        foreach (var cell in categoryObject) if (cell.IsAlive()) { cell!.SetIcon(0, ""); cell.SetText(0, ""); }
        if (infoText.IsAlive()) infoText!.text = "";
    }
}
