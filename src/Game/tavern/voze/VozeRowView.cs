/// <summary>The selection look both Voze lists give their rows: frame colour, and the highlight on the selected row only.</summary>
public static class VozeRowView
{
    public static void SetFrame(ItemList_ListItem row, bool selected, bool disabled)
    {
        var color = disabled
            ? (selected ? GlobalDefine.BCOLOR_SELECT_DISABLE : GlobalDefine.BCOLOR_DISABLE)
            : (selected ? GlobalDefine.BCOLOR_NEW_SELECT : Color.white);
        if (row.windowImage.IsAlive()) row.windowImage!.color = color;
        if (row.uiEffect.IsAlive()) row.uiEffect!.enabled = selected;
        if (row.uiEffectAnimator.IsAlive())
        {
            row.uiEffectAnimator!.enabled = selected;
            if (selected) row.uiEffectAnimator.Play(UIBase.StateOn, 0, 0f);
        }
    }
}
