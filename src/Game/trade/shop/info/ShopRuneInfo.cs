/// <summary>A rune's number, setting price, rarity stars, whether it may be set twice, the parts it fits, and its text.</summary>
public class ShopRuneInfo : ShopGoodsPanel
{
    public ParamObject? specPrice;
    public SpriteChanger?[] specRea = Array.Empty<SpriteChanger?>();
    public ParamObject? specDuplication;
    public ParamObject?[] EnchantParts = Array.Empty<ParamObject?>();

    public void Init(RuneLabel label)
    {
        var row = Excel.GetData(label);
        if (row is null)
        {
            Missing($"Rune {(int)label}");
            return;
        }
        Show((int)label, GlobalText.GetRuneInfo(row));
        SetText(specPrice, 0, row.BuildPrice.ToString(System.Globalization.CultureInfo.InvariantCulture));
        for (int k = 0; k < specRea.Length; k++) Switch(specRea[k], row.Rare > k);
        // the category says whether it may be set twice, not the rune's own column
        bool twice = Excel.GetData(row.EnchantMagicCategory)?.Duplication ?? false;
        SetText(specDuplication, 0, GlobalText.GetText(twice ? SystemStringLabel.LABEL_YES : SystemStringLabel.LABEL_NO));
        for (int i = 0; i < EnchantParts.Length; i++)
        {
            var part = EnchantParts[i];
            if (!part.IsAlive() || part!.spriteChangerObject.Length == 0) continue;
            Switch(part.spriteChangerObject[0], row.EnchantParts is { } parts && i < parts.Length && parts[i]);
        }
    }

    private static void Switch(SpriteChanger? s, bool on)
    {
        if (s.IsAlive() && s!.spriteList.Length > 1) s.ChangeSprite(on ? 1 : 0, false);
    }
}
