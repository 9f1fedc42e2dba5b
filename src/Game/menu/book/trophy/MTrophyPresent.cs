/// <summary>
/// Collecting trophy rewards: the next reward row, the holding-limit check before it, and the gift, each kind of
/// goods with its own count. Jewels live in the device's wallet, so the device-wide record keeps, per trophy, how
/// many levels have had their jewels given: reloading a slot or starting over cannot give them twice.
/// </summary>
public static class MTrophyPresent
{
    private static ExcelDBController Excel => GameSystem.I!.excel;

    /// <summary>The reward row of level <paramref name="level"/> (from 1), none outside the trophy's levels.</summary>
    public static TrophyPresent? Present(TrophyTableLabel t, int level)
    {
        var row = Excel.GetData(t);
        if (row is null || level < 1 || level > row.TrophyPresent.Length) return null;
        var label = row.TrophyPresent[level - 1];
        return label == TrophyPresentLabel.NONE ? null : Excel.GetData(label);
    }

    /// <summary>The first part of the reward that would pass its limit: items, equipment, ingredients, runes, gold.</summary>
    public static eTrophyOver OverCheck(TrophyPresent p)
    {
        if (p.TrophyItemNum > 0 && p.TrophyItem != ItemLabel.NONE && MItem.OverCheck(p.TrophyItem, p.TrophyItemNum)) return eTrophyOver.Item;
        if (p.TrophyEquipNum > 0 && p.TrophyEquip != EquipLabel.NONE && MItem.OverCheck(p.TrophyEquip, p.TrophyEquipNum)) return eTrophyOver.Equip;
        if (p.TrophyFoodNum > 0 && p.TrophyFood != FoodLabel.NONE && MItem.OverCheck(p.TrophyFood, p.TrophyFoodNum)) return eTrophyOver.Food;
        if (p.TrophyRuneNum > 0 && p.TrophyRune != RuneLabel.NONE && MItem.OverCheck(p.TrophyRune, p.TrophyRuneNum)) return eTrophyOver.Rune;
        if (p.TrophyGoldNum > 0 && (long)GlobalParam.mony + p.TrophyGoldNum > GlobalDefine.MONY_MAX) return eTrophyOver.Mony;
        return eTrophyOver.None;
    }

    /// <summary>Whether the trophy's next reward can be collected now: one is left and its level is reached.</summary>
    public static bool CanCollect(TrophyTableLabel t)
    {
        int next = MTrophy.GetNextPresentNo(t);
        return next >= 0 && (MDebugFlags.IsOn(MDebugFlags.TROPHY_OPEN) || MTrophy.Check(t, next + 1));
    }

    /// <summary>
    /// Collects the trophy's next reward: marks it taken and gives every kind of the row with its own count. Returns
    /// the kinds given in the order item, equipment, food, rune, tool, gold, jewels; nothing when no reward is due.
    /// </summary>
    public static List<TrophyGiftLine> Collect(TrophyTableLabel t)
    {
        var lines = new List<TrophyGiftLine>();
        if (!CanCollect(t)) return lines;
        int level = MTrophy.GetNextPresentNo(t) + 1;
        var p = Present(t, level);
        GlobalParam.trophyGet[(int)t] = level;
        if (p is null) return lines;

        Goods(lines, eTrophyGiftKind.Item, ITEM_TYPE.ITEM, (int)p.TrophyItem, p.TrophyItemNum);
        Goods(lines, eTrophyGiftKind.Equip, ITEM_TYPE.EQUIP, (int)p.TrophyEquip, p.TrophyEquipNum);
        Goods(lines, eTrophyGiftKind.Food, ITEM_TYPE.FOOD, (int)p.TrophyFood, p.TrophyFoodNum);
        Goods(lines, eTrophyGiftKind.Rune, ITEM_TYPE.RUNE, (int)p.TrophyRune, p.TrophyRuneNum);
        if (p.TrophyTool != ToolLabel.NONE)
        {
            MItem.AddItem(ITEM_TYPE.TOOL, (int)p.TrophyTool, 1);
            lines.Add(new TrophyGiftLine { kind = eTrophyGiftKind.Tool, label = (int)p.TrophyTool, num = 1, have = 1 });
        }
        if (p.TrophyGoldNum > 0)
        {
            GlobalParam.mony = (int)Math.Min((long)GlobalParam.mony + p.TrophyGoldNum, GlobalDefine.MONY_MAX);
            lines.Add(new TrophyGiftLine
            {
                kind = eTrophyGiftKind.Mony, num = p.TrophyGoldNum, have = GlobalParam.mony, atLimit = GlobalParam.mony >= GlobalDefine.MONY_MAX,
            });
        }
        if (p.TrophyJewelNum > 0) lines.Add(Jewels(t, level, p.TrophyJewelNum));
        return lines;
    }

    private static void Goods(List<TrophyGiftLine> lines, eTrophyGiftKind kind, ITEM_TYPE type, int label, int num)
    {
        if (label == 0 || num <= 0) return;
        int have = MItem.AddItem(type, label, num);
        lines.Add(new TrophyGiftLine { kind = kind, label = label, num = num, have = have, atLimit = have >= MItem.GetItemHaveMax(type) });
    }

    private static TrophyGiftLine Jewels(TrophyTableLabel t, int level, int num)
    {
        var line = new TrophyGiftLine { kind = eTrophyGiftKind.Jewel, num = num };
        var given = JewelLedger();
        if (given[(int)t] >= level)
        {
            line.jewelAlreadyGiven = true;
            line.num = 0;
        }
        else if (Vorna_Billing.IsActive(true))
        {
            var wallet = Vorna_Billing.I!;
            int before = wallet.GetPoint();
            try
            {
                wallet.AppendPoint(num);
            }
            catch (JavaBridgeException e)
            {
                Log.Error("[MTrophyPresent] the wallet refused the grant: " + e.Message);
            }
            GlobalParam.jewel = wallet.GetPoint();
            // the popup tells what the wallet really took; a balance at its top takes nothing and still counts as given
            line.num = Math.Max(GlobalParam.jewel - before, 0);
            if (line.num > 0 || before >= GlobalDefine.JEWEL_MAX)
            {
                // the record is written at once: the jewels are in the wallet already
                given[(int)t] = level;
                if (!MSaveLoad.SystemSave()) Log.Error($"[MTrophyPresent] the jewels of {t} level {level} were given but the device record could not be written");
            }
            else Log.Error($"[MTrophyPresent] the wallet did not take the {num} jewels of {t} level {level}");
        }
        else
        {
            Log.Error($"[MTrophyPresent] no wallet: the jewels of {t} level {level} are not given");
            line.num = 0;
        }
        line.have = GlobalParam.jewel;
        line.atLimit = GlobalParam.jewel > GlobalDefine.JEWEL_MAX - 1;
        return line;
    }

    /// <summary>The device's record of the levels whose jewels it has given, per trophy; a record of another length is widened.</summary>
    public static int[] JewelLedger()
    {
        var record = GlobalParam.saveSystem;
        if (record.trophyJewelGet is not { Length: (int)TrophyTableLabel.Num })
        {
            var widened = new int[(int)TrophyTableLabel.Num];
            if (record.trophyJewelGet is not null)
                Array.Copy(record.trophyJewelGet, widened, Math.Min(record.trophyJewelGet.Length, widened.Length));
            record.trophyJewelGet = widened;
        }
        return record.trophyJewelGet;
    }

    /// <summary>
    /// The reward a row shows in the list and the level panel: the last kind set, looked at in the order food, item,
    /// equipment, rune, tool, gold, jewels.
    /// </summary>
    public static (eTrophyGiftKind kind, int label, int num) ShownReward(TrophyPresent p)
    {
        var shown = (kind: eTrophyGiftKind.Food, label: 0, num: 0);
        bool any = false;
        void Take(bool set, eTrophyGiftKind kind, int label, int num)
        {
            if (!set) return;
            shown = (kind, label, num);
            any = true;
        }
        Take(p.TrophyFood != FoodLabel.NONE, eTrophyGiftKind.Food, (int)p.TrophyFood, p.TrophyFoodNum);
        Take(p.TrophyItem != ItemLabel.NONE, eTrophyGiftKind.Item, (int)p.TrophyItem, p.TrophyItemNum);
        Take(p.TrophyEquip != EquipLabel.NONE, eTrophyGiftKind.Equip, (int)p.TrophyEquip, p.TrophyEquipNum);
        Take(p.TrophyRune != RuneLabel.NONE, eTrophyGiftKind.Rune, (int)p.TrophyRune, p.TrophyRuneNum);
        Take(p.TrophyTool != ToolLabel.NONE, eTrophyGiftKind.Tool, (int)p.TrophyTool, 0);
        Take(p.TrophyGoldNum > 0, eTrophyGiftKind.Mony, 0, p.TrophyGoldNum);
        Take(p.TrophyJewelNum > 0, eTrophyGiftKind.Jewel, 0, p.TrophyJewelNum);
        if (!any) shown = (eTrophyGiftKind.Mony, 0, 0);
        return shown;
    }

    /// <summary>The name of a reward kind's goods, without the encyclopedia's mask.</summary>
    public static string GoodsName(eTrophyGiftKind kind, int label)
    {
        switch (kind)
        {
            case eTrophyGiftKind.Item: return Excel.GetData((ItemLabel)label) is { } item ? GlobalText.GetItemName(item) : "";
            case eTrophyGiftKind.Equip: return Excel.GetData((EquipLabel)label) is { } equip ? GlobalText.GetEquipName(equip) : "";
            case eTrophyGiftKind.Food: return Excel.GetData((FoodLabel)label) is { } food ? GlobalText.GetFoodName(food) : "";
            case eTrophyGiftKind.Rune: return Excel.GetData((RuneLabel)label) is { } rune ? GlobalText.GetRuneName(rune) : "";
            case eTrophyGiftKind.Tool: return Excel.GetData((ToolLabel)label) is { } tool ? GlobalText.GetToolName(tool) : "";
            case eTrophyGiftKind.Mony: return GlobalText.GetText(SystemStringLabel.ITEM_MONY);
            default: return GlobalText.GetText(SystemStringLabel.ITEM_JEWEL);
        }
    }

    /// <summary>The goods' icon from the system atlas: gold and jewels have their own.</summary>
    public static string GoodsIcon(eTrophyGiftKind kind, int label) => kind switch
    {
        eTrophyGiftKind.Item => Excel.GetData((ItemLabel)label)?.IconName ?? "",
        eTrophyGiftKind.Equip => Excel.GetData((EquipLabel)label)?.IconName ?? "",
        eTrophyGiftKind.Food => Excel.GetData((FoodLabel)label)?.IconName ?? "",
        eTrophyGiftKind.Rune => Excel.GetData((RuneLabel)label)?.IconName ?? "",
        eTrophyGiftKind.Tool => Excel.GetData((ToolLabel)label)?.IconName ?? "",
        eTrophyGiftKind.Mony => GlobalDefine.MONY_ICON,
        _ => GlobalDefine.JUWEL_ICON,
    };

    /// <summary>The list row's reward text: the title word, then the goods and "×" and the count (a tool alone).</summary>
    public static string RewardText(TrophyPresent p)
    {
        var (kind, label, num) = ShownReward(p);
        string text = GlobalText.GetText(SystemStringLabel.TROPHY_PRESENT) + GoodsName(kind, label);
        return kind == eTrophyGiftKind.Tool ? text : text + "×" + num;
    }
}
