/// <summary>
/// The jewel shop's rules: which rows each tab lists, which can be bought, and the purchase, which gives the goods
/// only once the wallet has really taken the jewels and then saves the chosen slot and the autosave.
/// </summary>
public static class MJewelShop
{
    private static ExcelDBController Excel => GameSystem.I!.excel;

    /// <summary>The four tabs' rows in table order; a tool already owned is not offered, nor a row that names no good.</summary>
    public static void BuildLists(List<BillingShopLabel> items, List<BillingShopLabel> equips, List<BillingShopLabel> tools, List<BillingShopLabel> runes)
    {
        items.Clear();
        equips.Clear();
        tools.Clear();
        runes.Clear();
        for (int i = 1; i < (int)BillingShopLabel.Num; i++)
        {
            var label = (BillingShopLabel)i;
            var row = Excel.GetData(label);
            // a row the sheet leaves empty names no good
            if (row is null || row.BillingID <= 0) continue;
            switch (row.EnumType)
            {
                case (int)eJewelBuyType.Item:
                    items.Add(label);
                    break;
                case (int)eJewelBuyType.Equip:
                    equips.Add(label);
                    break;
                case (int)eJewelBuyType.Tool:
                    if (!MItem.GetInfo((ToolLabel)row.BillingID)) tools.Add(label);
                    break;
                case (int)eJewelBuyType.Rune:
                    runes.Add(label);
                    break;
            }
        }
    }

    /// <summary>The count held that the row's cap is checked on: for equipment the copy without runes; 0 for a tool.</summary>
    public static int GetHave(eJewelBuyType type, BillingShop row) => type switch
    {
        eJewelBuyType.Item => MItem.GetInfo((ItemLabel)row.BillingID).have,
        eJewelBuyType.Equip => MItem.GetInfo((EquipLabel)row.BillingID).have,
        eJewelBuyType.Rune => MItem.GetInfo((RuneLabel)row.BillingID).have,
        _ => 0,
    };

    /// <summary>Whether the row can be bought now: room under its cap and jewels for one.</summary>
    public static bool IsBuyable(eJewelBuyType type, BillingShop? row)
    {
        if (row is null || GlobalParam.jewel < row.Jewel) return false;
        return type switch
        {
            eJewelBuyType.Item => GetHave(type, row) < MItem.GetItemHaveMax(ITEM_TYPE.ITEM),
            eJewelBuyType.Equip => GetHave(type, row) < MItem.GetItemHaveMax(ITEM_TYPE.EQUIP),
            eJewelBuyType.Tool => true,
            eJewelBuyType.Rune => GetHave(type, row) < MItem.GetItemHaveMax(ITEM_TYPE.RUNE),
            _ => false,
        };
    }

    private static ITEM_TYPE ItemType(eJewelBuyType type) => type switch
    {
        eJewelBuyType.Item => ITEM_TYPE.ITEM,
        eJewelBuyType.Equip => ITEM_TYPE.EQUIP,
        eJewelBuyType.Tool => ITEM_TYPE.TOOL,
        _ => ITEM_TYPE.RUNE,
    };

    /// <summary>
    /// Buys <paramref name="num"/> of the row: more than the stock takes whole is refused before the wallet is asked;
    /// the goods are given only when the balance really fell by the price; then the slot chosen on the way in and the
    /// autosave are written, in that order.
    /// </summary>
    public static eJewelBuyResult Buy(eJewelBuyType type, BillingShopLabel label, int num)
    {
        var row = label == BillingShopLabel.NONE ? null : Excel.GetData(label);
        if (row is null || row.BillingID <= 0 || num < 1 || type is < eJewelBuyType.Item or >= eJewelBuyType.Max) return eJewelBuyResult.Refused;
        // a tool is owned once: a second one would be paid for nothing
        if (type == eJewelBuyType.Tool && MItem.GetInfo((ToolLabel)row.BillingID)) return eJewelBuyResult.Refused;
        // the stock's own room, not the picker's maximum: the jewels spent pay for exactly what is added
        int room = MShop.GetRoom(ItemType(type), row.BillingID);
        if (num > room)
        {
            Log.Error($"[MJewelShop] {num} of {label} asked, the stock takes {room} more; nothing bought");
            return eJewelBuyResult.Refused;
        }
        if (!Vorna_Billing.IsActive(true))
        {
            Log.Error("[MJewelShop] no jewel wallet: nothing bought");
            return eJewelBuyResult.SpendFailed;
        }
        int price = (int)Math.Min((long)num * row.Jewel, int.MaxValue);
        if (GlobalParam.jewel < price) return eJewelBuyResult.Refused;
        if (!Vorna_Billing.I!.TrySpend(price, nameof(MJewelShop)))
        {
            // the copy may have been behind the wallet: the balance read back is what the player is shown
            if (GlobalParam.jewel < price) Log.Error($"[MJewelShop] {GlobalParam.jewel} jewels are not enough for {price}: nothing bought");
            else Log.Error($"[MJewelShop] the spend of {price} did not go through: nothing bought");
            return eJewelBuyResult.SpendFailed;
        }

        MItem.AddItem(ItemType(type), row.BillingID, num);
        int slot = GlobalParam.jewelShopSaveSlot;
        bool saved = slot >= 0 && slot < GlobalDefine.SAVE_SLOT_MAX && MSaveLoad.Save(slot, false);
        saved &= MSaveLoad.Save(GlobalDefine.SAVE_AUTO_SLOT, false);
        if (saved) return eJewelBuyResult.Bought;
        Log.Error($"[MJewelShop] {num} of {label} bought but slot {slot} or the autosave could not be written");
        return eJewelBuyResult.NotSaved;
    }
}
