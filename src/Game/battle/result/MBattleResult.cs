/// <summary>
/// The rewards at the end of a battle that was not lost: the victory counter and its jewel, the drops into
/// the inventory, the EP shared out with their bonuses, the Labor Word heal, the clean-up and the new skills.
/// </summary>
public static class MBattleResult
{
    public const int JEWEL_RED_ABOVE = 99998;
    private const int BATTLE_STATE_FIRST = (int)StateType.PARA;
    private const int BATTLE_STATE_LAST = (int)StateType.SKILL_050_QUICK_RUSH;

    private static BattleManager? Manager => BattleManager.IsActive(true) ? BattleManager.I : null;

    private static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;

    /// <summary>
    /// One more victory on the device-wide counter; every tenth appends a jewel row and credits the wallet.
    /// The device-wide record is saved after every victory.
    /// </summary>
    public static void CountVictory(BattleManager manager)
    {
        var system = GlobalParam.saveSystem;
        system.jewelBattleCount++;
        if (system.jewelBattleCount > GlobalDefine.JEWEL_BATTLE_MAX - 1)
        {
            system.jewelBattleCount = 0;
            manager.dropItemList.Add(new DropItemInfo { type = ITEM_TYPE.JEWEL, label_id = 0, num = GlobalDefine.JEWEL_BATTLE_GET });
            if (Vorna_Billing.IsActive(true))
            {
                Vorna_Billing.I!.AppendPoint(GlobalDefine.JEWEL_BATTLE_GET);
                GlobalParam.jewel = Vorna_Billing.I.GetPoint();
            }
            else
            {
                Log.Error("[MBattleResult] no wallet: the victory jewel was not credited");
            }
        }
        MSaveLoad.SystemSave();
    }

    /// <summary>
    /// Grants one drop line; true when its count is to be shown red (the holding cap reached). A jewel was
    /// credited with the victory: here it only reads the wallet.
    /// </summary>
    public static bool GrantDrop(DropItemInfo info)
    {
        if (info.type == ITEM_TYPE.JEWEL) return GlobalParam.jewel > JEWEL_RED_ABOVE;
        if (DropKindText(info) == SystemStringLabel.NONE)
        {
            Log.Error("[MBattleResult] drop of an unknown kind left out:: " + info.type + " " + info.label_id);
            return false;
        }
        int have = MItem.AddItem(info.type, info.label_id, info.num);
        return have >= MItem.GetItemHaveMax(info.type);
    }

    /// <summary>The kind text of a drop row; NONE for a kind the drop window does not show or a label its table lacks.</summary>
    public static SystemStringLabel DropKindText(DropItemInfo info) => info.type switch
    {
        ITEM_TYPE.FOOD when InRange(info.label_id, (int)FoodLabel.Num) => SystemStringLabel.ITEM_FOOD,
        ITEM_TYPE.ITEM when InRange(info.label_id, (int)ItemLabel.Num) => SystemStringLabel.ITEM_ITEM,
        ITEM_TYPE.EQUIP when InRange(info.label_id, (int)EquipLabel.Num) => SystemStringLabel.ITEM_EQUIP,
        ITEM_TYPE.RUNE when InRange(info.label_id, (int)RuneLabel.Num) => SystemStringLabel.ITEM_RUNE,
        ITEM_TYPE.JEWEL => SystemStringLabel.ITEM_EX,
        _ => SystemStringLabel.NONE,
    };

    private static bool InRange(int id, int num) => id > 0 && id < num;

    /// <summary>The icon of a drop row, from its table's row; the jewel has its own.</summary>
    public static string DropIcon(DropItemInfo info)
    {
        var excel = Excel;
        if (excel is null) return "";
        return info.type switch
        {
            ITEM_TYPE.FOOD => excel.GetData((FoodLabel)info.label_id)?.IconName ?? "",
            ITEM_TYPE.ITEM => excel.GetData((ItemLabel)info.label_id)?.IconName ?? "",
            ITEM_TYPE.EQUIP => excel.GetData((EquipLabel)info.label_id)?.IconName ?? "",
            ITEM_TYPE.RUNE => excel.GetData((RuneLabel)info.label_id)?.IconName ?? "",
            ITEM_TYPE.JEWEL => GlobalDefine.JUWEL_ICON,
            _ => "",
        };
    }

    /// <summary>A first find: not yet in the encyclopedia. Asked before the drop is added; a jewel is never new.</summary>
    public static bool IsNewDrop(DropItemInfo info) => DropKindText(info) != SystemStringLabel.NONE && info.type switch
    {
        ITEM_TYPE.FOOD => !MBook.Get((FoodLabel)info.label_id),
        ITEM_TYPE.ITEM => !MBook.Get((ItemLabel)info.label_id),
        ITEM_TYPE.EQUIP => !MBook.Get((EquipLabel)info.label_id),
        ITEM_TYPE.RUNE => !MBook.Get((RuneLabel)info.label_id),
        _ => false,
    };

    /// <summary>The EP, the heal and the clean-up after the drops: once per battle, fallen members left out.</summary>
    public static void ShareAndCleanUp(BattleManager manager)
    {
        var living = manager.playerList.FindAll(c => c is not null && c.saveParam.hpNow > 0);
        AddPartyBonus(manager.dropEpList, living);
        ShareEp(manager.dropEpList, living);
        LaborWord(living);
        foreach (var c in manager.playerList)
            if (c is not null) c.battleNo = -1;
        foreach (var c in living)
            for (int n = BATTLE_STATE_FIRST; n <= BATTLE_STATE_LAST && n < c.stateList.Length; n++) c.stateList[n] = 0f;
        manager.battleNewSkill.Clear();
        foreach (var c in living) MCharaParam.PlayerSkillSet(c, false, true);
        foreach (var c in manager.playerList)
            if (c is not null) c.menuNo = -1;
    }

    private static void AddPartyBonus(int[] ep, List<CharacterInfo> living)
    {
        long a = 0;
        int eye = SkillValA(SkillLabel.SKILL_108_OBSERVATION_EYE);
        foreach (var c in living)
            if (MBattleSkill.IsContains(c, SkillLabel.SKILL_108_OBSERVATION_EYE)) a += eye;
        if (GlobalParam.mapMode == MAP_MODE.HARD) a += GlobalDefine.BATTLE_HARD_MODE_EP;
        if (a <= 0) return;
        for (int k = 0; k < ep.Length; k++)
        {
            long e = ep[k];
            long gain = a * e > 99 ? a * e / 100 : 1;
            ep[k] = (int)Math.Min(e + gain, int.MaxValue);
        }
    }

    private static void ShareEp(int[] ep, List<CharacterInfo> living)
    {
        // nobody standing (an escape cannot leave that, but a missing row could): nothing to share, no division
        if (living.Count == 0) return;
        foreach (var c in living)
        {
            long b = MItem.GetMagicParamValueA(c, EnchantMagicCategoryLabel.ENCHANT_EP_UP);
            for (int k = 0; k < ep.Length; k++)
            {
                long share = ep[k] / living.Count;
                long extra = share * b > 99 || b < 1 ? share * b / 100 : 1;
                MCharaParam.AddEp(c, k, (int)Math.Clamp(share + extra, int.MinValue, int.MaxValue));
            }
        }
    }

    private static void LaborWord(List<CharacterInfo> living)
    {
        if (!living.Exists(c => MBattleSkill.IsContains(c, SkillLabel.SKILL_100_LABOR_WORD))) return;
        int rate = SkillValA(SkillLabel.SKILL_100_LABOR_WORD);
        foreach (var c in living)
        {
            int hpMax = MCharaParam.GetParam(c, CharaParamType.HpMax);
            long heal = (long)hpMax * rate / 100;
            c.saveParam.hpNow = (int)Math.Clamp(c.saveParam.hpNow + heal, 0, Math.Max(hpMax, 0));
        }
    }

    private static int SkillValA(SkillLabel label)
    {
        var row = Excel?.GetData(label);
        if (row is null) Log.Error("[MBattleResult] no skill row:: " + label);
        return row?.ValA ?? 0;
    }
}
