/// <summary>The two-tap lists' row look: the selected row lit with its highlight, the others plain, greyed when they cannot act.</summary>
public static class ListRowLook
{
    public static void SetSelect(ItemList_ListItem row, bool selected, bool disabled)
    {
        if (row.windowImage.IsAlive())
            row.windowImage!.color = selected
                ? disabled ? GlobalDefine.BCOLOR_SELECT_DISABLE : GlobalDefine.BCOLOR_NEW_SELECT
                : disabled ? GlobalDefine.BCOLOR_DISABLE : Color.white;
        if (row.uiEffect.IsAlive()) row.uiEffect!.enabled = selected;
        if (row.uiEffectAnimator.IsAlive()) row.uiEffectAnimator!.enabled = selected;
    }
}
