public static partial class MBattle
{
    private const int DROP_SLOT_NUM = 3;
    private const int DROP_FOOD_Q_MAX = 50;
    private const int BOOST_EP_RATE = 5;
    // the last state that ticks: first aid, posing and quick rush last until the battle ends
    private const int STATE_TICK_LAST = (int)StateType.SKILL_169_FULL_WEAKEN;
    private const int ESCAPE_CHANCE_MIN = 30;
    private const int ESCAPE_CHANCE_MAX = 90;
    private const int DEBUG_ESCAPE_SURE = 15;

    // states whose end changes the battler's speed
    private static readonly StateType[] s_SpeedEndStates =
    {
        StateType.SKILL_007_BOOST, StateType.SKILL_023_PUMP_UP, StateType.SKILL_075_TAIL_WIND, StateType.SKILL_081_GRAVITY,
        StateType.SKILL_092_WEAKEN, StateType.SKILL_121_ENTANGLEMENT, StateType.SKILL_122_WIND_AROUND, StateType.SKILL_160_CURSE_TRAP,
        StateType.SKILL_096_DARK_BLADE, StateType.SKILL_151_AQUA_BREATH, StateType.SKILL_164_ERODE_GAS, StateType.SKILL_169_FULL_WEAKEN,
    };

    private static void ClearStates(CharacterInfo c) => Array.Clear(c.stateList);

    /// <summary>
    /// Processes a fall: guts first (only during an action, only for party members), then the member's or the
    /// enemy's fall with its drops, EP, stolen money and trophies. It does not look at deadFlag.
    /// </summary>
    public static void DeadCheck(CharacterInfo? pActive, CharacterInfo pChara, bool target, bool action)
    {
        var c = pChara;
        var view = View;
        bool player = c.characterType == eCharacterType.Player;
        if (action && player && c.saveParam.hpNow <= 0)
        {
            int chance = (MBattleSkill.IsContains(c, SkillLabel.SKILL_101_GUTS) ? SkillValA(SkillLabel.SKILL_101_GUTS) : 0)
                + MItem.GetMagicParamValueA(c, EnchantMagicCategoryLabel.ENCHANT_GUTS);
            if (Random.CheckRandomPercent(chance))
            {
                CharaAnimation(c, BattleCharacterController.eANIMATION.down);
                DmgView(c, SystemStringLabel.BATTLE_GUTS, DamageColorType.Guts, ANIM_STATE_UP, GlobalDefine.BATTLE_STATE_WAIT_TIME, false);
                EffectView(EffectLabel.EFFECT_BTTLE_001, c.characterType, c);
                c.saveParam.hpNow = 1;
                c.saveParam.eatAbility = EatAbilityLabel.NONE;
                c.muscleCount = 0;
                ClearStates(c);
                c.guard = false;
                c.setGuats = true;
                SetWeitSpeed(c);
                UpdateHpMp(c);
                view?.SetChara(c.menuNo, c);
            }
        }
        if (c.saveParam.hpNow <= 0)
        {
            if (player) FallPlayer(c, view);
            else if (c.characterType == eCharacterType.Enemy) FallEnemy(pActive, c, view);
        }
        if (action && player) view?.SetWindowActive(c.menuNo, false);
    }

    private static void FallPlayer(CharacterInfo c, IBattleView? view)
    {
        CharaAnimation(c, BattleCharacterController.eANIMATION.down);
        // the icon stays on the line, in its dead look
        view?.SetDeadIcon(c, true);
        c.deadFlag = true;
        ClearStates(c);
        c.saveParam.eatAbility = EatAbilityLabel.NONE;
        UpdateHpMp(c);
        SetWeitSpeed(c);
        view?.SetChara(c.menuNo, c);
    }

    private static void FallEnemy(CharacterInfo? pActive, CharacterInfo c, IBattleView? view)
    {
        MBook.Set(c.enemyLabel, eBookMons.DEAD);
        c.deadFlag = true;
        ClearStates(c);
        view?.DelHpGauge(c);
        c.battleHpGaugeController = null;
        view?.DelMoveList(c);
        view?.HideChara(c);
        GetDrop(pActive, c);
        GetEP(c);
        if (c.suriParam > 0)
        {
            GlobalParam.mony = Clamp((long)GlobalParam.mony + c.suriParam, int.MinValue, GlobalDefine.MONY_MAX);
            Toast(c.suriParam + GlobalText.GetText(SystemStringLabel.BATTLE_ANNOUNCE_STEAL_GOLD_BACK), "");
        }
        if (Excel.GetData(c.enemyLabel)?.BossFlag ?? false)
            MTrophy.AddParam(TrophyTableLabel.TROPHY_TABLE_ADV_04, 1);
        MTrophy.EnemyTrophyUpdate();
        for (int k = 1; k < (int)EnemyCategoryLabel.Num; k++)
        {
            if (MCharaParam.IsCategory(c, (EnemyCategoryLabel)k))
                MTrophy.AddParam(TrophyTableLabel.TROPHY_TABLE_ADV_14 + (k - 1), 1);
        }
    }

    private static int SkillValA(SkillLabel label) => Excel.GetData(label)?.ValA ?? 0;

    /// <summary>
    /// Rolls the three drop slots of a fallen enemy into the battle's drop list. Overkill (hpOver) raises the
    /// chance of extra food; <paramref name="pChara"/> is the one that felled it, or none.
    /// </summary>
    public static void GetDrop(CharacterInfo? pChara, CharacterInfo pEnemy)
    {
        var row = Excel.GetData(pEnemy.enemyLabel);
        var manager = Manager;
        if (row is null || !manager.IsAlive())
        {
            Log.Error("[MBattle] GetDrop no enemy row or battle:: " + pEnemy.enemyLabel);
            return;
        }
        int hpMax = Param(pEnemy, CharaParamType.HpMax);
        int q = Clamp(hpMax == 0 ? 0 : pEnemy.hpOver * 10L / hpMax, 0, DROP_FOOD_Q_MAX);
        int s = ToInt(100 - (hpMax == 0 ? 0 : pEnemy.hpOver * 25L / hpMax));
        for (int i = 0; i < DROP_SLOT_NUM; i++)
        {
            int rate = At(row.DropPar, i);
            if (pChara is not null)
            {
                if (rate > 0 && pChara.characterType == eCharacterType.Player) rate += Param(pChara, CharaParamType.Luk);
                if (MBattleSkill.IsContains(pChara, SkillLabel.SKILL_104_EYESIGHT)) rate += SkillValA(SkillLabel.SKILL_104_EYESIGHT);
                if (MBattleSkill.IsContains(pChara, SkillLabel.SKILL_109_GREED)) rate += SkillValA(SkillLabel.SKILL_109_GREED);
                rate += MItem.GetMagicParamValueA(pChara, EnchantMagicCategoryLabel.ENCHANT_DROP_UP);
            }
            if (GlobalParam.mapMode == MAP_MODE.HARD) rate += GlobalDefine.BATTLE_HARD_MODE_DROP;
            if (pEnemy.cutOffDead)
                rate = rate * ((Excel.GetData(SkillLabel.SKILL_001_CUT_OFF)?.ValB ?? 0) + 100) / 100;
            // tenths of a percent, doubled for a powered-up enemy
            if (!Random.CheckRandomPercent((pEnemy.boost == 1 ? rate * 2 : rate) / 10)) continue;

            var food = At(row.DropFood, i);
            int n = 1;
            if (food != FoodLabel.NONE && Random.CheckRandomPercent(q))
                n = Random.CheckRandomPercent(s) ? 2 : 3;

            if (DropThing(row, i) is not { } thing) continue;
            MBook.Set(pEnemy.enemyLabel, eBookMons.DROP1 + i);
            AddDropItem(manager.dropItemList, thing.type, thing.label, n);
        }
        MTrophy.EnemyTrophyUpdate();
    }

    /// <summary>What slot i drops: the first of its rune, equipment, item and food; none when all are empty.</summary>
    private static (ITEM_TYPE type, int label)? DropThing(Enemy row, int i)
    {
        if (At(row.DropRune, i) is var rune and not RuneLabel.NONE) return (ITEM_TYPE.RUNE, (int)rune);
        if (At(row.DropEquip, i) is var equip and not EquipLabel.NONE) return (ITEM_TYPE.EQUIP, (int)equip);
        if (At(row.DropItem, i) is var item and not ItemLabel.NONE) return (ITEM_TYPE.ITEM, (int)item);
        if (At(row.DropFood, i) is var food and not FoodLabel.NONE) return (ITEM_TYPE.FOOD, (int)food);
        return null;
    }

    private static T At<T>(T[] array, int i) where T : struct => i < array.Length ? array[i] : default;

    private static void AddDropItem(List<DropItemInfo> list, ITEM_TYPE type, int label, int n)
    {
        foreach (var info in list)
        {
            if (info.type != type || info.label_id != label) continue;
            info.num += n;
            return;
        }
        list.Add(new DropItemInfo { type = type, label_id = label, num = n });
    }

    /// <summary>Adds a fallen enemy's EP to the battle's earnings, five times over for a powered-up one.</summary>
    public static void GetEP(CharacterInfo pEnemy)
    {
        var row = Excel.GetData(pEnemy.enemyLabel);
        var manager = Manager;
        if (row is null || !manager.IsAlive()) return;
        var list = manager.dropEpList;
        for (int k = 0; k < list.Length && k < row.EP.Length; k++)
            list[k] = ToInt((long)list[k] + (long)row.EP[k] * (pEnemy.boost == 1 ? BOOST_EP_RATE : 1));
    }

    /// <summary>
    /// After an action: a wiped-out party loses (tested first, so both sides down loses), wiped-out enemies win;
    /// otherwise the line goes on when <paramref name="go_next"/>.
    /// </summary>
    public static void BattleEndCheck(bool go_next)
    {
        var manager = Manager;
        if (!manager.IsAlive()) return;
        bool playerDown = !manager.playerList.Exists(c => c is not null && c.saveParam.hpNow > 0);
        bool enemyDown = !manager.enemyList.Exists(c => c is not null && c.saveParam.hpNow > 0);
        if (go_next)
        {
            manager.activeChara = null;
            manager.targetChara = null;
            manager.targetList.Clear();
        }
        if (playerDown)
        {
            manager.battleView?.EndActiveLine();
            manager.ChangeState(BattleState.LOSE);
        }
        else if (enemyDown)
        {
            manager.battleView?.EndActiveLine();
            manager.ChangeState(BattleState.RESULT);
        }
        else if (go_next)
        {
            manager.ChangeState(BattleState.ACTIVE_WAIT);
        }
    }

    /// <summary>One status tick, once per line step: the party in order, then the enemies.</summary>
    public static void UpDateState()
    {
        var manager = Manager;
        if (!manager.IsAlive()) return;
        // the party, then the enemies; ticked up to three times a frame, so no array of the two is made
        UpDateState(manager.playerList);
        UpDateState(manager.enemyList);
    }

    private static void UpDateState(List<CharacterInfo> list)
    {
        // by index: a fall processed inside the tick must not break the walk
        for (int i = 0; i < list.Count; i++)
            if (list[i] is { } c) UpDateStateOne(c);
    }

    /// <summary>
    /// One tick for one battler: a fallen one not yet processed falls now (no guts: this is no action); a living
    /// one counts its states down, takes its poison and hears of every state that ends.
    /// </summary>
    public static void UpDateStateOne(CharacterInfo pChara)
    {
        var c = pChara;
        if (c.saveParam.hpNow <= 0)
        {
            if (!c.deadFlag)
            {
                DeadCheck(null, c, false, false);
                BattleEndCheck(false);
            }
            return;
        }
        bool changed = false;
        for (int n = 0; n <= STATE_TICK_LAST; n++)
        {
            if (c.stateList[n] <= 0f) continue;
            c.stateList[n] -= 1f;
            if (c.stateList[n] < 0f) c.stateList[n] = 0f;
            if (n == (int)StateType.POIZ && c.stateList[n] > 0f)
            {
                c.poiznCount -= 1f;
                if (c.poiznCount <= 0f)
                {
                    PoisonHit(c);
                    changed = true;
                }
            }
            if (c.stateList[n] == 0f)
            {
                changed = true;
                if (c.saveParam.hpNow >= 1)
                {
                    Toast(StateEndText((StateType)n), MCharaParam.GetBattleIconName(c));
                    if (Array.IndexOf(s_SpeedEndStates, (StateType)n) >= 0) SetWeitSpeed(c);
                }
            }
        }
        if (changed) UpdateHpMp(c);
    }

    private static void PoisonHit(CharacterInfo c)
    {
        int hpMax = Param(c, CharaParamType.HpMax);
        int d = ToInt(hpMax * (long)GlobalDefine.POIZ_DAMAGE_BATTLE_PARAM / 100);
        c.saveParam.hpNow = Clamp((long)c.saveParam.hpNow - d, 0, hpMax);
        DmgView(c, d, DamageColorType.HpDmg, ANIM_RED, GlobalDefine.BATTLE_DMG_WAIT_TIME, false);
        CharaAnimation(c, BattleCharacterController.eANIMATION.damage);
        c.poiznCount = GlobalDefine.POIZ_FUNC_BATTLE_TIME;
    }

    private static string StateEndText(StateType n) => n switch
    {
        StateType.POIZ => GlobalText.GetText(SystemStringLabel.STATE_POIZ) + GlobalText.GetText(SystemStringLabel.STATE_HEAL),
        StateType.DARK => GlobalText.GetText(SystemStringLabel.STATE_DARK) + GlobalText.GetText(SystemStringLabel.STATE_HEAL),
        StateType.SIRN => GlobalText.GetText(SystemStringLabel.STATE_SIRN) + GlobalText.GetText(SystemStringLabel.STATE_HEAL),
        StateType.PARA => GlobalText.GetText(SystemStringLabel.STATE_PARA) + GlobalText.GetText(SystemStringLabel.STATE_HEAL),
        _ => MBattleSkill.GetName(MBattleSkill.GetSkillLabel(n)) + GlobalText.GetText(SystemStringLabel.STATE_END),
    };

    /// <summary>
    /// The escape roll: the acting side's living speed against the other's, with the caller's bonus, held to
    /// 30 .. 90 percent.
    /// </summary>
    public static bool EscCheck(int Param)
    {
        var manager = Manager;
        if (!manager.IsAlive()) return false;
        int s = LivingSpeed(manager.playerList);
        int e = LivingSpeed(manager.enemyList);
        bool enemyActs = manager.activeChara is not null && manager.activeChara.characterType == eCharacterType.Enemy;
        int d = enemyActs ? e - s : s - e;
        int chance = Clamp(Param + (d + 240L) / 3, ESCAPE_CHANCE_MIN, ESCAPE_CHANCE_MAX);
        if (SystemDefine.Get(SystemDefine.DEBUG_MODE) && GlobalParam.debugFlag[DEBUG_ESCAPE_SURE] == 1
            && manager.activeChara is not null && manager.activeChara.characterType == eCharacterType.Player)
            chance = 100;
        return Random.CheckRandomPercent(chance);
    }

    private static int LivingSpeed(List<CharacterInfo> list)
    {
        int sum = 0;
        foreach (var c in list)
            if (c is not null && c.saveParam.hpNow > 0) sum += MCharaParam.GetParam(c, CharaParamType.Spd);
        return sum;
    }
}
