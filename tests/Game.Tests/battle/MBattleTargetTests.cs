/*
 * Checks how MBattle fills the manager's shared targetList, which entry the cursor starts on, and
 * how line cursors and HP displays are refreshed. SetTargetList rebuilds the list from one side of
 * the battle, filtered by a skill or an item; GetHpParMinTarget, GetSkillInitTarget and
 * GetItemInitTarget then read that list and return an index into it, so the list has to be filled
 * first. Tests of the index methods skip SetTargetList and add battlers to the list themselves.
 * The remaining tests compare the exact sequence of calls that reached the recorded view.
 */
namespace Tavern.Game.Tests.battle;

public sealed class MBattleTargetTests : IDisposable
{
    private readonly BattleFixture m_Fx = new();

    public MBattleTargetTests()
    {
        foreach (var s in new[] { SkillLabel.SKILL_089_REVIVE, SkillLabel.SKILL_065_FIRE_BALL, SkillLabel.SKILL_088_DISPELL })
            Array.Fill(m_Fx.Row<Skill>(s).UseLimit, true);
        // Target = 1 on this skill, and on ITEM_08 below, turns the choice round: the tests expect
        // the member with 0 HP and none of the living.
        m_Fx.Row<Skill>(SkillLabel.SKILL_089_REVIVE).Target = 1;
        m_Fx.Row<Skill>(SkillLabel.SKILL_065_FIRE_BALL).ActionType = ActionTypeLabel.ACTION_TYPE_02;
        m_Fx.Row<Item>(ItemLabel.ITEM_08).Target = 1;
    }

    public void Dispose() => m_Fx.Dispose();

    private List<CharacterInfo> Targets => m_Fx.Manager.targetList;

    [Fact]
    public void EnemyTargetsAreTheLivingOnesInUnitOrder()
    {
        var user = m_Fx.Player();
        var e1 = m_Fx.Enemy();
        m_Fx.Enemy(new Stats { Hp = 0 });
        var e3 = m_Fx.Enemy(new Stats { Hp = 1 });
        // A leftover entry, put in to show that SetTargetList empties the list before filling it.
        Targets.Add(user);
        MBattle.SetTargetList(user, eCharacterType.Enemy, SkillLabel.NONE);
        Assert.Equal(new[] { e1, e3 }, Targets);
        MBattle.SetTargetList(user, eCharacterType.Enemy, SkillLabel.SKILL_065_FIRE_BALL);
        Assert.Equal(new[] { e1, e3 }, Targets);
        // the party is not on the other side of the fireball
        MBattle.SetTargetList(user, eCharacterType.Player, SkillLabel.SKILL_065_FIRE_BALL);
        Assert.Empty(Targets);
    }

    [Fact]
    public void PartyTargetsAreTheLivingOnesOrThoseTheCheckAllows()
    {
        var p1 = m_Fx.Player();
        var p2 = m_Fx.Player(new Stats { Hp = 0 });
        var p3 = m_Fx.Player();
        // The casts to NONE matter by type: SkillLabel and ItemLabel pick different overloads, and
        // with either one NONE means no filter beyond being alive.
        MBattle.SetTargetList(p1, eCharacterType.Player, SkillLabel.NONE);
        Assert.Equal(new[] { p1, p3 }, Targets);
        MBattle.SetTargetList(p1, eCharacterType.Player, SkillLabel.SKILL_089_REVIVE);
        Assert.Equal(new[] { p2 }, Targets);
        MBattle.SetTargetList(p1, eCharacterType.Player, ItemLabel.ITEM_08);
        Assert.Equal(new[] { p2 }, Targets);
        // a battle-only item is offered in battle
        m_Fx.Row<Item>(ItemLabel.ITEM_08).SkillUseType = 1;
        MBattle.SetTargetList(p1, eCharacterType.Player, ItemLabel.ITEM_08);
        Assert.Equal(new[] { p2 }, Targets);
        MBattle.SetTargetList(p1, eCharacterType.Player, ItemLabel.NONE);
        Assert.Equal(new[] { p1, p3 }, Targets);
        // A side that is neither Player nor Enemy yields an empty list, and the targets of the
        // previous call are gone too.
        MBattle.SetTargetList(p1, eCharacterType.Npc, SkillLabel.NONE);
        Assert.Empty(Targets);
    }

    // (hpNow, HpMax) of each target; the first of the lowest hpNow × 100 ÷ HpMax
    [Theory]
    [InlineData(new[] { 50, 30, 10, 5 }, new[] { 100, 60, 40, 10 }, 2)]   // 50, 50, 25, 50
    [InlineData(new[] { 50, 30 }, new[] { 100, 60 }, 0)]                 // a tie goes to the first
    [InlineData(new[] { 60, 99, 7 }, new[] { 100, 100, 0 }, 2)]          // 60, 99, and 0 for no maximum
    public void WeakestTarget(int[] hp, int[] hpMax, int expected)
    {
        // The share of HP decides, not the amount: in the first row 10 of 40 gives 25 and wins
        // over 5 of 10, which gives 50. A maximum of 0 counts as 0 instead of being divided by, so
        // that target wins the third row.
        for (int i = 0; i < hp.Length; i++) Targets.Add(m_Fx.Enemy(new Stats { Hp = hp[i], HpMax = hpMax[i] }));
        Assert.Equal(expected, MBattle.GetHpParMinTarget());
    }

    [Fact]
    public void AnEmptyListStartsAtZero()
    {
        // 0 is also the index of the first target, so the result alone does not tell an empty list
        // from a real choice; check the count before indexing.
        Assert.Equal(0, MBattle.GetHpParMinTarget());
        Assert.Equal(0, MBattle.GetSkillInitTarget(SkillLabel.SKILL_068_CLEARANCE));
        Assert.Equal(0, MBattle.GetItemInitTarget(ItemLabel.ITEM_07));
    }

    /// <summary>
    /// Adds each member to the party and to targetList in the order given, so an expected index is
    /// simply the position of the tuple in the call.
    /// </summary>
    private void PartyOf(params (int hp, int mp, StateType[] states)[] members)
    {
        foreach (var (hp, mp, states) in members)
        {
            // With both maxima at 100, the current values are also the percentages, which keeps
            // the expected choices easy to read.
            var c = m_Fx.Player(new Stats { HpMax = 100, MpMax = 100, Hp = hp, Mp = mp });
            foreach (var s in states) c.stateList[(int)s] = 10;
            Targets.Add(c);
        }
    }

    [Fact]
    public void SkillsStartOnWhoNeedsThemMost()
    {
        // BuffType = 2 makes the states of these two skills count as buffs. SKILL_092 is not given
        // it here and adds nothing to the second member's count.
        m_Fx.Row<Skill>(SkillLabel.SKILL_128_FORCE_RESERVOIR).BuffType = 2;
        m_Fx.Row<Skill>(SkillLabel.SKILL_135_HOWLING).BuffType = 2;
        PartyOf(
            (60, 10, new[] { StateType.SIRN, StateType.SKILL_128_FORCE_RESERVOIR }),          // ailments 3, buffs 1
            (40, 80, new[] { StateType.POIZ, StateType.DARK, StateType.SKILL_092_WEAKEN }),   // ailments 3, buffs 0
            (90, 30, new[] { StateType.PARA, StateType.SKILL_128_FORCE_RESERVOIR, StateType.SKILL_135_HOWLING }), // 4, 2
            (20, 50, Array.Empty<StateType>()));
        // Lowest HP decides these two: 20, at index 3.
        Assert.Equal(3, MBattle.GetSkillInitTarget(SkillLabel.SKILL_010_FIRST_AID));
        Assert.Equal(3, MBattle.GetSkillInitTarget(SkillLabel.SKILL_065_FIRE_BALL));
        // Lowest MP decides here: 10, at index 0.
        Assert.Equal(0, MBattle.GetSkillInitTarget(SkillLabel.SKILL_019_MANA_DEAL));
        // Index 2 leads on both measures, with ailment score 4 against 3, 3 and 0, and with two
        // buffs against 1, 0 and 0.
        Assert.Equal(2, MBattle.GetSkillInitTarget(SkillLabel.SKILL_068_CLEARANCE));
        Assert.Equal(2, MBattle.GetSkillInitTarget(SkillLabel.SKILL_088_DISPELL));
        // This skill has no measure of need, so the cursor stays on the first target although
        // others are weaker.
        Assert.Equal(0, MBattle.GetSkillInitTarget(SkillLabel.SKILL_002_SMILE));
    }

    [Fact]
    public void NobodyInNeedStartsAtTheFirst()
    {
        // The second member has far less HP, which must not sway choices made by ailments or
        // buffs; with every score at 0 the first entry is kept.
        PartyOf((90, 10, Array.Empty<StateType>()), (10, 10, Array.Empty<StateType>()));
        Assert.Equal(0, MBattle.GetSkillInitTarget(SkillLabel.SKILL_068_CLEARANCE));
        Assert.Equal(0, MBattle.GetSkillInitTarget(SkillLabel.SKILL_088_DISPELL));
        Assert.Equal(0, MBattle.GetItemInitTarget(ItemLabel.ITEM_09));
    }

    [Fact]
    public void ItemsStartOnWhoNeedsThemMost()
    {
        // This action type is what puts ITEM_30 among the healing items checked below.
        m_Fx.Row<Item>(ItemLabel.ITEM_30).ActionType = ActionTypeLabel.ACTION_TYPE_01;
        PartyOf(
            (50, 90, new[] { StateType.DARK }),     // 140 together
            (30, 60, new[] { StateType.POIZ }),     // 90
            (40, 20, Array.Empty<StateType>()));    // 60
        // HP alone counts for these: 30 at index 1 wins, even though index 2 has the smaller sum
        // of HP and MP.
        foreach (var heal in new[] { ItemLabel.ITEM_01, ItemLabel.ITEM_02, ItemLabel.ITEM_03, ItemLabel.ITEM_30 })
            Assert.Equal(1, MBattle.GetItemInitTarget(heal));
        // Index 2 has both the lowest MP, 20, and the lowest sum, 60, so either measure leads to
        // it.
        foreach (var mana in new[] { ItemLabel.ITEM_04, ItemLabel.ITEM_05, ItemLabel.ITEM_06, ItemLabel.ITEM_07 })
            Assert.Equal(2, MBattle.GetItemInitTarget(mana));
        // Blindness scores 2 against 1 for poison, which gives index 0; ITEM_20 below gets 0 as
        // the plain default.
        Assert.Equal(0, MBattle.GetItemInitTarget(ItemLabel.ITEM_09));
        Assert.Equal(0, MBattle.GetItemInitTarget(ItemLabel.ITEM_20));
    }

    // ailment score: poison 1, blindness 2, silence 3, paralysis 4; the first of the highest
    [Theory]
    [InlineData(new[] { StateType.POIZ }, new[] { StateType.DARK }, 1)]
    [InlineData(new[] { StateType.DARK }, new[] { StateType.POIZ }, 0)]
    [InlineData(new[] { StateType.POIZ, StateType.DARK }, new[] { StateType.SIRN }, 0)]
    [InlineData(new[] { StateType.DARK }, new[] { StateType.SIRN }, 1)]
    [InlineData(new[] { StateType.SIRN }, new[] { StateType.PARA }, 1)]
    [InlineData(new[] { StateType.PARA }, new[] { StateType.POIZ, StateType.SIRN }, 0)]
    [InlineData(new[] { StateType.PARA }, new[] { StateType.POIZ, StateType.DARK, StateType.SIRN }, 1)]
    public void AilmentScore(StateType[] first, StateType[] second, int expected)
    {
        // HP and MP are equal, so only the ailments can decide. Scores add up: poison with
        // blindness makes 3 and ties with silence, so the first stays chosen, while poison,
        // blindness and silence make 6 and beat paralysis at 4.
        PartyOf((100, 100, first), (100, 100, second));
        Assert.Equal(expected, MBattle.GetSkillInitTarget(SkillLabel.SKILL_068_CLEARANCE));
        Assert.Equal(expected, MBattle.GetItemInitTarget(ItemLabel.ITEM_09));
    }

    [Fact]
    public void LineCursorMarksWhoStandsOnTheCell()
    {
        var a = m_Fx.Enemy(name: "A");
        var b = m_Fx.Enemy(name: "B");
        b.BtlPosX = 1;
        b.BtlPosY = 1;
        Targets.AddRange(new[] { a, b });
        Assert.Same(b, MBattle.SetActiveLineCursor(1, 1));
        // A cell without a target returns null and sends nothing to the view, so the mark set on B
        // by the call before stays on.
        Assert.Null(MBattle.SetActiveLineCursor(2, 0));
        Assert.Equal(new[] { "SetCursorEnable B True" }, m_Fx.View.Calls);
    }

    [Fact]
    public void ClearingTheLineMarksSkipsFallenEnemies()
    {
        m_Fx.Player(name: "P");
        m_Fx.Player(new Stats { Hp = 0 }, "Q");
        m_Fx.Enemy(name: "A");
        m_Fx.Enemy(new Stats { Hp = 0 }, "B");
        MBattle.ActiveLineCursorAllClear();
        // Zero HP exempts enemies only: Q is cleared like any other member, while B gets no call.
        // The party comes before the enemies.
        Assert.Equal(new[] { "SetCursorEnable P False", "SetCursorEnable Q False", "SetCursorEnable A False" }, m_Fx.View.Calls);
    }

    [Fact]
    public void UpdateHpMpFillsAGaugeWhereThereIsOneAndAMembersWindow()
    {
        var p = m_Fx.Player(new Stats { HpMax = 80, Hp = 30 }, "P");
        var e = m_Fx.Enemy(new Stats { HpMax = 60, Hp = 20 }, "E");
        var bare = m_Fx.Enemy(name: "F");
        // Only this enemy gets a gauge; the other has none, and neither it nor the null passed
        // below may throw or reach the view.
        e.battleHpGaugeController = new SceneObject("Gauge").AddComponent<BattleHpGaugeController>();
        MBattle.UpdateHpMp(p);
        MBattle.UpdateHpMp(e);
        MBattle.UpdateHpMp(bare);
        MBattle.UpdateHpMp(null);
        Assert.Equal(new[] { "SetChara 0 P", "SetHp E 20 60" }, m_Fx.View.Calls);
    }
}
