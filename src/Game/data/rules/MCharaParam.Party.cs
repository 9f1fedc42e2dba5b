/// <summary>The party, skills and the new-game set-up.</summary>
public static partial class MCharaParam
{
    private const int DEBUG_ALL_SKILLS_IN_BATTLE = 14;
    private const int SKILL_SORT_NUM = 40;
    private const int ACTION_TYPE_PASSIVE = 8;
    private const int SKILL_USE_FIELD_ONLY = 2;
    private const int SKILL_USE_BATTLE_ONLY = 1;
    private const int FORCE_NUM = 3;

    /// <summary>The new game: calendar, rank, the eight player records, the first member, the farm, Voze's bonus, the flags.</summary>
    public static void InitPlayerList()
    {
        MSaveLoad.SystemLoad();
        GlobalParam.Initialize();
        // the wallet is the only store of jewels; without one the balance reads 0
        GlobalParam.jewel = Vorna_Billing.IsActive(true) ? Vorna_Billing.I!.GetPoint() : 0;
        GlobalParam.season = 1;
        GlobalParam.CalendarWeek = 1;
        GlobalParam.CalendarDay = 0;
        GlobalParam.CalendarTime = 0f;
        GlobalParam.worldmapSkipFlag = false;
        GlobalParam.clearNum = 0;
        GlobalParam.barRank = BarRankLabel.RANK_01;
        MTrophy.SetParam(TrophyTableLabel.TROPHY_TABLE_BAR_01, (int)GlobalParam.barRank);
        for (int i = 0; i < GlobalParam.playerInfo.Length; i++)
        {
            var chara = GlobalParam.playerInfo[i];
            chara.characterType = eCharacterType.Player;
            chara.menuNo = -1;
            chara.saveParam.playerLabel = (PlayerLabel)i;
            chara.enemyLabel = EnemyLabel.NONE;
            chara.saveParam.partyFlag = false;
            chara.saveParam.exp = 0;
            chara.saveParam.skillSort = new int[SKILL_SORT_NUM];
            for (int k = 0; k < SKILL_SORT_NUM; k++) chara.saveParam.skillSort[k] = k + 1;
        }
        AddParty(GlobalParam.playerInfo[(int)PlayerLabel.PLAYER_01]);
        for (int t = 0; t < GlobalDefine.FARM_TYPE_MAX; t++)
        {
            for (int p = 0; p < GlobalDefine.FARM_EARTH_MAX; p++)
                GlobalParam.farmLv[t * GlobalDefine.FARM_EARTH_MAX + p] = p < 3 ? 1 : 0;
        }
        // the plots bought with jewels belong to the device, not to the game
        for (int p = 0; p < 3; p++)
        {
            if (GlobalParam.saveSystem.farmFlag[p]) GlobalParam.farmLv[3 + p] = 1;
        }
        MTrophy.PlayerLvTrophyUpdate();
        MTrophy.PlayerSkillTrophyUpdate();
        var random = RandomTableManager.I!;
        GlobalParam.vozeBonus = (RecipeCategoryLabel)random.GetRange(1, 19);
        GlobalParam.vozeBonusParam = random.GetRange(0, GlobalDefine.VOZE_BONUS_PARAM_MUL_MAX + 1) * GlobalDefine.VOZE_BONUS_PARAM_MUL_ONE
            + GlobalDefine.VOZE_BONUS_PARAM_MIN;
        for (int i = 0; i < (int)FlagLabel.Num; i++)
        {
            var row = Excel.GetData((FlagLabel)i);
            if (row is not null && row.FlagLabel != FlagLabel.NONE)
                MFunc.SetFlagParam(row.FlagLabel, row.Val);
        }
    }

    /// <summary>The character joins with its starting level, points and equipment; nothing when it has joined.</summary>
    public static void AddParty(CharacterInfo pCharaInfo)
    {
        var c = pCharaInfo;
        var row = Excel.GetData(c.saveParam.playerLabel);
        if (c.saveParam.partyFlag) return;
        c.saveParam.partyFlag = true;
        c.saveParam.lv = row?.InitLv ?? 0;
        // taken before the starting equipment is put on, so its runes do not count
        c.saveParam.hpNow = GetParam(c, CharaParamType.HpMax);
        c.saveParam.mpNow = GetParam(c, CharaParamType.MpMax);
        for (int i = 0; i < c.saveParam.ep.Length; i++)
            c.saveParam.ep[i] = row?.EP[i] ?? 0;
        c.saveParam.orderFront = !(row?.InitOrder ?? false);
        Span<EquipLabel> start = stackalloc EquipLabel[4];
        start[0] = row?.EquipRight ?? EquipLabel.NONE;
        start[1] = row?.EquipLeft ?? EquipLabel.NONE;
        start[2] = row?.EquipBody ?? EquipLabel.NONE;
        start[3] = row?.EquipAccessory ?? EquipLabel.NONE;
        foreach (var label in start)
            MItem.AddItem(ITEM_TYPE.EQUIP, (int)label, 1);
        for (int k = 0; k < 4; k++)
            c.saveParam.equip[k] = new EquipInfo(MItem.GetInfo(start[k]));
        if (c.saveParam.equip[0].label == EquipLabel.NONE)
            c.saveParam.equip[0] = new EquipInfo(EquipLabel.EQUIP_001);
        var force = GlobalParam.forcePlayer;
        for (int i = 0; i < force.Length; i++)
        {
            if (force[i] != PlayerLabel.NONE) continue;
            force[i] = c.saveParam.playerLabel;
            break;
        }
    }

    /// <summary>The player in battle slot <paramref name="no"/>, none for a free slot or a number outside 0 to 2.</summary>
    public static CharacterInfo? GetForceCharaInfo(int no)
    {
        if (no < 0 || no >= FORCE_NUM) return null;
        var label = GlobalParam.forcePlayer[no];
        return label == PlayerLabel.NONE ? null : GetForceCharaInfo(label);
    }

    /// <summary>The first player record of the label (record 0 for NONE), none when no record matches.</summary>
    public static CharacterInfo? GetForceCharaInfo(PlayerLabel label)
    {
        foreach (var chara in GlobalParam.playerInfo)
            if (chara.saveParam.playerLabel == label) return chara;
        return null;
    }

    /// <summary>
    /// Rebuilds the learned skills in the player's order (positions of the skill row, each taken once, then the
    /// rest in row order) and the skills usable now, in battle or outside it.
    /// </summary>
    public static void PlayerSkillSet(CharacterInfo pCharaInfo, bool battleFlag, bool newSkillCheck)
    {
        var c = pCharaInfo;
        var before = newSkillCheck ? new List<SkillLabel>(c.skillList) : null;
        var row = Excel.GetData(c.saveParam.playerLabel);
        var candidates = row is null ? Array.Empty<SkillLabel>() : (SkillLabel[])row.Skill.Clone();
        var ordered = new List<SkillLabel>();
        foreach (int e in c.saveParam.skillSort)
        {
            if (e < 1 || e > candidates.Length || candidates[e - 1] == SkillLabel.NONE) continue;
            ordered.Add(candidates[e - 1]);
            candidates[e - 1] = SkillLabel.NONE;
        }
        foreach (var s in candidates)
            if (s != SkillLabel.NONE) ordered.Add(s);

        c.skillList.Clear();
        c.battleActiveSkillList.Clear();
        bool allInBattle = battleFlag && GlobalParam.debugFlag[DEBUG_ALL_SKILLS_IN_BATTLE] == 1;
        foreach (var s in ordered)
        {
            if (!allInBattle && !MBattleSkill.UseSkillCheck(c, s)) continue;
            c.skillList.Add(s);
            var skill = Excel.GetData(s);
            if (skill is null) continue;
            if ((int)skill.ActionType == ACTION_TYPE_PASSIVE) continue;
            if (battleFlag ? skill.SkillUseType == SKILL_USE_FIELD_ONLY : skill.SkillUseType == SKILL_USE_BATTLE_ONLY) continue;
            c.battleActiveSkillList.Add(s);
        }

        if (before is not null && BattleManager.IsActive(false))
        {
            foreach (var s in c.skillList)
                if (!before.Contains(s)) BattleManager.I!.battleNewSkill.Add(new BattleNewSkill(c.saveParam.playerLabel, s));
        }
    }

    /// <summary>Adds to growth counter <paramref name="Pos"/>, kept within 0 to the counter maximum.</summary>
    public static void AddEp(CharacterInfo pCharaInfo, int Pos, int addParam)
    {
        var ep = pCharaInfo.saveParam.ep;
        ep[Pos] = (int)Math.Clamp((long)ep[Pos] + addParam, 0, GlobalDefine.EP_MAX);
    }

    public static string? GetName(CharacterInfo pCharaInfo) => pCharaInfo.characterType switch
    {
        eCharacterType.Player => Excel.GetData(pCharaInfo.saveParam.playerLabel) is { } player ? GlobalText.GetCharacterName(player) : null,
        eCharacterType.Enemy => Excel.GetData(pCharaInfo.enemyLabel) is { } enemy ? GlobalText.GetCharacterName(enemy) : null,
        _ => null,
    };

    public static string? GetBattleIconName(CharacterInfo pCharaInfo) => pCharaInfo.characterType switch
    {
        eCharacterType.Player => Excel.GetData(pCharaInfo.saveParam.playerLabel)?.BattleIconName,
        eCharacterType.Enemy => Excel.GetData(pCharaInfo.enemyLabel)?.BattleIconName,
        _ => null,
    };
}
