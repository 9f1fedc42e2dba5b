/// <summary>
/// Voze's present box: five lists of goods waiting to be taken into the inventory. Counts stay in 0..999,
/// one entry per label, and an entry emptied by a removal is gone at once.
/// </summary>
public static class MVoZeItem
{
    public const int HAVE_MAX = 999;

    public static ItemInfo? GetInfo(ItemLabel id) => GlobalParam.vozeItemList.Find(x => x is not null && x.label == id);

    public static EquipInfo? GetInfo(EquipLabel id) => GlobalParam.vozeEquipList.Find(x => x is not null && x.label == id);

    public static FoodInfo? GetInfo(FoodLabel id) => GlobalParam.vozeFoodList.Find(x => x is not null && x.label == id);

    public static RuneInfo? GetInfo(RuneLabel id) => GlobalParam.vozeRuneList.Find(x => x is not null && x.label == id);

    public static ToolInfo? GetInfo(ToolLabel id) => GlobalParam.vozeToolList.Find(x => x is not null && x.label == id);

    /// <summary>
    /// Adds (or with a negative count removes) goods of one kind; the entry's count afterwards. Dishes,
    /// recipes, jewels and label 0 never go in the box: 0 and nothing changes.
    /// </summary>
    public static int AddItem(ITEM_TYPE type, int id, int num)
    {
        if (id == 0) return 0;
        switch (type)
        {
            case ITEM_TYPE.ITEM:
                return Add(GlobalParam.vozeItemList, GetInfo((ItemLabel)id), num, () => new ItemInfo((ItemLabel)id),
                    x => x.have, (x, v) => x.have = v);
            case ITEM_TYPE.EQUIP:
                // a present is always a bare piece, without runes
                return Add(GlobalParam.vozeEquipList, GetInfo((EquipLabel)id), num, () => new EquipInfo((EquipLabel)id),
                    x => x.have, (x, v) => x.have = v);
            case ITEM_TYPE.FOOD:
                return Add(GlobalParam.vozeFoodList, GetInfo((FoodLabel)id), num, () => new FoodInfo((FoodLabel)id),
                    x => x.have, (x, v) => x.have = v);
            case ITEM_TYPE.TOOL:
                return Add(GlobalParam.vozeToolList, GetInfo((ToolLabel)id), num, () => new ToolInfo((ToolLabel)id),
                    x => x.have, (x, v) => x.have = v);
            case ITEM_TYPE.RUNE:
                return Add(GlobalParam.vozeRuneList, GetInfo((RuneLabel)id), num, () => new RuneInfo((RuneLabel)id),
                    x => x.have, (x, v) => x.have = v);
            default:
                return 0;
        }
    }

    private static int Add<T>(List<T> list, T? entry, int num, Func<T> make, Func<T, int> have, Action<T, int> set) where T : class
    {
        if (entry is null)
        {
            // taking away what the box does not hold changes nothing and leaves no empty entry behind
            if (num <= 0) return 0;
            entry = make();
            list.Add(entry);
        }
        int count = (int)Math.Clamp((long)have(entry) + num, 0, HAVE_MAX);
        set(entry, count);
        if (num < 0 && count == 0) list.Remove(entry);
        return count;
    }
}
