/// <summary>
/// Items used from the menu, outside battle: which rows can act here, who may take an item, what it does to them,
/// and the encounter items and the return to the world map, which act at once inside a dungeon.
/// </summary>
public static class MItemUse
{
    public const int PARTY_PLACES = 3;
    // the encounter modifier's time set by an encounter item, whatever remained of the last one
    public const float ENCOUNT_TIME = 1500f;
    private const int USE_TYPE_ALWAYS = 0;
    private const int USE_TYPE_FIELD_ONLY = 2;
    private const int STOMACH_MAX = 100;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    /// <summary>The return item and the two encounter items: they act without a member choice, and only in a dungeon.</summary>
    public static bool IsDungeonItem(ItemLabel label) => label is ItemLabel.ITEM_10 or ItemLabel.ITEM_14 or ItemLabel.ITEM_15;

    /// <summary>Whether the current world-map area is a dungeon.</summary>
    public static bool InDungeon() => Excel.GetData(GlobalParam.worldMap) is { DungeonFlag: true };

    /// <summary>Whether the item's use type lets it act outside battle at all (0 anywhere, 2 outside battle only).</summary>
    public static bool IsMenuUseType(ItemLabel label) =>
        Excel.GetData(label) is { } row && row.SkillUseType is USE_TYPE_ALWAYS or USE_TYPE_FIELD_ONLY;

    /// <summary>Whether the member may take the item outside battle.</summary>
    public static bool TargetCheck(ItemLabel label, CharacterInfo? member) =>
        member is not null && MBattleItem.TargetCheck(label, null, member, false);

    /// <summary>The member of a party place, none for an empty place or one out of range.</summary>
    public static CharacterInfo? Member(int place) =>
        place >= 0 && place < PARTY_PLACES ? MCharaParam.GetForceCharaInfo(place) : null;

    /// <summary>The first party place whose member may take the item; -1 when nobody may.</summary>
    public static int FirstTarget(ItemLabel label)
    {
        // one round of the party, whoever stands where
        for (int p = 0; p < PARTY_PLACES; p++)
            if (TargetCheck(label, Member(p))) return p;
        return -1;
    }

    /// <summary>Whether an item row of the item screen is drawn able to act: the rules of its use type, the dungeon and the party.</summary>
    public static bool IsUsable(ItemLabel label)
    {
        if (!IsMenuUseType(label)) return false;
        if (IsDungeonItem(label)) return InDungeon();
        return FirstTarget(label) >= 0;
    }

    /// <summary>A change of HP or MP by a share of the maximum: the maximum times the share over 100, truncated.</summary>
    public static int Share(int max, int valA) => (int)((long)max * valA / 100);

    private static int HpMax(CharacterInfo c) => MCharaParam.GetParam(c, CharaParamType.HpMax);

    private static int MpMax(CharacterInfo c) => MCharaParam.GetParam(c, CharaParamType.MpMax);

    private static void AddHp(CharacterInfo c, int valA)
    {
        int max = HpMax(c);
        c.saveParam.hpNow = Math.Clamp(c.saveParam.hpNow + Share(max, valA), 0, Math.Max(0, max));
    }

    private static void AddMp(CharacterInfo c, int valA)
    {
        int max = MpMax(c);
        c.saveParam.mpNow = Math.Clamp(c.saveParam.mpNow + Share(max, valA), 0, Math.Max(0, max));
    }

    /// <summary>
    /// Applies the item to the member (or, for the whole-party items, to every member that may take it) and fills
    /// <paramref name="changed"/> with the members it changed. The item is not consumed here.
    /// </summary>
    public static void Apply(ItemLabel label, CharacterInfo member, List<CharacterInfo> changed)
    {
        changed.Clear();
        var row = Excel.GetData(label);
        if (row is null) return;
        int valA = row.ValA;
        var p = member.saveParam;
        switch (label)
        {
            case ItemLabel.ITEM_01:
            case ItemLabel.ITEM_02:
                AddHp(member, valA);
                break;
            case ItemLabel.ITEM_03:
            case ItemLabel.ITEM_06:
                for (int place = 0; place < PARTY_PLACES; place++)
                {
                    var c = Member(place);
                    if (c is null || c.saveParam.hpNow < 1 || !TargetCheck(label, c)) continue;
                    if (label == ItemLabel.ITEM_03) AddHp(c, valA);
                    else AddMp(c, valA);
                    changed.Add(c);
                }
                return;
            case ItemLabel.ITEM_04:
            case ItemLabel.ITEM_05:
                AddMp(member, valA);
                break;
            case ItemLabel.ITEM_07:
                AddHp(member, valA);
                AddMp(member, valA);
                break;
            case ItemLabel.ITEM_08:
            {
                int max = HpMax(member);
                p.hpNow = Math.Clamp(Share(max, valA), 0, Math.Max(0, max));
                Array.Clear(member.stateList);
                break;
            }
            case ItemLabel.ITEM_09:
                foreach (var s in new[] { StateType.POIZ, StateType.DARK, StateType.SIRN, StateType.PARA })
                    if ((int)s < member.stateList.Length) member.stateList[(int)s] = 0f;
                break;
            case ItemLabel.ITEM_12:
            case ItemLabel.ITEM_13:
                p.eatPar = Math.Clamp(p.eatPar + valA, 0, STOMACH_MAX);
                break;
            case >= ItemLabel.ITEM_54 and <= ItemLabel.ITEM_63:
            {
                int k = label - ItemLabel.ITEM_54;
                if (k >= p.boostItemNum.Length) return;
                p.boostItemNum[k] = Math.Clamp(p.boostItemNum[k] + 1, 0, CharaMiniInfo.GetBoostLimit(label));
                break;
            }
            default:
                return;
        }
        changed.Add(member);
    }

    /// <summary>An encounter item used in a dungeon: it replaces any running encounter effect for the full time and is consumed; returns the count left.</summary>
    public static int UseEncountItem(ItemLabel label)
    {
        GlobalParam.encountItemLabel = label;
        GlobalParam.encountSkillLabel = SkillLabel.NONE;
        GlobalParam.encountTime = ENCOUNT_TIME;
        return MItem.AddItem(ITEM_TYPE.ITEM, (int)label, -1);
    }
}
