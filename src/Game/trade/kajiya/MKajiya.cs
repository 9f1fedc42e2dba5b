/// <summary>
/// The smithy's rules over the stock: which pieces and runes its lists offer, which rune fits a piece, the open rune
/// slots, the cost, the enchanting and the breaking. The screens only draw what these say and call them to act.
/// </summary>
public static class MKajiya
{
    /// <summary>Used up by every break.</summary>
    public const ItemLabel BREAK_ITEM = ItemLabel.ITEM_67;

    /// <summary>From this many enchanted stacks on, nothing more is enchanted.</summary>
    public const int MAGIC_EQUIP_MAX = 256;

    /// <summary>The accessories of this category (costume headpieces) never reach the smithy.</summary>
    public const int HIDDEN_CATEGORY = 12;

    private const int STACK_MAX = 99;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    // ---- lists ----

    /// <summary>Whether an equipment category is shown on a tab.</summary>
    public static bool IsTabCategory(eKajiyaTabType tab, int category) => tab switch
    {
        eKajiyaTabType.Weapon => category < 7,
        eKajiyaTabType.Shield => category == 7,
        eKajiyaTabType.Body => category == 8,
        eKajiyaTabType.Acce => category > 8 && category != HIDDEN_CATEGORY,
        _ => false,
    };

    /// <summary>
    /// The stock entries a tab lists, in stock order: held, sold somewhere, of the tab's kind; for breaking only the
    /// enchanted ones; for enchanting neither full pieces nor the one already on the workbench.
    /// </summary>
    public static List<EquipInfo> GetEquipList(eKajiyaType type, eKajiyaTabType tab, EquipInfo? onBench)
    {
        var list = new List<EquipInfo>();
        foreach (var info in GlobalParam.equipList)
        {
            if (info.have < 1) continue;
            var row = Excel.GetData(info.label);
            if (row is null || row.BuyPrice == 0 || !IsTabCategory(tab, row.EquipCategory)) continue;
            if (type == eKajiyaType.Break)
            {
                if (info.magic1 == RuneLabel.NONE && info.magic2 == RuneLabel.NONE) continue;
            }
            else
            {
                if (info.magic1 != RuneLabel.NONE && info.magic2 != RuneLabel.NONE) continue;
                if (ReferenceEquals(info, onBench)) continue;
                if (MItem.GetMagicNum(info) > 1) continue;
            }
            list.Add(info);
        }
        return list;
    }

    /// <summary>Every rune held, in label order.</summary>
    public static List<RuneLabel> GetRuneList()
    {
        var list = new List<RuneLabel>();
        for (int i = 1; i < GlobalParam.runeList.Length; i++)
            if (GlobalParam.runeList[i].have > 0) list.Add((RuneLabel)i);
        return list;
    }

    /// <summary>Whether a copy of the entry is free of the party's equipment slots.</summary>
    public static bool HasUnwornCopy(EquipInfo? info) => info is not null && MItem.GetEquipNum(info) < info.have;

    /// <summary>A piece may be chosen: for breaking while a breaking item is held, for enchanting while a copy is unworn.</summary>
    public static bool CheckSelectEquip(eKajiyaType type, EquipInfo? info) =>
        type == eKajiyaType.Break ? GlobalParam.itemList[(int)BREAK_ITEM].have >= 1 : HasUnwornCopy(info);

    /// <summary>
    /// A rune fits the piece when the rune may go into the piece's part and no rune of its kind is there already:
    /// not in the other rune slot, not set into the piece, not built into it.
    /// </summary>
    public static bool CheckSelectRune(RuneLabel rune, EquipInfo? piece, RuneLabel otherSlot)
    {
        if (rune == RuneLabel.NONE || piece is null || piece.label == EquipLabel.NONE) return false;
        var r = Excel.GetData(rune);
        var e = Excel.GetData(piece.label);
        if (r is null || e is null) return false;
        int part = e.EquipCategory - 1;
        if (part < 0 || part >= r.EnchantParts.Length || !r.EnchantParts[part]) return false;
        var kind = r.EnchantMagicCategory;
        if (Category(otherSlot) == kind) return false;
        if (piece.magic1 != RuneLabel.NONE && Category(piece.magic1) == kind) return false;
        if (piece.magic2 != RuneLabel.NONE && Category(piece.magic2) == kind) return false;
        foreach (var own in e.EnchantMagicAbility)
            if (own != RuneLabel.NONE && Category(own) == kind) return false;
        return true;
    }

    private static EnchantMagicCategoryLabel Category(RuneLabel label) => Excel.GetData(label)?.EnchantMagicCategory ?? EnchantMagicCategoryLabel.NONE;

    // ---- the workbench ----

    /// <summary>The rune slots still open: the piece's two ability places less its built-in and set runes.</summary>
    public static int GetNoneSlotNum(EquipInfo? piece)
    {
        if (piece is null || piece.label == EquipLabel.NONE) return 0;
        var row = Excel.GetData(piece.label);
        int open = 0;
        if (row is not null)
            foreach (var own in row.EnchantMagicAbility)
                if (own == RuneLabel.NONE) open++;
        if (piece.magic1 != RuneLabel.NONE) open--;
        if (piece.magic2 != RuneLabel.NONE) open--;
        return open;
    }

    /// <summary>The smithy's price: the build prices of the two chosen runes (an empty slot costs nothing).</summary>
    public static int GetCost(RuneLabel rune1, RuneLabel rune2) =>
        (Excel.GetData(rune1)?.BuildPrice ?? 0) + (Excel.GetData(rune2)?.BuildPrice ?? 0);

    /// <summary>The gold left after paying; negative when it does not cover the cost.</summary>
    public static int GetLeftMony(RuneLabel rune1, RuneLabel rune2) => GlobalParam.mony - GetCost(rune1, rune2);

    /// <summary>Whether the enchant button takes taps: an open slot, a rune chosen, the cost covered, room for another enchanted stack.</summary>
    public static bool CanEnchant(EquipInfo? piece, RuneLabel rune1, RuneLabel rune2) =>
        GetNoneSlotNum(piece) > 0 && (rune1 != RuneLabel.NONE || rune2 != RuneLabel.NONE)
        && GetLeftMony(rune1, rune2) >= 0 && MItem.GetMagicEqipNum() < MAGIC_EQUIP_MAX;

    /// <summary>
    /// The piece as it comes out: the chosen runes fill its empty rune places in order, the second slot's rune moving up
    /// when the first slot is empty. <paramref name="count"/> is the number of runes set.
    /// </summary>
    public static EquipInfo MakeEnchanted(EquipInfo piece, RuneLabel rune1, RuneLabel rune2, out int count)
    {
        var copy = new EquipInfo(piece);
        Span<RuneLabel> runes = [rune1, rune2];
        int i = rune1 == RuneLabel.NONE ? 1 : 0;
        count = 0;
        if (copy.magic1 == RuneLabel.NONE && runes[i] != RuneLabel.NONE)
        {
            copy.magic1 = runes[i];
            i++;
            count = 1;
        }
        if (i < 2 && copy.magic2 == RuneLabel.NONE && runes[i] != RuneLabel.NONE)
        {
            copy.magic2 = runes[i];
            count++;
        }
        return copy;
    }

    /// <summary>
    /// Enchants one copy of the chosen stock entry: one piece with the runes joins its stack or starts one, one plain copy,
    /// the runes and the cost are taken, and the trophy counts the runes set. Returns the enchanted piece, or null when
    /// refused, with nothing taken: a full result stack, a rune or the piece not held, gold short.
    /// </summary>
    public static EquipInfo? Enchant(EquipInfo? piece, RuneLabel rune1, RuneLabel rune2)
    {
        if (piece is null || piece.label == EquipLabel.NONE || !CanEnchant(piece, rune1, rune2))
        {
            Log.Warning($"[MKajiya] Enchant {piece?.label}: no open slot, no rune, gold short or too many enchanted pieces; nothing done");
            return null;
        }
        if (!GlobalParam.equipList.Contains(piece) || !HasUnwornCopy(piece))
        {
            Log.Warning($"[MKajiya] Enchant {piece.label}: no unworn copy in the stock; nothing done");
            return null;
        }
        foreach (var rune in new[] { rune1, rune2 })
        {
            if (rune == RuneLabel.NONE) continue;
            int need = rune1 == rune2 ? 2 : 1;
            if (GlobalParam.runeList[(int)rune].have < need)
            {
                Log.Warning($"[MKajiya] Enchant {piece.label}: rune {rune} not held; nothing done");
                return null;
            }
        }
        var copy = MakeEnchanted(piece, rune1, rune2, out int count);
        if (MItem.GetInfo(copy).have >= STACK_MAX)
        {
            Log.Warning($"[MKajiya] Enchant {piece.label}: the enchanted stack already holds {STACK_MAX}; nothing taken");
            return null;
        }
        int cost = GetCost(rune1, rune2);
        MItem.AddItem(ITEM_TYPE.EQUIP, (int)copy.label, 1, copy);
        MItem.AddItem(ITEM_TYPE.EQUIP, (int)piece.label, -1, piece);
        if (rune1 != RuneLabel.NONE) MItem.AddItem(ITEM_TYPE.RUNE, (int)rune1, -1);
        if (rune2 != RuneLabel.NONE) MItem.AddItem(ITEM_TYPE.RUNE, (int)rune2, -1);
        GlobalParam.mony -= cost;
        MTrophy.AddParam(TrophyTableLabel.TROPHY_TABLE_ADV_08, count);
        return copy;
    }

    // ---- breaking ----

    /// <summary>
    /// Whether the piece can be broken now: an enchanted entry of the stock with an unworn copy, a breaking item held,
    /// and room in the rune stacks for every rune it gives back. A refusal is logged with its reason.
    /// </summary>
    public static bool CanBreak(EquipInfo? piece)
    {
        if (piece is null || piece.label == EquipLabel.NONE || !MItem.IsMagicEquip(piece) || !GlobalParam.equipList.Contains(piece))
        {
            Log.Warning($"[MKajiya] Break {piece?.label}: not an enchanted piece of the stock; nothing done");
            return false;
        }
        if (!HasUnwornCopy(piece))
        {
            Log.Warning($"[MKajiya] Break {piece.label}: every copy is worn; nothing done");
            return false;
        }
        if (GlobalParam.itemList[(int)BREAK_ITEM].have < 1)
        {
            Log.Warning($"[MKajiya] Break {piece.label}: no {BREAK_ITEM} held; nothing done");
            return false;
        }
        foreach (var rune in new[] { piece.magic1, piece.magic2 })
        {
            if (rune == RuneLabel.NONE) continue;
            int back = piece.magic1 == piece.magic2 ? 2 : 1;
            if (GlobalParam.runeList[(int)rune].have + back > STACK_MAX)
            {
                Log.Warning($"[MKajiya] Break {piece.label}: rune {rune} already holds {GlobalParam.runeList[(int)rune].have}, no room for it; nothing taken");
                return false;
            }
        }
        return true;
    }

    /// <summary>Breaks one copy: the breaking item used up, the runes back in the stock, the piece gone. False when refused, nothing changed.</summary>
    public static bool Break(EquipInfo? piece)
    {
        if (!CanBreak(piece)) return false;
        var rune1 = piece!.magic1;
        var rune2 = piece.magic2;
        MItem.AddItem(ITEM_TYPE.ITEM, (int)BREAK_ITEM, -1);
        if (rune1 != RuneLabel.NONE) MItem.AddItem(ITEM_TYPE.RUNE, (int)rune1, 1);
        if (rune2 != RuneLabel.NONE) MItem.AddItem(ITEM_TYPE.RUNE, (int)rune2, 1);
        MItem.AddItem(ITEM_TYPE.EQUIP, (int)piece.label, -1, piece);
        return true;
    }
}
