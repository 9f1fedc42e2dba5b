/*
 * Pins what a battler's fall does and how a battle is decided from who still stands. Cases build
 * battlers through BattleFixture, run MBattle.DeadCheck, GetEP or BattleEndCheck, and then read
 * the outcome from the battler itself, the recorded view calls, the battle manager and the static
 * GlobalParam. The second argument of DeadCheck is the battler examined; the first is the other
 * side and may be null. xUnit builds a new instance for each case, so each starts on its own
 * fixture, which Dispose lets go afterwards.
 */
namespace Tavern.Game.Tests.battle;

public sealed class MBattleFallTests : IDisposable
{
    private readonly BattleFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Marks two entries of the state list and the meal ability, so that the later checks for zeros
    /// and NONE show DeadCheck resetting them.
    /// </summary>
    private static void Ail(CharacterInfo c)
    {
        c.stateList[(int)StateType.POIZ] = 50;
        c.stateList[(int)StateType.SKILL_007_BOOST] = 80;
        c.saveParam.eatAbility = EatAbilityLabel.EAT_ABILITY_003;
    }

    [Fact]
    public void AFallenMemberGoesDownAndKeepsItsLineIcon()
    {
        var enemy = m_Fx.Enemy();
        var member = m_Fx.Player(new Stats { Hp = 0 }, "Ann");
        m_Fx.Player();
        Ail(member);
        member.guard = true;
        MBattle.DeadCheck(enemy, member, true, true);
        Assert.True(member.deadFlag);
        Assert.All(member.stateList, s => Assert.Equal(0f, s));
        Assert.Equal(EatAbilityLabel.NONE, member.saveParam.eatAbility);
        Assert.Equal(new[]
        {
            "AnimationStart Ann down True", "SetDeadIcon Ann True", "SetChara 0 Ann", "SetChara 0 Ann", "SetWindowActive 0 False",
        }, m_Fx.View.Calls);
        // speed recomputed: waitPar 0 × Spd ÷ 30 + 7.2000003
        Assert.Equal(7.2000003f, member.weitSped);
        // Drops come from a fallen enemy; a fallen member adds none, even with an enemy as the
        // other side.
        Assert.Empty(m_Fx.Manager.dropItemList);
    }

    /// <summary>
    /// The chance is the rune's value plus the skill's ValA if learned, and the member survives
    /// when the drawn number is below it: 30 + 20 = 50 lets 49 pass and stops 50.
    /// </summary>
    [Theory]
    [InlineData(30, true, 20, 49, true)]     // chance 50: 49 is in
    [InlineData(30, true, 20, 50, false)]
    [InlineData(30, false, 20, 19, true)]    // the skill's value counts only when it is learned: 20
    [InlineData(30, false, 20, 20, false)]
    [InlineData(0, false, 0, 0, false)]      // no guts at all: nothing drawn
    public void GutsLeavesOneHp(int skillVal, bool learned, int enchant, int drawn, bool survives)
    {
        m_Fx.Row<Skill>(SkillLabel.SKILL_101_GUTS).ValA = skillVal;
        var member = m_Fx.Player(new Stats { Hp = 0 }, "Ann");
        member.BtlPosX = 2;
        member.BtlPosY = 1;
        if (learned) member.skillList.Add(SkillLabel.SKILL_101_GUTS);
        if (enchant > 0) m_Fx.AddRune(member, RuneLabel.RUNE_020, EnchantMagicCategoryLabel.ENCHANT_GUTS, enchant);
        Ail(member);
        member.muscleCount = 3;
        member.guard = true;
        // The second value only makes the table longer than one draw. The read position wraps at
        // the end, so with a single entry one draw would leave it at 0 and look like no draw at
        // all.
        m_Fx.Random(drawn, 0);
        MBattle.DeadCheck(null, member, true, true);
        Assert.Equal(enchant > 0 ? 1 : 0, m_Fx.RandomPos);
        Assert.Equal(survives, !member.deadFlag);
        Assert.Equal(survives ? 1 : 0, member.saveParam.hpNow);
        Assert.Equal(survives, member.setGuats);
        // States and meal ability are lost on both outcomes, so these checks stand before the
        // early return.
        Assert.All(member.stateList, s => Assert.Equal(0f, s));
        Assert.Equal(EatAbilityLabel.NONE, member.saveParam.eatAbility);
        if (!survives) return;
        Assert.Equal(0, member.muscleCount);
        Assert.False(member.guard);
        Assert.Equal(7.2000003f, member.weitSped);
        Assert.Equal("Ann:<BATTLE_GUTS>:Guts:state_up:0.6", Assert.Single(m_Fx.PopupLines()));
        // A survivor still plays the down animation first; the effect at its BtlPosX 2 and BtlPosY
        // 1 then takes the place of the dead icon.
        Assert.Equal(new[]
        {
            "AnimationStart Ann down True", "CreateEffect EFFECT_BTTLE_001 Player Player 2 1", "SetChara 0 Ann", "SetChara 0 Ann",
            "SetWindowActive 0 False",
        }, m_Fx.View.Calls);
    }

    /// <summary>
    /// ValA 100 would make survival certain, so both falls show that the skill had no effect: for
    /// the member because the flags are false, for the enemy because of its side, although its
    /// flags are true.
    /// </summary>
    [Fact]
    public void NoGutsOutsideAnActionAndNoneForEnemies()
    {
        m_Fx.Row<Skill>(SkillLabel.SKILL_101_GUTS).ValA = 100;
        var member = m_Fx.Player(new Stats { Hp = 0 });
        member.skillList.Add(SkillLabel.SKILL_101_GUTS);
        var enemy = m_Fx.Enemy(new Stats { Hp = 0 });
        enemy.skillList.Add(SkillLabel.SKILL_101_GUTS);
        MBattle.DeadCheck(null, member, false, false);
        MBattle.DeadCheck(member, enemy, true, true);
        Assert.True(member.deadFlag);
        Assert.True(enemy.deadFlag);
        // no acting mark to clear outside an action
        Assert.DoesNotContain(m_Fx.View.Calls, l => l.StartsWith("SetWindowActive", StringComparison.Ordinal));
    }

    /// <summary>
    /// Two checks give one logged line: the member's window at index 0 is switched off, and the
    /// living enemy adds nothing. One hit point is enough to count as standing.
    /// </summary>
    [Fact]
    public void ALivingBattlerOnlyLosesItsActingMark()
    {
        var member = m_Fx.Player(new Stats { Hp = 1 });
        var enemy = m_Fx.Enemy(new Stats { Hp = 1 });
        MBattle.DeadCheck(member, enemy, true, true);
        MBattle.DeadCheck(enemy, member, true, true);
        Assert.False(member.deadFlag || enemy.deadFlag);
        Assert.Equal(new[] { "SetWindowActive 0 False" }, m_Fx.View.Calls);
    }

    [Fact]
    public void AFallenEnemyLeavesTheScreenAndPaysOut()
    {
        var member = m_Fx.Player();
        var enemy = m_Fx.Enemy(new Stats { Hp = 0 }, "Slime");
        var row = m_Fx.Row<Enemy>(enemy.enemyLabel);
        row.BossFlag = true;
        row.EnemyCategory = new[] { EnemyCategoryLabel.ENEMY_CATEGORY_03, EnemyCategoryLabel.ENEMY_CATEGORY_11 };
        row.EP = new[] { 1, 2, 3, 4, 5 };
        // DropPar counts in tenths of a percent: 1000 is certain and 0 is impossible, so the
        // result needs no prepared random table.
        row.DropPar = new[] { 1000, 0, 0 };
        row.DropItem = new[] { ItemLabel.ITEM_20, ItemLabel.NONE, ItemLabel.NONE };
        foreach (TrophyTableLabel t in Enum.GetValues<TrophyTableLabel>())
            if (t is not TrophyTableLabel.NONE and not TrophyTableLabel.Num) m_Fx.Row<TrophyTable>(t).TrophyValMax = 1000;
        enemy.battleHpGaugeController = new SceneObject("Gauge").AddComponent<BattleHpGaugeController>();
        // The stolen sum goes back to the party: 1000 + 500 = 1500 below, with one toast naming
        // the 500.
        enemy.suriParam = 500;
        enemy.stateList[(int)StateType.SIRN] = 9;
        GlobalParam.mony = 1000;
        MBattle.DeadCheck(member, enemy, true, true);

        Assert.True(enemy.deadFlag);
        Assert.Equal(0f, enemy.stateList[(int)StateType.SIRN]);
        Assert.Null(enemy.battleHpGaugeController);
        Assert.True(MBook.Get(enemy.enemyLabel, eBookMons.DEAD));
        Assert.True(MBook.Get(enemy.enemyLabel, eBookMons.DROP1));
        Assert.Equal(new[] { "DelHpGauge Slime", "DelMoveList Slime", "HideChara Slime" }, m_Fx.View.Calls);
        var drop = Assert.Single(m_Fx.Manager.dropItemList);
        Assert.Equal((ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_20, 1), (drop.type, drop.label_id, drop.num));
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, m_Fx.Manager.dropEpList);
        Assert.Equal(1500, GlobalParam.mony);
        Assert.Equal(("500<BATTLE_ANNOUNCE_STEAL_GOLD_BACK>", ""), Assert.Single(m_Fx.View.Toasts));
        Assert.Equal(1, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_04]);
        // In the cases here category n counts on trophy ADV 13 + n, so 3 lands on 16 and 11 on 24.
        // ADV_14 belongs to category 1 and stays at 0.
        Assert.Equal(1, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_16]);   // category 3
        Assert.Equal(1, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_24]);   // category 11
        Assert.Equal(0, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_14]);
    }

    // counters already at 7: a kill adds one to the boss count and to the count of each of its kinds
    [Theory]
    [InlineData(true, EnemyCategoryLabel.ENEMY_CATEGORY_01, EnemyCategoryLabel.ENEMY_CATEGORY_09, 8, 8, 7, 8)]
    [InlineData(false, EnemyCategoryLabel.ENEMY_CATEGORY_01, EnemyCategoryLabel.NONE, 7, 8, 7, 7)]
    [InlineData(false, EnemyCategoryLabel.ENEMY_CATEGORY_02, EnemyCategoryLabel.ENEMY_CATEGORY_09, 7, 7, 8, 8)]
    [InlineData(false, EnemyCategoryLabel.NONE, EnemyCategoryLabel.NONE, 7, 7, 7, 7)]
    public void AKillCountsOnTheBossAndKindTrophies(bool boss, EnemyCategoryLabel first, EnemyCategoryLabel second,
        int bosses, int kind1, int kind2, int kind9)
    {
        // The order must match the expected numbers (boss, kind 1, kind 2, kind 9), since the
        // final comparison goes by position.
        var kinds = new[] { TrophyTableLabel.TROPHY_TABLE_ADV_04, TrophyTableLabel.TROPHY_TABLE_ADV_14, TrophyTableLabel.TROPHY_TABLE_ADV_15, TrophyTableLabel.TROPHY_TABLE_ADV_22 };
        foreach (var t in kinds)
        {
            m_Fx.Row<TrophyTable>(t).TrophyValMax = 1000;
            GlobalParam.trophyParam[(int)t] = 7;
        }
        var enemy = m_Fx.Enemy(new Stats { Hp = 0 });
        var row = m_Fx.Row<Enemy>(enemy.enemyLabel);
        row.BossFlag = boss;
        row.EnemyCategory = new[] { first, second };
        MBattle.DeadCheck(m_Fx.Player(), enemy, true, true);
        Assert.Equal(new[] { bosses, kind1, kind2, kind9 }, kinds.Select(t => GlobalParam.trophyParam[(int)t]));
    }

    [Fact]
    public void AKillRaisesTheEnemyBookTrophy()
    {
        var enemy = EnemyBook.TenWholeAndAVictim(m_Fx);
        // 62 of the 660 facts (9 %) before; the kill's defeat and three drops make 66: 10 %
        MBook.Set(enemy.enemyLabel, eBookMons.ENCNT);
        MBook.Set(enemy.enemyLabel, eBookMons.STIL);
        // The kill lands exactly on the threshold: 66 × 100 ÷ 660 = 10, while one missing fact
        // would leave 65, which is 9.8 % and truncates to 9.
        GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_12] = 9;
        MBattle.DeadCheck(m_Fx.Player(), enemy, true, true);
        Assert.Equal(10, EnemyBook.Trophy);
    }

    [Fact]
    public void StolenMoneyComesBackUpToTheCap()
    {
        var enemy = m_Fx.Enemy(new Stats { Hp = 0 });
        // 900 on top of MONY_MAX − 100 would pass the cap by 800, and that surplus is lost. The
        // refund needs neither another battler nor the flags.
        enemy.suriParam = 900;
        GlobalParam.mony = GlobalDefine.MONY_MAX - 100;
        MBattle.DeadCheck(null, enemy, false, false);
        Assert.Equal(GlobalDefine.MONY_MAX, GlobalParam.mony);
    }

    [Fact]
    public void EpIsFiveTimesForAPoweredUpEnemy()
    {
        var enemy = m_Fx.Enemy();
        m_Fx.Row<Enemy>(enemy.enemyLabel).EP = new[] { 1, 0, 2, 0, 3 };
        // The list starts at 10 to show that EP is added, not set: 10 + 1 + 5 × 1 = 16 in the
        // first slot, 0 + 2 + 5 × 2 = 12 in the third.
        m_Fx.Manager.dropEpList[0] = 10;
        MBattle.GetEP(enemy);
        enemy.boost = 1;
        MBattle.GetEP(enemy);
        Assert.Equal(new[] { 16, 0, 12, 0, 18 }, m_Fx.Manager.dropEpList);
    }

    // both sides, after the action; the loss is tested first
    [Theory]
    [InlineData(false, false, true, BattleState.LOSE, true)]
    [InlineData(false, true, true, BattleState.LOSE, true)]
    [InlineData(true, false, true, BattleState.RESULT, true)]
    [InlineData(true, false, false, BattleState.RESULT, true)]
    [InlineData(true, true, true, BattleState.ACTIVE_WAIT, false)]
    [InlineData(true, true, false, BattleState.INIT, false)]
    public void EndCheck(bool partyStands, bool enemyStands, bool goNext, BattleState expected, bool lineHides)
    {
        var member = m_Fx.Player(new Stats { Hp = partyStands ? 5 : 0 });
        // This member has already fallen; one standing member is enough to keep the party in the
        // battle.
        m_Fx.Player(new Stats { Hp = 0 });
        var enemy = m_Fx.Enemy(new Stats { Hp = enemyStands ? 5 : 0 });
        // Set beforehand so that clearing them is visible: goNext alone decides it, whether the
        // battle ends or not.
        m_Fx.Manager.activeChara = member;
        m_Fx.Manager.targetChara = enemy;
        m_Fx.Manager.targetList.Add(enemy);
        MBattle.BattleEndCheck(goNext);
        Assert.Equal(expected, m_Fx.Manager.GetState());
        Assert.Equal(lineHides, m_Fx.View.Calls.Contains("EndActiveLine"));
        Assert.Equal(goNext, m_Fx.Manager.activeChara is null && m_Fx.Manager.targetChara is null && m_Fx.Manager.targetList.Count == 0);
    }

    /// <summary>
    /// An empty enemy side counts as wholly fallen, so the check moves to RESULT instead of leaving
    /// the state alone.
    /// </summary>
    [Fact]
    public void NoEnemiesAtAllIsAWin()
    {
        m_Fx.Player();
        MBattle.BattleEndCheck(false);
        Assert.Equal(BattleState.RESULT, m_Fx.Manager.GetState());
    }

    [Fact]
    public void TheLastMemberAndTheLastEnemyFallingInOneActionLoses()
    {
        var member = m_Fx.Player(new Stats { Hp = 10 });
        var enemy = m_Fx.Enemy(new Stats { Hp = 10 });
        // the member's blow fells the enemy, its reflection the member
        MBattle.AddDamage(enemy, 10, DamageColorType.HpDmg, MBattle.ANIM_RED, true, 0.4f, false);
        MBattle.AddDamage(member, 10, DamageColorType.HpDmg, MBattle.ANIM_RED, true, 0.4f, false);
        // Both falls are settled before the end check, which then finds neither side standing and
        // reports the loss.
        MBattle.DeadCheck(member, enemy, true, true);
        MBattle.DeadCheck(null, member, false, true);
        MBattle.BattleEndCheck(true);
        Assert.Equal(BattleState.LOSE, m_Fx.Manager.GetState());
    }
}
