/*
 * Fills one row of a goods list with whatever columns the list asks for. One SetBase overload per
 * kind of goods sets the icon, new mark and name, and the other setters each write one column. No
 * setter touches another's column, and rows can be refilled, so a list should call the setter of
 * each column it uses or wants hidden for every entry. New marks are read from the GlobalParam
 * arrays and never cleared here. A tap passes selectID to onSelect.
 */
using System.Globalization;

/// <summary>
/// The row of the goods lists: icon, name with the new mark, and the optional columns (quality stars or the
/// demand face and arrow, price in gold or jewels, experience, count held, count worn). The filling list sets
/// the frame's colour, the highlight, <see cref="onSelect"/> and <see cref="selectID"/>.
/// </summary>
public class ItemList_ListItem : InfiniteScrollItemBase
{
    public const int TYPE_NONE = -1;
    public const int TYPE_STAR = 0;
    public const int TYPE_BUY = 1;
    public const string MONY_NONE = "------";
    public const string MONY_QUESTION = "?????";
    public const string EXP_NONE = "-----";
    public const string EXP_QUESTION = "????";

    public Image? windowImage;
    public Image? iconImage;
    public Image? newImage;
    public Text? nameText;
    public SceneObject? type1Object;
    public SpriteChanger?[] startImage = new SpriteChanger?[3];
    public SceneObject? type2Object;
    public Image? faceImage;
    public Image? arrorImage;
    public SceneObject? monyObject;
    public Text? monyText;
    public Image? monyIcon;
    public Image? jewelIcon;
    public SceneObject? expObject;
    public Text? expText;
    public Text? numText;
    public Text? equipLabelText;
    public Text? equipNumText;
    public Animator? uiEffectAnimator;
    public Behaviour? uiEffect;
    public GlobalDefine.CallbackSelectID? onSelect;
    public int selectID;

    /// <summary>
    /// Null while no GameSystem is active, so the equipment overload then finds no icon name
    /// instead of failing.
    /// </summary>
    private static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;

    /// <summary>
    /// A null item is treated as the label NONE, which resets the icon, mark and name of a reused
    /// row. The other goods overloads follow the same pattern.
    /// </summary>
    public void SetBase(Item? pItem, bool view_new_icon)
    {
        var label = pItem?.ItemLabel ?? ItemLabel.NONE;
        SetIconAndMark(pItem?.IconName, view_new_icon, Mark(GlobalParam.newItemList, (int)label));
        if (nameText.IsAlive()) MItem.SetName(nameText!, label, GlobalDefine.FCOLOR_DEFAULT, false);
    }

    /// <summary>
    /// The record carries no icon name, so it is looked up by label in the data. The name is set
    /// from the whole record rather than from its label.
    /// </summary>
    public void SetBase(EquipInfo? pEquipInfo, bool view_new_icon)
    {
        var label = pEquipInfo?.label ?? EquipLabel.NONE;
        SetIconAndMark(Excel?.GetData(label)?.IconName, view_new_icon, Mark(GlobalParam.newEquipList, (int)label));
        if (nameText.IsAlive()) MItem.SetName(nameText!, pEquipInfo, false);
    }

    public void SetBase(Food? pFood, bool view_new_icon)
    {
        var label = pFood?.FoodLabel ?? FoodLabel.NONE;
        SetIconAndMark(pFood?.IconName, view_new_icon, Mark(GlobalParam.newFoodList, (int)label));
        if (nameText.IsAlive()) MItem.SetName(nameText!, label, GlobalDefine.FCOLOR_DEFAULT, false);
    }

    public void SetBase(Tool? pTool, bool view_new_icon)
    {
        var label = pTool?.ToolLabel ?? ToolLabel.NONE;
        SetIconAndMark(pTool?.IconName, view_new_icon, Mark(GlobalParam.newToolList, (int)label));
        if (nameText.IsAlive()) MItem.SetName(nameText!, label, GlobalDefine.FCOLOR_DEFAULT, false);
    }

    public void SetBase(Rune? pRune, bool view_new_icon)
    {
        var label = pRune?.RuneLabel ?? RuneLabel.NONE;
        SetIconAndMark(pRune?.IconName, view_new_icon, Mark(GlobalParam.newRuneList, (int)label));
        if (nameText.IsAlive()) MItem.SetName(nameText!, label, GlobalDefine.FCOLOR_DEFAULT, false);
    }

    /// <summary>A recipe known only by its hint shows the question icon, the hint's new mark and its name in blue.</summary>
    public void SetBase(Recipe? pRecipe, bool view_new_icon)
    {
        var label = pRecipe?.RecipeLabel ?? RecipeLabel.NONE;
        // Hints and known recipes have separate mark arrays, so this test decides which one is
        // read as well as which icon and colour are used.
        bool hintOnly = MRecipe.IsHintOnly(label);
        if (hintOnly)
        {
            SetIconAndMark(GlobalDefine.QUESTION_ICON, view_new_icon, Mark(GlobalParam.newHintList, (int)label));
            if (nameText.IsAlive()) MItem.SetName(nameText!, label, GlobalDefine.FCOLOR_BLUE1, false);
            return;
        }
        SetIconAndMark(pRecipe?.IconName, view_new_icon, Mark(GlobalParam.newRecipeList, (int)label));
        if (nameText.IsAlive()) MItem.SetName(nameText!, label, GlobalDefine.FCOLOR_DEFAULT, false);
    }

    /// <summary>
    /// A skill is named only when check is true and the skill is not null; otherwise the row shows
    /// the question icon and a grey placeholder. Skills carry no new mark in either case.
    /// </summary>
    public void SetBase(Skill? pSkill, bool check)
    {
        bool known = check && pSkill is not null;
        SetIconAndMark(known ? pSkill!.IconName : GlobalDefine.QUESTION_ICON, false, false);
        if (!nameText.IsAlive()) return;
        nameText!.text = known ? GlobalText.GetSkillName(pSkill!) : GlobalDefine.QUESTION_STRING_8;
        nameText.color = known ? GlobalDefine.FCOLOR_DEFAULT : GlobalDefine.FCOLOR_GRAY1;
    }

    /// <summary>-1 hides both columns; 0 the quality stars; 1 the demand face and the popularity arrow.</summary>
    public void SetType(int type, int reaLv, int BuyParam, int Bar_MenuBuy)
    {
        // Both columns are switched on every call, so changing a row's type also hides the column
        // it had before. TYPE_NONE matches neither, and nothing more is written.
        if (type1Object.IsAlive()) type1Object!.SetActive(type == TYPE_STAR);
        if (type2Object.IsAlive()) type2Object!.SetActive(type == TYPE_BUY);
        if (type == TYPE_STAR)
        {
            for (int k = 0; k < startImage.Length; k++)
            {
                var star = startImage[k];
                // Sprite 1 marks a star that is reached and sprite 0 one that is not: reaLv 2
                // gives 1, 1, 0 over three stars. A reaLv of 0 or less lights none, and one above
                // the star count lights them all. Stars with fewer than two sprites are skipped.
                if (star.IsAlive() && star!.spriteList.Length > 1) star.ChangeSprite(reaLv > k ? 1 : 0, false);
            }
        }
        else if (type == TYPE_BUY)
        {
            if (faceImage.IsAlive()) faceImage!.sprite = GlobalParam.GetSystemAtlas01(MRecipe.GetBuyIcon(BuyParam));
            if (arrorImage.IsAlive()) arrorImage!.sprite = GlobalParam.GetSystemAtlas01(MRecipe.GetArrowIcon(Bar_MenuBuy));
        }
    }

    public void SetMony(bool flag, int price) => SetPrice(flag, price, false);

    public void SetJewel(bool flag, int price) => SetPrice(flag, price, true);

    /// <summary>
    /// Always shows the column, with the gold icon; there is no flag to hide it, so SetMony or
    /// SetJewel with false does that.
    /// </summary>
    public void SetMonyQuestion()
    {
        if (monyObject.IsAlive()) monyObject!.SetActive(true);
        SetColumnText(monyText, MONY_QUESTION, GlobalDefine.FCOLOR_WHITE);
        SetPriceIcon(false);
    }

    public void SetExp(bool flag, int exp)
    {
        if (expObject.IsAlive()) expObject!.SetActive(flag);
        // A hidden column keeps its old text, which is rewritten when the column is next shown.
        if (!flag) return;
        // Here 0 is printed as dashes, unlike in the price column, where 0 is a real price and
        // only a negative one gives dashes.
        if (exp == 0) SetColumnText(expText, EXP_NONE, GlobalDefine.FCOLOR_GRAY2);
        else SetColumnText(expText, Num(exp), GlobalDefine.FCOLOR_WHITE);
    }

    public void SetExpQuestion()
    {
        if (expObject.IsAlive()) expObject!.SetActive(true);
        SetColumnText(expText, EXP_QUESTION, GlobalDefine.FCOLOR_WHITE);
    }

    /// <summary>
    /// Switches the text components rather than an enclosing object, so the label and the number
    /// are each turned on or off. The number is written even while hidden.
    /// </summary>
    public void SetEquip(bool flag, int equip_num)
    {
        if (equipLabelText.IsAlive()) equipLabelText!.enabled = flag;
        if (!equipNumText.IsAlive()) return;
        equipNumText!.enabled = flag;
        equipNumText.text = Num(equip_num);
    }

    /// <summary>
    /// The colour stays on the text afterwards. The overload without a colour does not reset it, so
    /// a list that colours some rows should pass a colour for all of them.
    /// </summary>
    public void SetEquip(bool flag, int equip_num, Color color)
    {
        SetEquip(flag, equip_num);
        if (equipNumText.IsAlive()) equipNumText!.color = color;
    }

    public void SetNum(bool flag, int num)
    {
        if (!numText.IsAlive()) return;
        numText!.enabled = flag;
        numText.text = Num(num);
    }

    /// <summary>
    /// As with the worn count, the colour given here outlasts a later call of the overload without
    /// one.
    /// </summary>
    public void SetNum(bool flag, int num, Color color)
    {
        SetNum(flag, num);
        if (numText.IsAlive()) numText!.color = color;
    }

    /// <summary>
    /// Reports the number the list put in selectID, so the list must update it whenever it gives
    /// the row another entry.
    /// </summary>
    public void OnSelect() => onSelect?.Invoke(selectID);

    private void SetPrice(bool flag, int price, bool jewel)
    {
        if (monyObject.IsAlive()) monyObject!.SetActive(flag);
        if (flag)
        {
            // A negative price stands for no price and is drawn as grey dashes; 0 is printed as a
            // number.
            if (price < 0) SetColumnText(monyText, MONY_NONE, GlobalDefine.FCOLOR_GRAY2);
            else SetColumnText(monyText, Num(price), GlobalDefine.FCOLOR_WHITE);
        }
        // the icons follow the kind of price even for a hidden column
        SetPriceIcon(jewel);
    }

    /// <summary>
    /// Exactly one of the two icons is enabled, so gold and jewels never show together.
    /// </summary>
    private void SetPriceIcon(bool jewel)
    {
        if (monyIcon.IsAlive()) monyIcon!.enabled = !jewel;
        if (jewelIcon.IsAlive()) jewelIcon!.enabled = jewel;
    }

    /// <summary>
    /// Text and colour are set together, so a white price does not inherit the grey of earlier
    /// dashes.
    /// </summary>
    private static void SetColumnText(Text? text, string message, Color color)
    {
        if (!text.IsAlive()) return;
        text!.text = message;
        text.color = color;
    }

    private void SetIconAndMark(string? icon_name, bool view_new_icon, bool isNew)
    {
        if (iconImage.IsAlive()) iconImage!.sprite = GlobalParam.GetSystemAtlas01(icon_name ?? "");
        // The mark needs both the list's wish to show marks and a set entry for this label;
        // otherwise it is switched off, which also clears it on a reused row.
        if (newImage.IsAlive()) newImage!.enabled = view_new_icon && isNew;
    }

    /// <summary>
    /// The arrays are indexed by label, and only the value 1 counts as new. Labels of 0 or less, or
    /// past the end of the array, read as not new instead of throwing.
    /// </summary>
    private static bool Mark(int[] marks, int label) => label > 0 && label < marks.Length && marks[label] == 1;

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
