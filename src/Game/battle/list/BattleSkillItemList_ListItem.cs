/// <summary>One row of the battle's skill and item list: icon, new mark, name and the MP cost or the count held.</summary>
public class BattleSkillItemList_ListItem : InfiniteScrollItemBase
{
    public Image? windowImage;
    public Image? iconImage;
    public Image? newImage;
    public Text? nameText;
    public Text? numText;
    // the highlight, on the highlighted row only
    public Animator? uiEffectAnimator;
    public Behaviour? uiEffect;
    /// <summary>
    /// The list sets this together with selectID; OnSelect hands that index back, and does nothing
    /// while no callback is set.
    /// </summary>
    public GlobalDefine.CallbackSelectID? onSelect;
    public int selectID;

    /// <summary>
    /// The new mark is switched off outright, because the item overload may have left it on in the
    /// same row.
    /// </summary>
    public void SetBase(Skill pSkill)
    {
        SetIcon(pSkill.IconName);
        if (newImage.IsAlive()) newImage.enabled = false;
        if (nameText.IsAlive()) nameText.text = GlobalText.GetSkillName(pSkill);
    }

    public void SetBase(Item pItem, bool view_new_icon)
    {
        SetIcon(pItem.IconName);
        // The mark needs the caller's wish, a label inside the array and a flag of exactly 1. With
        // an array of 50 entries, label 50 fails the length test and shows no mark instead of
        // reading past the end.
        if (newImage.IsAlive())
            newImage.enabled = view_new_icon && (int)pItem.ItemLabel < GlobalParam.newItemList.Length
                && GlobalParam.newItemList[(int)pItem.ItemLabel] == 1;
        if (nameText.IsAlive()) nameText.text = GlobalText.GetItemName(pItem);
    }

    /// <summary>
    /// The flag only shows or hides the figure; text and colour are written either way.
    /// </summary>
    public void SetNum(bool flag, int num, Color color)
    {
        if (!numText.IsAlive()) return;
        numText.enabled = flag;
        numText.text = num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        numText.color = color;
    }

    public void SetWindowColor(Color color)
    {
        if (windowImage.IsAlive()) windowImage.color = color;
    }

    public void SetHighlight(bool flag)
    {
        if (uiEffectAnimator.IsAlive()) uiEffectAnimator.enabled = flag;
        if (uiEffect.IsAlive()) uiEffect.enabled = flag;
    }

    public void OnSelect() => onSelect?.Invoke(selectID);

    private void SetIcon(string name)
    {
        if (!iconImage.IsAlive()) return;
        // An empty name hides the image and skips the atlas lookup, so the old sprite stays
        // assigned but unseen.
        iconImage.enabled = name.Length > 0;
        if (name.Length > 0) iconImage.sprite = GlobalParam.GetSystemAtlas01(name);
    }
}
