/// <summary>The dish cells the register's rows and the business day's rows share, drawn alike.</summary>
public static class RegiRowView
{
    /// <summary>A slot's dish: icon, name, popularity arrow, face, price at the stock's quality and the slot's stock.</summary>
    public static void SetDish(RegisterInfo slot, Image? icon, Text? name, Image? arrow, Image? face, Image? mony, Text? price, Text? num)
    {
        var info = MItem.GetInfo(slot.label);
        var row = GameSystem.I!.excel.GetData(slot.label);
        SetIcon(icon, row?.IconName ?? "");
        if (name.IsAlive()) MItem.SetName(name, slot.label, GlobalDefine.FCOLOR_DEFAULT, false);
        SetIcon(arrow, MRecipe.GetArrowIcon(MRecipe.GetPopularity(info)));
        SetIcon(face, MRecipe.GetBuyIcon(MRecipe.GetBuyParam(info)));
        SetIcon(mony, GlobalDefine.MONY_ICON);
        NumberText.Set(price, MRecipe.GetSellPrice(info));
        NumberText.Set(num, slot.registNum);
    }

    /// <summary>An empty slot: the placeholder name in grey, no icons, empty texts.</summary>
    public static void SetEmpty(Image? icon, Text? name, Image? arrow, Image? face, Image? mony, Text? price, Text? num)
    {
        SetIcon(icon, "");
        SetIcon(arrow, "");
        SetIcon(face, "");
        SetIcon(mony, "");
        if (name.IsAlive())
        {
            name.text = GlobalDefine.NONE_STRING_8;
            name.color = GlobalDefine.FCOLOR_GRAY1;
        }
        SetText(price, "");
        SetText(num, "");
    }

    public static void SetText(Text? text, string message)
    {
        if (text.IsAlive()) text.text = message;
    }

    /// <summary>A sprite of the system atlas; an empty name hides the image.</summary>
    public static void SetIcon(Image? image, string name)
    {
        if (!image.IsAlive()) return;
        image.enabled = name.Length > 0;
        image.sprite = name.Length > 0 ? GlobalParam.GetSystemAtlas01(name) : null;
    }
}
